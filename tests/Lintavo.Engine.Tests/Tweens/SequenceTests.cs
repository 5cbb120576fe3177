/*
 * Builds sequences and checks when their tweens and callbacks run. Append puts an item at the end
 * of the timeline, Join beside the last appended tween, Insert at a given time, and Prepend at the
 * front, pushing the rest back. The sequence then drives its children, and the tests read
 * positions, or the fixture's Log, where Note callbacks leave their names in the order they ran.
 * Each test has its own TweenFixture at 1/60 s per frame.
 */
using System.Numerics;
using Lintavo.Engine.Tweens;

namespace Lintavo.Engine.Tests.Tweens;

public sealed class SequenceTests
{
    // Append x->100 (1 s), interval 0.5 s, append y->100 (1 s) joined by a scale to 2, a rotation inserted at 0.5 s.
    [Theory]
    [InlineData(30, 50f, 0f, 1f, 0f)]
    [InlineData(60, 100f, 0f, 1f, 45f)]
    [InlineData(75, 100f, 0f, 1f, 67.5f)]
    [InlineData(90, 100f, 0f, 1f, 90f)]
    [InlineData(120, 100f, 50f, 1.5f, 90f)]
    [InlineData(150, 100f, 100f, 2f, 90f)]
    public void TimelinePlacesEachTween(int frames, float x, float y, float scale, float angle)
    {
        var f = new TweenFixture();
        // The timeline is: x from 0 to 1 s, rotation from 0.5 to 1.5 s, y and scale together from
        // 1.5 to 2.5 s. At frame 120 (2 s) y and scale are therefore halfway and the rotation is
        // done.
        Tween.Sequence()
            .Append(f.MoveX(100, 1f))
            .AppendInterval(0.5f)
            .Append(f.T.LocalMoveYTo(100, 1f).Ease(Ease.Linear))
            .Join(f.T.ScaleTo(2f, 1f).Ease(Ease.Linear))
            .Insert(0.5f, f.T.RotateTo(90f, 1f).Ease(Ease.Linear));
        f.Frames(frames);
        Assert.Equal(x, f.X, 0.01f);
        Assert.Equal(y, f.T.LocalPosition.Y, 0.01f);
        Assert.Equal(scale, f.T.LocalScale.X, 0.001f);
        Assert.Equal(angle, f.T.LocalEulerAngles.Z, 0.05f);
    }

    [Fact]
    public void CallbacksRunInTimelineOrder()
    {
        var f = new TweenFixture();
        // The callbacks are added out of time order on purpose. "first" is added last but belongs
        // at time 0, and "quarter" falls inside the move that was appended before it.
        var s = Tween.Sequence()
            .Append(f.MoveX(100, 0.5f).OnStart(f.Note("move start")).OnComplete(f.Note("move done")))
            .AppendCallback(f.Note("after move"))
            .InsertCallback(0.25f, f.Note("quarter"))
            .AppendInterval(0.5f)
            .AppendCallback(f.Note("end"))
            .PrependCallback(f.Note("first"))
            .OnStart(f.Note("seq start"))
            .OnComplete(f.Note("seq done"))
            .OnKill(f.Note("seq killed"));
        // Frame 14 is at 0.233 s, just short of the callback at 0.25 s.
        f.Frames(14);
        Assert.Equal(["seq start", "first", "move start"], f.Log);
        f.Frames(60);
        // Items at the same time have an order too: at 0.5 s the move's own completion comes
        // before the callback appended after it, and at 1 s the last callback comes before the
        // sequence's completion, then its kill.
        Assert.Equal(["seq start", "first", "move start", "quarter", "move done", "after move", "end", "seq done", "seq killed"],
            f.Log);
        Assert.False(s.IsActive);
    }

    [Fact]
    public void ChainedMovesReadTheirStartWhenReached()
    {
        var f = new TweenFixture();
        Tween.Sequence()
            .Append(f.MoveX(100, 0.5f))
            .Append(f.T.LocalMoveTo(new Vector3(100, 100, 0), 0.5f).Ease(Ease.Linear));
        f.Frames(45);
        // The second move writes x as well. Had it read its start when it was created, at x 0, x
        // would be 50 here.
        Assert.Equal(100f, f.X, 0.001f);
        Assert.Equal(50f, f.T.LocalPosition.Y, 0.001f);
    }

    [Fact]
    public void PrependAndPrependIntervalShiftTheRest()
    {
        var f = new TweenFixture();
        // Each prepend goes in front of the earlier one, so the order is y move, 0.25 s pause, x
        // move from 0.5 to 1 s.
        var s = Tween.Sequence()
            .Append(f.MoveX(100, 0.5f))
            .PrependInterval(0.25f)
            .Prepend(f.T.LocalMoveYTo(10, 0.25f).Ease(Ease.Linear));
        Assert.Equal(1f, s.Duration, 1e-5f);
        f.Frames(30);
        Assert.Equal(10f, f.T.LocalPosition.Y, 0.01f);
        Assert.Equal(0f, f.X, 0.01f);
        f.Frames(15);
        Assert.Equal(50f, f.X, 0.01f);
    }

    [Fact]
    public void NestedSequencePlaysInsideItsParent()
    {
        var f = new TweenFixture();
        var inner = Tween.Sequence(f.T)
            .Append(f.MoveX(100, 0.5f))
            .Append(f.MoveX(0, 0.5f))
            .AppendCallback(f.Note("inner end"));
        var outer = Tween.Sequence(f.T).AppendInterval(0.5f).Append(inner).AppendCallback(f.Note("outer end"));
        // The inner sequence lasts 1 s, since its callback takes no time, and begins after the 0.5
        // s pause. Frame 60 is then the inner half-second mark, where x peaks at 100.
        Assert.Equal(1.5f, outer.Duration, 1e-5f);
        f.Frames(60);
        Assert.Equal(100f, f.X, 0.01f);
        f.Frames(30);
        Assert.Equal(0f, f.X);
        Assert.Equal(["inner end", "outer end"], f.Log);
        // Nothing may stay behind in the system once the outer sequence ends, neither the nested
        // sequence nor its moves.
        Assert.Equal(0, f.System.ActiveCount);
    }

    [Fact]
    public void DelayedCallFiresOnTimeAndDiesWithItsOwner()
    {
        var f = new TweenFixture();
        var other = f.Scene.CreateObject("other").Transform;
        Tween.Delayed(f.T, 0.5f, f.Note("mine"));
        Tween.Delayed(other, 0.5f, f.Note("other"));
        // One frame short of the 30 that make 0.5 s, so the owner is destroyed before its call is
        // due.
        f.Frames(29);
        Assert.Empty(f.Log);
        Engine.Scene.GameObject.Destroy(other.GameObject);
        f.Frames(1);
        Assert.Equal(["mine"], f.Log);
    }

    [Fact]
    public void StartedTweenCannotJoinASequence()
    {
        var f = new TweenFixture();
        var t = f.MoveX(100, 1f);
        f.Frames(1);
        var s = Tween.Sequence(f.T).Append(t);
        // The sequence turned the running tween away, so its length stays 0. The tween itself
        // plays on alone and arrives at its usual time, frame 60 in all.
        Assert.Equal(0f, s.Duration);
        f.Frames(59);
        Assert.Equal(100f, f.X);
    }

    [Fact]
    public void RestartedSequencePlaysItsOpeningCallbackAgain()
    {
        var f = new TweenFixture();
        // Without AutoKill(false) the sequence would be gone when it ends at frame 30, and there
        // would be nothing to restart at frame 40.
        var s = Tween.Sequence(f.T).AppendCallback(f.Note("open")).Append(f.MoveX(100, 0.5f)).AutoKill(false);
        f.Frames(40);
        s.Restart();
        f.Frames(15);
        Assert.Equal(["open", "open"], f.Log);
        Assert.Equal(50f, f.X, 0.01f);
    }
}
