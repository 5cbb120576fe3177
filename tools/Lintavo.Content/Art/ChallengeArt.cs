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
        return a;
    }

    private static SKBitmap Level(Fill fill, Action<SKCanvas, float, float, float>? glyph) => Look.Picture(128, 128, c =>
    {
        using var p = Look.RoundRect(new SKRect(8, 8, 120, 116), 26);
        Look.Shape(c, p, fill, 4);
        glyph?.Invoke(c, 64, 62, 64);
    });
}
