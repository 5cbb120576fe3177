/*
 * Builds three UI templates in code, each under a given parent. Every method creates a root image,
 * adds the component that drives it, and stores the child labels, images and objects in that
 * component's fields. Texts start empty, so a built template shows no name or number until its
 * component is given data, as LevelButton.InitButton does for a level.
 */
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;

namespace Lintavo.Progression;

/// <summary>Templates of the older level-select flow: a level button, a pack button and a level-theme header.</summary>
public static class LevelListView
{
    public static LevelButton Level(Transform parent)
    {
        var img = ProgressionUi.Img(parent, "LevelButton", "map_point", 200, 200);
        img.RaycastTarget = true;
        var r = img.Rect;
        // Anchored to the parent's top centre, so a change in the parent's height does not shift
        // the button against the top edge.
        r.AnchorMin = r.AnchorMax = new System.Numerics.Vector2(0.5f, 1f);
        var button = r.GameObject.AddComponent<LevelButton>();
        button.button = r.GameObject.AddComponent<Button>();
        // The root image doubles as the cup background, so UpdateUI replaces the "map_point"
        // sprite once level data is set.
        button.cupBackImage = img;
        button.nameText = ProgressionUi.Text(r, "NameText", "", 48, 150, 70, 0, 0, Engine.Core.Color.FromHex("#4A3B2C"));
        button.charParent = ProgressionUi.Node(r, "CharParent", 200, 200);
        // Also the model for further letters: LevelButton.FreeLetter copies its parent, font size
        // and scale, so restyling it here restyles them all.
        button.charText = ProgressionUi.Text(button.charParent, "CharText", "", 26, 40, 40);
        button.listCharText.Add(button.charText);
        button.lockImage = ProgressionUi.Img(r, "LockImage", "map_lock", 90, 90);
        button.specialImage = ProgressionUi.Img(r, "SpecialImage", "icon_magic_star", 60, 60, 70, 70);
        return button;
    }

    public static PackButton Pack(Transform parent)
    {
        var img = ProgressionUi.Img(parent, "PackButton", "map_pack", 180, 180);
        img.RaycastTarget = true;
        var pack = img.GameObject.AddComponent<PackButton>();
        pack.button = img.GameObject.AddComponent<Button>();
        // Sits on the root, so its alpha covers the pack's name and finished mark together.
        pack.group = img.GameObject.AddComponent<CanvasGroup>();
        pack.textName = ProgressionUi.Text(img.Rect, "TextName", "", 60, 160, 100);
        var clear = ProgressionUi.Img(img.Rect, "ClearObject", "map_finished", 120, 120);
        pack.clearObject = clear.GameObject;
        pack.clearImage = clear;
        return pack;
    }

    public static ThemeButton Header(Transform parent)
    {
        var img = ProgressionUi.Img(parent, "ThemeButton", "panel", 1000, 300);
        var r = img.Rect;
        r.AnchorMin = r.AnchorMax = new System.Numerics.Vector2(0.5f, 1f);
        var header = r.GameObject.AddComponent<ThemeButton>();
        header.titleText = ProgressionUi.Text(r, "TitleText", "", 56, 700, 80, 0, 100, Engine.Core.Color.FromHex("#4A3B2C"));
        header.themeIcon = ProgressionUi.Img(r, "ThemeIcon", null, 120, 120, -420, 100);
        header.completeObj = ProgressionUi.Img(r, "CompleteObj", "map_finished", 90, 90, 420, 100).GameObject;
        // At x 330 and 90 wide it ends at 375, just where the complete mark centred on 420 begins;
        // widening either makes them overlap.
        header.btnOpenRank = ProgressionUi.Btn(r, "BtnOpenRank", "btn_blue", "", 90, 90, 330, 100, header.OnOpenRank);
        header.coinsBack = ProgressionUi.Img(r, "CoinsBack", "icon_coin", 50, 50, 360, 130).GameObject;
        header.comesoonObj = ProgressionUi.Img(r, "ComeSoon", "map_coming_soon", 500, 110, 0, -40).GameObject;
        header.lineObj = ProgressionUi.Img(r, "Line", null, 900, 4, 0, 50, Engine.Core.Color.FromHex("#E0B77E")).GameObject;
        // The x of -500 is half the header's width of 1000, which puts this node on the header's
        // left edge; change both together.
        var child = ProgressionUi.Node(r, "ChildParent", 1000, 10, -500, -50);
        header.childParent = child;
        return header;
    }
}
