/*
 * Drags a scroll view with pointer input and checks how its content moves, resists, springs back,
 * coasts and stops. The content is 1200 high in a view of 400, so its Y offset runs from 0 at the
 * top end to 800 at the bottom, while the normalized position runs the other way, from 1 to 0.
 * Input is in window pixels, each worth two reference units, and springs and inertia advance only
 * as frames are run. View builds the scene and DragUp plays a drag over several frames.
 */
using System.Numerics;
using Lintavo.Engine.UI;

namespace Lintavo.Engine.Tests.UI;

public sealed class ScrollRectTests
{
    // A 400x400 vertical view at the bottom-left of the canvas with a 400x1200 content anchored to its top.
    private static (UiFixture F, ScrollRect Scroll, Engine.Scene.RectTransform Content) View(MovementType movement = MovementType.Elastic)
    {
        var f = new UiFixture();
        var view = f.Image("view", f.Canvas.Transform, 0, 0, 400, 400);
        view.AddComponent<RectMask>();
        var scroll = view.AddComponent<ScrollRect>();
        var content = f.Scene.CreateUIObject("content", view.Transform).RectTransform!;
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0, 1);
        content.SizeDelta = new Vector2(400, 1200);
        scroll.Content = content;
        // With the horizontal axis off, the content's X must stay at 0 however the pointer moves.
        scroll.Horizontal = false;
        scroll.MovementType = movement;
        return (f, scroll, content);
    }

    // Presses at a reference point, moves up by dy reference units in steps (one frame each), optionally releases.
    private static void DragUp(UiFixture f, float dy, int steps, bool release = true)
    {
        var x = 100f;
        var y = 960 - 100f; // window pixels of reference (200, 200)
        f.Host.PointerDown(x, y);
        f.Host.RunFrames(1);
        for (var i = 1; i <= steps; i++)
        {
            // Window Y grows downwards, so moving up subtracts, and a negative dy pulls the
            // content down. For dy 300 in 6 steps each frame moves 25 pixels, or 50 units.
            f.Host.PointerMove(x, y - dy / 2 * i / steps);
            f.Host.RunFrames(1);
        }
        // Leaves the pointer held, for a caller that wants to look at the content in mid-drag and
        // release it later.
        if (!release)
            return;
        f.Host.PointerUp(x, y - dy / 2);
        f.Host.RunFrames(1);
    }

    [Fact]
    public void DraggingMovesTheContentFromWhereTheDragBegan()
    {
        var (f, scroll, content) = View();
        scroll.Inertia = false;
        var x = 100f;
        var y = 860f;
        f.Host.PointerDown(x, y);
        f.Host.RunFrames(1);
        f.Host.PointerMove(x, y - 12); // past the threshold: the drag begins here (24 reference units up)
        f.Host.RunFrames(1);
        f.Host.PointerMove(x, y - 100);
        f.Host.RunFrames(1);
        // The 12 pixels that started the drag do not count: (100 - 12) * 2 = 176.
        Assert.Equal(176, content.AnchoredPosition.Y, 2);
        Assert.Equal(0, content.AnchoredPosition.X);
        f.Host.PointerUp(x, y - 100);
        f.Host.RunFrames(5);
        Assert.Equal(176, content.AnchoredPosition.Y, 2);
        Assert.Equal(1 - 176f / 800, scroll.VerticalNormalizedPosition, 4);
    }

    [Fact]
    public void PullingPastTheEndResistsAndSpringsBack()
    {
        var (f, scroll, content) = View();
        DragUp(f, -212, 4, release: false); // pull the content down past its top end
        var pulled = content.AnchoredPosition.Y;
        // The drag began one step (53 units) in, so the pointer went 159 units past the end; the content lags behind.
        var expected = -(1 - 1 / (159 * 0.55f / 400 + 1)) * 400;
        Assert.Equal(expected, pulled, 1);
        // Releases where DragUp stopped, 106 pixels below its start, so the release adds no
        // movement.
        f.Host.PointerUp(100, 860 + 106);
        f.Host.RunFrames(3);
        // After three frames the content must be on its way back by at least one unit but not yet
        // home, which rules out a jump to the end.
        Assert.InRange(content.AnchoredPosition.Y, pulled + 1, -0.01f);
        f.Host.RunFrames(60);
        Assert.Equal(0, content.AnchoredPosition.Y, 1);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }

    [Fact]
    public void ClampedStopsExactlyAtTheEnd()
    {
        var (f, _, content) = View(MovementType.Clamped);
        // Pulls down while already at the top end, where the elastic view would give way.
        DragUp(f, -300, 4);
        Assert.Equal(0, content.AnchoredPosition.Y, 3);
        // Far more than the 800 units there are, so neither the drag nor the frames after it may
        // carry the content past the bottom end.
        DragUp(f, 2000, 4);
        f.Host.RunFrames(30);
        Assert.Equal(800, content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void InertiaCarriesAFlingAndSlowsDown()
    {
        var (f, scroll, content) = View();
        DragUp(f, 300, 6);
        var atRelease = content.AnchoredPosition.Y;
        var speed = scroll.Velocity.Y;
        // The content must still have speed after the release, or the comparisons below would say
        // nothing about slowing down.
        Assert.True(speed > 100, $"fling speed {speed}");
        f.Host.RunFrames(10);
        var later = content.AnchoredPosition.Y;
        Assert.True(later > atRelease + 10);
        Assert.True(scroll.Velocity.Y < speed);
        f.Host.RunFrames(600);
        // The speed must end at exactly zero and not just fade towards it.
        Assert.Equal(0, scroll.Velocity.Y);
        // Nothing may pull the content back once it has coasted, and it may pass the bottom end by
        // half a unit at most.
        Assert.InRange(content.AnchoredPosition.Y, later, 800.5f);
    }

    [Fact]
    public void WithoutInertiaTheContentStopsOnRelease()
    {
        var (f, scroll, content) = View();
        scroll.Inertia = false;
        DragUp(f, 300, 6);
        var atRelease = content.AnchoredPosition.Y;
        f.Host.RunFrames(10);
        // Compared without a tolerance, because the content may not move at all.
        Assert.Equal(atRelease, content.AnchoredPosition.Y);
    }

    [Fact]
    public void NormalizedPositionByCodeMovesTheContentAndReportsTheChange()
    {
        var (f, scroll, content) = View();
        var reported = new List<Vector2>();
        scroll.OnValueChanged.AddListener(reported.Add);
        f.Host.RunFrames(1);
        scroll.VerticalNormalizedPosition = 0; // the bottom end
        // Setting the position moves the content at once, before any frame.
        Assert.Equal(800, content.AnchoredPosition.Y, 3);
        f.Host.RunFrames(1);
        // One report in total: the frame run before the change must not have sent one.
        Assert.Equal(0, Assert.Single(reported).Y, 4);
        scroll.VerticalNormalizedPosition = 0.25f;
        // A quarter up from the bottom is (1 - 0.25) * 800 = 600.
        Assert.Equal(600, content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void DraggingOverAButtonScrollsInsteadOfClicking()
    {
        var (f, _, content) = View();
        var button = f.Image("btn", content, 0, -400, 400, 400).AddComponent<Button>();
        // Both calls reach the same transform. Anchored to the content's top left, the button
        // covers the content's first 400 units, which is the part in view and under the drag.
        button.Image().RectTransform!.AnchorMin = button.RectTransform!.AnchorMax = new Vector2(0, 1);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        DragUp(f, 200, 4);
        Assert.Equal(0, clicks);
        // The first of the four 50 unit steps only starts the drag, which leaves about 150 of
        // scrolling.
        Assert.True(content.AnchoredPosition.Y > 100);
    }
}

internal static class ButtonTestExtensions
{
    /// <summary>
    /// The ! only quiets the null warning: a button without an Image gives null here, and the
    /// caller fails when it uses the result.
    /// </summary>
    public static Image Image(this Button b) => b.GetComponent<Image>()!;
}
