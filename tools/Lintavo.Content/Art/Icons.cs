/*
 * Draws the reward icons straight onto a canvas that the caller supplies, centred near (cx, cy),
 * with nearly all measures given as fractions of s so that one routine serves every size. Each
 * icon builds paths, paints them back to front through Look.Shape and disposes them on return.
 * Coin, Star and the open Gift finish with Shine, and Gift calls Bow while its lid rotation is in
 * force.
 */
using SkiaSharp;

namespace Lintavo.Content.Art;

/// <summary>The collectible icons: coins, stars, gifts, hearts, cups and the bonus jar, drawn in a box of size s.</summary>
internal static class Icons
{
    public static void Coin(SKCanvas c, float cx, float cy, float s)
    {
        var r = s * 0.46f;
        using var rim = Look.Circle(cx, cy, r);
        Look.Shape(c, rim, Palette.Coin, s * 0.035f);
        using var face = Look.Circle(cx, cy, r * 0.74f);
        // The rim's gradient turned upside down: the dark end is on top, which makes the face look
        // sunk into the rim. It has no gloss, since a highlight on top would undo that.
        Look.Shape(c, face, new Fill(Palette.Coin.Bottom, Palette.Coin.Top, Palette.Coin.Outline.WithAlpha(160)), s * 0.02f, shadow: false, gloss: false);
        using var star = Look.Star(cx, cy + s * 0.01f, r * 0.48f, r * 0.22f);
        // An outline of 0 makes Look.Shape skip the stroke, so the outline colour in this fill is
        // not drawn.
        Look.Shape(c, star, new Fill(new SKColor(0xFF, 0xF6, 0xB8), Palette.Coin.Top, Palette.Coin.Outline.WithAlpha(140)), 0, shadow: false, gloss: false);
        Shine(c, cx - r * 0.45f, cy - r * 0.5f, s * 0.14f);
    }

    public static void Star(SKCanvas c, float cx, float cy, float s, Fill? fill = null)
    {
        // A five-point star reaches a full radius up but only about 0.81 of it down, so the centre
        // is lowered to balance it. For s = 100 the points run from cy - 46 to cy + 44.5 before
        // their tips are rounded.
        using var star = Look.Star(cx, cy + s * 0.04f, s * 0.5f, s * 0.24f);
        Look.Shape(c, star, fill ?? Palette.Star, s * 0.035f);
        Shine(c, cx - s * 0.12f, cy - s * 0.12f, s * 0.12f);
    }

    /// <summary>A four-point glint that makes coins and stars shine.</summary>
    public static void Shine(SKCanvas c, float cx, float cy, float s)
    {
        using var glint = Look.Star(cx, cy, s * 0.5f, s * 0.12f, 4);
        using var paint = Look.Solid(new SKColor(255, 255, 255, 230));
        c.DrawPath(glint, paint);
    }

    public static void Gift(SKCanvas c, float cx, float cy, float s, Fill box, bool open = false)
    {
        var w = s * 0.78f;
        var bodyTop = cy - s * 0.08f;
        using var body = Look.RoundRect(new SKRect(cx - w * 0.45f, bodyTop, cx + w * 0.45f, cy + s * 0.44f), s * 0.06f);
        Look.Shape(c, body, box, s * 0.03f);
        // The lid is 0.18 s high. Closed, it starts 0.16 s above the body and so overlaps it by
        // 0.02 s, leaving no gap; open, its lower edge is 0.12 s clear of the body before the
        // tilt.
        var lidY = open ? bodyTop - s * 0.3f : bodyTop - s * 0.16f;
        var tilt = open ? -18f : 0f;
        c.Save();
        // Turns the lid, its ribbon and the bow as one piece about the middle of the lid's top
        // edge; the negative angle raises the right end. All three must be drawn before Restore,
        // and the body ribbon after it, so that the latter stays upright.
        c.RotateDegrees(tilt, cx, lidY);
        using var lid = Look.RoundRect(new SKRect(cx - w * 0.52f, lidY, cx + w * 0.52f, lidY + s * 0.18f), s * 0.05f);
        Look.Shape(c, lid, box, s * 0.03f);
        using var ribbonLid = Look.RoundRect(new SKRect(cx - s * 0.07f, lidY, cx + s * 0.07f, lidY + s * 0.18f), s * 0.02f);
        Look.Shape(c, ribbonLid, Palette.Star, s * 0.02f, shadow: false);
        Bow(c, cx, lidY, s);
        c.Restore();
        using var ribbon = Look.RoundRect(new SKRect(cx - s * 0.07f, bodyTop, cx + s * 0.07f, cy + s * 0.44f), s * 0.02f);
        Look.Shape(c, ribbon, Palette.Star, s * 0.02f, shadow: false);
        if (open)
        {
            // The light comes last so that it lies over both the box and the raised lid.
            Look.Glow(c, cx, bodyTop - s * 0.02f, s * 0.4f, new SKColor(255, 250, 200, 200));
            Shine(c, cx - s * 0.15f, bodyTop - s * 0.12f, s * 0.16f);
            Shine(c, cx + s * 0.18f, bodyTop - s * 0.2f, s * 0.12f);
        }
    }

    private static void Bow(SKCanvas c, float cx, float y, float s)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            using var loop = new SKPath();
            loop.MoveTo(cx, y);
            // The curve starts and ends at the knot, so it closes by itself; side only mirrors the
            // control points to give the left and right loop.
            loop.CubicTo(cx + side * s * 0.3f, y - s * 0.28f, cx + side * s * 0.34f, y + s * 0.02f, cx, y);
            Look.Shape(c, loop, Palette.Star, s * 0.025f, shadow: false, gloss: false);
        }
    }

    public static void Heart(SKCanvas c, float cx, float cy, float s, bool full = true)
    {
        using var p = new SKPath();
        var w = s * 0.48f;
        // Runs from the lower tip up the left side to the notch, then back down the mirrored right
        // side. The control points lie outside the heart: its lobes reach only about 0.32 s above
        // cy, not 0.55 s.
        p.MoveTo(cx, cy + s * 0.4f);
        p.CubicTo(cx - w * 1.4f, cy - s * 0.05f, cx - w * 0.7f, cy - s * 0.55f, cx, cy - s * 0.2f);
        p.CubicTo(cx + w * 0.7f, cy - s * 0.55f, cx + w * 1.4f, cy - s * 0.05f, cx, cy + s * 0.4f);
        p.Close();
        Look.Shape(c, p, full ? Palette.Red : Palette.Gray, s * 0.035f);
    }

    public static void Trophy(SKCanvas c, float cx, float cy, float s, Fill? fill = null, bool emblem = true)
    {
        var f = fill ?? Palette.Star;
        // The handles are full ovals drawn first, so that the bowl hides their inner halves.
        using var handles = Look.Stroke(f.Outline, s * 0.06f);
        c.DrawOval(new SKRect(cx - s * 0.42f, cy - s * 0.34f, cx - s * 0.1f, cy + s * 0.02f), handles);
        c.DrawOval(new SKRect(cx + s * 0.1f, cy - s * 0.34f, cx + s * 0.42f, cy + s * 0.02f), handles);
        using var bowl = Look.Bowl(cx, cy - s * 0.4f, cy + s * 0.12f, s * 0.3f, cy + s * 0.05f, s * 0.12f);
        Look.Shape(c, bowl, f, s * 0.03f);
        using var stem = Look.RoundRect(new SKRect(cx - s * 0.06f, cy + s * 0.1f, cx + s * 0.06f, cy + s * 0.3f), s * 0.02f);
        Look.Shape(c, stem, f, s * 0.025f, shadow: false);
        using var foot = Look.RoundRect(new SKRect(cx - s * 0.24f, cy + s * 0.28f, cx + s * 0.24f, cy + s * 0.42f), s * 0.04f);
        Look.Shape(c, foot, Palette.Wood, s * 0.025f);
        if (!emblem) return;
        using var star = Look.Star(cx, cy - s * 0.18f, s * 0.13f, s * 0.06f);
        using var white = Look.Solid(new SKColor(255, 255, 255, 220));
        c.DrawPath(star, white);
    }

    /// <summary>The bonus-word jar: a glass jar with a lid, letters and a glow inside.</summary>
    public static void Jar(SKCanvas c, float cx, float cy, float s, float fillLevel = 0.45f)
    {
        var body = new SKRect(cx - s * 0.34f, cy - s * 0.26f, cx + s * 0.34f, cy + s * 0.44f);
        using var glass = Look.RoundRect(body, s * 0.16f);
        // The shadow spreads beyond the glass, so it has to be drawn before the clip that confines
        // the contents.
        Look.DropShadow(c, glass, s * 0.03f);
        c.Save();
        c.ClipPath(glass, SKClipOperation.Intersect, true);
        using (var back = Look.Solid(new SKColor(0xDF, 0xF3, 0xFF, 0xE0))) c.DrawRect(body, back);
        // fillLevel is the filled share of the body's height, from 0 to 1. With cy = 420, s = 320
        // and the default 0.45, the body ends at 560.8 and is 224 high, so the surface lies at
        // 460. The gradient and both letters hang on this value and move with it.
        var top = body.Bottom - body.Height * fillLevel;
        using (var liquid = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, body.Bottom),
                   [Palette.Purple.Top, Palette.Purple.Bottom], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { Shader = liquid, IsAntialias = true })
        {
            c.DrawRect(new SKRect(body.Left, top, body.Right, body.Bottom), paint);
        }
        Look.Text(c, "A", cx - s * 0.12f, top + s * 0.12f, s * 0.16f, SKColors.White);
        Look.Text(c, "Z", cx + s * 0.12f, top + s * 0.2f, s * 0.16f, SKColors.White);
        using (var hi = Look.Solid(new SKColor(255, 255, 255, 150)))
            c.DrawRoundRect(new SKRect(body.Left + s * 0.07f, body.Top + s * 0.08f, body.Left + s * 0.13f, body.Bottom - s * 0.12f), s * 0.03f, s * 0.03f, hi);
        c.Restore();
        // Stroked only once the clip is lifted; inside it the outer half of the line would be cut
        // away. The lid then covers the rim's upper edge.
        using (var rim = Look.Stroke(Palette.Glass.Outline, s * 0.035f)) c.DrawPath(glass, rim);
        using var lid = Look.RoundRect(new SKRect(cx - s * 0.28f, cy - s * 0.42f, cx + s * 0.28f, cy - s * 0.24f), s * 0.05f);
        Look.Shape(c, lid, Palette.Orange, s * 0.03f);
    }
}
