using SkiaSharp;

namespace Lintavo.Content.Art;

/// <summary>Challenge-mode art: board rows, letter cups with their highlight, flash and overlay, the level list's
/// chapter rows and level tiles, the extra-word jar and magic letters.</summary>
internal static class ChallengeArt
{
    public static AtlasBuilder Build()
    {
        var a = new AtlasBuilder(ArtPaths.Atlases + "Challenge.png");
        var (row, rowSlice) = Widgets.Pill(new Fill(new SKColor(255, 255, 255, 90), new SKColor(255, 255, 255, 60), new SKColor(255, 255, 255, 140)), 160, 160, 3, gloss: false, shadow: false);
        a.Add(ArtPaths.Ui("crow"), row, rowSlice);
        var (solved, solvedSlice) = Widgets.Pill(new Fill(Palette.Green.Top.WithAlpha(200), Palette.Green.Bottom.WithAlpha(200), Palette.Green.Outline), 160, 160, 3, gloss: false, shadow: false);
        a.Add(ArtPaths.Ui("crow_solved"), solved, solvedSlice);
        a.Add(ArtPaths.Ui("ctile_cup"), Widgets.Tile(Palette.Tile, 160));
        a.Add(ArtPaths.Ui("ctile_cup_right"), Widgets.Tile(Palette.Green, 160));
        // Highlight, flash and overlay are white so the board tints them (yellow, cyan, white).
        a.Add(ArtPaths.Ui("ctile_light"), Look.Picture(160, 160, c =>
        {
            using var ring = Look.Stroke(SKColors.White, 10);
            c.DrawRoundRect(new SKRect(10, 10, 150, 146), 34, 34, ring);
        }));
        a.Add(ArtPaths.Ui("ctile_overlay"), Look.Picture(160, 160, c =>
        {
            using var p = Look.Solid(new SKColor(255, 255, 255, 110));
            c.DrawRoundRect(new SKRect(10, 10, 150, 146), 34, 34, p);
        }));
        a.Add(ArtPaths.Ui("ctile_burst"), Look.Picture(256, 256, c => Look.Rays(c, 128, 128, 128, 10, SKColors.White)));
        a.Add(ArtPaths.Ui("cmagic_letter"), Look.Picture(96, 96, c =>
        {
            Look.Glow(c, 48, 48, 48, Palette.Purple.Top.WithAlpha(200));
            using var p = Look.Circle(48, 48, 30);
            Look.Shape(c, p, Palette.Purple, 3);
        }));
        var (chapter, chapterSlice) = Widgets.Panel(Palette.Purple, 200, 44, 5);
        a.Add(ArtPaths.Ui("clist_row"), chapter, chapterSlice);
        a.Add(ArtPaths.Ui("clist_level"), Level(Palette.Tile, null));
        a.Add(ArtPaths.Ui("clist_level_current"), Level(Palette.Orange, (c, x, y, s) => Glyphs.Play(c, x + s * 0.05f, y + 2, s * 1.5f)));
        a.Add(ArtPaths.Ui("clist_level_done"), Level(Palette.Green, (c, x, y, s) => Glyphs.Check(c, x, y, s)));
        a.Add(ArtPaths.Ui("clist_level_locked"), Level(Palette.Gray, (c, x, y, s) => Glyphs.Lock(c, x, y, s)));
        a.Add(ArtPaths.Ui("cgame_jar"), Look.Picture(160, 160, c => Icons.Jar(c, 80, 82, 150, 0.6f)));
        // The level-complete screen: a night-purple card with a moonlit rim, and the cup without the trophy's star,
        // whose face the screen draws over its bowl.
        var (over, overSlice) = Widgets.Panel(new Fill(new SKColor(0x5B, 0x3A, 0xB8), new SKColor(0x34, 0x1F, 0x7A), new SKColor(0xD8, 0xC8, 0xFF)), 224, 56, 8);
        a.Add(ArtPaths.Ui("cgame_over_panel"), over, overSlice);
        a.Add(ArtPaths.Ui("cgame_cup"), Look.Picture(CupSize, CupSize, c => Cup(c)));
        return a;
    }

    /// <summary>The cup pictures' size and where the face sits on the bowl (pixels, y down); the level-complete
    /// screen places its face image to match.</summary>
    public const int CupSize = 256;
    public const int FaceX = 128, FaceY = 95, FaceSize = 112;

    public static void Cup(SKCanvas c) => Icons.Trophy(c, 128, 132, 220, emblem: false);

    /// <summary>Cup <paramref name="cup"/> with its last face frame on its bowl: the still picture the screen shows
    /// once the face has played.</summary>
    public static SKBitmap CupWithFace(int cup) => Look.Picture(CupSize, CupSize, c =>
    {
        Cup(c);
        using var face = CupFaceArt.Frame(cup, CupFaceArt.FramesPerCup - 1, FaceSize);
        c.DrawBitmap(face, FaceX - FaceSize / 2f, FaceY - FaceSize / 2f);
    });

    private static SKBitmap Level(Fill fill, Action<SKCanvas, float, float, float>? glyph) => Look.Picture(128, 128, c =>
    {
        using var p = Look.RoundRect(new SKRect(8, 8, 120, 116), 26);
        Look.Shape(c, p, fill, 4);
        glyph?.Invoke(c, 64, 62, 64);
    });
}
