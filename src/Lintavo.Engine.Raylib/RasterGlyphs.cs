using Raylib_cs;

namespace Lintavo.Engine.Raylib;

/// <summary>
/// Where each glyph of a font raster sits in its texture and how it stands on the pen, as raylib draws a codepoint:
/// the glyph rectangle grown by the raster's padding, offset from the line's top-left corner.
/// </summary>
internal sealed unsafe class RasterGlyphs
{
    private readonly Dictionary<int, GlyphBox> _boxes = [];
    private readonly GlyphBox _fallback;

    public RasterGlyphs(Font font, int size)
    {
        // Drawn at the size it was rasterized at, so the scale is 1 unless raylib chose another base size.
        var scale = font.BaseSize > 0 ? size / (float)font.BaseSize : 1f;
        var pad = (float)font.GlyphPadding;
        var width = (float)font.Texture.Width;
        var height = (float)font.Texture.Height;
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var glyph = font.Glyphs[i];
            var rec = font.Recs[i];
            var box = new GlyphBox(
                (glyph.OffsetX - pad) * scale, (glyph.OffsetY - pad) * scale,
                (rec.Width + 2f * pad) * scale, (rec.Height + 2f * pad) * scale,
                (rec.X - pad) / width, (rec.Y - pad) / height,
                (rec.X - pad + rec.Width + 2f * pad) / width, (rec.Y - pad + rec.Height + 2f * pad) / height);
            // The first glyph of a codepoint wins, as in raylib's own lookup; '?' stands in for missing ones.
            _boxes.TryAdd(glyph.Value, box);
            if (i == 0 || glyph.Value == '?')
                _fallback = box;
        }
    }

    public GlyphBox Find(int codepoint) => _boxes.TryGetValue(codepoint, out var box) ? box : _fallback;

    /// <summary>The box of <paramref name="codepoint"/> when this raster has the glyph itself.</summary>
    public bool TryFind(int codepoint, out GlyphBox box) => _boxes.TryGetValue(codepoint, out box);
}
