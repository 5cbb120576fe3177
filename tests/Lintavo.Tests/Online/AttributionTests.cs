/*
 * Follows an attribution result from the service settings to the analytics properties, the saved
 * preferences and the uploaded file. Each test starts a puzzle scene, lays an OnlineFixture over
 * its host, calls KCManager.Init and settles, so the order is game first, services second. The
 * result tests also run game time past one minute before they look. Results are read from the
 * files in the fixture's data folder and from the game's preferences.
 */
using System.Text.Json;
using Lintavo.Online;
using Lintavo.Tests.Foundation;
using Lintavo.Tests.Puzzle;

namespace Lintavo.Tests.Online;

[Collection(SingletonCollection.Name)]
public sealed class AttributionTests
{
    /// <summary>
    /// The rows are a nested result, a flat one with campaign_id in place of campaignid, one
    /// without a network, and text that is not JSON. The last two give UNATTRIBUTED. Only the
    /// network Other Ads leads to an upload, yet the flag ends at 2 in all four.
    /// </summary>
    [Theory]
    [InlineData("""{"attribution": {"network": "Other Ads", "campaignid": "c9", "tracker_id": 5}}""", "Other Ads", "c9", true, 2)]
    [InlineData("""{"network": "Instagram", "campaign_id": "c1", "campaign_name": "spring"}""", "Instagram", "c1", false, 2)]
    [InlineData("""{"status": "none"}""", "UNATTRIBUTED", null, false, 2)]
    [InlineData("not json at all", "UNATTRIBUTED", null, false, 2)]
    public void The_attribution_result_sets_the_properties_and_is_uploaded_once_when_unknown(string result, string network,
        string? campaign, bool uploaded, int flag)
    {
        using var game = new PuzzleScene().Start();
        // This id becomes the name of the uploaded file, V1.json, which is looked for below.
        game.Game.userIDFV = "V1";
        // The result is serialized into a JSON string, so even text that is not JSON can travel
        // inside valid settings.
        using var online = new OnlineFixture(game.Host, "{\"services.attribution.delay\": 0, \"services.attribution.result\": " +
            JsonSerializer.Serialize(result) + "}");
        online.Settle();
        var kc = online.Get<KCManager>();
        kc.Init();
        online.Settle();
        game.Host.RunFor(60.1);
        online.Settle();

        var props = Properties(online);
        Assert.Equal(network, props.GetValueOrDefault("network"));
        Assert.Equal(campaign, props.GetValueOrDefault("campaignid"));
        Assert.Equal(flag, game.Prefs.GetInt(KCManager.SentKey, 0));
        var file = Path.Combine(online.DataDir, "cloud-storage", "lintavo-local", "KochavaJson", "V1.json");
        Assert.Equal(uploaded, File.Exists(file));
        if (result.Contains("campaign_name"))
            Assert.Equal("spring", game.Prefs.GetString("campaign_name", ""));
        // The tracker_id in the data is the number 5, not text, and is saved as an empty string.
        // The default "unset" tells that apart from a key that was not written at all.
        if (result.Contains("tracker_id"))
            Assert.Equal("", game.Prefs.GetString("tracker_id", "unset"));
    }

    [Fact]
    public void A_failed_upload_leaves_the_flag_so_the_next_start_tries_again()
    {
        using var game = new PuzzleScene().Start();
        game.Game.userIDFV = "V1";
        // A failure rate of 1 makes the upload fail, so the flag must not reach 2, while the
        // network property is still set.
        using var online = new OnlineFixture(game.Host,
            """{"services.attribution.delay": 0, "services.storage.failureRate": 1, "services.attribution.result": {"network": "Other"}}""");
        online.Settle();
        online.Get<KCManager>().Init();
        online.Settle();
        game.Host.RunFor(60.1);
        online.Settle();
        Assert.NotEqual(2, game.Prefs.GetInt(KCManager.SentKey, 0));
        Assert.Equal("Other", Properties(online).GetValueOrDefault("network"));
    }

    [Fact]
    public void A_level_complete_goes_to_attribution_with_the_level_as_text()
    {
        using var game = new PuzzleScene().Start();
        using var online = new OnlineFixture(game.Host);
        online.Settle();
        var kc = online.Get<KCManager>();
        kc.Init();
        kc.CompleteGate(12, true, false, 9, 2, 40);
        online.Settle();
        var line = File.ReadAllLines(Path.Combine(online.DataDir, "attribution-events.jsonl")).Last();
        using var doc = JsonDocument.Parse(line);
        // GetString throws on a JSON number, so this also proves that level 12 was written as
        // text.
        Assert.Equal(("LevelComplete", "12"), (doc.RootElement.GetProperty("event").GetString(), doc.RootElement.GetProperty("level").GetString()));
    }

    /// <summary>
    /// Collects the user properties from the analytics file; when a name occurs twice the later
    /// line wins. A missing file gives an empty dictionary, so lookups then return null.
    /// </summary>
    private static Dictionary<string, string> Properties(OnlineFixture online)
    {
        var props = new Dictionary<string, string>();
        var path = Path.Combine(online.DataDir, "analytics.jsonl");
        if (!File.Exists(path))
            return props;
        foreach (var line in File.ReadAllLines(path))
        {
            using var doc = JsonDocument.Parse(line);
            if (doc.RootElement.TryGetProperty("user_property", out var name))
                props[name.GetString()!] = doc.RootElement.GetProperty("value").GetString()!;
        }
        return props;
    }
}
