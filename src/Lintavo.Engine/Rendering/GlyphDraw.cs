using System.Numerics;
using Lintavo.Engine.Core;

namespace Lintavo.Engine.Rendering;

/// <summary>
/// One glyph to draw: the pen position on the baseline in window pixels (origin top-left, y down), the pixel size
/// (em height) the font is drawn at, a rotation in degrees clockwise on screen about the pen position, and the colour.
/// </summary>
public struct GlyphDraw(int codepoint, Vector2 pen, float pixelSize, float rotation, Color32 color)
{
    public int Codepoint = codepoint;
    public Vector2 Pen = pen;
    public float PixelSize = pixelSize;
    public float Rotation = rotation;
    public Color32 Color = color;
}
