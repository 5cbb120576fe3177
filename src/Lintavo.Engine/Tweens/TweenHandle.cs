using Lintavo.Engine.Core;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Scene;

namespace Lintavo.Engine.Tweens;

/// <summary>
/// A running tween or sequence, as its caller holds it. The value is computed from the time played, so reaching the
/// end lands exactly on the end value. The timeline is: delay, then <see cref="Duration"/> per loop. The start value is
/// read when the delay is over. A handle is never reused: after the tween ends every control is a harmless no-op.
/// Controls act on top-level tweens; a tween inside a sequence follows its sequence. Configure it with the fluent
/// methods of <see cref="TweenOptions"/> right after creating it (before its first frame).
/// </summary>
public abstract class TweenHandle
{
    private double _position;
    private int _version;

    internal TweenSystem? System;
    internal TweenSequence? Parent;
    internal object? TargetObject;
    internal object? IdObject;
    internal float DelaySeconds;
    internal int LoopCount = 1;
    internal LoopKind Looping;
    internal bool UnscaledTime;
    internal bool AutoKillOnComplete = true;
    internal Action? StartCallback;
    internal Action? UpdateCallback;
    internal Action? StepCompleteCallback;
    internal Action? CompleteCallback;
    internal Action? KillCallback;

    /// <summary>Seconds of one loop (for a speed-based tween, known once it started).</summary>
    public abstract float Duration { get; }

    /// <summary>Delay plus every loop; infinite for endless loops.</summary>
    public float TotalDuration => LoopCount < 0 ? float.PositiveInfinity : DelaySeconds + Duration * LoopCount;

    /// <summary>Seconds played since the delay ended, across loops.</summary>
    public float Elapsed => (float)Math.Max(0, _position - DelaySeconds);

    /// <summary>Loops fully played so far.</summary>
    public int CompletedLoops => Duration <= 0 ? (IsComplete ? 1 : 0) : (int)Math.Floor(Elapsed / Duration + 1e-9);

    /// <summary>The delay is over and the start value was read.</summary>
    public bool IsStarted { get; private set; }

    /// <summary>It reached its end (it stays alive at the end only with <c>AutoKill(false)</c>).</summary>
    public bool IsComplete { get; private set; }

    public bool IsKilled { get; private set; }
    public bool IsPaused { get; private set; }

    /// <summary>Not killed and attached to a tween system (directly or through its sequence).</summary>
    public bool IsActive => !IsKilled && (System != null || Parent != null);

    public bool IsPlaying => IsActive && !IsPaused && !IsComplete;

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it first jumps to the end with callbacks.</summary>
    public void Kill(bool complete = false)
    {
        if (IsKilled || Parent != null)
            return;
        if (complete)
            Complete();
        End();
    }

    /// <summary>Jumps to the end value (the end of the current loop for endless loops), firing callbacks if asked.</summary>
    public void Complete(bool withCallbacks = true)
    {
        if (IsKilled || Parent != null)
            return;
        if (!IsComplete)
        {
            if (LoopCount < 0)
                LoopCount = Duration > 0 ? (int)Math.Floor(Elapsed / Duration) + 1 : 1;
            SetPosition(double.PositiveInfinity, withCallbacks);
        }
        if (IsComplete && AutoKillOnComplete)
            End();
    }

    public void Pause()
    {
        if (Parent == null)
            IsPaused = true;
    }

    public void Play()
    {
        if (Parent == null)
            IsPaused = false;
    }

    /// <summary>Back to the start value and the beginning of the delay, paused.</summary>
    public void Rewind()
    {
        if (IsKilled || Parent != null)
            return;
        SetPosition(0, false);
        Rewound();
        IsPaused = true;
    }

    /// <summary>Plays again from the beginning of the delay, keeping the start value read the first time.</summary>
    public void Restart()
    {
        Rewind();
        Play();
    }

    /// <summary>Moves to <paramref name="seconds"/> after the delay without firing callbacks; paused unless <paramref name="andPlay"/>.</summary>
    public void Goto(float seconds, bool andPlay = false)
    {
        if (IsKilled || Parent != null)
            return;
        SetPosition(DelaySeconds + Math.Max(0, seconds), false);
        IsPaused = !andPlay;
    }

    internal bool Matches(object targetOrId) =>
        ReferenceEquals(TargetObject, targetOrId) || (IdObject != null && IdObject.Equals(targetOrId));

    /// <summary>One frame of a top-level tween.</summary>
    internal void Step(float dt)
    {
        if (IsKilled)
            return;
        if (IsGone(TargetObject))
        {
            End();
            return;
        }
        if (IsPaused)
            return;
        if (IsComplete)
        {
            if (AutoKillOnComplete)
                End();
            return;
        }
        SetPosition(_position + dt, true);
        if (IsComplete && !IsKilled && AutoKillOnComplete)
            End();
    }

    /// <summary>
    /// Moves the timeline to <paramref name="target"/> seconds (delay included): reads the start value when the delay
    /// ends, renders the ends of the loops passed on the way, then the new point. A callback may kill or move the tween;
    /// the version check stops this call from carrying on with stale state.
    /// </summary>
    internal void SetPosition(double target, bool callbacks)
    {
        if (IsKilled)
            return;
        var version = ++_version;
        var previous = _position;
        target = Math.Max(0, target);
        _position = target;
        if (target < DelaySeconds)
        {
            if (IsStarted && previous > target)
                Render(0, 0, false);
            IsComplete = false;
            return;
        }
        if (!IsStarted)
        {
            IsStarted = true;
            Begin();
            if (callbacks && !Fire(StartCallback, version))
                return;
        }
        var duration = (double)Duration;
        var loops = duration <= 0 ? 1 : LoopCount < 0 ? int.MaxValue : LoopCount;
        var end = duration <= 0 ? 0 : duration * loops;
        var active = target - DelaySeconds;
        var done = active >= end;
        if (done)
        {
            active = end;
            _position = DelaySeconds + end;
        }
        var loop = LoopOf(active, duration, loops);
        if (target > previous && duration > 0)
        {
            var prevLoop = LoopOf(previous - DelaySeconds, duration, loops);
            for (var k = prevLoop; k < loop; k++)
            {
                Render(k, duration, callbacks);
                if (callbacks && !Fire(StepCompleteCallback, version))
                    return;
            }
        }
        var wasComplete = IsComplete;
        IsComplete = done;
        Render(loop, done ? Math.Max(duration, 0) : active - loop * duration, callbacks);
        if (!callbacks || !Fire(UpdateCallback, version))
            return;
        if (done && !wasComplete && Fire(StepCompleteCallback, version))
            Fire(CompleteCallback, version);
    }

    /// <summary>After a rewind: a sequence lets the callbacks at its very start run again.</summary>
    internal virtual void Rewound()
    {
    }

    /// <summary>Reads the start value (once, when the delay ends).</summary>
    internal abstract void Begin();

    /// <summary>Shows the state <paramref name="time"/> seconds into loop <paramref name="loop"/>.</summary>
    internal abstract void Render(int loop, double time, bool callbacks);

    internal static bool IsGone(object? target) => target switch
    {
        // Destroy takes effect at the end of the frame; the object's tweens stop as soon as it is asked for.
        Component c => c.IsDestroyed || c.GameObject == null || c.GameObject.IsDestroyed || c.GameObject.IsDestroyPending,
        ITweenTarget t => t.IsDestroyed,
        _ => false,
    };

    /// <summary>Runs a callback; false when it threw or changed this tween (so the caller stops).</summary>
    internal bool Fire(Action? callback, int version)
    {
        if (callback == null)
            return true;
        try
        {
            callback();
        }
        catch (Exception e)
        {
            var system = Owner;
            if (system != null)
                system.ReportError(e);
            else
                Log.Error($"tween callback failed: {e}");
        }
        return version == _version && !IsKilled;
    }

    private TweenSystem? Owner
    {
        get
        {
            for (var t = this; t != null; t = t.Parent)
            {
                if (t.System != null)
                    return t.System;
            }
            return null;
        }
    }

    /// <summary>Marks a tween that never got a system as dead, without callbacks.</summary>
    internal void Abandon() => IsKilled = true;

    private void End()
    {
        if (IsKilled)
            return;
        IsKilled = true;
        Fire(KillCallback, _version);
    }

    private static int LoopOf(double active, double duration, int loops)
    {
        if (active <= 0 || duration <= 0)
            return 0;
        return (int)Math.Min(Math.Floor(active / duration), loops - 1);
    }
}
