using Lintavo.Engine.Core;

namespace Lintavo.Engine.Raylib;

internal enum BatchOpKind
{
    Draw,
    Scissor,
    NoScissor,
}

/// <summary>A draw of vertices [First, First + Count) with its textures, or a scissor change.</summary>
internal struct BatchOp
{
    public BatchOpKind Kind;
    public int First;
    public int Count;
    public int TextureCount;
    public RectF Clip;
}
