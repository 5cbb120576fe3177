using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.UI;

namespace Lintavo.UI;

/// <summary>
/// A disc or ring sector that grows from the circle's left point through the bottom, right and top as its fill
/// amount rises. The radius is the distance from the pivot to the element's left edge.
/// </summary>
public sealed class UICustomCircle : UICustomGraphic
{
    private float fillAmount;
    public bool fill = true;
    private int thickness = 5;
    public int segments = 360;
    public bool ignoreUnFillRaycast;

    public float FillAmount
    {
        get => fillAmount;
        set
        {
            fillAmount = value;
            SetVerticesDirty();
        }
    }

    public int Thickness
    {
        get => thickness;
        set
        {
            thickness = value;
            SetVerticesDirty();
        }
    }

    private float Radius(RectF rect) => (RectTransform?.Pivot.X ?? 0.5f) * rect.Width;

    protected override void OnPopulateMesh(UiMesh mesh, RectF rect)
    {
        var rho = Radius(rect);
        var rhoIn = rho - thickness;
        var n = (int)(fillAmount * (segments + 1)) - 1;
        if (n <= 0 || segments <= 0)
            return;
        var prevOuter = new Vector2(-rho, 0);
        var prevInner = new Vector2(-rhoIn, 0);
        var step = 360f / segments;
        for (var i = 1; i <= n; i++)
        {
            var phi = step * i * MathF.PI / 180f;
            var dir = new Vector2(-MathF.Cos(phi), -MathF.Sin(phi));
            var newOuter = dir * rho;
            var newInner = dir * rhoIn;
            if (fill)
            {
                var a = Vertex(mesh, prevOuter, 0);
                var b = Vertex(mesh, newOuter, 1);
                var c = Vertex(mesh, Vector2.Zero, 2);
                mesh.AddTriangle(a, c, b);
            }
            else
            {
                BandQuad(mesh, prevOuter, newOuter, newInner, prevInner);
            }
            prevOuter = newOuter;
            prevInner = newInner;
        }
    }

    /// <summary>Inside the radius (and outside the hole for a ring), within the swept angle from the left point.</summary>
    public override bool HitTest(Vector2 localPoint)
    {
        var rho = Radius(Rect.Rect);
        var d = localPoint.Length();
        if (d > MathF.Abs(rho))
            return false;
        if (!fill && !ignoreUnFillRaycast && d < MathF.Abs(thickness - rho))
            return false;
        if (fillAmount <= 0)
            return false;
        return SweepAngle(localPoint) <= fillAmount * 360f;
    }

    /// <summary>0 at the left point, 90 at the bottom, 180 at the right, 270 at the top.</summary>
    internal static float SweepAngle(Vector2 p)
    {
        var theta = -MathF.Atan2(p.X, p.Y) * 180f / MathF.PI;
        return (theta - 90f + 720f) % 360f;
    }
}
