using System.Numerics;
using Lintavo.Engine.Input;
using Lintavo.Engine.Scene;

namespace Lintavo.Engine.UI.Events;

/// <summary>
/// Dispatches the frame's pointer changes (<see cref="InputState.PointerEvents"/>) to UI handlers at the start of
/// the frame, before any update. The mouse stands for a finger: there is no hover, so enter and exit happen only
/// while pressed and every release ends with an exit. Down, up, click and the drag events go to the nearest object
/// at or above the hit that handles that kind. A click needs the release over the same click handler as the press; a
/// drag starts once the pointer moved <see cref="DragThreshold"/> pixels from the press, cancels the click, and takes
/// the press away from a different pressed object (that one gets its up at once).
/// </summary>
public sealed class PointerEventSystem : IFrameSystem
{
    private static readonly Action<IPointerDownHandler, PointerEventData> Down = static (h, d) => h.OnPointerDown(d);
    private static readonly Action<IPointerUpHandler, PointerEventData> Up = static (h, d) => h.OnPointerUp(d);
    private static readonly Action<IPointerClickHandler, PointerEventData> Click = static (h, d) => h.OnPointerClick(d);
    private static readonly Action<IPointerEnterHandler, PointerEventData> Enter = static (h, d) => h.OnPointerEnter(d);
    private static readonly Action<IPointerExitHandler, PointerEventData> Exit = static (h, d) => h.OnPointerExit(d);
    private static readonly Action<IInitializePotentialDragHandler, PointerEventData> InitDrag = static (h, d) => h.OnInitializePotentialDrag(d);
    private static readonly Action<IBeginDragHandler, PointerEventData> BeginDrag = static (h, d) => h.OnBeginDrag(d);
    private static readonly Action<IDragHandler, PointerEventData> Drag = static (h, d) => h.OnDrag(d);
    private static readonly Action<IEndDragHandler, PointerEventData> EndDrag = static (h, d) => h.OnEndDrag(d);

    private readonly UiRaycaster _raycaster = new();
    private Scene.Scene? _scene;
    private PointerEventData? _data;

    public FramePhase Phase => FramePhase.Early;

    /// <summary>How far (screen pixels) the pointer must move from the press before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The gesture in progress, or null while the pointer is up.</summary>
    public PointerEventData? Current => _data;

    /// <summary>The topmost raycast target under a screen point (pixels, origin bottom-left).</summary>
    public RaycastResult Raycast(Scene.Scene scene, Vector2 screen) => _raycaster.Raycast(scene, screen);

    public void Run(Scene.Scene scene)
    {
        var events = scene.Runtime.Input.PointerEvents;
        if (events.Count == 0)
            return;
        if (_scene != scene)
        {
            _data = null; // a gesture doesn't survive a scene change
            _scene = scene;
        }
        UiSystem.FitCanvases(scene);
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            switch (e.Kind)
            {
                case PointerEventKind.Down:
                    Press(scene, e.Position);
                    break;
                case PointerEventKind.Move:
                    Move(scene, e.Position);
                    break;
                case PointerEventKind.Up:
                    Release(scene, e.Position);
                    break;
            }
        }
    }

    private void Press(Scene.Scene scene, Vector2 p)
    {
        var hit = Raycast(scene, p);
        var data = new PointerEventData
        {
            Position = p,
            PressPosition = p,
            PointerCurrentRaycast = hit,
            PointerPressRaycast = hit,
            EligibleForClick = true,
            PressTime = scene.Runtime.Clock.UnscaledTime,
        };
        _data = data;
        Hover(scene, data, hit.GameObject);
        var target = hit.GameObject;
        data.ClickTarget = HandlerOf<IPointerClickHandler>(target);
        data.PointerPress = Bubble(scene, target, data, Down) ?? data.ClickTarget;
        data.RawPointerPress = target;
        data.PointerDrag = HandlerOf<IDragHandler>(target);
        if (data.PointerDrag != null)
            Bubble(scene, data.PointerDrag, data, InitDrag);
    }

    private void Move(Scene.Scene scene, Vector2 p)
    {
        var data = _data;
        if (data == null)
            return;
        var hit = Follow(scene, data, p);
        Hover(scene, data, hit.GameObject);
        if (data.PointerDrag != null && !data.Dragging && Vector2.Distance(p, data.PressPosition) >= DragThreshold)
        {
            data.Dragging = true;
            Bubble(scene, data.PointerDrag, data, BeginDrag);
            if (data.PointerPress != null && data.PointerPress != data.PointerDrag)
            {
                Bubble(scene, data.PointerPress, data, Up);
                data.PointerPress = null;
            }
            data.EligibleForClick = false;
        }
        if (data.Dragging && data.PointerDrag != null)
            Bubble(scene, data.PointerDrag, data, Drag);
    }

    private void Release(Scene.Scene scene, Vector2 p)
    {
        var data = _data;
        if (data == null)
            return;
        var hit = Follow(scene, data, p);
        if (data.PointerPress != null)
            Bubble(scene, data.PointerPress, data, Up);
        var clickHandler = HandlerOf<IPointerClickHandler>(hit.GameObject);
        if (data.ClickTarget != null && data.EligibleForClick && clickHandler == data.ClickTarget)
            Bubble(scene, data.ClickTarget, data, Click);
        if (data.Dragging && data.PointerDrag != null)
            Bubble(scene, data.PointerDrag, data, EndDrag);
        Hover(scene, data, null);
        _data = null;
    }

    // Moves the gesture to a new pointer position and raycasts there.
    private RaycastResult Follow(Scene.Scene scene, PointerEventData data, Vector2 p)
    {
        data.Delta = p - data.Position;
        data.Position = p;
        var hit = Raycast(scene, p);
        data.PointerCurrentRaycast = hit;
        return hit;
    }

    // Moves the hover from the old object to the new one: exits for the old chain up to the common ancestor,
    // enters for the new chain below it.
    private static void Hover(Scene.Scene scene, PointerEventData data, GameObject? target)
    {
        var old = data.PointerEnter;
        if (old == target)
            return;
        var common = CommonAncestor(old, target);
        data.PointerEnter = target;
        for (var t = old?.Transform; t != null && t != common; t = t.Parent)
            Send(scene, t.GameObject, data, Exit);
        for (var t = target?.Transform; t != null && t != common; t = t.Parent)
            Send(scene, t.GameObject, data, Enter);
    }

    private static Transform? CommonAncestor(GameObject? a, GameObject? b)
    {
        if (a == null || b == null)
            return null;
        for (var t = a.Transform; t != null; t = t.Parent)
        {
            if (b.Transform.IsChildOf(t))
                return t;
        }
        return null;
    }

    /// <summary>The nearest object at or above <paramref name="start"/> with an enabled handler of that kind.</summary>
    private static GameObject? HandlerOf<T>(GameObject? start) where T : class
    {
        for (var t = start?.Transform; t != null; t = t.Parent)
        {
            if (HasHandler<T>(t.GameObject))
                return t.GameObject;
        }
        return null;
    }

    private static bool HasHandler<T>(GameObject go) where T : class
    {
        if (!go.ActiveInHierarchy)
            return false;
        var comps = go.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is T && comps[i].Enabled && !comps[i].IsDestroyed)
                return true;
        }
        return false;
    }

    // Sends to the nearest handler at or above start; returns the object that handled it.
    private static GameObject? Bubble<T>(Scene.Scene scene, GameObject? start, PointerEventData data, Action<T, PointerEventData> call)
        where T : class
    {
        var target = HandlerOf<T>(start);
        if (target != null)
            Send(scene, target, data, call);
        return target;
    }

    private static void Send<T>(Scene.Scene scene, GameObject go, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        if (!go.ActiveInHierarchy)
            return;
        var comps = go.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not T handler || !comps[i].Enabled || comps[i].IsDestroyed)
                continue;
            try
            {
                call(handler, data);
            }
            catch (Exception e)
            {
                scene.Runtime.ReportError(new ComponentException($"{typeof(T).Name} of {comps[i]} failed", e));
            }
        }
    }
}
