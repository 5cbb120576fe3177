namespace Lintavo.Engine.Animation;

/// <summary>A value over 0..1 (a particle's life, a position along a line): keys blended linearly, held at the ends.</summary>
public sealed class FloatCurve
{
    private readonly List<(float Time, float Value)> _keys = [];

    public FloatCurve()
    {
    }

    public FloatCurve(params (float Time, float Value)[] keys)
    {
        foreach (var (time, value) in keys)
            Add(time, value);
    }

    public IReadOnlyList<(float Time, float Value)> Keys => _keys;

    public static FloatCurve Constant(float value) => new((0, value));

    public static FloatCurve Linear(float start, float end) => new((0, start), (1, end));

    public FloatCurve Add(float time, float value)
    {
        CurveKeys.Insert(_keys, time, value);
        return this;
    }

    public float Evaluate(float t)
    {
        if (_keys.Count == 0)
            return 1f;
        CurveKeys.Locate(_keys, t, out var i, out var j, out var f);
        var a = _keys[i].Value;
        var b = _keys[j].Value;
        return a + (b - a) * f;
    }
}
