/*
 * Answers size queries by scanning the component list of the rect's object on each call, with
 * nothing cached. The min, preferred and flexible queries share one private search, which lets the
 * highest LayoutPriority decide. Preferred size is then raised to the minimum, so callers can rely
 * on preferred being at least min. The ignore check is a separate scan that looks only at
 * LayoutElement.
 */
using Lintavo.Engine.Scene;

namespace Lintavo.Engine.UI.Layout;

/// <summary>Reads an object's layout sizes from its <see cref="ILayoutElement"/> components (axis 0 = width, 1 = height).</summary>
public static class LayoutUtility
{
    private enum Property
    {
        Min,
        Preferred,
        Flexible,
    }

    public static float GetMinSize(RectTransform rect, int axis) => Get(rect, Property.Min, axis, 0);

    /// <summary>The preferred size, never below the minimum.</summary>
    public static float GetPreferredSize(RectTransform rect, int axis) =>
        MathF.Max(GetMinSize(rect, axis), Get(rect, Property.Preferred, axis, 0));

    public static float GetFlexibleSize(RectTransform rect, int axis) => Get(rect, Property.Flexible, axis, 0);

    public static float GetPreferredWidth(RectTransform rect) => GetPreferredSize(rect, 0);

    public static float GetPreferredHeight(RectTransform rect) => GetPreferredSize(rect, 1);

    /// <summary>True when an enabled <see cref="LayoutElement"/> on the object asks to be left out of its group.</summary>
    public static bool IsIgnored(GameObject go)
    {
        var comps = go.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is LayoutElement { Enabled: true, IgnoreLayout: true, IsDestroyed: false })
                return true;
        }
        return false;
    }

    /// <summary>
    /// Returns the fallback when no live, enabled layout element gives a value of zero or more.
    /// </summary>
    private static float Get(RectTransform rect, Property property, int axis, float fallback)
    {
        var comps = rect.GameObject.Components;
        var best = fallback;
        var bestPriority = int.MinValue;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not ILayoutElement e || !comps[i].Enabled || comps[i].IsDestroyed)
                continue;
            var value = property switch
            {
                Property.Min => axis == 0 ? e.MinWidth : e.MinHeight,
                Property.Preferred => axis == 0 ? e.PreferredWidth : e.PreferredHeight,
                _ => axis == 0 ? e.FlexibleWidth : e.FlexibleHeight,
            };
            // A negative value means "not specified": it is skipped before its priority counts, so
            // it can't hide a lower-priority element.
            if (value < 0)
                continue;
            var priority = e.LayoutPriority;
            // Priority beats size, and size only breaks ties: 50 at priority 1 wins over 80 at
            // priority 0, while at equal priority 80 wins.
            if (priority > bestPriority || (priority == bestPriority && value > best))
            {
                best = value;
                bestPriority = priority;
            }
        }
        return best;
    }
}
