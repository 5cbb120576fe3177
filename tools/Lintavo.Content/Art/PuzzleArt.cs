/*
 * Draws the sprites of the game screen and gathers them in one atlas builder for Puzzle.png. Build
 * makes each picture and registers it under a name from ArtPaths.Ui, adding nine-slice borders for
 * those that stretch. States of the same thing, such as cells or wheel letters, share a shape and
 * differ in colour or finish, so one can replace another on screen. Scenes also uses EmptyCell and
 * Hand, so changing them alters the help pictures and the screen preview too.
 */
using SkiaSharp;

namespace Lintavo.Content.Art;

/// <summary>The game-screen atlas: board cells in their states, coin marks, the wheel, the preview strip, the
/// tutorial hand and bubble.</summary>
internal static class PuzzleArt
{
    // A dark see-through face with a white rim reads on light and dark skins alike.
    public static readonly Fill EmptyCell = new(new SKColor(30, 40, 90, 70), new SKColor(30, 40, 90, 100), new SKColor(255, 255, 255, 220));
    public static readonly Fill LiftedCell = new(new SKColor(0xFF, 0xD6, 0x8A), new SKColor(0xFF, 0xA8, 0x4A), new SKColor(0xD0, 0x6E, 0x10));
    public static readonly Fill GivenCell = new(new SKColor(0xD8, 0xF2, 0xFF), new SKColor(0xA8, 0xDA, 0xFA), new SKColor(0x5A, 0x9E, 0xD6));

    public static AtlasBuilder Build()
    {
        var a = new AtlasBuilder(ArtPaths.Atlases + "Puzzle.png");
        // The 36 px borders keep the rounded corners unscaled when a cell is resized; on this 128
        // px tile the middle 56 px stretch.
        a.Add(ArtPaths.Ui("cell_empty"), Widgets.Tile(EmptyCell, 128, gloss: false), SpriteSlice.All(36));
        a.Add(ArtPaths.Ui("cell_found"), Widgets.Tile(Palette.Found), SpriteSlice.All(36));
        a.Add(ArtPaths.Ui("cell_revealed"), Widgets.Tile(Palette.Tile), SpriteSlice.All(36));
        a.Add(ArtPaths.Ui("cell_lifted"), Widgets.Tile(LiftedCell), SpriteSlice.All(36));
        a.Add(ArtPaths.Ui("cell_given"), Widgets.Tile(GivenCell), SpriteSlice.All(36));
        a.Add(ArtPaths.Ui("coin_mark"), CoinMark(false));
        a.Add(ArtPaths.Ui("coin_mark_lit"), CoinMark(true));
        a.Add(ArtPaths.Ui("wheel_back"), WheelBack());
        a.Add(ArtPaths.Ui("wheel_letter"), WheelLetter(Palette.Tile));
        a.Add(ArtPaths.Ui("wheel_letter_need"), WheelLetter(Palette.Found));
        a.Add(ArtPaths.Ui("wheel_letter_selected"), WheelLetter(Palette.Orange));
        var (strip, stripSlice) = Widgets.Pill(Palette.Tile, 160, 96, 3);
        a.Add(ArtPaths.Ui("preview_strip"), strip, stripSlice);
        a.Add(ArtPaths.Ui("swipe_dot"), Look.Picture(48, 48, c => { using var p = Look.Solid(Palette.Orange.Bottom); c.DrawCircle(24, 24, 20, p); }));
        a.Add(ArtPaths.Ui("hand"), Hand());
        var (bubble, bubbleSlice) = Widgets.Panel(Palette.Tile, 160, 36, 4);
        a.Add(ArtPaths.Ui("bubble"), bubble, bubbleSlice);
        // The tail is a triangle pointing down. Its fill has the same colour at top and bottom,
        // the bubble's bottom colour, so it carries on the shade of the edge it hangs from.
        a.Add(ArtPaths.Ui("bubble_tail"), Look.Picture(64, 48, c =>
        {
            using var p = new SKPath();
            p.MoveTo(4, 0); p.LineTo(60, 0); p.LineTo(32, 44); p.Close();
            Look.Shape(c, p, new Fill(Palette.Tile.Bottom, Palette.Tile.Bottom, Palette.Tile.Outline), 3, shadow: false, gloss: false);
        }));
        a.Add(ArtPaths.Ui("jar_button"), Look.Picture(160, 160, c => Icons.Jar(c, 80, 82, 150)));
        return a;
    }

    /// <summary>
    /// Both versions use a 64 px picture with the coin centred, so switching between them does not
    /// move it. The lit coin grows from 44 to 48 and is drawn over its glow.
    /// </summary>
    public static SKBitmap CoinMark(bool lit) => Look.Picture(64, 64, c =>
    {
        if (lit) Look.Glow(c, 32, 32, 32, new SKColor(255, 240, 160, 230));
        Icons.Coin(c, 32, 32, lit ? 48 : 44);
    });

    /// <summary>The soft disc the wheel letters stand on.</summary>
    public static SKBitmap WheelBack() => Look.Picture(640, 640, c =>
    {
        using var disc = Look.Circle(320, 316, 300);
        Look.Shape(c, disc, new Fill(new SKColor(255, 255, 255, 170), new SKColor(235, 244, 255, 140), new SKColor(255, 255, 255, 230)), 8, gloss: false);
        // The inner ring shares the disc's centre, (320, 316), and must move with it.
        using var ring = Look.Stroke(new SKColor(255, 255, 255, 90), 4);
        c.DrawCircle(320, 316, 250, ring);
    });

    /// <summary>
    /// Only the fill varies between the normal, needed and selected letters. The letter itself is
    /// not part of the picture.
    /// </summary>
    public static SKBitmap WheelLetter(Fill fill) => Look.Picture(160, 160, c =>
    {
        using var p = Look.Circle(80, 78, 68);
        Look.Shape(c, p, fill, 5);
    });

    /// <summary>A pointing hand for the tutorial, finger up-left.</summary>
    public static SKBitmap Hand() => Look.Picture(128, 160, c =>
    {
        // The fingertip is near (40, 12), and Scenes.Finger subtracts exactly that offset, scaled,
        // to put the tip on the touch point. Moving the tip here means changing the offset there.
        // The caller owns the returned bitmap.
        var skin = new Fill(new SKColor(0xFF, 0xE4, 0xC8), new SKColor(0xF6, 0xC4, 0x9A), new SKColor(0xB8, 0x7A, 0x50));
        using var p = new SKPath();
        p.MoveTo(40, 14);
        p.CubicTo(52, 6, 62, 12, 62, 26);
        p.LineTo(62, 70);
        p.CubicTo(76, 62, 92, 66, 96, 78);
        p.CubicTo(112, 76, 120, 88, 118, 104);
        p.LineTo(112, 128);
        p.CubicTo(104, 148, 84, 154, 64, 150);
        p.CubicTo(40, 146, 24, 128, 20, 104);
        p.LineTo(18, 82);
        p.CubicTo(20, 72, 30, 70, 38, 80);
        p.LineTo(38, 26);
        p.Close();
        Look.Shape(c, p, skin, 4);
        // Drawn after the hand so that the cuff hides the bottom of the palm, which ends near y
        // 150.
        using var sleeve = Look.RoundRect(new SKRect(44, 138, 112, 158), 8);
        Look.Shape(c, sleeve, Palette.Blue, 3, shadow: false);
    });
}
