namespace Lintavo.Engine.Animation;

/// <summary>A value picked uniformly between <see cref="Min"/> and <see cref="Max"/> each time a particle is born.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static FloatRange Constant(float value) => new(value, value);

    public static implicit operator FloatRange(float value) => new(value, value);

    internal float Pick(Random random) => Min == Max ? Min : Min + (Max - Min) * random.NextSingle();
}
