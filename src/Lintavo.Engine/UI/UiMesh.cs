using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.Rendering;

namespace Lintavo.Engine.UI;

/// <summary>
/// A graphic's triangles in its own rect space (reference units, relative to the pivot, y up), with texture
/// coordinates (0,0 = the texture's top-left) and per-vertex colour. Buffers are kept between rebuilds.
/// </summary>
public sealed class UiMesh
{
    private UiVertex[] _vertices = new UiVertex[4];
    private int[] _indices = new int[6];

    public int VertexCount { get; private set; }
    public int IndexCount { get; private set; }
    public ReadOnlySpan<UiVertex> Vertices => _vertices.AsSpan(0, VertexCount);
    public ReadOnlySpan<int> Indices => _indices.AsSpan(0, IndexCount);

    public void Clear() => VertexCount = IndexCount = 0;

    /// <summary>Adds a vertex and returns its index.</summary>
    public int AddVertex(Vector2 position, Vector2 uv, Color32 color)
    {
        if (VertexCount == _vertices.Length)
            Array.Resize(ref _vertices, _vertices.Length * 2);
        _vertices[VertexCount] = new UiVertex(position, uv, color);
        return VertexCount++;
    }

    /// <summary>Replaces the colour of one vertex (mesh modifiers use it).</summary>
    public void SetColor(int index, Color32 color)
    {
        if ((uint)index < (uint)VertexCount)
            _vertices[index].Color = color;
    }

    public void AddTriangle(int a, int b, int c)
    {
        if (IndexCount + 3 > _indices.Length)
            Array.Resize(ref _indices, Math.Max(_indices.Length * 2, IndexCount + 3));
        _indices[IndexCount++] = a;
        _indices[IndexCount++] = b;
        _indices[IndexCount++] = c;
    }

    /// <summary>An axis-aligned quad from <paramref name="min"/> to <paramref name="max"/> with the uvs at those corners.</summary>
    public void AddRect(Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Color32 color)
    {
        var a = AddVertex(min, uvMin, color);
        var b = AddVertex(new Vector2(min.X, max.Y), new Vector2(uvMin.X, uvMax.Y), color);
        var c = AddVertex(max, uvMax, color);
        var d = AddVertex(new Vector2(max.X, min.Y), new Vector2(uvMax.X, uvMin.Y), color);
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>True when the point lies in one of the triangles.</summary>
    public bool Contains(Vector2 p)
    {
        for (var i = 0; i + 2 < IndexCount; i += 3)
        {
            if (InTriangle(p, _vertices[_indices[i]].Position, _vertices[_indices[i + 1]].Position,
                    _vertices[_indices[i + 2]].Position))
                return true;
        }
        return false;
    }

    /// <summary>Sum of the triangles' areas.</summary>
    public float Area()
    {
        var total = 0f;
        for (var i = 0; i + 2 < IndexCount; i += 3)
        {
            var a = _vertices[_indices[i]].Position;
            var b = _vertices[_indices[i + 1]].Position;
            var c = _vertices[_indices[i + 2]].Position;
            total += MathF.Abs(Cross(b - a, c - a)) * 0.5f;
        }
        return total;
    }

    private static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        var d1 = Cross(b - a, p - a);
        var d2 = Cross(c - b, p - b);
        var d3 = Cross(a - c, p - c);
        var hasNeg = d1 < 0 || d2 < 0 || d3 < 0;
        var hasPos = d1 > 0 || d2 > 0 || d3 > 0;
        return !(hasNeg && hasPos);
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
