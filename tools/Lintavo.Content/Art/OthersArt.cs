using SkiaSharp;

namespace Lintavo.Content.Art;

/// <summary>The "others" bundle: the 41 level-theme cup icons and the Challenge jar's bar pictures.</summary>
internal static class OthersArt
{
    public const string BundleName = "others";
    public const int BundleVersion = 9;
    public const int CupCount = 41;

    public static string CupIcon(int i) => $"{ArtPaths.Others}GateCups/pelbin_{i}.png";

    public static ArtBundle Build()
    {
        var bundle = new ArtBundle(BundleName, BundleVersion);
        for (var i = 0; i < CupCount; i++) bundle.AddPng(CupIcon(i), ThemeCup(i));
        var (back, backSlice) = Widgets.Pill(new Fill(new SKColor(0x3A, 0x28, 0x60, 0xD0), new SKColor(0x52, 0x3C, 0x80, 0xD0), new SKColor(0x24, 0x18, 0x40)), 96, 48, 2, gloss: false, shadow: false);
        bundle.AddPng(ArtPaths.Others + "cgame_extra01.png", back, backSlice);
        var (fill, fillSlice) = Widgets.Pill(Palette.Purple, 96, 48, 2, shadow: false);
        bundle.AddPng(ArtPaths.Others + "cgame_extra02.png", fill, fillSlice);
        return bundle;
    }

    /// <summary>
    /// A level-theme cup: the hue walks round the colour wheel with the theme so neighbours differ, and every
    /// tenth cup earns a crown of stars.
    /// </summary>
    private static SKBitmap ThemeCup(int i) => Look.Picture(160, 160, c =>
    {
        var hue = (i * 47) % 360;
        var top = SKColor.FromHsl(hue, 85, 72);
        var bottom = SKColor.FromHsl(hue, 75, 52);
        var outline = SKColor.FromHsl(hue, 70, 32);
        Icons.Trophy(c, 80, 86, 132, new Fill(top, bottom, outline), emblem: false);
        Look.Text(c, (i + 1).ToString(), 80, 64, 30, SKColors.White, outline);
        var stars = i / 10;
        for (var k = 0; k < stars; k++)
            Icons.Star(c, 80 + (k - (stars - 1) / 2f) * 30, 16, 26);
    });
}
