namespace Lintavo.Engine.Animation;

/// <summary>
/// Values at positions 0..1 (a particle's life, the length of a line), blended linearly between keys and held beyond
/// the first and last: the base of <see cref="Gradient"/> and <see cref="FloatCurve"/>.
/// </summary>
public abstract class KeyedCurve<T> where T : struct
{
    private readonly List<(float Time, T Value)> _keys = [];

    private protected KeyedCurve(IEnumerable<(float Time, T Value)> keys)
    {
        foreach (var (time, value) in keys)
            Insert(_keys, time, value);
    }

    public IReadOnlyList<(float Time, T Value)> Keys => _keys;

    /// <summary>The value at <paramref name="t"/>; with no keys, the type's neutral value (white, 1).</summary>
    public T Evaluate(float t) => Evaluate(_keys, t, Neutral, Blend);

    private protected abstract T Neutral { get; }

    private protected abstract Func<T, T, float, T> Blend { get; }

    private protected void AddKey(float time, T value) => Insert(_keys, time, value);

    internal List<(float Time, T Value)> CopyKeys() => [.. _keys];

    /// <summary>Evaluates a plain key list (what components keep, so copies of them get their own).</summary>
    internal static T Evaluate(List<(float Time, T Value)> keys, float t, T neutral, Func<T, T, float, T> blend)
    {
        if (keys.Count == 0)
            return neutral;
        if (t <= keys[0].Time)
            return keys[0].Value;
        for (var i = 1; i < keys.Count; i++)
        {
            if (t <= keys[i].Time)
            {
                var span = keys[i].Time - keys[i - 1].Time;
                return span <= 0 ? keys[i].Value : blend(keys[i - 1].Value, keys[i].Value, (t - keys[i - 1].Time) / span);
            }
        }
        return keys[^1].Value;
    }

    // A key at an existing time goes after it.
    private static void Insert(List<(float Time, T Value)> keys, float time, T value)
    {
        var at = keys.Count;
        while (at > 0 && keys[at - 1].Time > time)
            at--;
        keys.Insert(at, (time, value));
    }
}
