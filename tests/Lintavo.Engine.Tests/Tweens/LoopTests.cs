/*
 * Plays looped tweens and sequences and checks where they are mid-way, where they stop and how
 * often their callbacks run. Each test builds its own TweenFixture and starts from the origin, so
 * nothing is shared between tests. The host steps 1/60 s per frame, so 60 frames play one 1 s loop
 * and each expected position follows from the frame count.
 */
using System.Numerics;
using Lintavo.Engine.Tweens;

namespace Lintavo.Engine.Tests.Tweens;

public sealed class LoopTests
{
    // Move x 0 -> 100 linearly in 1 s per loop.
    [Theory]
    [InlineData(LoopKind.Restart, 3, 75, 25f, 100f, 3)]
    [InlineData(LoopKind.Yoyo, 2, 75, 75f, 0f, 2)]
    [InlineData(LoopKind.Yoyo, 3, 135, 25f, 100f, 3)]
    [InlineData(LoopKind.Incremental, 3, 90, 150f, 300f, 3)]
    [InlineData(LoopKind.Restart, 1, 30, 50f, 100f, 1)]
    public void LoopsPlayAndEndWhereTheirKindSays(LoopKind kind, int loops, int probeFrames, float atProbe, float atEnd,
        int steps)
    {
        var f = new TweenFixture();
        var stepCount = 0;
        var completions = 0;
        var t = f.MoveX(100, 1f).Loops(loops, kind).OnStepComplete(() => stepCount++).OnComplete(() => completions++);
        f.Frames(probeFrames);
        // Incremental example: 90 frames are 1.5 loops, and each loop adds 100 to the one before,
        // so x is 150.
        Assert.Equal(atProbe, f.X, 0.01f);
        // Runs on to half a second past the last loop, wherever the probe was, so a second
        // completion or a late write would show.
        f.Frames(loops * 60 + 30 - probeFrames);
        Assert.Equal(atEnd, f.X);
        Assert.Equal(steps, stepCount);
        Assert.Equal(1, completions);
        Assert.False(t.IsActive);
    }

    [Fact]
    public void EndlessLoopsKeepGoingAndCompleteAtTheEndOfTheCurrentLoop()
    {
        var f = new TweenFixture();
        var steps = 0;
        var t = f.MoveX(100, 1f).Loops(-1, LoopKind.Yoyo).OnStepComplete(() => steps++);
        f.Frames(60 * 10 + 30);
        Assert.True(t.IsPlaying);
        Assert.Equal(10, steps);
        Assert.Equal(50f, f.X, 0.01f);
        // At 10.5 s the tween is halfway through loop 11. Endless loops have no last one, so
        // Complete has to finish the current loop.
        t.Complete();
        Assert.Equal(100f, f.X); // loop 11 runs forwards in a yoyo
        Assert.False(t.IsActive);
    }

    [Fact]
    public void LongFrameCrossingSeveralLoopsCountsEachOne()
    {
        var f = new TweenFixture();
        var steps = 0;
        f.MoveX(100, 0.05f).Loops(4).OnStepComplete(() => steps++);
        // One frame of 0.3 s is longer than all four loops together (4 * 0.05 = 0.2 s).
        f.Host.Step = 0.3;
        f.Frames(1);
        Assert.Equal(4, steps);
        Assert.Equal(100f, f.X);
    }

    [Fact]
    public void SequenceLoopsRestartTheirTweensAndCallbacks()
    {
        var f = new TweenFixture();
        var calls = 0;
        Tween.Sequence()
            .Append(f.MoveX(100, 0.5f))
            .AppendCallback(() => calls++)
            .Append(f.T.LocalMoveYTo(50, 0.5f).Ease(Ease.Linear))
            .Loops(2);
        // 1.25 s is a quarter second into the second loop: x is halfway again, y is back at 0, and
        // the callback is not due again until 1.5 s.
        f.Frames(75);
        Assert.Equal(50f, f.X, 0.01f);
        Assert.Equal(0f, f.T.LocalPosition.Y, 0.01f);
        Assert.Equal(1, calls);
        f.Frames(60);
        Assert.Equal(new Vector3(100, 50, 0), f.T.LocalPosition);
        Assert.Equal(2, calls);
    }

    [Fact]
    public void YoyoSequencePlaysBackwards()
    {
        var f = new TweenFixture();
        Tween.Sequence().Append(f.MoveX(100, 0.5f)).Append(f.T.LocalMoveYTo(50, 0.5f).Ease(Ease.Linear)).Loops(2, LoopKind.Yoyo);
        f.Frames(59);
        Assert.Equal(100f, f.X, 0.001f);
        Assert.Equal(50f * 29 / 30, f.T.LocalPosition.Y, 0.001f);
        // Frame 75 is a quarter second into the way back, which undoes y first: 50 has dropped to
        // 25 while x still waits at 100.
        f.Frames(16);
        Assert.Equal(100f, f.X, 0.01f);
        Assert.Equal(25f, f.T.LocalPosition.Y, 0.01f);
        f.Frames(45);
        Assert.Equal(Vector3.Zero, f.T.LocalPosition);
    }
}
