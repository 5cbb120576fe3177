using System.Numerics;
using Lintavo.Engine.Scene;

namespace Lintavo.UI;

/// <summary>Adjusts one element on pad-shaped screens (height / width below 1.7).</summary>
public sealed class IPadSide : TypedScreenSide<IPadSide.SideType>
{
    public enum SideType
    {
        Bottom_Height = 0,
        Top_Height = 1,
        Top_Position = 2,
        Bottom_Position = 3,
        Top_Position_Height = 4,
        Scale_XY = 5,
        Y_pos_Y_Scale = 6,
    }

    protected override bool Applies() => ScreenShape.PadApplies();

    // Moved up by m and m shorter; the height is taken from the base size so a second application changes nothing.
    protected override void SpecialAdjust(RectTransform rt, int m)
    {
        rt.LocalPosition = oldPosition + new Vector3(0, m, 0);
        rt.SetSizeWithCurrentAnchors(1, oldSize.Y - m);
    }
}
