/*
 * Draws two unrelated kinds of picture on transparent ground: a face chosen by mood, and a single
 * word in layered lettering. Both scale their measures from the requested size, so one set of
 * proportions serves any resolution. Each call builds its own paints and returns a new bitmap.
 */
using SkiaSharp;

namespace Lintavo.Content.Art;

/// <summary>Cartoon faces drawn onto cups, and word pictures for praise.</summary>
internal static class Faces
{
    public enum Mood { Neutral, Pleased, Unhappy, Delighted }

    /// <summary>Eyes and mouth only, transparent around, to sit on a cup.</summary>
    public static SKBitmap Face(Mood mood, int size = 128) => Look.Picture(size, size, c =>
    {
        var s = size;
        using var ink = Look.Solid(new SKColor(0x3A, 0x28, 0x20));
        using var line = Look.Stroke(new SKColor(0x3A, 0x28, 0x20), s * 0.06f);
        if (mood == Mood.Delighted)
        {
            // Angles run clockwise from the right because y points down, so 180 plus a sweep of
            // 180 follows the upper half of the oval: eyes squeezed shut by a laugh.
            c.DrawArc(new SKRect(s * 0.2f, s * 0.3f, s * 0.4f, s * 0.46f), 180, 180, false, line);
            c.DrawArc(new SKRect(s * 0.6f, s * 0.3f, s * 0.8f, s * 0.46f), 180, 180, false, line);
        }
        else
        {
            c.DrawOval(new SKRect(s * 0.24f, s * 0.3f, s * 0.36f, s * 0.46f), ink);
            c.DrawOval(new SKRect(s * 0.64f, s * 0.3f, s * 0.76f, s * 0.46f), ink);
            using var white = Look.Solid(SKColors.White);
            // The glint sits up and to the right of the centre in both eyes, which makes them look
            // the same way.
            c.DrawCircle(s * 0.32f, s * 0.34f, s * 0.025f, white);
            c.DrawCircle(s * 0.72f, s * 0.34f, s * 0.025f, white);
        }
        using var blush = Look.Solid(new SKColor(0xFF, 0x80, 0x90, 110));
        c.DrawOval(new SKRect(s * 0.1f, s * 0.5f, s * 0.26f, s * 0.6f), blush);
        c.DrawOval(new SKRect(s * 0.74f, s * 0.5f, s * 0.9f, s * 0.6f), blush);
        switch (mood)
        {
            case Mood.Neutral:
                c.DrawLine(s * 0.4f, s * 0.66f, s * 0.6f, s * 0.66f, line);
                break;
            case Mood.Pleased:
                // From 20 to 160 degrees the arc passes through 90, the bottom of the oval, and so
                // curves up at the ends. The unhappy mouth runs from 200 to 340 through the top,
                // which turns the curve over.
                c.DrawArc(new SKRect(s * 0.36f, s * 0.52f, s * 0.64f, s * 0.72f), 20, 140, false, line);
                break;
            case Mood.Unhappy:
                c.DrawArc(new SKRect(s * 0.38f, s * 0.62f, s * 0.62f, s * 0.8f), 200, 140, false, line);
                break;
            case Mood.Delighted:
                using (var mouth = new SKPath())
                {
                    mouth.MoveTo(s * 0.34f, s * 0.56f);
                    mouth.LineTo(s * 0.66f, s * 0.56f);
                    mouth.CubicTo(s * 0.64f, s * 0.78f, s * 0.36f, s * 0.78f, s * 0.34f, s * 0.56f);
                    mouth.Close();
                    c.DrawPath(mouth, ink);
                }
                break;
        }
    });

    /// <summary>A praise word in big outlined letters with a slight arc of colour; with a halo, a white rim round
    /// the outline, so it stands out on a dark or busy ground.</summary>
    public static SKBitmap Word(string text, Fill fill, int w = 512, int h = 160, bool halo = false) => Look.Picture(w, h, c =>
    {
        // The smaller of a height limit and a width limit wins. At 512 x 160 the height allows
        // 99.2; 10 letters allow 819.2 / 10 = 81.9, so from 9 letters on the width decides.
        // Counting at least 4 letters also avoids dividing by zero for an empty text.
        var size = Math.Min(h * 0.62f, w * 1.6f / Math.Max(4, text.Length));
        using var font = new SKFont(Look.Bold, size) { Edging = SKFontEdging.Antialias, Subpixel = true };
        // The bounds are relative to the text origin, so subtracting their middle centres the
        // visible ink rather than the line box.
        font.MeasureText(text, out var bounds);
        var x = w / 2f - bounds.MidX;
        var y = h / 2f - bounds.MidY;
        using var shadow = Look.Solid(new SKColor(0, 0, 0, 70));
        c.DrawText(text, x, y + size * 0.08f, SKTextAlign.Left, font, shadow);
        if (halo)
        {
            // Half of a stroke lies outside the letter: 0.14 of the size here against 0.08 for the
            // outline. The rim must be drawn first, so that 0.06 of it remains visible around the
            // outline.
            using var rim = new SKPaint { Color = SKColors.White, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = size * 0.28f, StrokeJoin = SKStrokeJoin.Round };
            c.DrawText(text, x, y, SKTextAlign.Left, font, rim);
        }
        using var outline = new SKPaint { Color = fill.Outline, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = size * 0.16f, StrokeJoin = SKStrokeJoin.Round };
        c.DrawText(text, x, y, SKTextAlign.Left, font, outline);
        // The gradient spans the measured ink from top to bottom, so the full colour range shows
        // whatever the letters' height. This fill goes on last to cover the inner half of the
        // outline stroke.
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, y + bounds.Top), new SKPoint(0, y + bounds.Bottom),
            [SKColors.White, fill.Top, fill.Bottom], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        c.DrawText(text, x, y, SKTextAlign.Left, font, paint);
    });
}
