using SkiaSharp;

namespace Lintavo.Content.Art;

/// <summary>
/// A mock of the game screen put together from the generated pieces (skin background and table, board cells, wheel,
/// buttons, counters), to judge whether they read as one game. Only written with the contact sheets.
/// </summary>
internal static class ScreenPreview
{
    public static byte[] Render(int skin)
    {
        const int w = 720, h = 1280;
        var (scene, tableFill) = ThemeArt.Skins[skin];
        using var bmp = Look.Picture(w, h, c =>
        {
            using (var bg = Backdrop.Draw(scene)) c.DrawBitmap(bg, 0, 0);
            using (var table = ThemeArt.TablePicture(tableFill)) c.DrawBitmap(table, 0, h - 520);
            // Counters and buttons along the top.
            var (chip, _) = Widgets.Pill(new Fill(new SKColor(0, 0, 0, 80), new SKColor(0, 0, 0, 110), new SKColor(255, 255, 255, 60)), 200, 72, 2, gloss: false, shadow: false);
            c.DrawBitmap(chip, 470, 30);
            Icons.Coin(c, 496, 64, 60);
            Look.Text(c, "1250", 590, 64, 34, SKColors.White);
            using (var pause = Widgets.RoundButton(Palette.Blue, Glyphs.Pause, 96)) c.DrawBitmap(pause, 24, 20);
            Look.Text(c, "LEVEL 12", 300, 66, 40, SKColors.White, Palette.Blue.Outline);
            // The board: two found words and one still hidden.
            Scenes.Cells(c, 200, 260, 84, "STONE", Palette.Found);
            Scenes.Cells(c, 200 + 84 * 1.08f * 2, 260 + 84 * 1.08f, 84, "  ", down: 1);
            Scenes.Cells(c, 200 + 84 * 1.08f * 4, 260 + 84 * 1.08f, 84, "OTE", Palette.Tile, down: 1);
            // Preview strip and wheel.
            var (strip, _) = Widgets.Pill(Palette.Tile, 260, 90, 3);
            c.DrawBitmap(strip, 230, 650);
            Look.Text(c, "NOTE", 360, 690, 44, Palette.Ink);
            var pts = Scenes.Wheel(c, 360, 960, 210, "STONE", [2, 1, 0]);
            Scenes.Finger(c, pts[0], 120);
            using (var shuffle = Widgets.RoundButton(Palette.Blue, Glyphs.Shuffle, 110)) c.DrawBitmap(shuffle, 20, 1000);
            using (var hint = Widgets.RoundButton(Palette.Orange, Glyphs.Bulb, 110)) c.DrawBitmap(hint, 590, 1000);
            Icons.Jar(c, 70, 880, 100);
        });
        return Png.Encode(bmp);
    }
}
