using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.UI;
using VZClass;

namespace Lintavo.UI;

/// <summary>
/// A filled triangle, or an outline whose band is as deep at each corner as that corner's thickness. The element
/// keeps its pivot's place in the triangle's bounds and takes the bounds' size on the frame after a rebuild.
/// </summary>
public sealed class UICustomTriangle : UICustomGraphic
{
    public bool fill = true;
    private Vector3 thickness = new(20, 20, 20);
    public Vector2 point1 = new(0, 150);
    public Vector2 point2 = new(100, 0);
    public Vector2 point3 = new(-100, 0);
    private readonly Vector2[] outer = new Vector2[4];
    private readonly Vector2[] inner = new Vector2[4];
    private readonly float[] widths = new float[4];

    /// <summary>Outline width at point1, point2, point3; negative components become 0.</summary>
    public Vector3 Thickness
    {
        get => thickness;
        set
        {
            thickness = Vector3.Max(value, Vector3.Zero);
            SetVerticesDirty();
        }
    }

    protected override void OnPopulateMesh(UiMesh mesh, RectF rect)
    {
        Corners();
        blnResize = true;
        if (fill)
        {
            var a = Vertex(mesh, outer[0], 0);
            var b = Vertex(mesh, outer[1], 1);
            var c = Vertex(mesh, outer[2], 2);
            mesh.AddTriangle(a, b, c);
            return;
        }
        for (var k = 1; k < 4; k++)
            BandQuad(mesh, outer[k - 1], outer[k], inner[k], inner[k - 1]);
    }

    // Bounds, draw offset, outer corners (closing on point1) and inner corners moved toward the centroid.
    private void Corners()
    {
        var min = Vector2.Min(point1, Vector2.Min(point2, point3));
        var max = Vector2.Max(point1, Vector2.Max(point2, point3));
        bounds = new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        var pivot = RectTransform?.Pivot ?? new Vector2(0.5f);
        var o = new Vector2(min.X + pivot.X * bounds.Width, min.Y + pivot.Y * bounds.Height);
        outer[0] = outer[3] = point1 - o;
        outer[1] = point2 - o;
        outer[2] = point3 - o;
        widths[0] = widths[3] = thickness.X;
        widths[1] = thickness.Y;
        widths[2] = thickness.Z;
        var c = (point1 + point2 + point3) / 3f - o;
        for (var i = 0; i < 4; i++)
        {
            var toC = c - outer[i];
            var d = toC.Length();
            inner[i] = d <= widths[i] ? c : outer[i] + toC / d * widths[i];
        }
    }

    /// <summary>Filled: strictly inside the triangle; outline: inside the outer triangle and not the inner one.</summary>
    public override bool HitTest(Vector2 localPoint)
    {
        Corners();
        var inOuter = Utils.InTriangle(localPoint, outer[0], outer[1], outer[2]);
        if (fill)
            return inOuter;
        return inOuter && !Utils.InTriangle(localPoint, inner[0], inner[1], inner[2]);
    }
}
