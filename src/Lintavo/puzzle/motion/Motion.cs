using System.Numerics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;

namespace Lintavo.Puzzle.Motion;

/// <summary>
/// The timed moves of one object (position, scale, z rotation, alpha): to a value, along a path, or a punch about
/// the current value. A move starts after its delay from whatever value the property has then, so moves queued
/// with delays play as a sequence; moves of one property that overlap apply in start order, the newest last.
/// Runs in the per-frame update on scaled time; a move lands exactly on its end value on the frame its time is reached.
/// </summary>
public sealed class Motion : Component
{
    private struct Channel
    {
        public MotionProperty prop;
        public Vector3 from, to, basis;
        public float delay, duration, elapsed;
        public EaseKind ease;
        public bool started, punch, path;
        public int vibrato;
        public float elasticity;
        public int pathStart, pathCount;
        public Action? done;
        public bool alive;
    }

    private Channel[] _channels = new Channel[8];
    private int _count;
    private Vector3[] _pathBuffer = new Vector3[64];
    private int _pathUsed;
    private bool _iterating;

    /// <summary>While set, every move stands still.</summary>
    public bool Paused { get; set; }

    public bool IsRunning(MotionProperty prop)
    {
        for (var i = 0; i < _count; i++)
        {
            if (_channels[i].alive && _channels[i].prop == prop)
                return true;
        }
        return false;
    }

    public bool AnyRunning => _count > 0;

    public void To(MotionProperty prop, Vector3 to, float duration, float delay = 0, EaseKind ease = EaseKind.OutQuad,
        Action? done = null)
    {
        ref var c = ref Add(prop, duration, delay, ease, done);
        c.to = to;
        if (delay <= 0)
            Begin(ref c);
    }

    public void To(MotionProperty prop, float to, float duration, float delay = 0, EaseKind ease = EaseKind.OutQuad,
        Action? done = null) => To(prop, new Vector3(to, to, to), duration, delay, ease, done);

    /// <summary>A decaying shake of <paramref name="amount"/> about the value the property has when it starts.</summary>
    public void Punch(MotionProperty prop, Vector3 amount, float duration, int vibrato, float elasticity, float delay = 0,
        Action? done = null)
    {
        ref var c = ref Add(prop, duration, delay, EaseKind.Linear, done);
        c.punch = true;
        c.to = amount;
        c.vibrato = vibrato;
        c.elasticity = elasticity;
        if (delay <= 0)
            Begin(ref c);
    }

    /// <summary>Moves the local position along straight segments through <paramref name="points"/>, at an even speed eased as a whole.</summary>
    public void Path(List<Vector3> points, float duration, float delay = 0, EaseKind ease = EaseKind.OutQuad, Action? done = null)
    {
        if (_pathUsed + points.Count > _pathBuffer.Length)
        {
            if (_count == 0)
                _pathUsed = 0;
            if (_pathUsed + points.Count > _pathBuffer.Length)
                Array.Resize(ref _pathBuffer, Math.Max(_pathBuffer.Length * 2, _pathUsed + points.Count));
        }
        ref var c = ref Add(MotionProperty.Position, duration, delay, ease, done);
        c.path = true;
        c.pathStart = _pathUsed;
        c.pathCount = points.Count;
        points.CopyTo(_pathBuffer, _pathUsed);
        _pathUsed += points.Count;
        if (delay <= 0)
            Begin(ref c);
    }

    /// <summary>Stops the moves of <paramref name="prop"/>; with <paramref name="complete"/> they jump to their end and report it.</summary>
    public void Kill(MotionProperty prop, bool complete)
    {
        for (var i = 0; i < _count; i++)
        {
            if (_channels[i].alive && _channels[i].prop == prop)
                Stop(ref _channels[i], complete);
        }
        Compact();
    }

    public void KillAll(bool complete)
    {
        for (var i = 0; i < _count; i++)
        {
            if (_channels[i].alive)
                Stop(ref _channels[i], complete);
        }
        Compact();
    }

    protected override void OnUpdate()
    {
        if (Paused || _count == 0)
            return;
        var dt = Time.DeltaTime;
        var n = _count;
        _iterating = true;
        for (var i = 0; i < n; i++)
        {
            ref var c = ref _channels[i];
            if (!c.alive)
                continue;
            c.elapsed += dt;
            if (!c.started)
            {
                if (c.elapsed < c.delay)
                    continue;
                Begin(ref c);
            }
            var t = c.duration <= 0 ? 1 : Math.Clamp((c.elapsed - c.delay) / c.duration, 0, 1);
            Apply(ref c, t);
            if (t >= 1)
            {
                c.alive = false;
                var done = c.done;
                c.done = null;
                done?.Invoke();
            }
        }
        _iterating = false;
        Compact();
    }

    private ref Channel Add(MotionProperty prop, float duration, float delay, EaseKind ease, Action? done)
    {
        if (_count == _channels.Length)
            Array.Resize(ref _channels, _count * 2);
        ref var c = ref _channels[_count++];
        c = new Channel { prop = prop, duration = duration, delay = delay, ease = ease, done = done, alive = true };
        return ref c;
    }

    private void Begin(ref Channel c)
    {
        c.started = true;
        c.from = Read(c.prop);
        c.basis = c.from;
    }

    private void Stop(ref Channel c, bool complete)
    {
        if (complete)
        {
            if (!c.started)
                Begin(ref c);
            Apply(ref c, 1);
        }
        c.alive = false;
        var done = c.done;
        c.done = null;
        if (complete)
            done?.Invoke();
    }

    private void Apply(ref Channel c, float t)
    {
        Vector3 v;
        if (c.punch)
            v = c.basis + c.to * Easing.Punch(t, c.vibrato, c.elasticity);
        else if (c.path)
            v = PathPoint(c.pathStart, c.pathCount, Easing.Apply(c.ease, t));
        else
            v = Vector3.Lerp(c.from, c.to, Easing.Apply(c.ease, t));
        Write(c.prop, v);
    }

    private Vector3 PathPoint(int start, int count, float t)
    {
        if (count == 1)
            return _pathBuffer[start];
        var total = 0f;
        for (var i = 1; i < count; i++)
            total += Vector3.Distance(_pathBuffer[start + i - 1], _pathBuffer[start + i]);
        var at = total * Math.Clamp(t, 0, 1);
        for (var i = 1; i < count; i++)
        {
            var a = _pathBuffer[start + i - 1];
            var b = _pathBuffer[start + i];
            var seg = Vector3.Distance(a, b);
            if (at <= seg || i == count - 1)
                return seg <= 0 ? b : Vector3.Lerp(a, b, Math.Clamp(at / seg, 0, 1));
            at -= seg;
        }
        return _pathBuffer[start + count - 1];
    }

    private Vector3 Read(MotionProperty prop) => prop switch
    {
        MotionProperty.Position => Transform.LocalPosition,
        MotionProperty.Scale => Transform.LocalScale,
        MotionProperty.RotationZ => new Vector3(Transform.LocalEulerAngles.Z, 0, 0),
        _ => new Vector3(ReadAlpha(), 0, 0),
    };

    private void Write(MotionProperty prop, Vector3 v)
    {
        switch (prop)
        {
            case MotionProperty.Position: Transform.LocalPosition = v; break;
            case MotionProperty.Scale: Transform.LocalScale = v; break;
            case MotionProperty.RotationZ: Transform.LocalEulerAngles = Transform.LocalEulerAngles with { Z = v.X }; break;
            default: WriteAlpha(v.X); break;
        }
    }

    private float ReadAlpha()
    {
        var g = GetComponent<CanvasGroup>();
        if (g != null)
            return g.Alpha;
        return GetComponent<Graphic>()?.Alpha ?? 1;
    }

    private void WriteAlpha(float a)
    {
        var g = GetComponent<CanvasGroup>();
        if (g != null)
        {
            g.Alpha = a;
            return;
        }
        var graphic = GetComponent<Graphic>();
        if (graphic != null)
            graphic.Alpha = a;
    }

    private void Compact()
    {
        if (_iterating)
            return;
        var w = 0;
        for (var r = 0; r < _count; r++)
        {
            if (_channels[r].alive)
                _channels[w++] = _channels[r];
        }
        for (var r = w; r < _count; r++)
            _channels[r] = default;
        _count = w;
        if (_count == 0)
            _pathUsed = 0;
    }

    /// <summary>The object's mover, added on first use.</summary>
    public static Motion Of(GameObject go) => go.GetComponent<Motion>() ?? go.AddComponent<Motion>();
}
