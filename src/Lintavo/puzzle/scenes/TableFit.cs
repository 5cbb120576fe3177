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
    /// <summary>
    /// The table's top edge under the screen's centre at least, in reference units: its picture's wooden edge then
    /// stands just above the wheel's bowl, which is raised clear of the ad banner.
    /// </summary>
    public float TopBelowCentre = 150;

    /// <summary>The table picture's proportions, as shown at the reference shape before the wheel was raised.</summary>
    public Vector2 BaseSize = new(1080, 780);

    public static Vector2 SizeFor(float screenHeight, float topBelowCentre, Vector2 baseSize)
    {
        var height = Math.Max(screenHeight / 2 - topBelowCentre, 0f);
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
