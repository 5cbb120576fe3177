using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;

namespace Lintavo.Engine.Tweens;

/// <summary>
/// Moves a transform from where it is through a list of points, at even speed along the path (the ease shapes the
/// progress along its length). With <see cref="TweenOptions.Relative{T}"/> the points are offsets from the start.
/// Optionally turns the object's z rotation to face along the path.
/// </summary>
public sealed class PathTween : PropertyTween
{
    private const int SamplesPerSegment = 16;

    private readonly Vector3[] _points;
    private readonly PathKind _kind;
    private Vector3[] _samples = [];
    private float[] _lengths = [];

    internal PathTween(TweenProperty property, IReadOnlyList<Vector3> points, float seconds, PathKind kind)
        : base(property, Vector4.Zero, seconds)
    {
        _points = new Vector3[points.Count];
        for (var i = 0; i < points.Count; i++)
            _points[i] = points[i];
        _kind = kind;
    }

    internal bool Orient { get; set; }
    internal float OrientOffset { get; set; }

    /// <summary>Length of the path in the property's units (known once the tween started).</summary>
    public float Length => _lengths.Length == 0 ? 0 : _lengths[^1];

    internal override void OnBegin(Vector4 current)
    {
        // Nodes are kept as offsets from the start so an additive (relative) path follows outside motion.
        var start = new Vector3(current.X, current.Y, current.Z);
        var nodes = new Vector3[_points.Length + 1];
        for (var i = 0; i < _points.Length; i++)
            nodes[i + 1] = IsRelative ? _points[i] : _points[i] - start;
        StartValue = current;
        EndValue = current + new Vector4(nodes[^1], 0);
        BuildSamples(nodes);
    }

    internal override Vector4 Evaluate(float eased, int cycles)
    {
        if (cycles == 0 && eased >= 1f && !IsAdditive && _points.Length > 0)
            return new Vector4(_points[^1], 0);
        var offset = OffsetAt(Math.Clamp(eased, 0f, 1f));
        if (cycles > 0)
            offset += _samples[^1] * cycles;
        return StartValue + new Vector4(offset, 0);
    }

    internal override void AfterWrite(float eased)
    {
        if (!Orient || Property.Target is not Transform t || _samples.Length < 2)
            return;
        var e = Math.Clamp(eased, 0f, 1f);
        var step = 1f / (_samples.Length * 4);
        var ahead = e + step <= 1f ? OffsetAt(e + step) - OffsetAt(e) : OffsetAt(e) - OffsetAt(e - step);
        if (ahead.X == 0 && ahead.Y == 0)
            return;
        var angle = MathF.Atan2(ahead.Y, ahead.X) * MathUtil.Rad2Deg + OrientOffset;
        t.LocalEulerAngles = t.LocalEulerAngles with { Z = angle };
    }

    internal override float Distance() => Length;

    private void BuildSamples(Vector3[] nodes)
    {
        var segments = nodes.Length - 1;
        var perSegment = _kind == PathKind.Linear ? 1 : SamplesPerSegment;
        _samples = new Vector3[segments * perSegment + 1];
        _lengths = new float[_samples.Length];
        for (var s = 0; s < segments; s++)
        {
            for (var j = 0; j < perSegment; j++)
                _samples[s * perSegment + j] = Point(nodes, s, j / (float)perSegment);
        }
        _samples[^1] = nodes[^1];
        for (var i = 1; i < _samples.Length; i++)
            _lengths[i] = _lengths[i - 1] + Vector3.Distance(_samples[i - 1], _samples[i]);
    }

    private Vector3 Point(Vector3[] nodes, int segment, float t)
    {
        if (_kind == PathKind.Linear)
            return Vector3.Lerp(nodes[segment], nodes[segment + 1], t);
        // The ends are mirrored so the curve starts and ends heading along its first and last segments.
        var p1 = nodes[segment];
        var p2 = nodes[segment + 1];
        var p0 = segment > 0 ? nodes[segment - 1] : 2 * p1 - p2;
        var p3 = segment + 2 < nodes.Length ? nodes[segment + 2] : 2 * p2 - p1;
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * (2 * p1 + (p2 - p0) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * t2 + (3 * p1 - p0 - 3 * p2 + p3) * t3);
    }

    private Vector3 OffsetAt(float progress)
    {
        if (_samples.Length == 0)
            return Vector3.Zero;
        var total = _lengths[^1];
        if (progress >= 1f || total <= 0)
            return _samples[^1];
        var distance = progress * total;
        var lo = 0;
        var hi = _lengths.Length - 1;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) / 2;
            if (_lengths[mid] <= distance)
                lo = mid;
            else
                hi = mid;
        }
        var span = _lengths[hi] - _lengths[lo];
        return span <= 0 ? _samples[lo] : Vector3.Lerp(_samples[lo], _samples[hi], (distance - _lengths[lo]) / span);
    }
}
