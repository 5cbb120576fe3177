using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Lintavo.Bench;

/// <summary>
/// Cold start of the game against the floor of this machine, side by side: the Release game run with a fresh data
/// folder and <c>--exit-when-ready</c>, and a bare window of the same size opened by this harness
/// (<see cref="BareWindow"/>), each several times in turn. Prints the median and range of the time to the first
/// interactive screen (as the program reports it), the whole-process wall time and the peak resident memory.
/// Run under a display after a Release build of the game:
/// <c>dotnet build -c Release src/Lintavo &amp;&amp; xvfb-run -a dotnet run -c Release --project bench/Lintavo.Bench -- startup</c>;
/// <c>startup RUNS --game play/Lintavo</c> times the published (precompiled) build a player runs instead.
/// </summary>
public static partial class StartupHarness
{
    private sealed record Sample(double ReadyMs, long Frame, double WallMs, double PeakMb);

    public static int Run(string[] args)
    {
        var runs = args.Length > 1 && int.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : 5;
        var gameAt = Array.IndexOf(args, "--game");
        var game = gameAt > 0 && gameAt + 1 < args.Length ? Path.GetFullPath(args[gameAt + 1]) : GamePath();
        if (!File.Exists(game))
        {
            Console.Error.WriteLine($"startup: no build of the game at {game}; run: dotnet build -c Release src/Lintavo (or publish it and pass --game PATH)");
            return 2;
        }
        var self = Environment.ProcessPath!;
        var selfArgs = Path.GetFileNameWithoutExtension(self) == "dotnet" ? [typeof(StartupHarness).Assembly.Location, "bare-window"] : new[] { "bare-window" };
        var gameRuns = new List<Sample>();
        var bareRuns = new List<Sample>();
        for (var i = 0; i < runs + 1; i++)
        {
            var data = Path.Combine(Path.GetTempPath(), "lintavo-startup-" + Guid.NewGuid().ToString("N"));
            var g = Measure(game, ["--data-dir", data, "--exit-when-ready"]);
            var b = Measure(self, selfArgs);
            try { Directory.Delete(data, true); } catch (IOException) { }
            if (i == 0)
                continue; // the first pair warms the disk cache
            if (g == null || b == null)
                return 1;
            gameRuns.Add(g);
            bareRuns.Add(b);
        }

        Console.WriteLine($"cold start over {runs} runs each (median, min-max)");
        Console.WriteLine("| figure | game | bare window | goal |");
        Console.WriteLine("|---|---|---|---|");
        Console.WriteLine($"| process start to first interactive screen | {Fig(gameRuns, r => r.ReadyMs, "ms")} (frame {Median(gameRuns.Select(r => (double)r.Frame)):0}) | {Fig(bareRuns, r => r.ReadyMs, "ms")} | <= 600 ms and <= 4x the bare window |");
        Console.WriteLine($"| whole process, start to exit | {Fig(gameRuns, r => r.WallMs, "ms")} | {Fig(bareRuns, r => r.WallMs, "ms")} | |");
        Console.WriteLine($"| peak RSS | {Fig(gameRuns, r => r.PeakMb, "MB")} | {Fig(bareRuns, r => r.PeakMb, "MB")} | <= 180 MB |");
        return 0;
    }

    private static Sample? Measure(string file, IReadOnlyList<string> args)
    {
        var info = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args)
            info.ArgumentList.Add(a);
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEndAsync();
        _ = process.StandardError.ReadToEndAsync();
        var peakKb = 0L;
        while (!process.WaitForExit(10))
            peakKb = Math.Max(peakKb, PeakKb(process.Id));
        var wall = clock.Elapsed.TotalMilliseconds;
        var match = ReadyLine().Match(output.Result);
        if (!match.Success)
        {
            Console.Error.WriteLine($"startup: {file} printed no ready line (exit {process.ExitCode})");
            return null;
        }
        return new Sample(double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture),
            long.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture), wall, peakKb / 1024.0);
    }

    /// <summary>The process's high-water mark of resident memory, from the kernel; 0 once it is gone.</summary>
    private static long PeakKb(int pid)
    {
        try
        {
            foreach (var line in File.ReadLines($"/proc/{pid}/status"))
            {
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    return long.Parse(line[6..].Trim().Split(' ')[0], CultureInfo.InvariantCulture);
            }
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
        return 0;
    }

    private static string GamePath()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Lintavo.sln")))
                return Path.Combine(dir.FullName, "src", "Lintavo", "bin", "Release", "net10.0", "Lintavo");
        }
        return "Lintavo";
    }

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length == 0 ? 0 : sorted[sorted.Length / 2];
    }

    private static string Fig(List<Sample> runs, Func<Sample, double> figure, string unit)
    {
        var values = runs.Select(figure).ToArray();
        return string.Create(CultureInfo.InvariantCulture, $"{Median(values):0} {unit} ({values.Min():0}-{values.Max():0})");
    }

    [GeneratedRegex(@"ready after (\d+) ms, frame (\d+)")]
    private static partial Regex ReadyLine();
}
