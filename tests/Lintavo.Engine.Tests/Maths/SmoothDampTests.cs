using Lintavo.Engine.Core;

namespace Lintavo.Engine.Tests.Maths;

public sealed class SmoothDampTests
{
    // From below and above, with and without a starting speed towards or away from the target.
    [Theory]
    [InlineData(0f, 100f, 0f)]
    [InlineData(100f, 0f, 0f)]
    [InlineData(0f, 100f, 900f)]
    [InlineData(100f, 0f, -900f)]
    [InlineData(0f, 100f, -300f)]
    [InlineData(-5f, -5f, 0f)]
    public void Arrives_on_the_target_without_passing_it(float from, float target, float speed)
    {
        var value = from;
        var frames = 0;
        for (; frames < 600 && value != target; frames++)
        {
            value = MathUtil.SmoothDamp(value, target, ref speed, 0.2f, 1f / 60f);
            // Always on the side it started from, or on the target.
            Assert.True((target - value) * (target - from) >= 0, $"passed the target: at {value}");
        }
        Assert.True(MathF.Abs(value - target) < 0.01f, $"still at {value} after {frames} frames");
    }

    [Fact]
    public void A_step_that_would_pass_the_target_lands_on_it_and_stops()
    {
        var speed = 10_000f;
        Assert.Equal(10f, MathUtil.SmoothDamp(9.9f, 10f, ref speed, 0.2f, 1f / 60f));
        Assert.Equal(0f, speed);
    }
}
