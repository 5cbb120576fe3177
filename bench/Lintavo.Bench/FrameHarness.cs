using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;
using Lintavo.Engine.Hosting;
using Lintavo.Engine.Input;
using Lintavo.Engine.Raylib;
using Lintavo.Engine.Scene;

namespace Lintavo.Bench;

/// <summary>
/// The real game in its window, in this process, played by a script fed through the runtime's input: the first
/// (tutorial) level idle, a swipe that spells nothing, both answers, the next level's intro, its screen idle, a
/// long swipe, a found word, the pause menu's Levels button and the level map scrolled. Every frame is drawn
/// (as when the picture changes every frame). Prints per screen the whole frame and its own work (p50, p99, max),
/// the main thread's allocation per frame, the process's CPU per frame (all threads), draw calls, and the peak
/// resident memory so far; then the same figures for a bare window (<see cref="BareQuads"/>, a child process)
/// drawing the game screen's quads with one texture; with <c>--soak MINUTES</c> it then goes on through rounds of
/// screen changes and prints the memory held after each (<see cref="Soak"/>). Run under a display after a Release
/// build of the game:
/// <c>dotnet build -c Release src/Lintavo &amp;&amp; xvfb-run -a dotnet run -c Release --project bench/Lintavo.Bench -- frames</c>.
/// </summary>
public static class FrameHarness
{
    private const float FrameSeconds = 1f / 60f;

    // Window pixels at 540x960: the tutorial wheel (S top, A left, W right), the next level's (P, O, T), the
    // level-complete Continue button, the pause menu's Levels button.
    private static readonly Vector2 S = new(270, 660), A = new(150, 818), W = new(390, 818);
    private static readonly Vector2 P = new(267, 658), O = new(147, 817), T = new(390, 817);
    private static readonly Vector2 Continue = new(270, 790), Levels = new(456, 376);

    private sealed class Phase(string name)
    {
        public string Name { get; } = name;
        public List<double> Whole { get; } = [];
        public List<double> Work { get; } = [];
        public List<long> Allocated { get; } = [];
        public List<double> Cpu { get; } = [];
        public List<int> Draws { get; } = [];
        public List<int> Triangles { get; } = [];
        public List<double> Submit { get; } = [];
        public List<double> Tick { get; } = [];
        public List<double> List { get; } = [];
        public List<double> Render { get; } = [];
        public List<double>[] AllocatedIn { get; } = [[], [], []];
        public long PeakKb { get; set; }
    }

    public static int Run(string[] args)
    {
        var assets = StreamingAssets();
        if (assets == null)
        {
            Console.Error.WriteLine("frames: no StreamingAssets beside the bench or the Release game; run: dotnet build -c Release src/Lintavo");
            return 2;
        }
        var data = Path.Combine(Path.GetTempPath(), "lintavo-frames-" + Guid.NewGuid().ToString("N"));
        var phases = new List<Phase>();
        var soakAt = Array.IndexOf(args, "--soak");
        var soakMinutes = soakAt > 0 && soakAt + 1 < args.Length && double.TryParse(args[soakAt + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out var m) ? m : 0;
        int code;
        try
        {
            code = PlayGame(assets, data, phases, soakMinutes);
        }
        finally
        {
            try { Directory.Delete(data, true); } catch (IOException) { }
        }
        if (code != 0)
            return code;
        var idle = phases.FirstOrDefault(p => p.Name == "game screen idle");
        Console.WriteLine("| screen | frames | whole frame p50/p99/max ms | frame work p50/p99/max ms | alloc/frame p50/max B | process CPU/frame p50 ms | GL submit max ms | draws | peak RSS MB |");
        Console.WriteLine("|---|---|---|---|---|---|---|---|---|");
        foreach (var phase in phases)
            Console.WriteLine(Row(phase));
        Console.WriteLine();
        Console.WriteLine("| screen | frame work in parts, p50 ms: tick / draw list / renderer (all) / of it the GL submission | triangles | alloc/frame B, p50 (mean): tick / draw list / renderer |");
        Console.WriteLine("|---|---|---|---|");
        foreach (var phase in phases)
        {
            var parts = string.Join(" / ", phase.AllocatedIn.Select(a => string.Create(CultureInfo.InvariantCulture, $"{Median(a):0} ({(a.Count == 0 ? 0 : a.Average()):0})")));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| {phase.Name} | {Median(phase.Tick) * 1000:0.00} / {Median(phase.List) * 1000:0.00} / {Median(phase.Render) * 1000:0.00} / {Median(phase.Submit) * 1000:0.00} | {Median(phase.Triangles.Select(t => (double)t).ToList()):0} | {parts} |"));
        }
        Console.WriteLine();
        if (idle == null || idle.Triangles.Count == 0)
            return 0;
        var bare = RunBare(Median(idle.Triangles.Select(t => (double)t).ToList()));
        if (bare != null)
            Console.WriteLine(bare);
        return 0;
    }

    /// <summary>The game in its window in this process over the data folder <paramref name="data"/>, every frame drawn, silent.</summary>
    internal static (Runtime Runtime, DesktopHost Host, Lintavo.Boot.AppServices Services) OpenGame(string assets, string data)
    {
        var runtime = new Runtime(assets);
        EngineSystems.AddDefaults(runtime);
        var services = Lintavo.Boot.AppServices.Start(runtime, data);
        var host = new DesktopHost(runtime, new DesktopHostOptions { DrawEveryFrame = true, Audio = false })
        {
            BuildDrawList = Lintavo.Program.DrawFrame,
            Opening = Lintavo.Boot.LoadingScreen.OpenArtEarly,
            Started = r => Lintavo.Program.StartFirstScene(r, null),
        };
        return (runtime, host, services);
    }

    private static int PlayGame(string assets, string data, List<Phase> phases, double soakMinutes)
    {
        var (runtime, host, services) = OpenGame(assets, data);
        var script = new Script(runtime);
        var soak = new Soak(host, soakMinutes);

        Phase? current = null;
        long allocated = 0;
        double cpu = 0;
        var started = false;
        runtime.Ready += () =>
        {
            started = true;
            Steps(script);
        };
        host.FrameTimed = (work, whole) =>
        {
            var nowAllocated = GC.GetAllocatedBytesForCurrentThread();
            var nowCpu = ProcessCpuSeconds();
            if (current != null)
            {
                current.Work.Add(work);
                current.Whole.Add(whole);
                current.Allocated.Add(nowAllocated - allocated);
                current.Cpu.Add(nowCpu - cpu);
                current.Draws.Add(host.Renderer?.DrawCalls ?? 0);
                current.Triangles.Add(host.Renderer?.Triangles ?? 0);
                current.Submit.Add(host.Renderer?.SubmitSeconds ?? 0);
                current.Tick.Add(host.FrameParts.Tick);
                current.List.Add(host.FrameParts.List);
                current.Render.Add(host.FrameParts.Render);
                var (tickB, listB, renderB) = host.FrameAllocations;
                current.AllocatedIn[0].Add(tickB);
                current.AllocatedIn[1].Add(listB);
                current.AllocatedIn[2].Add(renderB);
            }
            if (started)
            {
                var name = script.Step(whole);
                if (name == null && soak.NextCycle(script))
                    name = script.Step(whole);
                if (name == null)
                    runtime.Quit();
                else if (name == Soak.PhaseName)
                {
                    if (current != null)
                        current.PeakKb = PeakKb();
                    current = null;
                }
                else if (current?.Name != name)
                {
                    if (current != null)
                        current.PeakKb = PeakKb();
                    current = phases.FirstOrDefault(p => p.Name == name);
                    if (current == null)
                        phases.Add(current = new Phase(name));
                }
            }
            // What this callback took itself is left out of the next frame's figures.
            allocated = GC.GetAllocatedBytesForCurrentThread();
            cpu = ProcessCpuSeconds();
        };
        var code = host.Run();
        if (current != null)
            current.PeakKb = PeakKb();
        services.Stop();
        if (!started)
        {
            Console.Error.WriteLine("frames: the game never reached its first interactive screen");
            return code == 0 ? 1 : code;
        }
        return code;
    }

    private static Lintavo.Puzzle.TolvicGame Game() => Lintavo.Puzzle.TolvicGame.ins!;

    private static void Steps(Script s)
    {
        s.Wait("tutorial screen", 3);
        s.Swipe("swipe spelling nothing", S, A);
        s.Wait("swipe spelling nothing", 1);
        s.Swipe("first level's answers", S, A, W);
        s.Wait("first level's answers", 2);
        s.Swipe("first level's answers", W, A, S);
        s.Wait("level complete", 6);
        s.Click("level complete", Continue);
        s.Wait("level intro", 4);
        s.Wait("game screen idle", 4);
        s.Swipe("swiping", P, O, T, O, P, O, T, O, P, O);
        s.Wait("swiping", 0.5);
        s.Swipe("found word", T, O, P);
        s.Wait("found word", 2.5);
        s.Key("pause menu", Key.Escape);
        s.Wait("pause menu", 1.5);
        s.Click("level map opening", Levels);
        s.Wait("level map opening", 2);
        s.Scroll("level map scrolling", 700, 250, 3);
        s.Wait("level map idle", 3);
        // The other screens, opened by calling what their buttons call.
        s.Call("menu opening", () => Game().Flow.QuitMenu());
        s.Wait("menu opening", 2.5);
        s.Wait("menu idle", 3);
        s.Call("shop opening", () => Game().ui.newShop?.OpenShop("Menu"));
        s.Wait("shop opening", 1.5);
        s.Wait("shop idle", 2);
        s.Scroll("shop scrolling", 750, 300, 2);
        s.Call("shop scrolling", () => Game().ui.newShop?.OnCloseShop());
        s.Wait("menu idle", 1.5);
        s.Call("quest dialog", () => Lintavo.Daily.QuestManager.ins?.uiQuest?.SetOpen(null));
        s.Wait("quest dialog", 3);
        s.Call("quest dialog", () => Lintavo.Daily.QuestManager.ins?.uiQuest?.SetClose());
        s.Wait("menu idle", 1.5);
        s.Call("wheel opening", () => Game().ui.turnTable?.SetOpen(0, null));
        s.Wait("wheel opening", 2);
        s.Call("wheel spinning", () => Game().ui.turnTable?.StartRun());
        s.Wait("wheel spinning", 4);
        s.Call("wheel spinning", () => Game().ui.turnTable?.OnCloseDaily());
        s.Wait("menu idle", 1.5);
    }

    /// <summary>
    /// The soak (<c>frames --soak MINUTES</c>): after the screens above, the same round of screen changes again and
    /// again until the minutes are up: the menu, the shop, a level, the pause menu and the level map, scrolled. After
    /// each round it prints the resident memory, the managed heap and what the renderer holds (textures and their
    /// bytes, font rasters, decodes waiting), so growth shows as a trend; its frames are left out of the tables.
    /// </summary>
    private sealed class Soak(DesktopHost host, double minutes)
    {
        public const string PhaseName = "soak";
        private readonly Stopwatch _clock = new();
        private int _cycle;

        public bool NextCycle(Script s)
        {
            if (minutes <= 0)
                return false;
            if (_cycle == 0)
            {
                _clock.Start();
                Console.WriteLine("| soak round | minutes | RSS MB | managed heap MB | C heap in use / held / mapped MB | textures | texture MB | font rasters | font MB | decodes held |");
                Console.WriteLine("|---|---|---|---|---|---|---|---|---|---|");
            }
            else
            {
                Report();
            }
            if (_clock.Elapsed.TotalMinutes >= minutes)
                return false;
            _cycle++;
            Round(s);
            return true;
        }

        private static void Round(Script s)
        {
            s.Call(PhaseName, () => Game().Flow.QuitMenu());
            s.Wait(PhaseName, 2.5);
            s.Call(PhaseName, () => Game().ui.newShop?.OpenShop("Menu"));
            s.Wait(PhaseName, 1.5);
            s.Drag(PhaseName, new Vector2(270, 700), new Vector2(270, 250), 0.4f);
            s.Wait(PhaseName, 1);
            s.Call(PhaseName, () => Game().ui.newShop?.OnCloseShop());
            s.Wait(PhaseName, 1.5);
            s.Call(PhaseName, () => Game().Flow.MenuPlay());
            s.Wait(PhaseName, 3);
            s.Key(PhaseName, Key.Escape);
            s.Wait(PhaseName, 1.5);
            s.Click(PhaseName, Levels);
            s.Wait(PhaseName, 2);
            s.Drag(PhaseName, new Vector2(270, 700), new Vector2(270, 250), 0.4f);
            s.Wait(PhaseName, 1);
        }

        private void Report()
        {
            var (textures, bytes, fonts, fontBytes, decodes) = host.Renderer?.Held ?? default;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| {_cycle} | {_clock.Elapsed.TotalMinutes:0.0} | {RssKb() / 1024.0:0} | {GC.GetTotalMemory(false) / 1048576.0:0} | {CHeap()} | {textures} | {bytes / 1048576.0:0} | {fonts} | {fontBytes / 1048576.0:0.0} | {decodes} |"));
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct MallInfo2
    {
        public nuint Arena, Ordblks, Smblks, Hblks, Hblkhd, Usmblks, Fsmblks, Uordblks, Fordblks, Keepcost;
    }

    [DllImport("libc", EntryPoint = "mallinfo2")]
    private static extern MallInfo2 GetMallInfo2();

    /// <summary>The C heap (glibc, all arenas): bytes in use, held from the system, and in blocks mapped apart, MB.</summary>
    private static string CHeap()
    {
        try
        {
            var m = GetMallInfo2();
            return string.Create(CultureInfo.InvariantCulture, $"{m.Uordblks / 1048576.0:0} / {m.Arena / 1048576.0:0} / {m.Hblkhd / 1048576.0:0}");
        }
        catch (EntryPointNotFoundException)
        {
            return "-";
        }
    }

    /// <summary>Timed actions of the scripted player; each step names the screen its frames count for.</summary>
    private sealed class Script(Runtime runtime)
    {
        private readonly Queue<(string Phase, double Seconds, Action<double>? Act)> _steps = new();
        private double _into;

        public void Wait(string phase, double seconds) => _steps.Enqueue((phase, seconds, null));

        /// <summary>Calls what a button would call, in one frame.</summary>
        public void Call(string phase, Action act) => _steps.Enqueue((phase, FrameSeconds, _ => act()));

        public void Key(string phase, Key key)
        {
            _steps.Enqueue((phase, FrameSeconds, _ => runtime.Input.FeedKey(key, true)));
            _steps.Enqueue((phase, FrameSeconds, _ => runtime.Input.FeedKey(key, false)));
        }

        public void Click(string phase, Vector2 at)
        {
            _steps.Enqueue((phase, FrameSeconds, _ => Feed(PointerEventKind.Down, at)));
            _steps.Enqueue((phase, FrameSeconds, _ => Feed(PointerEventKind.Up, at)));
        }

        /// <summary>Presses at the first point and glides through the others, 0.15 s a segment, then lifts.</summary>
        public void Swipe(string phase, params Vector2[] points)
        {
            _steps.Enqueue((phase, FrameSeconds, _ => Feed(PointerEventKind.Down, points[0])));
            for (var i = 1; i < points.Length; i++)
            {
                var (from, to) = (points[i - 1], points[i]);
                _steps.Enqueue((phase, 0.15, t => Feed(PointerEventKind.Move, Vector2.Lerp(from, to, (float)t))));
            }
            _steps.Enqueue((phase, FrameSeconds, _ => Feed(PointerEventKind.Up, points[^1])));
        }

        /// <summary>Drags up from <paramref name="low"/> to <paramref name="high"/> (window y) and back, <paramref name="times"/> times, pausing after each.</summary>
        public void Scroll(string phase, float low, float high, int times)
        {
            for (var i = 0; i < times; i++)
            {
                Drag(phase, new Vector2(270, low), new Vector2(270, high), 0.4f);
                Wait(phase, 0.6);
                Drag(phase, new Vector2(270, high), new Vector2(270, low), 0.4f);
                Wait(phase, 0.6);
            }
        }

        public void Drag(string phase, Vector2 from, Vector2 to, float seconds)
        {
            _steps.Enqueue((phase, FrameSeconds, _ => Feed(PointerEventKind.Down, from)));
            _steps.Enqueue((phase, seconds, t => Feed(PointerEventKind.Move, Vector2.Lerp(from, to, (float)t))));
            _steps.Enqueue((phase, FrameSeconds, _ => Feed(PointerEventKind.Up, to)));
        }

        /// <summary>Advances by a frame of <paramref name="seconds"/>; the phase of the next frame, null at the end.</summary>
        public string? Step(double seconds)
        {
            while (_steps.Count > 0)
            {
                var (phase, length, act) = _steps.Peek();
                _into += seconds;
                seconds = 0;
                act?.Invoke(Math.Min(1.0, _into / length));
                if (_into < length)
                    return phase;
                _steps.Dequeue();
                _into = 0;
            }
            return null;
        }

        private void Feed(PointerEventKind kind, Vector2 window) =>
            runtime.Input.FeedPointer(kind, new Vector2(window.X, runtime.Screen.Height - window.Y));
    }

    private static string? RunBare(double triangles)
    {
        var self = Environment.ProcessPath!;
        var info = new ProcessStartInfo(self) { RedirectStandardOutput = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(self) == "dotnet")
            info.ArgumentList.Add(typeof(FrameHarness).Assembly.Location);
        info.ArgumentList.Add("bare-quads");
        info.ArgumentList.Add(((int)(triangles / 2)).ToString(CultureInfo.InvariantCulture));
        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? output.TrimEnd() : null;
    }

    private static string Row(Phase p)
    {
        var alloc = p.Allocated.Select(a => (double)a).ToList();
        return string.Create(CultureInfo.InvariantCulture,
            $"| {p.Name} | {p.Whole.Count} | {Ms(p.Whole)} | {Ms(p.Work)} | {Median(alloc):0}/{(alloc.Count == 0 ? 0 : alloc.Max()):0} | " +
            $"{Median(p.Cpu) * 1000:0.0} | {(p.Submit.Count == 0 ? 0 : p.Submit.Max()) * 1000:0.0} | {Median(p.Draws.Select(d => (double)d).ToList()):0} | {p.PeakKb / 1024.0:0} |");
    }

    internal static string Ms(List<double> seconds) =>
        string.Create(CultureInfo.InvariantCulture,
            $"{Quantile(seconds, 0.5) * 1000:0.0}/{Quantile(seconds, 0.99) * 1000:0.0}/{(seconds.Count == 0 ? 0 : seconds.Max()) * 1000:0.0}");

    internal static double Median(List<double> values) => Quantile(values, 0.5);

    private static double Quantile(List<double> values, double q)
    {
        if (values.Count == 0)
            return 0;
        var sorted = values.Order().ToList();
        return sorted[(int)Math.Min(sorted.Count - 1, q * sorted.Count)];
    }

    internal static string? StreamingAssets()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "StreamingAssets");
        if (Directory.Exists(beside))
            return beside;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var game = Path.Combine(dir.FullName, "src", "Lintavo", "bin", "Release", "net10.0", "StreamingAssets");
            if (File.Exists(Path.Combine(dir.FullName, "Lintavo.sln")))
                return Directory.Exists(game) ? game : null;
        }
        return null;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct RUsage
    {
        public long UserSeconds, UserMicros, SystemSeconds, SystemMicros;
        public long MaxRss, Ixrss, Idrss, Isrss, Minflt, Majflt, Nswap, Inblock, Oublock, Msgsnd, Msgrcv, Nsignals, Nvcsw, Nivcsw;
    }

    [DllImport("libc", EntryPoint = "getrusage")]
    private static extern int GetRUsage(int who, out RUsage usage);

    /// <summary>CPU seconds of the whole process, all threads; read without allocating.</summary>
    internal static double ProcessCpuSeconds() =>
        GetRUsage(0, out var u) == 0 ? u.UserSeconds + u.SystemSeconds + (u.UserMicros + u.SystemMicros) / 1e6 : 0;

    /// <summary>The process's resident memory now, in kB.</summary>
    internal static long RssKb() => StatusKb("VmRSS:");

    /// <summary>The process's peak resident memory so far, in kB (the kernel's high-water mark, which starts anew at exec).</summary>
    internal static long PeakKb() => StatusKb("VmHWM:");

    private static long StatusKb(string field)
    {
        foreach (var line in File.ReadLines("/proc/self/status"))
        {
            if (line.StartsWith(field, StringComparison.Ordinal))
                return long.Parse(line[field.Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture);
        }
        return 0;
    }
}
