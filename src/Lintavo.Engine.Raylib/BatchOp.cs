using Lintavo.Engine.Core;

namespace Lintavo.Engine.Raylib;

internal enum BatchOpKind
{
    Draw,
    Scissor,
    NoScissor,
}

/// <summary>
/// A draw of indices [FirstIndex, FirstIndex + IndexCount), numbered from vertex FirstVertex, with its textures;
/// or a scissor change.
/// </summary>
internal struct BatchOp
{
    public BatchOpKind Kind;
    public int FirstVertex;
    public int VertexCount;
    public int FirstIndex;
    public int IndexCount;
    public int TextureCount;

    /// <summary>Window pixels the draw's triangles cover (overlaps counted again): what its fragment shader costs.</summary>
    public float Area;

    /// <summary>The <see cref="FrameBatches.Sampling"/> kind all of the draw's textures share.</summary>
    public byte Sampling;
    public RectF Clip;
}
