/*
 * Slides a button's rect down on pointer-down and back on release, through handlers that OnStart
 * registers with ButtonLook.Listen. Both tweens aim at points computed from the stored oldPoint,
 * not from the current position, so quick repeated presses do not drift. An owner that moves the
 * rect must call UpdateOldPoint afterwards, or the next touch pulls it back to the earlier place.
 */
using System.Numerics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Tweens;
using Lintavo.Engine.UI;

namespace Lintavo.UI;

/// <summary>Press effect that pushes the button down by <see cref="animMoveDis"/> units while pressed.</summary>
public sealed class ButtonAnim1 : Component
{
    public Button? button;
    public RectTransform? rectBtn;
    public float animMoveDis = 15;
    public float animDurition = 0.25f;
    public Vector3 oldPoint;

    protected override void OnStart()
    {
        button = GetComponent<Button>();
        ButtonLook.Listen(GameObject, OnClick, null, OnPointUp, OnPointDown);
        UpdateOldPoint();
    }

    /// <summary>Re-reads the resting position, for owners that move the button.</summary>
    public void UpdateOldPoint()
    {
        if (rectBtn != null)
            oldPoint = rectBtn.LocalPosition;
    }

    public void OnPointDown(GameObject gb)
    {
        // With a resting y of 100 and animMoveDis 15, the press ends at y 85.
        if (CanTouch())
            rectBtn?.LocalMoveTo(oldPoint + new Vector3(0, -animMoveDis, 0), animDurition);
    }

    public void OnPointUp(GameObject gb)
    {
        if (CanTouch())
            rectBtn?.LocalMoveTo(oldPoint, animDurition);
    }

    public void OnClick(GameObject gb)
    {
    }

    private bool CanTouch() => button != null && button.IsInteractable();
}
