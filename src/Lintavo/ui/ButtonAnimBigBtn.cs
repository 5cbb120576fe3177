/*
 * Switches a button between a pressed and a released look in one step, without tweens. OnStart
 * hooks the two pointer handlers, and both pass a full set of values to Show. Those values are
 * absolute, so repeated presses cannot add up.
 */
using System.Numerics;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;

namespace Lintavo.UI;

/// <summary>Big-button press: swaps the picture, shrinks and sinks the face, hides its light while pressed.</summary>
public sealed class ButtonAnimBigBtn : Component
{
    public Button? button;
    public Sprite? pointDonwImage;
    public Sprite? pointUpImage;
    public Image? btnImage;
    public GameObject? changeObj;
    public GameObject? lightObj;

    protected override void OnCreate() => button = GetComponent<Button>();

    protected override void OnStart()
    {
        ButtonLook.Listen(GameObject, null, null, OnPointUp, OnPointDown);
    }

    public void OnPointDown(GameObject gb)
    {
        if (CanTouch())
            Show(pointDonwImage, 0.9f, -5f, false);
    }

    public void OnPointUp(GameObject gb)
    {
        if (CanTouch())
            Show(pointUpImage, 1f, 0f, true);
    }

    private void Show(Sprite? sprite, float scale, float y, bool light)
    {
        if (btnImage != null)
            btnImage.Sprite = sprite;
        if (changeObj?.RectTransform is { } rt)
        {
            rt.LocalScale = new Vector3(scale);
            // Both axes are overwritten, so changeObj has to rest at anchored (0, 0); any other
            // authored offset is lost at the first accepted press or release.
            rt.AnchoredPosition = new Vector2(0, y);
        }
        lightObj?.SetActive(light);
    }

    private bool CanTouch() => button != null && button.IsInteractable();
}
