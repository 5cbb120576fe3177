using Lintavo.Engine.Animation;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Rendering;

namespace Lintavo.Engine.UI.Effects;

/// <summary>Draws the <see cref="ParticleEmitter"/> on the same object inside its canvas.</summary>
public sealed class ParticleGraphic : EffectGraphic<ParticleEmitter>
{
    public override Texture2D? MainTexture => Effect?.Sprite?.Texture;

    protected override void BuildMesh(ParticleEmitter effect, out ReadOnlySpan<UiVertex> vertices, out ReadOnlySpan<int> indices) =>
        effect.BuildMesh(out vertices, out indices);
}
