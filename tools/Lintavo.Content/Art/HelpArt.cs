/*
 * Builds the help page pictures and adds them to an ArtBundle as PNGs. AddTo holds two tables that
 * pair a caption with a drawing delegate, and Page turns each pair into a bitmap: background card
 * first, then the drawing, then the caption plate, on which WrapText sets the words. The motifs
 * come from Scenes, Icons, Glyphs and Look.
 */
using SkiaSharp;

namespace Lintavo.Content.Art;

/// <summary>The help pages: five rules of the word puzzle ("Help/help01.png" to "help05.png") and four pages on
/// stars ("Help/starHelp0.png" to "starHelp3.png").</summary>
internal static class HelpArt
{
    public const int Width = 720;
    public const int Height = 900;
    /// <summary>
    /// Has to equal the number of entries in the stars table of AddTo, which yields pages 0 to 3;
    /// change both together.
    /// </summary>
    public const int StarPages = 4;

    public static string RulePage(int page) => $"{ArtPaths.Base}Help/help{page:00}.png";
    public static string StarPage(int page) => $"{ArtPaths.Base}Help/starHelp{page}.png";

    public static void AddTo(ArtBundle bundle)
    {
        (string Text, Action<SKCanvas> Draw)[] rules =
        [
            ("Swipe the letters to make a word", c => Scenes.Finger(c, Scenes.Wheel(c, 360, 430, 240, "CAT", [1, 0], null)[0], 140)),
            ("Every word you find fills the board", c => { Scenes.Cells(c, 200, 260, 100, "CAT"); Scenes.Cells(c, 200, 368, 100, "  ", down: 1); Scenes.Cells(c, 416, 368, 100, "EN", down: 1); }),
            ("Extra words go into the jar and earn coins", c => { Icons.Jar(c, 360, 420, 320); Icons.Coin(c, 560, 280, 100); Icons.Coin(c, 170, 300, 80); }),
            ("Stuck? A hint shows a letter, a pick opens any cell", c => { Glyphs.Bulb(c, 230, 420, 260); Glyphs.Magnifier(c, 500, 420, 240); }),
            ("Shuffle the wheel to see new words", c => { using var p = Look.Circle(360, 420, 150); Look.Shape(c, p, Palette.Blue, 8); Glyphs.Shuffle(c, 360, 420, 260); }),
        ];
        // Rule pages count from 1 and are padded to two digits, so entry 0 becomes help01.png,
        // while the star pages below use the index unchanged and start at starHelp0.png.
        for (var i = 0; i < rules.Length; i++) bundle.AddPng(RulePage(i + 1), Page(rules[i].Text, rules[i].Draw));
        (string Text, Action<SKCanvas> Draw)[] stars =
        [
            ("Finish a level to earn stars", c => { Icons.Star(c, 260, 430, 180); Icons.Star(c, 460, 400, 220); }),
            ("Every word you find adds to them", c => { Scenes.Cells(c, 200, 360, 100, "SUN"); Icons.Star(c, 600, 300, 120); }),
            ("Spend stars on new scenes", c => { Icons.Star(c, 200, 420, 160); Glyphs.Arrow(c, 360, 420, 140, left: false); using var card = Look.RoundRect(new SKRect(440, 300, 600, 560), 24); Look.Shape(c, card, Palette.Green, 6); }),
            ("Collect them all!", c => { for (var k = 0; k < 5; k++) Icons.Star(c, 140 + k * 110, 420 - (k % 2) * 50, 120); }),
        ];
        for (var i = 0; i < stars.Length; i++) bundle.AddPng(StarPage(i), Page(stars[i].Text, stars[i].Draw));
    }

    private static SKBitmap Page(string caption, Action<SKCanvas> draw) => Look.Picture(Width, Height, c =>
    {
        Scenes.Card(c, Width, Height);
        draw(c);
        // Drawn after the page's own picture, so the plate covers whatever reaches into its area.
        // Its centre is (360, 795), the point given to WrapText, and a text width of 560 leaves 50
        // pixels on either side of the 660 wide plate.
        using var plate = Look.RoundRect(new SKRect(30, 720, 690, 870), 36);
        Look.Shape(c, plate, Palette.Panel, 5, gloss: false);
        WrapText(c, caption, 360, 795, 560, 44);
    });

    /// <summary>Centred text broken into at most two lines of the given width.</summary>
    public static void WrapText(SKCanvas c, string text, float cx, float cy, float width, float size)
    {
        using var font = new SKFont(Look.Bold, size);
        if (font.MeasureText(text) <= width)
        {
            Look.Text(c, text, cx, cy, size, Palette.DarkText);
            return;
        }
        var words = text.Split(' ');
        var best = 1;
        // Ends with the largest count of leading words that fits. If not even the first word fits,
        // best stays 1 and that word gets the first line anyway. The remaining words are not
        // measured, so a caption has to be short enough for two lines.
        for (var k = 1; k < words.Length; k++)
        {
            if (font.MeasureText(string.Join(' ', words[..k])) <= width) best = k;
        }
        Look.Text(c, string.Join(' ', words[..best]), cx, cy - size * 0.6f, size, Palette.DarkText);
        Look.Text(c, string.Join(' ', words[best..]), cx, cy + size * 0.6f, size, Palette.DarkText);
    }
}
