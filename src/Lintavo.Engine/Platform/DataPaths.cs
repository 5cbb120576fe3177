using Lintavo.Engine.Diagnostics;

namespace Lintavo.Engine.Platform;

/// <summary>
/// Where the game keeps its files (prefs, settings, log, device id): the "--data-dir" option when given, else
/// $XDG_DATA_HOME/lintavo, else ~/.local/share/lintavo. The folder is created when resolved.
/// </summary>
public static class DataPaths
{
    public const string DataDirOption = "--data-dir";
    public const string AppFolder = "lintavo";

    /// <summary>The value of "--data-dir DIR" or "--data-dir=DIR" in <paramref name="args"/>, or null.</summary>
    public static string? OptionFrom(IReadOnlyList<string> args)
    {
        for (var i = 0; i < args.Count; i++)
        {
            if (args[i] == DataDirOption && i + 1 < args.Count)
                return args[i + 1];
            if (args[i].StartsWith(DataDirOption + "=", StringComparison.Ordinal))
                return args[i][(DataDirOption.Length + 1)..];
        }

        return null;
    }

    /// <summary>The data folder for these command-line arguments, created if missing.</summary>
    public static string Resolve(IReadOnlyList<string> args) => Resolve(OptionFrom(args));

    /// <summary>
    /// The data folder: <paramref name="overrideDir"/> when not empty, else the XDG location read through
    /// <paramref name="environment"/> (the process environment by default). Created if missing; a folder that cannot
    /// be created is logged and returned anyway, so later writes fail one by one with their own log lines.
    /// </summary>
    public static string Resolve(string? overrideDir, Func<string, string?>? environment = null)
    {
        var dir = Path.GetFullPath(string.IsNullOrWhiteSpace(overrideDir) ? DefaultDir(environment) : overrideDir);
        try
        {
            Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"data folder {dir} cannot be created", e);
        }

        return dir;
    }

    private static string DefaultDir(Func<string, string?>? environment)
    {
        environment ??= Environment.GetEnvironmentVariable;
        // Relative values of XDG_DATA_HOME are invalid and must be ignored.
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
            return Path.Combine(xdg, AppFolder);
        var home = environment("HOME");
        if (string.IsNullOrEmpty(home))
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", AppFolder);
    }
}
