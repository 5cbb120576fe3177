/*
 * Supplies the shared drawing steps from which the art classes compose their pictures. Picture
 * makes the bitmap and runs a drawing delegate on it; inside, callers build an outline with
 * RoundRect, Circle, Bowl or Star and hand it to Shape, which adds shadow, gradient, gloss and
 * outline. Paths, paints and bitmaps returned by the factory methods are new objects that the
 * caller has to dispose. Only the two typefaces are kept and shared.
 */
using SkiaSharp;

namespace Lintavo.Content.Art;

/// <summary>
/// The drawing primitives of the house look: gradient shapes with an inner outline, a soft drop shadow and a gloss,
/// stars, text in the game's font. Every picture is drawn with these so the screens share one style.
/// </summary>
internal static class Look
{
    /// <summary>
    /// Loaded on first use and then shared by all callers, so nobody may dispose them. Lazy also
    /// keeps a failure: if the font file is missing, each later access throws the same exception
    /// again.
    /// </summary>
    private static readonly Lazy<SKTypeface> BoldFace = new(() => LoadFace("Quicksand-Bold.ttf"));
    private static readonly Lazy<SKTypeface> MediumFace = new(() => LoadFace("Quicksand-Medium.ttf"));

    public static SKTypeface Bold => BoldFace.Value;
    public static SKTypeface Medium => MediumFace.Value;

    private static SKTypeface LoadFace(string file) =>
        SKTypeface.FromFile(Path.Combine(ContentPaths.DataDir(), "fonts", file))
        ?? throw new InvalidOperationException($"font {file} missing from data/fonts");

    /// <summary>Draws on a fresh transparent picture of the given size.</summary>
    public static SKBitmap Picture(int width, int height, Action<SKCanvas> draw)
    {
        var bmp = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bmp);
        canvas.Clear(SKColors.Transparent);
        // Runs at once and just one time, so the delegate may use variables that change after this
        // call.
        draw(canvas);
        canvas.Flush();
        return bmp;
    }

    public static SKPath RoundRect(SKRect r, float radius)
    {
        var p = new SKPath();
        p.AddRoundRect(r, radius, radius);
        return p;
    }

    public static SKPath Circle(float cx, float cy, float r)
    {
        var p = new SKPath();
        p.AddCircle(cx, cy, r);
        return p;
    }

    /// <summary>A bowl from its rim (top, half width w) curving in to a rounded base (bottom, half width wBase).</summary>
    public static SKPath Bowl(float cx, float top, float bottom, float w, float shoulderY, float wBase)
    {
        var p = new SKPath();
        p.MoveTo(cx - w, top);
        p.LineTo(cx + w, top);
        // shoulderY and wBase place control points, not points on the outline. The side leaves the
        // rim vertically and meets the bottom horizontally; a lower shoulderY on the picture keeps
        // the sides upright for longer, and a larger wBase flattens the base.
        p.CubicTo(cx + w, shoulderY, cx + wBase, bottom, cx, bottom);
        p.CubicTo(cx - wBase, bottom, cx - w, shoulderY, cx - w, top);
        p.Close();
        return p;
    }

    /// <summary>A star with slightly rounded points.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5)
    {
        var p = new SKPath();
        for (var i = 0; i < points * 2; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            // Starts straight up and goes round in half steps, outer and inner corners in turn.
            // With 5 points a step is 36 degrees: corner 0 is the top tip at -90, corner 1 an
            // inner one at -54.
            var a = -Math.PI / 2 + i * Math.PI / points;
            var x = cx + (float)(r * Math.Cos(a));
            var y = cy + (float)(r * Math.Sin(a));
            if (i == 0) p.MoveTo(x, y); else p.LineTo(x, y);
        }
        p.Close();
        // The corner effect exists only while painting, so GetFillPath bakes it into a new path
        // that can be clipped and stroked like any other. Rounding leaves the tips a little short
        // of the outer radius.
        using var effect = SKPathEffect.CreateCorner(outer * 0.12f);
        using var paint = new SKPaint { PathEffect = effect, Style = SKPaintStyle.Fill };
        var rounded = new SKPath();
        paint.GetFillPath(p, rounded);
        p.Dispose();
        return rounded;
    }

    /// <summary>
    /// The house shape: shadow below, vertical gradient, gloss on the top part, and an outline drawn inside the
    /// edge so the shape's size is exactly its path.
    /// </summary>
    public static void Shape(SKCanvas c, SKPath path, Fill fill, float outline, bool shadow = true, bool gloss = true)
    {
        // Bounds takes in the control points of curves too, so on shapes such as the heart the
        // gradient and gloss spread over a taller box than the visible outline.
        var b = path.Bounds;
        if (shadow) DropShadow(c, path, Math.Max(2f, outline * 1.2f));
        c.Save();
        c.ClipPath(path, SKClipOperation.Intersect, true);
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Top), new SKPoint(0, b.Bottom),
                   [fill.Top, fill.Bottom], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { Shader = shader, IsAntialias = true })
        {
            c.DrawRect(b, paint);
        }
        if (gloss) Gloss(c, b, outline);
        if (outline > 0)
        {
            // The stroke is centred on the path and the clip removes its outer half, so double the
            // width leaves exactly the requested outline inside. It comes after the gloss to keep
            // its colour even.
            using var stroke = new SKPaint { Color = fill.Outline, Style = SKPaintStyle.Stroke, StrokeWidth = outline * 2, IsAntialias = true };
            c.DrawPath(path, stroke);
        }
        c.Restore();
    }

    /// <summary>
    /// size is both the blur strength and the downward shift. The shadow therefore reaches past the
    /// path, and a picture needs spare room below its shape.
    /// </summary>
    public static void DropShadow(SKCanvas c, SKPath path, float size)
    {
        using var paint = new SKPaint
        {
            Color = Palette.Shadow,
            IsAntialias = true,
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, size),
        };
        c.Save();
        c.Translate(0, size);
        c.DrawPath(path, paint);
        c.Restore();
    }

    private static void Gloss(SKCanvas c, SKRect b, float inset)
    {
        // Covers the upper 48 percent, set in from the outline: for a height of 100 and an inset
        // of 5 it runs from 6 to 48 below the top. The inset must stay under 0.4 of the height, or
        // no band is left.
        var top = new SKRect(b.Left + inset * 1.5f, b.Top + inset * 1.2f, b.Right - inset * 1.5f, b.Top + b.Height * 0.48f);
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, top.Top), new SKPoint(0, top.Bottom),
            [new SKColor(255, 255, 255, 120), new SKColor(255, 255, 255, 0)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        var r = Math.Min(top.Height, top.Width) * 0.5f;
        c.DrawRoundRect(top, r, r, paint);
    }

    /// <summary>A soft radial glow, for lights behind rewards.</summary>
    public static void Glow(SKCanvas c, float cx, float cy, float r, SKColor color)
    {
        // Fades to the same colour at alpha 0, not to transparent black, which would darken the
        // glow towards its edge.
        using var shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r,
            [color, color.WithAlpha(0)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        c.DrawCircle(cx, cy, r, paint);
    }

    /// <summary>Text centred on (x, y), optionally with an outline of its own and a small shadow.</summary>
    public static void Text(SKCanvas c, string text, float x, float y, float size, SKColor color, SKColor? outline = null,
        bool bold = true, SKTextAlign align = SKTextAlign.Center)
    {
        using var font = new SKFont(bold ? Bold : Medium, size) { Edging = SKFontEdging.Antialias, Subpixel = true };
        font.MeasureText(text, out var bounds);
        // Bounds are relative to the baseline, with negative values above it. Ink from -30 to 0
        // has its middle at -15, so the baseline goes 15 below y. Texts with and without
        // descenders thus get different baselines for the same y.
        var baseline = y - bounds.MidY;
        if (outline is { } o)
        {
            using var shade = new SKPaint { Color = Palette.Shadow, IsAntialias = true };
            c.DrawText(text, x, baseline + size * 0.06f, align, font, shade);
            using var stroke = new SKPaint
            {
                Color = o, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = size * 0.14f,
                StrokeJoin = SKStrokeJoin.Round,
            };
            // Drawn beneath the fill, which hides the inner half of the stroke; about 0.07 of the
            // size shows around each letter.
            c.DrawText(text, x, baseline, align, font, stroke);
        }
        using var fillPaint = new SKPaint { Color = color, IsAntialias = true };
        c.DrawText(text, x, baseline, align, font, fillPaint);
    }

    /// <summary>Light rays from a centre, for "lights" behind prizes.</summary>
    public static void Rays(SKCanvas c, float cx, float cy, float r, int count, SKColor color)
    {
        using var shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r, [color, color.WithAlpha(0)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        using var path = new SKPath();
        for (var i = 0; i < count; i++)
        {
            var a0 = 2 * Math.PI * i / count;
            // Each ray fills 0.9 of half a step. With 12 rays a step is 30 degrees, of which 13.5
            // are lit and 16.5 stay dark.
            var a1 = a0 + Math.PI / count * 0.9;
            path.MoveTo(cx, cy);
            path.LineTo(cx + (float)(r * Math.Cos(a0)), cy + (float)(r * Math.Sin(a0)));
            path.LineTo(cx + (float)(r * Math.Cos(a1)), cy + (float)(r * Math.Sin(a1)));
            path.Close();
        }
        c.DrawPath(path, paint);
    }

    public static SKPaint Stroke(SKColor color, float width) =>
        new() { Color = color, Style = SKPaintStyle.Stroke, StrokeWidth = width, IsAntialias = true, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };

    public static SKPaint Solid(SKColor color) => new() { Color = color, IsAntialias = true };
}
