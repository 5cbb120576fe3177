/*
 * Checks that ServiceSettings turns bad input into usable values: numbers are kept in range and
 * file paths inside the data folder, with a fallback when a value cannot be used.
 */
namespace Lintavo.Services.Tests;

public class ServiceSettingsTests
{
    [Theory]
    [InlineData("""{"services.ads.fillRate": 0.5}""", 0.5)]
    [InlineData("""{"services": {"ads": {"fillRate": 0.25}}}""", 0.25)]
    [InlineData("""{"services.ads.fillRate": "lots"}""", 1)]
    [InlineData("""{"services.ads.fillRate": 7}""", 1)]
    [InlineData("""{"services.ads.fillRate": -3}""", 0)]
    [InlineData("""[1, 2]""", 1)]
    [InlineData("""{"services.ads.fillRate": 0.5""", 1)]
    public void Rates_are_read_flat_or_nested_and_kept_in_range(string json, double rate)
    {
        var settings = ServiceSettings.Parse(json, "/tmp");
        // The arguments are default 1, then range 0 to 1: 7 becomes 1, -3 becomes 0, "lots" gives
        // the default.
        Assert.Equal(rate, settings.GetDouble("services.ads.fillRate", 1, 0, 1));
        // Only text that is not a whole JSON object is listed as a problem; an out-of-range or
        // non-numeric rate is not.
        Assert.Equal(json.StartsWith('{') && json.EndsWith('}'), settings.Problems.Count == 0);
    }

    [Theory]
    [InlineData("analytics.jsonl", true)]
    [InlineData("sub/events.jsonl", true)]
    [InlineData("../../etc/passwd", false)]
    [InlineData("/etc/passwd", false)]
    public void A_file_setting_that_leaves_the_data_folder_falls_back(string value, bool kept)
    {
        using var dir = new TempDir();
        var settings = ServiceSettings.Parse("{\"services.analytics.file\": \"" + value + "\"}", dir.Path);
        var path = settings.PathInData("services.analytics.file", "analytics.jsonl");
        // The added separator stops a sibling folder whose name merely begins the same from
        // passing.
        Assert.StartsWith(Path.GetFullPath(dir.Path) + Path.DirectorySeparatorChar, path);
        Assert.Equal(kept, path.EndsWith(value.Replace('/', Path.DirectorySeparatorChar)));
        Assert.Equal(kept, settings.Problems.Count == 0);
    }
}
