/*
 * Checks which analytics lines reach the local analytics.jsonl file, under which names and with
 * which parameters. Most tests begin with Started, which sets a known play time and level and
 * removes the start-up lines; they then call the event code, Settle, and read the file back.
 * Others cover the remote switch, the limits on word reports, and banner counters that are cleared
 * only after a successful send. Level and banner counters are static, so some tests set them back
 * to 0.
 */
using System.Text.Json;
using Lintavo.Foundation;
using Lintavo.Online;
using Lintavo.Tests.Foundation;

namespace Lintavo.Tests.Online;

[Collection(SingletonCollection.Name)]
public sealed class AnalyticsTests
{
    /// <summary>
    /// Each row is the key for the switch in the test, the expected event name and the exact
    /// parameter text. The level 7 and GameTime 125 come from Started. An empty name means that
    /// nothing may be sent, as for a restored purchase, which differs from the bought one only in
    /// its fourth argument.
    /// </summary>
    public static TheoryData<string, string, string> Events => new()
    {
        { "spend", "SpendGolds", """{"content":"NHint","level":7,"value":50,"PreValue":300,"GameTime":125}""" },
        { "open", "app_open", """{"OpenTime":5,"DurationTime":1,"IsResume":1}""" },
        { "buy", "InAppPurchase", """{"TotalRevenue":0,"item_location_id":"coins_1","content":"Menu_Button","IAPCount":0,"PreCoins":40,"level":7,"UseCoins":0,"GameTime":125,"value":1.99}""" },
        { "restore", "", "" },
        { "select", "SelectTheme", """{"level":7,"ThemeId":3,"GameTime":125}""" },
        { "unlock", "UnlockTheme", """{"level":7,"ThemeId":3,"UseStars":150,"GameTime":125}""" },
        { "store", "StoreOpen", """{"content":"MenuGold","level":7,"GameTime":125,"NowCoins":0}""" },
        { "task", "CompleteTask", """{"TaskId":2,"level":7,"GameTime":125,"UseTime":60,"value":20}""" },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void Each_event_reaches_the_file_with_its_name_and_parameters_in_order(string call, string name, string parameters)
    {
        using var s = Started();
        switch (call)
        {
            case "spend": EventManager.SpendGold("NHint", 50, 300); break;
            case "open": EventManager.SetOpenApp(5, 119, true); break;
            case "buy": EventManager.SetBuyItems("Menu_Button", "coins_1", 1.99, false, 40); break;
            case "restore": EventManager.SetBuyItems("Menu_Button", "coins_1", 1.99, true, 40); break;
            case "select": EventManager.SetSelectTheme(3); break;
            case "unlock": EventManager.SetUnlockTheme(3, 150); break;
            case "store": EventManager.SetStoreOpen("MenuGold"); break;
            case "task": EventManager.SetCompleteTask(2, 60, 20); break;
        }
        s.Online.Settle();
        var events = s.Online.Events();
        if (name.Length == 0)
        {
            Assert.Empty(events);
            return;
        }
        var (sent, got) = Assert.Single(events);
        Assert.Equal(name, sent);
        // Comparing the serialized text makes the order of the parameters and the form of the
        // numbers part of the check, not just their values.
        Assert.Equal(parameters, JsonSerializer.Serialize(got));
    }

    [Fact]
    public void The_remote_switch_drops_facade_events_but_not_the_login_or_first_play_events()
    {
        using var s = Started();
        // With the switch at 0 the two EventManager calls leave no line, while the login and the
        // first-play click still get through, in call order.
        GoogleManager.CanSendEvent = 0;
        EventManager.SetLevelStart(3);
        EventManager.SetRewardShow("Game");
        GoogleManager.SetLoginEvent();
        FirstPlayEventManager.ins!.SendAdsClick("Inter");
        s.Online.Settle();
        Assert.Equal(["login", "AdsClick"], s.Online.Events().Select(e => e.Name));
    }

    /// <summary>
    /// A single letter is not reported even at level 5. Two letters are reported up to and
    /// including level 100, and no longer at 101.
    /// </summary>
    [Theory]
    [InlineData("A", 5, false)]
    [InlineData("AB", 100, true)]
    [InlineData("AB", 101, false)]
    public void A_wrong_word_is_reported_on_the_first_hundred_levels_only(string word, int newest, bool sent)
    {
        using var s = Started();
        SaveManager.GameNowLevelIndex = newest;
        FirstPlayEventManager.ins!.SendEventOnSelectWords(word, 4, 2);
        SaveManager.GameNowLevelIndex = 0;
        s.Online.Settle();
        Assert.Equal(sent, s.Online.Events().Any(e => e.Name == "SpellError" && e.Params.GetProperty("Word").GetString() == word));
    }

    [Theory]
    [InlineData(true, 0, 0.0)]
    [InlineData(false, 3, 0.25)]
    public void A_banner_report_resets_the_counters_only_when_it_was_sent(bool up, int countAfter, double revenueAfter)
    {
        // The second settings text reports the cloud's dependencies as unavailable, so the
        // services do not come up and the report cannot be sent.
        using var s = new OnlineScene(up ? "{}" : """{"services.cloud.dependencies": "UnavailableOther"}""");
        s.Online.Settle();
        SaveManager.BannerShowCount = 3;
        SaveManager.BannerRevenue = 0.25;
        FirstPlayEventManager.SendBannerRevenue(SaveManager.BannerRevenue, SaveManager.BannerShowCount);
        s.Online.Settle();
        // After a sent report both counters are 0; after an unsent one they keep 3 and 0.25, so
        // those impressions can go into a later report. 0.25 is exact in binary, which lets the
        // doubles be compared without a tolerance.
        Assert.Equal((countAfter, revenueAfter), (SaveManager.BannerShowCount, SaveManager.BannerRevenue));
        Assert.Equal(up, s.Online.Events().Any(e => e.Name == "BannerRevenue"));
        SaveManager.BannerShowCount = 0;
        SaveManager.BannerRevenue = 0;
    }

    [Fact]
    public void The_loading_screen_reports_itself_to_analytics_through_the_built_services()
    {
        using var s = Started();
        // The loading screen moves on to the scene with this name, so an empty one is registered
        // for it to find.
        s.Host.Runtime.Scenes.Register(new EmptyScene(FoundationSetup.GameSceneName));
        FoundationSetup.AddFirstScreen(s.Host.Scene!);
        s.Host.RunFrames(2);
        s.Online.Settle();
        // The file is read directly because screen lines are told apart by their screen property;
        // lines without it are passed over.
        var screens = File.ReadAllLines(Path.Combine(s.Online.DataDir, "analytics.jsonl"))
            .Select(l => JsonDocument.Parse(l).RootElement)
            .Where(e => e.TryGetProperty("screen", out _))
            .Select(e => e.GetProperty("screen").GetString());
        Assert.Equal(["Load"], screens);
    }

    private sealed class EmptyScene(string name) : Lintavo.Engine.Scene.ISceneBuilder
    {
        public string Name => name;

        public IEnumerable<float> Build(Lintavo.Engine.Scene.Scene scene)
        {
            yield return 1f;
        }
    }

    private static OnlineScene Started()
    {
        var s = new OnlineScene(cache: p => p.SetInt("nGameAllTime", 125));
        // The start-up lines must have landed before the file is deleted below, or they would turn
        // up among the events under test.
        s.Online.Settle();
        SaveManager.GameNowLevelIndex = 7;
        // The start-up's own lines (user id, properties) are not what these tests read.
        File.Delete(Path.Combine(s.Online.DataDir, "analytics.jsonl"));
        return s;
    }
}
