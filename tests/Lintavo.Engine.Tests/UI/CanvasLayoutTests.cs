/*
 * Checks the way from a window size to the place of a UI rect on screen. The canvas scaler turns
 * window pixels into reference units of a 1080 by 1920 design, the root rect takes the window's
 * size in those units, and child rects are placed from anchors, pivot, position and size inside
 * their parent. RectUtility converts the result back to screen pixels, with y counted up from the
 * bottom. The tests using the default UiFixture have a 540 by 960 window, so one reference unit is
 * half a pixel.
 */
using System.Numerics;
using Lintavo.Engine.UI;

namespace Lintavo.Engine.Tests.UI;

public sealed class CanvasLayoutTests
{
    [Theory]
    // width, height, match -> scale factor
    [InlineData(540, 960, 0f, 0.5f)]
    [InlineData(1080, 1920, 0f, 1f)]
    [InlineData(720, 1280, 1f, 0.6666667f)]
    [InlineData(1080, 1080, 0f, 1f)]
    [InlineData(1080, 1080, 1f, 0.5625f)]
    [InlineData(1080, 1080, 0.5f, 0.75f)] // geometric mean of 1 and 0.5625
    [InlineData(1920, 1080, 0.5f, 1f)] // too wide by as much as too short
    public void ScalerFitsTheReferenceToTheWindow(int width, int height, float match, float scale)
    {
        var f = new UiFixture(width, height);
        f.Canvas.GetComponent<CanvasScaler>()!.MatchWidthOrHeight = match;
        f.Host.RunFrames(1);
        // The expected values fit (width / 1080)^(1 - match) * (height / 1920)^match. For 1920 by
        // 1080 at 0.5 that is the root of 1.7778 * 0.5625, which is 1.
        Assert.Equal(scale, f.Canvas.ScaleFactor, 4);
        var root = f.Canvas.RectTransform!;
        // A smaller scale gives a larger root in units: 540 pixels at 0.5 make 1080 units.
        Assert.Equal(width / scale, root.Size.X, 2);
        Assert.Equal(height / scale, root.Size.Y, 2);
        // The root's top-right corner is the window's top-right corner in screen pixels.
        Span<Vector2> corners = stackalloc Vector2[4];
        // The corners start at the bottom left, and index 2 is the opposite one.
        RectUtility.GetScreenCorners(root, corners);
        Assert.Equal(new Vector2(0, 0), corners[0]);
        Assert.Equal(width, corners[2].X, 2);
        Assert.Equal(height, corners[2].Y, 2);
    }

    [Fact]
    public void CanvasFollowsAWindowResize()
    {
        var f = new UiFixture();
        var child = f.Rect("c", f.Canvas.Transform, 0, 0, 0, 0).RectTransform!;
        // The stretched child takes its size from the canvas, so it shows whether a resize reaches
        // the children and not just the root.
        child.StretchToParent();
        f.Host.RunFrames(1);
        Assert.Equal(new Vector2(1080, 1920), child.Size);
        f.Host.Runtime.Screen.Width = 1080;
        f.Host.Runtime.Screen.Height = 1080;
        f.Host.RunFrames(1);
        // 1080 by 1080 units means a scale of 1, so the width alone decides in this fixture; going
        // by the height would give 1920 by 1920.
        Assert.Equal(1080f, child.Size.X, 2);
        Assert.Equal(1080f, child.Size.Y, 2);
    }

    /// <summary>
    /// Size is the anchor span plus the size delta, and the pivot sits at the anchor plus the
    /// position. Second case: the pivot is at (1080 - 20, 1920 - 40) = (1060, 1880), the rect
    /// reaches 200 left and 100 down to (860, 1780), and half of that is 430..530 by 890..940
    /// pixels.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2, Vector2, Vector2, Vector2> Cases => new()
    {
        // anchors min/max, pivot, anchored position, size delta -> screen min, screen max (540x960 window, scale 0.5)
        { "centre point", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(200, 100), new(220, 455), new(320, 505) },
        { "top-right point, pivot top-right", new(1, 1), new(1, 1), new(1, 1), new(-20, -40), new(200, 100), new(430, 890), new(530, 940) },
        { "bottom-left point, pivot centre", Vector2.Zero, Vector2.Zero, new(0.5f, 0.5f), new(100, 100), new(200, 200), new(0, 0), new(100, 100) },
        { "stretch with margins", Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-100, -200), new(25, 50), new(515, 910) },
        { "top band", new(0, 1), new(1, 1), new(0.5f, 1), Vector2.Zero, new(0, 300), new(0, 810), new(540, 960) },
        { "left column, offset", Vector2.Zero, new(0, 1), new(0, 0.5f), new(40, 0), new(100, -400), new(20, 100), new(70, 860) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AnchorsAndPivotPlaceRectsInScreenPixels(string name, Vector2 aMin, Vector2 aMax, Vector2 pivot, Vector2 pos,
        Vector2 delta, Vector2 min, Vector2 max)
    {
        var f = new UiFixture();
        var rt = f.Scene.CreateUIObject(name, f.Canvas.Transform).RectTransform!;
        rt.AnchorMin = aMin;
        rt.AnchorMax = aMax;
        rt.Pivot = pivot;
        rt.AnchoredPosition = pos;
        rt.SizeDelta = delta;
        // No frame runs between the setters and this read, so the rect has to be worked out from
        // the current values.
        var screen = RectUtility.GetScreenRect(rt);
        Assert.Equal(min.X, screen.X, 3);
        Assert.Equal(min.Y, screen.Y, 3);
        Assert.Equal(max.X, screen.XMax, 3);
        Assert.Equal(max.Y, screen.YMax, 3);
    }

    [Fact]
    public void NestedStretchAndPointRectsCompose()
    {
        var f = new UiFixture();
        var panel = f.Scene.CreateUIObject("panel", f.Canvas.Transform).RectTransform!;
        panel.AnchorMin = new Vector2(0.25f, 0.25f);
        panel.AnchorMax = new Vector2(0.75f, 0.75f);
        panel.SizeDelta = Vector2.Zero; // 540x960 reference units, centred
        var inner = f.Scene.CreateUIObject("inner", panel).RectTransform!;
        inner.StretchToParent();
        // Offsets move the corners from the parent's corners: the lower left in by (10, 20), the
        // upper right in by (30, 40). That leaves 540 - 40 by 960 - 60.
        inner.OffsetMin = new Vector2(10, 20);
        inner.OffsetMax = new Vector2(-30, -40);
        var dot = f.Scene.CreateUIObject("dot", inner).RectTransform!;
        dot.AnchorMin = dot.AnchorMax = new Vector2(1, 0);
        dot.SizeDelta = new Vector2(20, 20);
        Assert.Equal(new Vector2(500, 900), inner.Size);
        // The corner (780, 500) is at pixel (390, 250), and the dot's 20 units are 10 pixels, 5 to
        // each side.
        var screen = RectUtility.GetScreenRect(dot);
        // inner spans reference x 280..780, y 500..1400; the dot is centred on its bottom-right corner.
        Assert.Equal(new Vector2(385, 245), screen.Min);
        Assert.Equal(new Vector2(395, 255), screen.Max);
    }

    [Fact]
    public void ScreenPointToLocalPointRoundTripsThroughScaleAndRotation()
    {
        var f = new UiFixture();
        var rt = f.Rect("r", f.Canvas.Transform, 300, 400, 200, 100).RectTransform!;
        // Rotation and scale together make sure that the way back is a true inverse and not merely
        // a shift.
        rt.LocalEulerAngles = new Vector3(0, 0, 30);
        rt.LocalScale = new Vector3(2, 2, 1);
        var local = new Vector2(50, 25);
        var screen = RectUtility.LocalPointToScreenPoint(rt, local);
        Assert.True(RectUtility.ScreenPointToLocalPointInRectangle(rt, screen, out var back));
        Assert.Equal(local.X, back.X, 3);
        Assert.Equal(local.Y, back.Y, 3);
        Assert.True(RectUtility.RectangleContainsScreenPoint(rt, screen));
        // One unit left of the rect, but still within the upright box around the rotated rect on
        // screen. A test against that box would accept it.
        Assert.False(RectUtility.RectangleContainsScreenPoint(rt, RectUtility.LocalPointToScreenPoint(rt, new Vector2(-1, 50))));
    }
}
