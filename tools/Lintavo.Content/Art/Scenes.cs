using SkiaSharp;

namespace Lintavo.Content.Art;

/// <summary>Small drawn scenes of the game (wheel, board, jar) used by help pages and help videos.</summary>
internal static class Scenes
{
    /// <summary>Wheel letters round a disc; selected letters are orange and joined by the swipe line.</summary>
    public static SKPoint[] Wheel(SKCanvas c, float cx, float cy, float r, string letters, IReadOnlyList<int> selected, SKPoint? finger = null)
    {
        using (var disc = Look.Circle(cx, cy, r))
            Look.Shape(c, disc, new Fill(new SKColor(255, 255, 255, 170), new SKColor(235, 244, 255, 150), new SKColor(255, 255, 255, 230)), r * 0.02f, gloss: false);
        var pts = new SKPoint[letters.Length];
        for (var i = 0; i < letters.Length; i++)
        {
            var a = -Math.PI / 2 + 2 * Math.PI * i / letters.Length;
            pts[i] = new SKPoint(cx + (float)(r * 0.62 * Math.Cos(a)), cy + (float)(r * 0.62 * Math.Sin(a)));
        }
        if (selected.Count > 0)
        {
            using var line = Look.Stroke(Palette.Orange.Bottom, r * 0.07f);
            using var path = new SKPath();
            path.MoveTo(pts[selected[0]]);
            foreach (var i in selected.Skip(1)) path.LineTo(pts[i]);
            if (finger is { } f) path.LineTo(f);
            c.DrawPath(path, line);
        }
        for (var i = 0; i < letters.Length; i++)
        {
            var on = selected.Contains(i);
            using var back = Look.Circle(pts[i].X, pts[i].Y, r * 0.22f);
            Look.Shape(c, back, on ? Palette.Orange : Palette.Tile, r * 0.015f);
            Look.Text(c, letters[i].ToString(), pts[i].X, pts[i].Y, r * 0.26f, on ? SKColors.White : Palette.Ink);
        }
        return pts;
    }

    /// <summary>A row of board cells; letters shown where the text has a letter, blanks where it has a space.</summary>
    public static void Cells(SKCanvas c, float x, float y, float cell, string shown, Fill? fill = null, int down = 0)
    {
        for (var i = 0; i < shown.Length; i++)
        {
            var (cx, cy) = down != 0 ? (x, y + i * cell * 1.08f) : (x + i * cell * 1.08f, y);
            var letter = shown[i];
            using var tile = Look.RoundRect(new SKRect(cx, cy, cx + cell, cy + cell), cell * 0.2f);
            Look.Shape(c, tile, letter == ' ' ? PuzzleArt.EmptyCell : fill ?? Palette.Found, cell * 0.04f, gloss: letter != ' ');
            if (letter != ' ') Look.Text(c, letter.ToString(), cx + cell / 2, cy + cell / 2, cell * 0.6f, Palette.Ink);
        }
    }

    /// <summary>A sky-blue card that help pages and video frames are drawn on.</summary>
    public static void Card(SKCanvas c, int w, int h)
    {
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h), [new SKColor(0x6F, 0xC3, 0xFF), new SKColor(0xC8, 0xEC, 0xFF)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        c.DrawRect(0, 0, w, h, paint);
        Backdrop.Cloud(c, w * 0.15f, h * 0.12f, w * 0.1f);
        Backdrop.Cloud(c, w * 0.85f, h * 0.2f, w * 0.08f);
    }

    /// <summary>A fingertip marker where the player touches.</summary>
    public static void Finger(SKCanvas c, SKPoint p, float s)
    {
        using var hand = PuzzleArt.Hand();
        var scale = s / 128f;
        c.Save();
        c.Translate(p.X - 40 * scale, p.Y - 12 * scale);
        c.Scale(scale);
        c.DrawBitmap(hand, 0, 0);
        c.Restore();
    }
}
