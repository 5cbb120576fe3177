using System.Numerics;
using Lintavo.Engine.Core;

namespace Lintavo.Engine.Tweens;

/// <summary>
/// A tween of one property (a position, scale, rotation, colour, alpha, fill or a value through a getter and setter)
/// from the value it has when the tween starts to an end value. Absolute tweens of the same property write in start
/// order, so the later one shows. Relative tweens (and punches and shakes) are additive: each frame they first take in
/// whatever else moved the property since they wrote it, so two relative moves on one object add up.
/// </summary>
public class PropertyTween : TweenHandle
{
    private const int AllAxes = 0xF;

    private readonly float _seconds;
    private float _duration;
    private Vector4 _lastRead;

    internal TweenProperty Property;
    internal Vector4 EndArgument;
    internal int AxisMask = AllAxes;
    internal bool IsRelative;
    internal bool IsFrom;
    internal bool IsSpeedBased;
    internal Ease EaseKind = Ease.OutQuad;
    internal Func<float, float>? Curve;

    internal PropertyTween(TweenProperty property, Vector4 end, float seconds)
    {
        Property = property;
        EndArgument = end;
        TargetObject = property.Target;
        _seconds = Math.Max(0, seconds);
        _duration = _seconds;
    }

    public override float Duration => _duration;

    /// <summary>The value read when the tween started (after the delay), shifted by what others moved since.</summary>
    internal Vector4 StartValue { get; set; }

    internal Vector4 EndValue { get; set; }

    /// <summary>Punches, shakes and relative tweens add to the property instead of setting it.</summary>
    internal virtual bool IsAdditive => IsRelative;

    internal override void Begin()
    {
        var current = Property.Read();
        var goal = IsRelative ? current + EndArgument : EndArgument;
        goal = KeepUnmasked(goal, current);
        var (start, end) = IsFrom ? (goal, current) : (current, goal);
        if (Property.IsAngle && !IsRelative)
            start = end + Property.Difference(start, end); // absolute rotations take the short way round
        StartValue = start;
        EndValue = end;
        _lastRead = current;
        OnBegin(current);
        // Inside a sequence the timeline is laid out already; speed can't stretch it there.
        if (IsSpeedBased && Parent == null)
            _duration = _seconds > 0 ? Distance() / _seconds : 0;
    }

    internal override void Render(int loop, double time, bool callbacks)
    {
        if (Property.IsGone)
            return;
        var t = _duration > 0 ? (float)Math.Clamp(time / _duration, 0, 1) : 1f;
        if (Looping == LoopKind.Yoyo && (loop & 1) == 1)
            t = 1f - t;
        var eased = Curve != null ? Curve(t) : Easing.Evaluate(EaseKind, t);
        if (IsAdditive)
            TakeInOutsideChanges();
        var value = Evaluate(eased, Looping == LoopKind.Incremental ? loop : 0);
        if (AxisMask != AllAxes)
            value = KeepUnmasked(value, Property.Read());
        Property.Write(value);
        AfterWrite(eased);
        if (IsAdditive)
            _lastRead = Property.Read();
    }

    /// <summary>The property's value at eased progress <paramref name="eased"/> of loop number <paramref name="cycles"/> (incremental loops).</summary>
    internal virtual Vector4 Evaluate(float eased, int cycles)
    {
        // The ends exactly, not start + (end - start) * 1, which rounding can miss.
        if (cycles == 0 && eased == 1f)
            return EndValue;
        if (cycles == 0 && eased == 0f)
            return StartValue;
        return StartValue + (EndValue - StartValue) * (eased + cycles);
    }

    internal virtual void OnBegin(Vector4 current)
    {
    }

    internal virtual void AfterWrite(float eased)
    {
    }

    /// <summary>What a speed-based tween covers in one loop, in the property's units.</summary>
    internal virtual float Distance() => (EndValue - StartValue).Length();

    private void TakeInOutsideChanges()
    {
        var moved = Property.Difference(Property.Read(), _lastRead);
        if (moved == Vector4.Zero)
            return;
        StartValue += moved;
        EndValue += moved;
    }

    private Vector4 KeepUnmasked(Vector4 value, Vector4 current) => new(
        (AxisMask & 1) != 0 ? value.X : current.X,
        (AxisMask & 2) != 0 ? value.Y : current.Y,
        (AxisMask & 4) != 0 ? value.Z : current.Z,
        (AxisMask & 8) != 0 ? value.W : current.W);

    internal static Vector4 Pack(float v) => new(v, 0, 0, 0);

    internal static Vector4 Pack(Vector2 v) => new(v, 0, 0);

    internal static Vector4 Pack(Vector3 v) => new(v, 0);

    internal static Vector4 Pack(Color c) => TweenProperty.FromColor(c);
}
