/*
 * Lays out the contents of the single dialog panels; DialogsView.Build calls these methods once
 * each, or twice for ImageTips and Offer. Each starts from Panel, which returns a hidden frame,
 * then adds texts, pictures and buttons by fixed offsets from the panel's centre, with y pointing
 * up. Buttons hold no logic: each is bound to a method of the Dialogs box, so the choice of
 * OKDialog, ConfirmDialog, CancelDialog or CloseDialog decides how an answer is reported. Child
 * names such as "Context" and "BtnDialogSure" serve as lookup paths, so renaming one can break a
 * Find.
 */
using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;

namespace Lintavo.UI;

public static partial class DialogsView
{
    /// <summary>
    /// The null title leaves out the ribbon, so this panel has no "TitleBack/Title" label. It has
    /// no corner button either, which leaves OK as its one button.
    /// </summary>
    private static void SmallTips(Transform parent, Dialogs box, UiArt art)
    {
        var size = new Vector2(900, 520);
        var panel = Panel(parent, "SmallTips", art, size, null);
        Context(panel, art, new Vector2(780, 260), new Vector2(0, 60));
        Ok(panel, art, box, -160);
    }

    /// <summary>
    /// Unlike SmallTips this has two ways out: OK runs OKDialog, the corner button runs
    /// CloseDialog.
    /// </summary>
    private static void BigTips(Transform parent, Dialogs box, UiArt art)
    {
        var panel = Panel(parent, "BigTips", art, PanelSize, "");
        Context(panel, art, new Vector2(800, 360), new Vector2(0, 40));
        Ok(panel, art, box, -250);
        CloseButton(panel, art, PanelSize, box.CloseDialog);
    }

    /// <summary>
    /// Builds two panels from one layout, told apart by name and by asked: true gives a pair bound
    /// to ConfirmDialog and CancelDialog, false a single button bound to OKDialog.
    /// </summary>
    private static void ImageTips(Transform parent, Dialogs box, UiArt art, string name, string icon, bool asked)
    {
        var panel = Panel(parent, name, art, PanelSize, "");
        Context(panel, art, new Vector2(800, 220), new Vector2(0, 130));
        RewardLabel(panel, art, icon, -50);
        if (asked)
            YesNo(panel, art, box, -260, "OK", "NO");
        else
            Ok(panel, art, box, -260);
    }

    /// <summary>
    /// The empty title still creates the ribbon and its label, only without text; null would create
    /// neither.
    /// </summary>
    private static void MiniGame(Transform parent, Dialogs box, UiArt art)
    {
        var panel = Panel(parent, "MiniGame", art, PanelSize, "");
        Context(panel, art, new Vector2(800, 360), new Vector2(0, 40));
        YesNo(panel, art, box, -250, "YES", "NO");
    }

    private static void GiftTips(Transform parent, Dialogs box, UiArt art)
    {
        var panel = Panel(parent, "GiftTips", art, PanelSize, "");
        Context(panel, art, new Vector2(800, 200), new Vector2(0, 150));
        UiBuild.Picture(panel, "Gift", art, "icon_gift", Color.FromHex("#e8503a"), new Vector2(170, 170), new Vector2(-150, -40));
        RewardLabel(panel, art, "icon_coin", -40, x: 90);
        // Ok hands back its button just so the extra component can be attached here.
        var ok = Ok(panel, art, box, -260, "COLLECT");
        ok.GameObject.AddComponent<ButtonAnimalEvent>();
    }

    /// <summary>"ImageIcons": a coin (or other) icon with the reward label beside it.</summary>
    private static void RewardLabel(Transform panel, UiArt art, string icon, float y, float x = 0)
    {
        // The parts fit the 420-wide chip: the icon covers x -190 to -90, and the text, 280 wide
        // around 50, runs from -90 to 190. The label starts empty.
        var back = UiBuild.Picture(panel, "ImageIcons", art, "chip", new Color(0, 0, 0, 0.25f), new Vector2(420, 120), new Vector2(x, y));
        UiBuild.Picture(back.Transform, "Icon", art, icon, Color.FromHex("#f4b200"), new Vector2(100, 100), new Vector2(-140, 0));
        UiBuild.Text(back.Transform, "Label", art, "", 52, new Vector2(280, 100), new Vector2(50, 0), Color.White, bold: true);
    }

    /// <summary>
    /// The component type T is the only structural difference between the two offers. It is added
    /// once the picture and buttons exist, and returned so that Build can store it on the box.
    /// </summary>
    private static T Offer<T>(Transform parent, Dialogs box, UiArt art, string name, string title) where T : Component, new()
    {
        var size = new Vector2(940, 1100);
        var panel = Panel(parent, name, art, size, title);
        UiBuild.Picture(panel, "Picture", art, "icon_coin", Color.FromHex("#f4b200"), new Vector2(320, 320), new Vector2(0, 120));
        UiBuild.Button(panel, "BtnBuy", art, "btn_orange", Color.FromHex("#f27a12"), new Vector2(420, 160), new Vector2(0, -380), "BUY", box.ConfirmDialog);
        CloseButton(panel, art, size, box.CloseDialog);
        return panel.GameObject.AddComponent<T>();
    }

    /// <summary>
    /// Builds one panel with four alternative middle rows, Item0 to Item3, and hands their objects
    /// and labels to UIAskDialog through its fields.
    /// </summary>
    private static UIAskDialog Ask(Transform parent, Dialogs box, UiArt art)
    {
        var panel = Panel(parent, "AskDialog", art, PanelSize, "");
        var ask = panel.GameObject.AddComponent<UIAskDialog>();
        // Depends on the names Panel gives the ribbon and label. If either changes, or the title
        // is null, Find returns null and titleText stays null without an error.
        ask.titleText = panel.Find("TitleBack/Title")?.GameObject.GetComponent<Label>();
        ask.contentText = Context(panel, art, new Vector2(800, 220), new Vector2(0, 140));
        // The array index and the number in the node name must agree. All four rows share one
        // position, so they overlap when active together.
        var variants = new GameObject[4];
        for (var i = 0; i < variants.Length; i++)
            variants[i] = UiBuild.Node(panel, "Item" + i, new Vector2(600, 180), new Vector2(0, -50));
        var normal = UiBuild.Picture(variants[0].Transform, "Icon", art, "icon_check", Color.FromHex("#5db8ff"), new Vector2(160, 160));
        ask.normalIconImage = normal;
        ask.normalSprites = [art.Sprite("icon_check")];
        // Item1 reads left to right within its 600 width: video from -250 to -90, coin from -60 to
        // 80, text from 80 to 280.
        UiBuild.Picture(variants[1].Transform, "Video", art, "icon_video", Color.FromHex("#f27a12"), new Vector2(160, 160), new Vector2(-170, 0));
        UiBuild.Picture(variants[1].Transform, "Coin", art, "icon_coin", Color.FromHex("#f4b200"), new Vector2(140, 140), new Vector2(10, 0));
        UiBuild.Text(variants[1].Transform, "Coins", art, "", 64, new Vector2(200, 120), new Vector2(180, 0), UiBuild.Ink, bold: true);
        ask.freeHintIconImage = UiBuild.Picture(variants[2].Transform, "Icon", art, "icon_hint", Color.FromHex("#f27a12"), new Vector2(160, 160));
        var gold = UiBuild.Picture(variants[3].Transform, "GoldBack", art, "chip", new Color(0, 0, 0, 0.25f), new Vector2(480, 120));
        UiBuild.Text(gold.Transform, "GoldText", art, "", 50, new Vector2(440, 100), Vector2.Zero, Color.White, bold: true);
        ask.itemObject = variants;
        UiBuild.Button(panel, "BtnDialogSure", art, "btn_green", Color.FromHex("#3fae2a"), new Vector2(440, 150), new Vector2(0, -260), "OK", box.ConfirmDialog);
        // Reads the caption label that UiBuild.Button created, so this must come after the button
        // is built.
        ask.sureBtnText = panel.Find("BtnDialogSure/BtnText")?.GameObject.GetComponent<Label>();
        // Leaving by the corner counts as a refusal here: it runs CancelDialog, where BigTips and
        // the offers run CloseDialog.
        CloseButton(panel, art, PanelSize, box.CancelDialog);
        return ask;
    }

    /// <summary>
    /// The question is fixed text. YES runs OKDialog, not the ConfirmDialog that YesNo uses, so
    /// replacing these two buttons with YesNo would change which method answers.
    /// </summary>
    private static Transform AskSmall(Transform parent, Dialogs box, UiArt art)
    {
        var size = new Vector2(900, 560);
        var panel = Panel(parent, "AskSmallDialog", art, size, null);
        UiBuild.Text(panel, "Context", art, "Are you sure?", 52, new Vector2(780, 240), new Vector2(0, 80));
        UiBuild.Button(panel, "BtnDialogSure", art, "btn_green", Color.FromHex("#3fae2a"), new Vector2(340, 150), new Vector2(190, -170), "YES", box.OKDialog);
        UiBuild.Button(panel, "BtnDialogCancel", art, "btn_red", Color.FromHex("#d8432f"), new Vector2(340, 150), new Vector2(-190, -170), "NO", box.CancelDialog);
        return panel;
    }
}
