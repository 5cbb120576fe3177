using System.Numerics;

namespace Lintavo.Engine.Animation;

/// <summary>
/// The keys of one property of one object. <see cref="Path"/> names the object relative to the animated one
/// ("" = itself, "Body/Lid" = a grandchild). Before the first key the track holds the first value, after the last the
/// last value. Sprite and active tracks always step.
/// </summary>
public sealed class AnimationTrack
{
    private readonly List<Keyframe> _keys = [];

    public AnimationTrack(string path, AnimatedProperty property)
    {
        Path = path;
        Property = property;
    }

    public string Path { get; }
    public AnimatedProperty Property { get; }

    /// <summary>Keys in time order.</summary>
    public IReadOnlyList<Keyframe> Keys => _keys;

    /// <summary>Whether this property can only jump between values.</summary>
    public bool IsDiscrete => Property is AnimatedProperty.Sprite or AnimatedProperty.Active;

    /// <summary>Adds a key, keeping time order (a key at the same time as another goes after it).</summary>
    public AnimationTrack Add(Keyframe key)
    {
        var at = _keys.Count;
        while (at > 0 && _keys[at - 1].Time > key.Time)
            at--;
        _keys.Insert(at, key);
        return this;
    }

    /// <summary>The track's value at <paramref name="time"/> seconds.</summary>
    public Vector4 Sample(float time)
    {
        if (_keys.Count == 0)
            return Vector4.Zero;
        if (time <= _keys[0].Time)
            return _keys[0].Value;
        var last = _keys.Count - 1;
        if (time >= _keys[last].Time)
            return _keys[last].Value;
        // Binary search for the key at or before time.
        int lo = 0, hi = last;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (_keys[mid].Time <= time)
                lo = mid;
            else
                hi = mid;
        }
        var a = _keys[lo];
        var b = _keys[hi];
        var mode = IsDiscrete ? Interpolation.Step : a.Interpolation;
        var span = b.Time - a.Time;
        var t = span <= 0 ? 1f : (time - a.Time) / span;
        return mode switch
        {
            Interpolation.Step => a.Value,
            Interpolation.EaseInOut => Vector4.Lerp(a.Value, b.Value, EaseInOutCubic(t)),
            _ => Vector4.Lerp(a.Value, b.Value, t),
        };
    }

    internal static float EaseInOutCubic(float t) =>
        t < 0.5f ? 4f * t * t * t : 1f - MathF.Pow(-2f * t + 2f, 3f) / 2f;
}
