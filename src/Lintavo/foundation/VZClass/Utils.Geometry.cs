using System.Numerics;
using Lintavo.Engine.Scene;

namespace VZClass;

// 2D UI positions: the third coordinate is ignored or 0.
public static partial class Utils
{
    private const float Deg2Rad = 0.017453292f;
    private const float Rad2Deg = 57.29578f;

    [ThreadStatic]
    private static Vector3[]? _curveControl;

    /// <summary>
    /// Replaces the points by a uniform Catmull-Rom curve through them: 20 × L + 1 points, the curve at t = 1/N .. N/N
    /// (N = 20 × L) and once more at (N − 1)/N. The line that follows the finger drops that last point before drawing.
    /// </summary>
    public static void BezierPath(List<Vector3> points)
    {
        var l = points.Count;
        if (l < 2)
            return;
        // A scratch buffer: the swipe line smooths its points every frame and must not allocate.
        if (_curveControl == null || _curveControl.Length < l + 2)
            _curveControl = new Vector3[Math.Max(l + 2, 32)];
        var control = _curveControl;
        points.CopyTo(control, 1);
        if (Vector3.DistanceSquared(points[0], points[l - 1]) < 1e-10f)
        {
            control[0] = points[l - 2];
            control[l + 1] = points[1];
        }
        else
        {
            control[0] = 2 * points[0] - points[1];
            control[l + 1] = 2 * points[l - 1] - points[l - 2];
        }
        var n = 20 * l;
        points.Clear();
        for (var i = 1; i <= n; i++)
            points.Add(CurvePoint(control, l, (float)i / n));
        points.Add(CurvePoint(control, l, (float)(n - 1) / n));
    }

    internal static Vector3 CurvePoint(Vector3[] control, int l, float t)
    {
        var sections = l - 1;
        var s = Math.Min((int)MathF.Floor(t * sections), l - 2);
        var u = t * sections - s;
        var a = control[s];
        var b = control[s + 1];
        var c = control[s + 2];
        var d = control[s + 3];
        return 0.5f * ((-a + 3 * b - 3 * c + d) * (u * u * u) + (2 * a - 5 * b + 4 * c - d) * (u * u) + (-a + c) * u + 2 * b);
    }

    /// <summary>The point at <paramref name="angle"/> degrees on an ellipse round <paramref name="center"/>.</summary>
    public static Vector3 GetEllipsePosition(float angle, Vector3 center, float radius_w, float radius_h)
    {
        var a = angle * Deg2Rad;
        return new Vector3(center.X + MathF.Cos(a) * radius_w, center.Y + MathF.Sin(a) * radius_h, 0);
    }

    /// <summary>The size scaled with its aspect kept: kind 1 makes the shorter side <paramref name="limit"/>, any other kind the longer.</summary>
    public static Vector2 LimitSize(Vector2 size, float limit, int kind)
    {
        var side = kind == 1 ? MathF.Min(size.X, size.Y) : MathF.Max(size.X, size.Y);
        if (side <= 0)
            return Vector2.Zero;
        return size * (limit / side);
    }

    /// <summary>The direction from <paramref name="from"/> to <paramref name="to"/> in degrees, clockwise from straight up.</summary>
    public static float GetGUIAngle(Vector2 from, Vector2 to) => MathF.Atan2(to.X - from.X, to.Y - from.Y) * Rad2Deg;

    /// <summary>The z rotation that turns an upward-pointing element toward <paramref name="to"/>.</summary>
    public static float GetUGUIAngle(Vector2 from, Vector2 to) => -GetGUIAngle(from, to);

    /// <summary>Distance from <paramref name="point"/> to the infinite line through the two points.</summary>
    public static float DisPoint2Line(Vector3 point, Vector3 linePoint1, Vector3 linePoint2)
    {
        var v = point - linePoint1;
        var dir = linePoint2 - linePoint1;
        var lengthSquared = dir.LengthSquared();
        if (lengthSquared == 0)
            return v.Length();
        var p = dir * (Vector3.Dot(v, dir) / lengthSquared);
        return MathF.Sqrt(MathF.Max(0, v.LengthSquared() - p.LengthSquared()));
    }

    /// <summary>True when <paramref name="target"/> lies strictly inside the triangle; on an edge or a corner it is outside.</summary>
    public static bool InTriangle(Vector2 target, Vector2 center, Vector2 left, Vector2 right) =>
        SameSide(center, left, right, target) && SameSide(left, right, center, target) && SameSide(right, center, left, target);

    private static bool SameSide(Vector2 a, Vector2 b, Vector2 opposite, Vector2 target)
    {
        var edge = b - a;
        var toOpposite = Cross(edge, opposite - a);
        var toTarget = Cross(edge, target - a);
        return toOpposite * toTarget > 0;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>
    /// The local point inside <paramref name="parent"/> of a world position. UI world space is screen pixels, so the
    /// camera's screen point is the world point itself.
    /// </summary>
    public static Vector2 ConvertPositionUI(RectTransform parent, Vector3 worldPos)
    {
        var local = parent.InverseTransformPoint(new Vector3(worldPos.X, worldPos.Y, 0));
        return new Vector2(local.X, local.Y);
    }
}
