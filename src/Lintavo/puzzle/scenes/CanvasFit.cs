using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;

namespace Lintavo.Puzzle.Scenes;

/// <summary>
/// Keeps the whole 1080x1920 layout inside the window: a window narrower than the layout matches its width, a
/// wider one its height, so the screens never overlap themselves on a short window.
/// </summary>
public sealed class CanvasFit : Component
{
    private CanvasScaler? _scaler;

    /// <summary>0 (match width) for windows at or narrower than the layout's aspect, 1 (match height) for wider ones.</summary>
    public static float MatchFor(float width, float height)
    {
        var reference = CanvasScaler.PortraitReference;
        return height > 0 && width / height > reference.X / reference.Y ? 1f : 0f;
    }

    protected override void OnCreate() => _scaler = GetComponent<CanvasScaler>();

    protected override void OnUpdate()
    {
        if (_scaler != null)
            _scaler.MatchWidthOrHeight = MatchFor(Runtime.Screen.Width, Runtime.Screen.Height);
    }
}
