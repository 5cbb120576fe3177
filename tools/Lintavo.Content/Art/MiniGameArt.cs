/*
 * Supplies the backgrounds, picker cards and play pieces of the four mini-games and the Challenge
 * board. AddBackgrounds writes full pictures into a bundle, each drawn by Backdrop from a Scene,
 * while Build packs the small sprites into the MiniGames.png atlas and calls Card and Cup for the
 * larger ones. A game is known by its index from 0 to 3, which links GameFills, GameTitles, Scenes
 * and the emblem switch in Card.
 */
using SkiaSharp;
using static Lintavo.Content.Art.Backdrop;

namespace Lintavo.Content.Art;

/// <summary>The four mini-games and the Challenge board: their backgrounds ("LGame{i}/bg.png", "CGame/bg.png"),
/// picker cards and play pieces.</summary>
internal static class MiniGameArt
{
    /// <summary>
    /// Entry i belongs to game i, as in GameTitles and Scenes. A further game needs an entry in all
    /// three, an emblem in Card and a higher loop limit in Build.
    /// </summary>
    public static readonly Fill[] GameFills = [Palette.Red, Palette.Blue, Palette.Orange, Palette.Green];
    public static readonly string[] GameTitles = ["Wrong Word", "Judge", "Sugar Cup", "Spell"];

    /// <summary>
    /// Inside this class the name means this array and hides the Scenes class that HelpArt draws
    /// with.
    /// </summary>
    private static readonly Scene[] Scenes =
    [
        new(new SKColor(0xFF, 0x9E, 0x9E), new SKColor(0xFF, 0xE0, 0xC8), new SKColor(0xF0, 0x80, 0x80), new SKColor(0xFF, 0xB0, 0xA0), SKColors.White, 41, Motif.Bubbles),
        new(new SKColor(0x6A, 0xB0, 0xFF), new SKColor(0xD0, 0xE8, 0xFF), new SKColor(0x5A, 0x90, 0xE0), new SKColor(0x90, 0xB8, 0xF0), SKColors.White, 42, Motif.Clouds),
        new(new SKColor(0xFF, 0xC0, 0x60), new SKColor(0xFF, 0xF0, 0xC8), new SKColor(0xE0, 0x98, 0x50), new SKColor(0xF8, 0xC0, 0x80), SKColors.White, 43, Motif.Sun),
        new(new SKColor(0x70, 0xD8, 0x90), new SKColor(0xE0, 0xFF, 0xE0), new SKColor(0x48, 0xB0, 0x60), new SKColor(0x88, 0xD8, 0x90), SKColors.White, 44, Motif.Leaves),
    ];

    private static readonly Scene ChallengeScene =
        new(new SKColor(0x5A, 0x3C, 0xB8), new SKColor(0xC8, 0xA8, 0xFF), new SKColor(0x48, 0x30, 0x98), new SKColor(0x7A, 0x5C, 0xC8), new SKColor(0xE8, 0xD8, 0xFF), 45, Motif.Stars);

    public static string Background(int game) => $"{ArtPaths.Base}LGame{game}/bg.png";
    public const string ChallengeBackground = ArtPaths.Base + "CGame/bg.png";

    public static void AddBackgrounds(ArtBundle bundle)
    {
        for (var i = 0; i < Scenes.Length; i++) bundle.AddPng(Background(i), Backdrop.Draw(Scenes[i]));
        bundle.AddPng(ChallengeBackground, Backdrop.Draw(ChallengeScene));
    }

    /// <summary>The picker card of a game: its colour, an emblem and its title.</summary>
    public static SKBitmap Card(int game, int size) => Look.Picture(size, size, c =>
    {
        var s = size;
        using var card = Look.RoundRect(new SKRect(s * 0.05f, s * 0.05f, s * 0.95f, s * 0.93f), s * 0.16f);
        // game has to be 0 to 3: a higher index throws here, before the switch, so its default
        // case serves game 3 alone. The card ends at 0.93 of the size, not 0.95, which leaves more
        // room for the shadow below.
        Look.Shape(c, card, GameFills[game], s * 0.03f);
        var cx = s / 2f;
        var cy = s * 0.42f;
        switch (game)
        {
            case 0: Glyphs.Cross(c, cx, cy, s * 0.5f); break;
            case 1: Glyphs.Check(c, cx, cy, s * 0.5f); break;
            case 2: Cup(c, cx, cy, s * 0.46f, Palette.Tile); break;
            default: Look.Text(c, "ABC", cx, cy, s * 0.22f, SKColors.White, GameFills[game].Outline); break;
        }
        Look.Text(c, GameTitles[game], cx, s * 0.76f, s * 0.11f, SKColors.White, GameFills[game].Outline);
    });

    /// <summary>A round-bellied cup for the sugar game and the world boss.</summary>
    public static void Cup(SKCanvas c, float cx, float cy, float s, Fill fill)
    {
        using var p = Look.Bowl(cx, cy - s * 0.36f, cy + s * 0.42f, s * 0.4f, cy + s * 0.3f, s * 0.3f);
        Look.Shape(c, p, fill, s * 0.035f);
        // Wider than the bowl, 0.46 s against 0.4 s to each side, and drawn over its flat top edge
        // so that the join is hidden.
        using var rim = Look.RoundRect(new SKRect(cx - s * 0.46f, cy - s * 0.44f, cx + s * 0.46f, cy - s * 0.3f), s * 0.07f);
        Look.Shape(c, rim, fill, s * 0.03f, shadow: false);
    }

    public static AtlasBuilder Build()
    {
        var a = new AtlasBuilder(ArtPaths.Atlases + "MiniGames.png");
        // These picker cards are lgame_card0 to lgame_card3; lgame_card without a number, added
        // below, is a blank panel.
        for (var i = 0; i < 4; i++) a.Add(ArtPaths.Ui($"lgame_card{i}"), Card(i, 256));
        var (tile, tileSlice) = Widgets.Button(Palette.Tile, 240, 120);
        a.Add(ArtPaths.Ui("lgame_word"), tile, tileSlice);
        var (card, cardSlice) = Widgets.Panel(Palette.Tile, 160, 32, 4);
        a.Add(ArtPaths.Ui("lgame_card"), card, cardSlice);
        a.Add(ArtPaths.Ui("lgame_cup"), Look.Picture(200, 200, c => Cup(c, 100, 104, 180, Palette.Blue)));
        // Same shape and place as lgame_cup, only in another colour, so the two can be swapped in
        // the same spot.
        a.Add(ArtPaths.Ui("lgame_cup_face"), Look.Picture(200, 200, c => Cup(c, 100, 104, 180, Palette.Tile)));
        a.Add(ArtPaths.Ui("lgame_sugar"), Look.Picture(64, 64, c =>
        {
            using var cube = Look.RoundRect(new SKRect(10, 10, 54, 54), 8);
            Look.Shape(c, cube, Palette.Tile, 3);
        }));
        a.Add(ArtPaths.Ui("lgame_hand"), Look.Picture(128, 160, c =>
        {
            // Together the two calls map (x, y) to (128 - x, 160 - y), a half turn: the hand's top
            // left corner lands at (128, 160). Without the shift the turned picture would lie
            // wholly outside the canvas.
            c.Translate(128, 160);
            c.RotateDegrees(180);
            // The bitmap is disposed after drawing, so PuzzleArt.Hand has to return a new one for
            // each call.
            using var hand = PuzzleArt.Hand();
            c.DrawBitmap(hand, 0, 0);
        }));
        a.Add(ArtPaths.Ui("lgame_tick"), Look.Picture(128, 128, c => { using var p = Look.Circle(64, 64, 54); Look.Shape(c, p, Palette.Green, 4); Glyphs.Check(c, 64, 64, 100); }));
        a.Add(ArtPaths.Ui("lgame_cross"), Look.Picture(128, 128, c => { using var p = Look.Circle(64, 64, 54); Look.Shape(c, p, Palette.Red, 4); Glyphs.Cross(c, 64, 64, 100); }));
        var (time, timeSlice) = Widgets.Pill(Palette.Orange, 96, 48, 2, shadow: false);
        a.Add(ArtPaths.Ui("lgame_time"), time, timeSlice);
        a.Add(ArtPaths.Ui("lgame_boss"), Look.Picture(320, 320, c =>
        {
            // Drawn from back to front: the glow fills the picture, the cup stands on it, and the
            // face goes on the cup last.
            Look.Glow(c, 160, 160, 160, Palette.Purple.Top.WithAlpha(160));
            Cup(c, 160, 170, 260, Palette.Purple);
            using var face = Faces.Face(Faces.Mood.Unhappy, 140);
            c.DrawBitmap(face, 90, 120);
        }));
        return a;
    }

}
