/*
 * Checks that clipping a triangle to the window keeps the right area, leaves no corner outside and
 * carries texture coordinates along to the new corners.
 */
using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.Raylib;

namespace Lintavo.Engine.Tests.Hosting;

public sealed class ViewportClipTests
{
    private static readonly Vector2 Window = new(100, 100);

    /// <summary>
    /// Across the left edge, 200 loses a 10 by 10 half square, 50, leaving 150. Across the corner,
    /// the long side passes through (100, 100), leaving a 10 by 10 square.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, Vector2, float> Triangles => new()
    {
        { "inside", new(10, 10), new(50, 10), new(10, 50), 800f },
        { "outside to the left", new(-30, 10), new(-10, 10), new(-20, 30), 0f },
        { "across the left edge", new(-10, 0), new(10, 0), new(10, 20), 150f },
        { "across a corner", new(90, 90), new(110, 90), new(90, 110), 100f },
        { "around the whole window", new(-1000, -1000), new(3000, -1000), new(-1000, 3000), 10000f },
    };

    [Theory]
    [MemberData(nameof(Triangles))]
    public void KeepsThePartInsideWithItsAttributes(string label, Vector2 a, Vector2 b, Vector2 c, float area)
    {
        Span<GpuVertex> polygon = stackalloc GpuVertex[ViewportClip.MaxCorners];
        var count = ViewportClip.Clip(Vertex(a), Vertex(b), Vertex(c), Window, polygon);

        // Adds up a fan of triangles from corner 0, which works because the clipped shape is
        // convex. Below three corners the loop does not run and the area is 0.
        var kept = 0f;
        for (var k = 1; k + 1 < count; k++)
            kept += Area(polygon[0].Position, polygon[k].Position, polygon[k + 1].Position);
        Assert.True(MathF.Abs(kept - area) < 0.01f, $"{label}: area {kept}, expected {area}");
        foreach (var corner in polygon[..count])
        {
            Assert.True(ViewportClip.Inside(corner, Window), $"{label}: corner {corner.Position} outside");
            // Texture coordinates follow the position linearly, so a cut corner keeps that relation.
            Assert.True(Vector2.Distance(corner.Uv, corner.Position / 100f) < 1e-4f, $"{label}: uv {corner.Uv} at {corner.Position}");
        }
    }

    /// <summary>
    /// The coordinates are the position over 100, so a wrongly interpolated corner shows.
    /// </summary>
    private static GpuVertex Vertex(Vector2 p) => new(p, p / 100f, new Color32(255, 255, 255, 255), 0);

    /// <summary>
    /// Half the absolute cross product, so the winding does not matter.
    /// </summary>
    private static float Area(Vector2 a, Vector2 b, Vector2 c) => MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2f;
}
