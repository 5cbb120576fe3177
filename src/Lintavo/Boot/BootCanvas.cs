using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;

namespace Lintavo.Boot;

/// <summary>The one screen-space canvas, scaled to the 1080x1920 layout, that the boot scenes draw on.</summary>
public static class BootCanvas
{
    public static Transform Create(Scene scene)
    {
        var canvas = scene.CreateUIObject("Canvas");
        canvas.AddComponent<CanvasScaler>();
        canvas.AddComponent<Canvas>();
        // Fitted as the game scene's canvas is, so the loading picture stands where the game's "Load" screen repeats it.
        canvas.AddComponent<Puzzle.Scenes.CanvasFit>();
        return canvas.Transform;
    }
}
