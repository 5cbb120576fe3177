using System.Buffers.Binary;

namespace Lintavo.Engine.Raylib;

/// <summary>
/// The vertical metrics of a TrueType/OpenType file (units per em, ascender and descender from its 'head' and 'hhea'
/// tables), and the conversion from an em size to the line-height size the rasterizer is given.
/// </summary>
public readonly record struct FontRasterMetrics(int UnitsPerEm, int Ascender, int Descender)
{
    /// <summary>Used when the file can't be read: a typical 0.8 / -0.2 em split.</summary>
    public static readonly FontRasterMetrics Fallback = new(1000, 800, -200);

    /// <summary>The rasterizer size (ascender-to-descender height in pixels) that draws glyphs at <paramref name="emPixels"/> per em.</summary>
    public int RasterSize(float emPixels) =>
        Math.Max(1, (int)MathF.Round(emPixels * (Ascender - Descender) / UnitsPerEm));

    /// <summary>Pixels from the top of a glyph line to its baseline when rasterized at <paramref name="rasterSize"/>.</summary>
    public int BaselineOffset(int rasterSize) => (int)(Ascender * (rasterSize / (float)(Ascender - Descender)));

    public static FontRasterMetrics Read(ReadOnlySpan<byte> font)
    {
        if (font.Length < 12)
            return Fallback;
        var tables = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        int upem = 0, ascender = 0, descender = 0;
        for (var i = 0; i < tables; i++)
        {
            var record = 12 + i * 16;
            if (record + 16 > font.Length)
                return Fallback;
            var tag = font.Slice(record, 4);
            var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(font[(record + 8)..]);
            if (tag.SequenceEqual("head"u8) && offset + 20 <= font.Length)
                upem = BinaryPrimitives.ReadUInt16BigEndian(font[(offset + 18)..]);
            else if (tag.SequenceEqual("hhea"u8) && offset + 8 <= font.Length)
            {
                ascender = BinaryPrimitives.ReadInt16BigEndian(font[(offset + 4)..]);
                descender = BinaryPrimitives.ReadInt16BigEndian(font[(offset + 6)..]);
            }
        }
        return upem > 0 && ascender - descender > 0 ? new FontRasterMetrics(upem, ascender, descender) : Fallback;
    }
}
