/*
 * Components that note the pointer events they receive, so tests can check which object got what
 * and in which order. Each handler of EventRecorder goes through Add, which writes one log line
 * and keeps the event data, while ClickOnly just counts.
 */
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI.Events;

namespace Lintavo.Engine.Tests.UI;

/// <summary>Records the pointer events it gets as "object:event" into a shared log.</summary>
internal sealed class EventRecorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler,
    IPointerExitHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// Each recorder starts with its own list. Give several the same list to see the order of
    /// events across objects.
    /// </summary>
    public List<string> Log { get; set; } = [];
    public PointerEventData? Last { get; private set; }

    public void OnPointerDown(PointerEventData e) => Add("down", e);
    public void OnPointerUp(PointerEventData e) => Add("up", e);
    public void OnPointerClick(PointerEventData e) => Add("click", e);
    public void OnPointerEnter(PointerEventData e) => Add("enter", e);
    public void OnPointerExit(PointerEventData e) => Add("exit", e);
    public void OnBeginDrag(PointerEventData e) => Add("begin", e);
    public void OnDrag(PointerEventData e) => Add("drag", e);
    public void OnEndDrag(PointerEventData e) => Add("end", e);

    private void Add(string kind, PointerEventData e)
    {
        Last = e;
        Log.Add($"{Name}:{kind}");
    }
}

/// <summary>Handles only clicks (to check that other kinds bubble past it).</summary>
internal sealed class ClickOnly : Component, IPointerClickHandler
{
    /// <summary>
    /// Goes up by one per click received. No other event kind has a handler here.
    /// </summary>
    public int Clicks;

    public void OnPointerClick(PointerEventData e) => Clicks++;
}
