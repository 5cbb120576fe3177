using Lintavo.Engine.Scene;

namespace Lintavo.Engine.Tweens;

/// <summary>
/// Steps every top-level tween once per frame in the update phase (after per-frame updates and routines), with the
/// clock's scaled delta or, for unscaled tweens, the real one. Tweens that started playing run in the order they
/// started, so of two tweens on one property the later one writes last; tweens still in their delay wait in creation
/// order. A tween created during the step (in a callback) first moves on the next frame. Steady state allocates nothing.
/// </summary>
public sealed class TweenSystem : IFrameSystem
{
    private readonly Runtime _runtime;
    private readonly List<TweenHandle> _running = [];
    private readonly List<TweenHandle> _waiting = [];
    private uint _seed = 0x2545F491u;

    public TweenSystem(Runtime runtime) => _runtime = runtime;

    public FramePhase Phase => FramePhase.Update;

    /// <summary>Tweens alive and not paused (including those still in their delay).</summary>
    public int PlayingCount => Count(_running, true) + Count(_waiting, true);

    /// <summary>Tweens alive, paused or not.</summary>
    public int ActiveCount => Count(_running, false) + Count(_waiting, false);

    public void Run(Scene.Scene scene)
    {
        var clock = _runtime.Clock;
        // Counted up front: tweens created by callbacks during the step wait for the next frame.
        var running = _running.Count;
        var waiting = _waiting.Count;
        for (var i = 0; i < running; i++)
            StepOne(_running[i], clock.DeltaTime, clock.UnscaledDeltaTime);
        for (var i = 0; i < waiting; i++)
            StepOne(_waiting[i], clock.DeltaTime, clock.UnscaledDeltaTime);
        Compact(_running, null);
        Compact(_waiting, _running);
    }

    /// <summary>Room for this many tweens and sequences before the lists grow (a hint; they grow anyway).</summary>
    public void SetCapacity(int tweens, int sequences)
    {
        var total = Math.Max(0, tweens) + Math.Max(0, sequences);
        _running.EnsureCapacity(total);
        _waiting.EnsureCapacity(total);
    }

    /// <summary>Kills the tweens whose target or id is <paramref name="targetOrId"/>; how many.</summary>
    public int Kill(object targetOrId, bool complete = false)
    {
        var n = 0;
        for (var i = 0; i < _running.Count; i++)
            n += KillIf(_running[i], targetOrId, complete);
        for (var i = 0; i < _waiting.Count; i++)
            n += KillIf(_waiting[i], targetOrId, complete);
        return n;
    }

    /// <summary>Sends the tweens whose target or id is <paramref name="targetOrId"/> to their end; how many.</summary>
    public int Complete(object targetOrId, bool withCallbacks = true)
    {
        var n = 0;
        for (var i = 0; i < _running.Count; i++)
            n += CompleteIf(_running[i], targetOrId, withCallbacks);
        for (var i = 0; i < _waiting.Count; i++)
            n += CompleteIf(_waiting[i], targetOrId, withCallbacks);
        return n;
    }

    public void KillAll(bool complete = false)
    {
        for (var i = 0; i < _running.Count; i++)
            _running[i].Kill(complete);
        for (var i = 0; i < _waiting.Count; i++)
            _waiting[i].Kill(complete);
    }

    /// <summary>True while a live tween has this target or id (with <paramref name="playingOnly"/>, an unpaused one).</summary>
    public bool IsTweening(object targetOrId, bool playingOnly = false) =>
        Any(_running, targetOrId, playingOnly) || Any(_waiting, targetOrId, playingOnly);

    internal void Add(TweenHandle tween)
    {
        tween.System = this;
        _waiting.Add(tween);
    }

    /// <summary>A fresh seed per shake, so two shakes don't jolt alike.</summary>
    internal uint NextSeed() => _seed = _seed * 1664525u + 1013904223u;

    internal void ReportError(Exception e) => _runtime.ReportError(e);

    private static void StepOne(TweenHandle t, float scaled, float unscaled)
    {
        if (t.Parent == null)
            t.Step(t.UnscaledTime ? unscaled : scaled);
    }

    private static int KillIf(TweenHandle t, object targetOrId, bool complete)
    {
        if (t.IsKilled || t.Parent != null || !t.Matches(targetOrId))
            return 0;
        t.Kill(complete);
        return 1;
    }

    private static int CompleteIf(TweenHandle t, object targetOrId, bool withCallbacks)
    {
        if (t.IsKilled || t.Parent != null || !t.Matches(targetOrId))
            return 0;
        t.Complete(withCallbacks);
        return 1;
    }

    private static bool Any(List<TweenHandle> list, object targetOrId, bool playingOnly)
    {
        foreach (var t in list)
        {
            if (!t.IsKilled && t.Parent == null && (!playingOnly || !t.IsPaused) && t.Matches(targetOrId))
                return true;
        }
        return false;
    }

    private static int Count(List<TweenHandle> list, bool playingOnly)
    {
        var n = 0;
        foreach (var t in list)
        {
            if (!t.IsKilled && t.Parent == null && (!playingOnly || (!t.IsPaused && !t.IsComplete)))
                n++;
        }
        return n;
    }

    /// <summary>Drops dead and adopted tweens; with <paramref name="startedTo"/>, moves started ones there (in start order).</summary>
    private static void Compact(List<TweenHandle> list, List<TweenHandle>? startedTo)
    {
        var kept = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if (t.IsKilled || t.Parent != null)
                continue;
            if (startedTo != null && t.IsStarted)
            {
                startedTo.Add(t);
                continue;
            }
            list[kept++] = t;
        }
        list.RemoveRange(kept, list.Count - kept);
    }
}
