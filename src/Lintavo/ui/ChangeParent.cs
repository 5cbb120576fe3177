using Lintavo.Engine.Scene;

namespace Lintavo.UI;

/// <summary>Lifts an object under another parent for a while (world position kept) and puts it back where it was.</summary>
public sealed class ChangeParent : Component
{
    public RectTransform? oldParent;
    public int oldChildIndex;

    public void SetTempParent(RectTransform p, int idx)
    {
        oldParent = Transform.Parent as RectTransform;
        oldChildIndex = Transform.SiblingIndex;
        Transform.SetParent(p, true);
        Transform.SetSiblingIndex(idx);
    }

    /// <summary>Restores the parent and sibling index the last <see cref="SetTempParent"/> remembered.</summary>
    public void ResetParent()
    {
        Transform.SetParent(oldParent, true);
        Transform.SetSiblingIndex(oldChildIndex);
    }
}
