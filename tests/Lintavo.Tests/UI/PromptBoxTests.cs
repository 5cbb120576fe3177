/*
 * Checks the overlays that sit above the screens: the prompt box as toast and as banner, and the
 * waiting spinner, together with the input blocker they share. Tests call the static entry points,
 * run the rig's frames for a given number of seconds and read the state back from the rig's
 * instances. Timing matters throughout, because a toast lasts 0.66 seconds plus its hold time and
 * refuses another one until it has ended.
 */
using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.Diagnostics;
using Lintavo.UI;

namespace Lintavo.Tests.UI;

/// <summary>
/// The static entry points are shared by the whole process, so these tests belong to a collection,
/// whose tests xUnit does not run in parallel with each other.
/// </summary>
[Collection(UiCollection.Name)]
public sealed class PromptBoxTests
{
    [Fact]
    public void AToastSlidesDownHoldsAndReturnsAndASecondOneMeanwhileIsDropped()
    {
        using var rig = new UiRig();
        var rest = rig.Prompt.RectTransform!.AnchoredPosition;
        PromptBox.SetBoxShow("Already found", PromptBox.ToastTime);
        Assert.True(rig.Prompt.blnInAnim);
        // Half a second is enough for the slide down, so the box is read at its lowest point, in
        // its hold.
        rig.Host.RunFrames(rig.Frames(0.5));
        Assert.Equal(rest.Y - PromptBox.ToastDrop, rig.Prompt.RectTransform.AnchoredPosition.Y, 0.01f);

        PromptBox.SetBoxShow("Second", PromptBox.ToastTime);
        Assert.Equal("Already found", rig.Prompt.textContent!.Text);

        // The toast's full length less the 0.5 seconds already run, with one extra frame so that
        // rounding cannot leave it unfinished.
        rig.Host.RunFrames(rig.Frames(0.66 + PromptBox.ToastTime - 0.5) + 1);
        Assert.False(rig.Prompt.blnInAnim);
        Assert.Equal(rest, rig.Prompt.RectTransform.AnchoredPosition);
        PromptBox.SetBoxShow("Third", PromptBox.ToastTime);
        Assert.Equal("Third", rig.Prompt.textContent.Text);
    }

    [Fact]
    public void TheBannerBlocksInputWhileItSweepsAndEndsOneWidthRightOfTheCentre()
    {
        using var rig = new UiRig();
        PromptBox.SetBoxReadyGo("Use the letter!", 1f);
        Assert.True(Cuting.GetRaycast());
        rig.Host.RunFrames(rig.Frames(1.0));
        Assert.True(Cuting.GetRaycast());
        // The window is 540 pixels wide, so 270 is its centre: after one second the banner is
        // still held there.
        Assert.Equal(0, rig.Prompt.RectTransform!.Position.X - 270, 1f);
        rig.Host.RunFrames(rig.Frames(0.8) + 1);
        Assert.False(Cuting.GetRaycast());
        Assert.False(rig.Prompt.blnInAnim);
        // The root is 1080 units wide; one width right of the centre is 540 window pixels further.
        Assert.Equal(270 + 540, rig.Prompt.RectTransform.Position.X, 1f);
    }

    [Fact]
    public void AToastEndingUnderAnotherOwnersRaiseLowersTheBlocker()
    {
        using var rig = new UiRig();
        PromptBox.SetBoxShow("tip", 0.2f);
        Cuting.SetRaycast(true);
        // 0.2 seconds of hold plus 0.66 of movement make 0.86. The toast's end lowers the blocker
        // even though the raise came from elsewhere, so an owner cannot count on its raise
        // outlasting a toast.
        rig.Host.RunFrames(rig.Frames(0.86) + 2);
        Assert.False(Cuting.GetRaycast());
    }

    [Fact]
    public void ADialogOpeningOverAToastSendsItBackAndLeavesTheBlockerToWhoeverRaisedIt()
    {
        using var rig = new UiRig();
        var stack = rig.Canvas.GameObject.AddComponent<ScreenStack>();
        var dialog = rig.Scene.CreateUIObject("Dialog", rig.Canvas);
        // Made inactive before it is registered, so that the later activation counts as an
        // opening.
        dialog.SetActive(false);
        stack.Register(dialog.Transform, ScreenStack.Band.Dialog);
        var rest = rig.Prompt.RectTransform!.AnchoredPosition;
        PromptBox.SetBoxShow("tip", PromptBox.ToastTime);
        rig.Host.RunFrames(rig.Frames(0.5));
        // The dialog holds input while it opens.
        Cuting.SetRaycast(true);
        dialog.SetActive(true);
        // The interrupted toast skips the rest of its hold and is back within one ToastMove.
        // Unlike a toast that ends by itself, it must not lower the blocker, or the opening dialog
        // would lose its hold on input.
        rig.Host.RunFrames(rig.Frames(PromptBox.ToastMove) + 1);
        Assert.False(rig.Prompt.blnInAnim);
        Assert.Equal(rest, rig.Prompt.RectTransform.AnchoredPosition);
        Assert.True(Cuting.GetRaycast());
    }

    [Fact]
    public void TheSpinnerIsAFlagThatCatchesInputAndGivesUpAfterItsTimeOut()
    {
        using var rig = new UiRig();
        var (_, clicks) = rig.Target("Buy", Vector2.Zero);
        var failed = 0;
        Waiting.SetWaiting(true, () => failed++);
        // A second request while waiting does not stack: after the time-out just one failure
        // callback has run, and the spinner is gone.
        Waiting.SetWaiting(true, () => failed++);
        Assert.True(Waiting.GetWaiting());
        Assert.Equal(1, rig.Waiting.group!.Alpha);
        Assert.True(rig.Waiting.loadGraphic!.GameObject.ActiveSelf);
        Assert.Equal(Waiting.SpinAnimation, rig.Waiting.loadGraphic.CurrentAnimation);
        // The window's centre, where the target lies; the spinner above it has to swallow this
        // click, and the same click gets through after the time-out.
        rig.Host.Click(270, 480);
        Assert.Equal(0, clicks());

        rig.Host.RunFrames(rig.Frames(Waiting.TimeOut) + 1);
        Assert.False(Waiting.GetWaiting());
        Assert.Equal(1, failed);
        Assert.Contains(rig.Log, l => l.Level == LogLevel.Warning && l.Text.StartsWith("Waiting:"));
        rig.Host.Click(270, 480);
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void HidingTheSpinnerInTimeCancelsItsTimeOut()
    {
        using var rig = new UiRig();
        var failed = 0;
        Waiting.SetWaiting(true, () => failed++);
        rig.Host.RunFrames(60);
        Waiting.SetWaiting(false);
        Assert.Equal(0, rig.Waiting.group!.Alpha);
        // A whole time-out counted from the hiding, so the original deadline has certainly passed
        // as well.
        rig.Host.RunFrames(rig.Frames(Waiting.TimeOut));
        Assert.Equal(0, failed);
    }
}
