/*
 * Checks how a slider turns its value into anchors for its fill and handle, and pointer input back
 * into a value. Bar builds a new fixture and slider on each call, so the tests share no state.
 * Anchors are read right after the value is set, with no frame in between, while the pointer test
 * runs a frame after each pointer call.
 */
using System.Numerics;
using Lintavo.Engine.UI;

namespace Lintavo.Engine.Tests.UI;

public sealed class SliderTests
{
    // A 400x40 track at reference (100, 100) holding a stretched fill and a 20-wide handle; the slider sits on the track.
    private static (UiFixture F, Slider Slider) Bar(SliderDirection direction = SliderDirection.LeftToRight, float handleSize = 0)
    {
        var f = new UiFixture();
        var track = f.Image("track", f.Canvas.Transform, 100, 100, 400, 40);
        var fill = f.Image("fill", track.Transform, 0, 0, 0, 0).RectTransform!;
        var handle = f.Image("handle", track.Transform, 0, 0, 20, 0).RectTransform!;
        // With the pivot in its middle, the handle's Position is the point at its anchors and not
        // its left edge; the expected 190 in the handle test counts on this.
        handle.Pivot = new Vector2(0.5f, 0.5f);
        var slider = track.AddComponent<Slider>();
        slider.Direction = direction;
        slider.HandleSize = handleSize;
        slider.FillRect = fill;
        slider.HandleRect = handle;
        f.Host.RunFrames(1);
        return (f, slider);
    }

    /// <summary>
    /// For the two reversed directions the far edge stays at 1 and the near one moves to 1 - 0.25 =
    /// 0.75. NaN must end as 0, which a plain Math.Clamp would not give, since it returns NaN.
    /// </summary>
    [Theory]
    [InlineData(SliderDirection.LeftToRight, 0.25f, 0, 0, 0.25f, 1)]
    [InlineData(SliderDirection.RightToLeft, 0.25f, 0.75f, 0, 1, 1)]
    [InlineData(SliderDirection.BottomToTop, 0.25f, 0, 0, 1, 0.25f)]
    [InlineData(SliderDirection.TopToBottom, 0.25f, 0, 0.75f, 1, 1)]
    [InlineData(SliderDirection.LeftToRight, 7f, 0, 0, 1, 1)]
    [InlineData(SliderDirection.LeftToRight, -1f, 0, 0, 0, 1)]
    [InlineData(SliderDirection.LeftToRight, float.NaN, 0, 0, 0, 1)]
    public void TheFillSpansFromTheStartToTheClampedValue(SliderDirection direction, float value, float minX, float minY, float maxX, float maxY)
    {
        var (_, slider) = Bar(direction);
        slider.Value = value;
        Assert.Equal(new Vector2(minX, minY), slider.FillRect!.AnchorMin);
        Assert.Equal(new Vector2(maxX, maxY), slider.FillRect.AnchorMax);
    }

    [Fact]
    public void APointHandleSitsAtTheValueAndAThumbStaysInsideTheTrack()
    {
        var (_, point) = Bar(SliderDirection.RightToLeft);
        point.Value = 0.3f;
        Assert.Equal(0.7f, point.HandleRect!.AnchorMin.X, 5);
        Assert.Equal(0.7f, point.HandleRect.AnchorMax.X, 5);
        Assert.Equal(190, point.HandleRect.Position.X, 1); // reference 100 + 0.7 * 400, at half scale

        var (_, thumb) = Bar(handleSize: 0.2f);
        thumb.Value = 1;
        // A thumb of 0.2 leaves 0.8 of the track to travel, so it spans 0.8 to 1 at value 1 and 0
        // to 0.2 at value 0.
        Assert.Equal(0.8f, thumb.HandleRect!.AnchorMin.X, 5);
        Assert.Equal(1f, thumb.HandleRect.AnchorMax.X, 5);
        thumb.Value = 0;
        Assert.Equal(0f, thumb.HandleRect.AnchorMin.X, 5);
        Assert.Equal(0.2f, thumb.HandleRect.AnchorMax.X, 5);
    }

    [Fact]
    public void PressingAndDraggingMovesTheValueToThePointerOnlyWhileInteractable()
    {
        var (f, slider) = Bar();
        var changes = new List<float>();
        slider.OnValueChanged.AddListener(changes.Add);
        // The window is half the reference size: reference (200, 120) is window (100, 960 - 60).
        f.Host.PointerDown(100, 900);
        f.Host.RunFrames(1);
        // Reference 200 lies (200 - 100) / 400 = 0.25 along the track; the move to window 200 is
        // reference 400 and gives 0.75.
        Assert.Equal(0.25f, slider.Value, 3);
        f.Host.PointerMove(200, 900);
        f.Host.RunFrames(1);
        f.Host.PointerMove(400, 900); // past the end
        f.Host.RunFrames(1);
        f.Host.PointerUp(400, 900);
        f.Host.RunFrames(1);
        Assert.Equal(1f, slider.Value);
        // There is no fourth entry: the release leaves the value at 1 and so sends nothing.
        Assert.Equal(new[] { 0.25f, 0.75f, 1f }, changes.Select(v => MathF.Round(v, 3)));

        // The same press gave 0.25 above, so a value still at 1 shows that it was ignored.
        slider.Interactable = false;
        f.Host.PointerDown(100, 900);
        f.Host.RunFrames(1);
        f.Host.PointerUp(100, 900);
        f.Host.RunFrames(1);
        Assert.Equal(1f, slider.Value);
    }

    [Fact]
    public void SettingWithoutNotifyMovesTheBarButSendsNothing()
    {
        var (_, slider) = Bar();
        var changes = 0;
        slider.OnValueChanged.AddListener(_ => changes++);
        slider.SetValueWithoutNotify(0.5f);
        // The value is already 0.5, so even the notifying setter has no change to send.
        slider.Value = 0.5f;
        Assert.Equal(0, changes);
        Assert.Equal(0.5f, slider.FillRect!.AnchorMax.X);
    }
}
