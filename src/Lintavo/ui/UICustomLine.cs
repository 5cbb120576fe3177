using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.UI;
using VZClass;

namespace Lintavo.UI;

/// <summary>
/// A thick polyline with a joint quad at every corner. It only catches touches on the line itself. After a rebuild
/// the element takes the size of the line's bounds on the next frame.
/// </summary>
public sealed class UICustomLine : UICustomGraphic
{
    private int thickness = 1;
    private List<Vector2>? path;
    private readonly List<Vector2> outerPoints = [];
    private readonly List<Vector2> innerPoints = [];

    /// <summary>Line width; values below 0 become 0.</summary>
    public int Thickness
    {
        get => thickness;
        set
        {
            thickness = Math.Max(0, value);
            SetVerticesDirty();
        }
    }

    /// <summary>The polyline; setting it replaces the list and redraws (changing the list in place does not).</summary>
    public List<Vector2> Path
    {
        get => path ??= [];
        set
        {
            path = value;
            SetVerticesDirty();
        }
    }

    public IReadOnlyList<Vector2> OuterPoints => outerPoints;
    public IReadOnlyList<Vector2> InnerPoints => innerPoints;

    protected override void OnStart()
    {
        if (path == null || path.Count == 0)
            Path = [new Vector2(0, 0), new Vector2(100, 0)];
    }

    /// <summary>Direction of a segment as the z rotation that turns "up" toward it, in degrees.</summary>
    internal static float Angle(Vector2 a, Vector2 b) => Utils.GetUGUIAngle(a, b);

    internal static Vector2 Outer(float degrees, float half)
    {
        var r = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(r), MathF.Sin(r)) * half;
    }

    internal static Vector2 Inner(float degrees, float half) => Outer(degrees + 180f, half);

    protected override void OnPopulateMesh(UiMesh mesh, RectF rect)
    {
        var pts = path;
        if (thickness < 1 || pts == null || pts.Count < 2)
            return;
        outerPoints.Clear();
        innerPoints.Clear();
        var h = thickness / 2f;
        var p = Angle(pts[0], pts[1]);
        AddPair(pts[0], p, h);
        var previous = pts[0];
        for (var i = 1; i < pts.Count - 1; i++)
        {
            var at = pts[i];
            var next = pts[i + 1];
            var theta = Angle(at, next);
            if (theta == 0 && at == next)
                continue;
            var e = (int)MathF.Abs(theta - Angle(at, previous));
            if (e is 0 or 180 or -180)
            {
                AddPair(at, e == 0 ? p : p + (theta - p) * 0.5f, h);
            }
            else
            {
                AddPair(at, p, h);
                AddPair(at, theta, h);
            }
            p = theta;
            previous = at;
        }
        AddPair(pts[^1], p, h);
        bounds = Bounds();
        blnResize = true;
        for (var k = 1; k < outerPoints.Count; k++)
            BandQuad(mesh, outerPoints[k - 1], outerPoints[k], innerPoints[k], innerPoints[k - 1]);
    }

    private void AddPair(Vector2 at, float degrees, float half)
    {
        outerPoints.Add(at + Outer(degrees, half));
        innerPoints.Add(at + Inner(degrees, half));
    }

    private RectF Bounds()
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < outerPoints.Count; i++)
        {
            min = Vector2.Min(min, Vector2.Min(outerPoints[i], innerPoints[i]));
            max = Vector2.Max(max, Vector2.Max(outerPoints[i], innerPoints[i]));
        }
        return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>Hits within half the thickness of a segment, and no farther from either end than the segment is long.</summary>
    public override bool HitTest(Vector2 localPoint)
    {
        var pts = path;
        if (pts == null)
            return false;
        var half = thickness / 2f;
        var q = new Vector3(localPoint, 0);
        for (var k = 1; k < pts.Count; k++)
        {
            var a = new Vector3(pts[k - 1], 0);
            var b = new Vector3(pts[k], 0);
            var l = Vector3.Distance(a, b);
            if (Utils.DisPoint2Line(q, a, b) <= half && Vector3.Distance(q, a) <= l && Vector3.Distance(q, b) <= l)
                return true;
        }
        return false;
    }
}
