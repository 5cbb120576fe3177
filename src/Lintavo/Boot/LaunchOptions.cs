using System.Globalization;

namespace Lintavo.Boot;

/// <summary>The executable's command line: <c>--data-dir DIR --frames N --headless --screenshot PATH --scene NAME --exit-when-ready --help</c>.</summary>
public sealed class LaunchOptions
{
    public string? DataDir { get; private set; }

    /// <summary>Frames to run before quitting; 0 = until the player quits.</summary>
    public int Frames { get; private set; }

    public bool Headless { get; private set; }

    /// <summary>Quit, saving, on the first interactive screen, after printing how long start-up took.</summary>
    public bool ExitWhenReady { get; private set; }
    public string? ScreenshotPath { get; private set; }

    /// <summary>A scene to open instead of the game (engine checks such as "engine-demo").</summary>
    public string? Scene { get; private set; }

    /// <summary>Print <see cref="Help"/> and exit; the arguments after it are not read.</summary>
    public bool ShowHelp { get; private set; }

    /// <summary>Parses the arguments; null with <paramref name="error"/> set when they are wrong.</summary>
    public static LaunchOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var options = new LaunchOptions();
        error = null;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? Value() => i + 1 < args.Count ? args[++i] : null;
            switch (arg)
            {
                case "--help":
                case "-h":
                    options.ShowHelp = true;
                    return options;
                case "--headless":
                    options.Headless = true;
                    break;
                case "--exit-when-ready":
                    options.ExitWhenReady = true;
                    break;
                case "--data-dir":
                    options.DataDir = Value();
                    if (string.IsNullOrWhiteSpace(options.DataDir))
                        error = "--data-dir needs a folder";
                    break;
                case "--screenshot":
                    options.ScreenshotPath = Value();
                    if (string.IsNullOrWhiteSpace(options.ScreenshotPath))
                        error = "--screenshot needs a file path";
                    break;
                case "--scene":
                    options.Scene = Value();
                    if (string.IsNullOrWhiteSpace(options.Scene))
                        error = "--scene needs a scene name";
                    break;
                case "--frames":
                    if (!int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames <= 0)
                        error = "--frames needs a positive whole number";
                    options.Frames = frames;
                    break;
                default:
                    error = $"unknown option '{arg}'";
                    break;
            }
            if (error != null)
                return null;
        }
        return options;
    }

    public const string Usage = "usage: Lintavo [--data-dir DIR] [--frames N] [--headless] [--screenshot PATH] [--scene NAME] [--exit-when-ready] [--help]";

    public const string Help = Usage + """


        Runs the game in a window.

          --data-dir DIR     keep saved data in DIR instead of the user's data folder
          --frames N         run N frames, then quit as a player closing the window would (saving)
          --headless         no window: run the same engine on a fixed-step clock
          --screenshot PATH  write the last frame drawn to PATH as a PNG before quitting
          --scene NAME       open another scene than the game, e.g. engine-demo or shop-rows
          --exit-when-ready  on the first interactive screen print how long start-up took and quit, saving
          -h, --help         print this text and exit

        Exit codes: 0 done, 1 the screenshot could not be written, 2 bad options or no display to open the window on.
        """;
}
