using System.Numerics;

namespace Lintavo.Engine.Input;

/// <summary>
/// Input as the game reads it during a frame. One pointer (the mouse stands for a finger; multi-touch is off).
/// Positions are screen pixels with the origin at the bottom-left and y up. Hosts feed raw changes at any time
/// between frames; <see cref="BeginFrame"/> turns them into this frame's state, so "down this frame" holds for exactly
/// one frame and a press and release between two frames are both seen.
/// </summary>
public sealed class InputState
{
    private readonly object _gate = new();
    private readonly List<PointerInput> _incoming = [];
    private readonly List<Key> _incomingDown = [];
    private readonly List<Key> _incomingUp = [];
    private readonly List<PointerInput> _frameEvents = [];
    private readonly HashSet<Key> _held = [];
    private readonly HashSet<Key> _down = [];
    private readonly HashSet<Key> _up = [];

    public Vector2 PointerPosition { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerDownThisFrame { get; private set; }
    public bool PointerUpThisFrame { get; private set; }

    /// <summary>1 while the pointer is pressed, else 0.</summary>
    public int TouchCount => PointerHeld ? 1 : 0;

    /// <summary>Kept for the game's start-up, which turns it off; only one pointer exists either way.</summary>
    public bool MultiTouchEnabled { get; set; }

    /// <summary>This frame's pointer changes in order; the pointer event system dispatches them.</summary>
    public IReadOnlyList<PointerInput> PointerEvents => _frameEvents;

    /// <summary>The back key was pressed this frame (Escape or Backspace).</summary>
    public bool BackPressed => GetKeyDown(Key.Escape) || GetKeyDown(Key.Backspace);

    public bool GetKey(Key key) => _held.Contains(key);
    public bool GetKeyDown(Key key) => _down.Contains(key);

    /// <summary>Any key went down this frame.</summary>
    public bool AnyKeyDown => _down.Count > 0;
    public bool GetKeyUp(Key key) => _up.Contains(key);

    /// <summary>Button polling: 0 is the pointer.</summary>
    public bool GetMouseButton(int button) => button == 0 && PointerHeld;
    public bool GetMouseButtonDown(int button) => button == 0 && PointerDownThisFrame;
    public bool GetMouseButtonUp(int button) => button == 0 && PointerUpThisFrame;

    // ---- host side (any thread) ----

    public void FeedPointer(PointerEventKind kind, Vector2 position)
    {
        lock (_gate)
            _incoming.Add(new PointerInput(kind, position));
    }

    public void FeedKey(Key key, bool down)
    {
        lock (_gate)
            (down ? _incomingDown : _incomingUp).Add(key);
    }

    /// <summary>Called by the runtime at the start of each frame.</summary>
    public void BeginFrame()
    {
        _frameEvents.Clear();
        _down.Clear();
        _up.Clear();
        PointerDownThisFrame = false;
        PointerUpThisFrame = false;
        lock (_gate)
        {
            foreach (var e in _incoming)
            {
                // A move while released or a repeated press/release changes nothing worth an event.
                if (e.Kind == PointerEventKind.Down && PointerHeld)
                    continue;
                if (e.Kind == PointerEventKind.Up && !PointerHeld)
                    continue;
                PointerPosition = e.Position;
                if (e.Kind == PointerEventKind.Down)
                {
                    PointerHeld = true;
                    PointerDownThisFrame = true;
                }
                else if (e.Kind == PointerEventKind.Up)
                {
                    PointerHeld = false;
                    PointerUpThisFrame = true;
                }
                _frameEvents.Add(e);
            }
            _incoming.Clear();
            foreach (var k in _incomingDown)
            {
                if (_held.Add(k))
                    _down.Add(k);
            }
            foreach (var k in _incomingUp)
            {
                if (_held.Remove(k))
                    _up.Add(k);
            }
            _incomingDown.Clear();
            _incomingUp.Clear();
        }
    }
}
