/*
 * Checks the playhead that moves through one clip and reports the events and completed passes of
 * each step. Advance appends the events it passes to the caller's list and returns the number of
 * passes finished, while ClipTime gives the position inside the clip. The tests feed it time steps
 * directly, without a host or a player.
 */
using Lintavo.Engine.Animation;

namespace Lintavo.Engine.Tests.Animation;

public sealed class PlayheadEventTests
{
    private static AnimationClip Clip(float length, bool loop, params float[] times)
    {
        var b = new AnimationClipBuilder("c", length, loop);
        foreach (var t in times)
            b.Event(t, $"e{t}");
        return b.Build();
    }

    public static TheoryData<bool, float[], float[], string, int> Cases => new()
    {
        // loop, event times, frame deltas, expected fired (per frame, '|' between frames), completions
        { false, [0f, 0.5f, 1f], [0.25f, 0.25f, 0.25f, 0.25f, 0.25f], "e0|e0.5||e1|", 1 },
        { false, [0.5f], [5f, 1f], "e0.5|", 1 },
        { true, [0.1f, 0.9f], [0.5f, 0.5f, 0.2f], "e0.1|e0.9|e0.1", 1 },
        { true, [0f, 0.5f], [0.25f, 1f, 1f], "e0|e0.5 e0|e0.5 e0", 2 },
        // One long frame over two and a half passes fires each event once per pass it crosses.
        { true, [0.2f], [2.5f], "e0.2 e0.2 e0.2", 2 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void FiresEachPassedEventOncePerPass(bool loop, float[] times, float[] deltas, string expected, int completions)
    {
        var head = new ClipPlayhead(Clip(1f, loop, times), loop);
        var frames = new List<string>();
        var done = 0;
        foreach (var dt in deltas)
        {
            var fired = new List<AnimationEvent>();
            done += head.Advance(dt, fired);
            frames.Add(string.Join(' ', fired.Select(e => e.Name)));
        }
        Assert.Equal(expected, string.Join('|', frames));
        Assert.Equal(completions, done);
    }

    [Fact]
    public void ZeroLengthClipFiresAndCompletesOnce()
    {
        var head = new ClipPlayhead(Clip(0f, false, 0f), false);
        var fired = new List<AnimationEvent>();
        // With no length to cross, the first step already passes the event and ends the clip; the
        // second must report nothing.
        Assert.Equal(1, head.Advance(0.016, fired));
        Assert.Equal(0, head.Advance(0.016, fired));
        Assert.Single(fired);
    }

    [Theory]
    [InlineData(false, 1.5, 1f)]
    [InlineData(true, 1.25, 0.25f)]
    [InlineData(true, 2.0, 1f)]
    public void ClipTimeWrapsOrHolds(bool loop, double time, float expected)
    {
        var head = new ClipPlayhead(Clip(1f, loop), loop);
        head.Advance(time, []);
        Assert.Equal(expected, head.ClipTime, 4);
    }
}
