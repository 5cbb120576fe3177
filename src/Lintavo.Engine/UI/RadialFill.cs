using System.Numerics;
using Lintavo.Engine.Core;

namespace Lintavo.Engine.UI;

/// <summary>
/// Radial fills as a triangle fan from the pivot (centre, edge midpoint or corner) through the rect's boundary:
/// the start and end rays and every corner the sweep passes. Angles are degrees counter-clockwise from +x (y up).
/// </summary>
internal static class RadialFill
{
    public static void Build(UiMesh mesh, RectF rect, SpriteUv uv, FillMethod method, int origin, float amount, bool clockwise, Color32 color)
    {
        origin &= 3;
        Vector2 pivot;
        float start, total;
        switch (method)
        {
            case FillMethod.Radial90:
            {
                // Corners: bottom-left, top-left, top-right, bottom-right; the interior lies at 45°, -45°, -135°, 135°.
                pivot = origin switch { 0 => rect.Min, 1 => new Vector2(rect.X, rect.YMax), 2 => rect.Max, _ => new Vector2(rect.XMax, rect.Y) };
                var inward = origin switch { 0 => 45f, 1 => -45f, 2 => -135f, _ => 135f };
                total = 90;
                start = clockwise ? inward + 45 : inward - 45;
                break;
            }
            case FillMethod.Radial180:
            {
                // Edges: bottom, left, top, right; the interior lies at 90°, 0°, -90°, 180°.
                pivot = origin switch
                {
                    0 => new Vector2(rect.Center.X, rect.Y),
                    1 => new Vector2(rect.X, rect.Center.Y),
                    2 => new Vector2(rect.Center.X, rect.YMax),
                    _ => new Vector2(rect.XMax, rect.Center.Y),
                };
                var inward = origin switch { 0 => 90f, 1 => 0f, 2 => -90f, _ => 180f };
                total = 180;
                start = clockwise ? inward + 90 : inward - 90;
                break;
            }
            default:
                pivot = rect.Center;
                start = origin switch { 0 => -90f, 1 => 0f, 2 => 90f, _ => 180f };
                total = 360;
                break;
        }
        var sweep = total * Math.Clamp(amount, 0f, 1f);
        if (sweep <= 0)
            return;
        var sign = clockwise ? -1f : 1f;

        // Offsets (degrees along the sweep) of the boundary points: start, corners passed, end.
        Span<float> offsets = stackalloc float[6];
        var n = 0;
        offsets[n++] = 0;
        Span<Vector2> corners = [rect.Min, new Vector2(rect.X, rect.YMax), rect.Max, new Vector2(rect.XMax, rect.Y)];
        foreach (var corner in corners)
        {
            var d = corner - pivot;
            if (d.LengthSquared() < 1e-8f)
                continue;
            var angle = MathF.Atan2(d.Y, d.X) * MathUtil.Rad2Deg;
            var offset = (sign * (angle - start)) % 360f;
            if (offset < 0) offset += 360f;
            if (offset > 1e-3f && offset < sweep - 1e-3f)
                offsets[n++] = offset;
        }
        offsets[n++] = sweep;
        offsets[..n].Sort();

        var size = rect.Size;
        var centre = mesh.AddVertex(pivot, uv.At((pivot - rect.Min) / size), color);
        var previous = -1;
        for (var i = 0; i < n; i++)
        {
            var p = RayToBoundary(rect, pivot, (start + sign * offsets[i]) * MathUtil.Deg2Rad);
            var v = mesh.AddVertex(p, uv.At((p - rect.Min) / size), color);
            if (previous >= 0)
                mesh.AddTriangle(centre, previous, v);
            previous = v;
        }
    }

    // Where a ray from a point inside (or on the edge of) the rect leaves it.
    private static Vector2 RayToBoundary(RectF rect, Vector2 from, float radians)
    {
        var dx = MathF.Cos(radians);
        var dy = MathF.Sin(radians);
        if (MathF.Abs(dx) < 1e-6f) dx = 0;
        if (MathF.Abs(dy) < 1e-6f) dy = 0;
        var tx = dx > 0 ? (rect.XMax - from.X) / dx : dx < 0 ? (rect.X - from.X) / dx : float.PositiveInfinity;
        var ty = dy > 0 ? (rect.YMax - from.Y) / dy : dy < 0 ? (rect.Y - from.Y) / dy : float.PositiveInfinity;
        var t = MathF.Min(tx, ty);
        var p = from + new Vector2(dx, dy) * t;
        return new Vector2(Math.Clamp(p.X, rect.X, rect.XMax), Math.Clamp(p.Y, rect.Y, rect.YMax));
    }
}
