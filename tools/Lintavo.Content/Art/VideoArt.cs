/*
 * Renders each help clip as a run of PNG frames and adds it to a bundle as video. For each frame
 * AddTo calls a page method with a canvas and a time in seconds, and the page works out the whole
 * scene from that time alone. Nothing carries over between frames, which lets AddTo draw them in
 * parallel. Pages paint the background first and the caption last, and switch from moving to
 * settled tiles at fixed times.
 */
using SkiaSharp;

namespace Lintavo.Content.Art;

/// <summary>
/// The Challenge help clips "Movies/helpMovie{page}.mov", drawn frame by frame at the size of the dialog's video
/// texture: page 0 drags a tile onto another to swap letters, page 1 solves a row, page 2 uses a letter hint.
/// </summary>
internal static class VideoArt
{
    public const int Width = 864;
    public const int Height = 640;
    public const int Fps = 12;
    /// <summary>
    /// At 12 frames a second this gives 42 frames, the last at about 3.42 seconds, so page events
    /// must be timed before that to be seen.
    /// </summary>
    private const float Seconds = 3.5f;
    private const float Tile = 120;

    public static string Clip(int page) => $"{ArtPaths.Base}Movies/helpMovie{page}.mov";

    public static void AddTo(ArtBundle bundle)
    {
        Action<SKCanvas, float>[] pages = [SwapPage, SolvePage, HintPage];
        var count = (int)(Seconds * Fps);
        for (var p = 0; p < pages.Length; p++)
        {
            var frames = new byte[count][];
            var page = pages[p];
            Parallel.For(0, count, f =>
            {
                using var bmp = Look.Picture(Width, Height, c => page(c, f / (float)Fps));
                // Each worker writes only its own slot, so frames stay in time order without a
                // lock, whichever finishes first.
                frames[f] = Png.Encode(bmp);
            });
            bundle.AddVideo(Clip(p), Fps, Width, Height, frames);
        }
    }

    /// <summary>
    /// Smoothstep, held at 0 and 1 outside the range: 0.25 gives about 0.16 and 0.5 gives 0.5, so
    /// motion starts and ends gently.
    /// </summary>
    private static float Ease(float x) => x <= 0 ? 0 : x >= 1 ? 1 : x * x * (3 - 2 * x);

    /// <summary>
    /// With start 0.6 and length 0.9, a time of 1.05 is halfway and gives 0.5.
    /// </summary>
    private static float Phase(float t, float start, float length) => Ease((t - start) / length);

    /// <summary>
    /// Returns a cell's top-left corner, with the block of rows centred and then raised by 30. For
    /// one row of three letters the first cell is at (237.6, 221) and the next is 129.6 further
    /// right.
    /// </summary>
    private static SKPoint Slot(int row, int i, int len, int rows)
    {
        var x = Width / 2f - len * Tile * 1.08f / 2 + i * Tile * 1.08f;
        var y = Height / 2f - rows * Tile * 1.15f / 2 + row * Tile * 1.15f - 30;
        return new SKPoint(x, y);
    }

    /// <summary>
    /// The point is the corner of the unscaled cell; scaling works from the cell's centre, so a pop
    /// grows evenly on all sides.
    /// </summary>
    private static void DrawTile(SKCanvas c, SKPoint p, char letter, Fill fill, float scale = 1)
    {
        var s = Tile * scale;
        var cx = p.X + Tile / 2;
        var cy = p.Y + Tile / 2;
        using var tile = Look.RoundRect(new SKRect(cx - s / 2, cy - s / 2, cx + s / 2, cy + s / 2), s * 0.2f);
        Look.Shape(c, tile, fill, s * 0.035f);
        Look.Text(c, letter.ToString(), cx, cy, s * 0.6f, Palette.Ink);
    }

    private static void Caption(SKCanvas c, string text)
    {
        using var plate = Look.RoundRect(new SKRect(60, 540, Width - 60, 620), 40);
        Look.Shape(c, plate, Palette.Panel, 4, gloss: false);
        Look.Text(c, text, Width / 2f, 580, 38, Palette.DarkText);
    }

    private static void Background(SKCanvas c)
    {
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, Height),
            [new SKColor(0x5A, 0x3C, 0xB8), new SKColor(0xB8, 0x98, 0xF8)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        c.DrawRect(0, 0, Width, Height, paint);
    }

    /// <summary>"TAC": the finger drags T onto C, the two letters swap, the row reads CAT and turns green.</summary>
    private static void SwapPage(SKCanvas c, float t)
    {
        Background(c);
        var drag = Phase(t, 0.6f, 0.9f);
        // The drag also ends at 1.5 (0.6 + 0.9), so the carried tiles have reached their slots
        // when the still row takes over and nothing jumps.
        var swapped = t >= 1.5f;
        var solved = t >= 1.9f;
        var letters = swapped ? "CAT" : "TAC";
        var fill = solved ? Palette.Green : Palette.Tile;
        var from = Slot(0, 0, 3, 1);
        var to = Slot(0, 2, 3, 1);
        for (var i = 0; i < 3; i++)
        {
            if (!swapped && (i == 0 || i == 2)) continue;
            // Half a sine wave swells the tiles to 1.12 at 2.05 seconds and back to 1 at 2.2;
            // Math.Min then holds it there, so the pop does not repeat.
            var pop = solved ? 1 + 0.12f * (float)Math.Sin(Math.Min(1, (t - 1.9f) / 0.3f) * Math.PI) : 1;
            DrawTile(c, Slot(0, i, 3, 1), letters[i], fill, pop);
        }
        if (!swapped)
        {
            // C slides under the row while T is carried over it, so the three letters never hide one another.
            var back = new SKPoint(to.X + (from.X - to.X) * drag, to.Y + 150 * (float)Math.Sin(drag * Math.PI));
            DrawTile(c, back, 'C', Palette.Tile, 1);
            var moving = new SKPoint(from.X + (to.X - from.X) * drag, from.Y - 150 * (float)Math.Sin(drag * Math.PI));
            DrawTile(c, moving, 'T', Palette.Found, 1.1f);
            Scenes.Finger(c, new SKPoint(moving.X + Tile * 0.6f, moving.Y + Tile * 0.7f), 110);
        }
        Caption(c, solved ? "The row spells a word!" : "Drag a tile onto another to swap");
    }

    /// <summary>Two rows; swapping one letter between them solves both.</summary>
    private static void SolvePage(SKCanvas c, float t)
    {
        Background(c);
        var swap = Phase(t, 0.8f, 0.8f);
        var done = t >= 1.7f;
        string[] before = ["SUM", "NAP"];
        string[] after = ["SUN", "MAP"];
        for (var row = 0; row < 2; row++)
        {
            for (var i = 0; i < 3; i++)
            {
                // Leaves out the M ending the top row and the N starting the bottom one while they
                // are in flight.
                if (!done && i == 2 && row == 0 || !done && i == 0 && row == 1) continue;
                var text = done ? after[row] : before[row];
                DrawTile(c, Slot(row, i, 3, 2), text[i], done ? Palette.Green : Palette.Tile);
            }
        }
        if (!done)
        {
            var a = Slot(0, 2, 3, 2);
            var b = Slot(1, 0, 3, 2);
            // N bows out by up to 90 to the left, since on straight paths both letters would meet
            // at the same point halfway.
            DrawTile(c, new SKPoint(b.X + (a.X - b.X) * swap - 90 * (float)Math.Sin(swap * Math.PI), b.Y + (a.Y - b.Y) * swap), 'N', Palette.Tile);
            var moving = new SKPoint(a.X + (b.X - a.X) * swap, a.Y + (b.Y - a.Y) * swap);
            DrawTile(c, moving, 'M', Palette.Found, 1.1f);
            Scenes.Finger(c, new SKPoint(moving.X + Tile * 0.6f, moving.Y + Tile * 0.7f), 110);
        }
        else
        {
            Icons.Star(c, Width - 120, 120 - 30 * Phase(t, 1.7f, 0.5f), 90);
        }
        Caption(c, done ? "Solve every row to clear the level" : "One swap can solve two rows");
    }

    /// <summary>The hint button is tapped and the row's next letter drops into place, fixed.</summary>
    private static void HintPage(SKCanvas c, float t)
    {
        Background(c);
        var tap = t is > 0.8f and < 1.1f;
        var revealed = t >= 1.2f;
        // B and O change places at once, but only B gets the fixed colour and the pop.
        var letters = revealed ? "BOX" : "OBX";
        for (var i = 0; i < 3; i++)
        {
            var fill = revealed && i == 0 ? PuzzleArt.GivenCell : Palette.Tile;
            var pop = revealed && i == 0 ? 1 + 0.15f * (float)Math.Sin(Math.Min(1, (t - 1.2f) / 0.3f) * Math.PI) : 1;
            DrawTile(c, Slot(0, i, 3, 1), letters[i], fill, pop);
        }
        var button = new SKPoint(Width - 150, 430);
        using (var p = Look.Circle(button.X, button.Y, tap ? 52 : 58)) Look.Shape(c, p, Palette.Orange, 4);
        Glyphs.Bulb(c, button.X, button.Y, 90);
        var approach = Phase(t, 0.2f, 0.6f);
        var finger = new SKPoint(button.X + 120 * (1 - approach), button.Y + 100 * (1 - approach));
        // The finger arrives at 0.8, as the press begins, and stays until 0.4 seconds after the
        // reveal.
        if (t < 1.6f) Scenes.Finger(c, finger, 110);
        Caption(c, revealed ? "A hint puts a letter in its place" : "Stuck? Tap the hint");
    }
}
