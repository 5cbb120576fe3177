/*
 * Appends a triangle list to a mesh that may already hold geometry, shifting each index by the
 * earlier vertex count and dropping an incomplete last triangle.
 */
using Lintavo.Engine.Rendering;

namespace Lintavo.Engine.UI.Effects;

internal static class MeshCopy
{
    public static void Append(UiMesh mesh, ReadOnlySpan<UiVertex> vertices, ReadOnlySpan<int> indices)
    {
        var start = mesh.VertexCount;
        foreach (var v in vertices)
            mesh.AddVertex(v.Position, v.Uv, v.Color);
        for (var i = 0; i + 2 < indices.Length; i += 3)
            mesh.AddTriangle(start + indices[i], start + indices[i + 1], start + indices[i + 2]);
    }
}
