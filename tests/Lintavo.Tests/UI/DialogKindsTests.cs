/*
 * Tests what depends on a dialog's kind: the pulsing OK button of the gift panel, the caption and
 * picture of the ask panel, and the coins that fly when a share dialog has closed. Tests request a
 * dialog through the static calls of Dialogs, give it callbacks with SetEvent straight after, and
 * use DialogsTests.Open and Closed to wait out the animations. Controller adds the game object and
 * screens that the coin flight needs.
 */
using System.Numerics;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Foundation;
using Lintavo.Progression;
using Lintavo.Puzzle;
using Lintavo.Shop;
using Lintavo.UI;

namespace Lintavo.Tests.UI;

[Collection(UiCollection.Name)]
public sealed class DialogKindsTests
{
    [Fact]
    public void TheGiftOkButtonPulsesPausesWhileHeldAndStopsOnOk()
    {
        using var rig = new UiRig();
        var paid = 0;
        Dialogs.SetDialogs(Dialogs.Type.GiftTips, "Welcome Back!", "gift", Dialogs.DK_WELLCOME_BACK_1);
        // Adding instead of assigning makes the final 200 prove a single payment, as a second call
        // would give 400.
        Dialogs.SetEvent(Dialogs.EventKind.OK, () => paid += 200);
        DialogsTests.Open(rig);
        var button = rig.Dialogs.animButton!;
        rig.Host.RunFrames(20);
        Assert.True(button.LocalScale.X > 1.01f, "pulsing");

        // The touch handler is called directly, without pointer hit testing; the next test goes
        // through the real pointer.
        var touch = button.GameObject.GetComponent<ButtonAnimalEvent>()!.onTouchEvent!;
        touch(ConstManager.ButtonEvent.onButtonDown);
        Assert.Equal(Vector3.One, button.LocalScale);
        // Ten frames pass while held, so a pulse that was only reset and not paused would have
        // moved the scale off 1 again.
        rig.Host.RunFrames(10);
        Assert.Equal(Vector3.One, button.LocalScale);
        touch(ConstManager.ButtonEvent.onButtonUp);
        rig.Host.RunFrames(10);
        Assert.True(button.LocalScale.X > 1.01f, "pulsing again");

        rig.Dialogs.OKDialog();
        // Scale and tween are checked before the close animation has run: pressing OK stops the
        // pulse at once.
        Assert.Equal(Vector3.One, button.LocalScale);
        Assert.Null(rig.Dialogs.animBtnTween);
        DialogsTests.Closed(rig);
        Assert.Equal(200, paid);
    }

    [Fact]
    public void HoldingTheGiftOkButtonWithTheFingerPausesThePulseAndReleasingOnItCollects()
    {
        using var rig = new UiRig();
        var paid = 0;
        Dialogs.SetDialogs(Dialogs.Type.GiftTips, "Thanksgiving Day!", "Huge gift box", Dialogs.DK_THANKSGIVING_DAY);
        Dialogs.SetEvent(Dialogs.EventKind.OK, () => paid += 200);
        DialogsTests.Open(rig);
        var button = rig.Dialogs.animButton!;
        var at = RectUtility.WorldToScreenPoint(button.Position);
        // Screen points count y upwards from the bottom, the pointer counts it downwards from the
        // top of a window 960 high, so a y of 300 becomes 660.
        var (x, y) = (at.X, 960 - at.Y);

        rig.Host.PointerDown(x, y);
        rig.Host.RunFrames(10);
        // The pattern accepts both a missing tween and one that is no longer active.
        Assert.False(rig.Dialogs.animBtnTween is { IsActive: true }, "no pulse while held");
        // OKDialog is not called in this test, so the payment can come only from releasing the
        // pointer on the button.
        rig.Host.PointerUp(x, y);
        rig.Host.RunFrames(2);
        DialogsTests.Closed(rig);
        Assert.Equal(200, paid);
    }

    /// <summary>
    /// The variant is the index of the single entry of itemObject that is shown. The kind 99
    /// matches none of the kinds above it and expects the fallback, "OK" with variant 0.
    /// </summary>
    [Theory]
    [InlineData(Dialogs.DK_ASK_WATCHADS, "Get Free Coins", 1)]
    [InlineData(Dialogs.DK_ASK_LOGINFB, "Connect", 0)]
    [InlineData(Dialogs.DK_ASK_LOGOUTFB, "Disconnect", 0)]
    [InlineData(Dialogs.DK_ASK_LOGINFB_FIRST, "Connect", 3)]
    [InlineData(Dialogs.DK_ASK_FREE_HINT, "Get Free Hint", 2)]
    [InlineData(Dialogs.DK_ASK_WATCHADS_HINT, "Get Free Hint", 2)]
    [InlineData(Dialogs.DK_ASK_WATCHADS_CHINT, "Get Free Hint", 2)]
    [InlineData(99, "OK", 0)]
    public void TheAskPanelPicksItsCaptionAndVariantByKind(int kind, string caption, int variant)
    {
        using var rig = new UiRig();
        var icons = rig.Scene.CreateObject("Sprites").AddComponent<SpriteManager>();
        // 2 x 2 pixels of 4 bytes each make 16. The picture does not matter, since the icons are
        // told apart by sprite name.
        var texture = Texture2D.FromRgba("fly", 2, 2, new byte[16]);
        icons.flyIconSprites = Enumerable.Range(0, 8).Select(i => new Sprite("fly" + i, texture, new RectI(0, 0, 2, 2), Vector4.Zero, new Vector2(0.5f, 0.5f))).ToArray();
        // Any amount other than the 100 set at the end will do, so that "120 free coins" proves
        // the label is built from this value.
        ConstManager.Login_Facebook_Coins = 120;
        Dialogs.SetAskDialog("DATA  SYNC", "Connect to save.", kind);
        var ask = rig.Dialogs.askDialog!;
        Assert.True(ask.Active);
        // The requested kind only chooses how the panel looks; the dialog itself is recorded with
        // DK_NONE.
        Assert.Equal((Dialogs.Type.ImageTipsAsked, Dialogs.DK_NONE), (rig.Dialogs.type, rig.Dialogs.kind));
        Assert.Equal(caption, ask.sureBtnText!.Text);
        Assert.Equal(("DATA  SYNC", "Connect to save."), (ask.titleText!.Text, ask.contentText!.Text));
        for (var i = 0; i < ask.itemObject.Length; i++)
            Assert.Equal(i == variant, ask.itemObject[i].ActiveSelf);
        if (variant == 3)
            Assert.Equal("120 free coins", ask.itemObject[3].Transform.Find("GoldBack/GoldText")!.GameObject.GetComponent<Label>()!.Text);
        // Three kinds share variant 2, and only DK_ASK_WATCHADS_CHINT takes the icon at index 4
        // instead of 2.
        if (variant == 2)
            Assert.Equal(kind == Dialogs.DK_ASK_WATCHADS_CHINT ? "fly4" : "fly2", ask.freeHintIconImage!.Sprite!.Name);
        // The amount is static and outlives the rig, so it is set to 100 for the tests that
        // follow.
        ConstManager.Login_Facebook_Coins = 100;
    }

    [Theory]
    [InlineData(Dialogs.DK_DAILYSHARE)]
    [InlineData(Dialogs.DK_SHARERECORD)]
    [InlineData(Dialogs.DK_SHARE_RANK)]
    public void AShareDialogsCloseEndFliesItsCoinsAndHoldsInputUntilTheyLand(int kind)
    {
        using var rig = new UiRig();
        var (game, screens) = Controller(rig);
        Dialogs.SetDialogs(Dialogs.Type.ImageTips, "APPRECIATION!", "Thank you for your time, you got coins!", kind);
        DialogsTests.Open(rig);
        rig.Dialogs.OKDialog();
        DialogsTests.Closed(rig);

        Assert.Equal(Dialogs.DK_NONE, rig.Dialogs.kind);
        // Kept in a local so that the same coin is checked after the flight, whatever the field
        // holds by then.
        var last = game.lastCoin;
        Assert.NotNull(last);
        Assert.NotEmpty(rig.Fly.GetComponentsInChildren<FlyControl>());
        Assert.True(Cuting.GetRaycast(), "raised again until the coins land");
        // Only the record share ends with RateCoinBack inactive; for the other two kinds it is
        // active.
        Assert.Equal(kind != Dialogs.DK_SHARERECORD, screens.gameOver.Transform.Find("RateCoinBack")!.GameObject.ActiveSelf);
        // The whole flight has to fit in 0.8 seconds, as the last coin must have landed and
        // lowered the blocker by then.
        rig.Host.RunFrames(rig.Frames(0.8));
        Assert.True(last!.Landed);
        Assert.False(Cuting.GetRaycast(), "lowered when the last coin lands");
    }

    [Fact]
    public void AShareDialogWithoutItsScreenPaysNoFlightAndLeavesInputFree()
    {
        // Controller is not called, so there is no screen for coins to fly on. As the last coin is
        // what lowers the blocker, closing must not leave it raised here.
        using var rig = new UiRig();
        Dialogs.SetDialogs(Dialogs.Type.ImageTips, "APPRECIATION!", "thanks", Dialogs.DK_SHARE_RANK);
        DialogsTests.Open(rig);
        rig.Dialogs.OKDialog();
        DialogsTests.Closed(rig);
        Assert.False(Cuting.GetRaycast());
        Assert.Empty(rig.Fly.GetComponentsInChildren<FlyControl>());
    }

    /// <summary>
    /// Builds the least that a coin flight needs: one gold holder with an icon child on each of
    /// three screens. ShareGold and GoldBack are handed over through fields, but RateCoinBack is
    /// assigned to none, so its name has to stay as it is.
    /// </summary>
    private static (TolvicGame Game, (UISettings settings, GameOver gameOver, RankUp rankUp) Screens) Controller(UiRig rig)
    {
        var game = rig.Scene.CreateObject("TolvicGame").AddComponent<TolvicGame>();

        var settings = rig.Scene.CreateUIObject("Settings", rig.Screen).AddComponent<UISettings>();
        settings.shareGold = rig.Scene.CreateUIObject("ShareGold", settings.Transform).RectTransform;
        rig.Scene.CreateUIObject("GoldIcon", settings.shareGold!);
        var over = rig.Scene.CreateUIObject("GameOver", rig.Screen).AddComponent<GameOver>();
        var rate = rig.Scene.CreateUIObject("RateCoinBack", over.Transform);
        rig.Scene.CreateUIObject("Icon", rate.Transform);
        var rank = rig.Scene.CreateUIObject("RankUp", rig.Screen).AddComponent<RankUp>();
        rank.goldBack = rig.Scene.CreateUIObject("GoldBack", rank.Transform).RectTransform;
        rig.Scene.CreateUIObject("Icon", rank.goldBack!);
        game.ui.settings = settings;
        game.ui.gameOver = over;
        game.ui.rankUp = rank;
        return (game, (settings, over, rank));
    }
}
