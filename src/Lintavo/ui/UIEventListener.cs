using Lintavo.Engine.Scene;
using Lintavo.Engine.UI.Events;

namespace Lintavo.UI;

/// <summary>
/// Turns the pointer events of a UI object into plain callbacks that receive the object. Owners add it at run time
/// and subscribe what they need; subscribers run in subscription order.
/// </summary>
public sealed class UIEventListener : Component, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler,
    IPointerUpHandler, IPointerDownHandler
{
    public delegate void UIEventProxy(GameObject gb);

    public event UIEventProxy? OnClick;
    public event UIEventProxy? OnMouseEnter;
    public event UIEventProxy? OnMouseExit;
    public event UIEventProxy? OnMouseUp;
    public event UIEventProxy? OnMouseDown;

    public void OnPointerClick(PointerEventData eventData) => OnClick?.Invoke(GameObject);

    public void OnPointerEnter(PointerEventData eventData) => OnMouseEnter?.Invoke(GameObject);

    public void OnPointerExit(PointerEventData eventData) => OnMouseExit?.Invoke(GameObject);

    public void OnPointerUp(PointerEventData eventData) => OnMouseUp?.Invoke(GameObject);

    public void OnPointerDown(PointerEventData eventData) => OnMouseDown?.Invoke(GameObject);
}
