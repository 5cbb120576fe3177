using System.Numerics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;

namespace Lintavo.UI;

/// <summary>Points of a fly layer: world points become screen points, then local points of the layer's rectangle.</summary>
public static class FlyLayer
{
    /// <summary>The local point (relative to the layer's pivot) of a world point.</summary>
    public static Vector2 ToLocal(RectTransform layer, Vector3 world)
    {
        var screen = RectUtility.WorldToScreenPoint(world);
        return RectUtility.ScreenPointToLocalPointInRectangle(layer, screen, out var local) ? local : Vector2.Zero;
    }

    /// <summary>The local point of a UI element's pivot; false when the element is gone.</summary>
    public static bool TryLocalOf(RectTransform layer, Transform? element, out Vector2 local)
    {
        if (element == null || element.GameObject.IsDestroyed || element.GameObject.IsDestroyPending)
        {
            local = default;
            return false;
        }
        local = ToLocal(layer, element.Position);
        return true;
    }

    /// <summary>Anchors <paramref name="icon"/> on the layer's pivot so that its anchored position is a local point of the layer.</summary>
    public static void Pin(RectTransform icon, RectTransform layer)
    {
        icon.AnchorMin = layer.Pivot;
        icon.AnchorMax = layer.Pivot;
    }
}
