using System.Numerics;

namespace Lintavo.UI;

/// <summary>Adjusts one element on notch phones; the shop and the older skin list read its results.</summary>
public sealed class IPhoneXSide : TypedScreenSide<IPhoneXSide.SideType>
{
    public enum SideType
    {
        Bottom_Height = 0,
        Top_Height = 1,
        Top_Position = 2,
        Bottom_Position = 3,
        Top_Position_Height = 4,
        Scale_XY = 5,
        Top_Position_Double = 6,
    }

    protected override bool Applies() => ScreenShape.NotchApplies();

    /// <summary>The move distance on a notch phone, else 0.</summary>
    public int Distance => Applies() ? moveDistance : 0;

    /// <summary>The scale factor on a notch phone, else 1.</summary>
    public float ScaleDistance => Applies() ? scaleDistance : 1f;

    /// <summary>Applies the adjustment, then the element's size.</summary>
    public Vector2 GetNewSize()
    {
        Adapt();
        return RectTransform?.Size ?? Vector2.Zero;
    }

    /// <summary>Applies the adjustment, then the element's local position.</summary>
    public Vector3 GetNewPosition()
    {
        Adapt();
        return Transform.LocalPosition;
    }
}
