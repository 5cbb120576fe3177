using Lintavo.Engine.Core;
using Lintavo.Engine.Diagnostics;

namespace Lintavo.Engine.Tweens;

/// <summary>
/// Tweens, pauses and callbacks laid out on one timeline and played as one tween (looping, pausing and killing as a
/// whole). Build it right after creating it: a tween can be added before it started playing and only to one
/// sequence; an inner sequence should be complete before it is added. Each tween reads its start value when the
/// sequence's time reaches it, so consecutive moves chain. Endless loops inside a sequence play once. A sequence
/// given no target takes the target of the first tween added, so it ends when that object is destroyed.
/// </summary>
public sealed class TweenSequence : TweenHandle
{
    private readonly List<Entry> _entries = [];
    private double _duration;
    private double _lastStart;
    private double _local = -1;
    private int _renderLoop = -1;

    internal TweenSequence(TweenSystem? system) => system?.Add(this);

    public override float Duration => (float)_duration;

    /// <summary>Adds a tween after everything already in the sequence.</summary>
    public TweenSequence Append(TweenHandle tween) => Insert((float)_duration, tween);

    /// <summary>Adds a tween starting together with the one added last.</summary>
    public TweenSequence Join(TweenHandle tween) => Insert((float)_lastStart, tween);

    /// <summary>Adds a tween starting <paramref name="seconds"/> into the sequence.</summary>
    public TweenSequence Insert(float seconds, TweenHandle tween)
    {
        if (!Adopt(tween))
            return this;
        Place(Math.Max(0, seconds), tween);
        return this;
    }

    /// <summary>Adds a tween at the start, moving everything else later by its length.</summary>
    public TweenSequence Prepend(TweenHandle tween)
    {
        if (!Adopt(tween))
            return this;
        Shift(Span(tween));
        Place(0, tween, first: true);
        return this;
    }

    public TweenSequence AppendInterval(float seconds)
    {
        if (CanChange())
        {
            _lastStart = _duration;
            _duration += Math.Max(0, seconds);
        }
        return this;
    }

    public TweenSequence PrependInterval(float seconds)
    {
        if (CanChange())
            Shift(Math.Max(0, seconds));
        return this;
    }

    /// <summary>Runs an action when the sequence reaches its current end.</summary>
    public TweenSequence AppendCallback(Action action) => Append(new CallbackTween(action));

    public TweenSequence InsertCallback(float seconds, Action action) => Insert(seconds, new CallbackTween(action));

    public TweenSequence PrependCallback(Action action) => Prepend(new CallbackTween(action));

    internal override void Begin()
    {
    }

    internal override void Rewound()
    {
        _local = -1;
        _renderLoop = -1;
    }

    internal override void Render(int loop, double time, bool callbacks)
    {
        var local = Looping == LoopKind.Yoyo && (loop & 1) == 1 ? _duration - time : time;
        if (_renderLoop >= 0 && loop != _renderLoop && Looping != LoopKind.Yoyo)
        {
            // A new restart loop: quietly put every tween back to its start, then play from the top.
            Move(_local, 0, false);
            _local = -1;
        }
        _renderLoop = loop;
        Move(_local, local, callbacks);
        _local = local;
    }

    /// <summary>
    /// Brings every entry whose span meets the stretch from <paramref name="from"/> to <paramref name="to"/> up to
    /// date, in order of the timeline's direction (later entries write last going forward, earlier ones going back).
    /// A negative <paramref name="from"/> means nothing ran yet, so entries at zero count as passed.
    /// </summary>
    private void Move(double from, double to, bool callbacks)
    {
        if (to >= from)
        {
            for (var i = 0; i < _entries.Count; i++)
            {
                var e = _entries[i];
                if (e.Start > to || (from >= 0 && e.Start + e.Span <= from))
                    continue;
                e.Tween.SetPosition(Math.Clamp(to - e.Start, 0, e.Span), callbacks);
                if (IsKilled)
                    return;
            }
            return;
        }
        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            var e = _entries[i];
            if (e.Start >= from || e.Start + e.Span < to)
                continue;
            e.Tween.SetPosition(Math.Clamp(to - e.Start, 0, e.Span), callbacks);
            if (IsKilled)
                return;
        }
    }

    private bool Adopt(TweenHandle tween)
    {
        if (!CanChange())
            return false;
        if (tween == this || tween.Parent != null || tween.IsStarted || tween.IsKilled || Contains(tween))
        {
            Log.Warning("a tween can join one sequence, before it starts; this one was left out");
            return false;
        }
        if (tween is PropertyTween { IsSpeedBased: true })
            Log.Warning("a speed-based tween inside a sequence plays its number as seconds");
        if (tween.LoopCount < 0)
        {
            Log.Warning("endless loops inside a sequence play once");
            tween.LoopCount = 1;
        }
        if (System == null && tween.System != null)
            tween.System.Add(this);
        // A sequence with no target of its own belongs to its first tween's: it is killed by it and ends with it.
        TargetObject ??= tween.TargetObject;
        tween.Parent = this;
        return true;
    }

    private bool CanChange()
    {
        if (!IsStarted && !IsKilled)
            return true;
        Log.Warning("a sequence can't change once it started playing");
        return false;
    }

    private bool Contains(TweenHandle tween)
    {
        for (var s = Parent; s != null; s = s.Parent)
        {
            if (s == tween)
                return true;
        }
        return false;
    }

    private void Place(double start, TweenHandle tween, bool first = false)
    {
        var entry = new Entry(tween, start, Span(tween));
        // Kept sorted by start (stable), so going forward earlier entries write first.
        var index = first ? 0 : _entries.Count;
        while (index > 0 && _entries[index - 1].Start > start)
            index--;
        _entries.Insert(index, entry);
        _lastStart = start;
        _duration = Math.Max(_duration, start + entry.Span);
    }

    private void Shift(double seconds)
    {
        for (var i = 0; i < _entries.Count; i++)
            _entries[i] = _entries[i] with { Start = _entries[i].Start + seconds };
        _duration += seconds;
        _lastStart += seconds;
    }

    private static double Span(TweenHandle tween)
    {
        var loops = tween.LoopCount < 0 ? 1 : tween.LoopCount;
        return tween.DelaySeconds + (double)tween.Duration * loops;
    }

    private readonly record struct Entry(TweenHandle Tween, double Start, double Span);
}
