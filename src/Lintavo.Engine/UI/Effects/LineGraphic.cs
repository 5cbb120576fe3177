using Lintavo.Engine.Animation;
using Lintavo.Engine.Core;

namespace Lintavo.Engine.UI.Effects;

/// <summary>Draws the <see cref="LineRenderer"/> on the same object inside its canvas; rebuilt when the line changes.</summary>
public sealed class LineGraphic : Graphic
{
    private LineRenderer? _line;

    private LineRenderer? Line => _line ??= GetComponent<LineRenderer>();

    protected internal override void OnCreate()
    {
        base.OnCreate();
        RaycastTarget = false;
    }

    // Lines follow a finger, so they are rebuilt every frame rather than tracked for changes.
    protected internal override void OnLateUpdate() => SetVerticesDirty();

    protected override void OnPopulateMesh(UiMesh mesh, RectF rect)
    {
        if (Line == null)
            return;
        Line.BuildMesh(out var vertices, out var indices);
        MeshCopy.Append(mesh, vertices, indices);
    }
}
