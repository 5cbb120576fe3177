using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.UI;

namespace Lintavo.UI;

/// <summary>
/// A filled rectangle, or a rectangular frame with its own width per side (a negative side grows outward). The
/// frame catches touches only on its bands.
/// </summary>
public abstract class UIRectShape : UICustomGraphic
{
    public bool fill = true;
    private Vector4 thickness = new(100, 100, 100, 100);

    /// <summary>Frame width per side: left, bottom, right, top.</summary>
    public Vector4 Thickness
    {
        get => thickness;
        set
        {
            thickness = value;
            SetVerticesDirty();
        }
    }

    /// <summary>A frame that catches touches on its whole rectangle.</summary>
    protected virtual bool CatchesWholeRect => false;

    protected override void OnPopulateMesh(UiMesh mesh, RectF rect)
    {
        var s = new RectFrameShape(rect, thickness, fill);
        if (fill)
        {
            var q0 = Vertex(mesh, new Vector2(s.L, s.B), 0);
            var q1 = Vertex(mesh, new Vector2(s.L, s.T), 1);
            var q2 = Vertex(mesh, new Vector2(s.R, s.T), 2);
            var q3 = Vertex(mesh, new Vector2(s.R, s.B), 3);
            mesh.AddTriangle(q2, q3, q0);
            mesh.AddTriangle(q2, q0, q1);
            return;
        }
        Tri(mesh, new(s.l, s.B), new(s.L, s.B), new(s.l, s.b));
        Tri(mesh, new(s.L, s.B), new(s.L, s.b), new(s.l, s.b));
        Tri(mesh, new(s.L, s.b), new(s.L, s.t), new(s.l, s.b));
        Tri(mesh, new(s.L, s.t), new(s.l, s.t), new(s.l, s.b));
        Tri(mesh, new(s.L, s.t), new(s.L, s.T), new(s.l, s.t));
        Tri(mesh, new(s.L, s.T), new(s.l, s.T), new(s.l, s.t));
        Tri(mesh, new(s.l, s.T), new(s.r, s.T), new(s.l, s.t));
        Tri(mesh, new(s.r, s.T), new(s.r, s.t), new(s.l, s.t));
        Tri(mesh, new(s.r, s.T), new(s.R, s.T), new(s.r, s.t));
        Tri(mesh, new(s.R, s.T), new(s.R, s.t), new(s.r, s.t));
        Tri(mesh, new(s.R, s.t), new(s.R, s.b), new(s.r, s.t));
        Tri(mesh, new(s.R, s.b), new(s.r, s.b), new(s.r, s.t));
        Tri(mesh, new(s.R, s.b), new(s.R, s.B), new(s.r, s.b));
        Tri(mesh, new(s.R, s.B), new(s.r, s.B), new(s.r, s.b));
        // The bottom band closes from vertices already there: (r, b) (l, B) (r, B) and (l, B) (l, b) (r, b).
        var last = mesh.VertexCount - 1;
        mesh.AddTriangle(last, 0, last - 1);
        mesh.AddTriangle(0, 2, last);
    }

    private void Tri(UiMesh mesh, Vector2 a, Vector2 b, Vector2 c) =>
        mesh.AddTriangle(Vertex(mesh, a, 0), Vertex(mesh, b, 1), Vertex(mesh, c, 2));

    public override bool HitTest(Vector2 localPoint)
    {
        var rect = Rect.Rect;
        if (fill || CatchesWholeRect)
            return rect.Contains(localPoint);
        return new RectFrameShape(rect, thickness, false).FrameContains(localPoint);
    }
}
