/*
 * Runs a theme row of the map: its header state, and the packs it unfolds below. InitNlevelTheme
 * loads the counts and UpdateUI picks the look for a locked, running, finished or coming-soon row.
 * Open takes packs from NLevelList and reveals them in timed steps, while Close gives them back
 * from last to first; _steps holds whichever sequence is running. Height changes pass through
 * ChangeBlackH or SetBlack, then RowHeightChanged, which places the packs, sizes the row and has
 * the map lay out its rows. UnlockTheme, OverAnim and UnLockAnim handle progress made while
 * playing.
 */
using System.Numerics;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Tweens;
using Lintavo.Engine.UI;
using Lintavo.Foundation;
using Lintavo.Puzzle;
using Lintavo.UI;

namespace Lintavo.Progression;

/// <summary>One level-theme row of the map: name, level range, progress, lock, finished mark and its packs.</summary>
public sealed class NLevelTheme : Component
{
    public delegate void ThemeAnimOver();

    public const float defaultH = 360;
    public const float packH = 130;

    public int themeIndex, packCount, allLevels, startIndex, endIndex, clearLevelNum;
    public bool isOpen, isLock;
    public Sprite?[] bgImage = new Sprite?[4];
    public Image? mainImg, themeImg, themeLockImg, lockImg, isDoingImage;
    public Label? themeName, themeLevelNum, jinduText;
    public RectTransform? completeGra;

    public const string FinishedAsset = "MapFinished";
    public const string FinishedAnim = "level_anim";

    /// <summary>The finished mark's clip player; null when the art is missing and the mark lands by tween.</summary>
    public Engine.Animation.SkeletonPlayer? finishedAnim;
    private bool _finishedHooked;
    public Button? themeBtn;
    public RectTransform? blackBg;
    /// <summary>
    /// blackH is the height the backdrop is heading for; during a tween the rect itself still has
    /// an earlier height.
    /// </summary>
    public float blackH = defaultH, addOffset;
    public Func<Transform, NLevelPack>? packPrefab;
    public RectTransform? packParent;
    public readonly List<NLevelPack> nLevelPacks = new();
    public ThemeAnimOver? themeAnimOver;
    /// <summary>
    /// Set while an animated open or close is stepping, and cleared by its last callback or by
    /// StopSteps.
    /// </summary>
    private TweenHandle? _steps;

    /// <summary>
    /// The map that holds the row. The rows are drawn at start-up, before the map has ever been shown and so before
    /// it has published <see cref="NLevelList.ins"/>; a row counts its range from the rows before it in this list.
    /// </summary>
    public NLevelList? list;

    private NLevelList? Map => list ?? NLevelList.ins;

    /// <summary>
    /// Null without a manager or past the end of the theme list; the callers then fall back to an
    /// empty name, zero counts and a locked row.
    /// </summary>
    private ThemeData? Data => LevelDataManager.ins is { } m && themeIndex < m.themeList.Count ? m.themeList[themeIndex] : null;

    private bool Interactable { set { if (themeBtn != null) themeBtn.Interactable = value; } }

    public void InitNlevelTheme(int index)
    {
        themeIndex = index;
        var data = Data;
        if (themeName != null)
            themeName.Text = (data?.name ?? string.Empty).ToUpperInvariant();
        packCount = data?.packCount ?? 0;
        allLevels = data?.allLevels ?? 0;
        // Comes last because the level range is computed from allLevels.
        UpdateUI();
    }

    public void UpdateUI()
    {
        var data = Data;
        // Four backgrounds repeat down the map: theme 5 uses picture 5 % 4 = 1.
        if (mainImg != null)
            mainImg.Sprite = bgImage[themeIndex % 4];
        if (themeImg != null)
        {
            themeImg.Sprite = TolvicGame.ins?.GetGateCupSprite(themeIndex);
            // Without a sprite the image is made fully transparent, so no blank picture shows.
            themeImg.Alpha = themeImg.Sprite == null ? 0f : 1f;
        }
        GetIndex(data);
        // The first theme counts as open whatever its data says, so there is a row to start from.
        isLock = (data?.IsLock ?? true) && themeIndex != 0;
        // Index 39 is the coming-soon row: it shows the lock picture, its button is off, and the
        // opening and animation methods return early for it.
        if (themeIndex == 39)
        {
            Show(themeLockImg, true);
            Show(lockImg, false);
            Show(isDoingImage, false);
            Show(jinduText, false);
            Interactable = false;
            return;
        }
        if (isLock)
        {
            Show(themeLockImg, true);
            Show(lockImg, false);
            Show(isDoingImage, false);
            Show(jinduText, false);
            Show(completeGra, false);
            // A locked row stays clickable so that OnClickTheme can answer with the locked sound.
            Interactable = true;
            return;
        }
        Show(themeLockImg, false);
        SetUnlockedLook(data);
        Interactable = true;
    }

    private void SetUnlockedLook(ThemeData? data)
    {
        if (data is { IsOver: true })
        {
            Show(lockImg, true);
            Show(completeGra, true);
            Show(isDoingImage, false);
            Show(jinduText, false);
        }
        else
        {
            clearLevelNum = data?.GetClearLevelNums() ?? 1;
            Show(lockImg, true);
            Show(isDoingImage, true);
            Show(jinduText, true);
            Show(completeGra, false);
            UpdateClearJD(false);
        }
    }

    /// <summary>
    /// Continues from the row before, so rows have to be initialised in ascending order. If row 0
    /// ends at 40 and this row has 60 levels, it shows 41 - 100. The first row, or one without a
    /// predecessor in the list, starts at 1.
    /// </summary>
    public void GetIndex(ThemeData? data)
    {
        var rows = Map?.nLevelThemes;
        startIndex = themeIndex == 0 || rows == null || themeIndex - 1 >= rows.Count ? 1 : rows[themeIndex - 1].endIndex + 1;
        endIndex = startIndex + allLevels - 1;
        if (themeLevelNum != null)
            themeLevelNum.Text = themeIndex == 39 ? "COMING SOON" : $"{startIndex} - {endIndex}";
    }

    /// <summary>
    /// With add true the stored count is raised by one without reading the data again;
    /// SetUnlockedLook reloads it from the data.
    /// </summary>
    public void UpdateClearJD(bool add)
    {
        if (add)
            clearLevelNum++;
        if (jinduText != null)
            jinduText.Text = $"{clearLevelNum}/{allLevels}";
    }

    public void OnClickTheme()
    {
        if (isLock || themeIndex == 39)
        {
            SoundManager.Play(SoundName.EFFECT_MAGICWOODLOCK);
            return;
        }
        SoundManager.Play(SoundName.EFFECT_BTN);
        var map = Map;
        // A different selected row is folded before this one toggles. If this row is the selected
        // one, the selection is cleared here, because Close does not touch selectTheme.
        if (map?.selectTheme != null)
        {
            if (map.selectTheme != this)
                map.selectTheme.Close(true);
            else
                map.selectTheme = null;
        }
        if (isOpen)
            Close(true);
        else
            Open(true);
    }

    public void Open(bool changeY)
    {
        var map = Map;
        if (map != null)
            map.selectTheme = this;
        if (isOpen || themeIndex == 39)
            return;
        isOpen = true;
        // A close still stepping (the map reopened this row meanwhile) ends now, its packs given back first.
        StopSteps();
        // Packs left over from an interrupted close go back to the map before new ones are taken;
        // clearing the list alone would leave them marked as in use.
        foreach (var shown in nLevelPacks)
            shown.Reset();
        nLevelPacks.Clear();
        SetBlack(blackH = defaultH);
        for (var p = 0; p < packCount; p++)
        {
            var pack = NLevelList.TakePack(packParent!, packPrefab);
            // Initialised in order and added straight afterwards, because each pack reads the
            // endIndex of the one before it in nLevelPacks.
            pack.InitPack(themeIndex, p, mainImg?.Sprite, this);
            pack.Transform.SetSiblingIndex(p);
            nLevelPacks.Add(pack);
        }
        if (changeY)
        {
            Cuting.SetRaycast(true);
            var seq = Tween.Sequence(this);
            _steps = seq;
            foreach (var pack in nLevelPacks)
            {
                // Hidden packs are skipped by LayoutPacks, so the backdrop grows by 130 first and
                // the pack appears 0.04 s later.
                pack.GameObject.SetActive(false);
                seq.AppendCallback(() => ChangeBlackH(packH, true, 0.04f)).AppendInterval(0.04f).AppendCallback(() => OpenAnim(pack));
            }
            seq.AppendCallback(() =>
            {
                _steps = null;
                Cuting.SetRaycast(false);
            });
            // The delay equals the sum of the intervals: five packs give 0.04 * 5 = 0.2 s.
            DelayChangeY(0.04f * packCount);
        }
        else
        {
            // The same final height without steps: five packs give 360 + 5 * 130 = 1010.
            foreach (var pack in nLevelPacks)
                ChangeBlackH(packH, false, 0f);
            LayoutPacks();
            map?.ChangePosY(false, 0f);
        }
    }

    public void OpenAnim(NLevelPack pack)
    {
        pack.GameObject.SetActive(true);
        LayoutPacks();
    }

    public void DelayChangeY(float delay) => Map?.ChangePosY(true, delay);

    public void Close(bool anim)
    {
        addOffset = 0;
        isOpen = false;
        var map = Map;
        if (map != null)
            map.slectPack = null;
        StopSteps();
        // Open packs fold at once, before the steps begin, so that each step only has to remove
        // the 130 of a closed pack.
        foreach (var pack in nLevelPacks)
            pack.Close(false);
        if (anim && nLevelPacks.Count > 0)
        {
            // The backdrop steps down by one pack at a time from where it stands; only the end sets it to the
            // closed height, so that no step is counted from a height set ahead of it.
            Cuting.SetRaycast(true);
            var seq = Tween.Sequence(this);
            _steps = seq;
            for (var i = nLevelPacks.Count - 1; i >= 0; i--)
            {
                // Copied to a local for each pass, because the callbacks run after the loop, when
                // i has already reached -1.
                var pack = nLevelPacks[i];
                seq.AppendCallback(() => ChangeBlackH(-packH, true, 0.04f)).AppendInterval(0.04f).AppendCallback(() =>
                {
                    // Given back, the pack may be taken by another row at once: this row no longer holds it.
                    nLevelPacks.Remove(pack);
                    pack.Reset();
                });
            }
            seq.AppendCallback(() =>
            {
                _steps = null;
                SetClosedHeight();
                Cuting.SetRaycast(false);
            });
            return;
        }
        foreach (var pack in nLevelPacks)
            pack.Reset();
        nLevelPacks.Clear();
        SetClosedHeight();
    }

    private void SetClosedHeight()
    {
        // A size tween still running would overwrite the closed height on its next update, so it
        // is stopped first.
        blackBg?.KillTweens();
        blackH = defaultH;
        SetBlack(defaultH);
    }

    // The open or close steps still running: they raised the input blocker, which they would have lowered.
    private void StopSteps()
    {
        if (_steps is not { IsActive: true } steps)
            return;
        _steps = null;
        steps.Kill();
        Cuting.SetRaycast(false);
    }

    /// <summary>
    /// Adds to the target height rather than to the size on screen, so calls that follow each other
    /// quickly do not lose height: from 360, two steps of 130 aim at 490 and then 620 even if the
    /// first tween has not finished.
    /// </summary>
    public void ChangeBlackH(float offset, bool anim, float durTime)
    {
        blackH += offset;
        addOffset += offset;
        if (blackBg == null)
            return;
        if (anim && durTime > 0)
            blackBg.SizeTo(new Vector2(blackBg.SizeDelta.X, blackH), durTime).OnUpdate(RowHeightChanged);
        else
            SetBlack(blackH);
    }

    private void SetBlack(float h)
    {
        if (blackBg != null)
            blackBg.SizeDelta = blackBg.SizeDelta with { Y = h };
        RowHeightChanged();
    }

    /// <summary>
    /// The row takes its height from the backdrop as it stands now, so the rows below move along
    /// during a tween and not only at its end.
    /// </summary>
    private void RowHeightChanged()
    {
        LayoutPacks();
        if (RectTransform != null && blackBg != null)
            RectTransform.SizeDelta = RectTransform.SizeDelta with { Y = blackBg.SizeDelta.Y };
        Map?.LayoutRows();
    }

    /// <summary>Stacks the shown packs under the row's header.</summary>
    public void LayoutPacks()
    {
        var top = -290f;
        foreach (var pack in nLevelPacks)
        {
            if (!pack.GameObject.ActiveSelf)
                continue;
            var h = pack.mainRect?.SizeDelta.Y ?? NLevelPack.defaultH;
            pack.RectTransform!.Pivot = new Vector2(0.5f, 1f);
            pack.RectTransform.AnchoredPosition = new Vector2(0, top);
            // A closed pack advances by 130. An open one with four levels is 140 + 215 = 355 high
            // and advances by 130 + 355 - 140 = 345, so a first pack like that puts the second at
            // -290 - 345 = -635.
            top -= packH + h - NLevelPack.defaultH;
        }
    }

    /// <summary>
    /// Stores the unlock in the data and refreshes the header without animation. UnLockAnim returns
    /// early while the data is still locked, so the unlock has to be stored before it is called.
    /// </summary>
    public void UnlockTheme()
    {
        var data = Data;
        if (themeIndex == 39 || data == null || data.IsOver)
            return;
        data.IsLock = false;
        isLock = false;
        SetUnlockedLook(data);
    }

    public void OverAnim()
    {
        // A mark already on screen is not played again, and themeAnimOver is not raised on this
        // path.
        if (themeIndex == 39 || completeGra == null || completeGra.GameObject.ActiveSelf)
        {
            return;
        }
        SetUnlockedLook(Data);
        // Shown explicitly because SetUnlockedLook hides the mark when the data does not yet say
        // the theme is over.
        Show(completeGra, true);
        SoundManager.Play(SoundName.EFFECT_THEMEOVER);
        if (finishedAnim != null)
        {
            // The handler is added once for the life of the row; adding it on each play would
            // raise themeAnimOver several times for one clip.
            if (!_finishedHooked)
            {
                _finishedHooked = true;
                finishedAnim.State.Complete += OnFinishedMarkDone;
            }
            finishedAnim.State.SetAnimation(0, FinishedAnim, false);
            return;
        }
        // Without the clip, the mark shrinks from double size to normal in half a second and
        // raises the same callback at the end.
        completeGra.LocalScale = new Vector3(2f);
        completeGra.ScaleTo(1f, 0.5f).Ease(Ease.OutBack).OnComplete(() => themeAnimOver?.Invoke());
    }

    private void OnFinishedMarkDone(Engine.Animation.TrackEntry entry)
    {
        if (entry.Name == FinishedAnim)
            themeAnimOver?.Invoke();
    }

    public void UnLockAnim()
    {
        if (themeIndex == 39 || (Data?.IsLock ?? true))
            return;
        if (themeLockImg != null)
        {
            themeLockImg.GameObject.SetActive(true);
            themeLockImg.Color = Engine.Core.Color.White;
            themeLockImg.FadeTo(0f, 0.3f).OnComplete(() => themeLockImg.GameObject.SetActive(false));
        }
        Open(true);
        if (nLevelPacks.Count > 0)
        {
            // The pack that holds the player's next level opens: a new theme's first pack, or after a finished
            // pack the one it unlocked.
            var game = TolvicGame.ins;
            // Clamped to the packs present: curPack 7 with five packs gives 4. If the player is in
            // another theme, the first pack is used.
            var at = game != null && game.curTheme == themeIndex ? Math.Clamp(game.curPack, 0, nLevelPacks.Count - 1) : 0;
            var pack = nLevelPacks[at];
            // Waits one step longer than the reveal: with five packs, 0.2 + 0.04 = 0.24 s, by
            // which time the packs are due to be visible.
            Tween.Delayed(this, 0.04f * packCount + 0.04f, () => pack.Open(true));
        }
        if (themeIndex == 2)
            TolvicGame.ins?.SetAskHaveFunRate();
        Interactable = true;
    }

    public void SetOver()
    {
        if (themeIndex == 39)
            return;
        SetUnlockedLook(Data);
    }

    /// <summary>
    /// Acts only on a finished row whose mark has a CanvasGroup: true fades the mark out, false
    /// brings it back at once.
    /// </summary>
    public void SetAlpha(bool flag)
    {
        if (Data is not { IsOver: true } || completeGra?.GameObject.GetComponent<CanvasGroup>() is not { } group)
            return;
        if (flag)
            group.FadeTo(0f, 0.2f);
        else
            group.Alpha = 1f;
    }

    private static void Show(Component? c, bool on) => c?.GameObject.SetActive(on);
}
