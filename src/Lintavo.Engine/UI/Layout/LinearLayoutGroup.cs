/*
 * Works in two passes per axis. The calculate pass sums or maximises the children's sizes and
 * stores the totals through SetLayoutInput; the set pass reads those totals back and places the
 * children, so it must run after the calculate pass of the same axis. Both passes get child sizes
 * from Sizes, which keeps measuring and placing in agreement. Whether an axis runs along or across
 * the group decides which of two branches each pass takes.
 */
namespace Lintavo.Engine.UI.Layout;

/// <summary>
/// Shared logic of the horizontal and vertical groups. Along the main axis children sit one after another with
/// <see cref="Spacing"/>; sizes run from min towards preferred as room allows, then flexible children share what is
/// left. With "control child size" the group sets the children's sizes from their layout sizes; otherwise it only
/// positions them. "Force expand" gives every child a flexible weight of at least 1.
/// </summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    private float _spacing;
    private bool _controlWidth, _controlHeight;
    private bool _expandWidth = true, _expandHeight = true;

    public float Spacing { get => _spacing; set { _spacing = value; SetDirty(); } }
    public bool ChildControlWidth { get => _controlWidth; set { _controlWidth = value; SetDirty(); } }
    public bool ChildControlHeight { get => _controlHeight; set { _controlHeight = value; SetDirty(); } }
    public bool ChildForceExpandWidth { get => _expandWidth; set { _expandWidth = value; SetDirty(); } }
    public bool ChildForceExpandHeight { get => _expandHeight; set { _expandHeight = value; SetDirty(); } }

    protected abstract bool IsVertical { get; }

    internal override void CalculateInputHorizontal()
    {
        base.CalculateInputHorizontal();
        CalculateAlong(0);
    }

    internal override void CalculateInputVertical() => CalculateAlong(1);

    internal override void SetHorizontal() => SetAlong(0);

    internal override void SetVertical() => SetAlong(1);

    private bool Controls(int axis) => axis == 0 ? _controlWidth : _controlHeight;

    private bool Expands(int axis) => axis == 0 ? _expandWidth : _expandHeight;

    // True when the axis runs across the group's direction (height in a horizontal group).
    private bool Across(int axis) => IsVertical ^ (axis == 1);

    private void CalculateAlong(int axis)
    {
        var padding = PaddingOn(axis);
        // Padding is the starting value, so a group without children still asks for its padding.
        float totalMin = padding, totalPreferred = padding, totalFlexible = 0;
        var across = Across(axis);
        foreach (var child in Children)
        {
            Sizes(child, axis, out var min, out var preferred, out var flexible);
            if (across)
            {
                // Across the group the children overlap in range, so the largest one decides
                // instead of the sum.
                totalMin = MathF.Max(min + padding, totalMin);
                totalPreferred = MathF.Max(preferred + padding, totalPreferred);
                totalFlexible = MathF.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + _spacing;
                totalPreferred += preferred + _spacing;
                totalFlexible += flexible;
            }
        }
        // The loop added a gap after every child, but gaps lie only between them. Three children
        // of 10 with spacing 5 give 45, less 5 is 40.
        if (!across && Children.Count > 0)
        {
            totalMin -= _spacing;
            totalPreferred -= _spacing;
        }
        SetLayoutInput(totalMin, MathF.Max(totalMin, totalPreferred), totalFlexible, axis);
    }

    private void SetAlong(int axis)
    {
        var size = Rect.Size[axis];
        var control = Controls(axis);
        var alignment = AlignmentOn(axis);
        if (Across(axis))
        {
            var inner = size - PaddingOn(axis);
            foreach (var child in Children)
            {
                Sizes(child, axis, out var min, out var preferred, out var flexible);
                // A child with flexible weight may fill the inner space, others stop at preferred.
                // With size 100 and padding 10, a child of min 20 and preferred 50 gets 50, or 90
                // if it is flexible.
                var required = Math.Clamp(inner, min, flexible > 0 ? size : preferred);
                var start = StartOffset(axis, required);
                if (control)
                    Place(child, axis, start, required);
                else
                    PlaceKeepingSize(child, axis, start + (required - child.SizeDelta[axis]) * alignment);
            }
            return;
        }
        var pos = axis == 0 ? Padding.Left : Padding.Top;
        var flexibleShare = 0f;
        // Room beyond the preferred total goes to flexible children by weight: size 300, preferred
        // 200 and weights 1 and 3 give a share of 25, so 25 and 75 extra. Without any weight the
        // block keeps its size and is shifted as a whole; padding is taken off because StartOffset
        // is given the size without it, as in the branch above.
        var surplus = size - TotalPreferred(axis);
        if (surplus > 0)
        {
            if (TotalFlexible(axis) == 0)
                pos = StartOffset(axis, TotalPreferred(axis) - PaddingOn(axis));
            else
                flexibleShare = surplus / TotalFlexible(axis);
        }
        // Fraction of the way from min to preferred, the same for all children: min 100, preferred
        // 200 and size 150 give 0.5. The test avoids dividing by zero when the totals are equal.
        // Below the min total it stays 0, so children keep their min and run past the group's end.
        var minToPreferred = 0f;
        if (TotalMin(axis) != TotalPreferred(axis))
            minToPreferred = Math.Clamp((size - TotalMin(axis)) / (TotalPreferred(axis) - TotalMin(axis)), 0f, 1f);
        foreach (var child in Children)
        {
            Sizes(child, axis, out var min, out var preferred, out var flexible);
            var childSize = min + (preferred - min) * minToPreferred + flexible * flexibleShare;
            if (control)
                Place(child, axis, pos, childSize);
            else
                PlaceKeepingSize(child, axis, pos + (childSize - child.SizeDelta[axis]) * alignment);
            // Advances by the computed slot, even when an uncontrolled child keeps a different
            // size inside it.
            pos += childSize + _spacing;
        }
    }

    /// <summary>
    /// For an uncontrolled axis the child's present size serves as both min and preferred, so it
    /// neither shrinks nor grows. Force expand still gives it a weight, which widens its slot but
    /// not the child.
    /// </summary>
    private void Sizes(Scene.RectTransform child, int axis, out float min, out float preferred, out float flexible)
    {
        if (!Controls(axis))
        {
            min = child.SizeDelta[axis];
            preferred = min;
            flexible = 0;
        }
        else
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        if (Expands(axis))
            flexible = MathF.Max(flexible, 1);
    }
}
