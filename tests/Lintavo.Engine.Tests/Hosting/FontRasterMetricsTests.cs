/*
 * Checks the path from font file bytes to pixel sizes: reading the metrics, falling back on
 * unreadable data, and turning an em size into a raster size and baseline. Font and Record build
 * the smallest file the reader accepts.
 */
using System.Buffers.Binary;
using Lintavo.Engine.Raylib;

namespace Lintavo.Engine.Tests.Hosting;

public sealed class FontRasterMetricsTests
{
    [Fact]
    public void ReadsHeadAndHheaTables()
    {
        var metrics = FontRasterMetrics.Read(Font(2048, 1900, -500));
        Assert.Equal(new FontRasterMetrics(2048, 1900, -500), metrics);
    }

    /// <summary>
    /// An empty file, and a bare 12-byte header that claims nine tables with no directory behind
    /// it.
    /// </summary>
    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0, 1, 0, 0, 0, 9, 0, 0, 0, 0, 0, 0 })]
    public void UnreadableFilesFallBack(byte[] data) => Assert.Equal(FontRasterMetrics.Fallback, FontRasterMetrics.Read(data));

    /// <summary>
    /// Second row: 48 * (1900 + 500) / 2048 = 56.25 gives 56, and 56 * 1900 / 2400 = 44.3 gives 44.
    /// The last row shows that a raster is at least one pixel.
    /// </summary>
    [Theory]
    [InlineData(1000, 800, -200, 40f, 40, 32)]
    [InlineData(2048, 1900, -500, 48f, 56, 44)]
    [InlineData(1000, 800, -200, 0.1f, 1, 0)]
    public void EmSizeBecomesRasterSizeAndBaseline(int upem, int asc, int desc, float em, int raster, int baseline)
    {
        var metrics = new FontRasterMetrics(upem, asc, desc);
        Assert.Equal(raster, metrics.RasterSize(em));
        Assert.Equal(baseline, metrics.BaselineOffset(raster));
    }

    // A table directory with 'head' and 'hhea' and just enough of each table.
    private static byte[] Font(int upem, short ascender, short descender)
    {
        var data = new byte[12 + 2 * 16 + 54 + 36];
        BinaryPrimitives.WriteUInt16BigEndian(data.AsSpan(4), 2);
        var head = 12 + 32;
        var hhea = head + 54;
        Record(data, 12, "head"u8, head);
        Record(data, 28, "hhea"u8, hhea);
        // Font files are big-endian; units per em sit at byte 18 of 'head', ascender and descender
        // at 4 and 6 of 'hhea'.
        BinaryPrimitives.WriteUInt16BigEndian(data.AsSpan(head + 18), (ushort)upem);
        BinaryPrimitives.WriteInt16BigEndian(data.AsSpan(hhea + 4), ascender);
        BinaryPrimitives.WriteInt16BigEndian(data.AsSpan(hhea + 6), descender);
        return data;
    }

    private static void Record(byte[] data, int at, ReadOnlySpan<byte> tag, int offset)
    {
        tag.CopyTo(data.AsSpan(at));
        BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(at + 8), (uint)offset);
    }
}
