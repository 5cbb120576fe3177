/*
 * Polls the button's interactable flag every update and calls onInteractableChange when it differs
 * from the last value seen. OnStart takes the current flag as the baseline without reporting it,
 * so listeners must read the starting state themselves.
 */
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;

namespace Lintavo.UI;

/// <summary>Watches a button's interactable flag and reports each change (and the last seen flag at every enable).</summary>
public sealed class ButtonUpdate : Component
{
    public delegate void OnInteractableChange(bool bln);

    public Button? button;
    public OnInteractableChange? onInteractableChange;
    public bool blnInterable = true;

    protected override void OnCreate() => button = GetComponent<Button>();

    protected override void OnStart()
    {
        if (button != null)
            blnInterable = button.Interactable;
    }

    protected override void OnEnable() => onInteractableChange?.Invoke(blnInterable);

    protected override void OnUpdate()
    {
        if (button == null || button.Interactable == blnInterable)
            return;
        // Stored before the callback, so if the handler flips the flag again, the next update sees
        // a difference and reports it.
        blnInterable = button.Interactable;
        onInteractableChange?.Invoke(blnInterable);
    }
}
