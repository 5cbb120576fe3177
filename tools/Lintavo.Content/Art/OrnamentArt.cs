/*
 * Draws one hanging decoration, chosen by number, onto a canvas supplied by the caller. Draw sends
 * the number to one of two layouts: Vine grows leaves along a curve, and Garland strings four
 * charms on a sagging cord. Garland moves the canvas to each hanging point before it calls the
 * charm, so charm code draws around (0, 0) and needs no position. Right-hand corners are not
 * handled here: ThemeArt mirrors the canvas before it calls Draw.
 */
using SkiaSharp;

namespace Lintavo.Content.Art;

/// <summary>Hanging corner decorations, drawn for the top-left corner of a 240 x 360 picture.</summary>
internal static class OrnamentArt
{
    private static readonly Fill Leaf = new(new SKColor(0x8E, 0xE0, 0x5C), new SKColor(0x44, 0xA8, 0x3A), new SKColor(0x2A, 0x74, 0x24));

    /// <summary>
    /// Any number without its own case, negatives included, falls through to snowflakes, so a new
    /// kind needs a case above default. The index passed to a charm alternates its size: stars are
    /// 40 or 52, flakes have radius 26 or 36.
    /// </summary>
    public static void Draw(SKCanvas c, int kind)
    {
        switch (kind)
        {
            case 0: Vine(c, Leaf, flowers: true); break;
            case 1: Garland(c, i => Icons.Star(c, 0, 0, 40 + (i % 2) * 12)); break;
            case 2: Vine(c, Leaf, flowers: false); break;
            case 3: Garland(c, i => Shell(c, i)); break;
            case 4: Lanterns(c); break;
            default: Garland(c, i => Flake(c, 26 + (i % 2) * 10)); break;
        }
    }

    private static void Vine(SKCanvas c, Fill leaf, bool flowers)
    {
        using var stem = Look.Stroke(leaf.Outline, 7);
        using var path = new SKPath();
        path.MoveTo(0, 10);
        path.CubicTo(90, 30, 40, 160, 110, 220);
        path.CubicTo(150, 250, 120, 320, 90, 350);
        c.DrawPath(path, stem);
        using var measure = new SKPathMeasure(path);
        // Eight leaves sit at ninths of the stem, so neither end carries one. Odd leaves turn 55
        // degrees to one side of the stem's direction and even ones to the other.
        for (var i = 1; i < 9; i++)
        {
            measure.GetPositionAndTangent(measure.Length * i / 9f, out var pos, out var tan);
            var side = i % 2 == 0 ? 1 : -1;
            c.Save();
            c.Translate(pos.X, pos.Y);
            c.RotateDegrees((float)(Math.Atan2(tan.Y, tan.X) * 180 / Math.PI) + side * 55);
            // The leaf is drawn along the x axis with its base at the origin, which is why the
            // canvas is moved and turned first.
            using var l = new SKPath();
            l.MoveTo(0, 0);
            l.CubicTo(16, -18, 44, -14, 56, 0);
            l.CubicTo(44, 14, 16, 18, 0, 0);
            Look.Shape(c, l, leaf, 2.5f, shadow: i % 3 == 0);
            c.Restore();
            // Flowers come at leaves 1, 4 and 7. They are placed after Restore, so they stay
            // upright and sit 18 px right of the stem whatever the leaf's angle.
            if (flowers && i % 3 == 1)
            {
                for (var k = 0; k < 5; k++)
                {
                    var a = k * Math.PI * 2 / 5;
                    using var petal = Look.Circle(pos.X + 18 + (float)(11 * Math.Cos(a)), pos.Y + (float)(11 * Math.Sin(a)), 9);
                    Look.Shape(c, petal, new Fill(SKColors.White, new SKColor(0xFF, 0xD8, 0xE8), new SKColor(0xE0, 0x88, 0xA8)), 2, shadow: false, gloss: false);
                }
                using var heart = Look.Circle(pos.X + 18, pos.Y, 6);
                Look.Shape(c, heart, Palette.Star, 1.5f, shadow: false, gloss: false);
            }
        }
    }

    /// <summary>A string from the corner with charms hanging on it.</summary>
    private static void Garland(SKCanvas c, Action<int> charm)
    {
        using var cord = Look.Stroke(new SKColor(255, 255, 255, 200), 4);
        using var path = new SKPath();
        path.MoveTo(0, 20);
        path.QuadTo(120, 130, 240, 40);
        c.DrawPath(path, cord);
        using var measure = new SKPathMeasure(path);
        for (var i = 0; i < 4; i++)
        {
            // The points fall at about 14, 37, 60 and 84 percent of the cord, which keeps charms
            // off both ends.
            measure.GetPosition(measure.Length * (i + 0.6f) / 4.3f, out var pos);
            var drop = 40 + (i % 2) * 50;
            c.DrawLine(pos.X, pos.Y, pos.X, pos.Y + drop, cord);
            c.Save();
            // The charm's centre lies 22 px below the end of its thread. A charm reaching at least
            // 22 px above its own centre covers that end, as the lantern does with its 26.
            c.Translate(pos.X, pos.Y + drop + 22);
            charm(i);
            c.Restore();
        }
    }

    private static void Shell(SKCanvas c, int i)
    {
        if (i % 2 == 0)
        {
            using var star = Look.Star(0, 0, 28, 12);
            Look.Shape(c, star, Palette.Orange, 2.5f);
            return;
        }
        using var shell = new SKPath();
        shell.MoveTo(0, 22);
        shell.CubicTo(-40, 0, -20, -30, 0, -26);
        shell.CubicTo(20, -30, 40, 0, 0, 22);
        Look.Shape(c, shell, new Fill(new SKColor(0xFF, 0xE8, 0xE0), new SKColor(0xFF, 0xB8, 0xA8), new SKColor(0xC8, 0x70, 0x68)), 2.5f);
        using var ribs = Look.Stroke(new SKColor(0xC8, 0x70, 0x68, 160), 2);
        for (var k = -2; k <= 2; k++) c.DrawLine(0, 18, k * 9, -20, ribs);
    }

    private static void Flake(SKCanvas c, float r)
    {
        using var line = Look.Stroke(SKColors.White, 5);
        for (var k = 0; k < 3; k++)
        {
            var a = k * Math.PI / 3;
            c.DrawLine((float)(-r * Math.Cos(a)), (float)(-r * Math.Sin(a)), (float)(r * Math.Cos(a)), (float)(r * Math.Sin(a)), line);
        }
        using var dot = Look.Solid(new SKColor(0xA8, 0xD4, 0xF0));
        c.DrawCircle(0, 0, 5, dot);
    }

    private static void Lanterns(SKCanvas c)
    {
        Garland(c, i =>
        {
            using var body = Look.RoundRect(new SKRect(-22, -26, 22, 26), 16);
            // The glow goes down before the body and the caps come last, each overlapping the
            // body's edge by 2 px so no gap shows.
            Look.Glow(c, 0, 0, 50, new SKColor(255, 220, 120, 140));
            Look.Shape(c, body, i % 2 == 0 ? Palette.Red : Palette.Orange, 2.5f);
            using var cap = Look.Solid(Palette.Wood.Outline);
            c.DrawRect(-12, -30, 24, 6, cap);
            c.DrawRect(-12, 24, 24, 6, cap);
        });
    }
}
