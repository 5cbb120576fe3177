using System.Numerics;
using Lintavo.Engine.Core;

namespace Lintavo.Engine.Rendering;

/// <summary>
/// One glyph to draw: the pen position on the baseline in window pixels (origin top-left, y down), the pixel size
/// (em height) the font is drawn at, a rotation in degrees clockwise on screen about the pen position, and the colour.
/// <see cref="Scaling"/> marks a glyph whose label is changing size: the backend may draw it from a raster of a
/// nearby size, scaled, instead of rasterizing the font at every size it passes through.
/// </summary>
public struct GlyphDraw(int codepoint, Vector2 pen, float pixelSize, float rotation, Color32 color)
{
    public int Codepoint = codepoint;
    public Vector2 Pen = pen;
    public float PixelSize = pixelSize;
    public float Rotation = rotation;
    public Color32 Color = color;
    public bool Scaling;
}
