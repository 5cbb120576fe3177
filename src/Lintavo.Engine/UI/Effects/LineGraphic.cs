using Lintavo.Engine.Animation;
using Lintavo.Engine.Rendering;

namespace Lintavo.Engine.UI.Effects;

/// <summary>Draws the <see cref="LineRenderer"/> on the same object inside its canvas.</summary>
public sealed class LineGraphic : EffectGraphic<LineRenderer>
{
    protected override void BuildMesh(LineRenderer effect, out ReadOnlySpan<UiVertex> vertices, out ReadOnlySpan<int> indices) =>
        effect.BuildMesh(out vertices, out indices);
}
