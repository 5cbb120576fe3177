using System.Numerics;
using Lintavo.Engine.Core;

namespace Lintavo.Engine.Raylib;

/// <summary>
/// Cuts triangles to the window rectangle before they are submitted. The GL would clip them the same way, but the
/// software GL takes a much slower path for a whole draw once any vertex in it lies outside, so the renderer hands
/// it only vertices inside. Attributes are interpolated linearly along the cut edges, as the GL does.
/// </summary>
internal static class ViewportClip
{
    /// <summary>The most corners a triangle cut by four edges can have.</summary>
    public const int MaxCorners = 7;

    public static bool Inside(in GpuVertex v, Vector2 size) =>
        v.Position.X >= 0f && v.Position.Y >= 0f && v.Position.X <= size.X && v.Position.Y <= size.Y;

    /// <summary>
    /// Writes the polygon left of triangle a, b, c inside (0, 0)..<paramref name="size"/> to
    /// <paramref name="polygon"/> (at least <see cref="MaxCorners"/> long) and returns its corner count, 0 when nothing
    /// is left.
    /// </summary>
    public static int Clip(in GpuVertex a, in GpuVertex b, in GpuVertex c, Vector2 size, Span<GpuVertex> polygon)
    {
        Span<GpuVertex> scratch = stackalloc GpuVertex[MaxCorners];
        polygon[0] = a;
        polygon[1] = b;
        polygon[2] = c;
        var count = 3;
        count = Edge(polygon, count, scratch, 0, 0f, false);
        count = Edge(scratch, count, polygon, 0, size.X, true);
        count = Edge(polygon, count, scratch, 1, 0f, false);
        count = Edge(scratch, count, polygon, 1, size.Y, true);
        // Rounding in the cuts can leave a corner a hair outside, which would bring back the slow path.
        for (var i = 0; i < count; i++)
            polygon[i].Position = Vector2.Clamp(polygon[i].Position, Vector2.Zero, size);
        return count;
    }

    // One Sutherland-Hodgman pass against the line axis == limit, keeping the side below it when `keepBelow`.
    private static int Edge(ReadOnlySpan<GpuVertex> input, int count, Span<GpuVertex> output, int axis, float limit, bool keepBelow)
    {
        var written = 0;
        for (var i = 0; i < count; i++)
        {
            ref readonly var from = ref input[i];
            ref readonly var to = ref input[(i + 1) % count];
            var df = Distance(from, axis, limit, keepBelow);
            var dt = Distance(to, axis, limit, keepBelow);
            if (df >= 0f)
                output[written++] = from;
            if ((df >= 0f) != (dt >= 0f))
                output[written++] = Lerp(from, to, df / (df - dt));
        }
        return written;
    }

    private static float Distance(in GpuVertex v, int axis, float limit, bool keepBelow)
    {
        var value = axis == 0 ? v.Position.X : v.Position.Y;
        return keepBelow ? limit - value : value - limit;
    }

    private static GpuVertex Lerp(in GpuVertex a, in GpuVertex b, float t) => new(
        Vector2.Lerp(a.Position, b.Position, t),
        Vector2.Lerp(a.Uv, b.Uv, t),
        new Color32(Mix(a.Color.R, b.Color.R, t), Mix(a.Color.G, b.Color.G, t), Mix(a.Color.B, b.Color.B, t), Mix(a.Color.A, b.Color.A, t)),
        a.Slot);

    private static byte Mix(byte a, byte b, float t) => (byte)MathF.Round(a + (b - a) * t);
}
