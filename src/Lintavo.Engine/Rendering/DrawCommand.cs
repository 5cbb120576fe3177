using Lintavo.Engine.Assets;
using Lintavo.Engine.Core;

namespace Lintavo.Engine.Rendering;

public enum DrawCommandKind
{
    /// <summary>Indexed triangles: indices [First, First + Count) into the list's vertices, with one texture.</summary>
    Triangles,

    /// <summary>Glyphs [First, First + Count) of one font.</summary>
    Glyphs,

    /// <summary>Intersects the scissor rectangle with <see cref="DrawCommand.Clip"/> until the matching pop.</summary>
    PushClip,

    PopClip,
}

/// <summary>One batch of the frame's draw list; consecutive draws with the same texture or font share one command.</summary>
public struct DrawCommand
{
    public DrawCommandKind Kind;

    /// <summary>The texture of a triangle batch; null draws untextured (white).</summary>
    public Texture2D? Texture;

    public FontAsset? Font;
    public int First;
    public int Count;

    /// <summary>Window pixels, origin top-left.</summary>
    public RectF Clip;
}
