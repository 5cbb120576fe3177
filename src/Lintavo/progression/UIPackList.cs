/*
 * Builds a column of theme headers with a row of pack buttons each, and turns a press into the
 * next screen. InitList needs LevelDataManager's themes, rectPack and both templates, and does
 * nothing if one is missing. Each button leads to OnPackSelect, which stores the selection on
 * TolvicGame before it starts the transition.
 */
using System.Numerics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Foundation;
using Lintavo.Puzzle;

namespace Lintavo.Progression;

/// <summary>The older pack screen: one header per level theme with its packs, five pack widths to a header.</summary>
public sealed class UIPackList : Component
{
    public Func<Transform, ThemeButton>? headerTemplate;
    public Func<Transform, PackButton>? packTemplate;
    public RectTransform? rectPack;
    public float headerHeight = 300, headerWidth = 1000;
    public readonly List<ThemeButton> headers = new();

    public void InitList()
    {
        var themes = LevelDataManager.ins?.themeList;
        if (themes == null || rectPack == null || headerTemplate == null || packTemplate == null)
            return;
        // Positions start from the top on each build, so old headers left in place would lie under
        // the new ones.
        foreach (var h in headers)
            Engine.Scene.GameObject.Destroy(h.GameObject);
        headers.Clear();
        var a = headerHeight;
        var n = themes.Count;
        // The height is n headers, the 40 gaps between them and 280 of margin: three headers of
        // 300 give 900 + 80 + 280 = 1260.
        rectPack.SizeDelta = rectPack.SizeDelta with { Y = a * n + (n - 1) * 40 + 280 };
        // Headers are placed downwards by y: with height 300 they stand at -250, -590, -930.
        var y = -a / 2 - 100;
        foreach (var theme in themes)
        {
            var header = headerTemplate(rectPack);
            header.InitButton(theme);
            header.RectTransform!.AnchoredPosition = new Vector2(0, y);
            y -= a + 40;
            headers.Add(header);
            var parent = header.childParent ?? header.RectTransform;
            foreach (var pack in theme.arrPack)
            {
                var button = packTemplate(parent);
                // At width 1000, packs 0 to 4 stand at x 100, 300, 500, 700 and 900.
                button.rectTrans.AnchoredPosition = new Vector2(PackX(pack.packIndex, headerWidth), 0);
                button.InitButton(pack, theme.themeIdx);
                var (t, p) = (theme.themeIdx, pack.packIndex);
                button.button?.OnClick.AddListener(() => OnPackSelect(t, p));
            }
        }
    }

    /// <summary>The x of pack <paramref name="pack"/>: five pack widths span a header of width <paramref name="w"/>.</summary>
    public static float PackX(int pack, float w) => w / 5 * (pack + 0.5f);

    public void OnPackSelect(int themeIdx, int packIdx)
    {
        SoundManager.Play(SoundName.EFFECT_BTN);
        var game = TolvicGame.ins;
        // Both numbers serve as list positions, so themeIdx and packIndex must match the order of
        // the lists. One past the end gives null, and the press stops after the sound.
        var pack = LevelDataManager.ins is { } m && themeIdx < m.themeList.Count && packIdx < m.themeList[themeIdx].arrPack.Count
            ? m.themeList[themeIdx].arrPack[packIdx]
            : null;
        if (game == null || pack == null)
            return;
        game.selectTheme = themeIdx;
        game.selectPack = packIdx;
        // While the second level of an unfinished pack is locked, the level list is skipped and
        // level 0 starts directly.
        if (!pack.IsOver && pack.arrLevel.Count > 1 && pack.arrLevel[1].IsLock)
        {
            game.selectLevel = 0;
            game.AnimationToNextStatus(TolvicConst.PACK_TO_GAME);
        }
        else
        {
            game.AnimationToNextStatus(TolvicConst.PACK_TO_LEVEL);
        }
        game.SetPackCourseIdx();
    }
}
