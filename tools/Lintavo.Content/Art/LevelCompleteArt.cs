/*
 * Assembles the LevelComplete.png atlas for the win screen, the gift boxes and the cups. Build
 * draws each sprite at once and adds it under its ArtPaths.Ui name, passing a slice along for the
 * banner and bar pieces that Widgets returns with one. Sprites that stand for two states of one
 * thing share size and position, so one can replace the other without a jump.
 */
using SkiaSharp;

namespace Lintavo.Content.Art;

/// <summary>Level-complete and gift art: banner, title, big stars, pack progress bar, the five gift boxes closed
/// and open, lights and the cup pieces.</summary>
internal static class LevelCompleteArt
{
    /// <summary>
    /// The position sets the sprite name: entry 0 gives box_1 and box_open_1. Reordering recolours
    /// existing boxes, and a new entry adds another pair.
    /// </summary>
    public static readonly Fill[] BoxFills = [Palette.Red, Palette.Blue, Palette.Green, Palette.Purple, Palette.Orange];

    public static AtlasBuilder Build()
    {
        var a = new AtlasBuilder(ArtPaths.Atlases + "LevelComplete.png");
        var (banner, bannerSlice) = Widgets.Ribbon(Palette.Ribbon, 720, 200);
        a.Add(ArtPaths.Ui("win_banner"), banner, bannerSlice);
        a.Add(ArtPaths.Ui("win_title"), Faces.Word("Level Complete!", Palette.Star, 720, 160));
        a.Add(ArtPaths.Ui("win_star"), Look.Picture(256, 256, c => { Look.Glow(c, 128, 128, 128, new SKColor(255, 246, 190, 200)); Icons.Star(c, 128, 128, 210); }));
        // Same centre and size as win_star, but in translucent colours, so the background shows
        // through the empty place.
        a.Add(ArtPaths.Ui("win_star_empty"), Look.Picture(256, 256, c => Icons.Star(c, 128, 128, 210, new Fill(new SKColor(0, 0, 0, 60), new SKColor(0, 0, 0, 90), new SKColor(255, 255, 255, 120)))));
        a.Add(ArtPaths.Ui("win_lights"), Look.Picture(512, 512, c => Look.Rays(c, 256, 256, 256, 12, new SKColor(255, 220, 120, 190))));
        var (back, backSlice) = Widgets.Pill(new Fill(new SKColor(0x5A, 0x44, 0x30, 0xC0), new SKColor(0x7A, 0x60, 0x48, 0xC0), new SKColor(0x3A, 0x2A, 0x1C)), 160, 64, 3, gloss: false, shadow: false);
        a.Add(ArtPaths.Ui("pack_progress_back"), back, backSlice);
        var (fill, fillSlice) = Widgets.Pill(Palette.Star, 160, 64, 3, shadow: false);
        a.Add(ArtPaths.Ui("pack_progress_fill"), fill, fillSlice);
        for (var i = 0; i < BoxFills.Length; i++)
        {
            // The lambdas capture the loop variable itself, which works because Look.Picture runs
            // them before it returns; delayed drawing would see a later i.
            a.Add(ArtPaths.Ui($"box_{i + 1}"), Look.Picture(256, 256, c => Icons.Gift(c, 128, 140, 220, BoxFills[i])));
            a.Add(ArtPaths.Ui($"box_open_{i + 1}"), Look.Picture(256, 256, c => Icons.Gift(c, 128, 140, 220, BoxFills[i], open: true)));
        }
        a.Add(ArtPaths.Ui("cup_back"), Look.Picture(256, 256, c => Icons.Trophy(c, 128, 132, 220)));
        a.Add(ArtPaths.Ui("cup_back0"), Look.Picture(256, 256, c => Icons.Trophy(c, 128, 132, 220, Palette.Gray)));
        a.Add(ArtPaths.Ui("cup_light"), Look.Picture(256, 256, c => Look.Glow(c, 128, 128, 128, new SKColor(255, 240, 160, 220))));
        a.Add(ArtPaths.Ui("cup_face"), Faces.Face(Faces.Mood.Delighted));
        // The card spans x 64 to 112 and is drawn second, so it overlaps the star's right side.
        a.Add(ArtPaths.Ui("skin_bar_icon"), Look.Picture(128, 128, c => { Icons.Star(c, 40, 64, 70); CardIcon(c, 88, 64); }));
        return a;
    }

    private static void CardIcon(SKCanvas c, float cx, float cy)
    {
        using var card = Look.RoundRect(new SKRect(cx - 24, cy - 38, cx + 24, cy + 38), 10);
        Look.Shape(c, card, Palette.Green, 3);
    }
}
