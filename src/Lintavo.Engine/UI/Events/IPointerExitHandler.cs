namespace Lintavo.Engine.UI.Events;

/// <summary>While pressed, the pointer left this object; every release also ends with an exit.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
