/*
 * Sends pointer input through the fixture's host and checks which UI objects get which events, in
 * what order, and how buttons and toggles react. Recorders on several objects write "name:event"
 * into one shared list, so the list shows the order across objects too. Separate down, move and up
 * calls are each followed by a frame before anything is checked, while Click is checked straight
 * away. Positions are given in canvas reference units and turned into window pixels by W.
 */
using System.Numerics;
using Lintavo.Engine.UI;

namespace Lintavo.Engine.Tests.UI;

public sealed class PointerEventTests
{
    // Window pixels (top-left origin) of a reference point on the 540x960 window.
    private static Vector2 W(float refX, float refY) => new(refX / 2, 960 - refY / 2);

    /// <summary>
    /// Button a covers X 0 to 400 and b 600 to 1000, both inside the panel. The panel is a plain
    /// rect without an image, so what it records reaches it through its children.
    /// </summary>
    private static (UiFixture F, List<string> Log) TwoButtons()
    {
        var f = new UiFixture();
        var log = new List<string>();
        var panel = f.Rect("panel", f.Canvas.Transform, 0, 0, 1000, 400);
        panel.AddComponent<EventRecorder>().Log = log;
        var a = f.Image("a", panel.Transform, 0, 0, 400, 400);
        a.AddComponent<EventRecorder>().Log = log;
        f.Image("b", panel.Transform, 600, 0, 400, 400).AddComponent<EventRecorder>().Log = log;
        return (f, log);
    }

    [Fact]
    public void TapGivesEnterDownUpClickExitInOrder()
    {
        var (f, log) = TwoButtons();
        var p = W(100, 100);
        f.Host.Click(p.X, p.Y);
        // Enter and exit go to the hit object and then to its parent, but down, up and click stop
        // at a, the nearest handler. The exits come last because a released pointer hovers over
        // nothing.
        Assert.Equal(["a:enter", "panel:enter", "a:down", "a:up", "a:click", "a:exit", "panel:exit"], log);
    }

    [Fact]
    public void NoHoverWithoutAPress()
    {
        var (f, log) = TwoButtons();
        var p = W(100, 100);
        f.Host.PointerMove(p.X, p.Y);
        // The frames give the move a chance to be handled; without them an empty log would prove
        // nothing.
        f.Host.RunFrames(2);
        Assert.Empty(log);
    }

    [Fact]
    public void SlidingToAnotherObjectExitsAndEntersWhileTheDragStaysWithThePressedObject()
    {
        var (f, log) = TwoButtons();
        var start = W(100, 100);
        // This lands inside b, 300 pixels from the start and so far past the drag threshold in a
        // single move.
        var end = W(700, 100);
        var a = f.Scene.Find("Canvas/panel/a")!;
        f.Host.PointerDown(start.X, start.Y);
        f.Host.RunFrames(1);
        f.Host.PointerMove(end.X, end.Y);
        f.Host.RunFrames(1);
        f.Host.PointerUp(end.X, end.Y);
        f.Host.RunFrames(1);
        // The panel neither exits nor enters again at the crossing, since b lies in it as well.
        // The hover changes come before the drag begins, b gets no drag, up or click, and a gets
        // its up before its end.
        Assert.Equal(["a:enter", "panel:enter", "a:down", "a:exit", "b:enter", "a:begin", "a:drag", "a:up", "a:end", "b:exit", "panel:exit"], log);
        // Although the pointer was let go over b, the last event a received still names a as the
        // pressed object.
        Assert.Equal(a, a.GetComponent<EventRecorder>()!.Last!.PointerPress);
    }

    [Fact]
    public void EventsBubbleToTheNearestHandlerOfThatKind()
    {
        var f = new UiFixture();
        var log = new List<string>();
        var outer = f.Rect("outer", f.Canvas.Transform, 0, 0, 400, 400);
        outer.AddComponent<EventRecorder>().Log = log;
        var middle = f.Rect("middle", outer.Transform, 0, 0, 400, 400);
        // This object handles clicks and nothing else, so the two kinds of event must find
        // different receivers on the same way up from the leaf.
        var clicks = middle.AddComponent<ClickOnly>();
        f.Image("leaf", middle.Transform, 0, 0, 400, 400);
        var p = W(100, 100);
        f.Host.Click(p.X, p.Y);
        Assert.Equal(1, clicks.Clicks);
        // Down went past the click-only object to the outer recorder; the click went to the nearer handler.
        Assert.Contains("outer:down", log);
        Assert.DoesNotContain("outer:click", log);
        var data = outer.GetComponent<EventRecorder>()!.Last!;
        // The raw press is the object the ray hit, before the search for a handler, even though
        // the leaf handles nothing itself.
        Assert.Equal("leaf", data.RawPointerPress!.Name);
        // Event positions count from the bottom left, unlike the input: the press went in at
        // window Y 910 and is reported as 960 - 910 = 50.
        Assert.Equal(new Vector2(50, 50), data.PressPosition);
    }

    [Fact]
    public void ReleaseOutsideThePressedObjectDoesNotClickAndButtonReturnsToNormal()
    {
        var f = new UiFixture();
        var img = f.Image("btn", f.Canvas.Transform, 0, 0, 400, 400);
        var button = img.AddComponent<Button>();
        // Without a fade the tint takes its final value at once, so one frame is enough to compare
        // it.
        button.FadeDuration = 0;
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var inside = W(100, 100);
        var outside = W(800, 800);
        f.Host.PointerDown(inside.X, inside.Y);
        f.Host.RunFrames(1);
        Assert.Equal(SelectionState.Pressed, button.State);
        Assert.Equal(button.PressedColor, img.TransitionTint);
        f.Host.PointerMove(outside.X, outside.Y);
        f.Host.RunFrames(1);
        // The button leaves the pressed state as soon as the pointer slides off, while it is still
        // held down.
        Assert.Equal(SelectionState.Normal, button.State);
        f.Host.PointerUp(outside.X, outside.Y);
        f.Host.RunFrames(1);
        Assert.Equal(0, clicks);
        // A full click after the abandoned press shows that the press left nothing behind that
        // would block or double the next one.
        f.Host.Click(inside.X, inside.Y);
        Assert.Equal(1, clicks);
        Assert.Equal(Core.Color.White, img.TransitionTint);
    }

    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(false, true, 0)]  // button off
    [InlineData(true, false, 0)]  // group above off
    public void ClicksNeedAnInteractableButton(bool buttonOn, bool groupOn, int expected)
    {
        var f = new UiFixture();
        var panel = f.Rect("panel", f.Canvas.Transform, 0, 0, 400, 400);
        panel.AddComponent<CanvasGroup>().Interactable = groupOn;
        var button = f.Image("btn", panel.Transform, 0, 0, 400, 400).AddComponent<Button>();
        button.Interactable = buttonOn;
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var p = W(100, 100);
        f.Host.Click(p.X, p.Y);
        Assert.Equal(expected, clicks);
        // A group that is not interactable puts the button itself in the disabled state, just as
        // its own switch does, although the button's own flag is still on.
        Assert.Equal(expected == 1 ? SelectionState.Normal : SelectionState.Disabled, button.State);
    }

    [Fact]
    public void DragStartsPastTheThresholdAndTakesThePressAway()
    {
        var f = new UiFixture();
        var log = new List<string>();
        var dragger = f.Image("dragger", f.Canvas.Transform, 0, 0, 1000, 1000);
        dragger.AddComponent<EventRecorder>().Log = log;
        // The button takes the press but not the drag, so the drag goes up to its parent. That is
        // what sets the two against each other here.
        var button = f.Image("btn", dragger.Transform, 0, 0, 400, 400).AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var start = W(100, 100);
        f.Host.PointerDown(start.X, start.Y);
        f.Host.RunFrames(1);
        f.Host.PointerMove(start.X + 5, start.Y); // under the 10 px threshold
        f.Host.RunFrames(1);
        Assert.DoesNotContain("dragger:begin", log);
        f.Host.PointerMove(start.X + 30, start.Y);
        f.Host.RunFrames(1);
        // Enter and down are filtered out as they belong to the press. An up or exit on the
        // dragger would stay in the list and fail the check.
        Assert.Equal(["dragger:begin", "dragger:drag"], log.Where(l => !l.EndsWith("enter") && !l.EndsWith("down")));
        Assert.Equal(SelectionState.Normal, button.State); // it got its up when the drag took over
        // Going back to the starting point puts the release over the button again, so a missing
        // click can only mean that the drag cancelled the press.
        f.Host.PointerMove(start.X, start.Y);
        f.Host.RunFrames(1);
        f.Host.PointerUp(start.X, start.Y);
        f.Host.RunFrames(1);
        Assert.Equal(0, clicks);
        // The drag ends before the hover does, the same order as on any release.
        Assert.Equal("dragger:end", log[^2]);
        Assert.Equal("dragger:exit", log[^1]);
    }

    [Fact]
    public void TogglesInAGroupSwitchEachOtherOff()
    {
        var f = new UiFixture();
        var group = f.Rect("group", f.Canvas.Transform, 0, 0, 800, 400).AddComponent<ToggleGroup>();
        var one = f.Image("one", group.Transform, 0, 0, 400, 400).AddComponent<Toggle>();
        var two = f.Image("two", group.Transform, 400, 0, 400, 400).AddComponent<Toggle>();
        var check = f.Image("check", two.Transform, 0, 0, 10, 10);
        check.RaycastTarget = false;
        // The graphic follows the toggle's state through Enabled, which is how the checks below
        // see it.
        two.Graphic = check;
        one.Group = group;
        two.Group = group;
        // Only the first toggle's changes are collected: true from its own click, then false when
        // the group switches it off. The last click, on the second toggle, must add nothing.
        var changes = new List<bool>();
        one.OnValueChanged.AddListener(changes.Add);
        var p1 = W(100, 100);
        var p2 = W(500, 100);
        f.Host.Click(p1.X, p1.Y);
        Assert.True(one.IsOn);
        Assert.False(check.Enabled);
        f.Host.Click(p2.X, p2.Y);
        Assert.True(two.IsOn);
        Assert.False(one.IsOn);
        Assert.True(check.Enabled);
        f.Host.Click(p2.X, p2.Y); // switching off the only one is not allowed
        Assert.True(two.IsOn);
        Assert.Equal([true, false], changes);
    }
}
