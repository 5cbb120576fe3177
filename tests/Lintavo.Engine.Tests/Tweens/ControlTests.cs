/*
 * Covers how tweens are stopped, paused, moved in time, restarted and counted. Each test builds a
 * TweenFixture, starts tweens on it and steps time with Frames, 1/60 s a frame; an undisturbed
 * one-second move from 0 to 100 is at 50 after 30 frames. Note makes callbacks that add a word to
 * the fixture's log, so tests can compare which callbacks ran and in what order.
 */
using System.Numerics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Tweens;

namespace Lintavo.Engine.Tests.Tweens;

public sealed class ControlTests
{
    /// <summary>
    /// The first four act through the tween's own handle; the others find the tween by its target
    /// or id.
    /// </summary>
    public enum Stop { Kill, KillCompleting, Complete, CompleteQuietly, KillByTarget, KillById, CompleteByTarget }

    [Theory]
    [InlineData(Stop.Kill, 50f, "update start kill")]
    [InlineData(Stop.KillCompleting, 100f, "update start update step complete kill")]
    [InlineData(Stop.Complete, 100f, "update start update step complete kill")]
    [InlineData(Stop.CompleteQuietly, 100f, "update start kill")]
    [InlineData(Stop.KillByTarget, 50f, "update start kill")]
    [InlineData(Stop.KillById, 50f, "update start kill")]
    [InlineData(Stop.CompleteByTarget, 100f, "update start update step complete kill")]
    public void StoppingMidwayLandsAndCallsBackAsAsked(Stop how, float x, string callbacks)
    {
        var f = new TweenFixture();
        var t = f.MoveX(100, 1f).Id("intro")
            .OnStart(f.Note("start")).OnUpdate(f.Note("update")).OnStepComplete(f.Note("step"))
            .OnComplete(f.Note("complete")).OnKill(f.Note("kill"));
        f.Frames(30);
        // OnUpdate has added a word for each of the 30 frames, so the log is emptied before the
        // stop.
        f.Log.Clear();
        f.Log.Add("update start"); // stands for the first half, to keep the expectations short
        // A plain kill leaves x at 50, where the tween was, and completing moves it to 100.
        // CompleteQuietly also lands on 100 but skips update, step and complete; the kill callback
        // still runs.
        switch (how)
        {
            case Stop.Kill: t.Kill(); break;
            case Stop.KillCompleting: t.Kill(complete: true); break;
            case Stop.Complete: t.Complete(); break;
            case Stop.CompleteQuietly: t.Complete(withCallbacks: false); break;
            // The calls by target or id return how many tweens they hit.
            case Stop.KillByTarget: Assert.Equal(1, f.T.KillTweens()); break;
            case Stop.KillById: Assert.Equal(1, Tween.Kill(f.Runtime, "intro")); break;
            case Stop.CompleteByTarget: Assert.Equal(1, Tween.Complete(f.T)); break;
        }
        // A tween still alive would reach 100 and add callbacks in this time.
        f.Frames(30);
        Assert.Equal(x, f.X, 0.01f);
        Assert.Equal(callbacks, string.Join(' ', f.Log));
        Assert.False(t.IsActive);
        Assert.False(f.T.IsTweening());
    }

    [Fact]
    public void CompletingBeforeTheDelayReadsTheStartAndLandsOnTheEnd()
    {
        var f = new TweenFixture();
        var t = f.MoveX(100, 1f).Delay(5f).OnStart(f.Note("start")).OnComplete(f.Note("complete"));
        // Two frames are far short of the 5 s delay, so the tween has not started and Complete
        // must start it first.
        f.Frames(2);
        t.Complete();
        Assert.Equal(100f, f.X);
        Assert.Equal(["start", "complete"], f.Log);
    }

    [Fact]
    public void PausePlayRewindRestartAndGoto()
    {
        var f = new TweenFixture();
        var t = f.MoveX(100, 1f).Delay(0.5f);
        // One second is 0.5 s of delay and 0.5 s of movement: 50.
        f.Frames(60);
        Assert.Equal(50f, f.X, 0.01f);
        t.Pause();
        f.Frames(30);
        Assert.Equal(50f, f.X, 0.01f);
        // A paused tween does not count as playing.
        Assert.Equal(0, f.System.PlayingCount);
        t.Play();
        f.Frames(15);
        Assert.Equal(75f, f.X, 0.01f);
        t.Rewind();
        // Rewind writes the start value at once, without waiting for a frame.
        Assert.Equal(0f, f.X);
        f.Frames(10);
        Assert.Equal(0f, f.X);
        // The position leaves out the delay: 0.25 s into the move is 25.
        t.Goto(0.25f);
        Assert.Equal(25f, f.X, 0.01f);
        t.Restart();
        // Restart runs the delay again, so 30 frames pass before the 15 that move x to 25.
        f.Frames(30 + 15);
        Assert.Equal(25f, f.X, 0.01f);
    }

    [Fact]
    public void KeptAliveTweenCanRestartAfterCompleting()
    {
        var f = new TweenFixture();
        var completions = 0;
        // Without AutoKill(false) the tween would end on completion and the handle could not
        // restart it.
        var t = f.MoveX(100, 0.5f).AutoKill(false).OnComplete(() => completions++);
        f.Frames(40);
        Assert.True(t.IsActive);
        Assert.True(t.IsComplete);
        t.Restart();
        f.Frames(15);
        Assert.Equal(50f, f.X, 0.01f);
        f.Frames(15);
        Assert.Equal(2, completions);
        // A tween kept alive stays in the active count until it is killed by hand.
        t.Kill();
        Assert.Equal(0, f.System.ActiveCount);
    }

    [Fact]
    public void HandlesStaySafeAfterTheTweenEnded()
    {
        var f = new TweenFixture();
        var killed = 0;
        var t = f.MoveX(100, 0.5f).OnKill(() => killed++);
        f.Frames(40);
        // A newer tween on the same object. The calls on the ended handle must neither disturb it
        // nor run the old kill callback again.
        var again = f.MoveX(-100, 0.5f);
        t.Kill(complete: true);
        t.Complete();
        t.Restart();
        t.Goto(0.1f, andPlay: true);
        f.Frames(30);
        Assert.Equal(-100f, f.X);
        Assert.Equal(1, killed);
        Assert.False(again.IsActive);
    }

    [Fact]
    public void CountsAndQueriesSeeLiveTweensOnly()
    {
        var f = new TweenFixture();
        var other = f.Scene.CreateObject("other").Transform;
        f.MoveX(100, 1f);
        other.ScaleTo(2f, 0.5f);
        Tween.To(f.Runtime, () => 0f, _ => { }, 1f, 2f).Id(7);
        // Changing the capacity with tweens alive must not drop any: the count is still 3.
        Tween.SetCapacity(f.Runtime, 500, 50);
        Assert.Equal(3, Tween.PlayingCount(f.Runtime));
        Assert.True(Tween.IsTweening(f.Runtime, 7));
        Assert.True(other.IsTweening());
        // Just past the 0.5 s of the scale tween, which leaves two.
        f.Frames(31);
        Assert.Equal(2, Tween.PlayingCount(f.Runtime));
        Assert.False(other.IsTweening());
        Tween.KillAll(f.Runtime);
        Assert.Equal(0, Tween.PlayingCount(f.Runtime));
    }

    [Fact]
    public void KillingInsideACallbackStopsAtOnce()
    {
        var f = new TweenFixture();
        // Declared first so that the callback can capture it; it is assigned before the first
        // frame runs.
        PropertyTween? t = null;
        var updates = 0;
        t = f.MoveX(100, 1f).OnUpdate(() =>
        {
            if (++updates == 3)
                t!.Kill();
        });
        f.Frames(10);
        Assert.Equal(3, updates);
        // Three frames of 100/60 each give 5: the third step was applied before its callback
        // killed the tween, and none followed.
        Assert.Equal(300f / 60f, f.X, 0.01f);
    }

    [Fact]
    public void DestroyedTargetStopsSilently()
    {
        var f = new TweenFixture();
        // Its tween has a child as target, so destroying the parent has to end both.
        var child = f.T.GameObject.CreateChild("child").Transform;
        f.MoveX(100, 1f).OnUpdate(f.Note("update")).OnComplete(f.Note("complete")).OnKill(f.Note("kill"));
        child.PunchScale(Vector3.One, 1f).OnKill(f.Note("child kill"));
        f.Frames(10);
        f.Log.Clear();
        GameObject.Destroy(f.Object);
        // Longer than both tweens, so a missed one would log an update or complete.
        f.Frames(90);
        Assert.Equal(["kill", "child kill"], f.Log);
        Assert.Equal(0, f.System.ActiveCount);
        // A tween made on a destroyed target is inactive from the start.
        var late = f.MoveX(5, 1f).OnKill(f.Note("late"));
        Assert.False(late.IsActive);
    }

    [Fact]
    public void ValueTweensGoThroughGetterAndSetter()
    {
        var f = new TweenFixture();
        var owner = f.Object.AddComponent<FakeGraphic>();
        var v = 0f;
        var v2 = Vector2.Zero;
        var c = Core.Color.Black;
        Tween.To(owner, () => v, x => v = x, 10f, 1f).Ease(Ease.Linear);
        Tween.To(owner, () => v2, x => v2 = x, new Vector2(2, 4), 1f).Ease(Ease.Linear);
        Tween.To(f.Runtime, () => c, x => c = x, Core.Color.White, 1f).Ease(Ease.Linear);
        f.Frames(30);
        Assert.Equal(5f, v, 0.01f);
        Assert.Equal(new Vector2(1, 2), v2, Near.Vector2);
        Assert.Equal(0.5f, c.G, 0.01f);
        // Only the two tweens owned by the component are hit. The colour tween belongs to the
        // runtime and goes on to white, while v stays at 5.
        Assert.Equal(2, Tween.Kill(owner));
        f.Frames(30);
        Assert.Equal(1f, c.G);
        Assert.Equal(5f, v, 0.01f);
    }
}
