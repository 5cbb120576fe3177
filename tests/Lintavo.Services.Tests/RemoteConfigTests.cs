using Lintavo.Services.Cloud;

namespace Lintavo.Services.Tests;

public class RemoteConfigTests
{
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
        config.SetDefaults(new Dictionary<string, object> { ["a"] = 1 });
        CallResult? result = null;
        config.Fetch(TimeSpan.Zero, r => result = r);
        scheduler.RunAll();
        config.Activate();
        Assert.Equal(outcome, result!.Value.Outcome);
        Assert.Equal((status, reason), (config.Info.Status, config.Info.Reason));
        Assert.Equal(status == LastFetchStatus.Success ? 2 : 1, config.GetLong("a"));
    }

    [Fact]
    public void A_fetch_sooner_than_the_minimum_interval_is_throttled()
    {
        using var dir = new TempDir();
        var scheduler = new ScriptedScheduler();
        var config = new LocalRemoteConfig(ServiceSettings.Parse("""{"services.remoteConfig.minInterval": 3600}""", dir.Path), scheduler);
        var results = new List<CallResult>();
        config.Fetch(TimeSpan.Zero, results.Add);
        scheduler.RunAll();
        config.Fetch(TimeSpan.Zero, results.Add);
        scheduler.RunAll();
        Assert.Equal([true, false], results.Select(r => r.IsCompleted));
        Assert.Equal(FetchFailureReason.Throttled, config.Info.Reason);
    }
}
