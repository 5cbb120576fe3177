/*
 * Tests Dialogs itself: how it fills its panels, in which order callbacks run, and how openings
 * wait for each other. A request makes its dialog current at once, or queues it when another is
 * current, and SetEvent then adds callbacks to the dialog requested last. HasShowDialog is true
 * from the request on, HasDialogShow only once the opening animation has ended. Open and Closed
 * wait on these two and also serve the other dialog test classes.
 */
using Lintavo.Daily;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.UI;

namespace Lintavo.Tests.UI;

[Collection(UiCollection.Name)]
public sealed class DialogsTests
{
    /// <summary>
    /// Picks the panel by position, so the children of childAnimations must follow the order of
    /// Dialogs.Type.
    /// </summary>
    private static Transform Panel(UiRig rig, Dialogs.Type t) => rig.Dialogs.childAnimations!.GetChild((int)t);

    /// <summary>
    /// The path may name a holder such as "TitleBack", as the label is also looked for below it.
    /// Inactive labels are included, so hidden parts can be read too.
    /// </summary>
    private static string Text(Transform panel, string path) =>
        panel.Find(path)!.GameObject.GetComponentInChildren<Label>(includeInactive: true)!.Text;

    /// <summary>
    /// Waits for the end of the opening, not just for the request, and fails if that takes more
    /// than 120 frames.
    /// </summary>
    internal static void Open(UiRig rig) => Assert.True(rig.Host.RunUntil(() => rig.Dialogs.HasDialogShow, 120));

    /// <summary>
    /// A dialog still opening or closing counts as shown here, so this returns only when none is
    /// current.
    /// </summary>
    internal static void Closed(UiRig rig) => Assert.True(rig.Host.RunUntil(() => !Dialogs.HasShowDialog(), 120));

    [Theory]
    [InlineData(Dialogs.DK_ASK_RESTORE, true)]
    [InlineData(Dialogs.DK_ANDROID_QUIT, true)]
    [InlineData(Dialogs.DK_NONE, false)]
    [InlineData(Dialogs.DK_SHARE_RANK, false)]
    public void TheBigPanelShowsItsCloseButtonOnlyForRestoreAndQuit(int kind, bool shown)
    {
        using var rig = new UiRig();
        Dialogs.SetDialogs(Dialogs.Type.BigTips, "RESTORE?", "Tap OK to restore.", kind);
        var panel = Panel(rig, Dialogs.Type.BigTips);
        Assert.Equal(shown, panel.Find("BtnClose")!.GameObject.ActiveSelf);
        Assert.Equal(("RESTORE?", "Tap OK to restore."), (Text(panel, "TitleBack"), Text(panel, "Context")));
        Assert.True(panel.GameObject.ActiveSelf);
        Assert.Equal(kind, rig.Dialogs.kind);
    }

    /// <summary>
    /// The DK_NONE row has no reward of its own and expects the label to stay untouched, which is
    /// why the test first writes "old label" into it.
    /// </summary>
    [Theory]
    [InlineData(Dialogs.Type.ImageTips, Dialogs.DK_DAILYSHARE, "+25")]
    [InlineData(Dialogs.Type.ImageTips, Dialogs.DK_SHARERECORD, "+15")]
    [InlineData(Dialogs.Type.ImageTips, Dialogs.DK_SHARE_RANK, "+50")]
    [InlineData(Dialogs.Type.GiftTips, Dialogs.DK_THANKSGIVING_DAY, "200 coins")]
    [InlineData(Dialogs.Type.GiftTips, Dialogs.DK_WELLCOME_BACK_0, "100 coins")]
    [InlineData(Dialogs.Type.GiftTips, Dialogs.DK_WELLCOME_BACK_1, "200 coins")]
    [InlineData(Dialogs.Type.GiftTips, Dialogs.DK_WELLCOME_BACK_2, "300 coins")]
    [InlineData(Dialogs.Type.GiftTips, Dialogs.DK_FEEDBACK_GIFT, "75 coins")]
    [InlineData(Dialogs.Type.GiftTips, Dialogs.DK_NONE, "old label")]
    public void RewardPanelsLabelTheirKindsAmount(Dialogs.Type t, int kind, string label)
    {
        using var rig = new UiRig();
        var daily = rig.Scene.CreateObject("Daily").AddComponent<DailyManager>();
        daily.Init();
        // Set after Init so that nothing done there can replace it. The 75 in the feedback row
        // then proves that the amount is read from here.
        daily.feedbackCoins = 75;
        var panel = Panel(rig, t);
        panel.Find("ImageIcons")!.GameObject.GetComponentInChildren<Label>(includeInactive: true)!.Text = "old label";
        Dialogs.SetDialogs(t, "Welcome Back!", "It's a gift for coming back!", kind);
        Assert.Equal(label, Text(panel, "ImageIcons"));
        Assert.Equal("Welcome Back!", Text(panel, "TitleBack"));
    }

    [Fact]
    public void TheSmallPanelHasNoTitleAndTheMiniGameKindRenamesItsButtons()
    {
        using var rig = new UiRig();
        Dialogs.SetDialogs(Dialogs.Type.MiniGame, "PLAY?", "A mini game is open.", Dialogs.DK_OPEN_MINIGAME);
        var mini = Panel(rig, Dialogs.Type.MiniGame);
        Assert.Equal(("YES,GO!", "NOT NOW"), (Text(mini, "BtnDialogSure/BtnText"), Text(mini, "BtnDialogCancel/BtnText")));
        rig.Dialogs.CancelDialog();
        Closed(rig);

        // OnSetDialog has no dialog for the number 1 and opens nothing, while DK_ON_SHARE_HELP
        // opens the small panel and is recorded as DK_NONE.
        rig.Dialogs.OnSetDialog(1);
        Assert.False(Dialogs.HasShowDialog());
        rig.Dialogs.OnSetDialog(Dialogs.DK_ON_SHARE_HELP);
        var small = Panel(rig, Dialogs.Type.SmallTips);
        Assert.True(small.GameObject.ActiveSelf);
        Assert.Equal(Dialogs.ShareHelpText, Text(small, "Context"));
        Assert.Equal((Dialogs.Type.SmallTips, Dialogs.DK_NONE), (rig.Dialogs.type, rig.Dialogs.kind));
        // The panel of the earlier dialog must be off, or both would show in the same box.
        Assert.False(mini.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheBoxIsCurrentAtOnceButShownOnlyWhenItsOpeningEnds()
    {
        using var rig = new UiRig();
        Dialogs.SetDialogs(Dialogs.Type.SmallTips, "", "Ads have been removed!", Dialogs.DK_NONE);
        Assert.True(Dialogs.HasShowDialog());
        Assert.False(rig.Dialogs.HasDialogShow);
        // The blocker is up while the box moves in and comes down when the opening ends, so a
        // press cannot reach a dialog that is still moving.
        Assert.True(Cuting.GetRaycast());
        Open(rig);
        Assert.False(Cuting.GetRaycast());
    }

    [Fact]
    public void OkRunsItsCallbackOnceAfterTheCloseStartedAndTheCloseEndRunsLast()
    {
        using var rig = new UiRig();
        var order = new List<string>();
        Dialogs.SetDialogs(Dialogs.Type.GiftTips, "Welcome Back!", "gift", Dialogs.DK_WELLCOME_BACK_1);
        // Recording nowTrigger shows the order: it already reads Close when the OK callback runs.
        Dialogs.SetEvent(Dialogs.EventKind.OK, () => order.Add("ok " + rig.Dialogs.dialogFrame!.nowTrigger));
        Dialogs.SetEvent(Dialogs.EventKind.CLOSEOVER, () => order.Add("closeover " + rig.Dialogs.HasDialogShow));
        Open(rig);

        rig.Dialogs.OKDialog();
        Assert.True(Cuting.GetRaycast());
        // A second press during the close must do nothing, or the list would hold a second "ok"
        // entry.
        rig.Dialogs.OKDialog();
        Closed(rig);
        Assert.Equal(["ok Close", "closeover False"], order);
        Assert.False(Cuting.GetRaycast());
        Assert.Equal(Dialogs.DK_NONE, rig.Dialogs.kind);
    }

    [Fact]
    public void ACallbackTheClosedDialogDidNotUseNeverFiresForALaterDialog()
    {
        using var rig = new UiRig();
        var paid = 0;
        Dialogs.SetDialogs(Dialogs.Type.GiftTips, "Thank You!", "gift", Dialogs.DK_FEEDBACK_GIFT);
        Dialogs.SetEvent(Dialogs.EventKind.OK, () => paid += 100);
        Open(rig);
        // Closes without using the OK callback. If that callback outlived its dialog, the OK on
        // the next one would add 100.
        rig.Dialogs.CloseDialog();
        Closed(rig);

        Dialogs.SetDialogs(Dialogs.Type.SmallTips, "", "Send success!", Dialogs.DK_NONE);
        Open(rig);
        rig.Dialogs.OKDialog();
        Closed(rig);
        Assert.Equal(0, paid);
    }

    [Fact]
    public void ConfirmOnAnOfferPanelAnswersEveryPressAndClosingByCodeFiresOnlyTheCloseEnd()
    {
        using var rig = new UiRig();
        var confirms = 0;
        var others = 0;
        var closeOver = 0;
        Dialogs.SetNewSpecialDialog(new Lintavo.Shop.ShopData(), Dialogs.DK_BUY_SPECIAL_OFFER_Gold);
        Dialogs.SetEvent(Dialogs.EventKind.CONFIRM, () => confirms++);
        Dialogs.SetEvent(Dialogs.EventKind.CLOSE, () => others++);
        Dialogs.SetEvent(Dialogs.EventKind.CLOSEOVER, () => closeOver++);
        Open(rig);
        // The kind passed for the offer is not kept as the dialog's kind, which reads DK_NONE.
        Assert.Equal(Dialogs.DK_NONE, rig.Dialogs.kind);
        Assert.True(rig.Dialogs.specialOffer!.Active);

        rig.Dialogs.ConfirmDialog();
        // Each press on an offer calls CONFIRM and leaves the panel open, unlike OK, which closes
        // its dialog and answers once.
        rig.Dialogs.ConfirmDialog();
        rig.Host.RunFrames(5);
        Assert.Equal(2, confirms);
        Assert.True(rig.Dialogs.HasDialogShow);

        // Closing by code skips the CLOSE callback and runs only CLOSEOVER, hence the 0 and the 1
        // beside the two confirms.
        rig.Dialogs.SetDialogClose();
        Closed(rig);
        Assert.Equal((2, 0, 1), (confirms, others, closeOver));
        Assert.True(rig.Dialogs.confirmBtnClose);
    }

    [Fact]
    public void OpeningsWhileADialogShowsWaitInOrderAndEachGetsItsOwnCallbacks()
    {
        using var rig = new UiRig();
        var heard = new List<string>();
        Dialogs.SetDialogs(Dialogs.Type.SmallTips, "", "first", Dialogs.DK_NONE);
        Dialogs.SetEvent(Dialogs.EventKind.OK, () => heard.Add("first ok"));
        Open(rig);
        Dialogs.SetDialogs(Dialogs.Type.BigTips, "SECOND", "second", Dialogs.DK_NONE);
        // Goes to the waiting second dialog, not to the first one on screen, because SetEvent
        // follows the last request.
        Dialogs.SetEvent(Dialogs.EventKind.OK, () => heard.Add("second ok"));
        Dialogs.SetAskDialog("THIRD", "third", Dialogs.DK_ASK_LOGOUTFB);
        Dialogs.SetEvent(Dialogs.EventKind.CONFIRM, () => heard.Add("third confirm"));
        Assert.Equal(2, rig.Dialogs.WaitingCount);
        // The waiting requests must not write into the panels or replace the dialog being read.
        Assert.Equal("first", Text(Panel(rig, Dialogs.Type.SmallTips), "Context"));

        rig.Dialogs.OKDialog();
        // Both conditions are needed: the type changes as soon as the next dialog becomes current,
        // before its opening has ended.
        Assert.True(rig.Host.RunUntil(() => rig.Dialogs.type == Dialogs.Type.BigTips && rig.Dialogs.HasDialogShow, 120));
        Assert.Equal("second", Text(Panel(rig, Dialogs.Type.BigTips), "Context"));
        rig.Dialogs.OKDialog();
        Assert.True(rig.Host.RunUntil(() => rig.Dialogs.type == Dialogs.Type.ImageTipsAsked && rig.Dialogs.HasDialogShow, 120));
        rig.Dialogs.ConfirmDialog();
        Closed(rig);
        // Gives a stray callback or a repeated dialog time to show up before the final counts.
        rig.Host.RunFrames(60);
        Assert.Equal(["first ok", "second ok", "third confirm"], heard);
        Assert.Equal(0, rig.Dialogs.WaitingCount);
    }

    [Fact]
    public void ADialogOpenedFromAnOkCallbackShowsAfterTheClosingOne()
    {
        using var rig = new UiRig();
        Dialogs.SetDialogs(Dialogs.Type.SmallTips, "", "first", Dialogs.DK_NONE);
        Dialogs.SetEvent(Dialogs.EventKind.OK, () => Dialogs.SetDialogs(Dialogs.Type.BigTips, "NEXT", "next", Dialogs.DK_NONE));
        Open(rig);
        rig.Dialogs.OKDialog();
        // The callback runs while the first dialog is still closing, so the new one has to queue
        // and the current type is unchanged.
        Assert.Equal(Dialogs.Type.SmallTips, rig.Dialogs.type);
        Assert.True(rig.Host.RunUntil(() => rig.Dialogs.type == Dialogs.Type.BigTips && rig.Dialogs.HasDialogShow, 120));
        Assert.False(Panel(rig, Dialogs.Type.SmallTips).GameObject.ActiveSelf);
    }
}
