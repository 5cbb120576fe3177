/*
 * Paints backgrounds from back to front: sky gradient, glowing circles, the scene's motif, far
 * hills, near hills. One random generator, seeded from the scene, is passed by reference through
 * the helpers, so each continues the sequence where the last stopped. Adding, removing or
 * reordering a random draw therefore changes whatever is drawn after it. Blurred works apart from
 * this, on a finished picture.
 */
using SkiaSharp;

namespace Lintavo.Content.Art;

/// <summary>Full-screen backgrounds: a sky gradient with soft hills, bokeh circles and a motif, seeded.</summary>
internal static class Backdrop
{
    public const int Width = 720;
    public const int Height = 1280;

    /// <summary>The colours and motif of one background.</summary>
    internal sealed record Scene(SKColor SkyTop, SKColor SkyBottom, SKColor Hill, SKColor HillFar, SKColor Bokeh, uint Seed, Motif Motif);

    internal enum Motif { Clouds, Stars, Leaves, Bubbles, Sun, Snow, Petals }

    /// <summary>
    /// Positions and hill shapes scale with w and h, but the sizes of stars and particles are in
    /// pixels, so they look larger on a smaller picture.
    /// </summary>
    public static SKBitmap Draw(Scene scene, int w = Width, int h = Height) => Look.Picture(w, h, c =>
    {
        using (var sky = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h), [scene.SkyTop, scene.SkyBottom], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { Shader = sky })
        {
            c.DrawRect(0, 0, w, h, paint);
        }
        var rng = new Audio.Rng(scene.Seed);
        for (var i = 0; i < 18; i++)
        {
            var x = rng.NextFloat() * w;
            var y = rng.NextFloat() * h * 0.75f;
            // The radius follows the width: a draw of 0.5 at width 720 gives (0.03 + 0.045) * 720
            // = 54 pixels.
            var r = (0.03f + rng.NextFloat() * 0.09f) * w;
            Look.Glow(c, x, y, r, scene.Bokeh.WithAlpha((byte)(40 + rng.Next(60))));
        }
        MotifLayer(c, scene, w, h, ref rng);
        // The far hills start higher (y 921.6 against 1049.6 at height 1280) and go first, so the
        // near ones cover their lower part.
        Hills(c, w, h, h * 0.72f, scene.HillFar, ref rng);
        Hills(c, w, h, h * 0.82f, scene.Hill, ref rng);
    });

    /// <summary>
    /// Builds one closed outline: up the left edge to baseY, over the humps, then down the right
    /// edge. Y grows downwards, so a hump's top is a smaller number than baseY.
    /// </summary>
    private static void Hills(SKCanvas c, int w, int h, float baseY, SKColor color, ref Audio.Rng rng)
    {
        using var p = new SKPath();
        p.MoveTo(0, h);
        p.LineTo(0, baseY);
        var bumps = 3 + rng.Next(2);
        var step = w / (float)bumps;
        for (var i = 0; i < bumps; i++)
        {
            var x0 = i * step;
            // This is the height of the control points, which the curve doesn't reach. Between
            // ends at baseY it climbs three quarters of the way: 70.4 pixels at height 1280 and a
            // draw of 0.5 peaks at 52.8.
            var top = baseY - (0.03f + rng.NextFloat() * 0.05f) * h;
            // The next hump starts at this shifted end point, which keeps the skyline unbroken.
            p.CubicTo(x0 + step * 0.3f, top, x0 + step * 0.7f, top, x0 + step, baseY + (rng.NextFloat() - 0.5f) * h * 0.02f);
        }
        p.LineTo(w, h);
        p.Close();
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, baseY - h * 0.08f), new SKPoint(0, h),
            [color, Darken(color, 0.8f)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        c.DrawPath(p, paint);
    }

    /// <summary>
    /// Scales the colour channels and keeps alpha; 200 at k 0.8 becomes 160. Keep k between 0 and
    /// 1, as the byte casts don't clamp.
    /// </summary>
    public static SKColor Darken(SKColor c, float k) =>
        new((byte)(c.Red * k), (byte)(c.Green * k), (byte)(c.Blue * k), c.Alpha);

    /// <summary>
    /// The cases use different numbers of random draws (15 for Clouds, 240 for Stars), so one seed
    /// gives different hills under different motifs.
    /// </summary>
    private static void MotifLayer(SKCanvas c, Scene scene, int w, int h, ref Audio.Rng rng)
    {
        using var white = Look.Solid(new SKColor(255, 255, 255, 150));
        switch (scene.Motif)
        {
            case Motif.Clouds:
                for (var i = 0; i < 5; i++) Cloud(c, rng.NextFloat() * w, (0.04f + rng.NextFloat() * 0.5f) * h, (0.07f + rng.NextFloat() * 0.06f) * w);
                break;
            case Motif.Stars:
                for (var i = 0; i < 60; i++)
                {
                    using var star = Look.Star(rng.NextFloat() * w, rng.NextFloat() * h * 0.65f, 2 + rng.NextFloat() * 7, 1 + rng.NextFloat() * 2);
                    c.DrawPath(star, white);
                }
                Look.Glow(c, w * 0.78f, h * 0.14f, w * 0.16f, new SKColor(255, 250, 220, 200));
                // Drawn over the glow at the same centre with a smaller radius, so the rest of the
                // glow shows as a halo.
                using (var moon = Look.Solid(new SKColor(255, 250, 225))) c.DrawCircle(w * 0.78f, h * 0.14f, w * 0.07f, moon);
                break;
            case Motif.Sun:
                Look.Rays(c, w * 0.5f, h * 0.3f, w * 0.9f, 14, new SKColor(255, 255, 230, 70));
                Look.Glow(c, w * 0.5f, h * 0.3f, w * 0.22f, new SKColor(255, 250, 200, 220));
                for (var i = 0; i < 3; i++) Cloud(c, rng.NextFloat() * w, (0.1f + rng.NextFloat() * 0.3f) * h, 0.07f * w);
                break;
            default:
                for (var i = 0; i < 40; i++)
                {
                    var x = rng.NextFloat() * w;
                    var y = rng.NextFloat() * h * 0.7f;
                    var r = 4 + rng.NextFloat() * 14;
                    Particle(c, scene.Motif, x, y, r, rng.NextFloat() * 360);
                }
                break;
        }
    }

    private static void Particle(SKCanvas c, Motif motif, float x, float y, float r, float angle)
    {
        c.Save();
        // Turns about the particle's own centre, so it stays in place. Without the matching
        // Restore the turns would add up and tilt the hills drawn later.
        c.RotateDegrees(angle, x, y);
        switch (motif)
        {
            case Motif.Bubbles:
                using (var ring = Look.Stroke(new SKColor(255, 255, 255, 120), 2)) c.DrawCircle(x, y, r * 1.5f, ring);
                using (var hi = Look.Solid(new SKColor(255, 255, 255, 120))) c.DrawCircle(x - r * 0.5f, y - r * 0.5f, r * 0.35f, hi);
                break;
            case Motif.Snow:
                using (var flake = Look.Solid(new SKColor(255, 255, 255, 190))) c.DrawCircle(x, y, r * 0.5f, flake);
                break;
            case Motif.Leaves:
                using (var leaf = Look.Solid(new SKColor(255, 255, 255, 70))) c.DrawOval(new SKRect(x - r, y - r * 0.45f, x + r, y + r * 0.45f), leaf);
                break;
            // Petals land here; Clouds, Stars and Sun don't reach this method. A new motif without
            // its own case in either switch would also be drawn as petals.
            default:
                using (var petal = Look.Solid(new SKColor(255, 220, 235, 150))) c.DrawOval(new SKRect(x - r * 0.8f, y - r * 0.4f, x + r * 0.8f, y + r * 0.4f), petal);
                break;
        }
        c.Restore();
    }

    /// <summary>
    /// Here r is roughly half the cloud's width, not a circle's radius: r 50 spans from x - 45.5 to
    /// x + 47.5. The rounded bar joins the three circles along the bottom.
    /// </summary>
    public static void Cloud(SKCanvas c, float x, float y, float r)
    {
        using var paint = Look.Solid(new SKColor(255, 255, 255, 170));
        c.DrawCircle(x, y, r * 0.5f, paint);
        c.DrawCircle(x - r * 0.55f, y + r * 0.15f, r * 0.36f, paint);
        c.DrawCircle(x + r * 0.55f, y + r * 0.12f, r * 0.4f, paint);
        c.DrawRoundRect(new SKRect(x - r * 0.9f, y + r * 0.05f, x + r * 0.95f, y + r * 0.5f), r * 0.22f, r * 0.22f, paint);
    }

    /// <summary>A blurred copy, for the "mohu" backgrounds behind panels.</summary>
    public static SKBitmap Blurred(SKBitmap source, int w, int h) => Look.Picture(w, h, c =>
    {
        // The blur is measured in output pixels, so a smaller w and h makes the same source look
        // softer. The source bitmap isn't disposed here and stays with the caller.
        using var blur = SKImageFilter.CreateBlur(14, 14, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { ImageFilter = blur };
        using var image = SKImage.FromBitmap(source);
        c.DrawImage(image, new SKRect(0, 0, w, h), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
        using var veil = Look.Solid(new SKColor(255, 255, 255, 40));
        c.DrawRect(0, 0, w, h, veil);
    });
}
