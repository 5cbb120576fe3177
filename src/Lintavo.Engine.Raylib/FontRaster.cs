using Raylib_cs;

namespace Lintavo.Engine.Raylib;

/// <summary>
/// A font rasterized at one size: draw it at <see cref="Size"/> with the pen moved up by <see cref="Baseline"/>;
/// <see cref="Glyphs"/> places each glyph's quad in the font's texture.
/// </summary>
public readonly record struct FontRaster(Font Font, int Size, int Baseline, int Generation, bool Valid)
{
    internal RasterGlyphs? Glyphs { get; init; }
}
