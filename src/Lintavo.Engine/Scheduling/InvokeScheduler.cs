/*
 * Runs a component's methods by name after a delay, once or repeatedly. Schedule binds the named
 * method to the owner and queues an entry; Step fires the due entries in the order they were
 * queued, then drops the cancelled ones. Cancelling only flags an entry, so a callback may
 * schedule or cancel while Step walks the list.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Lintavo.Engine.Core;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Scene;

namespace Lintavo.Engine.Scheduling;

/// <summary>
/// Calls scheduled by method name on one component. A call fires on the first frame whose scaled time reaches its due
/// time (never the frame it was scheduled); a repeating call keeps its cadence from the first due time. Methods are
/// resolved once per type and name and cached.
/// </summary>
internal sealed class InvokeScheduler(Component owner)
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();
    private readonly List<Pending> _pending = [];

    public bool AnyPending => _pending.Exists(p => !p.Cancelled);

    public bool IsPending(string name) => _pending.Exists(p => !p.Cancelled && p.Name == name);

    public void Schedule(string name, float delay, float repeat)
    {
        var method = Methods.GetOrAdd((owner.GetType(), name), key => Resolve(key.Item1, key.Item2));
        if (method == null)
        {
            Log.Error($"Invoke: {owner.GetType().Name} has no parameterless method '{name}'");
            return;
        }
        var clock = owner.Runtime.Clock;
        // A negative delay counts as zero. Scheduling the same name twice queues two independent
        // entries, and Cancel flags both.
        _pending.Add(new Pending(name, (Action)method.CreateDelegate(typeof(Action), owner),
            clock.TimeAsDouble + Math.Max(0, delay), repeat, clock.FrameCount));
    }

    public void Cancel(string name)
    {
        foreach (var p in _pending)
        {
            if (p.Name == name)
                p.Cancelled = true;
        }
    }

    public void CancelAll()
    {
        foreach (var p in _pending)
            p.Cancelled = true;
    }

    /// <summary>Fires what is due; returns false when nothing is left pending.</summary>
    public bool Step(FrameClock clock)
    {
        // Absorbs rounding in the summed frame times, which could otherwise hold a call back one
        // more frame.
        const double epsilon = 1e-7;
        // Entries a callback adds lie beyond this count and wait for a later Step.
        var count = _pending.Count;
        for (var i = 0; i < count && i < _pending.Count; i++)
        {
            var p = _pending[i];
            if (p.Cancelled || clock.FrameCount <= p.ScheduledFrame || clock.TimeAsDouble + epsilon < p.Due)
                continue;
            // Updated before the call, so a Cancel from inside the callback stands and a one-shot
            // (negative repeat) is no longer pending while it runs. A repeat of zero fires every
            // frame. Missed beats are skipped, not replayed: due 1.0, repeat 0.5, time 2.2 gives
            // floor(2.4) + 1 = 3 intervals, so the next due time is 2.5.
            if (p.Repeat < 0)
                p.Cancelled = true;
            else
                p.Due = p.Repeat > 0 ? p.Due + p.Repeat * Math.Max(1, Math.Floor((clock.TimeAsDouble + epsilon - p.Due) / p.Repeat) + 1) : clock.TimeAsDouble;
            try
            {
                p.Call();
            }
            catch (Exception e)
            {
                // The loop goes on after a failure, and a repeating call stays scheduled.
                Report(new ComponentException($"Invoke '{p.Name}' on {owner} failed", e));
            }
        }
        _pending.RemoveAll(p => p.Cancelled);
        return _pending.Count > 0;
    }

    private void Report(ComponentException e)
    {
        if (owner.Scene?.Runtime is { } runtime)
            runtime.ReportError(e);
        else
            Log.Error(e.ToString());
    }

    private static MethodInfo? Resolve(Type type, string name)
    {
        // GetMethod leaves out private methods inherited from a base class, so each level is
        // searched by itself, most derived first.
        for (var t = type; t != null; t = t.BaseType)
        {
            var method = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic |
                BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (method != null && method.ReturnType == typeof(void))
                return method;
        }
        return null;
    }

    private sealed class Pending(string name, Action call, double due, float repeat, long scheduledFrame)
    {
        public string Name { get; } = name;
        public Action Call { get; } = call;
        public double Due { get; set; } = due;
        public float Repeat { get; } = repeat;
        public long ScheduledFrame { get; } = scheduledFrame;
        /// <summary>
        /// Once set it stays set; the entry leaves the list at the end of a Step.
        /// </summary>
        public bool Cancelled { get; set; }
    }
}
