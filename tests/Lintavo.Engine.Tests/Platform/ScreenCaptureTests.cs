/*
 * Checks that a captured frame becomes a PNG with exactly its pixels, and that a capture with no
 * frame logs one error and writes no file. DecodeUnfiltered reads the file back by walking its
 * chunks, so the result does not rest on the engine's own image loading.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Platform;

namespace Lintavo.Engine.Tests.Platform;

public sealed class ScreenCaptureTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void CaptureIsWrittenAsAPngOfTheFramesPixels()
    {
        // 48 bytes running from 0 to 235 in steps of 5, all different, so swapped channels or rows
        // would show.
        var rgba = Enumerable.Range(0, 4 * 3 * 4).Select(i => (byte)(i * 5)).ToArray();
        var capture = new ScreenCapture(() => Texture2D.FromRgba("frame", 4, 3, rgba), new FileStore(_folder.Path));

        var path = capture.CaptureToDataFolder("shares/level.png");

        var png = File.ReadAllBytes(path!);
        // Width sits at byte 16, after the 8-byte signature and the header chunk's length and
        // type; height follows.
        Assert.Equal((4, 3), (BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20))));
        Assert.Equal(rgba, DecodeUnfiltered(png, 4, 3));
    }

    [Fact]
    public void NoFrameLogsAndGivesNull()
    {
        using var log = new LogCapture();
        Assert.Null(ScreenCapture.None(new FileStore(_folder.Path)).CaptureToDataFolder("x.png"));
        Assert.Single(log.Errors);
        Assert.Empty(Directory.GetFiles(_folder.Path));
    }

    // Reads back the IDAT of an encoder-made PNG (filter byte 0 on every row).
    private static byte[] DecodeUnfiltered(byte[] png, int width, int height)
    {
        var at = 8;
        using var idat = new MemoryStream();
        while (at < png.Length)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            // Image data may be split over several IDAT chunks that form one zlib stream, so they
            // are joined before inflating.
            if (png.AsSpan(at + 4, 4).SequenceEqual("IDAT"u8))
                idat.Write(png, at + 8, length);
            // Length, type and checksum take 4 bytes each besides the data.
            at += 12 + length;
        }

        idat.Position = 0;
        using var zlib = new ZLibStream(idat, CompressionMode.Decompress);
        var rows = new byte[height * (width * 4 + 1)];
        zlib.ReadExactly(rows);
        var pixels = new List<byte>();
        for (var y = 0; y < height; y++)
        {
            // Any other filter would mean the row holds differences, not pixels.
            Assert.Equal(0, rows[y * (width * 4 + 1)]);
            pixels.AddRange(rows.AsSpan(y * (width * 4 + 1) + 1, width * 4).ToArray());
        }

        return pixels.ToArray();
    }
}
