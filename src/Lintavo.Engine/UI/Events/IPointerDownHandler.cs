namespace Lintavo.Engine.UI.Events;

/// <summary>The pointer was pressed on this object or a child that doesn't handle it.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
