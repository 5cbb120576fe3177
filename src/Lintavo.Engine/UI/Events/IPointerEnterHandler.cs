namespace Lintavo.Engine.UI.Events;

/// <summary>While pressed, the pointer moved onto this object or a child of it (also on the press itself).</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
