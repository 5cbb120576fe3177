using System.Numerics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Tweens;
using Lintavo.Engine.UI;
using Lintavo.Foundation;
using Lintavo.Puzzle;
using Lintavo.UI;

namespace Lintavo.Progression;

/// <summary>
/// The level map: a scroll list of the 40 level-theme rows, opened over the game screen either to browse (the current
/// row and pack open) or to unlock (the finished row's mark, then the next row's unlock).
/// </summary>
public sealed class NLevelList : Component
{
    public const float rowH = NLevelTheme.defaultH;

    public static NLevelList? ins;

    public RectTransform? animRect;
    public CanvasGroup? canvasGroup;
    public Button? btnClose;

    /// <summary>The way to the menu, shown in both modes.</summary>
    public Button? btnHome;

    /// <summary>The map's star counter (the player's total), handed to the controller as its level-map counter.</summary>
    public NumberText? starCounter;
    public Func<Transform, NLevelTheme>? themePrefab;
    public RectTransform? themeParent;
    public ScrollRect? scrollRect;
    public NLevelTheme? selectTheme;
    public NLevelPack? slectPack;
    public NLevelPoint? curPoint;
    public float offsetY = 360;
    public float curParentH = 14500;
    public RawImage? gameBackImage, gameTableImage;
    public readonly List<NLevelTheme> nLevelThemes = new();

    // Packs and points are pooled per map (a new scene starts with empty pools).
    public readonly List<NLevelPack> packsPool = new();
    public readonly List<NLevelPoint> levelPointPool = new();

    protected override void OnCreate() => ins = this;

    protected override void OnDestroy()
    {
        if (ins == this)
            ins = null;
    }

    public bool Active
    {
        get => GameObject.ActiveSelf;
        set => GameObject.SetActive(value);
    }

    public void InitList()
    {
        if (nLevelThemes.Count > 0 || themePrefab == null || themeParent == null)
            return;
        for (var i = 0; i < LevelDataManager.ThemeCount; i++)
        {
            var row = themePrefab(themeParent);
            row.Transform.LocalScale = Vector3.One;
            row.list = this;
            nLevelThemes.Add(row);
            row.InitNlevelTheme(i);
        }
        LayoutRows();
    }

    /// <summary>Stacks the rows; the content is exactly as tall as the rows and their open packs need.</summary>
    public void LayoutRows()
    {
        if (themeParent == null)
            return;
        var y = 0f;
        foreach (var row in nLevelThemes)
        {
            var h = row.RectTransform!.SizeDelta.Y;
            row.RectTransform.AnchoredPosition = new Vector2(0, -y - h / 2);
            y += h;
        }
        curParentH = y + 150;
        themeParent.SizeDelta = themeParent.SizeDelta with { Y = curParentH };
    }

    // The map shows the applied skin; a skin whose pictures are not held yet is applied first.
    private void ShowSkin()
    {
        var skins = ThemeManager.ins;
        if (skins == null)
            return;
        if (skins.nGameBackTex == null)
            skins.SetGameTheme();
        if (gameBackImage != null)
            gameBackImage.Texture = skins.nGameBackTex;
        if (gameTableImage != null)
            gameTableImage.Texture = skins.nGameTableTex;
    }

    public static float RowScrollY(int themeIndex, float offsetY) => 360 * themeIndex + 150 - offsetY;

    /// <summary>Shows the map; 1 browses row <paramref name="theme"/> with its pack open, 0 unlocks row <paramref name="theme"/>.</summary>
    public TweenHandle? InitOpen(int theme, int pack, int flag)
    {
        if (canvasGroup != null)
            canvasGroup.Alpha = 1f;
        btnClose?.GameObject.SetActive(flag == 1);
        GameObject.SetActive(true);
        ShowSkin();
        theme = Math.Clamp(theme, 0, Math.Max(0, nLevelThemes.Count - 1));
        // Closing the level-complete screen right after a theme's last pack asks to unlock the theme just finished:
        // the theme to unlock is the one it opened, so that the finished one plays its mark first.
        if (flag == 0 && theme + 1 < nLevelThemes.Count && LevelDataManager.ins?.themeList is { } model
            && theme + 1 < model.Count && model[theme].IsOver && !model[theme + 1].IsLock)
            theme++;
        // Rows are drawn from the level tree whenever the map shows; in unlock mode the finished row and the row
        // to unlock keep their old look for their animations.
        for (var i = 0; i < nLevelThemes.Count; i++)
        {
            if (flag != 0 || i != theme && i != theme - 1)
                nLevelThemes[i].UpdateUI();
        }
        if (flag == 1)
        {
            if (theme < nLevelThemes.Count)
            {
                var row = nLevelThemes[theme];
                row.Open(false);
                if (pack >= 0 && pack < row.nLevelPacks.Count)
                    row.nLevelPacks[pack].Open(false);
                ChangePosY(false, 0f);
            }
        }
        else if (theme < nLevelThemes.Count)
        {
            // Theme 0 has no row before it: show it from the top.
            SetContentY(theme == 0 ? 0 : RowScrollY(theme - 1, offsetY));
            nLevelThemes[theme].UnlockTheme();
        }
        foreach (var row in nLevelThemes)
            row.SetAlpha(false);
        if (scrollRect != null)
            scrollRect.Enabled = false;
        if (animRect == null)
        {
            OpenDone(theme, flag);
            return null;
        }
        animRect.LocalScale = Vector3.Zero;
        return animRect.ScaleTo(1f, 0.3f).Ease(Ease.OutBack).OnComplete(() => OpenDone(theme, flag));
    }

    private void OpenDone(int theme, int flag)
    {
        if (scrollRect != null)
            scrollRect.Enabled = true;
        if (flag != 0 || theme >= nLevelThemes.Count)
            return;
        if (theme == 0)
        {
            // Nothing was finished before theme 0: open it as the unlock would.
            nLevelThemes[0].UnLockAnim();
            Cuting.SetRaycast(false);
            return;
        }
        var before = nLevelThemes[theme - 1];
        var next = nLevelThemes[theme];
        Tween.Delayed(this, 0.05f, () =>
        {
            // A row already showing its finished mark plays nothing, so the unlock must not wait for it.
            if (before.completeGra is { GameObject.ActiveSelf: true })
            {
                next.UnLockAnim();
            }
            else
            {
                // The theme just finished is celebrated by its popup; the next theme unlocks once it has closed.
                before.themeAnimOver = () => Celebrate(before.themeIndex, next.UnLockAnim);
                before.OverAnim();
            }
            Cuting.SetRaycast(false);
        });
    }

    private static void Celebrate(int finishedTheme, Action then)
    {
        if (TolvicGame.ins?.ui.rankUp is { } popup)
            popup.SetShow(finishedTheme, 0, then);
        else
            then();
    }

    public void ChangePosY(bool flag, float delay)
    {
        if (selectTheme == null)
            return;
        var y = Math.Max(0, RowScrollY(selectTheme.themeIndex, offsetY));
        if (!flag || themeParent == null)
        {
            SetContentY(y);
            return;
        }
        if (scrollRect != null)
            scrollRect.Inertia = false;
        var content = themeParent;
        content.AnchorMoveYTo(y, Math.Max(y / 19000f, 0.2f)).Delay(delay + 0.05f).OnComplete(() =>
        {
            if (scrollRect != null)
                scrollRect.Inertia = true;
        });
    }

    private void SetContentY(float y)
    {
        if (themeParent != null)
            themeParent.AnchoredPosition = themeParent.AnchoredPosition with { Y = y };
    }

    public float ContentY => themeParent?.AnchoredPosition.Y ?? 0;

    public void Reset()
    {
        selectTheme?.Close(false);
        selectTheme = null;
        slectPack = null;
    }

    public TweenHandle? CloseAnim(bool flag)
    {
        foreach (var row in nLevelThemes)
            row.SetAlpha(true);
        curPoint?.SetCurAnim(false);
        void Done()
        {
            if (!flag)
                return;
            Reset();
            if (scrollRect != null)
                scrollRect.Enabled = false;
            GameObject.SetActive(false);
        }
        if (canvasGroup == null)
        {
            Done();
            return null;
        }
        return canvasGroup.FadeTo(0f, 0.2f).OnComplete(Done);
    }

    public void UpdateAllThemeUI()
    {
        foreach (var row in nLevelThemes)
            row.UpdateUI();
    }

    public void BackLevel()
    {
        // A finished level left the game screen empty: back is the level to play next, not that screen.
        if (TolvicGame.ins is { GameScreenEmpty: true } game)
        {
            game.OnPlayOnFromLevelMap();
            return;
        }
        SoundManager.Play(SoundName.EFFECT_BTN);
        SoundManager.Play(SoundName.BGM_GAME, true, true);
        CloseAnim(true);
        TolvicGame.ins?.ChangeTimeState(true);
    }

    /// <summary>
    /// The back key: the close button while browsing. The unlock view has no close button, but it only opens over
    /// a finished level, so back plays on from there as well.
    /// </summary>
    public void BackKey()
    {
        if (btnClose is { GameObject.ActiveSelf: true } || TolvicGame.ins is { GameScreenEmpty: true })
            BackLevel();
    }

    public void BackHome()
    {
        if (TolvicGame.ins is not { blnAnimationToNext: false } game)
            return;
        SoundManager.Play(SoundName.EFFECT_BTN);
        game.OnBackMenu();
    }

    public static NLevelPack TakePack(Transform parent, Func<Transform, NLevelPack>? prefab)
    {
        var pool = ins?.packsPool;
        var pack = pool?.Find(p => !p.isUse);
        if (pack == null)
        {
            pack = prefab != null ? prefab(parent) : NLevelListView.Pack(parent);
            pool?.Add(pack);
        }
        pack.Transform.SetParent(parent, false);
        pack.Transform.LocalScale = Vector3.One;
        pack.isUse = true;
        pack.GameObject.SetActive(true);
        return pack;
    }

    public static NLevelPoint TakePoint(Transform parent, Func<Transform, NLevelPoint>? prefab)
    {
        var pool = ins?.levelPointPool;
        var point = pool?.Find(p => !p.isUse);
        if (point == null)
        {
            point = prefab != null ? prefab(parent) : NLevelListView.Point(parent);
            pool?.Add(point);
        }
        point.Transform.SetParent(parent, false);
        point.Transform.LocalScale = Vector3.One;
        point.isUse = true;
        point.GameObject.SetActive(true);
        return point;
    }
}
