/*
 * Draws the same number of quads each frame in an otherwise empty window and times the frames with
 * helpers from FrameHarness, which starts this as a child process and reads its standard output.
 * Each pass takes its readings around the drawing and keeps them only once warm-up is over. The
 * medians and maxima become one table row, and a non-zero exit code tells the parent to ignore the
 * output.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;

namespace Lintavo.Bench;

/// <summary>
/// The floor for <see cref="FrameHarness"/>: a plain Raylib-cs window of the game's size drawing, every frame, one
/// full-window quad and then as many 40x40 quads as the game screen has, all from one texture, uncapped. Prints one
/// row of the harness's table.
/// </summary>
public static class BareQuads
{
    private const int Warmup = 60;
    private const int Measured = 600;

    public static int Run(string[] args)
    {
        // args[0] is the command word, so the count is the second argument; NumberStyles.None
        // refuses signs and spaces, and whatever fails to parse gives 200.
        var quads = args.Length > 1 && int.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : 200;
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitWindow(540, 960, "bare");
        if (!Raylib.IsWindowReady())
            return 2;
        var image = Raylib.GenImageGradientLinear(256, 256, 0, Color.SkyBlue, Color.DarkBlue);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        var source = new Rectangle(0, 0, 256, 256);
        var whole = new List<double>();
        var work = new List<double>();
        var cpu = new List<double>();
        var allocated = new List<double>();
        var clock = Stopwatch.StartNew();
        for (var frame = 0; frame < Warmup + Measured; frame++)
        {
            var start = clock.Elapsed.TotalSeconds;
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var cpuStart = FrameHarness.ProcessCpuSeconds();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.DrawTexturePro(texture, source, new Rectangle(0, 0, 540, 960), Vector2.Zero, 0, Color.White);
            // Starts at 1 because the full-window quad already counts as one of the total.
            for (var q = 1; q < quads; q++)
            {
                // Lays the quads out in wrapping rows: q = 12 gives 528, so x = 8 and y = 1 * 44 =
                // 44.
                var x = q * 44 % 520;
                var y = q * 44 / 520 * 44 % 940;
                Raylib.DrawTexturePro(texture, source, new Rectangle(x, y, 40, 40), Vector2.Zero, 0, new Color(255, 255, 255, 200));
            }
            // Read before EndDrawing, which flushes the batch and swaps, so only the whole-frame
            // figure includes those.
            var workEnd = clock.Elapsed.TotalSeconds;
            Raylib.EndDrawing();
            if (frame < Warmup)
                continue;
            work.Add(workEnd - start);
            whole.Add(clock.Elapsed.TotalSeconds - start);
            allocated.Add(GC.GetAllocatedBytesForCurrentThread() - bytes);
            cpu.Add(FrameHarness.ProcessCpuSeconds() - cpuStart);
        }
        Raylib.UnloadTexture(texture);
        Raylib.CloseWindow();
        // The columns must match FrameHarness's first table; the dashes stand for GL submission
        // and draw calls, not measured here.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"| bare window, {quads} quads, one texture | {whole.Count} | {FrameHarness.Ms(whole)} | {FrameHarness.Ms(work)} | " +
            $"{FrameHarness.Median(allocated):0}/{allocated.Max():0} | {FrameHarness.Median(cpu) * 1000:0.0} | - | - | {FrameHarness.PeakKb() / 1024.0:0} |"));
        return 0;
    }
}
