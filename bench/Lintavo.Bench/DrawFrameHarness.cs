using Lintavo.Engine.Hosting;
using Lintavo.Engine.Raylib;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;

namespace Lintavo.Bench;

/// <summary>
/// The benchmark scene (2,000 graphics, 500 tweens) drawn by the desktop host in a real window, uncapped. Prints the
/// median and 95th percentile of the frame's own CPU work (tick, draw-list build, draw submission) and of the whole
/// frame with the swap. DRAW_FRAME_NO_SUBMIT=1 builds the draw list but submits nothing, which separates the engine's
/// share from the GL driver's. Run under a display: <c>xvfb-run -a dotnet run -c Release --project bench/Lintavo.Bench -- draw-frame</c>.
/// </summary>
public static class DrawFrameHarness
{
    private const int Warmup = 60;
    private const int Measured = 600;

    public static int Run()
    {
        var runtime = new Runtime();
        EngineSystems.AddDefaults(runtime);
        runtime.Clock.TargetFrameRate = 1000;
        var work = new List<double>();
        var whole = new List<double>();
        var host = new DesktopHost(runtime, new DesktopHostOptions { Frames = Warmup + Measured, DrawEveryFrame = true })
        {
            Started = r =>
            {
                var scene = new Scene("UiBench", r);
                UiBenchScene.Fill(scene, withTweens: true);
                r.Scenes.SwapTo(scene);
            },
            BuildDrawList = (scene, list) =>
            {
                scene.Runtime.GetSystem<UiSystem>()!.BuildDrawList(scene, list);
                if (Environment.GetEnvironmentVariable("DRAW_FRAME_NO_SUBMIT") == "1") list.Clear();
            },
        };
        host.FrameTimed = (w, t) =>
        {
            if (runtime.Clock.FrameCount <= Warmup)
                return;
            work.Add(w);
            whole.Add(t);
        };
        var code = host.Run();
        if (code != 0 || work.Count == 0)
        {
            Console.Error.WriteLine($"draw-frame: the host ended with {code} after {work.Count} measured frames");
            return code == 0 ? 1 : code;
        }
        Console.WriteLine($"draw-frame: {work.Count} frames; frame work median {Ms(work, 0.5)} ms, p95 {Ms(work, 0.95)} ms; " +
            $"whole frame median {Ms(whole, 0.5)} ms, p95 {Ms(whole, 0.95)} ms");
        return 0;
    }

    private static string Ms(List<double> values, double q)
    {
        var sorted = values.Order().ToList();
        return (sorted[(int)Math.Min(sorted.Count - 1, q * sorted.Count)] * 1000).ToString("0.00", System.Globalization.CultureInfo.InvariantCulture);
    }
}
