using System.Numerics;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Rendering;

namespace Lintavo.Engine.Raylib;

/// <summary>
/// Where a frame's visible drawing starts: at the last picture that covers the whole window with opaque pixels (a
/// screen's background), outside any clip. What the list draws before it never shows, so the software rasterizer
/// need not fill it: a screen's background over another's is one full-window layer, not two.
/// </summary>
internal static class OpaqueCover
{
    /// <summary>
    /// The index of the first command worth drawing: that of the last unclipped one-quad draw of an opaque texture,
    /// untinted alpha, whose axis-aligned rectangle covers <paramref name="window"/>; 0 when there is none.
    /// </summary>
    public static int FirstShown(DrawList list, Vector2 window, Func<Texture2D, bool> opaque)
    {
        var commands = list.Commands;
        var vertices = list.Vertices;
        var indices = list.Indices;
        // From the end back, so only the last cover is asked about (asking uploads the texture if it is new).
        var depth = 0;
        for (var i = commands.Length - 1; i > 0; i--)
        {
            ref readonly var c = ref commands[i];
            if (c.Kind == DrawCommandKind.PopClip)
                depth++;
            else if (c.Kind == DrawCommandKind.PushClip)
                depth = Math.Max(0, depth - 1);
            else if (depth == 0 && c.Kind == DrawCommandKind.Triangles && c.Texture != null && c.Count == 6 &&
                     c.First + 6 <= indices.Length && Covers(vertices, indices.Slice(c.First, 6), window) && opaque(c.Texture))
                return i;
        }
        return 0;
    }

    private static bool Covers(ReadOnlySpan<UiVertex> vertices, ReadOnlySpan<int> quad, Vector2 window)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var index in quad)
        {
            if ((uint)index >= (uint)vertices.Length || vertices[index].Color.A != 255)
                return false;
            var p = vertices[index].Position;
            (x0, y0, x1, y1) = (MathF.Min(x0, p.X), MathF.Min(y0, p.Y), MathF.Max(x1, p.X), MathF.Max(y1, p.Y));
        }
        if (x0 > 0 || y0 > 0 || x1 < window.X || y1 < window.Y)
            return false;
        // Axis-aligned: every corner sits on the rectangle's corners (a turned quad's box may cover what it does not).
        foreach (var index in quad)
        {
            var p = vertices[index].Position;
            if ((p.X != x0 && p.X != x1) || (p.Y != y0 && p.Y != y1))
                return false;
        }
        return true;
    }
}
