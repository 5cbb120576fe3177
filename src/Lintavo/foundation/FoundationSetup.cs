using Lintavo.Engine.Platform;
using Lintavo.Engine.Scene;

namespace Lintavo.Foundation;

/// <summary>Points the foundation's static helpers at the running app: its settings, screen, version and machine.</summary>
public static class FoundationSetup
{
    /// <summary>The game scene the loading screen loads.</summary>
    public const string GameSceneName = "TolvicScene";

    public static void Start(Runtime runtime, Settings settings, DeviceInfo device)
    {
        AppConfig.UseSettings(settings);
        VZClass.Utils.screen = runtime.Screen;
        VZClass.Utils.AppVersion = device.AppVersion;
        VZClass.Utils.deviceModel = device.Model;
        SaveManager.SetStore(new EnginePrefs());
    }

    /// <summary>Puts the loading screen's component into the loading scene; it loads the game scene once that is registered.</summary>
    public static FirstScreen AddFirstScreen(Scene scene)
    {
        var first = scene.CreateObject("FirstScreen").AddComponent<FirstScreen>();
        if (scene.Runtime.Scenes.Has(GameSceneName))
            first.nextSceneName = GameSceneName;
        return first;
    }
}
