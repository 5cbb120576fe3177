/*
 * Tests how DialogFrame moves a popup in and out, when the popup can be seen, and when its open
 * and close callbacks run. Popup builds a panel with a frame attached; a test then sets type,
 * delay or callbacks, calls Open or Close, and runs the clip's length in frames before it checks.
 * The few frames added to each length leave room for the start of the clip and its end event.
 */
using System.Numerics;
using Lintavo.Engine.Animation;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.UI;

namespace Lintavo.Tests.UI;

[Collection(UiCollection.Name)]
public sealed class DialogFrameTests
{
    private static DialogFrame Popup(UiRig rig, bool autoOpen, bool active)
    {
        var go = rig.Scene.CreateUIObject("Popup", rig.Screen);
        go.RectTransform!.SizeDelta = new Vector2(600, 400);
        go.AddComponent<Image>();
        var frame = DialogFrame.Attach(go, autoOpen);
        // The state is set after the frame is attached, and the one frame that follows runs with
        // the popup in that state.
        go.SetActive(active);
        rig.Host.RunFrames(1);
        return frame;
    }

    /// <summary>
    /// Popup adds no Animator itself, so this relies on Attach having put one on the popup's own
    /// object.
    /// </summary>
    private static string State(DialogFrame f) => f.GetComponent<Animator>()!.GetCurrentStateInfo().Name;

    [Fact]
    public void OpenPlaysTheMoveInOfItsTypeAndItsEndEventRunsTheOpenCallbackOnce()
    {
        using var rig = new UiRig(overlays: false);
        var frame = Popup(rig, autoOpen: false, active: false);
        frame.openType = DialogFrame.MoveTpye.LEFT_RIGHT;
        var opened = 0;
        frame.open = () => opened++;

        frame.Open();
        Assert.True(frame.GameObject.ActiveSelf);
        // Open activates the popup but leaves it transparent. Two frames later it is opaque and
        // already off to the left, so it does not show at its resting place before the move.
        Assert.Equal(0, frame.canvasGroup!.Alpha);
        Assert.True(frame.blnInAnimation);

        rig.Host.RunFrames(2);
        Assert.Equal(1, frame.canvasGroup.Alpha);
        // LEFT_RIGHT plays state 1, while a frame whose openType is left alone plays state 0, as a
        // later test expects.
        Assert.Equal(PopupClips.InState(1), State(frame));
        Assert.True(frame.RectTransform!.AnchoredPosition.X < 0, "moves in from the left");

        rig.Host.RunFrames(rig.Frames(PopupClips.InLength) + 2);
        Assert.Equal(1, opened);
        Assert.False(frame.blnInAnimation);
        Assert.Equal(Vector2.Zero, frame.RectTransform.AnchoredPosition);
    }

    [Theory]
    [InlineData(DialogFrame.MoveTpye.UP_DOWN)]
    [InlineData(DialogFrame.MoveTpye.LEFT_RIGHT)]
    [InlineData(DialogFrame.MoveTpye.DOWN_UP)]
    [InlineData(DialogFrame.MoveTpye.RIGHT_LEFT)]
    [InlineData(DialogFrame.MoveTpye.SMALL_BIG)]
    public void EveryDirectionEndsBothMovementsWithItsEvent(DialogFrame.MoveTpye type)
    {
        using var rig = new UiRig(overlays: false);
        var frame = Popup(rig, autoOpen: false, active: false);
        frame.openType = frame.closeType = type;
        // One list for both callbacks checks their order as well as their number.
        var ends = new List<string>();
        frame.open = () => ends.Add("open");
        frame.close = () => ends.Add("close");
        frame.Open();
        rig.Host.RunFrames(rig.Frames(PopupClips.InLength) + 3);
        // Position and scale are both checked for each type, so whichever of them a clip changes
        // must end at rest.
        Assert.Equal(Vector2.Zero, frame.RectTransform!.AnchoredPosition);
        Assert.Equal(Vector3.One, frame.Transform.LocalScale);
        frame.Close();
        rig.Host.RunFrames(rig.Frames(PopupClips.OutLength) + 3);
        Assert.Equal(["open", "close"], ends);
    }

    [Fact]
    public void CloseDeactivatesThePopupBeforeItsCloseCallbackRuns()
    {
        using var rig = new UiRig(overlays: false);
        var frame = Popup(rig, autoOpen: false, active: true);
        frame.Open();
        rig.Host.RunFrames(rig.Frames(PopupClips.InLength) + 3);
        // Starts as null so that a callback that never ran fails too: Assert.False rejects null as
        // well as true.
        bool? activeInCallback = null;
        frame.close = () => activeInCallback = frame.GameObject.ActiveSelf;

        frame.Close();
        // Close only starts the movement; the popup has to stay active for its animation to play.
        Assert.True(frame.GameObject.ActiveSelf);
        rig.Host.RunFrames(rig.Frames(PopupClips.OutLength) + 3);
        Assert.False(activeInCallback);
        Assert.False(frame.GameObject.ActiveSelf);
        Assert.False(frame.blnInAnimation);
    }

    [Fact]
    public void OpenOnAnActivePopupWithoutDelayTriggersInTheSameCall()
    {
        using var rig = new UiRig(overlays: false);
        var frame = Popup(rig, autoOpen: false, active: true);
        frame.Open();
        // One frame is enough here, as the popup is already active and Open sets the trigger
        // itself.
        rig.Host.RunFrames(1);
        Assert.Equal(PopupClips.InState(0), State(frame));
        Assert.Equal(1, frame.canvasGroup!.Alpha);
    }

    [Fact]
    public void ADelayKeepsThePopupInvisibleUntilItMovesIn()
    {
        using var rig = new UiRig(overlays: false);
        var frame = Popup(rig, autoOpen: false, active: true);
        frame.delayTime = 0.5f;
        var opened = 0;
        frame.open = () => opened++;
        frame.Open();
        // 0.4 seconds is still inside the 0.5 second delay. The later run adds the missing 0.1 and
        // the clip's length.
        rig.Host.RunFrames(rig.Frames(0.4));
        Assert.Equal(0, frame.canvasGroup!.Alpha);
        Assert.Equal("Idle", State(frame));
        rig.Host.RunFrames(rig.Frames(0.1 + PopupClips.InLength) + 3);
        Assert.Equal(1, opened);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ActivatingOpensOnlyWithAutoOpen(bool autoOpen)
    {
        using var rig = new UiRig(overlays: false);
        var frame = Popup(rig, autoOpen, active: false);
        var opened = 0;
        frame.open = () => opened++;
        frame.GameObject.SetActive(true);
        rig.Host.RunFrames(rig.Frames(PopupClips.InLength) + 4);
        Assert.Equal(autoOpen ? 1 : 0, opened);
        // Without auto open, an activated popup stays transparent until Open is called.
        Assert.Equal(autoOpen ? 1 : 0, frame.canvasGroup!.Alpha);
    }

    [Fact]
    public void ACloseDuringTheOpeningEndsAsAClose()
    {
        using var rig = new UiRig(overlays: false);
        var frame = Popup(rig, autoOpen: false, active: true);
        var opened = 0;
        var closed = 0;
        frame.open = () => opened++;
        frame.close = () => closed++;
        frame.Open();
        rig.Host.RunFrames(5);
        frame.Close();
        // Long enough for both clips in full, so an opening that still ended after the close would
        // be counted and break the 0.
        rig.Host.RunFrames(rig.Frames(PopupClips.InLength + PopupClips.OutLength) + 4);
        Assert.Equal((0, 1), (opened, closed));
        Assert.False(frame.GameObject.ActiveSelf);
    }
}
