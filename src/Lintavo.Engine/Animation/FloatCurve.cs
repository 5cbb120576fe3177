/*
 * Supplies the float blend and the neutral 1 to the keyed base class, which keeps keys in time
 * order and does the lookup; the static evaluator runs the same lookup on a bare key list.
 */
namespace Lintavo.Engine.Animation;

/// <summary>A value over 0..1 (a particle's life, a position along a line): keys blended linearly, held at the ends.</summary>
public sealed class FloatCurve : KeyedCurve<float>
{
    /// <summary>
    /// With a = 2, b = 6 and f = 0.25 this gives 2 + 4 * 0.25 = 3.
    /// </summary>
    internal static readonly Func<float, float, float, float> Lerp = static (a, b, f) => a + (b - a) * f;

    public FloatCurve(params (float Time, float Value)[] keys) : base(keys)
    {
    }

    internal FloatCurve(List<(float Time, float Value)> keys) : base(keys)
    {
    }

    public static FloatCurve Constant(float value) => new((0, value));

    public static FloatCurve Linear(float start, float end) => new((0, start), (1, end));

    /// <summary>
    /// Changes this curve itself and returns it, so calls chain.
    /// </summary>
    public FloatCurve Add(float time, float value)
    {
        AddKey(time, value);
        return this;
    }

    internal static float Evaluate(List<(float Time, float Value)> keys, float t) => Evaluate(keys, t, 1f, Lerp);

    private protected override float Neutral => 1f;

    private protected override Func<float, float, float, float> Blend => Lerp;
}
