/*
 * Follows a press on a UI rectangle and passes it to a delegate as a text code plus a position
 * with z 0. With isUITouched set, the pointer handlers report press and release; without it,
 * OnUpdate polls the input for both. Moves come from OnUpdate in either mode. The shared
 * touchedDown flag links the paths: a press sets it, and moves and releases are raised only while
 * it is set.
 */
using System.Numerics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Engine.UI.Events;

namespace Lintavo.UI;

/// <summary>
/// Reports press, move and release on a UI rectangle as text codes with the pointer's screen position (pixels,
/// y up). Presses and releases come from the pointer handlers (<see cref="isUITouched"/>) or from polling.
/// </summary>
public sealed class UITouchedEvent : Component, IPointerDownHandler, IPointerUpHandler
{
    public delegate void OnTouchedEvent(string code, Vector3 position);

    public static class TouchedName
    {
        public static readonly string PointerDown = "PointerDown";
        public static readonly string PointerMove = "PointerMove";
        public static readonly string PointerUp = "PointerUp";
    }

    public OnTouchedEvent? onTouchedEvent;
    public bool isUITouched = true;
    public bool touchedDown;

    public void OnPointerDown(PointerEventData eventData)
    {
        // A press whose raycast hit another object, such as a child, is ignored.
        if (!isUITouched || eventData.PointerPressRaycast.GameObject != GameObject)
            return;
        Raise(TouchedName.PointerDown, eventData.Position);
        touchedDown = true;
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!isUITouched || !touchedDown)
            return;
        Raise(TouchedName.PointerUp, eventData.Position);
        touchedDown = false;
    }

    protected override void OnUpdate()
    {
        var graphic = GetComponent<Graphic>();
        var input = Runtime.Input;
        var p = input.PointerPosition;
        // Polling needs an enabled graphic and the pointer inside the rectangle, so a drag that
        // leaves it raises no moves until it returns.
        if (graphic is not { Enabled: true } || RectTransform == null || !RectTransform.ContainsWorldPoint(p))
            return;
        if (input.PointerDownThisFrame)
        {
            // OnPointerDown reports the press in this mode; raising here too would send
            // PointerDown twice.
            if (isUITouched)
                return;
            Raise(TouchedName.PointerDown, p);
            touchedDown = true;
        }
        else if (input.PointerHeld && touchedDown)
        {
            Raise(TouchedName.PointerMove, p);
        }
        else if (input.PointerUpThisFrame && !isUITouched && touchedDown)
        {
            Raise(TouchedName.PointerUp, p);
            touchedDown = false;
        }
    }

    private void Raise(string code, Vector2 p) => onTouchedEvent?.Invoke(code, new Vector3(p, 0));
}
