using Lintavo.Engine.Core;
using Lintavo.Engine.Rendering;
using Lintavo.Engine.Scene;

namespace Lintavo.Engine.UI.Effects;

/// <summary>
/// Draws an effect component on the same object (a particle emitter, a line) inside its canvas, in hierarchy order with
/// the other graphics. Effects change every frame, so the mesh is rebuilt each frame; they never take pointer hits.
/// </summary>
public abstract class EffectGraphic<TEffect> : Graphic where TEffect : Component
{
    private TEffect? _effect;

    protected TEffect? Effect => _effect ??= GetComponent<TEffect>();

    protected internal override void OnCreate()
    {
        base.OnCreate();
        RaycastTarget = false;
    }

    protected internal override void OnLateUpdate() => SetVerticesDirty();

    protected override void OnPopulateMesh(UiMesh mesh, RectF rect)
    {
        if (Effect == null)
            return;
        BuildMesh(Effect, out var vertices, out var indices);
        var start = mesh.VertexCount;
        foreach (var v in vertices)
            mesh.AddVertex(v.Position, v.Uv, v.Color);
        for (var i = 0; i + 2 < indices.Length; i += 3)
            mesh.AddTriangle(start + indices[i], start + indices[i + 1], start + indices[i + 2]);
    }

    /// <summary>The effect's triangles in the object's local space.</summary>
    protected abstract void BuildMesh(TEffect effect, out ReadOnlySpan<UiVertex> vertices, out ReadOnlySpan<int> indices);
}
