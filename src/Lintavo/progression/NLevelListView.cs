/*
 * Builds the whole level map in code and wires its clicks to the components' own methods. Build
 * makes the frame, scroll area and top bar once and leaves the map hidden until
 * NLevelList.InitOpen shows it. Rows, packs and points come later through a chain of builder
 * delegates: the map holds Row, each row holds Pack and each pack holds Point. NLevelList.InitList
 * calls the first for each theme, while TakePack and TakePoint call a builder only when their pool
 * has nothing free.
 */
using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Foundation;
using Lintavo.UI;

namespace Lintavo.Progression;

/// <summary>Builds the level map and its row, pack and point templates in code.</summary>
public static class NLevelListView
{
    private static readonly Color Dark = Color.FromHex("#4A3B2C");
    private static readonly Color RowBacking = Color.FromHex("#3a5566");

    public static NLevelList Build(Transform parent)
    {
        var root = ProgressionUi.Stretch(parent, "NLevelList");
        var map = root.GameObject.AddComponent<NLevelList>();
        map.canvasGroup = root.GameObject.AddComponent<CanvasGroup>();
        // Sits outside AnimRect, so the backdrop stays full size while InitOpen scales the body up
        // from zero. As a raycast target it also takes taps that miss the map's controls.
        var back = ProgressionUi.Stretch(root, "GameBack").GameObject.AddComponent<RawImage>();
        back.RaycastTarget = true;
        map.gameBackImage = back;
        var body = ProgressionUi.Stretch(root, "AnimRect");
        map.animRect = body;
        // Spans y from -960 to 720, which leaves 90 free below the title ribbon, whose lower edge
        // is at 810.
        var view = ProgressionUi.Node(body, "Viewport", 1080, 1680, 0, -120);
        view.GameObject.AddComponent<RectMask>();
        view.GameObject.AddComponent<Image>().Color = new Color(0, 0, 0, 0.25f);
        // The height is only a starting value; LayoutRows replaces it with the sum of the row
        // heights plus 150.
        var content = ProgressionUi.Node(view, "Content", 1040, 14500);
        // The top pivot keeps the content's upper edge still when its height changes, and makes a
        // positive y scroll down. RowScrollY and LayoutRows both count from that edge: row 3 with
        // an offset of 360 gives 360 * 3 + 150 - 360 = 870.
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0.5f, 1f);
        content.AnchoredPosition = Vector2.Zero;
        map.themeParent = content;
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = view;
        scroll.Horizontal = false;
        map.scrollRect = scroll;
        // Home, the star chip, the title and the close button share the top row.
        ProgressionUi.Img(body, "Title", "ribbon", 400, 140, 0, 880);
        ProgressionUi.Text(body, "TitleText", "LEVELS", 64, 320, 120, 0, 880);
        map.btnClose = ProgressionUi.Btn(body, "BtnClose", "btn_close", "", 120, 120, 440, 880, map.BackLevel);
        map.btnHome = ProgressionUi.Btn(body, "BtnHome", "btn_home", "", 120, 120, -440, 880, map.BackHome);
        // The chip spans x from -380 to -210: it touches the home button's right edge at -380 and
        // stops 10 short of the ribbon at -200, so it cannot grow without moving a neighbour.
        var stars = ProgressionUi.Img(body, "Star", "bar_back", 170, 90, -295, 880, new Color(0, 0, 0, 0.33f)).Rect;
        ProgressionUi.Img(stars, "StarIcon", "icon_star", 76, 76, -45, 0);
        map.starCounter = stars.GameObject.AddComponent<NumberText>();
        map.starCounter.text = ProgressionUi.Text(stars, "Text", "0", 48, 100, 80, 30, 0, Color.White);
        // Lets a long star total shrink from size 48 down to 26 to stay inside its 100 by 80 box.
        map.starCounter.text.BestFit = true;
        map.starCounter.text.MinSize = 26;
        map.starCounter.text.MaxSize = 48;
        // InitList returns without making any rows while this is null, so it must be set before
        // that call.
        map.themePrefab = Row;
        map.GameObject.SetActive(false);
        return map;
    }

    /// <summary>
    /// Pins a rect to its parent's top centre and returns the same rect, so it can wrap a creation
    /// call. Children then keep their distance from the top edge when a row or pack changes height;
    /// a y of -70 means 70 below it. The pivot is left as it was.
    /// </summary>
    private static RectTransform Top(RectTransform r)
    {
        r.AnchorMin = r.AnchorMax = new Vector2(0.5f, 1f);
        return r;
    }

    public static NLevelTheme Row(Transform parent)
    {
        var r = Top(ProgressionUi.Node(parent, "NLevelTheme", 1000, NLevelTheme.defaultH));
        var row = r.GameObject.AddComponent<NLevelTheme>();
        // Solid: through a see-through backing the backdrop's sharp sky gaps between its hills showed as blue
        // triangles under whichever row stood over them.
        var black = Top(ProgressionUi.Img(r, "BlackBg", "map_pack_locked", 980, NLevelTheme.defaultH, 0, -NLevelTheme.defaultH / 2, RowBacking).Rect);
        // With a top pivot the backing grows downwards only when its height is changed. The
        // position must then be zeroed, since the half-height offset it was created with suits a
        // centred pivot and would push it half a row down.
        black.Pivot = new Vector2(0.5f, 1f);
        black.AnchoredPosition = Vector2.Zero;
        row.blackBg = black;
        row.packParent = Top(ProgressionUi.Node(r, "PackParent", 1000, 0));
        row.packParent.AnchoredPosition = Vector2.Zero;
        // Loads the sprites "map_row_0" to "map_row_3", so bgImage needs at least four slots.
        for (var i = 0; i < 4; i++)
            row.bgImage[i] = ProgressionUi.UiSprite("map_row_" + i);
        // 300 tall and centred 150 below the top, so it covers exactly the row's first 300 units,
        // however tall the row becomes.
        var main = ProgressionUi.Img(r, "MainImg", null, 1000, 300, 0, -150);
        Top(main.Rect);
        main.RaycastTarget = true;
        row.mainImg = main;
        row.themeBtn = main.GameObject.AddComponent<Button>();
        row.themeBtn.OnClick.AddListener(row.OnClickTheme);
        row.themeImg = ProgressionUi.Img(main.Rect, "ThemeImg", null, 200, 200, -360, 0);
        row.themeName = ProgressionUi.Text(main.Rect, "ThemeName", "", 60, 560, 90, 60, 50);
        row.themeLevelNum = ProgressionUi.Text(main.Rect, "ThemeLevelNum", "", 44, 560, 70, 60, -30);
        row.jinduText = ProgressionUi.Text(main.Rect, "JinduText", "", 40, 200, 60, 390, -100);
        row.isDoingImage = ProgressionUi.Img(main.Rect, "IsDoing", "map_point_current", 80, 80, 400, 60);
        row.lockImg = ProgressionUi.Img(main.Rect, "LockImg", "map_pack", 1000, 300, 0, 0, new Color(1, 1, 1, 0.15f));
        row.themeLockImg = ProgressionUi.Img(main.Rect, "ThemeLockImg", "map_lock", 160, 160, 380, 0);
        // NLevelList.OpenDone reads whether this object is active: if it is, the next row unlocks
        // at once, otherwise the mark's animation and the popup come first.
        row.completeGra = FinishedMark(main.Rect, row);
        // Added here rather than in FinishedMark so that the animated rig and the plain image both
        // have one.
        row.completeGra.GameObject.AddComponent<CanvasGroup>();
        row.packPrefab = Pack;
        return row;
    }

    public static NLevelPack Pack(Transform parent)
    {
        var img = ProgressionUi.Img(parent, "NLevelPack", "map_pack", 940, NLevelPack.defaultH);
        img.RaycastTarget = true;
        var r = Top(img.Rect);
        var pack = r.GameObject.AddComponent<NLevelPack>();
        pack.mainImg = img;
        pack.mainRect = r;
        pack.packBtn = r.GameObject.AddComponent<Button>();
        pack.packBtn.OnClick.AddListener(pack.OnClickPack);
        // Top returns the RectTransform, so the label has to be fetched back from its object.
        pack.textTitle = Top(ProgressionUi.Text(r, "TextTitle", "", 48, 600, 100, 0, -70, Dark).Rect).GameObject.GetComponent<Label>();
        // Both fields hold the same label, so text written through one replaces what was written
        // through the other.
        pack.levelIndex = pack.textTitle;
        pack.lockObj = Top(ProgressionUi.Img(r, "LockObj", "map_lock", 100, 100, 0, -70).Rect).GameObject;
        pack.finshObj = Top(ProgressionUi.Img(r, "FinshObj", "map_finished", 90, 90, 400, -70).Rect).GameObject;
        var grid = Top(ProgressionUi.Node(r, "LevelParent", 940, 10));
        // The title takes up 20 to 120 below the pack's top, so the level grid is placed at 140 to
        // clear it.
        grid.AnchoredPosition = new Vector2(0, -140);
        // A new pack starts closed. TakePack activates only the pack's own object, so the grid
        // stays hidden until something opens it.
        grid.GameObject.SetActive(false);
        pack.levelParent = grid;
        pack.levelPrefab = Point;
        return pack;
    }

    public static NLevelPoint Point(Transform parent)
    {
        var img = ProgressionUi.Img(parent, "NLevelPoint", "map_point", 190, 190);
        img.RaycastTarget = true;
        var r = Top(img.Rect);
        var point = r.GameObject.AddComponent<NLevelPoint>();
        point.mainImage = img;
        // Taken from the image just made, so the normal look is named in one place; it must be
        // read before the sprite is ever swapped.
        point.defaultSp = img.Sprite;
        point.currentSp = ProgressionUi.UiSprite("map_point_current");
        point.lockedSp = ProgressionUi.UiSprite("map_point_locked");
        point.button = r.GameObject.AddComponent<Button>();
        point.button.OnClick.AddListener(point.OnLevelSelect);
        point.levelNumText = ProgressionUi.Text(r, "LevelNum", "", 48, 150, 70, 0, -3, Dark);
        point.charText = ProgressionUi.Text(r, "CharText", "", 28, 40, 40, 0, 0, Color.White);
        point.charText.GameObject.SetActive(false);
        point.lockObj = ProgressionUi.Img(r, "LockObj", "map_lock", 90, 90).GameObject;
        point.curCup = CurrentCup(r, point);
        // Hidden here, after the call, so that the clip rig and the plain image both start out
        // invisible.
        point.curCup.GameObject.SetActive(false);
        return point;
    }

    // With the art bundle's "MapCup" clip the current cup is its rig (glow behind the cup) under a clip player.
    private static RectTransform CurrentCup(RectTransform r, NLevelPoint point)
    {
        var clips = MotionClips.Load(NLevelPoint.CupAsset);
        // Without the clip a plain cup of the same name, size and place is returned and cupAnim is
        // not assigned, so code that plays it must allow for that.
        if (!ProgressionUi.HasClip(clips, NLevelPoint.CupAnim))
            return ProgressionUi.Img(r, "CurCup", "cup_back", 90, 90, 70, 70).Rect;
        (var rig, point.cupAnim) = ProgressionUi.ClipRig(r, "CurCup", clips, 90, 90, 70, 70);
        // At 150 against the cup's 90, the glow shows 30 beyond it on each side.
        ProgressionUi.Img(rig, "Glow", "glow", 150, 150);
        ProgressionUi.Img(rig, "Cup", "icon_cup", 90, 90);
        return rig;
    }

    // With the art bundle's "MapFinished" clip the finished mark is its rig (the stamp and a sparkle).
    private static RectTransform FinishedMark(RectTransform main, NLevelTheme row)
    {
        var clips = MotionClips.Load(NLevelTheme.FinishedAsset);
        // The plain mark matches the rig in name, size and place, so Row treats both alike; only
        // the rig assigns finishedAnim.
        if (!ProgressionUi.HasClip(clips, NLevelTheme.FinishedAnim))
            return ProgressionUi.Img(main, "CompleteGra", "map_finished", 130, 130, 390, 40).Rect;
        (var rig, row.finishedAnim) = ProgressionUi.ClipRig(main, "CompleteGra", clips, 130, 130, 390, 40);
        ProgressionUi.Img(rig, "Mark", "map_finished", 130, 130);
        // Centred at 45 and 70 wide, the sparkle reaches 80, which is 15 past the mark's upper
        // right edges at 65.
        ProgressionUi.Img(rig, "Spark", "sparkle", 70, 70, 45, 45);
        return rig;
    }
}
