/*
 * Gives a button a selected sprite and text colour while pressed, and a disabled text colour when
 * it stops being interactable. OnStart finds the parts, records the resting colour and hooks two
 * sources: pointer events, and a ButtonUpdate on the same object if there is one. The sprite
 * changes only with the pointer; the text colour follows both.
 */
using Lintavo.Engine.Assets;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;

namespace Lintavo.UI;

/// <summary>Press effect that swaps the button's sprite and its text colour while pressed.</summary>
public sealed class ButtonAnimal1 : Component
{
    public Button? button;
    public Label? text;
    public Color colText = Color.White;
    public Color colTextSelect = Color.White;
    public Image? imgButton;
    public Sprite? selectSprite;
    public Sprite? unselectSprite;

    protected override void OnStart()
    {
        button = GetComponent<Button>();
        imgButton = GetComponent<Image>();
        text = GetComponentInChildren<Label>();
        // Must be read before OnInteractableChange runs below, since that call may overwrite the
        // label with the disabled colour, which would then be kept as the resting one.
        if (text != null)
            colText = text.Color;
        ButtonLook.Listen(GameObject, OnClick, null, OnPointUp, OnPointDown);
        if (GetComponent<ButtonUpdate>() is { } watcher)
            watcher.onInteractableChange = OnInteractableChange;
        // Applies the starting state directly, so a button that begins disabled looks so even
        // without a watcher.
        OnInteractableChange(button != null && button.Interactable);
    }

    public void OnPointDown(GameObject gb)
    {
        if (!CanTouch())
            return;
        if (imgButton != null)
            imgButton.Sprite = selectSprite;
        if (text != null)
            text.Color = colTextSelect;
    }

    public void OnPointUp(GameObject gb)
    {
        if (!CanTouch())
            return;
        if (imgButton != null)
            imgButton.Sprite = unselectSprite;
        if (text != null)
            text.Color = colText;
    }

    public void OnClick(GameObject gb)
    {
    }

    public void OnInteractableChange(bool bln)
    {
        if (text != null && button != null)
            text.Color = bln ? colText : button.DisabledColor;
    }

    private bool CanTouch() => button != null && button.IsInteractable();
}
