/*
 * Draws small symbols straight onto a canvas the caller owns, for use on top of buttons, tools and
 * other art. Coordinates are fractions of s measured from the centre, with y growing downwards, so
 * a glyph scales and moves without other changes. Simple marks are white strokes or fills, while
 * the richer ones borrow Look.Shape, Palette colours and Icons for outlines and highlights.
 * Nothing is stored between calls; order matters only within a glyph, where later parts hide the
 * ends of earlier ones.
 */
using SkiaSharp;

namespace Lintavo.Content.Art;

/// <summary>White symbol glyphs for round buttons and tools, drawn in a box of size s around (cx, cy).</summary>
internal static class Glyphs
{
    /// <summary>
    /// Shared pen for the stroked marks, white unless a colour is given, with a width that follows
    /// the glyph's size: 11 pixels at s = 100. Each call creates a new paint, which the caller has
    /// to dispose.
    /// </summary>
    private static SKPaint Line(float s, SKColor? color = null) => Look.Stroke(color ?? SKColors.White, s * 0.11f);

    /// <summary>
    /// The short arm falls to the low point left of the centre and the long arm rises from it.
    /// Drawing both as one path makes a proper join at the bend.
    /// </summary>
    public static void Check(SKCanvas c, float cx, float cy, float s, SKColor? color = null)
    {
        using var p = new SKPath();
        p.MoveTo(cx - s * 0.3f, cy);
        p.LineTo(cx - s * 0.08f, cy + s * 0.22f);
        p.LineTo(cx + s * 0.32f, cy - s * 0.22f);
        using var paint = Line(s, color);
        c.DrawPath(p, paint);
    }

    /// <summary>
    /// Both bars reach 0.24 of s from the centre along each axis, so they cross exactly at (cx,
    /// cy).
    /// </summary>
    public static void Cross(SKCanvas c, float cx, float cy, float s, SKColor? color = null)
    {
        using var paint = Line(s, color);
        var d = s * 0.24f;
        c.DrawLine(cx - d, cy - d, cx + d, cy + d, paint);
        c.DrawLine(cx + d, cy - d, cx - d, cy + d, paint);
    }

    public static void Plus(SKCanvas c, float cx, float cy, float s)
    {
        using var paint = Line(s);
        var d = s * 0.26f;
        c.DrawLine(cx - d, cy, cx + d, cy, paint);
        c.DrawLine(cx, cy - d, cx, cy + d, paint);
    }

    public static void Play(SKCanvas c, float cx, float cy, float s)
    {
        using var p = new SKPath();
        p.MoveTo(cx - s * 0.16f, cy - s * 0.26f);
        p.LineTo(cx + s * 0.28f, cy);
        p.LineTo(cx - s * 0.16f, cy + s * 0.26f);
        p.Close();
        // The path effect rounds the triangle's sharp corners by a radius that scales with s; it
        // has to stay alive until the path has been drawn.
        using var round = SKPathEffect.CreateCorner(s * 0.06f);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true, PathEffect = round };
        c.DrawPath(p, paint);
    }

    /// <summary>A film camera: the rewarded-video mark.</summary>
    public static void Video(SKCanvas c, float cx, float cy, float s)
    {
        using var white = Look.Solid(SKColors.White);
        c.DrawRoundRect(new SKRect(cx - s * 0.34f, cy - s * 0.2f, cx + s * 0.12f, cy + s * 0.2f), s * 0.07f, s * 0.07f, white);
        using var p = new SKPath();
        // The lens is a trapezium that starts on the body's right edge and widens outwards, so the
        // two white shapes merge into one outline.
        p.MoveTo(cx + s * 0.12f, cy - s * 0.04f);
        p.LineTo(cx + s * 0.34f, cy - s * 0.18f);
        p.LineTo(cx + s * 0.34f, cy + s * 0.18f);
        p.LineTo(cx + s * 0.12f, cy + s * 0.04f);
        p.Close();
        c.DrawPath(p, white);
    }

    public static void Arrow(SKCanvas c, float cx, float cy, float s, bool left = true)
    {
        // The sign mirrors every x offset: with 1 the tip lies at cx - 0.24s and points left, with
        // -1 at cx + 0.24s and points right.
        var k = left ? 1 : -1;
        using var paint = Line(s);
        c.DrawLine(cx + k * s * 0.26f, cy, cx - k * s * 0.24f, cy, paint);
        c.DrawLine(cx - k * s * 0.24f, cy, cx - k * s * 0.04f, cy - s * 0.2f, paint);
        c.DrawLine(cx - k * s * 0.24f, cy, cx - k * s * 0.04f, cy + s * 0.2f, paint);
    }

    public static void Gear(SKCanvas c, float cx, float cy, float s)
    {
        using var white = Look.Solid(SKColors.White);
        for (var i = 0; i < 8; i++)
        {
            c.Save();
            // Draws the same top tooth eight times, turned by 45 degrees about the centre. Save
            // and Restore keep the turns from adding up and leave the caller's transform as it
            // was.
            c.RotateDegrees(i * 45, cx, cy);
            c.DrawRoundRect(new SKRect(cx - s * 0.07f, cy - s * 0.36f, cx + s * 0.07f, cy - s * 0.2f), s * 0.03f, s * 0.03f, white);
            c.Restore();
        }
        c.DrawCircle(cx, cy, s * 0.25f, white);
        using var hole = Look.Solid(SKColors.Transparent);
        // Clear ignores the paint's colour and sets the covered pixels transparent. That also
        // removes anything drawn earlier on this canvas under the hub, not just the gear.
        hole.BlendMode = SKBlendMode.Clear;
        c.DrawCircle(cx, cy, s * 0.1f, hole);
    }

    public static void Pause(SKCanvas c, float cx, float cy, float s)
    {
        using var white = Look.Solid(SKColors.White);
        // The two bars mirror each other about cx, with a gap of 0.12s between them.
        c.DrawRoundRect(new SKRect(cx - s * 0.2f, cy - s * 0.24f, cx - s * 0.06f, cy + s * 0.24f), s * 0.04f, s * 0.04f, white);
        c.DrawRoundRect(new SKRect(cx + s * 0.06f, cy - s * 0.24f, cx + s * 0.2f, cy + s * 0.24f), s * 0.04f, s * 0.04f, white);
    }

    public static void Home(SKCanvas c, float cx, float cy, float s)
    {
        using var p = new SKPath();
        // Traces roof and walls as one outline, clockwise from the ridge. The steps from 0.32 to
        // 0.22 of s form the eaves.
        p.MoveTo(cx, cy - s * 0.3f);
        p.LineTo(cx + s * 0.32f, cy);
        p.LineTo(cx + s * 0.22f, cy);
        p.LineTo(cx + s * 0.22f, cy + s * 0.28f);
        p.LineTo(cx - s * 0.22f, cy + s * 0.28f);
        p.LineTo(cx - s * 0.22f, cy);
        p.LineTo(cx - s * 0.32f, cy);
        p.Close();
        using var round = SKPathEffect.CreateCorner(s * 0.04f);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true, PathEffect = round };
        c.DrawPath(p, paint);
    }

    /// <summary>Two arrows chasing each other round a circle: shuffle the wheel.</summary>
    public static void Shuffle(SKCanvas c, float cx, float cy, float s)
    {
        using var paint = Line(s);
        var r = s * 0.24f;
        var rect = new SKRect(cx - r, cy - r, cx + r, cy + r);
        using var white = Look.Solid(SKColors.White);
        // The two starts are half a turn apart and each arc sweeps 120 degrees, leaving gaps of 60
        // degrees for the arrowheads.
        foreach (var start in new[] { 200f, 20f })
        {
            c.DrawArc(rect, start, 120, false, paint);
            // The arc's end in radians, for example 200 + 120 = 320 degrees. Adding a quarter turn
            // gives the tangent in the direction of travel, which the arrowhead must follow.
            var a = (start + 120) * Math.PI / 180;
            var tip = new SKPoint(cx + (float)(r * Math.Cos(a)), cy + (float)(r * Math.Sin(a)));
            var dir = a + Math.PI / 2;
            using var head = new SKPath();
            // The head's point lies 0.14s ahead along the tangent; its other two corners lie 0.12s
            // outside and inside the arc's end, so its base straddles the line.
            head.MoveTo(tip.X + (float)(Math.Cos(dir) * s * 0.14f), tip.Y + (float)(Math.Sin(dir) * s * 0.14f));
            head.LineTo(tip.X + (float)(Math.Cos(a) * s * 0.12f), tip.Y + (float)(Math.Sin(a) * s * 0.12f));
            head.LineTo(tip.X - (float)(Math.Cos(a) * s * 0.12f), tip.Y - (float)(Math.Sin(a) * s * 0.12f));
            head.Close();
            c.DrawPath(head, white);
        }
    }

    /// <summary>A light bulb: the hint.</summary>
    public static void Bulb(SKCanvas c, float cx, float cy, float s)
    {
        // The glass comes first because the socket overlaps its lower edge: the circle reaches
        // down to cy + 0.18s and the socket starts at cy + 0.14s.
        using var glass = Look.Circle(cx, cy - s * 0.08f, s * 0.26f);
        Look.Shape(c, glass, new Fill(new SKColor(0xFF, 0xF7, 0xB0), new SKColor(0xFF, 0xD2, 0x3A), new SKColor(0xC7, 0x8A, 0x00)), s * 0.03f);
        using var base1 = Look.RoundRect(new SKRect(cx - s * 0.13f, cy + s * 0.14f, cx + s * 0.13f, cy + s * 0.34f), s * 0.05f);
        Look.Shape(c, base1, Palette.Gray, s * 0.025f, shadow: false);
        using var line = Look.Stroke(Palette.Gray.Outline, s * 0.025f);
        c.DrawLine(cx - s * 0.12f, cy + s * 0.22f, cx + s * 0.12f, cy + s * 0.22f, line);
        Icons.Shine(c, cx - s * 0.1f, cy - s * 0.18f, s * 0.14f);
    }

    /// <summary>A magnifying glass: pick a cell to reveal.</summary>
    public static void Magnifier(SKCanvas c, float cx, float cy, float s)
    {
        // A wide dark stroke under a narrower light one gives the handle an outline of 0.03s per
        // side. The handle is drawn before the ring, which covers its upper end.
        using var handle = Look.Stroke(Palette.Wood.Outline, s * 0.13f);
        c.DrawLine(cx + s * 0.1f, cy + s * 0.1f, cx + s * 0.32f, cy + s * 0.32f, handle);
        using var handleIn = Look.Stroke(Palette.Wood.Top, s * 0.07f);
        c.DrawLine(cx + s * 0.13f, cy + s * 0.13f, cx + s * 0.3f, cy + s * 0.3f, handleIn);
        using var ring = Look.Circle(cx - s * 0.06f, cy - s * 0.06f, s * 0.25f);
        Look.Shape(c, ring, Palette.Glass, s * 0.05f);
        Icons.Shine(c, cx - s * 0.14f, cy - s * 0.14f, s * 0.12f);
    }

    /// <summary>A magic wand with a star tip.</summary>
    public static void Wand(SKCanvas c, float cx, float cy, float s)
    {
        // Same two-stroke outline as the magnifier's handle. The star is drawn last, over the end
        // of the stick.
        using var stick = Look.Stroke(Palette.Purple.Outline, s * 0.1f);
        c.DrawLine(cx - s * 0.3f, cy + s * 0.3f, cx + s * 0.08f, cy - s * 0.08f, stick);
        using var stickIn = Look.Stroke(SKColors.White, s * 0.05f);
        c.DrawLine(cx - s * 0.28f, cy + s * 0.28f, cx + s * 0.06f, cy - s * 0.06f, stickIn);
        Icons.Star(c, cx + s * 0.14f, cy - s * 0.14f, s * 0.36f);
    }

    /// <summary>
    /// Without a fill the lock uses Palette.Star. The keyhole takes the outline colour of whichever
    /// fill applies, so it matches the body.
    /// </summary>
    public static void Lock(SKCanvas c, float cx, float cy, float s, Fill? fill = null)
    {
        using var shackle = Look.Stroke(Palette.Gray.Outline, s * 0.1f);
        c.DrawArc(new SKRect(cx - s * 0.2f, cy - s * 0.4f, cx + s * 0.2f, cy), 180, 180, false, shackle);
        // The arc ends at cy - 0.2s, and the straight legs carry it down to cy - 0.02s. The body
        // starts at cy - 0.08s and is drawn afterwards, hiding the leg ends.
        c.DrawLine(cx - s * 0.2f, cy - s * 0.2f, cx - s * 0.2f, cy - s * 0.02f, shackle);
        c.DrawLine(cx + s * 0.2f, cy - s * 0.2f, cx + s * 0.2f, cy - s * 0.02f, shackle);
        using var body = Look.RoundRect(new SKRect(cx - s * 0.3f, cy - s * 0.08f, cx + s * 0.3f, cy + s * 0.38f), s * 0.08f);
        Look.Shape(c, body, fill ?? Palette.Star, s * 0.03f);
        using var hole = Look.Solid((fill ?? Palette.Star).Outline);
        c.DrawCircle(cx, cy + s * 0.1f, s * 0.06f, hole);
        c.DrawRect(new SKRect(cx - s * 0.025f, cy + s * 0.1f, cx + s * 0.025f, cy + s * 0.24f), hole);
    }

    public static void Speaker(SKCanvas c, float cx, float cy, float s)
    {
        using var p = new SKPath();
        p.MoveTo(cx - s * 0.3f, cy - s * 0.1f);
        p.LineTo(cx - s * 0.14f, cy - s * 0.1f);
        p.LineTo(cx + s * 0.04f, cy - s * 0.28f);
        p.LineTo(cx + s * 0.04f, cy + s * 0.28f);
        p.LineTo(cx - s * 0.14f, cy + s * 0.1f);
        p.LineTo(cx - s * 0.3f, cy + s * 0.1f);
        p.Close();
        using var white = Look.Solid(SKColors.White);
        c.DrawPath(p, white);
        using var wave = Look.Stroke(SKColors.White, s * 0.07f);
        // Sweeping from -50 to 50 degrees centres the sound wave on the right-hand side, facing
        // away from the cone.
        c.DrawArc(new SKRect(cx - s * 0.1f, cy - s * 0.2f, cx + s * 0.26f, cy + s * 0.2f), -50, 100, false, wave);
    }

    public static void Note(SKCanvas c, float cx, float cy, float s)
    {
        using var white = Look.Solid(SKColors.White);
        c.DrawOval(new SKRect(cx - s * 0.3f, cy + s * 0.08f, cx - s * 0.06f, cy + s * 0.28f), white);
        c.DrawOval(new SKRect(cx + s * 0.06f, cy + s * 0.02f, cx + s * 0.3f, cy + s * 0.22f), white);
        using var stem = Look.Stroke(SKColors.White, s * 0.07f);
        // The stems start inside the heads near their right edges, and the beam joins the two
        // upper ends. The right note sits 0.06s higher throughout, which gives the beam its slant.
        c.DrawLine(cx - s * 0.08f, cy + s * 0.18f, cx - s * 0.08f, cy - s * 0.26f, stem);
        c.DrawLine(cx + s * 0.28f, cy + s * 0.12f, cx + s * 0.28f, cy - s * 0.32f, stem);
        c.DrawLine(cx - s * 0.08f, cy - s * 0.26f, cx + s * 0.28f, cy - s * 0.32f, stem);
    }

    public static void Question(SKCanvas c, float cx, float cy, float s) => Look.Text(c, "?", cx, cy, s * 0.7f, SKColors.White);

    public static void Cart(SKCanvas c, float cx, float cy, float s)
    {
        using var line = Look.Stroke(SKColors.White, s * 0.07f);
        using var p = new SKPath();
        // One open stroke: handle, sloping front, floor, far side and back along the rim. It is
        // not closed, because that would add a line from the rim to the handle.
        p.MoveTo(cx - s * 0.34f, cy - s * 0.24f);
        p.LineTo(cx - s * 0.22f, cy - s * 0.24f);
        p.LineTo(cx - s * 0.12f, cy + s * 0.12f);
        p.LineTo(cx + s * 0.26f, cy + s * 0.12f);
        p.LineTo(cx + s * 0.32f, cy - s * 0.14f);
        p.LineTo(cx - s * 0.18f, cy - s * 0.14f);
        c.DrawPath(p, line);
        using var white = Look.Solid(SKColors.White);
        c.DrawCircle(cx - s * 0.08f, cy + s * 0.26f, s * 0.06f, white);
        c.DrawCircle(cx + s * 0.22f, cy + s * 0.26f, s * 0.06f, white);
    }

    public static void Calendar(SKCanvas c, float cx, float cy, float s)
    {
        using var page = Look.RoundRect(new SKRect(cx - s * 0.32f, cy - s * 0.26f, cx + s * 0.32f, cy + s * 0.34f), s * 0.07f);
        Look.Shape(c, page, Palette.Tile, s * 0.03f);
        // The red header shares the page's left, top and right edges and must follow it to cover
        // its upper part. The digit goes on last, in the white area below.
        using var top = Look.RoundRect(new SKRect(cx - s * 0.32f, cy - s * 0.26f, cx + s * 0.32f, cy - s * 0.06f), s * 0.07f);
        Look.Shape(c, top, Palette.Red, s * 0.03f, shadow: false);
        Look.Text(c, "7", cx, cy + s * 0.15f, s * 0.28f, Palette.Red.Outline);
    }
}
