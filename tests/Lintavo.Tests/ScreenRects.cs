using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;

namespace Lintavo.Tests;

/// <summary>Where a UI rectangle lands on the window (pixels, y up), for tests of what overlaps what.</summary>
public static class ScreenRects
{
    public static RectF World(RectTransform r)
    {
        Span<System.Numerics.Vector3> c = stackalloc System.Numerics.Vector3[4];
        r.GetWorldCorners(c);
        return new RectF(c[0].X, c[0].Y, c[2].X - c[0].X, c[2].Y - c[0].Y);
    }

    /// <summary>Where a sliding control stands once it has come in, whether or not it is in now.</summary>
    public static RectF Home(GameObject control)
    {
        var rt = control.RectTransform!;
        if (control.GetComponent<Lintavo.UI.ButtonMoveAnim>() is not { blnIsInit: true } move)
            return World(rt);
        var now = rt.LocalPosition;
        rt.LocalPosition = move.oldPos;
        var r = World(rt);
        rt.LocalPosition = now;
        return r;
    }

    /// <summary>Whether <paramref name="inner"/> lies within <paramref name="outer"/>, give or take half a pixel.</summary>
    public static bool Inside(RectF inner, RectF outer) =>
        inner.X >= outer.X - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.Y >= outer.Y - 0.5f && inner.YMax <= outer.YMax + 0.5f;
}
