/*
 * Pins the contract of LaunchOptions.Parse: good arguments give options and a null error, while
 * bad ones give null options and a message.
 */
using Lintavo.Boot;

namespace Lintavo.Tests.Boot;

public sealed class LaunchOptionsTests
{
    [Fact]
    public void ReadsEveryOption()
    {
        var options = LaunchOptions.Parse(
            ["--data-dir", "/tmp/d", "--frames", "30", "--headless", "--screenshot", "x.png"], out var error);
        Assert.Null(error);
        Assert.NotNull(options);
        Assert.Equal(("/tmp/d", 30, true, "x.png"),
            (options.DataDir, options.Frames, options.Headless, options.ScreenshotPath));
    }

    [Fact]
    public void NoArgumentsMeansAWindowUntilQuit()
    {
        var options = LaunchOptions.Parse([], out _)!;
        Assert.Equal((null, 0, false, null), (options.DataDir, options.Frames, options.Headless, options.ScreenshotPath));
    }

    /// <summary>
    /// In the last row --fullscreen follows -h. That option is refused on its own in the test
    /// below, so the null error shows that reading stopped at the help flag.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--headless -h --fullscreen")]
    public void HelpIsAskedForAnywhereAndStopsTheReading(string line)
    {
        var options = LaunchOptions.Parse(line.Split(' '), out var error);
        Assert.Null(error);
        Assert.True(options!.ShowHelp);
    }

    /// <summary>
    /// The rows cover missing values, numbers that are not positive whole ones, and an unknown
    /// option. An explicit 0 is refused although 0 is the default frame count.
    /// </summary>
    [Theory]
    [InlineData("--frames")]
    [InlineData("--frames 0")]
    [InlineData("--frames -3")]
    [InlineData("--frames 2.5")]
    [InlineData("--data-dir")]
    [InlineData("--screenshot")]
    [InlineData("--fullscreen")]
    public void RejectsBadArguments(string line)
    {
        Assert.Null(LaunchOptions.Parse(line.Split(' '), out var error));
        Assert.False(string.IsNullOrEmpty(error));
    }
}
