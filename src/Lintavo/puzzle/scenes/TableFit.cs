using System.Numerics;
using Lintavo.Engine.Scene;

namespace Lintavo.Puzzle.Scenes;

/// <summary>
/// Keeps the wooden table under the wheel on any window shape: standing on the screen's bottom edge, it reaches up
/// to <see cref="TopBelowCentre"/> under the screen's centre (where the wheel's bowl begins) at least, growing with
/// a window taller than the reference shape and widening with it so that its picture keeps its proportions.
/// </summary>
public sealed class TableFit : Component
{
    /// <summary>The table's top edge under the screen's centre at the reference shape, in reference units.</summary>
    public float TopBelowCentre = 180;

    /// <summary>The table's size at the reference shape.</summary>
    public Vector2 BaseSize = new(1080, 780);

    public static Vector2 SizeFor(float screenHeight, float topBelowCentre, Vector2 baseSize)
    {
        var height = Math.Max(baseSize.Y, screenHeight / 2 - topBelowCentre);
        return new Vector2(baseSize.X * height / baseSize.Y, height);
    }

    protected override void OnLateUpdate()
    {
        if (RectTransform is not { Parent: RectTransform parent } rect)
            return;
        var size = SizeFor(parent.Rect.Height, TopBelowCentre, BaseSize);
        if (rect.SizeDelta != size)
            rect.SizeDelta = size;
    }
}
