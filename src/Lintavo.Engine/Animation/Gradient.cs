/*
 * Supplies the colour blend and the neutral white to the keyed base class, which sorts the keys
 * and finds the pair around a position; the static evaluator does the same for a bare key list.
 */
using Lintavo.Engine.Core;

namespace Lintavo.Engine.Animation;

/// <summary>Colours at positions 0..1, blended linearly between keys and held beyond the first and last.</summary>
public sealed class Gradient : KeyedCurve<Color>
{
    internal static readonly Func<Color, Color, float, Color> Lerp = static (a, b, f) => Color.Lerp(a, b, f);

    public Gradient(params (float Time, Color Color)[] keys) : base(keys)
    {
    }

    /// <summary>
    /// The base inserts each key into its own list, so later edits here leave the given list alone.
    /// </summary>
    internal Gradient(List<(float Time, Color Value)> keys) : base(keys)
    {
    }

    public static Gradient Constant(Color color) => new((0, color));

    public static Gradient Between(Color start, Color end) => new((0, start), (1, end));

    public Gradient Add(float time, Color color)
    {
        AddKey(time, color);
        return this;
    }

    /// <summary>
    /// An empty list gives white, matching Neutral.
    /// </summary>
    internal static Color Evaluate(List<(float Time, Color Value)> keys, float t) => Evaluate(keys, t, Color.White, Lerp);

    private protected override Color Neutral => Color.White;

    private protected override Func<Color, Color, float, Color> Blend => Lerp;
}
