using System.Numerics;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Core;
using Lintavo.Engine.Rendering;
using Lintavo.Engine.Scene;

namespace Lintavo.Engine.Animation;

/// <summary>
/// A polyline drawn as a strip of triangles: width from <see cref="WidthCurve"/> (times <see cref="WidthMultiplier"/>)
/// or from <see cref="StartWidth"/> to <see cref="EndWidth"/>, colour from <see cref="ColorGradient"/>, both by the
/// fraction of the length covered. Joints are mitred, or rounded with <see cref="RoundJoints"/>; <see cref="Loop"/>
/// closes the line. Points and widths are in this object's local units (world units with
/// <see cref="UseWorldSpace"/>). Nothing runs per frame; <see cref="AppendTo"/> builds the triangles when drawn.
/// </summary>
public sealed class LineRenderer : Component
{
    private const float MiterLimit = 4f;
    private UiVertex[] _vertices = new UiVertex[64];
    private int[] _indices = new int[96];
    private Vector2[] _points = new Vector2[16];
    private float[] _along = new float[16];

    // Points and curves are kept as plain lists so copies of the object get their own.
    private List<Vector2> _pointList = [];
    private List<(float Time, Color Color)> _colorKeys = [(0, Color.White)];
    private List<(float Time, float Value)>? _widthKeys;

    public List<Vector2> Points => _pointList;

    public float StartWidth { get; set; } = 10f;
    public float EndWidth { get; set; } = 10f;

    /// <summary>When set, the width along the line (0..1) instead of start and end widths. The line keeps a copy.</summary>
    public FloatCurve? WidthCurve
    {
        get => _widthKeys == null ? null : new FloatCurve(_widthKeys);
        set => _widthKeys = value?.CopyKeys();
    }

    public float WidthMultiplier { get; set; } = 1f;

    /// <summary>Colour along the line (0..1); white unless set. The line keeps a copy: set it again to change it.</summary>
    public Gradient ColorGradient
    {
        get => new(_colorKeys);
        set => _colorKeys = value.CopyKeys();
    }

    public bool Loop { get; set; }
    public bool RoundJoints { get; set; }

    /// <summary>Triangles in each rounded joint's fan.</summary>
    public int JointSegments { get; set; } = 4;

    public bool UseWorldSpace { get; set; }

    /// <summary>Stretched along the line (u by length, v across); null draws plain.</summary>
    public Texture2D? Texture { get; set; }

    public void SetPositions(ReadOnlySpan<Vector2> points)
    {
        Points.Clear();
        foreach (var p in points)
            Points.Add(p);
    }

    public void SetColors(Color start, Color end) => ColorGradient = Gradient.Between(start, end);

    /// <summary>
    /// The line as triangles in this object's local units (y up): for a UI mesh graphic. The spans stay valid until
    /// the next build. Returns the number of triangles.
    /// </summary>
    public int BuildMesh(out ReadOnlySpan<UiVertex> vertices, out ReadOnlySpan<int> indices)
    {
        var n = CollectPoints();
        var (vertexCount, indexCount) = n < 2 ? (0, 0) : RoundJoints ? BuildRound(n) : BuildMitred(n);
        if (UseWorldSpace && vertexCount > 0)
        {
            Matrix4x4.Invert(Transform.WorldMatrix, out var worldToLocal);
            TransformVertices(ParticleEmitter.To2D(worldToLocal), vertexCount);
        }
        vertices = _vertices.AsSpan(0, vertexCount);
        indices = _indices.AsSpan(0, indexCount);
        return indexCount / 3;
    }

    /// <summary>
    /// Appends the line's triangles to <paramref name="list"/>; <paramref name="localToWindow"/> maps this object's
    /// local units to window pixels (origin top-left, y down). Returns the number of triangles added.
    /// </summary>
    public int AppendTo(DrawList list, Matrix3x2 localToWindow)
    {
        var triangles = BuildMesh(out var vertices, out var indices);
        if (triangles == 0)
            return 0;
        TransformVertices(localToWindow, vertices.Length);
        list.AddTriangles(Texture, _vertices.AsSpan(0, vertices.Length), indices);
        return triangles;
    }

    private void TransformVertices(Matrix3x2 m, int count)
    {
        for (var i = 0; i < count; i++)
            _vertices[i].Position = Vector2.Transform(_vertices[i].Position, m);
    }

    // Copies the points without repeats (a zero-length segment has no direction) and their length fractions.
    private int CollectPoints()
    {
        Grow(ref _points, Points.Count + 1);
        Grow(ref _along, Points.Count + 1);
        var n = 0;
        foreach (var p in Points)
        {
            if (n > 0 && Vector2.DistanceSquared(_points[n - 1], p) < 1e-8f)
                continue;
            _points[n++] = p;
        }
        if (Loop && n > 2 && Vector2.DistanceSquared(_points[0], _points[n - 1]) < 1e-8f)
            n--;
        if (Loop && n > 2)
            _points[n++] = _points[0];
        var total = 0f;
        _along[0] = 0;
        for (var i = 1; i < n; i++)
        {
            total += Vector2.Distance(_points[i - 1], _points[i]);
            _along[i] = total;
        }
        for (var i = 1; i < n; i++)
            _along[i] = total > 0 ? _along[i] / total : 0;
        return n;
    }

    private (int Vertices, int Indices) BuildMitred(int n)
    {
        var closed = Loop && n > 3;
        Reserve(n * 2, (n - 1) * 6);
        for (var i = 0; i < n; i++)
        {
            Vector2 normal;
            var scale = 1f;
            var hasPrev = i > 0 || closed;
            var hasNext = i < n - 1 || closed;
            var prev = i > 0 ? _points[i - 1] : _points[n - 2];
            var next = i < n - 1 ? _points[i + 1] : _points[1];
            var dirIn = hasPrev ? Vector2.Normalize(_points[i] - prev) : Vector2.Zero;
            var dirOut = hasNext ? Vector2.Normalize(next - _points[i]) : Vector2.Zero;
            if (hasPrev && hasNext)
            {
                var n0 = Perp(dirIn);
                var sum = n0 + Perp(dirOut);
                normal = sum.LengthSquared() < 1e-8f ? n0 : Vector2.Normalize(sum);
                scale = 1f / MathF.Max(Vector2.Dot(normal, n0), 1f / MiterLimit);
            }
            else
            {
                normal = Perp(hasNext ? dirOut : dirIn);
            }
            AddPair(i * 2, i, normal * scale, normal * scale);
        }
        var k = 0;
        for (var i = 0; i < n - 1; i++)
            AddQuadIndices(ref k, i * 2, i * 2 + 2);
        return (n * 2, k);
    }

    private (int Vertices, int Indices) BuildRound(int n)
    {
        var segments = n - 1;
        var joints = Loop && n > 3 ? segments : segments - 1;
        var fan = Math.Max(1, JointSegments);
        Reserve(segments * 4 + joints * (fan + 2), segments * 6 + joints * fan * 3);
        var v = 0;
        var k = 0;
        for (var s = 0; s < segments; s++)
        {
            var normal = Perp(Vector2.Normalize(_points[s + 1] - _points[s]));
            AddPair(v, s, normal, normal);
            AddPair(v + 2, s + 1, normal, normal);
            AddQuadIndices(ref k, v, v + 2);
            v += 4;
        }
        for (var j = 0; j < joints; j++)
        {
            // Joint at the end of segment j, between its normal and the next segment's.
            var at = j + 1;
            var nextSeg = (j + 1) % segments;
            var nIn = Perp(Vector2.Normalize(_points[j + 1] - _points[j]));
            var nOut = Perp(Vector2.Normalize(_points[nextSeg + 1] - _points[nextSeg]));
            // The fan goes round the outer side: the side the line turns away from.
            var cross = nIn.X * nOut.Y - nIn.Y * nOut.X;
            var side = cross > 0 ? -1f : 1f;
            var a0 = MathF.Atan2(nIn.Y * side, nIn.X * side);
            var a1 = MathF.Atan2(nOut.Y * side, nOut.X * side);
            var sweep = MathUtil.WrapAngle((a1 - a0) * MathUtil.Rad2Deg) * MathUtil.Deg2Rad;
            var centre = v;
            var width = WidthAt(_along[at]) * 0.5f;
            var color = Gradient.Evaluate(_colorKeys, _along[at]).ToColor32();
            var point = _points[at == n - 1 ? 0 : at];
            _vertices[v++] = new UiVertex(point, new Vector2(_along[at], 0.5f), color);
            for (var f = 0; f <= fan; f++)
            {
                var a = a0 + sweep * f / fan;
                _vertices[v++] = new UiVertex(point + new Vector2(MathF.Cos(a), MathF.Sin(a)) * width, new Vector2(_along[at], 0), color);
            }
            for (var f = 0; f < fan; f++)
            {
                _indices[k++] = centre;
                _indices[k++] = centre + 1 + f;
                _indices[k++] = centre + 2 + f;
            }
        }
        return (v, k);
    }

    // Two vertices either side of point i: offsets are unit normals scaled by half the width there.
    private void AddPair(int v, int i, Vector2 left, Vector2 right)
    {
        var t = _along[i];
        var half = WidthAt(t) * 0.5f;
        var color = Gradient.Evaluate(_colorKeys, t).ToColor32();
        _vertices[v] = new UiVertex(_points[i] + left * half, new Vector2(t, 0), color);
        _vertices[v + 1] = new UiVertex(_points[i] - right * half, new Vector2(t, 1), color);
    }

    private void AddQuadIndices(ref int k, int a, int b)
    {
        _indices[k++] = a;
        _indices[k++] = a + 1;
        _indices[k++] = b;
        _indices[k++] = b;
        _indices[k++] = a + 1;
        _indices[k++] = b + 1;
    }

    private float WidthAt(float t) =>
        _widthKeys != null ? FloatCurve.Evaluate(_widthKeys, t) * WidthMultiplier : MathUtil.LerpUnclamped(StartWidth, EndWidth, t);

    private static Vector2 Perp(Vector2 d) => new(-d.Y, d.X);

    private void Reserve(int vertices, int indices)
    {
        Grow(ref _vertices, vertices);
        Grow(ref _indices, indices);
    }

    private static void Grow<T>(ref T[] buffer, int needed)
    {
        if (needed > buffer.Length)
            Array.Resize(ref buffer, Math.Max(needed, buffer.Length * 2));
    }
}
