namespace Lintavo.Engine.Raylib;

/// <summary>A glyph quad: offset and size in pixels from the pen's line top-left, and its texture rectangle (0..1).</summary>
internal readonly record struct GlyphBox(float X, float Y, float Width, float Height, float U0, float V0, float U1, float V1);
