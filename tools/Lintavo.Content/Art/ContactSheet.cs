/*
 * Draws PNG pictures onto a checkered or plain grey ground and returns the result as PNG bytes.
 * Render handles one picture and may shrink it, while Grid lays many out in equal cells. Both
 * decode their input, paint inside a Look.Picture callback and encode the finished sheet, and no
 * state is kept between calls.
 */
using SkiaSharp;

namespace Lintavo.Content.Art;

/// <summary>Puts a picture on a grey checkerboard so its transparent parts and edges can be judged by eye.</summary>
internal static class ContactSheet
{
    public static byte[] Render(byte[] png, int maxSide = 1600)
    {
        using var source = SKBitmap.Decode(png);
        // Capping the scale at 1 shrinks large pictures but leaves small ones alone: 3200 x 800
        // with a limit of 1600 gives 0.5, so 1600 x 800.
        var k = Math.Min(1f, maxSide / (float)Math.Max(source.Width, source.Height));
        var w = (int)(source.Width * k);
        var h = (int)(source.Height * k);
        using var sheet = Look.Picture(w, h, c =>
        {
            using var light = Look.Solid(new SKColor(0x9A, 0x9A, 0xA2));
            using var dark = Look.Solid(new SKColor(0x80, 0x80, 0x88));
            for (var y = 0; y < h; y += 16)
                for (var x = 0; x < w; x += 16)
                    c.DrawRect(x, y, 16, 16, ((x + y) / 16) % 2 == 0 ? light : dark);
            using var image = SKImage.FromBitmap(source);
            c.DrawImage(image, new SKRect(0, 0, w, h), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None));
        });
        return Png.Encode(sheet);
    }

    /// <summary>Single pictures of a bundle side by side, each fitted into a cell, for bundles without atlases.</summary>
    public static byte[] Grid(IReadOnlyList<byte[]> pngs, int cell = 180, int columns = 8)
    {
        // Rounds up, so 9 pictures in 8 columns take 2 rows. An empty list gives 0 rows, and the
        // Max below still makes the sheet one cell high.
        var rows = (pngs.Count + columns - 1) / columns;
        using var sheet = Look.Picture(cell * columns, Math.Max(1, rows) * cell, c =>
        {
            using var back = Look.Solid(new SKColor(0x8C, 0x8C, 0x94));
            c.DrawRect(0, 0, cell * columns, rows * cell, back);
            for (var i = 0; i < pngs.Count; i++)
            {
                using var bmp = SKBitmap.Decode(pngs[i]);
                // Keeps at least 4 pixels free on every side of the cell; unlike in Render, small
                // pictures are enlarged.
                var k = (cell - 8) / (float)Math.Max(bmp.Width, bmp.Height);
                var w = bmp.Width * k;
                var h = bmp.Height * k;
                var x = i % columns * cell + (cell - w) / 2;
                var y = i / columns * cell + (cell - h) / 2;
                using var image = SKImage.FromBitmap(bmp);
                c.DrawImage(image, new SKRect(x, y, x + w, y + h), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None));
            }
        });
        return Png.Encode(sheet);
    }
}
