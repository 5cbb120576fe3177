/*
 * Tests the animator as a state machine on a headless host: triggers, exit times, conditions,
 * any-state transitions, cross-fades, clip events and reuse after deactivation. Most timing rests
 * on frames of 1/60 s, so frame counts stand for clip times. Controller and Make supply a shared
 * five-state setup for the first tests, and the later ones build smaller controllers of their own.
 * Parameters are set between frames and take effect when the host runs the next one.
 */
using System.Numerics;
using Lintavo.Engine.Animation;
using Lintavo.Engine.Hosting;
using Lintavo.Engine.Scene;

namespace Lintavo.Engine.Tests.Animation;

public sealed class AnimatorTests
{
    // Idle (loop) --"Open"--> Opening (0.5 s, once) --exit time--> Shown; any state --Hidden--> Gone; Shown --Level>2--> Big.
    private static AnimatorController Controller()
    {
        var c = new AnimatorController("Box")
            .AddParameter("Open", AnimatorParameterType.Trigger)
            .AddParameter("Hidden", AnimatorParameterType.Bool)
            .AddParameter("Level", AnimatorParameterType.Int)
            .AddParameter("Speed", AnimatorParameterType.Float, 1f);
        c.AddState("Idle", new AnimationClipBuilder("idle", 1f, loop: true).Build()).AddTransition("Opening").OnTrigger("Open");
        c.AddState("Opening", new AnimationClipBuilder("opening", 0.5f)
            .Scale("", 0, Vector3.Zero).Scale("", 0.5f, Vector3.One)
            .Event(0.5f, "PlayOver")
            .Build()).AddTransition("Shown").AfterExitTime(1f);
        c.AddState("Shown", null).AddTransition("Big").When("Level", AnimatorConditionMode.Greater, 2);
        c.AddState("Big", null);
        c.AddState("Gone", null);
        c.AddAnyStateTransition("Gone").WhenBool("Hidden", true);
        return c;
    }

    /// <summary>
    /// No frame has run when this returns, so a caller may set parameters before the animator's
    /// first update or run frames to settle in Idle.
    /// </summary>
    private static (HeadlessHost, Animator, EventLog) Make()
    {
        var host = new HeadlessHost();
        var go = host.NewScene().CreateObject("Box");
        var log = go.AddComponent<EventLog>();
        var animator = go.AddComponent<Animator>();
        animator.Controller = Controller();
        return (host, animator, log);
    }

    [Fact]
    public void TriggerThenExitTimeThenIntCondition()
    {
        var (host, animator, log) = Make();
        host.RunFrames(10);
        Assert.Equal("Idle", animator.GetCurrentStateInfo().Name);

        animator.SetTrigger("Open");
        host.RunFrames(1);
        Assert.Equal("Opening", animator.GetCurrentStateInfo().Name);
        // Entered at time 0 on the trigger's frame; plays on from the next.
        host.RunFrames(15);
        // 15 frames are 0.25 s, half of the 0.5 s clip, and the linear scale from 0 to 1 is then
        // at 0.5 as well.
        Assert.Equal(0.5f, animator.GetCurrentStateInfo().NormalizedTime, 3);
        Assert.Equal(0.5f, animator.Transform.LocalScale.X, 3);

        // These frames bring the clip to 0.5 s, where the event on its end and the exit time of 1
        // both fall due. PlayOver must still be heard although the state is left.
        host.RunFrames(15);
        Assert.Equal("Shown", animator.GetCurrentStateInfo().Name);
        Assert.Equal(["PlayOver"], log.Heard);
        Assert.Equal(1f, animator.Transform.LocalScale.X, 3);

        // Greater is strict: a level of 2 stays in Shown, and 3 moves on at the next frame.
        animator.SetInteger("Level", 2);
        host.RunFrames(5);
        Assert.Equal("Shown", animator.GetCurrentStateInfo().Name);
        animator.SetInteger("Level", 3);
        host.RunFrames(1);
        Assert.Equal("Big", animator.GetCurrentStateInfo().Name);
    }

    [Fact]
    public void TriggerIsConsumedOnceAndResetClearsIt()
    {
        var (host, animator, _) = Make();
        animator.SetTrigger("Open");
        host.RunFrames(2);
        // Jumping back to Idle shows whether the trigger was used up: if it were still set, Idle
        // would leave for Opening within the next frames.
        animator.Play("Idle");
        host.RunFrames(5);
        Assert.Equal("Idle", animator.GetCurrentStateInfo().Name);

        animator.SetTrigger("Open");
        // No frame runs between setting and resetting, so the animator must not see the trigger at
        // all.
        animator.ResetTrigger("Open");
        host.RunFrames(5);
        Assert.Equal("Idle", animator.GetCurrentStateInfo().Name);
    }

    [Fact]
    public void AnyStateBoolWinsAndPlayJumps()
    {
        var (host, animator, _) = Make();
        host.RunFrames(1);
        animator.SetBool("Hidden", true);
        host.RunFrames(1);
        Assert.Equal("Gone", animator.GetCurrentStateInfo().Name);
        Assert.True(animator.GetBool("Hidden"));
        // It does not re-enter itself every frame.
        var before = animator.GetCurrentStateInfo().NormalizedTime;
        // Hidden has to be cleared before the jump, or the any-state transition would pull the
        // animator back to Gone on the next frame.
        animator.SetBool("Hidden", false);
        // The start offset is in normalized time: from 0.5, one frame adds (1/60) / 0.5, about
        // 0.033.
        animator.Play("Opening", 0.5f);
        host.RunFrames(1);
        Assert.Equal("Opening", animator.GetCurrentStateInfo().Name);
        Assert.True(animator.GetCurrentStateInfo().NormalizedTime > 0.5f);
        // Gone has no clip, and such a state reports a normalized time of 1.
        Assert.Equal(1f, before);
    }

    [Fact]
    public void EventsReachHandlerInterfaceAndMethodsWithArguments()
    {
        // AllEvents throws on one event: the frame's check is off to show the other receivers still hear it.
        var host = new HeadlessHost();
        host.Runtime.ThrowOnError = false;
        var go = host.NewScene().CreateObject("Fx");
        var all = go.AddComponent<AllEvents>();
        var log = go.AddComponent<EventLog>();
        var animator = go.AddComponent<Animator>();
        var c = new AnimatorController();
        c.AddState("Play", new AnimationClipBuilder("play", 1f, loop: true)
            .Event(new AnimationEvent(0.2f, "SetLevel") { IntParameter = 7 })
            .Event(new AnimationEvent(0.4f, "Say") { StringParameter = "hi" })
            .Event(0.6f, "Unheard")
            .Build());
        animator.Controller = c;
        var heard = new List<string>();
        animator.EventFired += e => heard.Add(e.Name);
        var passes = 0;
        animator.StateCompleted += _ => passes++;

        // 90 frames are about 1.5 s of a 1 s loop. The first pass fires all three events and the
        // second reaches only those at 0.2 and 0.4, which makes five events and one completed
        // pass.
        host.RunFrames(90);

        Assert.Equal(["SetLevel", "Say", "Unheard", "SetLevel", "Say"], heard);
        // The int and string parameters arrive as method arguments. EventLog has no method called
        // Unheard, so that event is missing here but present in the other two lists.
        Assert.Equal(["SetLevel:7", "Say:hi", "SetLevel:7", "Say:hi"], log.Heard);
        Assert.Equal(heard, all.Heard);
        Assert.Equal(1, passes);
    }

    [Fact]
    public void CrossFadeTransitionBlendsOverItsDuration()
    {
        var host = new HeadlessHost();
        var go = host.NewScene().CreateObject("P");
        var animator = go.AddComponent<Animator>();
        var c = new AnimatorController().AddParameter("Go", AnimatorParameterType.Trigger);
        c.AddState("Left", new AnimationClipBuilder("l", 1f, true).Position("", 0, Vector3.Zero).Build())
            .AddTransition("Right").OnTrigger("Go").Over(0.5f);
        c.AddState("Right", new AnimationClipBuilder("r", 1f, true).Position("", 0, new Vector3(10, 0, 0)).Build());
        animator.Controller = c;
        host.RunFrames(1);
        animator.SetTrigger("Go");
        host.RunFrames(1);
        Assert.True(animator.IsInTransition);
        // 15 of the 30 frames of the 0.5 s fade mix the two poses equally, so X is midway between
        // 0 and 10. The 20 frames after that go past the end of the fade.
        host.RunFrames(15);
        Assert.Equal(5f, go.Transform.LocalPosition.X, 2);
        host.RunFrames(20);
        Assert.False(animator.IsInTransition);
        Assert.Equal(10f, go.Transform.LocalPosition.X, 3);
    }

    /// <summary>
    /// Acts like a pooled effect that switches itself off when its clip ends. OverAnim has no
    /// caller in the code: the clip's event finds it by name, so renaming one without the other
    /// breaks the test.
    /// </summary>
    private sealed class PooledBurst : Component
    {
        public int Overs;

        private void OverAnim()
        {
            Overs++;
            // Raised while the object is still active, just before it deactivates itself inside
            // the animator's own event call.
            GetComponent<Animator>()!.SetTrigger("Stay");
            GameObject.SetActive(false);
        }
    }

    [Fact]
    public void APooledEffectDeactivatedByItsLastEventPlaysFromTheTopWhenReused()
    {
        var host = new HeadlessHost();
        var go = host.NewScene().CreateObject("Boom");
        var burst = go.AddComponent<PooledBurst>();
        var animator = go.AddComponent<Animator>();
        var c = new AnimatorController()
            .AddParameter("Play", AnimatorParameterType.Trigger)
            .AddParameter("Stay", AnimatorParameterType.Trigger);
        // Stay is added first and so is the state the animator starts in, waiting there for the
        // Play trigger.
        c.AddState("Stay", null).AddTransition("Play").OnTrigger("Play");
        c.AddState("Play", new AnimationClipBuilder("play", 0.25f).Event(0.25f, "OverAnim").Build())
            .AddTransition("Stay").OnTrigger("Stay");
        animator.Controller = c;

        // The 0.25 s clip takes 15 frames, so 20 are enough to reach its last event. On the second
        // use Overs must be exactly 2, which rules out a lost event as well as a repeated one.
        for (var use = 1; use <= 2; use++)
        {
            go.SetActive(true);
            animator.SetTrigger("Play");
            host.RunFrames(1);
            Assert.Equal("Play", animator.GetCurrentStateInfo().Name);
            host.RunFrames(20);
            Assert.False(go.ActiveSelf);
            Assert.Equal(use, burst.Overs);
        }
    }
}
