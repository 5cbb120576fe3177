/*
 * Runs the harness named by the first argument and returns its exit code; any other command line
 * goes whole to BenchmarkDotNet's switcher, and the program then returns 0.
 */
using BenchmarkDotNet.Running;

namespace Lintavo.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "draw-frame")
            return DrawFrameHarness.Run();
        if (args.Length > 0 && args[0] == "startup")
            return StartupHarness.Run(args);
        if (args.Length > 0 && args[0] == "frames")
            return FrameHarness.Run(args);
        if (args.Length > 0 && args[0] == "swap-frames")
            return SceneSwapFrames.Run(args);
        if (args.Length > 0 && args[0] == "bare-quads")
            return BareQuads.Run(args);
        // StartupHarness starts this program again with this word to time a bare window, so both
        // must agree.
        if (args.Length > 0 && args[0] == "bare-window")
            return BareWindow.Run();
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
