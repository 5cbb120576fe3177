using System.Numerics;
using Lintavo.Engine.Core;

namespace Lintavo.Engine.Scene;

/// <summary>
/// A UI transform laid out inside its parent's rectangle. <see cref="AnchorMin"/>/<see cref="AnchorMax"/> are
/// fractions (0..1, bottom-left origin) of the parent rectangle; when they differ on an axis the rectangle stretches
/// with the parent and <see cref="SizeDelta"/> is the size beyond the anchors' span. <see cref="AnchoredPosition"/> is
/// the pivot's offset from the anchor point (the anchors' corner blended by the pivot). Units are the canvas's
/// reference units; y points up. A parent that is not a rect (or none) counts as a zero-size rectangle at its origin.
/// </summary>
public class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100, 100);
    private float _z;
    private Vector2 _size;
    private bool _sizeDirty = true;

    public Vector2 AnchorMin { get => _anchorMin; set { _anchorMin = value; MarkDirty(); } }
    public Vector2 AnchorMax { get => _anchorMax; set { _anchorMax = value; MarkDirty(); } }
    public Vector2 Pivot { get => _pivot; set { _pivot = value; MarkDirty(); } }
    public Vector2 AnchoredPosition { get => _anchoredPosition; set { _anchoredPosition = value; MarkDirty(); } }
    public Vector2 SizeDelta { get => _sizeDelta; set { _sizeDelta = value; MarkDirty(); } }

    /// <summary>The rectangle in local space, relative to the pivot.</summary>
    public RectF Rect
    {
        get
        {
            var size = Size;
            return new RectF(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The laid-out size: the anchors' span of the parent plus <see cref="SizeDelta"/>.</summary>
    public Vector2 Size
    {
        get
        {
            if (_sizeDirty)
            {
                _size = (_anchorMax - _anchorMin) * ParentSize() + _sizeDelta;
                _sizeDirty = false;
            }
            return _size;
        }
    }

    /// <summary>Sets the size along one axis keeping the anchors (0 = horizontal, 1 = vertical).</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var span = (_anchorMax - _anchorMin) * ParentSize();
        SizeDelta = axis == 0 ? _sizeDelta with { X = size - span.X } : _sizeDelta with { Y = size - span.Y };
    }

    /// <summary>Stretches to fill the parent exactly (anchors 0..1, zero offsets).</summary>
    public void StretchToParent()
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _anchoredPosition = Vector2.Zero;
        _sizeDelta = Vector2.Zero;
        MarkDirty();
    }

    /// <summary>Offset of the rectangle's bottom-left corner from the anchors' bottom-left corner.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var offsetMax = OffsetMax;
            _sizeDelta = offsetMax - value;
            _anchoredPosition = value + _sizeDelta * _pivot;
            MarkDirty();
        }
    }

    /// <summary>Offset of the rectangle's top-right corner from the anchors' top-right corner.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var offsetMin = OffsetMin;
            _sizeDelta = value - offsetMin;
            _anchoredPosition = offsetMin + _sizeDelta * _pivot;
            MarkDirty();
        }
    }

    /// <summary>The four corners in world (canvas) space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var r = Rect;
        var m = WorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(r.X, r.Y, 0), m);
        corners[1] = Vector3.Transform(new Vector3(r.X, r.YMax, 0), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.Y, 0), m);
    }

    /// <summary>True when a world-space point lies inside the rectangle (rotation and scale included).</summary>
    public bool ContainsWorldPoint(Vector2 world)
    {
        if (!Matrix4x4.Invert(WorldMatrix, out var inverse))
            return false;
        var local = Vector3.Transform(new Vector3(world, 0), inverse);
        return Rect.Contains(new Vector2(local.X, local.Y));
    }

    protected override Vector3 GetLocalPosition()
    {
        var parent = Parent as RectTransform;
        if (parent == null)
            return new Vector3(_anchoredPosition, _z);
        var parentRect = parent.Rect;
        var anchorMinPos = parentRect.Min + _anchorMin * parentRect.Size;
        var anchorMaxPos = parentRect.Min + _anchorMax * parentRect.Size;
        var reference = anchorMinPos + (anchorMaxPos - anchorMinPos) * _pivot;
        return new Vector3(reference + _anchoredPosition, _z);
    }

    protected override void SetLocalPosition(Vector3 value)
    {
        var current = GetLocalPosition();
        _anchoredPosition += new Vector2(value.X - current.X, value.Y - current.Y);
        _z = value.Z;
        MarkDirty();
    }

    protected override void OnWorldDirty() => _sizeDirty = true;

    private Vector2 ParentSize() => Parent is RectTransform parent ? parent.Size : Vector2.Zero;
}
