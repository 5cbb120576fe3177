using System.Numerics;

namespace Lintavo.Engine.UI.Events;

/// <summary>The topmost graphic under a screen point (screen pixels, origin bottom-left), or none.</summary>
public readonly record struct RaycastResult(Graphic? Graphic, Canvas? Canvas, Vector2 ScreenPosition)
{
    public Scene.GameObject? GameObject => Graphic?.GameObject;

    public bool IsValid => Graphic != null;
}
