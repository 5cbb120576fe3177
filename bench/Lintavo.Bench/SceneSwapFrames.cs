namespace Lintavo.Bench;

/// <summary>
/// The frames drawn right after a scene change, as pictures: the real game in its window, every frame drawn, and from
/// the frame on which the game scene replaces the loading screen the next few frames written as PNG files
/// (<c>swap-00.png</c>, ...), so a screen that shows for a single frame can be seen. Run under a display after a
/// Release build of the game: <c>... -- swap-frames OUT_DIR [frames]</c>.
/// </summary>
public static class SceneSwapFrames
{
    public static int Run(string[] args)
    {
        var assets = FrameHarness.StreamingAssets();
        if (assets == null || args.Length < 2)
        {
            Console.Error.WriteLine("swap-frames OUT_DIR [frames], after: dotnet build -c Release src/Lintavo");
            return 2;
        }
        var outDir = args[1];
        var count = args.Length > 2 && int.TryParse(args[2], out var n) ? n : 4;
        Directory.CreateDirectory(outDir);
        var data = Path.Combine(Path.GetTempPath(), "lintavo-swap-" + Guid.NewGuid().ToString("N"));
        try
        {
            var (runtime, host, services) = FrameHarness.OpenGame(assets, data);
            var written = -1;
            runtime.Scenes.SceneChanged += scene =>
            {
                if (scene.Name != Lintavo.Boot.LoadingScreen.SceneName && written < 0)
                {
                    written = 0;
                    host.RequestGrab();
                }
            };
            host.FrameTimed = (_, _) =>
            {
                if (written < 0 || host.TakeGrab() is not { } frame)
                    return;
                var path = Path.Combine(outDir, $"swap-{written:00}.png");
                File.WriteAllBytes(path, frame.EncodeToPng());
                Console.WriteLine($"frame {runtime.Clock.FrameCount}: {path}");
                if (++written < count)
                    host.RequestGrab();
                else
                    runtime.Quit();
            };
            var code = host.Run();
            services.Stop();
            return written < 0 ? 1 : code;
        }
        finally
        {
            try { Directory.Delete(data, true); } catch (IOException) { }
        }
    }
}
