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
    public static Texture2D? Build(Sprite sprite)
    {
        try
        {
            var tex = sprite.Texture;
            var alpha = tex.Rgba != null ? AlphaOfRgba(tex.Rgba, tex.Width, tex.Height) : AlphaOfPng(tex.Png);
            if (alpha == null)
            {
                Log.Warning($"shine sweep: '{tex.Name}' is not a PNG it can read; the light is drawn unmasked");
                return null;
            }
            var r = sprite.Rect;
            var rgba = new byte[r.Width * r.Height * 4];
            for (var y = 0; y < r.Height; y++)
            {
                for (var x = 0; x < r.Width; x++)
                {
                    var o = (y * r.Width + x) * 4;
                    rgba[o] = rgba[o + 1] = rgba[o + 2] = 255;
                    rgba[o + 3] = alpha[(r.Y + y) * tex.Width + r.X + x];
                }
            }
            return Texture2D.FromRgba(sprite.Name + "#silhouette", r.Width, r.Height, rgba);
        }
        catch (Exception e) when (e is IOException or IndexOutOfRangeException or ArgumentException)
        {
            Log.Warning($"shine sweep: '{sprite.Texture.Name}' could not be read ({e.Message}); the light is drawn unmasked");
            return null;
        }
    }

    private static byte[] AlphaOfRgba(byte[] rgba, int w, int h)
    {
        var a = new byte[w * h];
        for (var i = 0; i < a.Length; i++)
            a[i] = rgba[i * 4 + 3];
        return a;
    }

    private static byte[]? AlphaOfPng(byte[] png)
    {
        if (png.Length < 33 || png[1] != 'P' || png[2] != 'N' || png[3] != 'G')
            return null;
        int width = 0, height = 0, bpp = 0;
        using var idat = new MemoryStream();
        for (var pos = 8; pos + 8 <= png.Length;)
        {
            var len = (int)BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(pos));
            var type = System.Text.Encoding.ASCII.GetString(png, pos + 4, 4);
            var data = png.AsSpan(pos + 8, len);
            if (type == "IHDR")
            {
                width = (int)BinaryPrimitives.ReadUInt32BigEndian(data);
                height = (int)BinaryPrimitives.ReadUInt32BigEndian(data[4..]);
                if (data[8] != 8 || data[12] != 0)
                    return null;
                bpp = data[9] switch { 6 => 4, 2 => 3, _ => 0 };
                if (bpp == 0)
                    return null;
            }
            else if (type == "IDAT")
            {
                idat.Write(data);
            }
            else if (type == "IEND")
            {
                break;
            }
            pos += 12 + len;
        }
        if (width <= 0 || height <= 0)
            return null;
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        var stride = width * bpp;
        var prev = new byte[stride];
        var row = new byte[stride];
        var alpha = new byte[width * height];
        for (var y = 0; y < height; y++)
        {
            var filter = z.ReadByte();
            z.ReadExactly(row);
            Unfilter(filter, row, prev, bpp);
            for (var x = 0; x < width; x++)
                alpha[y * width + x] = bpp == 4 ? row[x * 4 + 3] : (byte)255;
            (prev, row) = (row, prev);
        }
        return alpha;
    }

    private static void Unfilter(int filter, byte[] row, byte[] prev, int bpp)
    {
        for (var i = 0; i < row.Length; i++)
        {
            int a = i >= bpp ? row[i - bpp] : 0, b = prev[i], c = i >= bpp ? prev[i - bpp] : 0;
            row[i] = filter switch
            {
                0 => row[i],
                1 => (byte)(row[i] + a),
                2 => (byte)(row[i] + b),
                3 => (byte)(row[i] + (a + b) / 2),
                4 => (byte)(row[i] + Paeth(a, b, c)),
                _ => throw new InvalidDataException($"row filter {filter}"),
            };
        }
    }

    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
