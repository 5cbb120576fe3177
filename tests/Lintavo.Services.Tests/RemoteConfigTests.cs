/*
 * Tests LocalRemoteConfig against a remote-config.json written to a temporary data folder, which
 * plays the server. Fetch only queues work on the ScriptedScheduler, RunAll carries it out and
 * calls back, and Activate then makes the fetched values readable. Tests must keep that order:
 * write the file, fetch, run, activate, read.
 */
using Lintavo.Services.Cloud;

namespace Lintavo.Services.Tests;

public class RemoteConfigTests
{
    /// <summary>
    /// The number is served as a JSON string. Fractions are cut off (12.9 gives 12), values beyond
    /// the range stop at the nearest limit of long, and text that is no number gives 0.
    /// </summary>
    [Theory]
    [InlineData("12", 12)]
    [InlineData("12.9", 12)]
    [InlineData("99999999999999999999999", long.MaxValue)]
    [InlineData("-1e300", long.MinValue)]
    [InlineData("abc", 0)]
    [InlineData("", 0)]
    public void Whole_numbers_are_read_defensively(string server, long value)
    {
        using var dir = new TempDir();
        File.WriteAllText(Path.Combine(dir.Path, "remote-config.json"), "{\"k\": \"" + server + "\"}");
        var scheduler = new ScriptedScheduler();
        var config = new LocalRemoteConfig(ServiceSettings.Empty(dir.Path), scheduler);
        config.Fetch(TimeSpan.Zero, _ => { });
        scheduler.RunAll();
        // True means new values were taken over; even "abc" counts as fetched, as only the later
        // read turns it into 0.
        Assert.True(config.Activate());
        Assert.Equal(value, config.GetLong("k"));
    }

    [Theory]
    [InlineData("{\"a\": 2}", CallOutcome.Completed, LastFetchStatus.Success, FetchFailureReason.None)]
    [InlineData("[1]", CallOutcome.Faulted, LastFetchStatus.Failure, FetchFailureReason.Invalid)]
    [InlineData("{broken", CallOutcome.Faulted, LastFetchStatus.Failure, FetchFailureReason.Invalid)]
    public void A_broken_server_file_fails_the_fetch_and_keeps_the_active_values(string file, CallOutcome outcome,
        LastFetchStatus status, FetchFailureReason reason)
    {
        using var dir = new TempDir();
        File.WriteAllText(Path.Combine(dir.Path, "remote-config.json"), file);
        var scheduler = new ScriptedScheduler();
        var config = new LocalRemoteConfig(ServiceSettings.Empty(dir.Path), scheduler);
        // The default 1 differs from the served 2, so the last check tells which one is active.
        // Activate is called after failed fetches too and must leave the default in place.
        config.SetDefaults(new Dictionary<string, object> { ["a"] = 1 });
        CallResult? result = null;
        config.Fetch(TimeSpan.Zero, r => result = r);
        scheduler.RunAll();
        config.Activate();
        Assert.Equal(outcome, result!.Value.Outcome);
        Assert.Equal((status, reason), (config.Info.Status, config.Info.Reason));
        Assert.Equal(status == LastFetchStatus.Success ? 2 : 1, config.GetLong("a"));
    }

    // A server file past the size a real payload may have is refused before it is read, whatever it holds.
    [Theory]
    [InlineData(LocalRemoteConfig.MaxFileBytes, 0, true)]
    [InlineData(LocalRemoteConfig.MaxFileBytes + 1, 0, false)]
    [InlineData(0, LocalRemoteConfig.MaxKeys, true)]
    [InlineData(0, LocalRemoteConfig.MaxKeys + 1, false)]
    public void An_oversized_server_file_is_refused_with_its_reason(long bytes, int keys, bool read)
    {
        using var dir = new TempDir();
        var path = Path.Combine(dir.Path, "remote-config.json");
        // Each row tests one limit and passes 0 for the other. Both limits are inclusive: the
        // exact maximum is read and one more is refused.
        if (keys > 0)
            File.WriteAllText(path, "{" + string.Join(",", Enumerable.Range(0, keys).Select(i => $"\"k{i}\":1")) + "}");
        else
        {
            // {"a":"xxx..."} padded to the size asked.
            var text = "{\"a\":\"" + new string('x', (int)bytes - 8) + "\"}";
            // The wrapping {"a":" and "} take 8 characters, hence the 8 subtracted. The text is
            // ASCII and WriteAllText adds no byte order mark, so characters equal bytes.
            File.WriteAllText(path, text);
            Assert.Equal(bytes, new FileInfo(path).Length);
        }
        var scheduler = new ScriptedScheduler();
        var config = new LocalRemoteConfig(ServiceSettings.Empty(dir.Path), scheduler);
        CallResult? result = null;
        config.Fetch(TimeSpan.Zero, r => result = r);
        scheduler.RunAll();
        Assert.Equal(read, result!.Value.IsCompleted);
        if (!read)
        {
            Assert.Equal(FetchFailureReason.Invalid, config.Info.Reason);
            Assert.Contains("refused", result.Value.Error);
        }
    }

    [Fact]
    public void Bytes_that_are_no_utf8_read_as_replacement_characters()
    {
        using var dir = new TempDir();
        // 0xFF never occurs in valid UTF-8. The file is written as bytes because a string would be
        // encoded into valid text first.
        File.WriteAllBytes(Path.Combine(dir.Path, "remote-config.json"), [.. "{\"a\": \"x"u8, 0xFF, .. "\"}"u8]);
        var scheduler = new ScriptedScheduler();
        var config = new LocalRemoteConfig(ServiceSettings.Empty(dir.Path), scheduler);
        config.Fetch(TimeSpan.Zero, _ => { });
        scheduler.RunAll();
        Assert.True(config.Activate());
        Assert.Equal("x\uFFFD", config.GetString("a"));
    }

    [Fact]
    public void A_fetch_sooner_than_the_minimum_interval_is_throttled()
    {
        using var dir = new TempDir();
        var scheduler = new ScriptedScheduler();
        // The caller asks for no minimum interval, but the setting of 3600 still holds.
        var config = new LocalRemoteConfig(ServiceSettings.Parse("""{"services.remoteConfig.minInterval": 3600}""", dir.Path), scheduler);
        var results = new List<CallResult>();
        config.Fetch(TimeSpan.Zero, results.Add);
        scheduler.RunAll();
        // The first fetch has completed, even with no server file, so this one comes too soon and
        // fails through its callback.
        config.Fetch(TimeSpan.Zero, results.Add);
        scheduler.RunAll();
        Assert.Equal([true, false], results.Select(r => r.IsCompleted));
        Assert.Equal(FetchFailureReason.Throttled, config.Info.Reason);
    }
}
