using System.Numerics;
using Lintavo.Engine.Input;
using Lintavo.Engine.Scene;
using Raylib_cs;

namespace Lintavo.Engine.Raylib;

/// <summary>
/// Reads the window and feeds the runtime: the left mouse button is the finger, the mapped keys (Escape and Backspace
/// as the back key), focus and minimise as pause, and the window's size as the screen. The button and keys are
/// sampled as states, not as raylib's pressed/released edges, because the host also samples them while it waits for
/// the next frame: a quick click that starts and ends within one frame is still seen as a press and a release. A key
/// tap shorter than one poll is read from raylib's queue of pressed keys.
/// </summary>
public sealed class WindowInput
{
    private static readonly (Key Key, KeyboardKey Raylib)[] Keys =
    [
        (Key.Escape, KeyboardKey.Escape), (Key.Backspace, KeyboardKey.Backspace), (Key.Enter, KeyboardKey.Enter),
        (Key.Space, KeyboardKey.Space), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
        (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.F1, KeyboardKey.F1), (Key.F2, KeyboardKey.F2),
        (Key.F3, KeyboardKey.F3), (Key.F12, KeyboardKey.F12),
    ];

    private readonly FocusPauseTracker _focus = new();
    private readonly bool[] _keyDown = new bool[Keys.Length];
    private readonly bool[] _tapped = new bool[Keys.Length];
    private Vector2 _lastMouse = new(float.NaN);
    private bool _buttonDown;

    public void Pump(Runtime runtime)
    {
        var width = Raylib_cs.Raylib.GetScreenWidth();
        var height = Raylib_cs.Raylib.GetScreenHeight();
        if (width != runtime.Screen.Width || height != runtime.Screen.Height)
        {
            runtime.Screen.Width = width;
            runtime.Screen.Height = height;
        }

        Sample(runtime);

        var paused = _focus.Update(Raylib_cs.Raylib.IsWindowFocused(), Raylib_cs.Raylib.IsWindowMinimized());
        runtime.SetPaused(paused);
    }

    /// <summary>Feeds what changed since the last sample: pointer press, move and release, key down and up.</summary>
    public void Sample(Runtime runtime)
    {
        var mouse = Raylib_cs.Raylib.GetMousePosition();
        var screen = PointerMapping.ToScreen(mouse, Raylib_cs.Raylib.GetScreenHeight());
        var down = Raylib_cs.Raylib.IsMouseButtonDown(MouseButton.Left);
        if (down && !_buttonDown)
            runtime.Input.FeedPointer(PointerEventKind.Down, screen);
        else if (down && mouse != _lastMouse)
            runtime.Input.FeedPointer(PointerEventKind.Move, screen);
        else if (!down && _buttonDown)
            runtime.Input.FeedPointer(PointerEventKind.Up, screen);
        _buttonDown = down;
        _lastMouse = mouse;

        // A tap whose press and release both came in one poll leaves the key up, but its press is in raylib's
        // queue of pressed keys (taken, so a second sample after the same poll does not count it again).
        Array.Clear(_tapped);
        for (var pressed = Raylib_cs.Raylib.GetKeyPressed(); pressed != 0; pressed = Raylib_cs.Raylib.GetKeyPressed())
        {
            var at = IndexOf((KeyboardKey)pressed);
            if (at >= 0)
                _tapped[at] = true;
        }
        for (var i = 0; i < Keys.Length; i++)
        {
            var keyDown = Raylib_cs.Raylib.IsKeyDown(Keys[i].Raylib);
            if (_tapped[i] && !keyDown && !_keyDown[i])
            {
                runtime.Input.FeedKey(Keys[i].Key, true);
                runtime.Input.FeedKey(Keys[i].Key, false);
            }
            else if (keyDown != _keyDown[i])
            {
                runtime.Input.FeedKey(Keys[i].Key, keyDown);
            }
            _keyDown[i] = keyDown;
        }
    }

    private static int IndexOf(KeyboardKey key)
    {
        for (var i = 0; i < Keys.Length; i++)
        {
            if (Keys[i].Raylib == key)
                return i;
        }
        return -1;
    }
}
