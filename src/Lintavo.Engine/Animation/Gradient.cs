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

    public IReadOnlyList<(float Time, Color Color)> Keys => _keys;

    public static Gradient Constant(Color color) => new((0, color));

    public static Gradient Between(Color start, Color end) => new((0, start), (1, end));

    public Gradient Add(float time, Color color)
    {
        CurveKeys.Insert(_keys, time, color);
        return this;
    }

    public Color Evaluate(float t)
    {
        if (_keys.Count == 0)
            return Color.White;
        CurveKeys.Locate(_keys, t, out var i, out var j, out var f);
        var a = _keys[i].Color;
        var b = _keys[j].Color;
        return Color.Lerp(a, b, f);
    }
}
