/*
 * Checks two pure rules behind the window: the flip between window and screen pixels, whose y axes
 * run opposite ways, and the pause decision made from focus and minimise flags.
 */
using System.Numerics;
using Lintavo.Engine.Raylib;

namespace Lintavo.Engine.Tests.Hosting;

public sealed class WindowMappingTests
{
    [Theory]
    [InlineData(0f, 0f, 960, 0f, 960f)]
    [InlineData(0f, 960f, 960, 0f, 0f)]
    [InlineData(270f, 100f, 960, 270f, 860f)]
    [InlineData(10.5f, 0.25f, 600, 10.5f, 599.75f)]
    public void WindowPixelsFlipToScreenPixels(float x, float y, int height, float sx, float sy)
    {
        // Only y changes, to height - y: with height 960, y 100 becomes 860.
        var screen = PointerMapping.ToScreen(new Vector2(x, y), height);
        Assert.Equal(new Vector2(sx, sy), screen);
        Assert.Equal(new Vector2(x, y), PointerMapping.ToWindow(screen, height));
    }

    // Each step: (focused, minimised) fed, expected pause.
    [Theory]
    [InlineData("never focused runs", "ff:0 ff:0")]
    [InlineData("focus then loss pauses", "tf:0 ff:1 ff:1")]
    [InlineData("regaining resumes", "tf:0 ff:1 tf:0")]
    [InlineData("minimised pauses even unfocused from the start", "ft:1 ff:0")]
    [InlineData("minimised while focused", "tf:0 tt:1 tf:0")]
    public void FocusAndMinimiseDrivePause(string label, string steps)
    {
        var tracker = new FocusPauseTracker();
        foreach (var step in steps.Split(' '))
        {
            // One tracker takes the steps in turn because the answer depends on history: "ff" runs
            // before any focus but pauses after it.
            var paused = tracker.Update(step[0] == 't', step[1] == 't');
            Assert.True((step[3] == '1') == paused, $"{label}: step {step}");
        }
    }
}
