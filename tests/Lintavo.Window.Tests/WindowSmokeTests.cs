/*
 * Runs the built game as a child process with various options and displays, then judges it by exit
 * code, output text and, for the drawing tests, the screenshot. Tests needing a display open a
 * VirtualDisplay and go through RunGame; the others hand Run or RunWithOutput the environment
 * changes they want. RunWithOutput does the launching for all of them and bounds each run to 60
 * seconds. The game must be built beforehand, since GameProcess.GameDll fails the test when the
 * DLL is missing.
 */
using System.Diagnostics;

namespace Lintavo.Window.Tests;

/// <summary>Starts the built game in a real window on an X display and checks the frame it drew.</summary>
[Collection(DisplayCollection.Name)]
public sealed class WindowSmokeTests
{
    [DisplayFact]
    public void RunsFramesAndWritesAScreenshotOfTheWindow()
    {
        var work = Directory.CreateTempSubdirectory("lintavo-smoke-");
        try
        {
            var shot = Path.Combine(work.FullName, "shot.png");
            var data = Path.Combine(work.FullName, "data");
            // Declared inside the try, the display is shut down before the finally block deletes
            // the folder.
            using var display = VirtualDisplay.Open();
            var (exit, stderr) = RunGame(display.Display, $"--frames 30 --screenshot \"{shot}\" --data-dir \"{data}\"");

            Assert.True(exit == 0, $"exit code {exit}; stderr:\n{stderr}");
            Assert.DoesNotContain("[Error]", stderr);
            // The test only composes this path, so the folder's existence shows that the game
            // acted on --data-dir.
            Assert.True(Directory.Exists(data));
            var image = PngImage.Read(File.ReadAllBytes(shot));
            // No size is passed on the command line, so this pins the game's default window size.
            Assert.Equal((540, 960), (image.Width, image.Height));
            // Two colours are enough here, which rules out a window that was only cleared; the
            // demo test below sets a far higher bar.
            Assert.True(image.DistinctColours() > 1, "the screenshot is one flat colour");
        }
        finally
        {
            work.Delete(recursive: true);
        }
    }

    [DisplayFact]
    public void EngineDemoDrawsItsPanelTextMeshAndFills()
    {
        var work = Directory.CreateTempSubdirectory("lintavo-demo-");
        try
        {
            var shot = Path.Combine(work.FullName, "demo.png");
            using var display = VirtualDisplay.Open();
            var (exit, stderr) = RunGame(display.Display,
                $"--scene engine-demo --frames 90 --screenshot \"{shot}\" --data-dir \"{Path.Combine(work.FullName, "data")}\"");

            Assert.True(exit == 0, $"exit code {exit}; stderr:\n{stderr}");
            Assert.DoesNotContain("[Error]", stderr);
            var image = PngImage.Read(File.ReadAllBytes(shot));
            // Gradients, anti-aliased text and the sliced panel give hundreds of colours; a failed load leaves a few.
            Assert.True(image.DistinctColours() > 200, $"only {image.DistinctColours()} colours drawn");
        }
        finally
        {
            work.Delete(recursive: true);
        }
    }

    [Fact]
    public void HeadlessRunEndsOnItsOwnWithoutAWindow()
    {
        // A null value removes DISPLAY from the child's environment, so the run can't lean on a
        // display the test machine happens to have.
        var env = new Dictionary<string, string?> { ["DISPLAY"] = null };
        var (exit, stderr) = Run("--headless --frames 5", env);
        Assert.True(exit == 0, $"exit code {exit}; stderr:\n{stderr}");
    }

    /// <summary>
    /// Covers both ways of lacking a display: DISPLAY unset, and DISPLAY naming a server that is
    /// expected not to exist.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(":9876")]
    public void WithoutADisplayTheGameSaysSoInsteadOfCrashing(string? display)
    {
        var (exit, stderr) = Run("--frames 5", new Dictionary<string, string?> { ["DISPLAY"] = display });
        Assert.Equal(2, exit);
        Assert.Contains("no display", stderr);
    }

    [DisplayFact]
    public void ADisplayWithoutOpenGlIsReportedInsteadOfCrashing()
    {
        // The server itself starts and accepts clients but lacks GLX, so the game gets past the
        // display check and has to report the missing OpenGL with the same exit code 2.
        using var display = VirtualDisplay.Open("-extension GLX");
        var (exit, stderr) = RunGame(display.Display, "--frames 5");
        Assert.Equal(2, exit);
        Assert.Contains("offers no OpenGL", stderr);
    }

    [Fact]
    public void BadOptionsExitWithUsage()
    {
        // The empty dictionary changes nothing: the child inherits this process's DISPLAY, if
        // there is one.
        var (exit, stderr) = Run("--frames none", new Dictionary<string, string?>());
        Assert.Equal(2, exit);
        Assert.Contains("usage:", stderr);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void HelpPrintsTheUsageAndExitsWithoutAWindow(string flag)
    {
        var (exit, stdout, stderr) = RunWithOutput(flag, new Dictionary<string, string?> { ["DISPLAY"] = null });
        // Usage that was asked for belongs on stdout with exit code 0, and stderr must stay empty;
        // a bad option gives 2 instead.
        Assert.Equal((0, ""), (exit, stderr));
        Assert.StartsWith("usage: Lintavo", stdout);
        // The newline, two spaces and trailing space require each option to head its own indented
        // line, so a mention inside another option's description doesn't count. Line endings are
        // normalised first to make that match hold everywhere.
        foreach (var option in new[] { "--data-dir", "--frames", "--headless", "--screenshot", "--scene", "--exit-when-ready", "-h, --help" })
            Assert.Contains("\n  " + option + " ", stdout.ReplaceLineEndings("\n"));
    }

    private static (int Exit, string Stderr) RunGame(string display, string args) =>
        Run(args, new Dictionary<string, string?> { ["DISPLAY"] = display });

    /// <summary>
    /// After a nonzero exit the returned text is stderr followed by stdout, so the tests that
    /// expect exit code 2 search both streams.
    /// </summary>
    private static (int Exit, string Stderr) Run(string args, Dictionary<string, string?> env)
    {
        var (exit, stdout, stderr) = RunWithOutput(args, env);
        // A crash says nothing on stderr; the log lines on stdout show how far it got.
        return (exit, exit == 0 ? stderr : stderr + "\nstdout:\n" + stdout);
    }

    private static (int Exit, string Stdout, string Stderr) RunWithOutput(string args, Dictionary<string, string?> env)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(dotnet, $"\"{GameProcess.GameDll()}\" {args}")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        // Applied on top of the inherited environment: null removes a variable, any other value
        // sets it.
        foreach (var (key, value) in env)
        {
            if (value == null)
                start.Environment.Remove(key);
            else
                start.Environment[key] = value;
        }
        using var process = Process.Start(start)!;
        // Both reads start before the wait. If a pipe filled up with nobody reading it, the game
        // would block on its write and look like a hang.
        var stderr = process.StandardError.ReadToEndAsync();
        var stdout = process.StandardOutput.ReadToEndAsync();
        // A hang is a failure, not a slow pass.
        if (!process.WaitForExit(60_000))
        {
            // The whole tree is killed so that no process started by the game outlives the failed
            // test.
            process.Kill(entireProcessTree: true);
            Assert.Fail("the game did not end by itself");
        }
        // Each Result blocks until its pipe closes, so the texts are complete even if the process
        // ended before the reads did.
        return (process.ExitCode, stdout.Result, stderr.Result);
    }
}
