/*
 * Builds the level list's object tree in code and wires it to UICLevel. Build makes the
 * background, the top bar and the scrolling view, then gives RecyclingListView a factory that
 * calls Row for a new row; Row makes ten cells through Cell and then a header. The texts, images
 * and buttons are handed over through fields on ListItem8 and ChildItemMgr, which are filled in
 * later. The content and the cells start hidden.
 */
using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Puzzle.Scenes;
using Lintavo.UI;

namespace Lintavo.Challenge;

/// <summary>Builds the Challenge level list: its background, the recycling chapter list and its buttons.</summary>
public static class ChallengeListView
{
    public static UICLevel Build(RectTransform root, SceneKit kit)
    {
        var holder = SceneKit.Stretch(root, "CLevel");
        var level = holder.AddComponent<UICLevel>();
        var content = SceneKit.Stretch(holder.Transform, "Content");
        level.content = content;
        var back = SceneKit.Stretch(content.Transform, "Back").AddComponent<RawImage>();
        back.RaycastTarget = true;
        level.backImage = back;
        var top = SceneKit.Anchor(SceneKit.Node(content.Transform, "Top", new Vector2(1080, 180), new Vector2(0, -20)), 0.5f, 1f);
        kit.Button(top.Transform, "BtnBack", "btn_back", new Vector2(130, 130), new Vector2(-450, 0), level.OnBackMenu);
        var title = kit.Text(top.Transform, "Title", "CHALLENGE", 72, new Vector2(700, 120), color: Color.White);
        title.Outline = new TextEffect(Color.FromHex("#5533A8"), new Vector2(4, -4));
        kit.Button(top.Transform, "BtnCurrent", "btn_green", new Vector2(220, 110), new Vector2(420, 0), level.OnGotoCurrent, "Now");

        var view = SceneKit.Node(content.Transform, "ListView", new Vector2(1000, 1620), new Vector2(0, -110));
        // An alpha of 0.001 is all but invisible, yet the image gives the view a raycast target,
        // so a drag that starts between rows still reaches the ScrollRect.
        view.AddComponent<Image>().Color = new Color(0, 0, 0, 0.001f);
        view.GetComponent<Image>()!.RaycastTarget = true;
        view.AddComponent<RectMask>();
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        var list = SceneKit.Node(view.Transform, "List", new Vector2(1000, 0));
        var rt = list.RectTransform!;
        // Anchors and pivot at the top centre make the content grow downwards from the view's
        // upper edge; its height starts at 0.
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0.5f, 1);
        rt.AnchoredPosition = Vector2.Zero;
        scroll.Content = rt;
        var loop = view.AddComponent<RecyclingListView>();
        loop.Scroll = scroll;
        loop.Spacing = 20;
        // Equals the 180 that Row gives a row and its header; keep the two in step.
        loop.EstimatedRowHeight = 180;
        loop.AddTemplate(UICLevel.RowTemplate, parent => Row(parent, kit, loop));
        level.mLoopListView = loop;
        // The content is switched off and not the holder, so this does not deactivate the object
        // that carries UICLevel.
        content.SetActive(false);
        return level;
    }

    private static GameObject Row(Transform parent, SceneKit kit, RecyclingListView loop)
    {
        var go = SceneKit.Node(parent, UICLevel.RowTemplate, new Vector2(960, 180));
        var row = go.AddComponent<ListItem8>();
        row.mLoopListView = loop;
        // The cells come first: the row takes its first ten children as its cells.
        for (var i = 0; i < 10; i++)
            Cell(kit, go.Transform, i);
        // Added after the cells, which makes it the eleventh child and keeps it out of the ten the
        // row takes.
        var header = SceneKit.Anchor(SceneKit.Node(go.Transform, "Header", new Vector2(960, 180), Vector2.Zero), 0.5f, 1f);
        kit.Picture(header, "clist_row", Color.FromHex("#7A4FE0"), raycast: true);
        row.mExpandBtn = header.AddComponent<Button>();
        row.mNameText = kit.Text(header.Transform, "Name", "", 60, new Vector2(560, 120), new Vector2(-120, 0), Color.White);
        row.mNameText.Alignment = TextAnchor.MiddleLeft;
        row.mProgress = kit.Text(header.Transform, "Progress", "", 48, new Vector2(200, 100), new Vector2(250, 0), Color.White);
        var state = SceneKit.Node(header.Transform, "State", new Vector2(110, 110), new Vector2(400, 0));
        row.imgProgres = state.AddComponent<Image>();
        row.imgProgres.RaycastTarget = false;
        // Position in the array is what tells the sprites apart: 0 locked, 1 current, 2 done. Keep
        // this order.
        row.imgLockStates = [kit.Sprite("clist_level_locked"), kit.Sprite("clist_level_current"), kit.Sprite("clist_level_done")];
        return go;
    }

    /// <summary>A level cell's width, and how far its name and its mark stand in from its ends.</summary>
    private const float CellWidth = 900, CellPadding = 40;

    /// <summary>The x of a mark of <paramref name="width"/> at the cell's right end.</summary>
    private static float MarkX(float width) => CellWidth / 2 - CellPadding - width / 2;

    private static void Cell(SceneKit kit, Transform parent, int i)
    {
        var go = parent.GameObject.Scene!.CreateUIObject("Child" + i, parent);
        var rt = go.RectTransform!;
        // With anchor and pivot at the top, a cell is placed by the distance of its upper edge
        // from the row's top. No position is set here.
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 1);
        rt.Pivot = new Vector2(0.5f, 1);
        rt.SizeDelta = new Vector2(CellWidth, 130);
        var cell = go.AddComponent<ChildItemMgr>();
        // A nine-sliced card keeps its rim and corners at their drawn size, so the tile fills the cell's rectangle and
        // the name and marks can be placed against its edges.
        kit.Picture(go, "panel_inner", Color.FromHex("#FFF9EF"), raycast: true);
        cell.btnChildClick = go.AddComponent<Button>();
        const float nameWidth = 700;
        // The centre is -450 + 40 + 350 = -60, so the name's box runs from -410 to 290 and leaves
        // the right end to the marks.
        cell.txtChildName = kit.Text(go.Transform, "Name", "", 48, new Vector2(nameWidth, 110),
            new Vector2(-CellWidth / 2 + CellPadding + nameWidth / 2, 0), Color.FromHex("#4A3B2C"));
        cell.txtChildName.Alignment = TextAnchor.MiddleLeft;
        cell.txtChildName.HorizontalWrap = false;
        cell.imgState = UiBuild.Picture(go.Transform, "Lock", kit.Art, "icon_lock", Color.FromHex("#888888"), new Vector2(90, 90));
        // MarkX(90) is 450 - 40 - 45 = 365 and MarkX(100) is 360, so both marks end at 410. The
        // wider one starts at 310, 20 clear of the name's box; a wider name would run into it.
        cell.imgComplete = UiBuild.Picture(go.Transform, "Complete", kit.Art, "icon_check", Color.FromHex("#3FAE2A"), new Vector2(90, 90), new Vector2(MarkX(90), 0));
        cell.imgPlay = UiBuild.Picture(go.Transform, "Play", kit.Art, "btn_play", Color.FromHex("#F27A12"), new Vector2(100, 100), new Vector2(MarkX(100), 0));
        go.SetActive(false);
    }
}
