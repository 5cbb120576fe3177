/*
 * Creates the objects of the skin list in code and hands their references to a UIThemeList, whose
 * methods do the rest. Build makes the scrolling panel first, then the preview with its main
 * layer, its neighbour layer and the question box, and returns the list inactive, ready for
 * OpenThemeList. Item makes one card, used both for the coming-soon card here and as the default
 * for the skins that UIThemeList adds. Positions set here become the rest places that UIThemeList
 * later reads in OnStart.
 */
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.UI;

namespace Lintavo.Progression;

/// <summary>Builds the older skin list and its item template.</summary>
public static class UIThemeListView
{
    public static UIThemeList Build(Transform parent)
    {
        var root = ProgressionUi.Stretch(parent, "UIThemeListOld");
        // Added before the parts are made, so that they can be assigned to it and the buttons can
        // be bound to its methods.
        var list = root.GameObject.AddComponent<UIThemeList>();
        var body = ProgressionUi.Stretch(root, "AnimRect");
        body.GameObject.AddComponent<Image>().Color = Color.FromHex("#FFF9EF");
        list.animRect = body;
        var view = ProgressionUi.Node(body, "List", 1080, 1700, 0, -110);
        view.GameObject.AddComponent<RectMask>();
        var content = ProgressionUi.Node(view, "Items", 1080, 2400);
        // Anchoring and pivoting at the top centre makes the items' negative y values count down
        // from the top edge and lets the content grow downwards when Place sets its height.
        content.AnchorMin = content.AnchorMax = content.Pivot = new System.Numerics.Vector2(0.5f, 1f);
        content.AnchoredPosition = System.Numerics.Vector2.Zero;
        list.itemParent = content;
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = view;
        scroll.Horizontal = false;
        list.listScroll = scroll;
        // An ordinary card without its lock cover. It isn't in listItems, so it has no skin index;
        // it lends its size to Init and marks the end of the scroll range.
        list.comesoonItem = Item(content);
        list.comesoonItem.lockParent?.SetActive(false);
        var stars = ProgressionUi.Text(body, "StarText", "0", 48, 240, 90, 380, 880, Color.FromHex("#4A3B2C"));
        list.starText = stars.GameObject.AddComponent<NumberText>();
        list.starText.text = stars;
        ProgressionUi.Btn(body, "BtnClose", "btn_close", "", 110, 110, -460, 880, list.OnCloseList);

        var preview = ProgressionUi.Stretch(root, "Preview");
        list.previewParent = preview;
        // An almost invisible picture over the whole preview gives drags a surface; OnStart puts
        // the touch component on this same object.
        preview.GameObject.AddComponent<Image>().Color = new Color(0, 0, 0, 0.01f);
        var baseRect = ProgressionUi.Stretch(preview, "PreviewBase");
        list.previewBaseRect = baseRect;
        list.gameBackImage = ProgressionUi.Stretch(baseRect, "Back").GameObject.AddComponent<RawImage>();
        list.gameTableImage = ProgressionUi.Node(baseRect, "Table", 1080, 700, 0, -610).GameObject.AddComponent<RawImage>();
        list.isOpenCover = ProgressionUi.Img(baseRect, "Cover", "map_lock", 200, 200).GameObject;
        // This layer repeats the main layer's sizes and places (table at -610, question box at
        // -420), so the swap at the end of a slide shows no jump. Change both layers together.
        var neighbour = ProgressionUi.Stretch(preview, "PreviewTemp");
        list.previewTempRect = neighbour;
        list.gameBackImageTemp = ProgressionUi.Stretch(neighbour, "Back").GameObject.AddComponent<RawImage>();
        list.gameTableImageTemp = ProgressionUi.Node(neighbour, "Table", 1080, 700, 0, -610).GameObject.AddComponent<RawImage>();
        var boxTemp = ProgressionUi.Img(neighbour, "PreviewDialogTemp", "panel", 800, 360, 0, -420);
        list.previewDialogTemp = boxTemp.Rect;
        list.previewTextTemp = ProgressionUi.Text(boxTemp.Rect, "Question", "", 48, 720, 200, 0, 50, Color.FromHex("#4A3B2C"));
        neighbour.GameObject.SetActive(false);
        // UseAnimation moves this layer to the game screen. The question box and arrows are
        // children of the preview instead, so they stay behind.
        list.previewMoveRect = baseRect;
        var box = ProgressionUi.Img(preview, "PreviewDialog", "panel", 800, 360, 0, -420);
        list.previewDialog = box.GameObject;
        list.previewDialogRect = box.Rect;
        list.previewText = ProgressionUi.Text(box.Rect, "Question", "", 48, 720, 200, 0, 50, Color.FromHex("#4A3B2C"));
        list.previewTextStar = ProgressionUi.Img(box.Rect, "Star", "win_star", 60, 60, 60, 80).Rect;
        list.btnSureBuy = ProgressionUi.Btn(box.Rect, "BtnSureBuy", "btn_green", "OK", 300, 110, 170, -110, list.OnSureBuy).GameObject;
        ProgressionUi.Btn(box.Rect, "BtnCancel", "btn_red", "NO", 300, 110, -170, -110, list.OnCancelBuy);
        list.btnLastTheme = ProgressionUi.Btn(preview, "BtnLastTheme", "btn_blue", "<", 120, 120, -460, 0, list.OnMoveLastItem).GameObject;
        list.btnNextTheme = ProgressionUi.Btn(preview, "BtnNextTheme", "btn_blue", ">", 120, 120, 460, 0, list.OnMoveNextItem).GameObject;
        // The left mark comes first, because OnStart nudges index 0 to the left and index 1 to the
        // right. Taking the label rather than the button keeps that endless movement apart from
        // the arrow's own slides; the button is used only if no label is found.
        list.animBtnRect = [list.btnLastTheme.Transform.Find("Text") as RectTransform ?? list.btnLastTheme.RectTransform!,
            list.btnNextTheme.Transform.Find("Text") as RectTransform ?? list.btnNextTheme.RectTransform!];
        preview.GameObject.SetActive(false);
        // Init reads the coming-soon card's size, so it must come after that card is made.
        list.Init();
        list.Active = false;
        return list;
    }

    /// <summary>
    /// Makes one card with its parts but no skin; SetUpItems gives it an index and a click handler.
    /// </summary>
    public static ThemeItem Item(Transform parent)
    {
        var frame = ProgressionUi.Img(parent, "ThemeItem", "panel_inner", 460, 640);
        frame.RaycastTarget = true;
        var r = frame.Rect;
        // Anchored to the top centre like the content, as ItemPosition expects.
        r.AnchorMin = r.AnchorMax = new System.Numerics.Vector2(0.5f, 1f);
        var item = r.GameObject.AddComponent<ThemeItem>();
        r.GameObject.AddComponent<Button>().OnClick.AddListener(item.OnClicked);
        item.imageThumbnail = ProgressionUi.Img(r, "Thumbnail", null, 420, 600);
        item.selectFrame = ProgressionUi.Img(r, "SelectFrame", "map_finished", 90, 90, 170, 270).GameObject;
        // A half-transparent black cover the size of the thumbnail. Price and star are its
        // children, so hiding the cover hides them too.
        var lockParent = ProgressionUi.Img(r, "Lock", null, 420, 600, 0, 0, new Color(0, 0, 0, 0.5f));
        item.lockParent = lockParent.GameObject;
        item.themePriceText = ProgressionUi.Text(lockParent.Rect, "Price", "", 40, 400, 140, 0, -200);
        item.starRect = ProgressionUi.Img(lockParent.Rect, "Star", "win_star", 50, 50, 120, -220).Rect;
        return item;
    }
}
