/*
 * Turns the command line into one run of the game and its exit code. Main parses the options, then
 * hands over to a windowed or a headless run. Both open the app services, attach them to the
 * runtime, load the first scene, run frames until the host is done and stop the services last. The
 * windowed run opens its services on a worker while the window comes up, whereas the headless one
 * waits for them before going on.
 */
using Lintavo.Boot;
using Lintavo.Engine.Core;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Hosting;
using Lintavo.Engine.Raylib;
using Lintavo.Engine.Rendering;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;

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
        if (options.ShowHelp)
        {
            Console.WriteLine(LaunchOptions.Help);
            return 0;
        }
        // Resolved from the program's own folder, so the working directory it is launched from
        // doesn't matter.
        var streamingAssets = Path.Combine(AppContext.BaseDirectory, "StreamingAssets");
        return options.Headless ? RunHeadless(options, streamingAssets) : RunWindow(options, streamingAssets);
    }

    private static int RunWindow(LaunchOptions options, string streamingAssets)
    {
        var runtime = new Runtime(streamingAssets);
        EngineSystems.AddDefaults(runtime);
        // The services open on a worker while the window opens; the first scene starts once both are done.
        var opening = AppServices.Begin(options.DataDir);
        var host = new DesktopHost(runtime, new DesktopHostOptions
        {
            Frames = options.Frames,
            ScreenshotPath = options.ScreenshotPath,
            // The game reports its first interactive screen; until then its loading steps need not wait for the display.
            UnpacedStartUp = true,
        })
        {
            BuildDrawList = DrawFrame,
            Opening = r =>
            {
                // Only the loading screen uses these pictures early. A misspelt scene name skips
                // this too, and LoadingScreen.Build then opens the bundle itself.
                if (options.Scene is null or LoadingScreen.SceneName)
                    LoadingScreen.OpenArtEarly(r);
            },
        };
        host.Started = r =>
        {
            // Result blocks until the worker is done and rethrows its failure. Attach must come
            // first, because it registers the FileStore read below and the services the scenes
            // use.
            opening.Result.Attach(r);
            if (options.ExitWhenReady)
                StartUpTimer.QuitWhenReady(r);
            r.Services.Set(new Engine.Platform.ScreenCapture(host.TakeGrab, r.Services.Get<Engine.Platform.FileStore>()!, host.RequestGrab));
            StartFirstScene(r, options.Scene);
        };
        var code = host.Run();
        opening.Result.Stop();
        return code;
    }

    private static int RunHeadless(LaunchOptions options, string streamingAssets)
    {
        var host = new HeadlessHost(streamingAssetsPath: streamingAssets);
        host.Runtime.ThrowOnError = false;
        var services = AppServices.Start(host.Runtime, options.DataDir);
        if (options.ExitWhenReady)
            StartUpTimer.QuitWhenReady(host.Runtime);
        StartFirstScene(host.Runtime, options.Scene);
        if (options.ScreenshotPath != null)
            Log.Warning("--screenshot needs a window; no picture is written with --headless");
        // Without a frame limit the headless run stops when the game quits, or after ten minutes of game time.
        var limit = options.Frames > 0 ? options.Frames : 36_000;
        host.RunUntil(() => host.Runtime.QuitRequested, limit);
        host.Runtime.Quit();
        // Stop disposes the prefs store, which the runtime's quit hook flushes, so it has to
        // follow Quit.
        services.Stop();
        return 0;
    }

    internal static void StartFirstScene(Runtime runtime, string? sceneName)
    {
        runtime.Scenes.Register(new LoadingScreen());
        runtime.Scenes.Register(new EngineDemoScene());
        runtime.Scenes.Register(new Puzzle.Scenes.TolvicScene());
        runtime.Scenes.Register(new Progression.Demo.ProgressionDemoScene());
        runtime.Scenes.Register(new Shop.ShopRowsDemoScene());
        var first = sceneName ?? LoadingScreen.SceneName;
        // An unknown name is logged and replaced, so a typing error still opens a scene instead of
        // ending the run.
        if (!runtime.Scenes.Has(first))
        {
            Log.Error($"no scene named '{first}'; opening the loading screen");
            first = LoadingScreen.SceneName;
        }
        runtime.Scenes.Load(first);
    }

    internal static void DrawFrame(Scene scene, DrawList list) =>
        scene.Runtime.GetSystem<UiSystem>()!.BuildDrawList(scene, list);
}
