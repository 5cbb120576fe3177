using System.Diagnostics;
using Lintavo.Engine.Storage;

namespace Lintavo.Tests.Smoke;

/// <summary>
/// Plays the first level in the real window: the game starts on its own display, a pointer swipes both answers over
/// the wheel, and the saved progress and the last frame show the level was finished.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class LevelPlaySmokeTests
{
    // Wheel letters of level 1 (S at the top, A left, W right) in window pixels at the default 540x960.
    private static readonly (int X, int Y) S = (270, 660), A = (150, 818), W = (390, 818);

    [DisplayFact]
    public void SwipingBothAnswersFinishesTheFirstLevelAndSavesIt()
    {
        if (Which("xdotool") == null)
        {
            Assert.Fail("xdotool is needed to move the pointer in the window (apt-get install xdotool)");
            return;
        }
        var work = Directory.CreateTempSubdirectory("lintavo-play-");
        try
        {
            var data = Path.Combine(work.FullName, "data");
            var shot = Path.Combine(work.FullName, "end.png");
            using var display = VirtualDisplay.Open();
            using var game = GameProcess.Start(display.Display, $"--frames 900 --screenshot \"{shot}\" --data-dir \"{data}\"");
            var window = WaitForWindow(display.Display, game);
            // The loading screen, the game scene's start-up and the coach's first step.
            Thread.Sleep(8000);
            Swipe(display.Display, window, S, A, W);
            Thread.Sleep(1500);
            Swipe(display.Display, window, W, A, S);
            var exit = game.WaitForExit(60_000);

            Assert.True(exit == 0, $"exit code {exit}; output:\n{game.Output}");
            using var prefs = PrefsStore.OpenFile(Path.Combine(data, "prefs.db"));
            var save = prefs.GetString("LevelSaveString10100", "1,0,0,0,0,0,0,0,0").Split(',');
            Assert.True(save[1] == "1", $"level 1 is not marked finished: {string.Join(",", save)}");
            var image = PngImage.Read(File.ReadAllBytes(shot));
            Assert.True(image.DistinctColours() > 200, "the last frame is nearly flat");
        }
        finally
        {
            work.Delete(recursive: true);
        }
    }

    private static string WaitForWindow(string display, GameProcess game)
    {
        for (var i = 0; i < 240; i++)
        {
            var id = Run(display, "xdotool", "search --onlyvisible --name Lintavo").Split('\n', StringSplitOptions.RemoveEmptyEntries);
            if (id.Length > 0)
                return id[0].Trim();
            Assert.False(game.HasExited, $"the game ended before its window appeared:\n{game.Output}");
            Thread.Sleep(250);
        }
        Assert.Fail("no game window within 60 s");
        return "";
    }

    // Presses at the first point and glides through the others in small steps, as a finger would.
    private static void Swipe(string display, string window, params (int X, int Y)[] points)
    {
        Run(display, "xdotool", $"mousemove --window {window} {points[0].X} {points[0].Y} mousedown 1");
        Thread.Sleep(50);
        for (var p = 1; p < points.Length; p++)
        {
            for (var k = 1; k <= 8; k++)
            {
                var x = points[p - 1].X + (points[p].X - points[p - 1].X) * k / 8;
                var y = points[p - 1].Y + (points[p].Y - points[p - 1].Y) * k / 8;
                Run(display, "xdotool", $"mousemove --window {window} {x} {y}");
                Thread.Sleep(20);
            }
        }
        Thread.Sleep(50);
        Run(display, "xdotool", "mouseup 1");
    }

    private static string Run(string display, string program, string args)
    {
        var start = new ProcessStartInfo(program, args) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = display;
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit(10_000);
        return output;
    }

    private static string? Which(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "/usr/bin").Split(':')
            .Select(dir => Path.Combine(dir, program)).FirstOrDefault(File.Exists);
}
