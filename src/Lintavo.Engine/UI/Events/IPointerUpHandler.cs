namespace Lintavo.Engine.UI.Events;

/// <summary>The pointer that pressed this object was released (anywhere), or a drag took it over.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
