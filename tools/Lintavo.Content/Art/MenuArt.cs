/*
 * Assembles the Menu.png atlas for the main menu. Build adds the logo, the play button in both
 * states, a row of round feature buttons, the challenge button and a flower. The feature buttons
 * come from a table of name, colour and drawing delegate that Widgets.RoundButton turns into
 * pictures. Logo, Wheel and Flower hold the drawings that no shared icon covers.
 */
using SkiaSharp;

namespace Lintavo.Content.Art;

/// <summary>Main-menu art: the logo on letter tiles, the big play button, the feature buttons and a flower.</summary>
internal static class MenuArt
{
    /// <summary>
    /// Logo takes one colour per letter from a list of seven, so a longer title needs more entries
    /// there or the index runs out of range.
    /// </summary>
    public const string Title = "LINTAVO";

    public static AtlasBuilder Build()
    {
        var a = new AtlasBuilder(ArtPaths.Atlases + "Menu.png");
        a.Add(ArtPaths.Ui("logo"), Logo());
        var (play, playSlice) = Widgets.Button(Palette.Green, 480, 180);
        a.Add(ArtPaths.Ui("menu_play"), play, playSlice);
        var (down, downSlice) = Widgets.Button(Palette.Green, 480, 180, pressed: true);
        a.Add(ArtPaths.Ui("menu_play_pressed"), down, downSlice);
        (string Name, Fill Fill, Action<SKCanvas, float, float, float> Draw)[] features =
        [
            ("menu_daily", Palette.Red, (c, x, y, s) => Glyphs.Calendar(c, x, y, s)),
            ("menu_quest", Palette.Orange, (c, x, y, s) => Icons.Trophy(c, x, y, s)),
            ("menu_minigame", Palette.Green, (c, x, y, s) => Glyphs.Play(c, x, y, s)),
            ("menu_wheel", Palette.Blue, Wheel),
            ("menu_gift", Palette.Red, (c, x, y, s) => Icons.Gift(c, x, y + s * 0.04f, s, Palette.Orange)),
            ("menu_star", Palette.Blue, (c, x, y, s) => Icons.Star(c, x, y, s * 0.9f)),
        ];
        foreach (var (name, fill, draw) in features)
            a.Add(ArtPaths.Ui(name), Widgets.RoundButton(fill, draw, 160));
        // The Challenge button carries its "CHALLENGE" caption: a purple pill at its shown size with a small star at
        // each end, clear of the caption.
        var (challenge, challengeSlice) = Widgets.Button(Palette.Purple, 360, 140);
        // Draws onto the finished button bitmap, so this must happen before the bitmap goes into
        // the atlas. The stars sit 25 pixels from either end of the 360 wide button.
        using (var c = new SKCanvas(challenge))
        {
            Icons.Star(c, 25, 64, 24, Palette.Star);
            Icons.Star(c, 335, 64, 24, Palette.Star);
        }
        a.Add(ArtPaths.Ui("menu_challenge"), challenge, challengeSlice);
        a.Add(ArtPaths.Ui("menu_flower"), Flower());
        return a;
    }

    private static void Wheel(SKCanvas c, float x, float y, float s)
    {
        Fill[] fills = [Palette.Red, Palette.Star, Palette.Green, Palette.Orange];
        for (var i = 0; i < 8; i++)
        {
            using var p = new SKPath();
            p.MoveTo(x, y);
            // With false as last argument the arc is joined to the current point, so a line runs
            // from the hub to its start, and Close returns to the hub. Eight sectors of 45 degrees
            // fill the circle; four colours used twice give opposite sectors the same one.
            p.ArcTo(new SKRect(x - s * 0.38f, y - s * 0.38f, x + s * 0.38f, y + s * 0.38f), i * 45, 45, false);
            p.Close();
            using var paint = Look.Solid(fills[i % 4].Bottom);
            c.DrawPath(p, paint);
        }
        using var rim = Look.Stroke(SKColors.White, s * 0.06f);
        c.DrawCircle(x, y, s * 0.38f, rim);
    }

    /// <summary>The game's name on tilted letter tiles, as if just spelled on the board.</summary>
    private static SKBitmap Logo() => Look.Picture(900, 300, c =>
    {
        Fill[] fills = [Palette.Red, Palette.Orange, Palette.Star, Palette.Green, Palette.Blue, Palette.Purple, Palette.Red];
        const float tile = 112;
        // Centres the row at x 450. Seven tiles at a pitch of 118.72 take 831.04, so the row
        // starts at 34.48 and the first tile's centre is at 90.48.
        var x0 = 450 - Title.Length * tile * 1.06f / 2;
        for (var i = 0; i < Title.Length; i++)
        {
            var cx = x0 + i * tile * 1.06f + tile / 2;
            var cy = 150 + (i % 2 == 0 ? -10 : 12);
            c.Save();
            // Each tile turns about its own centre, alternately left and right, and its letter is
            // drawn before Restore so that it tilts along.
            c.RotateDegrees(i % 2 == 0 ? -6 : 5, cx, cy);
            using var t = Look.RoundRect(new SKRect(cx - tile / 2, cy - tile / 2, cx + tile / 2, cy + tile / 2), tile * 0.22f);
            Look.Shape(c, t, fills[i], 5);
            Look.Text(c, Title[i].ToString(), cx, cy, tile * 0.66f, SKColors.White, fills[i].Outline);
            c.Restore();
        }
        Icons.Shine(c, x0 + 10, 84, 40);
        Icons.Shine(c, 450 + Title.Length * tile * 0.53f, 210, 30);
    });

    private static SKBitmap Flower() => Look.Picture(128, 128, c =>
    {
        for (var k = 0; k < 6; k++)
        {
            var ang = k * Math.PI / 3;
            using var petal = Look.Circle(64 + (float)(30 * Math.Cos(ang)), 64 + (float)(30 * Math.Sin(ang)), 22);
            // Petal centres lie 30 apart with a radius of 22, so neighbours overlap. Only the
            // first petal casts a shadow; those of later ones would fall on petals already drawn.
            Look.Shape(c, petal, new Fill(SKColors.White, new SKColor(0xFF, 0xD0, 0xE4), new SKColor(0xE0, 0x80, 0xA8)), 3, shadow: k == 0);
        }
        using var heart = Look.Circle(64, 64, 18);
        Look.Shape(c, heart, Palette.Star, 3, shadow: false);
    });
}
