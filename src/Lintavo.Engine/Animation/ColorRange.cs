using Lintavo.Engine.Core;

namespace Lintavo.Engine.Animation;

/// <summary>A colour picked between <see cref="A"/> and <see cref="B"/> (a random blend) each time a particle is born.</summary>
public readonly record struct ColorRange(Color A, Color B)
{
    public static implicit operator ColorRange(Color color) => new(color, color);

    internal Color Pick(Random random) => A == B ? A : Color.Lerp(A, B, random.NextSingle());
}
