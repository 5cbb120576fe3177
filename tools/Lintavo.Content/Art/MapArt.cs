/*
 * Assembles the Map.png atlas for the level map. Build draws the row and pack panels with Widgets
 * and the level points with Point or directly with Look and Glyphs, then adds each under its
 * ArtPaths.Ui name. The point sprites are all 128 pixels square with their discs on the same
 * centre, so a level can change state without its marker moving.
 */
using SkiaSharp;

namespace Lintavo.Content.Art;

/// <summary>Level-map art: the four row backgrounds, level points in their states, packs, locks and the path.</summary>
internal static class MapArt
{
    /// <summary>
    /// The index becomes the sprite name, map_row_0 to map_row_3, so the order decides which row
    /// gets which colour.
    /// </summary>
    public static readonly Fill[] RowFills =
    [
        Palette.Blue, Palette.Green, Palette.Purple, Palette.Orange,
    ];

    public static AtlasBuilder Build()
    {
        var a = new AtlasBuilder(ArtPaths.Atlases + "Map.png");
        for (var i = 0; i < RowFills.Length; i++)
        {
            var (row, slice) = Widgets.Panel(RowFills[i], 200, 44, 5);
            a.Add(ArtPaths.Ui($"map_row_{i}"), row, slice);
        }
        a.Add(ArtPaths.Ui("map_point"), Point(Palette.Tile, null));
        a.Add(ArtPaths.Ui("map_point_done"), Point(Palette.Green, (c, x, y, s) => Glyphs.Check(c, x, y, s)));
        // Drawn here and not through Point because the glow has to lie under the disc. The disc's
        // radius is 42 instead of 44, leaving a wider ring of light.
        a.Add(ArtPaths.Ui("map_point_current"), Look.Picture(128, 128, c =>
        {
            Look.Glow(c, 64, 64, 64, new SKColor(255, 230, 140, 230));
            using var p = Look.Circle(64, 62, 42);
            Look.Shape(c, p, Palette.Orange, 4);
            Glyphs.Play(c, 64, 62, 70);
        }));
        a.Add(ArtPaths.Ui("map_point_locked"), Point(Palette.Gray, null));
        a.Add(ArtPaths.Ui("map_lock"), Look.Picture(128, 128, c => Glyphs.Lock(c, 64, 70, 110)));
        var (pack, packSlice) = Widgets.Panel(Palette.Panel, 160, 32, 4);
        a.Add(ArtPaths.Ui("map_pack"), pack, packSlice);
        var (locked, lockedSlice) = Widgets.Panel(Palette.Gray, 160, 32, 4);
        a.Add(ArtPaths.Ui("map_pack_locked"), locked, lockedSlice);
        a.Add(ArtPaths.Ui("map_finished"), Look.Picture(96, 96, c => { using var p = Look.Circle(48, 46, 38); Look.Shape(c, p, Palette.Green, 4); Glyphs.Check(c, 48, 46, 64); }));
        a.Add(ArtPaths.Ui("map_path_dot"), Look.Picture(32, 32, c => { using var p = Look.Solid(new SKColor(255, 255, 255, 200)); c.DrawCircle(16, 16, 10, p); }));
        a.Add(ArtPaths.Ui("map_coming_soon"), Faces.Word("COMING SOON", Palette.Gray, 512, 120));
        return a;
    }

    private static SKBitmap Point(Fill fill, Action<SKCanvas, float, float, float>? glyph) => Look.Picture(128, 128, c =>
    {
        using var p = Look.Circle(64, 62, 44);
        Look.Shape(c, p, fill, 4);
        // With a null glyph the disc stays blank, as for the open and the locked point; the lock
        // is a sprite of its own, map_lock.
        glyph?.Invoke(c, 64, 62, 70);
    });
}
