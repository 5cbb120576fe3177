/*
 * Runs an enumerator body in slices, one slice for each Step call that finds its wait done. Step
 * asks Ready whether the last yielded value lets it go on, advances the top of the stack until
 * something other than an enumerator is yielded, and has Begin record that value as the next wait.
 * The handle's IsDone flag is the shared end signal: Step sets it on completion or failure, Stop
 * sets it from outside, and the runner drops routines that carry it.
 */
using System.Collections;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;

namespace Lintavo.Engine.Scheduling;

/// <summary>One running routine: a stack of nested enumerators and what the top one waits for.</summary>
internal sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new();
    private object? _wait;
    private double _resumeAt;
    private long _resumeFrame;

    private readonly Runtime _runtime;

    public Routine(IEnumerator body, string owner, Runtime runtime)
    {
        _stack.Push(body);
        Owner = owner;
        _runtime = runtime;
    }

    public RoutineHandle Handle { get; } = new();
    public string Owner { get; }
    public bool AtEndOfFrame => _wait is Wait.EndOfFrameWait;

    /// <summary>Advances the routine if what it waits for is done. Returns false once it has ended.</summary>
    public bool Step(FrameClock clock, bool endOfFrame)
    {
        if (Handle.IsDone)
            return false;
        if (!Ready(clock, endOfFrame))
            return true;
        _wait = null;
        try
        {
            // A finished enumerator is popped and its parent goes on within the same call, so
            // nesting costs no extra frame.
            while (_stack.Count > 0)
            {
                var top = _stack.Peek();
                if (!top.MoveNext())
                {
                    _stack.Pop();
                    continue;
                }
                var yielded = top.Current;
                if (yielded is IEnumerator nested)
                {
                    _stack.Push(nested);
                    continue;
                }
                Begin(yielded, clock);
                return true;
            }
        }
        catch (Exception e)
        {
            // A throw at any depth ends the whole routine; parent enumerators don't get to catch
            // it.
            _runtime.ReportError(new ComponentException($"routine of {Owner} failed", e));
        }
        Handle.IsDone = true;
        return false;
    }

    /// <summary>
    /// Only sets the flag, so a body stopping itself still runs on to its next wait.
    /// </summary>
    public void Stop() => Handle.IsDone = true;

    private void Begin(object? yielded, FrameClock clock)
    {
        _wait = yielded;
        _resumeFrame = clock.FrameCount + 1;
        switch (yielded)
        {
            case Wait.SecondsWait s:
                _resumeAt = (s.Realtime ? clock.UnscaledTimeAsDouble : clock.TimeAsDouble) + s.Duration;
                break;
            case Wait.FramesWait f:
                // Frames(3) yielded in frame 10 resumes in frame 13.
                _resumeFrame = clock.FrameCount + f.Count;
                break;
            case Wait.EndOfFrameWait:
                // The current frame, so its own end-of-frame step can still resume the routine.
                _resumeFrame = clock.FrameCount;
                break;
        }
    }

    private bool Ready(FrameClock clock, bool endOfFrame)
    {
        if (_wait is Wait.EndOfFrameWait)
            return endOfFrame && clock.FrameCount >= _resumeFrame;
        if (endOfFrame || clock.FrameCount < _resumeFrame)
            return false;
        // A tiny tolerance: 60 steps of 1/60 must reach one second exactly.
        const double epsilon = 1e-7;
        // Conditions are polled here, after the frame check; unrecognised values act like null.
        return _wait switch
        {
            null => true,
            Wait.SecondsWait s => (s.Realtime ? clock.UnscaledTimeAsDouble : clock.TimeAsDouble) + epsilon >= _resumeAt,
            Wait.FramesWait => true,
            Wait.ConditionWait c => c.Done(),
            AsyncOperation op => op.IsDone,
            RoutineHandle h => h.IsDone,
            _ => true,
        };
    }
}
