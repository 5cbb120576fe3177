/*
 * Checks how settings are parsed, looked up by dotted key and loaded from a folder. A missing or
 * wrongly typed value gives the caller's default; a corrupt file also logs one error, while a
 * missing file logs nothing.
 */
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Platform;

namespace Lintavo.Engine.Tests.Platform;

public sealed class SettingsTests
{
    /// <summary>
    /// Mixes a comment, a trailing comma, a key with a dot in its name and a nested object, so the
    /// parser must accept them all.
    /// </summary>
    private const string Json = """
        {
          // comments are allowed
          "network.online": true,
          "ads": {"fillRate": 0.75, "delay": 2, "unit": "banner"},
          "count": "12",
        }
        """;

    [Fact]
    public void ReadsFlatAndNestedKeysWithTypes()
    {
        var settings = Settings.Parse(Json);
        Assert.True(settings.GetBool("network.online"));
        Assert.Equal(0.75, settings.GetDouble("ads.fillRate"));
        Assert.Equal(2, settings.GetInt("ads.delay"));
        Assert.Equal("banner", settings.GetString("ads.unit"));
        Assert.Equal("0.75", settings.GetString("ads.fillRate"));
    }

    /// <summary>
    /// "count" holds the string "12", which is not converted to a number, and "ads" is an object.
    /// </summary>
    [Theory]
    [InlineData("count")]
    [InlineData("ads.unit")]
    [InlineData("ads")]
    [InlineData("missing.key")]
    public void WrongTypeOrMissingGivesTheDefault(string key)
    {
        var settings = Settings.Parse(Json);
        Assert.Equal(-3, settings.GetInt(key, -3));
        Assert.True(settings.GetBool(key, true));
    }

    /// <summary>
    /// "[1, 2]" is valid JSON, but counts as corrupt because the root must be an object.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    public void CorruptFileLogsOnceAndGivesDefaults(string text)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File(Settings.FileName), text);
        using var log = new LogCapture();

        var settings = Settings.Load(folder.Path);

        Assert.Single(log.Errors);
        Assert.False(settings.GetBool("network.online"));
    }

    [Fact]
    public void MissingFileIsQuiet()
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        Assert.False(Settings.Load(folder.Path).Has("network.online"));
        Assert.Empty(log.Lines);
    }
}
