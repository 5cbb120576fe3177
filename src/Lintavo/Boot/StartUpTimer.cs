using System.Diagnostics;
using System.Globalization;
using Lintavo.Engine.Scene;

namespace Lintavo.Boot;

/// <summary>For measuring start-up from outside: one line on the first interactive screen, then a saving quit.</summary>
public static class StartUpTimer
{
    public static void QuitWhenReady(Runtime runtime)
    {
        runtime.Ready += () =>
        {
            Console.WriteLine(Line(SinceProcessStart(), runtime.ReadyFrame));
            runtime.Quit();
        };
    }

    public static string Line(TimeSpan sinceStart, long frame) =>
        string.Create(CultureInfo.InvariantCulture, $"ready after {sinceStart.TotalMilliseconds:0} ms, frame {frame}");

    private static TimeSpan SinceProcessStart()
    {
        using var self = Process.GetCurrentProcess();
        return DateTime.Now - self.StartTime;
    }
}
