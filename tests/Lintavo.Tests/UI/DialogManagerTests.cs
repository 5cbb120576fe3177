/*
 * Tests DialogManager.SetShowDialog, which takes a step and a loose list of values and opens the
 * dialog at once, closes an open offer first, or keeps the request until the player has closed a
 * plain dialog. The list holds the type, title and message, then event kinds that may each be
 * followed by a callback. Message reads the text on screen and PendingCount the requests still
 * held. One test goes through Dialogs directly and reads its own queue from WaitingCount.
 */
using Lintavo.Engine.UI;
using Lintavo.Shop;
using Lintavo.UI;

namespace Lintavo.Tests.UI;

[Collection(UiCollection.Name)]
public sealed class DialogManagerTests
{
    /// <summary>
    /// The type's number is used as the child index, so the panels must stand in the order of
    /// Dialogs.Type.
    /// </summary>
    private static string Message(UiRig rig, Dialogs.Type t) =>
        rig.Dialogs.childAnimations!.GetChild((int)t).Find("Context")!.GameObject.GetComponent<Label>()!.Text;

    [Fact]
    public void WithNoDialogShownTheRequestOpensAtOnceWithItsCallbacks()
    {
        using var rig = new UiRig();
        var ok = 0;
        // CANCEL comes without a callback, which is allowed. The cast matters: in a list of
        // objects the bare lambda would become a Func<int>, not a Dialogs.ActionEvent.
        DialogManager.SetShowDialog(DialogManager.Next_Normal,
            [Dialogs.Type.BigTips, "Purchase Failed!", "Please check your internet connect and try again!",
                Dialogs.EventKind.OK, (Dialogs.ActionEvent)(() => ok++), Dialogs.EventKind.CANCEL]);
        Assert.True(Dialogs.HasShowDialog());
        Assert.Equal("Please check your internet connect and try again!", Message(rig, Dialogs.Type.BigTips));
        DialogsTests.Open(rig);
        rig.Dialogs.OKDialog();
        DialogsTests.Closed(rig);
        Assert.Equal(1, ok);
    }

    [Fact]
    public void AnOpenOfferIsClosedFirstAndTheDialogShowsAfterItsCloseAnimation()
    {
        using var rig = new UiRig();
        var offerClosed = 0;
        Dialogs.SetNewSpecialDialog(new ShopData(), Dialogs.DK_BUY_SPECIAL_OFFER_ADS);
        Dialogs.SetEvent(Dialogs.EventKind.CLOSEOVER, () => offerClosed++);
        DialogsTests.Open(rig);

        DialogManager.SetShowDialog(DialogManager.Next_Normal, [Dialogs.Type.SmallTips, "", "Ads have been removed!"]);
        // One frame on, the offer is still the current dialog: the request has to wait for its
        // close animation.
        rig.Host.RunFrames(1);
        Assert.Equal(Dialogs.Type.NewSpecialOffer, rig.Dialogs.type);
        Assert.True(rig.Host.RunUntil(() => rig.Dialogs.type == Dialogs.Type.SmallTips, 120));
        // Being closed by a request still counts as a close for the offer, so its own CLOSEOVER
        // runs, once.
        Assert.Equal(1, offerClosed);
        Assert.Equal("Ads have been removed!", Message(rig, Dialogs.Type.SmallTips));
    }

    [Fact]
    public void RequestsWhileAPlainDialogShowsWaitForThePlayerAndEachShowsOnceInOrder()
    {
        using var rig = new UiRig();
        Dialogs.SetDialogs(Dialogs.Type.SmallTips, "", "reading", Dialogs.DK_NONE);
        DialogsTests.Open(rig);
        DialogManager.SetShowDialog(DialogManager.Next_Normal, [Dialogs.Type.SmallTips, "", "one"]);
        // A close-only request closes offers but not this plain dialog, and it must not show up as
        // an entry between "one" and "two".
        DialogManager.SetShowDialog(DialogManager.Next_Close, []);
        DialogManager.SetShowDialog(DialogManager.Next_Normal, [Dialogs.Type.BigTips, "TWO", "two"]);
        // Nobody presses anything for 60 frames, so the dialog being read must still be there.
        rig.Host.RunFrames(60);
        Assert.Equal("reading", Message(rig, Dialogs.Type.SmallTips));

        var seen = new List<string>();
        // One round more than the two dialogs expected: the third finds nothing and breaks, while
        // a repeated dialog would become a third entry.
        for (var i = 0; i < 3; i++)
        {
            rig.Dialogs.OKDialog();
            // Waits for the old dialog to go first; otherwise the next wait would be met at once
            // by the dialog still on screen.
            rig.Host.RunUntil(() => !rig.Dialogs.HasDialogShow, 120);
            if (!rig.Host.RunUntil(() => rig.Dialogs.HasDialogShow, 120))
                break;
            seen.Add(Message(rig, rig.Dialogs.type));
        }
        Assert.Equal(["one", "two"], seen);
        Assert.Equal(0, rig.Manager.PendingCount);
    }

    [Fact]
    public void TheSameMessageAskedAgainWhileItShowsOrWaitsIsNotStackedButADifferentOneWaits()
    {
        using var rig = new UiRig();
        Dialogs.SetDialogs(Dialogs.Type.SmallTips, "", "reading", Dialogs.DK_NONE);
        DialogsTests.Open(rig);
        // Three results of one kind while the player reads: one waits. The one on screen is not asked again either.
        for (var i = 0; i < 3; i++)
            DialogManager.SetShowDialog(DialogManager.Next_Normal, [Dialogs.Type.SmallTips, "", "Restore success!"]);
        DialogManager.SetShowDialog(DialogManager.Next_Normal, [Dialogs.Type.SmallTips, "", "reading"]);
        DialogManager.SetShowDialog(DialogManager.Next_Normal, [Dialogs.Type.BigTips, "", "Restore success!"]);
        // Five requests leave two: the three equal ones count as one, "reading" is already on
        // screen, and the BigTips request differs by its type although its text is the same.
        Assert.Equal(2, rig.Manager.PendingCount);

        var seen = new List<string>();
        // Four rounds for two expected dialogs leave room for a wrongly repeated one to be seen.
        for (var i = 0; i < 4; i++)
        {
            rig.Dialogs.OKDialog();
            rig.Host.RunUntil(() => !rig.Dialogs.HasDialogShow, 120);
            if (!rig.Host.RunUntil(() => rig.Dialogs.HasDialogShow, 120))
                break;
            seen.Add(rig.Dialogs.type + " " + Message(rig, rig.Dialogs.type));
            // Asked again while it shows: not once more after it.
            DialogManager.SetShowDialog(DialogManager.Next_Normal, [rig.Dialogs.type, "", Message(rig, rig.Dialogs.type)]);
        }
        Assert.Equal(["SmallTips Restore success!", "BigTips Restore success!"], seen);
    }

    [Fact]
    public void ASecondOpenOfTheSameQuestionDropsItsCallbacksAndTheFirstKeepsItsOwn()
    {
        using var rig = new UiRig();
        var asked = new List<int>();
        for (var i = 0; i < 3; i++)
        {
            // The lambdas would share the loop variable and all add its last value, 3. A copy for
            // each round shows whose callback ran.
            var n = i;
            Dialogs.SetDialogs(Dialogs.Type.BigTips, "RESTORE?", "restore it", Dialogs.DK_ASK_RESTORE);
            Dialogs.SetEvent(Dialogs.EventKind.OK, () => asked.Add(n));
        }
        // The first opening is current and the two repeats were dropped, so nothing waits.
        Assert.Equal(0, rig.Dialogs.WaitingCount);
        // Another kind of the same texts is another question, and waits.
        Dialogs.SetDialogs(Dialogs.Type.BigTips, "RESTORE?", "restore it", Dialogs.DK_NONE);
        Assert.Equal(1, rig.Dialogs.WaitingCount);
        DialogsTests.Open(rig);
        rig.Dialogs.OKDialog();
        rig.Host.RunFrames(60);
        // Only the first opening's callback ran; those of the dropped repeats would have added 1
        // or 2.
        Assert.Equal([0], asked);
        Assert.Equal(Dialogs.DK_NONE, rig.Dialogs.kind);
    }

    [Fact]
    public void ACloseOnlyRequestClosesAnOpenOfferAndOpensNothing()
    {
        using var rig = new UiRig();
        Dialogs.SetLimitedDialog(new ShopData());
        DialogsTests.Open(rig);
        DialogManager.SetShowDialog(DialogManager.Next_Close, []);
        DialogsTests.Closed(rig);
        // Gives a dialog that opens late the time to appear before its absence is checked.
        rig.Host.RunFrames(30);
        Assert.False(Dialogs.HasShowDialog());
        Assert.Equal(0, rig.Manager.PendingCount);
    }

    [Fact]
    public void AMalformedRequestIsDroppedWithALogLine()
    {
        using var rig = new UiRig();
        // The list must start with a Dialogs.Type. A string in its place makes the manager log a
        // line and go on instead of throwing.
        DialogManager.SetShowDialog(DialogManager.Next_Normal, ["no type"]);
        rig.Host.RunFrames(2);
        Assert.False(Dialogs.HasShowDialog());
        Assert.Contains(rig.Log, l => l.Text.Contains("dropped"));
    }
}
