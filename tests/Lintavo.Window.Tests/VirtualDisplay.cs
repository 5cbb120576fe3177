using System.Diagnostics;

namespace Lintavo.Window.Tests;

/// <summary>
/// The X display a windowed test runs on: an Xvfb of its own for the test's lifetime, so no other client of a shared
/// display can disturb the window; the one in DISPLAY only when Xvfb isn't installed.
/// </summary>
/// <remarks>
/// Xvfb picks the display number itself (<c>-displayfd</c>): it takes the first number whose lock it wins and says
/// which once it accepts clients. Choosing a number here and waiting for its socket raced with other test runs on the
/// same machine: the loser's server quit ("already active") while the winner's socket was there, so the test ran its
/// game on another run's server, which that run then shut down or left half set up. A window that raylib cannot set
/// up crashes the game (exit 139) instead of failing.
/// </remarks>
public sealed class VirtualDisplay : IDisposable
{
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(20);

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

    /// <summary>Starts an Xvfb; <paramref name="serverArgs"/> are added to its command line (say, "-extension GLX").</summary>
    public static VirtualDisplay Open(string serverArgs = "")
    {
        var xvfb = XvfbPath();
        if (xvfb == null)
        {
            var current = Environment.GetEnvironmentVariable("DISPLAY");
            return !string.IsNullOrEmpty(current) ? new VirtualDisplay(current, null) : throw new InvalidOperationException(Unavailable);
        }
        var process = Process.Start(new ProcessStartInfo(xvfb, $"-displayfd 1 -screen 0 1280x1024x24 -nolisten tcp {serverArgs}")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        })!;
        var errors = new System.Text.StringBuilder();
        process.ErrorDataReceived += (_, e) =>
        {
            lock (errors)
                errors.AppendLine(e.Data);
        };
        process.BeginErrorReadLine();
        // The number arrives once the server listens; a server that fails to start closes the pipe instead.
        var line = process.StandardOutput.ReadLineAsync();
        if (line.Wait(StartLimit) && int.TryParse(line.Result, out var number))
            return new VirtualDisplay($":{number}", process);
        Stop(process);
        lock (errors)
            throw new InvalidOperationException($"Xvfb did not start within {StartLimit.TotalSeconds:0} s:\n{errors}");
    }

    public void Dispose()
    {
        if (_xvfb != null)
            Stop(_xvfb);
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "kill")]
    private static extern int SendSignal(int pid, int signal);

    // SIGTERM lets Xvfb remove its lock and socket; a kill leaves them behind (Xvfb later replaces a dead one's lock).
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
