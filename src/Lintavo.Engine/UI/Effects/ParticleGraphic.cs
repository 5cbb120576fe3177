using Lintavo.Engine.Animation;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Core;

namespace Lintavo.Engine.UI.Effects;

/// <summary>
/// Draws the <see cref="ParticleEmitter"/> on the same object inside its canvas, in hierarchy order with the other
/// graphics. The mesh is rebuilt each frame after the emitter stepped. Particles never take pointer hits.
/// </summary>
public sealed class ParticleGraphic : Graphic
{
    private ParticleEmitter? _emitter;

    public override Texture2D? MainTexture => Emitter?.Sprite?.Texture;

    private ParticleEmitter? Emitter => _emitter ??= GetComponent<ParticleEmitter>();

    protected internal override void OnCreate()
    {
        base.OnCreate();
        RaycastTarget = false;
    }

    protected internal override void OnLateUpdate() => SetVerticesDirty();

    protected override void OnPopulateMesh(UiMesh mesh, RectF rect)
    {
        if (Emitter == null)
            return;
        Emitter.BuildMesh(out var vertices, out var indices);
        MeshCopy.Append(mesh, vertices, indices);
    }
}
