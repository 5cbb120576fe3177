/*
 * Produces the pictures of the scene skins and the corner ornaments and adds them to a bundle.
 * AddTo draws each skin's background and table once, then derives the blurred background and the
 * thumbnail from those same bitmaps, so the four files of a skin agree. The ornaments are
 * independent of the skins and come from OrnamentArt through Ornament, which can mirror them. The
 * path methods define the file names, and ScreenPreview reuses Skins and TablePicture for its mock
 * screen.
 */
using SkiaSharp;
using static Lintavo.Content.Art.Backdrop;

namespace Lintavo.Content.Art;

/// <summary>
/// The seven scene skins: background, table, blurred background and thumbnail per skin, and the corner ornaments
/// (left 0 to 5, right 0 and 1), under the names the skin manager builds.
/// </summary>
internal static class ThemeArt
{
    /// <summary>
    /// Must not exceed the number of entries in Skins, because AddTo indexes the array with it; a
    /// smaller value leaves the last skins out.
    /// </summary>
    public const int SkinCount = 7;
    /// <summary>
    /// Matches the kinds OrnamentArt.Draw tells apart, 0 to 5. A higher count would only repeat the
    /// snowflakes, its default case.
    /// </summary>
    public const int LeftOrnaments = 6;
    public const int RightOrnaments = 2;

    /// <summary>Per skin: sky, hills, bokeh, motif and the table's fill.</summary>
    public static readonly (Scene Scene, Fill Table)[] Skins =
    [
        (new Scene(new SKColor(0x5F, 0xB8, 0xFF), new SKColor(0xC8, 0xEC, 0xFF), new SKColor(0x7C, 0xCF, 0x5A), new SKColor(0xA8, 0xE0, 0x8C), SKColors.White, 11, Motif.Clouds), Palette.Wood),
        (new Scene(new SKColor(0x2A, 0x1E, 0x5C), new SKColor(0x6A, 0x4C, 0xB0), new SKColor(0x3C, 0x2E, 0x78), new SKColor(0x52, 0x40, 0x96), new SKColor(0xC8, 0xB8, 0xFF), 12, Motif.Stars), new Fill(new SKColor(0x8E, 0x9C, 0xD8), new SKColor(0x5C, 0x68, 0xB0), new SKColor(0x38, 0x40, 0x80))),
        (new Scene(new SKColor(0x6C, 0xCB, 0x8A), new SKColor(0xD8, 0xF4, 0xC0), new SKColor(0x3E, 0x9A, 0x4E), new SKColor(0x6A, 0xBE, 0x6A), new SKColor(0xF0, 0xFF, 0xD0), 13, Motif.Leaves), new Fill(new SKColor(0xC9, 0x9A, 0x5E), new SKColor(0x8E, 0x64, 0x36), new SKColor(0x5E, 0x3E, 0x1E))),
        (new Scene(new SKColor(0x1E, 0xA8, 0xC8), new SKColor(0x9C, 0xE8, 0xF0), new SKColor(0xF2, 0xD8, 0x9A), new SKColor(0x5A, 0xC8, 0xD8), SKColors.White, 14, Motif.Bubbles), new Fill(new SKColor(0xFF, 0xE8, 0xB4), new SKColor(0xE8, 0xC0, 0x78), new SKColor(0xB0, 0x88, 0x48))),
        (new Scene(new SKColor(0xFF, 0x8A, 0x6A), new SKColor(0xFF, 0xD8, 0x90), new SKColor(0xC8, 0x5A, 0x6A), new SKColor(0xE8, 0x8A, 0x7A), new SKColor(0xFF, 0xF0, 0xC0), 15, Motif.Sun), new Fill(new SKColor(0xE8, 0x9A, 0x6A), new SKColor(0xB8, 0x60, 0x3C), new SKColor(0x80, 0x3A, 0x20))),
        (new Scene(new SKColor(0x8C, 0xC8, 0xF0), new SKColor(0xE8, 0xF6, 0xFF), new SKColor(0xF4, 0xFA, 0xFF), new SKColor(0xC8, 0xE2, 0xF4), SKColors.White, 16, Motif.Snow), new Fill(new SKColor(0xE4, 0xF4, 0xFF), new SKColor(0xA8, 0xD4, 0xF0), new SKColor(0x6A, 0xA0, 0xC8))),
        (new Scene(new SKColor(0xFF, 0xA8, 0xC8), new SKColor(0xFF, 0xE8, 0xF0), new SKColor(0xA8, 0xD8, 0x8A), new SKColor(0xC8, 0xE8, 0xB0), new SKColor(0xFF, 0xF0, 0xF8), 17, Motif.Petals), new Fill(new SKColor(0xFF, 0xFF, 0xFF), new SKColor(0xE8, 0xE0, 0xEC), new SKColor(0xB0, 0xA0, 0xB8))),
    ];

    /// <summary>
    /// The number formats differ: backgrounds and thumbnails are padded to two digits (bg03.png,
    /// 03.png), while tables and ornaments are not (table3.png). A blurred background has the same
    /// file name as the sharp one and differs only by folder.
    /// </summary>
    public static string Background(int i) => $"{ArtPaths.Base}Themes/NGameBack/bg{i:00}.png";
    public static string Table(int i) => $"{ArtPaths.Base}Themes/NGameTable/table{i}.png";
    public static string Blurred(int i) => $"{ArtPaths.Base}Themes/Mohu/bg{i:00}.png";
    public static string Thumbnail(int i) => $"{ArtPaths.Base}Themes/Thumbnail/{i:00}.png";
    public static string OrnamentLeft(int i) => $"{ArtPaths.Base}Themes/NGameOrms/OrmLeft{i}.png";
    public static string OrnamentRight(int i) => $"{ArtPaths.Base}Themes/NGameOrms/OrmRight{i}.png";

    public static void AddTo(ArtBundle bundle)
    {
        for (var i = 0; i < SkinCount; i++)
        {
            var (scene, tableFill) = Skins[i];
            using var bg = Backdrop.Draw(scene);
            // Stored at half the width and height, a quarter of the pixels. The Backdrop prefix is
            // required, since plain Blurred means the path method of this class.
            bundle.AddPng(Blurred(i), Backdrop.Blurred(bg, Width / 2, Height / 2));
            using var table = TablePicture(tableFill);
            bundle.AddPng(Thumbnail(i), ThumbnailPicture(bg, table));
            // The bundle receives copies because the using declarations dispose both originals at
            // the end of each pass. Both are also still needed for the thumbnail, so they cannot
            // be handed over directly.
            bundle.AddPng(Table(i), table.Copy());
            bundle.AddPng(Background(i), bg.Copy());
        }
        for (var i = 0; i < LeftOrnaments; i++) bundle.AddPng(OrnamentLeft(i), Ornament(i, mirrored: false));
        // Right ornament 0 is the flowering vine and every other index gives the lanterns, so
        // raising RightOrnaments also needs a wider mapping here.
        for (var i = 0; i < RightOrnaments; i++) bundle.AddPng(OrnamentRight(i), Ornament(i == 0 ? 0 : 4, mirrored: true));
    }

    /// <summary>The table under the wheel: a rounded slab in the skin's material with a lit top edge.</summary>
    public static SKBitmap TablePicture(Fill fill) => Look.Picture(720, 520, c =>
    {
        // The slab runs past the left, right and bottom edges, so only its top and part of the
        // upper corners show. The edge starts at about y 82 at the sides and rises to 40.
        using var slab = Look.RoundRect(new SKRect(-40, 40, 760, 600), 140);
        Look.Shape(c, slab, fill, 8, gloss: false);
        using var lip = Look.Stroke(fill.Top.WithAlpha(255), 10);
        // Skia measures angles clockwise from the right, so 200 to 340 degrees is an arc centred
        // on the top of the oval. It peaks at y 52, just inside the slab's edge.
        c.DrawArc(new SKRect(30, 52, 690, 300), 200, 140, false, lip);
        using var grain = Look.Stroke(fill.Outline.WithAlpha(40), 4);
        for (var k = 0; k < 4; k++) c.DrawLine(60, 180 + k * 80, 660, 190 + k * 80, grain);
    });

    /// <summary>A card preview of the skin for the carousel: background, table, and a tiny wheel.</summary>
    private static SKBitmap ThumbnailPicture(SKBitmap bg, SKBitmap table) => Look.Picture(240, 400, c =>
    {
        using var card = Look.RoundRect(new SKRect(6, 6, 234, 390), 26);
        // The shadow must come before the clip, which would cut off what falls outside the card.
        Look.DropShadow(c, card, 5);
        c.Save();
        c.ClipPath(card, SKClipOperation.Intersect, true);
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None);
        using (var bgImage = SKImage.FromBitmap(bg)) c.DrawImage(bgImage, new SKRect(6, 6, 234, 406), sampling);
        // 228 x 165 keeps the table's 720 x 520 proportions. The part below y 390 is removed by
        // the clip.
        using (var tableImage = SKImage.FromBitmap(table)) c.DrawImage(tableImage, new SKRect(6, 250, 234, 415), sampling);
        using (var disc = Look.Solid(new SKColor(255, 255, 255, 150))) c.DrawCircle(120, 300, 56, disc);
        for (var k = 0; k < 5; k++)
        {
            // Starting at minus 90 degrees puts the first of the five dots at the top, as
            // Scenes.Wheel does with its letters.
            var a = -Math.PI / 2 + k * 2 * Math.PI / 5;
            using var dot = Look.Solid(SKColors.White);
            c.DrawCircle(120 + (float)(38 * Math.Cos(a)), 300 + (float)(38 * Math.Sin(a)), 12, dot);
        }
        for (var k = 0; k < 4; k++)
        {
            using var cell = Look.Solid(new SKColor(255, 255, 255, 200));
            c.DrawRoundRect(new SKRect(60 + k * 32, 120, 88 + k * 32, 148), 6, 6, cell);
        }
        // The clip is lifted before the rim is drawn; otherwise the outer 3 px of its 6 px stroke
        // would be lost.
        c.Restore();
        using var rim = Look.Stroke(SKColors.White, 6);
        c.DrawPath(card, rim);
    });

    /// <summary>Corner ornaments that frame the board: a plant, bunting, shells, lanterns, flowers.</summary>
    private static SKBitmap Ornament(int kind, bool mirrored) => Look.Picture(240, 360, c =>
    {
        // Maps x to 240 - x, so a cord starting at the left edge starts at the right one. The
        // order matters: scaling first would send x to -240 - x, outside the picture.
        if (mirrored)
        {
            c.Translate(240, 0);
            c.Scale(-1, 1);
        }
        OrnamentArt.Draw(c, kind);
    });
}
