using SkiaSharp;

namespace Lintavo.Content.Art;

/// <summary>The "charaz" bundle: one picture per letter, "A_Z_0" (A) to "A_Z_25" (Z), and nothing else.</summary>
internal static class LetterArt
{
    public const string BundleName = "charaz";
    public const int BundleVersion = 3;
    public const int Size = 128;

    public static string SpriteName(int letter) => "A_Z_" + letter;

    public static ArtBundle Build()
    {
        var bundle = new ArtBundle(BundleName, BundleVersion);
        for (var i = 0; i < 26; i++)
            bundle.AddPng(SpriteName(i) + ".png", Letter((char)('A' + i), Palette.Ink));
        return bundle;
    }

    /// <summary>A letter in the game's bold face, centred on its ink, with a faint light edge that lifts it off any back.</summary>
    public static SKBitmap Letter(char letter, SKColor ink, int size = Size) => Look.Picture(size, size, c =>
    {
        using var font = new SKFont(Look.Bold, size * 0.78f) { Edging = SKFontEdging.Antialias, Subpixel = true };
        var text = letter.ToString();
        font.MeasureText(text, out var bounds);
        var x = size / 2f - bounds.MidX;
        var y = size / 2f - bounds.MidY;
        using var edge = new SKPaint { Color = new SKColor(255, 255, 255, 140), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = size * 0.05f, StrokeJoin = SKStrokeJoin.Round };
        c.DrawText(text, x, y, SKTextAlign.Left, font, edge);
        using var paint = Look.Solid(ink);
        c.DrawText(text, x, y, SKTextAlign.Left, font, paint);
    });
}
