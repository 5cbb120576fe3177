using System.Diagnostics;

namespace Lintavo.Tests.Smoke;

/// <summary>
/// The X display a windowed test runs on: an Xvfb of its own, started on a free display number for the test's
/// lifetime, so no other client of a shared display can disturb the window; the one in DISPLAY only when Xvfb
/// isn't installed.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process? _xvfb;

    private VirtualDisplay(string display, Process? xvfb)
    {
        Display = display;
        _xvfb = xvfb;
    }

    public string Display { get; }

    /// <summary>Why no display can be had here, or null when one can.</summary>
    public static string? Unavailable =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || XvfbPath() != null
            ? null
            : "no DISPLAY and no Xvfb installed (apt-get install xvfb)";

    public static VirtualDisplay Open()
    {
        var xvfb = XvfbPath();
        if (xvfb == null)
        {
            var current = Environment.GetEnvironmentVariable("DISPLAY");
            return !string.IsNullOrEmpty(current) ? new VirtualDisplay(current, null) : throw new InvalidOperationException(Unavailable);
        }
        for (var n = 120; n < 200; n++)
        {
            if (InUse(n))
                continue;
            var process = Process.Start(new ProcessStartInfo(xvfb, $":{n} -screen 0 1280x1024x24 -nolisten tcp")
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            })!;
            process.BeginErrorReadLine();
            process.BeginOutputReadLine();
            for (var i = 0; i < 100 && !process.HasExited; i++)
            {
                if (File.Exists($"/tmp/.X11-unix/X{n}"))
                    return new VirtualDisplay($":{n}", process);
                Thread.Sleep(50);
            }
            // Lost a race for this number, or Xvfb failed: try the next one.
            Stop(process);
        }
        throw new InvalidOperationException("could not start Xvfb on any display from :120 to :199");
    }

    public void Dispose()
    {
        if (_xvfb != null)
            Stop(_xvfb);
    }

    // A lock whose server is gone (killed before it could clean up) doesn't hold the number: Xvfb replaces it.
    private static bool InUse(int n)
    {
        var lockFile = $"/tmp/.X{n}-lock";
        if (!File.Exists(lockFile))
            return File.Exists($"/tmp/.X11-unix/X{n}");
        try
        {
            return int.TryParse(File.ReadAllText(lockFile).Trim(), out var pid) && Directory.Exists($"/proc/{pid}");
        }
        catch (IOException)
        {
            return true;
        }
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "kill")]
    private static extern int SendSignal(int pid, int signal);

    // SIGTERM lets Xvfb remove its lock and socket; a kill leaves them behind for the next run to trip on.
    private static void Stop(Process process)
    {
        const int sigterm = 15;
        try
        {
            if (!process.HasExited)
                SendSignal(process.Id, sigterm);
            if (!process.WaitForExit(5000))
                process.Kill();
            process.WaitForExit(5000);
        }
        catch (InvalidOperationException)
        {
        }
        process.Dispose();
    }

    private static string? XvfbPath()
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "/usr/bin").Split(':'))
        {
            var path = Path.Combine(dir, "Xvfb");
            if (File.Exists(path))
                return path;
        }
        return null;
    }
}
