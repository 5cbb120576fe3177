using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;

namespace Lintavo.Engine.UI;

/// <summary>
/// Conversions between screen pixels (origin bottom-left, y up; also the UI's world space) and a rect's local
/// space (reference units relative to its pivot).
/// </summary>
public static class RectUtility
{
    /// <summary>The screen point in <paramref name="rect"/>'s local space; false if the rect's matrix can't be inverted.</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screen, out Vector2 local)
    {
        if (!Matrix4x4.Invert(rect.WorldMatrix, out var inverse))
        {
            local = default;
            return false;
        }
        local = Vector2.Transform(screen, inverse);
        return true;
    }

    /// <summary>A local point of <paramref name="rect"/> in screen pixels.</summary>
    public static Vector2 LocalPointToScreenPoint(RectTransform rect, Vector2 local) => Vector2.Transform(local, rect.WorldMatrix);

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screen) => rect.ContainsWorldPoint(screen);

    /// <summary>A world point in screen pixels; identity for overlay canvases, kept so callers don't rely on it.</summary>
    public static Vector2 WorldToScreenPoint(Vector3 world) => new(world.X, world.Y);

    /// <summary>The rect's four corners in screen pixels: bottom-left, top-left, top-right, bottom-right.</summary>
    public static void GetScreenCorners(RectTransform rect, Span<Vector2> corners)
    {
        Span<Vector3> world = stackalloc Vector3[4];
        rect.GetWorldCorners(world);
        for (var i = 0; i < 4; i++)
            corners[i] = WorldToScreenPoint(world[i]);
    }

    /// <summary>The screen-aligned bounds of the rect in screen pixels.</summary>
    public static RectF GetScreenRect(RectTransform rect) => UiCollector.ScreenBounds(rect);
}
