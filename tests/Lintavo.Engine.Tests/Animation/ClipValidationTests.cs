/*
 * Checks the limits on clip lengths and transition times, both from JSON and through the clip
 * constructor. A bad length in JSON falls back to the last key's time with a warning, while the
 * constructor turns one into 0. A bad transition time is dropped with an error, but the transition
 * itself stays.
 */
using Lintavo.Engine.Animation;
using Lintavo.Engine.Diagnostics;

namespace Lintavo.Engine.Tests.Animation;

/// <summary>Clip and transition times from data that no frame could play: refused with a log line.</summary>
public sealed class ClipValidationTests
{
    // A looping clip of a few nanoseconds would play a hundred million passes in a frame.
    [Theory]
    [InlineData("1e-10", 0.5f)]
    [InlineData("0.0000001", 0.5f)]
    [InlineData("1e39", 0.5f)]
    [InlineData("-1", 0.5f)]
    [InlineData("0.25", 0.25f)]
    public void LoopingClipLengthMustBePlayable(string length, float expected)
    {
        // The length is pasted in as raw text, so 1e39 reaches the parser as written although it
        // is beyond the range of a float.
        using var log = new LogCapture();
        var clip = Assert.Single(AnimationClipJson.Parse($$"""
            {"clips": [{"name": "Spin", "length": {{length}}, "loop": true,
              "tracks": [{"path": "", "property": "alpha", "keys": [[0, 0], [0.5, 1]]}],
              "events": [{"time": 0, "name": "Tick"}]}]}
            """));
        Assert.Equal(expected, clip.Length);
        // A length of 0.25 is accepted without a warning even though the last key lies later, at
        // 0.5.
        Assert.Equal(expected == 0.5f ? 1 : 0, log.Warnings.Count);

        var playhead = new ClipPlayhead(clip, loop: true);
        var fired = new List<AnimationEvent>();
        // One frame of 1/60 s is far shorter than either accepted length, so Tick fires about once
        // and not once per tiny pass.
        playhead.Advance(1.0 / 60, fired);
        Assert.InRange(fired.Count, 1, 2);
    }

    /// <summary>
    /// One millisecond is itself still accepted. NaN needs its own row because it compares false
    /// with any limit.
    /// </summary>
    [Theory]
    [InlineData(1e-10f, 0f)]
    [InlineData(float.PositiveInfinity, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(0.001f, 0.001f)]
    public void ClipShorterThanAMillisecondIsOneInstant(float length, float expected) =>
        Assert.Equal(expected, new AnimationClip("c", length, loop: true).Length);

    /// <summary>
    /// Negative times are refused as well as those too large for a float. A refused field leaves
    /// its default, no exit time or zero duration, and logs one error.
    /// </summary>
    [Theory]
    [InlineData("\"exitTime\": 1e39", false, 0f)]
    [InlineData("\"exitTime\": -2", false, 0f)]
    [InlineData("\"duration\": 1e39", false, 0f)]
    [InlineData("\"exitTime\": 0.5, \"duration\": 0.2", true, 0.2f)]
    public void TransitionTimesMustBeFinite(string fields, bool waits, float duration)
    {
        using var log = new LogCapture();
        var controller = AnimatorControllerJson.Parse($$"""
            {"name": "C", "default": "A",
             "states": [{"name": "A", "transitions": [{"to": "B", {{fields}}}]}, {"name": "B"}]}
            """, [])!;
        var transition = Assert.Single(controller.FindState("A")!.Transitions);
        Assert.Equal(waits, transition.HasExitTime);
        Assert.Equal(duration, transition.Duration);
        Assert.Equal(waits ? 0 : 1, log.Errors.Count);
    }
}
