/*
 * Expands a map row's pack into a grid of level points and folds it back, keeping its own height
 * and the row's backdrop in step. InitPack binds the pack to its data and numbers its levels from
 * the pack before it. Open takes points from NLevelList and grows the pack; Close shrinks it and
 * gives the points back. Both report the height difference to the owning theme through
 * ChangeBlackH, so AddH has to hold the amount added until Close has subtracted it.
 */
using System.Numerics;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Tweens;
using Lintavo.Engine.UI;
using Lintavo.Foundation;
using Lintavo.Puzzle;
using Lintavo.UI;

namespace Lintavo.Progression;

/// <summary>One pack on the map; opening it shows its levels four to a line.</summary>
public sealed class NLevelPack : Component
{
    public const float defaultH = 140;
    public const float levelH = 195;

    public int themeIndex, packIndex, levelCount;
    public int startIndex, endIndex;
    public bool isOpen, isLock, isUse;
    public Button? packBtn;
    public Image? mainImg;
    public GameObject? lockObj, finshObj;
    public Label? textTitle, levelIndex;
    public RectTransform? levelParent;
    public RectTransform? mainRect;
    public float currentH = defaultH;
    public float AddH;
    public int lineNum;
    public Func<Transform, NLevelPoint>? levelPrefab;
    public readonly List<NLevelPoint> levelPoints = new();
    public NLevelTheme? currentTheme;

    /// <summary>The height an open pack of <paramref name="levels"/> adds: lines of 195 with 15 between and 20 more.</summary>
    public static float OpenHeight(int levels)
    {
        // Rounds up to whole lines of four. Six levels give (6 + 3) / 4 = 2 lines, so 195 * 2 + 20
        // + 15 = 425.
        var lines = (levels + 3) / 4;
        return levelH * lines + 20 + 15 * (lines - 1);
    }

    /// <summary>
    /// Null when the manager is absent or an index is past the end of its list; InitPack then shows
    /// a locked pack with no levels.
    /// </summary>
    private PackData? Data =>
        LevelDataManager.ins is { } m && themeIndex < m.themeList.Count && packIndex < m.themeList[themeIndex].arrPack.Count
            ? m.themeList[themeIndex].arrPack[packIndex]
            : null;

    public void InitPack(int themeIdx, int packIdx, Sprite? mainSp, NLevelTheme theme)
    {
        themeIndex = themeIdx;
        packIndex = packIdx;
        currentTheme = theme;
        if (mainImg != null && mainSp != null)
            mainImg.Sprite = mainSp;
        var data = Data;
        levelCount = data?.levelCount ?? 0;
        // Needs currentTheme, packIndex and levelCount, so it runs after they are set.
        GetIndex();
        isLock = data?.IsLock ?? true;
        lockObj?.SetActive(isLock);
        textTitle?.GameObject.SetActive(!isLock);
        finshObj?.SetActive(data?.IsOver ?? false);
    }

    /// <summary>
    /// Continues the numbering from the pack before, which must already be in the theme's list with
    /// its endIndex set. If the theme starts at 41 and pack 0 has 12 levels, pack 0 shows 41 - 52
    /// and pack 1 starts at 53. Without a usable predecessor it falls back to the theme's start, or
    /// to 1.
    /// </summary>
    public void GetIndex()
    {
        var theme = currentTheme;
        if (packIndex == 0 || theme == null || packIndex - 1 >= theme.nLevelPacks.Count)
            startIndex = theme?.startIndex ?? 1;
        else
            startIndex = theme.nLevelPacks[packIndex - 1].endIndex + 1;
        endIndex = startIndex + levelCount - 1;
        if (levelIndex != null)
            levelIndex.Text = $"{startIndex} - {endIndex}";
    }

    public void OnClickPack()
    {
        if (isLock)
        {
            SoundManager.Play(SoundName.EFFECT_MAGICWOODLOCK);
            return;
        }
        SoundManager.Play(SoundName.EFFECT_BTN);
        var map = NLevelList.ins;
        // Only one pack of the selected theme stays open by clicking: another selected pack is
        // closed first. When this pack is the selected one, the selection is cleared here, because
        // Close leaves slectPack alone.
        if (map != null && map.selectTheme == currentTheme && map.slectPack != null)
        {
            if (map.slectPack != this)
                map.slectPack.Close(true);
            else
                map.slectPack = null;
        }
        if (isOpen)
            Close(true);
        else
            Open(true);
    }

    public void Open(bool anim)
    {
        var map = NLevelList.ins;
        // The selection is recorded even when the pack is already open and nothing else happens.
        if (map != null)
            map.slectPack = this;
        if (isOpen)
            return;
        isOpen = true;
        lineNum = (levelCount + 3) / 4;
        var h = OpenHeight(levelCount);
        levelParent?.GameObject.SetActive(true);
        for (var i = 0; i < levelCount; i++)
        {
            var p = NLevelList.TakePoint(levelParent!, levelPrefab);
            p.InitLevelPoint(themeIndex, packIndex, i);
            p.RectTransform!.AnchoredPosition = new Vector2(-3 * 230 / 2f + i % 4 * 230, -110 - i / 4 * (levelH + 15));
            levelPoints.Add(p);
        }
        AddH = h;
        currentH = defaultH + h;
        if (anim && mainRect != null)
        {
            Cuting.SetRaycast(true);
            currentTheme?.ChangeBlackH(h, true, 0.3f);
            // The packs below are placed from this rect's height, so they are laid out again on
            // each update of the tween.
            mainRect.SizeTo(new Vector2(mainRect.SizeDelta.X, currentH), 0.3f).OnUpdate(() => currentTheme?.LayoutPacks())
                .OnComplete(() => Cuting.SetRaycast(false));
        }
        else
        {
            if (mainRect != null)
                mainRect.SizeDelta = mainRect.SizeDelta with { Y = currentH };
            currentTheme?.ChangeBlackH(h, false, 0f);
        }
    }

    public void Close(bool anim)
    {
        if (!isOpen)
            return;
        isOpen = false;
        // Kept in a local because AddH is cleared at the end of the method.
        var added = AddH;
        if (anim && mainRect != null)
        {
            Cuting.SetRaycast(true);
            currentTheme?.ChangeBlackH(-added, true, 0.3f);
            mainRect.SizeTo(new Vector2(mainRect.SizeDelta.X, defaultH), 0.3f).OnUpdate(() => currentTheme?.LayoutPacks())
                .OnComplete(() =>
                {
                    // The points stay visible while the pack shrinks and go back only when the
                    // tween ends.
                    ReleasePoints();
                    Cuting.SetRaycast(false);
                });
        }
        else
        {
            levelParent?.GameObject.SetActive(false);
            if (mainRect != null)
                mainRect.SizeDelta = mainRect.SizeDelta with { Y = defaultH };
            currentTheme?.ChangeBlackH(-added, false, 0f);
            ReleasePoints();
        }
        currentH = defaultH;
        AddH = 0;
    }

    private void ReleasePoints()
    {
        foreach (var p in levelPoints)
            p.Reset();
        levelPoints.Clear();
        levelParent?.GameObject.SetActive(false);
    }

    public void Reset()
    {
        Log.Info("PackReset");
        // Closing without animation returns the points and takes the added height off the theme
        // before the pack is marked free.
        Close(false);
        levelParent?.GameObject.SetActive(false);
        isUse = false;
        GameObject.SetActive(false);
    }
}
