using System.Diagnostics;
using Lintavo.Engine.Storage;

namespace Lintavo.Window.Tests;

/// <summary>
/// Plays the first level in the real window: the game starts on its own display, a pointer swipes both answers over
/// the wheel, and the saved progress and the last frame show the level was finished.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class LevelPlaySmokeTests
{
    // Wheel letters of level 1 (S at the top, A left, W right) in window pixels at the default 540x960.
    private static readonly (int X, int Y) S = (270, 660), A = (150, 818), W = (390, 818);

    // A bound for each wait on the game, far above what a loaded machine needs.
    private static readonly TimeSpan Ready = TimeSpan.FromSeconds(60);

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
            // The frame limit only guards against a hang: the game is asked to close once the level is done.
            using var game = GameProcess.Start(display.Display, $"--frames 36000 --screenshot \"{shot}\" --data-dir \"{data}\"");
            var window = WaitForWindow(display.Display, game);
            // The coach's swipe step says when it takes input.
            Assert.True(game.WaitForOutput("coach: step 1 of kind 0 takes input", Ready), $"the coach's step never took input:\n{game.Output}");
            Swipe(display.Display, window, S, A, W);
            // The window host sees the button's state, not its edges: a release and the next press inside one
            // frame's work would merge the two strokes. The second waits until the first answer was checked,
            // which the level's start event in the analytics file tells.
            var analytics = Path.Combine(data, "analytics.jsonl");
            Assert.True(SpinWait.SpinUntil(() => FileHolds(analytics, "\"event\":\"LevelStart\""), Ready),
                $"the first answer was never checked:\n{game.Output}");
            Swipe(display.Display, window, W, A, S);
            // The completion logs the level's play time.
            Assert.True(game.WaitForOutput("ooo_LevelUpUseTime", Ready), $"the level never completed:\n{game.Output}");
            game.AskToClose();
            var exit = game.WaitForExit(120_000);

            Assert.True(exit == 0, $"exit code {exit}; output:\n{game.Output}");
            using var prefs = PrefsStore.OpenFile(Path.Combine(data, "prefs.db"));
            var save = prefs.GetString("LevelSaveString10100", "1,0,0,0,0,0,0,0,0").Split(',');
            Assert.True(save[1] == "1", $"level 1 is not marked finished: {string.Join(",", save)}; output:\n{game.Output}");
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
        // xdotool's --sync waits until the window exists; the bound is Run's.
        var id = Run(display, "xdotool", "search --sync --onlyvisible --name Lintavo", Ready).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.False(game.HasExited && id.Length == 0, $"the game ended before its window appeared:\n{game.Output}");
        Assert.True(id.Length > 0, $"no game window within {Ready.TotalSeconds:0} s");
        return id[0].Trim();
    }

    // Presses at the first point and glides through the others in small steps, as a finger would; each xdotool call
    // paces itself with its own pause.
    private static void Swipe(string display, string window, params (int X, int Y)[] points)
    {
        var step = TimeSpan.FromSeconds(10);
        Run(display, "xdotool", $"mousemove --window {window} {points[0].X} {points[0].Y} mousedown 1 sleep 0.05", step);
        for (var p = 1; p < points.Length; p++)
        {
            for (var k = 1; k <= 8; k++)
            {
                var x = points[p - 1].X + (points[p].X - points[p - 1].X) * k / 8;
                var y = points[p - 1].Y + (points[p].Y - points[p - 1].Y) * k / 8;
                Run(display, "xdotool", $"mousemove --window {window} {x} {y} sleep 0.02", step);
            }
        }
        Run(display, "xdotool", "sleep 0.05 mouseup 1", step);
    }

    private static string Run(string display, string program, string args, TimeSpan limit)
    {
        var start = new ProcessStartInfo(program, args) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = display;
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        _ = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(limit))
            process.Kill();
        process.WaitForExit();
        return output.Result;
    }

    private static bool FileHolds(string path, string text)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            return new StreamReader(stream).ReadToEnd().Contains(text, StringComparison.Ordinal);
        }
        catch (IOException)
        {
            return false;
        }
    }

    private static string? Which(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "/usr/bin").Split(':')
            .Select(dir => Path.Combine(dir, program)).FirstOrDefault(File.Exists);
}
