using System.Numerics;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Core;
using Lintavo.Engine.Rendering;

namespace Lintavo.Engine.UI;

/// <summary>
/// A graphic with a mesh of its own: vertices in rect space (reference units, relative to the pivot, y up) with
/// per-vertex colour and texture coordinates. Set it with <see cref="SetMesh"/> or override
/// <see cref="OnPopulateMesh"/>. Pointer hits test the triangles, not the rectangle.
/// </summary>
public class MeshGraphic : Graphic
{
    private UiVertex[] _vertices = [];
    private int[] _triangles = [];
    private Texture2D? _texture;

    public Texture2D? Texture { get => _texture; set { _texture = value; SetVerticesDirty(); } }

    public override Texture2D? MainTexture => _texture;

    /// <summary>Replaces the mesh; <paramref name="triangles"/> holds three vertex indices per triangle.</summary>
    public void SetMesh(ReadOnlySpan<UiVertex> vertices, ReadOnlySpan<int> triangles)
    {
        if (_vertices.Length != vertices.Length)
            _vertices = new UiVertex[vertices.Length];
        vertices.CopyTo(_vertices);
        if (_triangles.Length != triangles.Length)
            _triangles = new int[triangles.Length];
        triangles.CopyTo(_triangles);
        SetVerticesDirty();
    }

    protected override void OnPopulateMesh(UiMesh mesh, RectF rect)
    {
        foreach (var v in _vertices)
            mesh.AddVertex(v.Position, v.Uv, v.Color);
        for (var i = 0; i + 2 < _triangles.Length; i += 3)
        {
            int a = _triangles[i], b = _triangles[i + 1], c = _triangles[i + 2];
            if ((uint)a < (uint)_vertices.Length && (uint)b < (uint)_vertices.Length && (uint)c < (uint)_vertices.Length)
                mesh.AddTriangle(a, b, c);
        }
    }

    public override bool HitTest(Vector2 localPoint) => GetMesh().Contains(localPoint);
}
