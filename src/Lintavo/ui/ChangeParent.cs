using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;

namespace Lintavo.UI;

/// <summary>Lifts an object under another parent for a while (world position kept) and puts it back where it was.</summary>
public sealed class ChangeParent : Component
{
    public RectTransform? oldParent;
    public int oldChildIndex;

    private bool _held;
    private bool _heldTint;

    // The sibling that followed it: several controls lifted from one parent come back each in its own place,
    // in whatever order they are put back.
    private Transform? _nextSibling;

    public void SetTempParent(RectTransform p, int idx)
    {
        oldParent = Transform.Parent as RectTransform;
        oldChildIndex = Transform.SiblingIndex;
        _nextSibling = oldParent != null && oldChildIndex + 1 < oldParent.ChildCount ? oldParent.GetChild(oldChildIndex + 1) : null;
        Transform.SetParent(p, true);
        Transform.SetSiblingIndex(idx);
    }

    /// <summary>
    /// Makes the lifted button unusable while it keeps its own look: a lesson points at it, so it must not show
    /// greyed out the way a disabled button does. Whoever restores the button makes it usable again.
    /// </summary>
    public void HoldButton()
    {
        if (GetComponent<Button>() is not { } b)
            return;
        if (!_held)
            _heldTint = b.ColorTint;
        _held = true;
        b.ColorTint = false;
        b.Interactable = false;
        if (b.TargetGraphic != null)
            b.TargetGraphic.TransitionTint = Color.White;
    }

    /// <summary>Restores the parent and sibling index the last <see cref="SetTempParent"/> remembered.</summary>
    public void ResetParent()
    {
        Transform.SetParent(oldParent, true);
        if (_nextSibling != null && oldParent != null && _nextSibling.Parent == oldParent)
            Transform.SetSiblingIndex(_nextSibling.SiblingIndex);
        else
            Transform.SetSiblingIndex(oldChildIndex);
        _nextSibling = null;
        if (_held && GetComponent<Button>() is { } b)
            b.ColorTint = _heldTint;
        _held = false;
    }
}
