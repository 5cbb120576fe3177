using Lintavo.Engine.Rendering;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI.Layout;

namespace Lintavo.Engine.UI;

/// <summary>
/// The UI's late frame step: refits root canvases to the screen, then runs one layout pass (layout groups and
/// size fitters, only when something changed). Drawing is separate: after the frame, the host calls
/// <see cref="BuildDrawList"/>. Pointer events are dispatched earlier in the frame by the <see cref="Events.PointerEventSystem"/>.
/// </summary>
public sealed class UiSystem : IFrameSystem
{
    private readonly UiRenderer _renderer = new();
    private readonly LayoutPass _layout = new();

    public FramePhase Phase => FramePhase.Late;

    public void Run(Scene.Scene scene)
    {
        FitCanvases(scene);
        _layout.Run(scene);
    }

    /// <summary>Clears <paramref name="list"/> and fills it with every active canvas of the scene; call once the frame has run.</summary>
    public void BuildDrawList(Scene.Scene scene, DrawList list) => _renderer.Build(scene, list);

    /// <summary>Sizes every root canvas to the current screen (the frame does this itself; for code that resized the screen mid-frame).</summary>
    public static void FitCanvases(Scene.Scene scene)
    {
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
            Fit(roots[i].Transform);
    }

    /// <summary>Runs layout now, outside the frame (for code that needs laid-out sizes at once).</summary>
    public static void ForceLayout(Scene.Scene scene)
    {
        FitCanvases(scene);
        new LayoutPass().Run(scene, force: true);
    }

    private static void Fit(Transform t)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf || go.IsDestroyed)
            return;
        var canvas = go.GetComponent<Canvas>();
        if (canvas != null && canvas.Enabled)
        {
            canvas.FitToScreen();
            return;
        }
        for (var i = 0; i < t.ChildCount; i++)
            Fit(t.GetChild(i));
    }
}
