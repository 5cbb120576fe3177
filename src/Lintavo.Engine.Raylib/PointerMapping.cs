using System.Numerics;

namespace Lintavo.Engine.Raylib;

/// <summary>Converts between window pixels (origin top-left, y down) and the engine's screen pixels (origin bottom-left, y up).</summary>
public static class PointerMapping
{
    public static Vector2 ToScreen(Vector2 window, int windowHeight) => new(window.X, windowHeight - window.Y);

    public static Vector2 ToWindow(Vector2 screen, int windowHeight) => new(screen.X, windowHeight - screen.Y);
}
