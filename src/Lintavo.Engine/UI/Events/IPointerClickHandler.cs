namespace Lintavo.Engine.UI.Events;

/// <summary>The pointer was pressed and released on this object without dragging away into a drag.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
