using System.Numerics;
using Lintavo.Engine.Input;
using Lintavo.Engine.Scene;
using Raylib_cs;

namespace Lintavo.Engine.Raylib;

/// <summary>
/// Reads the window once per frame and feeds the runtime: the left mouse button is the finger, the mapped keys
/// (Escape and Backspace as the back key), focus and minimise as pause, and the window's size as the screen.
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
    private Vector2 _lastMouse = new(float.NaN);

    public void Pump(Runtime runtime)
    {
        var width = Raylib_cs.Raylib.GetScreenWidth();
        var height = Raylib_cs.Raylib.GetScreenHeight();
        if (width != runtime.Screen.Width || height != runtime.Screen.Height)
        {
            runtime.Screen.Width = width;
            runtime.Screen.Height = height;
        }

        var mouse = Raylib_cs.Raylib.GetMousePosition();
        var screen = PointerMapping.ToScreen(mouse, height);
        if (Raylib_cs.Raylib.IsMouseButtonPressed(MouseButton.Left))
            runtime.Input.FeedPointer(PointerEventKind.Down, screen);
        else if (Raylib_cs.Raylib.IsMouseButtonDown(MouseButton.Left) && mouse != _lastMouse)
            runtime.Input.FeedPointer(PointerEventKind.Move, screen);
        if (Raylib_cs.Raylib.IsMouseButtonReleased(MouseButton.Left))
            runtime.Input.FeedPointer(PointerEventKind.Up, screen);
        _lastMouse = mouse;

        foreach (var (key, raylibKey) in Keys)
        {
            if (Raylib_cs.Raylib.IsKeyPressed(raylibKey))
                runtime.Input.FeedKey(key, true);
            if (Raylib_cs.Raylib.IsKeyReleased(raylibKey))
                runtime.Input.FeedKey(key, false);
        }

        var paused = _focus.Update(Raylib_cs.Raylib.IsWindowFocused(), Raylib_cs.Raylib.IsWindowMinimized());
        runtime.SetPaused(paused);
    }
}
