/*
 * Squashes a button's height by tween on touch and passes phase codes to the single
 * onButtonChanges delegate. Pointer handlers hooked in OnStart act only while the button can be
 * touched; down and up also raise a code, while click and exit only move the scale. A ButtonUpdate
 * on the same object, if present, drives OnInteractableChange.
 */
using Lintavo.Engine.Scene;
using Lintavo.Engine.Tweens;
using Lintavo.Engine.UI;
using Lintavo.Shop;

namespace Lintavo.UI;

/// <summary>Press effect that squashes the button vertically and reports its touch phases as codes.</summary>
public partial class ButtonAnimal2 : Component
{
    public delegate void OnButtonChanges(string code);

    public OnButtonChanges? onButtonChanges;
    public RectTransform? rectBtn;
    public Button? button;
    public bool blnExit = true;

    protected override void OnStart()
    {
        button = GetComponent<Button>();
        // blnExit is read once here, so changing it after the start has no effect on the exit
        // handler.
        ButtonLook.Listen(GameObject, OnClick, blnExit ? OnMouseExit : null, OnPointUp, OnPointDown);
        if (GetComponent<ButtonUpdate>() is { } watcher)
            watcher.onInteractableChange = OnInteractableChange;
    }

    public void OnPointDown(GameObject gb)
    {
        if (!CanTouch())
            return;
        Squash(0.85f, 0.25f);
        Raise(ConstManager.ButtonEvent.onButtonDown);
    }

    public void OnPointUp(GameObject gb)
    {
        if (!CanTouch())
            return;
        Squash(1f, 0.1f);
        Raise(ConstManager.ButtonEvent.onButtonUp);
    }

    public void OnClick(GameObject gb)
    {
        if (CanTouch())
            Squash(0.85f, 0.1f);
    }

    public void OnMouseExit(GameObject gb)
    {
        if (CanTouch())
            Squash(1f, 0.25f);
    }

    /// <summary>An entry point a scene may bind.</summary>
    public void OnMouseEnter(GameObject gb)
    {
        if (CanTouch())
            Squash(0.85f, 0.25f);
    }

    public void OnInteractableChange(bool bln)
    {
        if (bln)
        {
            Raise(ConstManager.ButtonEvent.onButtonNormal);
            return;
        }
        // Restores full height here because the pointer handlers return early once CanTouch is
        // false, so a press cut short by disabling would not be undone by its release.
        Squash(1f, 0.25f);
        Raise(ConstManager.ButtonEvent.onButtonDisable);
    }

    private void Squash(float y, float seconds)
    {
        // Only Y is tweened; X and Z are re-read at each step. The target is absolute, so a rect
        // authored with a Y scale of 2 settles at 1 after a release.
        if (rectBtn is { } r)
            Tween.To(r, () => r.LocalScale.Y, v => r.LocalScale = r.LocalScale with { Y = v }, y, seconds);
    }

    private bool CanTouch() => button != null && button.IsInteractable();

    private void Raise(string code) => onButtonChanges?.Invoke(code);
}
