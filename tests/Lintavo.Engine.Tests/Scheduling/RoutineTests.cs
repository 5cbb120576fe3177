/*
 * Checks routines, iterators that a component starts and the frame loop resumes. A started routine
 * runs at once up to its first yield, on frame 0 in these tests, and what it yields decides the
 * frame it goes on. The tests record frame numbers or step counts to pin down each kind of wait,
 * nesting and joining. They also cover the ways a routine ends: by its handle, by deactivating its
 * object or by an exception.
 */
using System.Collections;
using Lintavo.Engine.Hosting;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Scheduling;

namespace Lintavo.Engine.Tests.Scheduling;

public sealed class RoutineTests
{
    private sealed class Host : Component
    {
    }

    private static (HeadlessHost Host, Host Owner) Make()
    {
        var host = new HeadlessHost();
        var owner = host.NewScene().CreateObject("owner").AddComponent<Host>();
        return (host, owner);
    }

    /// <summary>
    /// Holds functions and not ready-made waits, so each wait is created inside the running routine
    /// at the moment it is yielded.
    /// </summary>
    public static TheoryData<string, Func<Wait?>, long> Waits => new()
    {
        // yielded on frame 0 (before the first frame); the frame number the routine resumes on
        { "next frame", () => null, 1 },
        { "zero seconds", () => Wait.Seconds(0), 1 },
        { "one second at 60 fps", () => Wait.Seconds(1), 60 },
        { "half a frame", () => Wait.Seconds(1f / 120), 1 },
        { "three frames", () => Wait.Frames(3), 3 },
        { "realtime second", () => Wait.SecondsRealtime(1), 60 },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void WaitResumesOnTheFrameItsTimeIsReached(string name, Func<Wait?> wait, long expectedFrame)
    {
        var (host, owner) = Make();
        // Stays -1 if the routine has not resumed within the 70 frames, which no expected value
        // matches.
        long resumed = -1;
        IEnumerator Body()
        {
            yield return wait();
            resumed = owner.Time.FrameCount;
        }
        owner.StartRoutine(Body());
        host.RunFrames(70);
        Assert.True(expectedFrame == resumed, $"{name}: resumed on frame {resumed}, expected {expectedFrame}");
    }

    [Fact]
    public void ScaledWaitIgnoresRealTimeWhenTimeScaleIsZeroButRealtimeWaitDoesNot()
    {
        var (host, owner) = Make();
        owner.Runtime.Clock.TimeScale = 0;
        bool scaled = false, real = false;
        IEnumerator Scaled() { yield return Wait.Seconds(0.5f); scaled = true; }
        IEnumerator Real() { yield return Wait.SecondsRealtime(0.5f); real = true; }
        owner.StartRoutine(Scaled());
        owner.StartRoutine(Real());
        // Sixty frames are one second of real time, twice what either wait asks for, so only the
        // stopped clock can hold the scaled one.
        host.RunFrames(60);
        Assert.False(scaled);
        Assert.True(real);
    }

    [Fact]
    public void NestedRoutinesRunInlineAndResumeTheParent()
    {
        var (host, owner) = Make();
        var log = new List<string>();
        IEnumerator Child()
        {
            log.Add($"child {owner.Time.FrameCount}");
            yield return null;
            log.Add($"child {owner.Time.FrameCount}");
        }
        IEnumerator Parent()
        {
            log.Add("parent start");
            yield return Child();
            log.Add($"parent end {owner.Time.FrameCount}");
        }
        owner.StartRoutine(Parent());
        host.RunFrames(3);
        // The child starts within the parent's own step, on frame 0. When it ends on frame 1, the
        // parent goes on in that same frame without losing another.
        Assert.Equal(["parent start", "child 0", "child 1", "parent end 1"], log);
    }

    [Fact]
    public void UntilConditionAndWaitingOnAnotherRoutine()
    {
        var (host, owner) = Make();
        var flag = false;
        long untilFrame = -1, joinFrame = -1;
        IEnumerator Waiter() { yield return Wait.Until(() => flag); untilFrame = owner.Time.FrameCount; }
        var handle = owner.StartRoutine(Waiter());
        IEnumerator Joiner() { yield return handle; joinFrame = owner.Time.FrameCount; }
        owner.StartRoutine(Joiner());
        host.RunFrames(5);
        // Set between frames 5 and 6, so frame 6 is the first whose check of the condition can see
        // it.
        flag = true;
        host.RunFrames(3);
        Assert.Equal(6, untilFrame);
        Assert.Equal(6, joinFrame); // a routine waiting on another resumes the frame that one ends
        Assert.True(handle.IsDone);
    }

    [Fact]
    public void StopByHandleStopAllAndDeactivation()
    {
        var (host, owner) = Make();
        int a = 0, b = 0;
        // Has no end of its own, so the counters stop only when the routine is stopped from
        // outside.
        IEnumerator Count(Action step) { while (true) { step(); yield return null; } }
        var ha = owner.StartRoutine(Count(() => a++));
        owner.StartRoutine(Count(() => b++));
        host.RunFrames(2);
        owner.StopRoutine(ha);
        host.RunFrames(2);
        // One step at the start plus one per frame: a took part in two frames before its stop,
        // giving 3, and b in four, giving 5.
        Assert.Equal(3, a);
        Assert.Equal(5, b);
        owner.GameObject.SetActive(false);
        host.RunFrames(2);
        Assert.Equal(5, b);
        Assert.True(ha.IsDone);
        owner.StopRoutine(ha); // stopping an ended routine is harmless
    }

    [Fact]
    public void DisablingTheComponentAloneKeepsRoutinesRunning()
    {
        var (host, owner) = Make();
        var n = 0;
        IEnumerator Count() { while (true) { n++; yield return null; } }
        owner.StartRoutine(Count());
        owner.Enabled = false;
        host.RunFrames(3);
        // One step at the start and three frames make 4. Disabling the component differs here from
        // deactivating its object, which ends the routines.
        Assert.Equal(4, n);
    }

    [Fact]
    public void ThrowingRoutineEndsAndFailsItsFrameOnce()
    {
        var (host, owner) = Make();
        IEnumerator Bad() { yield return null; throw new InvalidOperationException("bad step"); }
        var handle = owner.StartRoutine(Bad());
        // The exception comes after the first yield, so it surfaces from the frame and not from
        // StartRoutine, wrapped in a ComponentException.
        Assert.Throws<ComponentException>(() => host.RunFrames(1));
        Assert.True(handle.IsDone);
        // Passes only if the ended routine is not stepped again and the failure is not raised a
        // second time.
        host.RunFrames(2);
    }

    [Fact]
    public void AsyncOperationResumesAfterCompletion()
    {
        var (host, owner) = Make();
        var op = new ManualOperation();
        long resumed = -1;
        IEnumerator Body() { yield return op; resumed = owner.Time.FrameCount; }
        owner.StartRoutine(Body());
        host.RunFrames(3);
        // Completes the operation after frame 3. The routine resumes on frame 4, in the frame loop
        // and not inside this call.
        op.Finish();
        host.RunFrames(1);
        Assert.Equal(4, resumed);
    }

    /// <summary>
    /// Lets the test choose the moment of completion.
    /// </summary>
    private sealed class ManualOperation : AsyncOperation
    {
        public void Finish() => Complete();
    }
}
