using System.Numerics;
using Lintavo.Engine.Core;

namespace Lintavo.UI;

/// <summary>
/// The outer and inner edges of a rectangle or rectangular frame: outer from the element's rect, inner moved in by
/// each side's thickness (left, bottom, right, top); a negative side swaps its two edges so its band lies outside.
/// </summary>
internal readonly struct RectFrameShape
{
    public readonly float L, B, R, T, l, b, r, t;

    public RectFrameShape(RectF rect, Vector4 thickness, bool fill)
    {
        L = rect.X;
        B = rect.Y;
        R = rect.XMax;
        T = rect.YMax;
        if (fill)
        {
            l = b = r = t = 0;
        }
        else
        {
            l = L + thickness.X;
            b = B + thickness.Y;
            r = R - thickness.Z;
            t = T - thickness.W;
        }
        if (thickness.X < 0)
            (L, l) = (l, L);
        if (thickness.Y < 0)
            (B, b) = (b, B);
        if (thickness.Z < 0)
            (R, r) = (r, R);
        if (thickness.W < 0)
            (T, t) = (t, T);
    }

    /// <summary>Strictly inside one of the four bands: the hole and the exact edges let touches through.</summary>
    public bool FrameContains(Vector2 p)
    {
        float x = p.X, y = p.Y;
        if (L < x && x < l && B < y && y < T)
            return true;
        if (l < x && x < r && ((B < y && y < b) || (t < y && y < T)))
            return true;
        return r < x && x < R && B < y && y < T;
    }
}
