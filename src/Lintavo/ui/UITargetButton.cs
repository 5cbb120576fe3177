using System.Numerics;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Tweens;
using Lintavo.Engine.UI;
using Lintavo.Engine.UI.Events;

namespace Lintavo.UI;

/// <summary>
/// Press effect of a colour-tint button: tints its target graphics with the button's colours, pushes it down 15
/// units and swaps its sprite. Our pointer has no hover, so the highlighted colour is the button's normal one.
/// </summary>
public sealed class UITargetButton : Component, IPointerDownHandler, IPointerEnterHandler, IPointerExitHandler, IPointerUpHandler
{
    public Button? button;
    public List<Graphic> targets = [];
    public RectTransform? rect;
    public Vector3 localPosition;
    public Sprite? pressSprite;
    public Sprite? normalSprite;
    public Image? imgButton;

    protected override void OnCreate()
    {
        button = GetComponent<Button>();
        rect = RectTransform;
        localPosition = Transform.LocalPosition;
        imgButton = GetComponent<Image>();
    }

    // The scene's sprites are set after the component is added, so the resting sprite goes on at the first frame.
    protected override void OnStart()
    {
        if (normalSprite != null)
            SetSprite(normalSprite);
        if (IsTint())
            Tint(button!.NormalColor);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!IsTint())
            return;
        Tint(button!.PressedColor);
        rect?.LocalMoveYTo(localPosition.Y - 15, 0.04f);
        SetSprite(pressSprite);
    }

    public void OnPointerEnter(PointerEventData eventData)
    {
        if (IsTint())
            Tint(button!.NormalColor);
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        if (IsTint())
            Tint(button!.NormalColor);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!IsTint())
            return;
        Tint(button!.NormalColor);
        rect?.LocalMoveYTo(localPosition.Y, 0.04f);
        SetSprite(normalSprite);
    }

    private bool IsTint() => button is { ColorTint: true };

    private void Tint(Color c)
    {
        foreach (var g in targets)
            g.Color = c;
    }

    private void SetSprite(Sprite? s)
    {
        if (imgButton != null)
            imgButton.Sprite = s;
    }
}
