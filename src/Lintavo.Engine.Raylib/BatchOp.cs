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
    public RectF Clip;
}
