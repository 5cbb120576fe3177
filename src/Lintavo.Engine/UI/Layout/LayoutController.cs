using System.Runtime.CompilerServices;
using Lintavo.Engine.Scene;

namespace Lintavo.Engine.UI.Layout;

/// <summary>
/// Base of the components that set rect sizes in the layout pass (groups and size fitters). The pass runs in the
/// late frame phase only when something changed: a marked property, a preferred size, the controller's own size,
/// or its children (added, removed, shown, hidden, reordered or resized by code).
/// </summary>
public abstract class LayoutController : Component
{
    private int _signature;

    internal int Depth;

    /// <summary>Controllers of one object's own size run before those that place its children.</summary>
    internal virtual bool SizesSelf => false;

    /// <summary>Asks for a layout pass at the end of this frame.</summary>
    public void SetDirty() => UiRegistry.MarkLayoutDirty(this);

    internal virtual void CalculateInputHorizontal()
    {
    }

    internal virtual void CalculateInputVertical()
    {
    }

    internal abstract void SetHorizontal();

    internal abstract void SetVertical();

    internal bool HasChanged() => Signature() != _signature;

    internal void Remember() => _signature = Signature();

    protected internal override void OnEnable()
    {
        var reg = UiRegistry.Of(Runtime);
        if (!reg.Controllers.Contains(this))
            reg.Controllers.Add(this);
        reg.LayoutDirty = true;
    }

    protected internal override void OnDisable()
    {
        if (Scene == null)
            return;
        var reg = UiRegistry.Of(Runtime);
        reg.Controllers.Remove(this);
        reg.LayoutDirty = true;
    }

    // Own size plus, in order, each child's identity, visibility and size.
    private int Signature()
    {
        var hash = new HashCode();
        if (RectTransform is { } rt)
            hash.Add(rt.Size);
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            hash.Add(RuntimeHelpers.GetHashCode(child));
            hash.Add(child.GameObject.ActiveSelf);
            if (child is RectTransform crt)
                hash.Add(crt.SizeDelta);
        }
        return hash.ToHashCode();
    }

    protected RectTransform Rect => RectTransform ?? throw new InvalidOperationException($"layout on '{Name}' needs a UI object");
}
