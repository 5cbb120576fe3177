/*
 * Assembles the dialog box's object tree and supplies the building blocks the panel methods share:
 * frame, message text, and OK, yes/no and corner buttons. Build creates the Dialogs component
 * first, because buttons bind to its methods, then fills the tree and stores the panels on the
 * box's fields. It leaves the popup hidden and does not call Init, which sets Dialogs.ins; while
 * that is null, the static openings do nothing.
 */
using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Shop;

namespace Lintavo.UI;

/// <summary>
/// Builds the dialog box: a full-screen object holding the popup frame, whose dimming cover stays put while its
/// "Content" moves; the six typed panels under "Panels" in type order, then the offer, ask and small ask panels.
/// </summary>
public static partial class DialogsView
{
    public static readonly Vector2 PanelSize = new(940, 760);

    public static Dialogs Build(Transform parent, UiArt? art = null)
    {
        // From here on art is not null, so the panel methods need no check of their own.
        art ??= UiArt.None;
        var root = UiBuild.Stretch(parent, "Dialogs");
        var box = root.AddComponent<Dialogs>();
        var popup = UiBuild.Stretch(root.Transform, "DialogFrame");
        var cover = UiBuild.Picture(UiBuild.Stretch(popup.Transform, "Cover"), art, "cover", new Color(0, 0, 0, 0.6f), raycast: true);
        cover.Type = ImageType.Simple;
        var content = UiBuild.Stretch(popup.Transform, "Content");
        var panels = UiBuild.Stretch(content.Transform, "Panels");
        // Sibling order has to follow the values of Dialogs.Type, 0 for SmallTips to 5 for
        // GiftTips. A new typed panel must go at the place its value gives.
        SmallTips(panels.Transform, box, art);
        BigTips(panels.Transform, box, art);
        ImageTips(panels.Transform, box, art, "ImageTips", "icon_coin", asked: false);
        ImageTips(panels.Transform, box, art, "ImageTipsAsked", "icon_video", asked: true);
        MiniGame(panels.Transform, box, art);
        GiftTips(panels.Transform, box, art);
        box.childAnimations = panels.Transform;
        box.specialOffer = Offer<UISpecialOffer>(content.Transform, box, art, "SpecialOffer", "VALUE OFFER");
        box.limitedOffer = Offer<LimitedOffer>(content.Transform, box, art, "LimitedOffer", "LIMITED OFFER");
        box.askDialog = Ask(content.Transform, box, art);
        box.askSmallDialog = AskSmall(content.Transform, box, art);
        // The path names the "Content" child made above, so the two strings must change together.
        box.dialogFrame = DialogFrame.Attach(popup, autoOpen: false, movePath: "Content");
        popup.SetActive(false);
        return box;
    }

    /// <summary>
    /// Returns the panel already inactive; callers go on adding children to it. A null title means
    /// no ribbon, an empty one a blank ribbon.
    /// </summary>
    private static Transform Panel(Transform parent, string name, UiArt art, Vector2 size, string? title)
    {
        var panel = UiBuild.Picture(parent, name, art, "popup_frame", UiBuild.PanelColor, size, raycast: true).Transform;
        if (title != null)
        {
            // The ribbon's centre sits 20 below the top edge: for PanelSize, at y = 760 / 2 - 20 =
            // 360, with a width of 940 * 0.8 = 752.
            var ribbon = UiBuild.Picture(panel, "TitleBack", art, "ribbon", Color.FromHex("#e8503a"), new Vector2(size.X * 0.8f, 150),
                new Vector2(0, size.Y * 0.5f - 20));
            UiBuild.Text(ribbon.Transform, "Title", art, title, 60, new Vector2(size.X * 0.7f, 110), new Vector2(0, 10), Color.White, bold: true);
        }
        panel.GameObject.SetActive(false);
        return panel;
    }

    private static Label Context(Transform panel, UiArt art, Vector2 size, Vector2 position) =>
        UiBuild.Text(panel, "Context", art, "", 48, size, position);

    private static Button Ok(Transform panel, UiArt art, Dialogs box, float y, string caption = "OK") =>
        UiBuild.Button(panel, "BtnDialogOk", art, "btn_green", Color.FromHex("#3fae2a"), new Vector2(380, 150), new Vector2(0, y), caption, box.OKDialog);

    /// <summary>
    /// Yes stands on the right and no on the left. At 340 wide and centred on 190 and -190, they
    /// leave a gap of 40.
    /// </summary>
    private static void YesNo(Transform panel, UiArt art, Dialogs box, float y, string yes, string no)
    {
        UiBuild.Button(panel, "BtnDialogSure", art, "btn_green", Color.FromHex("#3fae2a"), new Vector2(340, 150), new Vector2(190, y), yes, box.ConfirmDialog);
        UiBuild.Button(panel, "BtnDialogCancel", art, "btn_red", Color.FromHex("#d8432f"), new Vector2(340, 150), new Vector2(-190, y), no, box.CancelDialog);
    }

    /// <summary>
    /// Placed from the panel's size, so it follows the top right corner: (430, 340) for PanelSize,
    /// where the 110-wide button reaches 15 past both edges. The action is passed in because
    /// closing may mean CloseDialog or CancelDialog.
    /// </summary>
    private static void CloseButton(Transform panel, UiArt art, Vector2 size, Action action) =>
        UiBuild.Button(panel, "BtnClose", art, "btn_close", Color.FromHex("#d8432f"), new Vector2(110, 110),
            new Vector2(size.X * 0.5f - 40, size.Y * 0.5f - 40), null, action);
}
