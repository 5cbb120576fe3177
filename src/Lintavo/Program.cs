using Lintavo.Boot;
using Lintavo.Engine.Core;
using Lintavo.Engine.Hosting;
using Lintavo.Engine.Raylib;
using Lintavo.Engine.Scene;

namespace Lintavo;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = LaunchOptions.Parse(args, out var error);
        if (options == null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(LaunchOptions.Usage);
            return 2;
        }
        if (options.DataDir != null)
            Directory.CreateDirectory(options.DataDir);
        var streamingAssets = Path.Combine(AppContext.BaseDirectory, "StreamingAssets");
        return options.Headless ? RunHeadless(options, streamingAssets) : RunWindow(options, streamingAssets);
    }

    private static int RunWindow(LaunchOptions options, string streamingAssets)
    {
        var runtime = new Runtime(streamingAssets);
        EngineSystems.AddDefaults(runtime);
        var host = new DesktopHost(runtime, new DesktopHostOptions
        {
            Frames = options.Frames,
            ScreenshotPath = options.ScreenshotPath,
        })
        {
            BuildDrawList = LoadingScreen.Draw,
            Started = StartFirstScene,
        };
        return host.Run();
    }

    private static int RunHeadless(LaunchOptions options, string streamingAssets)
    {
        var host = new HeadlessHost(streamingAssetsPath: streamingAssets);
        host.Runtime.ThrowOnError = false;
        StartFirstScene(host.Runtime);
        if (options.ScreenshotPath != null)
            EngineLog.Warning("--screenshot needs a window; no picture is written with --headless");
        // Without a frame limit the headless run stops when the game quits, or after ten minutes of game time.
        var limit = options.Frames > 0 ? options.Frames : 36_000;
        host.RunUntil(() => host.Runtime.QuitRequested, limit);
        host.Runtime.Quit();
        return 0;
    }

    private static void StartFirstScene(Runtime runtime)
    {
        runtime.Scenes.Register(new LoadingScreen());
        runtime.Scenes.Load(LoadingScreen.SceneName);
    }
}
