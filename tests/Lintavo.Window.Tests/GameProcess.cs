using System.Diagnostics;
using System.Text;

namespace Lintavo.Window.Tests;

/// <summary>The built game started as a player would start it, on a given X display, with its output collected.</summary>
public sealed class GameProcess : IDisposable
{
    private readonly Process _process;
    private readonly StringBuilder _output = new();

    private GameProcess(Process process)
    {
        _process = process;
        _process.OutputDataReceived += (_, e) => Append(e.Data);
        _process.ErrorDataReceived += (_, e) => Append(e.Data);
        _process.EnableRaisingEvents = true;
        _process.Exited += (_, _) => Wake();
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public bool HasExited => _process.HasExited;

    public string Output
    {
        get
        {
            lock (_output)
                return _output.ToString();
        }
    }

    public static GameProcess Start(string display, string args)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(dotnet, $"\"{GameDll()}\" {args}")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        start.Environment["DISPLAY"] = display;
        return new GameProcess(Process.Start(start)!);
    }

    /// <summary>
    /// Waits until the game's output holds <paramref name="text"/>; false when the game ended or the time ran out first.
    /// </summary>
    public bool WaitForOutput(string text, TimeSpan limit)
    {
        var end = DateTime.UtcNow + limit;
        lock (_output)
        {
            while (!_output.ToString().Contains(text, StringComparison.Ordinal))
            {
                var left = end - DateTime.UtcNow;
                if (left <= TimeSpan.Zero || _process.HasExited)
                    return false;
                Monitor.Wait(_output, left);
            }
            return true;
        }
    }

    /// <summary>Asks the game to close as a session logout would (SIGTERM): it saves and ends after that frame.</summary>
    public void AskToClose()
    {
        if (_process.HasExited)
            return;
        using var kill = Process.Start(new ProcessStartInfo("kill", ["-TERM", _process.Id.ToString()]))!;
        kill.WaitForExit();
    }

    /// <summary>Waits for the game to end by itself; a hang is killed and reported as -1.</summary>
    public int WaitForExit(int milliseconds)
    {
        if (_process.WaitForExit(milliseconds))
        {
            _process.WaitForExit();
            return _process.ExitCode;
        }
        _process.Kill(entireProcessTree: true);
        return -1;
    }

    public void Dispose()
    {
        if (!_process.HasExited)
            _process.Kill(entireProcessTree: true);
        _process.Dispose();
    }

    /// <summary>The game as built next to its sources, with its StreamingAssets beside it.</summary>
    public static string GameDll()
    {
#if DEBUG
        const string configuration = "Debug";
#else
        const string configuration = "Release";
#endif
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Lintavo.sln")))
            dir = dir.Parent;
        Assert.NotNull(dir);
        var dll = Path.Combine(dir.FullName, "src", "Lintavo", "bin", configuration, "net10.0", "Lintavo.dll");
        Assert.True(File.Exists(dll), $"build the game first: {dll} is missing");
        return dll;
    }

    private void Append(string? line)
    {
        if (line == null)
            return;
        lock (_output)
        {
            _output.AppendLine(line);
            Monitor.PulseAll(_output);
        }
    }

    private void Wake()
    {
        lock (_output)
            Monitor.PulseAll(_output);
    }
}
