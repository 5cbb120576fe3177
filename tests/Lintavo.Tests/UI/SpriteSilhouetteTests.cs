/*
 * Checks how a sprite's silhouette is built from an in-memory 2x2 PNG. The PNG is assembled chunk
 * by chunk, wrapped in a texture and sprite, and passed to SpriteSilhouette.Build. A readable
 * picture must yield white pixels carrying the source alpha. Damaged input must yield null plus a
 * single logged warning.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Numerics;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Diagnostics;
using Lintavo.UI;

namespace Lintavo.Tests.UI;

public sealed class SpriteSilhouetteTests
{
    private static readonly byte[] Alphas = [0, 255, 128, 7];

    /// <summary>A 2x2 RGBA PNG; each row's filter byte as given, its pixels' alpha <see cref="Alphas"/>.</summary>
    private static byte[] Png(byte filter, int headerWidth = 2, byte[]? rows = null)
    {
        // PNG rows are a filter byte followed by the pixels: 1 + 2 * 4 = 9 bytes a row, 18 in
        // total before compression.
        var raw = new MemoryStream();
        for (var y = 0; y < 2; y++)
        {
            raw.WriteByte(filter);
            for (var x = 0; x < 2; x++)
                raw.Write([10, 20, 30, Alphas[y * 2 + x]]);
        }
        var packed = new MemoryStream();
        using (var z = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true))
            z.Write(raw.ToArray());
        var header = new byte[13];
        // The width can be made to disagree with both the rows and the texture, while the height
        // stays 2.
        BinaryPrimitives.WriteUInt32BigEndian(header, (uint)headerWidth);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(4), 2);
        // Bit depth 8 with colour type 6 is RGBA, matching the four bytes written per pixel.
        header[8] = 8;
        header[9] = 6;
        var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10]);
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", rows ?? packed.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    private static void Chunk(Stream s, string type, byte[] data)
    {
        var len = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(len, (uint)data.Length);
        s.Write(len);
        s.Write(System.Text.Encoding.ASCII.GetBytes(type));
        s.Write(data);
        // The CRC field stays zero, so the readable case passes only while the decoder accepts
        // chunks without a matching checksum.
        s.Write(new byte[4]);
    }

    private static Texture2D? Build(byte[] png, RectI? rect = null)
    {
        var texture = new Texture2D("t", 2, 2, png);
        var sprite = rect is { } r ? new Sprite("s", texture, r, Vector4.Zero, Vector2.Zero) : Sprite.Whole(texture, "s");
        return SpriteSilhouette.Build(sprite);
    }

    [Fact]
    public void ReadablePngGivesWhiteWithTheSpritesAlpha()
    {
        var silhouette = Build(Png(0));
        Assert.NotNull(silhouette);
        var rgba = silhouette.Rgba!;
        // Alpha is the fourth byte of a pixel, at i * 4 + 3. The source red is 10, so reading 255
        // shows the colour was replaced.
        Assert.Equal(Alphas, Enumerable.Range(0, 4).Select(i => rgba[i * 4 + 3]));
        Assert.All(Enumerable.Range(0, 4), i => Assert.Equal(255, rgba[i * 4]));
    }

    // Damaged pictures: the light is drawn unmasked, one line logged, nothing thrown.
    public static TheoryData<string, byte[], RectI?> Damaged => new()
    {
        { "row filter 9", Png(9), null },
        { "rows that are no zlib stream", Png(0, rows: [0x78, 0x9C, 0xFF, 0xFF, 0xFF, 0x00, 0x13]), null },
        { "rows ending early", Png(0, rows: [0x78, 0x9C]), null },
        { "header wider than the texture", Png(0, headerWidth: 70_000), null },
        { "sprite outside its texture", Png(0), new RectI(1, 1, 2, 2) },
        { "chunk claiming 4 GB", [.. Png(0)[..33], 0xFF, 0xFF, 0xFF, 0xF0, .. "IDAT"u8], null },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void DamagedPictureIsRefusedWithOneLine(string label, byte[] png, RectI? rect)
    {
        // The capture has to be open before Build runs, or the warning would go uncounted.
        using var log = new LogCapture();
        Assert.Null(Build(png, rect));
        Assert.True(log.Warnings.Count == 1, label);
    }
}
