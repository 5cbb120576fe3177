using System.Numerics;
using Lintavo.Engine.Core;

namespace Lintavo.Engine.UI;

/// <summary>Mesh builders for the image types; every position is in the graphic's rect space.</summary>
internal static class ImageMesh
{
    private const int MaxTiles = 4096;

    /// <summary>Nine-slice; borders are (left, bottom, right, top) in sprite pixels, shrunk when the rect is smaller.</summary>
    public static void Sliced(UiMesh mesh, RectF rect, SpriteUv uv, Vector4 border, Vector2 spriteSize, bool fillCenter, Color32 color)
    {
        Span<float> cuts = stackalloc float[16];
        NineSlice(rect, border, spriteSize, cuts);
        var xs = cuts[..4];
        var ys = cuts[4..8];
        var fx = cuts[8..12];
        var fy = cuts[12..];
        // A 4x4 grid of shared vertices, nine cells of two triangles each.
        var first = mesh.VertexCount;
        for (var j = 0; j < 4; j++)
        {
            for (var i = 0; i < 4; i++)
                mesh.AddVertex(new Vector2(xs[i], ys[j]), uv.At(new Vector2(fx[i], fy[j])), color);
        }
        for (var j = 0; j < 3; j++)
        {
            for (var i = 0; i < 3; i++)
            {
                if (i == 1 && j == 1 && !fillCenter)
                    continue;
                if (xs[i + 1] - xs[i] <= 0 || ys[j + 1] - ys[j] <= 0)
                    continue;
                var a = first + j * 4 + i;
                mesh.AddTriangle(a, a + 4, a + 5);
                mesh.AddTriangle(a, a + 5, a + 1);
            }
        }
    }

    /// <summary>Repeats the sprite at its size from the bottom-left; with borders the frame is sliced and the rest repeats.</summary>
    public static void Tiled(UiMesh mesh, RectF rect, SpriteUv uv, Vector4 border, Vector2 spriteSize, bool fillCenter, Color32 color)
    {
        if (border == Vector4.Zero)
        {
            TileRegion(mesh, rect.Min, rect.Max, Vector2.Zero, Vector2.One, spriteSize, uv, color);
            return;
        }
        Span<float> cuts = stackalloc float[16];
        NineSlice(rect, border, spriteSize, cuts);
        var xs = cuts[..4];
        var ys = cuts[4..8];
        var fx = cuts[8..12];
        var fy = cuts[12..];
        var centreTile = new Vector2(spriteSize.X - border.X - border.Z, spriteSize.Y - border.Y - border.W);
        for (var j = 0; j < 3; j++)
        {
            for (var i = 0; i < 3; i++)
            {
                if (i == 1 && j == 1 && !fillCenter)
                    continue;
                var min = new Vector2(xs[i], ys[j]);
                var max = new Vector2(xs[i + 1], ys[j + 1]);
                if (max.X - min.X <= 0 || max.Y - min.Y <= 0)
                    continue;
                // Corners keep one piece; edges repeat along their length; the centre repeats both ways.
                var tile = new Vector2(i == 1 ? centreTile.X : max.X - min.X, j == 1 ? centreTile.Y : max.Y - min.Y);
                TileRegion(mesh, min, max, new Vector2(fx[i], fy[j]), new Vector2(fx[i + 1], fy[j + 1]), tile, uv, color);
            }
        }
    }

    public static void Filled(UiMesh mesh, RectF rect, SpriteUv uv, FillMethod method, int origin, float amount, bool clockwise, Color32 color)
    {
        if (amount <= 0f || rect.Width <= 0 || rect.Height <= 0)
            return;
        switch (method)
        {
            case FillMethod.Horizontal:
            {
                var f0 = origin == 1 ? 1 - amount : 0;
                var f1 = origin == 1 ? 1 : amount;
                mesh.AddRect(new Vector2(rect.X + rect.Width * f0, rect.Y), new Vector2(rect.X + rect.Width * f1, rect.YMax),
                    uv.At(new Vector2(f0, 0)), uv.At(new Vector2(f1, 1)), color);
                break;
            }
            case FillMethod.Vertical:
            {
                var f0 = origin == 1 ? 1 - amount : 0;
                var f1 = origin == 1 ? 1 : amount;
                mesh.AddRect(new Vector2(rect.X, rect.Y + rect.Height * f0), new Vector2(rect.XMax, rect.Y + rect.Height * f1),
                    uv.At(new Vector2(0, f0)), uv.At(new Vector2(1, f1)), color);
                break;
            }
            default:
                RadialFill.Build(mesh, rect, uv, method, origin, amount, clockwise, color);
                break;
        }
    }

    // Positions (x then y) and sprite fractions (x then y) of a nine-slice's four cuts per axis.
    private static void NineSlice(RectF rect, Vector4 border, Vector2 spriteSize, Span<float> cuts)
    {
        Cuts(rect.X, rect.Width, border.X, border.Z, spriteSize.X, cuts[..4], cuts[8..12]);
        Cuts(rect.Y, rect.Height, border.Y, border.W, spriteSize.Y, cuts[4..8], cuts[12..]);
    }

    // Cut positions and sprite fractions along one axis for a nine-slice.
    private static void Cuts(float start, float length, float lowBorder, float highBorder, float spriteLength, Span<float> pos, Span<float> frac)
    {
        var low = lowBorder;
        var high = highBorder;
        if (low + high > length && low + high > 0)
        {
            var shrink = length / (low + high);
            low *= shrink;
            high *= shrink;
        }
        pos[0] = start;
        pos[1] = start + low;
        pos[2] = start + length - high;
        pos[3] = start + length;
        var s = spriteLength > 0 ? spriteLength : 1;
        frac[0] = 0;
        frac[1] = lowBorder / s;
        frac[2] = 1 - highBorder / s;
        frac[3] = 1;
    }

    private static void TileRegion(UiMesh mesh, Vector2 min, Vector2 max, Vector2 fracMin, Vector2 fracMax, Vector2 tile, SpriteUv uv, Color32 color)
    {
        var size = max - min;
        if (tile.X <= 0) tile.X = size.X;
        if (tile.Y <= 0) tile.Y = size.Y;
        // A tiny sprite over a huge rect would make millions of quads; grow the tile instead.
        var count = MathF.Ceiling(size.X / tile.X) * MathF.Ceiling(size.Y / tile.Y);
        if (count > MaxTiles)
            tile *= MathF.Sqrt(count / MaxTiles);
        for (var y = min.Y; y < max.Y - 1e-4f; y += tile.Y)
        {
            var y1 = MathF.Min(y + tile.Y, max.Y);
            var fy1 = fracMin.Y + (fracMax.Y - fracMin.Y) * ((y1 - y) / tile.Y);
            for (var x = min.X; x < max.X - 1e-4f; x += tile.X)
            {
                var x1 = MathF.Min(x + tile.X, max.X);
                var fx1 = fracMin.X + (fracMax.X - fracMin.X) * ((x1 - x) / tile.X);
                mesh.AddRect(new Vector2(x, y), new Vector2(x1, y1), uv.At(fracMin), uv.At(new Vector2(fx1, fy1)), color);
            }
        }
    }
}
