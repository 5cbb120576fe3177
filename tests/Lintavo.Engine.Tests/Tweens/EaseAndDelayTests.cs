/*
 * Checks where a tween stands at a given moment under different easings, delays, start values,
 * speeds, clocks and rotation modes. Tests set up a tween, step a counted number of frames and
 * compare with a value worked out by hand: elapsed time less the delay, over the duration, goes
 * through the curve and scales the distance.
 */
using System.Numerics;
using Lintavo.Engine.Tweens;

namespace Lintavo.Engine.Tests.Tweens;

public sealed class EaseAndDelayTests
{
    // Move x from 0 to 100 in one second; x after the given number of 1/60 s frames.
    [Theory]
    [InlineData(Ease.Linear, 0f, 30, 50f)]
    [InlineData(Ease.Linear, 0f, 60, 100f)]
    [InlineData(Ease.InQuad, 0f, 30, 25f)]
    [InlineData(Ease.OutQuad, 0f, 30, 75f)]
    [InlineData(Ease.InOutQuad, 0f, 15, 12.5f)]
    [InlineData(Ease.InOutQuad, 0f, 45, 87.5f)]
    [InlineData(Ease.InCubic, 0f, 30, 12.5f)]
    [InlineData(Ease.OutCubic, 0f, 30, 87.5f)]
    [InlineData(Ease.InQuart, 0f, 30, 6.25f)]
    [InlineData(Ease.InQuint, 0f, 30, 3.125f)]
    [InlineData(Ease.InOutSine, 0f, 30, 50f)]
    [InlineData(Ease.InSine, 0f, 30, 29.289322f)]
    [InlineData(Ease.OutExpo, 0f, 30, 96.875f)]
    [InlineData(Ease.InCirc, 0f, 30, 13.397460f)]
    [InlineData(Ease.InBack, 0f, 30, -8.769750f)]
    [InlineData(Ease.OutBounce, 0f, 30, 76.5625f)]
    [InlineData(Ease.OutElastic, 0f, 60, 100f)]
    [InlineData(Ease.Linear, 0.5f, 30, 0f)]
    [InlineData(Ease.Linear, 0.5f, 45, 25f)]
    [InlineData(Ease.Linear, 0.5f, 90, 100f)]
    [InlineData(Ease.OutQuad, 1f, 90, 75f)]
    public void PositionAtTime(Ease ease, float delay, int frames, float expected)
    {
        var f = new TweenFixture();
        f.T.LocalMoveTo(new Vector3(100, 0, 0), 1f).Ease(ease).Delay(delay);
        // InQuad after 30 frames is 0.5 squared, so 25. Linear with a 0.5 s delay has moved for 15
        // of 45 frames, also 25. OutExpo is 1 - 2^-5, so 96.875.
        f.Frames(frames);
        Assert.Equal(expected, f.X, 0.01f);
    }

    [Fact]
    public void EveryEaseStartsAtZeroAndEndsAtOne()
    {
        // Walks the enum, so a newly added ease is checked without a new row.
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, Easing.Evaluate(ease, 0f), 1e-5f);
            Assert.Equal(1f, Easing.Evaluate(ease, 1f), 1e-5f);
            // Just before the end the curve must already be near 1, which catches one that only
            // jumps there at exactly 1.
            Assert.Equal(1f, Easing.Evaluate(ease, 0.999999f), 0.01f);
        }
    }

    [Fact]
    public void CompletingLandsExactlyOnTheEndValue()
    {
        var f = new TweenFixture();
        f.T.LocalPosition = new Vector3(0.1f, 0.2f, 0.3f);
        var end = new Vector3(0.7f, 1.3f, -0.9f);
        f.T.LocalMoveTo(end, 0.37f).Ease(Ease.InOutElastic);
        f.Frames(40);
        // Compared without tolerance: start plus distance could round to a slightly different
        // number, so the last step has to land on the end value itself.
        Assert.Equal(end, f.T.LocalPosition);
    }

    [Fact]
    public void CustomCurveShapesProgress()
    {
        var f = new TweenFixture();
        f.T.LocalMoveTo(new Vector3(100, 0, 0), 1f).Ease(t => t * t * t);
        f.Frames(30);
        // 0.5 cubed is 0.125 of the way.
        Assert.Equal(12.5f, f.X, 0.01f);
    }

    [Fact]
    public void StartValueIsReadWhenTheDelayEnds()
    {
        var f = new TweenFixture();
        f.MoveX(100, 1f).Delay(0.5f);
        f.Frames(15);
        // Moved during the delay. The start is read as 50 when the delay ends, so half of the
        // remaining way gives 75; a start read at creation would give 50.
        f.T.LocalPosition = new Vector3(50, 0, 0);
        f.Frames(15 + 30);
        Assert.Equal(75f, f.X, 0.01f);
    }

    [Fact]
    public void FromPlaysFromTheGivenValueToTheCurrentOne()
    {
        var f = new TweenFixture();
        f.T.LocalPosition = new Vector3(10, 0, 0);
        f.MoveX(110, 1f).From();
        f.Frames(1);
        // The move runs from 110 down to 10, so one frame takes off 100/60.
        Assert.Equal(110f - 100f / 60f, f.X, 0.01f);
        f.Frames(59);
        Assert.Equal(10f, f.X);
    }

    [Fact]
    public void SpeedBasedTakesDistanceOverSpeed()
    {
        var f = new TweenFixture();
        // The second argument acts as a speed here: 200 units at 100 a second take 2 s.
        var t = f.MoveX(200, 100f).SpeedBased();
        f.Frames(60);
        Assert.Equal(100f, f.X, 0.01f);
        // The duration depends on the distance from the start value, so it is read once the tween
        // has been running.
        Assert.Equal(2f, t.Duration, 1e-4f);
        f.Frames(60);
        Assert.Equal(200f, f.X);
    }

    [Fact]
    public void UnscaledTweenRunsWhileTimeIsFrozen()
    {
        var f = new TweenFixture();
        var other = f.Scene.CreateObject("other").Transform;
        f.MoveX(100, 1f).Unscaled();
        other.LocalMoveTo(new Vector3(100, 0, 0), 1f);
        // Frames still pass, but scaled time stands still, so only the unscaled tween moves.
        f.Runtime.Clock.TimeScale = 0f;
        f.Frames(30);
        Assert.Equal(50f, f.X, 0.01f);
        Assert.Equal(0f, other.LocalPosition.X);
    }

    [Fact]
    public void AbsoluteRotationTakesTheShortWayAndRelativeTurnsFully()
    {
        var f = new TweenFixture();
        f.T.LocalEulerAngles = new Vector3(0, 0, 350);
        f.T.RotateTo(10f, 1f).Ease(Ease.Linear);
        f.Frames(30);
        // The short way from 350 to 10 is 20 degrees through 360, so half-way is 0; the long way
        // would be at 180. Wrapping and taking the size accepts both 359.99 and 0.01.
        Assert.Equal(0f, MathF.Abs(Core.MathUtil.WrapAngle(f.T.LocalEulerAngles.Z)), 0.05f);
        var spins = new List<float>();
        var wheel = f.Scene.CreateObject("wheel").Transform;
        wheel.RotateTo(720f, 2f).Relative().Ease(Ease.Linear).OnUpdate(() => spins.Add(wheel.LocalEulerAngles.Z));
        f.Frames(30);
        // 720 degrees in 2 s is one turn a second, so half a second gives 180.
        Assert.Equal(180f, wheel.LocalEulerAngles.Z, 0.05f);
        f.Frames(90);
        // Two full turns end where they began, so the count below shows that the wheel was updated
        // on all 120 frames.
        Assert.Equal(0f, MathF.Abs(Core.MathUtil.WrapAngle(wheel.LocalEulerAngles.Z)), 0.05f);
        Assert.Equal(120, spins.Count);
    }
}
