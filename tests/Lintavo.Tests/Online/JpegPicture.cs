/*
 * Lets tests inspect a JPEG file through a separate decoding library. Decode reads the headers and
 * tables, then has the decoder push its blocks into LumaWriter, whose buffer becomes the picture's
 * luminance. The private constructor makes Decode the one way to get a picture.
 */
using System.Text;
using JpegLibrary;

namespace Lintavo.Tests.Online;

/// <summary>A JPEG file read back by a decoder of its own: its frame kind, size, estimated quality and luminance.</summary>
public sealed class JpegPicture
{
    private JpegPicture(JpegMarker frame, bool jfif, int width, int height, float quality, byte[] luma)
    {
        (Frame, Jfif, Width, Height, Quality, Luma) = (frame, jfif, width, height, quality, luma);
    }

    public JpegMarker Frame { get; }
    public bool Jfif { get; }
    public int Width { get; }
    public int Height { get; }
    public float Quality { get; }

    /// <summary>The decoded luminance, row by row.</summary>
    public byte[] Luma { get; }

    /// <summary>
    /// Row-major: with a width of 16, (3, 2) is index 35. An x equal to the width silently lands on
    /// the next row.
    /// </summary>
    public byte LumaAt(int x, int y) => Luma[y * Width + x];

    public static JpegPicture Decode(byte[] file)
    {
        var decoder = new JpegDecoder();
        decoder.SetInput(file);
        // Has to precede the estimate and the writer, which need the tables and the size it reads.
        decoder.Identify(loadQuantizationTables: true);
        Assert.True(decoder.TryEstimateQuanlity(out var quality));
        var writer = new LumaWriter(decoder.Width, decoder.Height);
        decoder.SetOutputWriter(writer);
        decoder.Decode();
        // The JFIF header is the application segment right after the start of the image.
        var jfif = file.Length > 11 && file[2] == 0xFF && file[3] == 0xE0 && Encoding.ASCII.GetString(file, 6, 5) == "JFIF\0";
        return new JpegPicture(decoder.StartOfFrame, jfif, decoder.Width, decoder.Height, quality, writer.Luma);
    }

    private sealed class LumaWriter(int width, int height) : JpegBlockOutputWriter
    {
        public byte[] Luma { get; } = new byte[width * height];

        public override void WriteBlock(ref short blockRef, int componentIndex, int x, int y)
        {
            // Component 0 carries the luminance; colour blocks are dropped.
            if (componentIndex != 0)
                return;
            // Blocks stay 8x8 at the edges: with a width of 10, the block at x = 8 gives only two
            // columns.
            for (var dy = 0; dy < 8 && y + dy < height; dy++)
            {
                for (var dx = 0; dx < 8 && x + dx < width; dx++)
                {
                    var v = System.Runtime.CompilerServices.Unsafe.Add(ref blockRef, dy * 8 + dx);
                    Luma[(y + dy) * width + x + dx] = (byte)Math.Clamp((int)v, 0, 255);
                }
            }
        }
    }
}
