/*
 * Draws the pictures of a prize wheel in code and packs them as PNGs into one bundle. Build is the
 * entry point: it draws the small pictures inline, takes the large ones from Wheel, Frame and
 * Title, then adds one item picture for each PrizeIcons entry. Each picture is a callback given to
 * Look.Picture with a canvas size, so coordinates are pixels with y growing downwards.
 */
using SkiaSharp;

namespace Lintavo.Content.Art;

/// <summary>The "turntable" bundle: the lucky wheel, its frame, title, light rays and the result backdrop, plus
/// the pointer, bulbs and prize icons of the wheel's segments.</summary>
internal static class TurntableArt
{
    public const string BundleName = "turntable";
    public const int BundleVersion = 3;
    /// <summary>
    /// Wheel's 45-degree slices and its list of eight fills both assume this value, so the three
    /// must change together.
    /// </summary>
    public const int Segments = 8;

    public static readonly string[] Named = ["turntable_1", "turntable_0", "light", "turntable_title", "BlackRound"];

    public static ArtBundle Build()
    {
        var b = new ArtBundle(BundleName, BundleVersion);
        b.AddPng("turntable_1.png", Wheel());
        b.AddPng("turntable_0.png", Frame());
        b.AddPng("light.png", Look.Picture(512, 512, c => Look.Rays(c, 256, 256, 256, 18, new SKColor(255, 244, 180, 210))));
        b.AddPng("turntable_title.png", Title());
        b.AddPng("BlackRound.png", Look.Picture(256, 256, c =>
        {
            // Alpha falls from 170 at the centre to 0 at radius 128, the circle's own edge, so the
            // disc fades out without a rim.
            using var shader = SKShader.CreateRadialGradient(new SKPoint(128, 128), 128, [new SKColor(0, 0, 0, 170), new SKColor(0, 0, 0, 0)], SKShaderTileMode.Clamp);
            using var p = new SKPaint { Shader = shader, IsAntialias = true };
            c.DrawCircle(128, 128, 128, p);
        }));
        b.AddPng("pointer.png", Look.Picture(128, 160, c =>
        {
            using var p = new SKPath();
            // From the tip at the bottom a side runs up to the arc, which passes over the top from
            // (20, 52) to (108, 52) before the path returns to the tip. The arc's centre is (64,
            // 52), where the dot sits.
            p.MoveTo(64, 150); p.LineTo(20, 50); p.ArcTo(new SKRect(20, 8, 108, 96), 180, 180, false); p.LineTo(64, 150); p.Close();
            Look.Shape(c, p, Palette.Red, 5);
            using var dot = Look.Circle(64, 52, 16);
            Look.Shape(c, dot, Palette.Star, 3, shadow: false);
        }));
        b.AddPng("bulb_on.png", Look.Picture(48, 48, c => { Look.Glow(c, 24, 24, 24, new SKColor(255, 240, 150, 230)); using var p = Look.Circle(24, 24, 10); Look.Shape(c, p, Palette.Star, 2, shadow: false); }));
        b.AddPng("bulb_off.png", Look.Picture(48, 48, c => { using var p = Look.Circle(24, 24, 10); Look.Shape(c, p, Palette.Gray, 2, shadow: false); }));
        b.AddPng("icon_back.png", Look.Picture(128, 128, c => { using var p = Look.Circle(64, 64, 56); Look.Shape(c, p, new Fill(new SKColor(255, 255, 255, 200), new SKColor(230, 240, 255, 200), new SKColor(255, 255, 255)), 3, shadow: false); }));
        b.AddPng("spin_video.png", Look.Picture(96, 96, c => { using var p = Look.Circle(48, 48, 40); Look.Shape(c, p, Palette.Orange, 3); Glyphs.Video(c, 48, 48, 64); }));
        // The array index becomes the file number, so reordering PrizeIcons changes which picture
        // each item name holds.
        for (var i = 0; i < PrizeIcons.Length; i++)
            b.AddPng($"item_{i}.png", Look.Picture(128, 128, PrizeIcons[i]));
        return b;
    }

    /// <summary>
    /// The segments' prize icons by image index: 0 hint, 1 a few coins, 2 pick, 3 a coin stack, 4 Challenge hint,
    /// 5 a bigger stack, 6 magic word, 7 a coin chest.
    /// </summary>
    public static readonly Action<SKCanvas>[] PrizeIcons =
    [
        c => Glyphs.Bulb(c, 64, 64, 108),
        c => Coins(c, 2),
        c => Glyphs.Magnifier(c, 64, 64, 104),
        c => Coins(c, 3),
        c => { using var p = Look.RoundRect(new SKRect(18, 18, 110, 110), 20); Look.Shape(c, p, Palette.Purple, 4); Glyphs.Bulb(c, 64, 66, 76); },
        c => Coins(c, 4),
        c => { Look.Glow(c, 64, 64, 56, Palette.Purple.Top.WithAlpha(170)); Glyphs.Wand(c, 64, 64, 104); },
        c =>
        {
            using var chest = Look.RoundRect(new SKRect(14, 50, 114, 112), 14);
            Look.Shape(c, chest, Palette.Orange, 5);
            Icons.Coin(c, 40, 46, 44);
            Icons.Coin(c, 88, 46, 44);
            Icons.Coin(c, 64, 38, 50);
        },
    ];

    // A small pile of n coins, lower ones first.
    private static void Coins(SKCanvas c, int n)
    {
        for (var i = 0; i < n; i++)
        {
            // Coins alternate 18 left and right of 64, but an odd pile starts centred: n = 3 gives
            // x = 64, 82, 46, while n = 4 gives 46, 82, 46, 82.
            var x = 64 + (i % 2 == 0 ? -1 : 1) * (i == 0 && n % 2 == 1 ? 0 : 18) * (n > 1 ? 1 : 0);
            Icons.Coin(c, x, 92 - i * 18, 64);
        }
    }

    private static SKBitmap Wheel() => Look.Picture(800, 800, c =>
    {
        const float cx = 400, cy = 400, r = 380;
        Fill[] fills = [Palette.Red, Palette.Orange, Palette.Star, Palette.Green, Palette.Blue, Palette.Purple, Palette.Found, new Fill(new SKColor(0xFF, 0x9A, 0xC8), new SKColor(0xF0, 0x60, 0xA0), new SKColor(0xA0, 0x30, 0x68))];
        for (var i = 0; i < Segments; i++)
        {
            // Segment i is centred at 90 - 45 i degrees, counter-clockwise from the right, y up.
            var centre = -(90 - 45 * i);
            using var p = new SKPath();
            p.MoveTo(cx, cy);
            // Skia measures angles clockwise from the right, hence the negated centre. Segment 0
            // is centred at -90, the top, and spans -112.5 to -67.5; segment 1 follows clockwise
            // at -45.
            p.ArcTo(new SKRect(cx - r, cy - r, cx + r, cy + r), centre - 22.5f, 45, false);
            p.Close();
            using var shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r, [fills[i].Top, fills[i].Bottom], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { Shader = shader, IsAntialias = true };
            c.DrawPath(p, paint);
            // A later slice's fill covers half of the stroke on the shared edge, so each slice
            // strokes its outline after filling.
            using var edge = Look.Stroke(new SKColor(255, 255, 255, 200), 5);
            c.DrawPath(p, edge);
        }
        using var hub = Look.Circle(cx, cy, 70);
        Look.Shape(c, hub, Palette.Coin, 6);
        Icons.Star(c, cx, cy, 80);
    });

    private static SKBitmap Frame() => Look.Picture(880, 880, c =>
    {
        // Even-odd filling keeps the inner circle empty; under the default winding rule the two
        // circles, added in the same direction, would fill as one disc.
        using var ring = new SKPath { FillType = SKPathFillType.EvenOdd };
        ring.AddCircle(440, 440, 430);
        ring.AddCircle(440, 440, 384);
        Look.Shape(c, ring, Palette.Purple, 6, gloss: false);
        for (var i = 0; i < 16; i++)
        {
            var a = 2 * Math.PI * i / 16;
            using var bulb = Look.Solid(i % 2 == 0 ? new SKColor(255, 240, 150) : SKColors.White);
            // Radius 407 is midway between the ring's edges at 384 and 430, and the even bulb
            // count keeps the two colours alternating where the circle closes.
            c.DrawCircle(440 + (float)(407 * Math.Cos(a)), 440 + (float)(407 * Math.Sin(a)), 10, bulb);
        }
    });

    private static SKBitmap Title() => Look.Picture(640, 180, c =>
    {
        // The ribbon is made at the full canvas size, so it needs no stretching and the slice data
        // in the tuple is dropped.
        using var ribbon = Widgets.Ribbon(Palette.Ribbon, 640, 180).Item1;
        c.DrawBitmap(ribbon, 0, 0);
        Look.Text(c, "LUCKY WHEEL", 320, 72, 62, SKColors.White, Palette.Ribbon.Outline);
    });
}
