/*
 * Checks how the data folder is chosen: the option first, then an absolute XDG_DATA_HOME, then a
 * default under HOME. Variables come from a dictionary passed as a lookup, so the machine's own
 * environment plays no part.
 */
using Lintavo.Engine.Platform;

namespace Lintavo.Engine.Tests.Platform;

public sealed class DataPathsTests
{
    [Theory]
    [InlineData("over", "/xdg", "/home/u", "over")]
    [InlineData(null, "/xdg", "/home/u", "/xdg/lintavo")]
    [InlineData(null, "relative/xdg", "/home/u", "/home/u/.local/share/lintavo")]
    [InlineData(null, "", "/home/u", "/home/u/.local/share/lintavo")]
    [InlineData("", null, "/home/u", "/home/u/.local/share/lintavo")]
    public void ChoosesTheFolder(string? option, string? xdg, string home, string expected)
    {
        using var temp = new TempFolder();
        // Moves absolute paths under the temp folder, because Resolve creates what it picks.
        // Relative, empty and null values pass unchanged, as they are the cases that must fall
        // through.
        string? Rooted(string? p) => string.IsNullOrEmpty(p) || !p.StartsWith('/') ? p : temp.Path + p;
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = Rooted(xdg), ["HOME"] = Rooted(home) };
        var overrideDir = option is { Length: > 0 } ? Path.Combine(temp.Path, option) : option;

        var dir = DataPaths.Resolve(overrideDir, key => env.GetValueOrDefault(key));

        var want = expected.StartsWith('/') ? temp.Path + expected : Path.Combine(temp.Path, expected);
        Assert.Equal(want, dir);
        Assert.True(Directory.Exists(dir));
    }

    /// <summary>
    /// Both spellings work; the option with no value after it gives null.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--frames", "3", "--data-dir", "/tmp/d" }, "/tmp/d")]
    [InlineData(new[] { "--data-dir=/tmp/e" }, "/tmp/e")]
    [InlineData(new[] { "--data-dir" }, null)]
    [InlineData(new[] { "--headless" }, null)]
    public void ReadsTheOption(string[] args, string? expected) => Assert.Equal(expected, DataPaths.OptionFrom(args));
}
