using SkiaSharp;

namespace Lintavo.Content.Art;

/// <summary>The shared UI pieces: buttons, panels, ribbons, tiles, pills and bars, each as a finished picture.</summary>
internal static class Widgets
{
    /// <summary>Margin left round shapes for their drop shadow.</summary>
    public const int Margin = 8;

    /// <summary>
    /// A pressable pill button, nine-sliced so it stretches to any width. The pressed look sits the face down on
    /// its base, for the buttons that swap sprites while held.
    /// </summary>
    public static (SKBitmap, SpriteSlice) Button(Fill fill, int w = 240, int h = 120, bool pressed = false)
    {
        var radius = h * 0.32f;
        var bmp = Look.Picture(w, h, c =>
        {
            // A darker base below the face gives buttons their raised, pressable look.
            var sink = pressed ? 5 : 0;
            var face = new SKRect(Margin, Margin + sink, w - Margin, h - Margin - 6 + sink);
            using var basePath = Look.RoundRect(new SKRect(face.Left, face.Top + 6 - sink, face.Right, face.Bottom + 6 - sink), radius);
            Look.Shape(c, basePath, new Fill(fill.Outline, fill.Outline, fill.Outline), 0, gloss: false);
            using var path = Look.RoundRect(face, radius);
            Look.Shape(c, path, fill, 4, shadow: false);
        });
        var b = (int)radius + Margin + 6;
        return (bmp, new SpriteSlice(b, b + 6, b, b));
    }

    /// <summary>A round button with a white glyph.</summary>
    public static SKBitmap RoundButton(Fill fill, Action<SKCanvas, float, float, float>? glyph, int size = 128)
    {
        return Look.Picture(size, size, c =>
        {
            var r = size / 2f - Margin;
            using var basePath = Look.Circle(size / 2f, size / 2f + 4, r - 2);
            Look.Shape(c, basePath, new Fill(fill.Outline, fill.Outline, fill.Outline), 0, gloss: false);
            using var path = Look.Circle(size / 2f, size / 2f - 1, r - 2);
            Look.Shape(c, path, fill, size * 0.03f, shadow: false);
            glyph?.Invoke(c, size / 2f, size / 2f - 1, size * 0.72f);
        });
    }

    /// <summary>A cream panel with a thick rim, for dialogs and popups.</summary>
    public static (SKBitmap, SpriteSlice) Panel(Fill fill, int size = 192, float radius = 48, float rim = 6)
    {
        var bmp = Look.Picture(size, size, c =>
        {
            using var path = Look.RoundRect(new SKRect(Margin, Margin, size - Margin, size - Margin - 4), radius);
            Look.Shape(c, path, fill, rim, gloss: false);
        });
        var b = (int)(radius + Margin + rim);
        return (bmp, new SpriteSlice(b, b + 4, b, b));
    }

    /// <summary>A headline ribbon with folded tails, nine-sliced across the middle.</summary>
    public static (SKBitmap, SpriteSlice) Ribbon(Fill fill, int w = 360, int h = 130)
    {
        var bmp = Look.Picture(w, h, c =>
        {
            var tail = h * 0.28f;
            var band = new SKRect(tail, Margin, w - tail, h - Margin - 18);
            foreach (var side in new[] { -1, 1 })
            {
                using var t = new SKPath();
                var x0 = side < 0 ? Margin : w - Margin;
                var x1 = side < 0 ? tail + 14 : w - tail - 14;
                t.MoveTo(x1, band.Top + 18);
                t.LineTo(x0, band.Top + 18);
                t.LineTo(x0 + side * -tail * 0.4f, (band.Top + band.Bottom) / 2 + 14);
                t.LineTo(x0, band.Bottom + 14);
                t.LineTo(x1, band.Bottom + 14);
                t.Close();
                Look.Shape(c, t, new Fill(fill.Bottom, fill.Outline, fill.Outline), 3, gloss: false);
            }
            using var path = Look.RoundRect(band, 18);
            Look.Shape(c, path, fill, 4);
        });
        var b = (int)(h * 0.28f) + 24;
        return (bmp, new SpriteSlice(b, 30, b, 30));
    }

    /// <summary>A square tile with rounded corners.</summary>
    public static SKBitmap Tile(Fill fill, int size = 128, bool gloss = true, float radiusFactor = 0.22f)
    {
        return Look.Picture(size, size, c =>
        {
            var m = size * 0.06f;
            using var path = Look.RoundRect(new SKRect(m, m, size - m, size - m - size * 0.03f), size * radiusFactor);
            Look.Shape(c, path, fill, size * 0.035f, gloss: gloss);
        });
    }

    /// <summary>A pill chip (counters, toasts, preview strip), nine-sliced.</summary>
    public static (SKBitmap, SpriteSlice) Pill(Fill fill, int w = 160, int h = 80, float outline = 3, bool gloss = true, bool shadow = true)
    {
        var bmp = Look.Picture(w, h, c =>
        {
            using var path = Look.RoundRect(new SKRect(Margin / 2f, Margin / 2f, w - Margin / 2f, h - Margin), (h - Margin * 1.5f) / 2);
            Look.Shape(c, path, fill, outline, shadow, gloss);
        });
        var b = h / 2;
        return (bmp, new SpriteSlice(b, b - 1, b, b - 1));
    }

    /// <summary>A red round badge for "new" marks and counts.</summary>
    public static SKBitmap Badge(int size = 48) => Look.Picture(size, size, c =>
    {
        using var path = Look.Circle(size / 2f, size / 2f, size / 2f - 4);
        Look.Shape(c, path, Palette.Red, 3);
    });
}
