using System.Numerics;
using Lintavo.Engine.Scene;

namespace Lintavo.Engine.UI.Events;

/// <summary>
/// One press-to-release gesture of the pointer, handed to every handler. Positions are screen pixels with the
/// origin bottom-left. A new object is made for each press; handlers may keep it.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>Where the pointer is now.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous event of this gesture.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the press happened.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The object that took the press (the nearest down or click handler), until a drag takes over.</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The nearest click handler at the press; the release must land on it for a click.</summary>
    public GameObject? ClickTarget { get; internal set; }

    /// <summary>The object the raycast hit at the press, handler or not.</summary>
    public GameObject? RawPointerPress { get; internal set; }

    /// <summary>The object that receives the drag events (the nearest drag handler at the press).</summary>
    public GameObject? PointerDrag { get; internal set; }

    /// <summary>The object the pointer is over now (only while pressed).</summary>
    public GameObject? PointerEnter { get; internal set; }

    public RaycastResult PointerCurrentRaycast { get; internal set; }

    public RaycastResult PointerPressRaycast { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>Still a candidate for a click (false once a drag began).</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>Unscaled seconds since start when the press happened.</summary>
    public float PressTime { get; internal set; }

    /// <summary>A handler may mark the event as dealt with; the dispatcher doesn't use it.</summary>
    public bool Used { get; private set; }

    public void Use() => Used = true;
}
