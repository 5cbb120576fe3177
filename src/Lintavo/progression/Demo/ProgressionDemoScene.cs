using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;

namespace Lintavo.Progression.Demo;

/// <summary>A scene that shows the progression screens one after another over a skinned backdrop, for looking at them.</summary>
public sealed class ProgressionDemoScene : ISceneBuilder
{
    public const string SceneName = "ProgressionDemo";

    public string Name => SceneName;

    public IEnumerable<float> Build(Scene scene)
    {
        var canvasGo = scene.CreateUIObject("Canvas");
        canvasGo.AddComponent<Canvas>();
        canvasGo.AddComponent<CanvasScaler>();
        scene.CreateObject("ProgressionDemo").AddComponent<ProgressionDemo>().canvas = canvasGo.RectTransform;
        yield return 1f;
    }
}
