using Lintavo.Boot;
using Lintavo.Engine.Scene;

namespace Lintavo.Puzzle.Scenes;

/// <summary>
/// The root screen "Load", shown while the start-up runs: the loading scene's own picture, its bar full, so the
/// player sees one loading screen and not a second one after it.
/// </summary>
public static class LoadView
{
    public static GameObject Build(RectTransform root, SceneKit kit)
    {
        var load = SceneKit.Stretch(root, "Load");
        var (wait, _) = LoadingLook.Build(load.Transform, kit.Sprite, kit.Texture(LoadingLook.Background), 1f);
        wait.GameObject.AddComponent<WaitTurn>();
        return load;
    }
}
