namespace Lintavo.Engine.UI.Events;

/// <summary>A press landed on a drag handler: a drag may follow (scroll views stop their motion here).</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
