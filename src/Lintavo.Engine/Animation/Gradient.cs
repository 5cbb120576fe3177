using Lintavo.Engine.Core;

namespace Lintavo.Engine.Animation;

/// <summary>Colours at positions 0..1, blended linearly between keys and held beyond the first and last.</summary>
public sealed class Gradient
{
    private readonly List<(float Time, Color Color)> _keys = [];

    public Gradient()
    {
    }

    public Gradient(params (float Time, Color Color)[] keys)
    {
        foreach (var (time, color) in keys)
            Add(time, color);
    }

    internal Gradient(List<(float Time, Color Color)> keys) => _keys.AddRange(keys);

    public IReadOnlyList<(float Time, Color Color)> Keys => _keys;

    public static Gradient Constant(Color color) => new((0, color));

    public static Gradient Between(Color start, Color end) => new((0, start), (1, end));

    public Gradient Add(float time, Color color)
    {
        CurveKeys.Insert(_keys, time, color);
        return this;
    }

    public Color Evaluate(float t) => Evaluate(_keys, t);

    internal List<(float Time, Color Color)> CopyKeys() => [.. _keys];

    internal static Color Evaluate(List<(float Time, Color Color)> keys, float t)
    {
        if (keys.Count == 0)
            return Color.White;
        CurveKeys.Locate(keys, t, out var i, out var j, out var f);
        return Color.Lerp(keys[i].Color, keys[j].Color, f);
    }
}
