/*
 * Cuts a sprite's rectangle out of its texture as white pixels that keep only the alpha. Build
 * checks the rectangle, gets one alpha byte per texture pixel from raw RGBA or by decoding the
 * PNG, then copies the sprite's part into a new texture. The PNG path gathers the compressed
 * chunks, inflates them row by row and undoes each row's filter with the help of the row before
 * it. Input it can't use ends in a logged warning and null, so callers need a path without a mask.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Diagnostics;

namespace Lintavo.UI;

/// <summary>
/// A white picture with a sprite's alpha, cut from its texture: light drawn through it falls only where the sprite
/// is opaque. Reads 8-bit RGB or RGBA PNGs without interlacing (what our content tool writes) and raw RGBA textures.
/// </summary>
internal static class SpriteSilhouette
{
    // Far above any texture we ship; a header claiming more is not decoded.
    private const long MaxPixels = 4096L * 4096;

    public static Texture2D? Build(Sprite sprite)
    {
        var tex = sprite.Texture;
        var r = sprite.Rect;
        // The sums are made in long so that a huge offset can't wrap round and pass; the copy loop
        // below indexes the alpha array relying on this check.
        if (r.X < 0 || r.Y < 0 || r.Width <= 0 || r.Height <= 0 || (long)r.X + r.Width > tex.Width || (long)r.Y + r.Height > tex.Height)
        {
            Log.Warning($"shine sweep: sprite '{sprite.Name}' lies outside its {tex.Width}x{tex.Height} texture; the light is drawn unmasked");
            return null;
        }
        byte[]? alpha;
        try
        {
            alpha = tex.Rgba != null ? AlphaOfRgba(tex.Rgba, tex.Width, tex.Height) : AlphaOfPng(tex.Png, tex.Width, tex.Height);
        }
        catch (Exception e) when (e is IOException or InvalidDataException)
        {
            // The compressed rows are damaged or end early.
            Log.Warning($"shine sweep: '{tex.Name}' could not be read ({e.Message}); the light is drawn unmasked");
            return null;
        }
        if (alpha == null)
        {
            Log.Warning($"shine sweep: '{tex.Name}' is not a PNG it can read; the light is drawn unmasked");
            return null;
        }
        var rgba = new byte[r.Width * r.Height * 4];
        for (var y = 0; y < r.Height; y++)
        {
            for (var x = 0; x < r.Width; x++)
            {
                var o = (y * r.Width + x) * 4;
                rgba[o] = rgba[o + 1] = rgba[o + 2] = 255;
                // The alpha array spans the whole texture: with a texture 10 wide and a rectangle
                // at X 2, Y 1, the first pixel reads index 1 * 10 + 2 = 12.
                rgba[o + 3] = alpha[(r.Y + y) * tex.Width + r.X + x];
            }
        }
        return Texture2D.FromRgba(sprite.Name + "#silhouette", r.Width, r.Height, rgba);
    }

    private static byte[]? AlphaOfRgba(byte[] rgba, int w, int h)
    {
        if ((long)w * h * 4 > rgba.Length)
            return null;
        var a = new byte[w * h];
        for (var i = 0; i < a.Length; i++)
            a[i] = rgba[i * 4 + 3];
        return a;
    }

    /// <summary>The alpha of each pixel, or null when the PNG is not one it reads or disagrees with the texture's size.</summary>
    private static byte[]? AlphaOfPng(byte[] png, int expectWidth, int expectHeight)
    {
        // 33 bytes are the 8-byte signature plus a whole IHDR chunk (12 bytes of framing, 13 of
        // data).
        if (png.Length < 33 || png[1] != 'P' || png[2] != 'N' || png[3] != 'G')
            return null;
        int width = 0, height = 0, bpp = 0;
        using var idat = new MemoryStream();
        for (long pos = 8; pos + 12 <= png.Length;)
        {
            var len = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan((int)pos));
            // Keeps the slices below inside the array; 12 covers the chunk's length, type and
            // checksum fields.
            if (len > png.Length - (pos + 12))
                return null;
            var type = png.AsSpan((int)pos + 4, 4);
            var data = png.AsSpan((int)pos + 8, (int)len);
            if (type.SequenceEqual("IHDR"u8))
            {
                if (len < 13)
                    return null;
                // Sizes are unsigned in the file; capping them keeps the cast from turning
                // negative.
                width = (int)Math.Min(BinaryPrimitives.ReadUInt32BigEndian(data), int.MaxValue);
                height = (int)Math.Min(BinaryPrimitives.ReadUInt32BigEndian(data[4..]), int.MaxValue);
                if (data[8] != 8 || data[12] != 0)
                    return null;
                bpp = data[9] switch { 6 => 4, 2 => 3, _ => 0 };
                if (bpp == 0)
                    return null;
            }
            else if (type.SequenceEqual("IDAT"u8))
            {
                // One compressed stream may be split over several IDAT chunks, so they are joined
                // before inflating.
                idat.Write(data);
            }
            else if (type.SequenceEqual("IEND"u8))
            {
                break;
            }
            pos += 12L + len;
        }
        // Runs before the pixel buffers are allocated; a file without IHDR still has zero sizes
        // and stops here.
        if (width <= 0 || height <= 0 || width != expectWidth || height != expectHeight || (long)width * height > MaxPixels)
            return null;
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        var stride = width * bpp;
        // Starts as zeros, which is what PNG filters expect above the first row.
        var prev = new byte[stride];
        var row = new byte[stride];
        var alpha = new byte[width * height];
        for (var y = 0; y < height; y++)
        {
            var filter = z.ReadByte();
            // A stream that ends early throws here, and Build catches it.
            z.ReadExactly(row);
            if (!Unfilter(filter, row, prev, bpp))
                return null;
            for (var x = 0; x < width; x++)
                alpha[y * width + x] = bpp == 4 ? row[x * 4 + 3] : (byte)255;
            (prev, row) = (row, prev);
        }
        return alpha;
    }

    /// <summary>Undoes a row's filter in place; false for a filter type PNG does not define (or the stream's end).</summary>
    private static bool Unfilter(int filter, byte[] row, byte[] prev, int bpp)
    {
        if (filter is < 0 or > 4)
            return false;
        // Goes left to right because a must already be restored when the next pixel uses it. Sums
        // wrap at 256: 200 + 100 gives 44.
        for (var i = 0; i < row.Length; i++)
        {
            int a = i >= bpp ? row[i - bpp] : 0, b = prev[i], c = i >= bpp ? prev[i - bpp] : 0;
            row[i] = filter switch
            {
                1 => (byte)(row[i] + a),
                2 => (byte)(row[i] + b),
                3 => (byte)(row[i] + (a + b) / 2),
                4 => (byte)(row[i] + Paeth(a, b, c)),
                _ => row[i],
            };
        }
        return true;
    }

    private static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour nearest to a + b - c, ties going to a, then b: for 10, 20, 15 the
        // estimate is 15, so c wins.
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
