using SkiaSharp;

namespace Lintavo.Content.Art;

/// <summary>
/// The level-complete cups' face animations: three cups of eight frames each, as "UISprites/Arrays/cupSprites_{i}"
/// (cup c's frames are 8c to 8c + 7). Each face opens neutral, blinks on frames 2 and 3, and its smile grows into the
/// cup's own mood: 0 pleased, 1 delighted (it laughs, then settles into cup 0's smile), 2 a wink. The last frames are
/// the faces of the cups at rest, so the still cup that follows shows the same face.
/// </summary>
internal static class CupFaceArt
{
    public const int Cups = 3, FramesPerCup = 8;

    /// <summary>Adds the 24 frames to the sprite-array atlas.</summary>
    public static void AddTo(AtlasBuilder a)
    {
        for (var cup = 0; cup < Cups; cup++)
            for (var f = 0; f < FramesPerCup; f++)
                a.Add(ArtPaths.ArraySprite("cupSprites", cup * FramesPerCup + f), Frame(cup, f));
    }

    public static SKBitmap Frame(int cup, int frame, int size = 128) =>
        cup == 1 && frame == FramesPerCup - 1 ? Frame(0, frame, size) : Draw(cup, frame, size);

    private static SKBitmap Draw(int cup, int frame, int size) => Look.Picture(size, size, c =>
    {
        var s = (float)size;
        var t = Math.Clamp((frame - 1) / (FramesPerCup - 2f), 0f, 1f);
        using var ink = Look.Solid(new SKColor(0x3A, 0x28, 0x20));
        using var line = Look.Stroke(new SKColor(0x3A, 0x28, 0x20), s * 0.06f);
        var blink = frame is 2 or 3;
        Eye(c, s * 0.3f, s * 0.38f, s, blink || (cup == 1 && frame >= 6), ink, line);
        Eye(c, s * 0.7f, s * 0.38f, s, blink || (cup == 2 && frame >= 6), ink, line);
        using var blush = Look.Solid(new SKColor(0xFF, 0x80, 0x90, (byte)(60 + 60 * t)));
        c.DrawOval(new SKRect(s * 0.1f, s * 0.5f, s * 0.26f, s * 0.6f), blush);
        c.DrawOval(new SKRect(s * 0.74f, s * 0.5f, s * 0.9f, s * 0.6f), blush);
        // The mouth bends from a flat line to the cup's smile; the delighted cup opens it at the end.
        var bend = s * (cup == 1 ? 0.16f : 0.11f) * t;
        using var mouth = new SKPath();
        mouth.MoveTo(s * 0.36f, s * 0.64f);
        mouth.QuadTo(s * 0.5f, s * 0.64f + bend * 2, s * 0.64f, s * 0.64f);
        if (cup == 1 && frame >= 5)
        {
            mouth.Close();
            c.DrawPath(mouth, ink);
        }
        else
            c.DrawPath(mouth, line);
    });

    private static void Eye(SKCanvas c, float x, float y, float s, bool closed, SKPaint ink, SKPaint line)
    {
        if (closed)
        {
            c.DrawArc(new SKRect(x - s * 0.08f, y - s * 0.04f, x + s * 0.08f, y + s * 0.08f), 180, 180, false, line);
            return;
        }
        c.DrawOval(new SKRect(x - s * 0.06f, y - s * 0.08f, x + s * 0.06f, y + s * 0.08f), ink);
        using var white = Look.Solid(SKColors.White);
        c.DrawCircle(x + s * 0.02f, y - s * 0.04f, s * 0.025f, white);
    }
}
