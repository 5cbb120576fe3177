using System.Numerics;
using Lintavo.Engine.Scene;

namespace Lintavo.Engine.UI.Layout;

/// <summary>
/// Base of the groups that place their active children (those not ignoring layout). Children are anchored to the
/// group's top-left and positioned from there; positions along y are measured downwards from the top padding.
/// The group answers its own min/preferred/flexible sizes from its children.
/// </summary>
public abstract class LayoutGroup : LayoutController, ILayoutElement
{
    private RectOffset _padding;
    private TextAnchor _childAlignment = TextAnchor.UpperLeft;
    private Vector2 _totalMin, _totalPreferred, _totalFlexible;

    protected readonly List<RectTransform> Children = [];

    public RectOffset Padding { get => _padding; set { _padding = value; SetDirty(); } }
    public TextAnchor ChildAlignment { get => _childAlignment; set { _childAlignment = value; SetDirty(); } }

    public float MinWidth => _totalMin.X;
    public float PreferredWidth => _totalPreferred.X;
    public float FlexibleWidth => _totalFlexible.X;
    public float MinHeight => _totalMin.Y;
    public float PreferredHeight => _totalPreferred.Y;
    public float FlexibleHeight => _totalFlexible.Y;
    public int LayoutPriority => 0;

    internal override void CalculateInputHorizontal()
    {
        Children.Clear();
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            if (t.GetChild(i) is RectTransform rt && rt.GameObject.ActiveSelf && !LayoutUtility.IsIgnored(rt.GameObject))
                Children.Add(rt);
        }
    }

    protected void SetLayoutInput(float min, float preferred, float flexible, int axis)
    {
        if (axis == 0)
        {
            _totalMin.X = min;
            _totalPreferred.X = preferred;
            _totalFlexible.X = flexible;
        }
        else
        {
            _totalMin.Y = min;
            _totalPreferred.Y = preferred;
            _totalFlexible.Y = flexible;
        }
    }

    protected float TotalMin(int axis) => axis == 0 ? _totalMin.X : _totalMin.Y;
    protected float TotalPreferred(int axis) => axis == 0 ? _totalPreferred.X : _totalPreferred.Y;
    protected float TotalFlexible(int axis) => axis == 0 ? _totalFlexible.X : _totalFlexible.Y;

    protected float PaddingOn(int axis) => axis == 0 ? _padding.Horizontal : _padding.Vertical;

    /// <summary>0, 0.5 or 1: where along the axis the children sit (axis 1 counts from the top).</summary>
    protected float AlignmentOn(int axis) => axis == 0 ? (int)_childAlignment % 3 * 0.5f : (int)_childAlignment / 3 * 0.5f;

    /// <summary>Where a block of <paramref name="required"/> units (padding excluded) starts along the axis.</summary>
    protected float StartOffset(int axis, float required)
    {
        var surplus = Rect.Size[axis] - (required + PaddingOn(axis));
        return (axis == 0 ? _padding.Left : _padding.Top) + surplus * AlignmentOn(axis);
    }

    /// <summary>Places a child at <paramref name="pos"/> (from the left, or down from the top) and sets its size.</summary>
    protected static void Place(RectTransform child, int axis, float pos, float size)
    {
        Anchor(child);
        var sd = child.SizeDelta;
        sd = axis == 0 ? sd with { X = size } : sd with { Y = size };
        if (child.SizeDelta != sd)
            child.SizeDelta = sd;
        PlaceKeepingSize(child, axis, pos);
    }

    /// <summary>Places a child without touching its size.</summary>
    protected static void PlaceKeepingSize(RectTransform child, int axis, float pos)
    {
        Anchor(child);
        var size = child.SizeDelta[axis];
        var ap = child.AnchoredPosition;
        ap = axis == 0 ? ap with { X = pos + size * child.Pivot.X } : ap with { Y = -pos - size * (1 - child.Pivot.Y) };
        if (child.AnchoredPosition != ap)
            child.AnchoredPosition = ap;
    }

    private static void Anchor(RectTransform child)
    {
        var topLeft = new Vector2(0, 1);
        if (child.AnchorMin != topLeft)
            child.AnchorMin = topLeft;
        if (child.AnchorMax != topLeft)
            child.AnchorMax = topLeft;
    }
}
