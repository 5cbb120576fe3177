/*
 * Turns a list of points into vertex and index buffers for a coloured ribbon. Build clears the
 * counts, makes room for the largest possible result, writes the ribbon's vertex pairs and then
 * adds a cap at each end. Callers read the filled part of the buffers through Vertices and
 * Triangles. Those spans look into arrays that the next Build overwrites or replaces, so they must
 * be used before it runs.
 */
using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.Rendering;

namespace Lintavo.Puzzle.Swipe;

/// <summary>
/// A polyline as a ribbon of triangles: two vertices per point, offset along the mitred normal by half the width,
/// plus a round cap at each end. Buffers are reused, so rebuilding a line of the same length allocates nothing.
/// </summary>
public sealed class LineMesh
{
    private const int CapSegments = 8;

    private UiVertex[] _vertices = new UiVertex[256];
    private int[] _triangles = new int[768];

    public int VertexCount { get; private set; }
    public int IndexCount { get; private set; }

    public ReadOnlySpan<UiVertex> Vertices => _vertices.AsSpan(0, VertexCount);
    public ReadOnlySpan<int> Triangles => _triangles.AsSpan(0, IndexCount);

    /// <param name="points">the line's points</param>
    /// <param name="widthStart">width at the first point; <paramref name="widthEnd"/> at the last</param>
    public void Build(IReadOnlyList<Vector3> points, float widthStart, float widthEnd, LineGradient gradient)
    {
        // Cleared before the point check, so fewer than two points leave an empty mesh, not the
        // previous line.
        VertexCount = 0;
        IndexCount = 0;
        var n = points.Count;
        if (n < 2)
            return;
        // Two vertices per point and 10 per cap, six indices per segment and 24 per cap: three
        // points need up to 26 and 60. The writes below do not check for room.
        Ensure(n * 2 + 2 * (CapSegments + 2), (n - 1) * 6 + 2 * CapSegments * 3);
        for (var i = 0; i < n; i++)
        {
            // Runs by point index, not by distance: the middle one of three points gets 0.5
            // wherever it lies.
            var t = (float)i / (n - 1);
            var half = (widthStart + (widthEnd - widthStart) * t) / 2;
            var p = new Vector2(points[i].X, points[i].Y);
            var normal = Normal(points, i);
            var color = gradient.Evaluate(t).ToColor32();
            _vertices[VertexCount++] = new UiVertex(p + normal * half, new Vector2(t, 0), color);
            _vertices[VertexCount++] = new UiVertex(p - normal * half, new Vector2(t, 1), color);
            if (i > 0)
            {
                // Point i owns vertices 2i and 2i + 1 only because the ribbon is written before
                // the caps.
                var a = (i - 1) * 2;
                AddTriangle(a, a + 1, a + 2);
                AddTriangle(a + 1, a + 3, a + 2);
            }
        }
        Cap(points[0], points[1], widthStart / 2, gradient.Evaluate(0).ToColor32());
        Cap(points[n - 1], points[n - 2], widthEnd / 2, gradient.Evaluate(1).ToColor32());
    }

    // A half disc at `at`, bulging away from `towards`.
    private void Cap(Vector3 at, Vector3 towards, float radius, Color32 color)
    {
        var c = new Vector2(at.X, at.Y);
        var dir = c - new Vector2(towards.X, towards.Y);
        if (dir.LengthSquared() < 1e-6f)
            return;
        dir = Vector2.Normalize(dir);
        // The rim sweeps half a turn centred on dir: for dir along +X it goes from -90 to 90
        // degrees.
        var start = MathF.Atan2(dir.Y, dir.X) - MathF.PI / 2;
        var centre = VertexCount;
        _vertices[VertexCount++] = new UiVertex(c, new Vector2(0.5f, 0.5f), color);
        for (var s = 0; s <= CapSegments; s++)
        {
            var a = start + MathF.PI * s / CapSegments;
            _vertices[VertexCount++] = new UiVertex(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius, new Vector2(0.5f, 0.5f), color);
            if (s > 0)
                AddTriangle(centre, centre + s, centre + s + 1);
        }
    }

    private static Vector2 Normal(IReadOnlyList<Vector3> points, int i)
    {
        // Clamping makes an end point use its only segment; an inner point takes the direction
        // between its two neighbours.
        var prev = points[Math.Max(0, i - 1)];
        var next = points[Math.Min(points.Count - 1, i + 1)];
        var d = new Vector2(next.X - prev.X, next.Y - prev.Y);
        if (d.LengthSquared() < 1e-8f)
            return Vector2.UnitY;
        d = Vector2.Normalize(d);
        return new Vector2(-d.Y, d.X);
    }

    private void AddTriangle(int a, int b, int c)
    {
        _triangles[IndexCount++] = a;
        _triangles[IndexCount++] = b;
        _triangles[IndexCount++] = c;
    }

    private void Ensure(int vertices, int indices)
    {
        if (_vertices.Length < vertices)
            Array.Resize(ref _vertices, vertices * 2);
        if (_triangles.Length < indices)
            Array.Resize(ref _triangles, indices * 2);
    }
}
