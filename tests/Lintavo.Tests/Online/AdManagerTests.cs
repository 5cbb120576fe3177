/*
 * Drives the ad manager through load, show, close, back-off and reload against a local ad service.
 * Each test builds its own OnlineScene, scripts load results by adding to Ads.Fills, lets
 * outstanding answers arrive with Settle, and moves game time with RunFor. A load therefore needs
 * a Settle before its result can be asserted, and a timed reload needs a RunFor and then another
 * Settle. The save counters and GoogleManager.SendPlayerInfo are static and outlive a scene, so
 * tests that show an ad or count banners put them back at the end.
 */
using Lintavo.Foundation;
using Lintavo.Online;
using Lintavo.Services.Ads;
using Lintavo.Shop;
using Lintavo.Tests.Foundation;

namespace Lintavo.Tests.Online;

[Collection(SingletonCollection.Name)]
public sealed class AdManagerTests
{
    // Two distinct interstitial units, so that the waterfall's two steps can be told apart.
    private const string TwoInters = """{"ads.units.interstitial": "inter-a", "ads.units.interstitial2": "inter-b"}""";

    /// <summary>
    /// Between level 0 and level 30 both waits lose 60 seconds, which takes the reward wait from 60
    /// to 0. At level 75 the interstitial wait stands at 60 and the reward wait is still 0, so
    /// neither goes below its floor.
    /// </summary>
    [Theory]
    [InlineData(0, 180, 60)]
    [InlineData(30, 120, 0)]
    [InlineData(75, 60, 0)]
    public void Wait_times_shrink_with_the_level_down_to_their_minimum(int level, float inter, float reward)
    {
        using var s = new OnlineScene();
        s.Online.Manager.InitWaitTime(level);
        Assert.Equal((inter, reward), (s.Online.Manager.inter_WaitTime, s.Online.Manager.reward_WaitTime));
    }

    [Fact]
    public void The_built_in_configuration_sets_each_units_back_off()
    {
        using var s = new OnlineScene();
        var m = s.Online.Manager;
        AdInfo I(string id) => m.Info(id);
        // Each triple is the failure limit, the pause after a failure below that limit, and the
        // longer pause once the limit is reached. For this unit that means 30 seconds after the
        // first failure and 240 after the second.
        Assert.Equal((2, 30f, 240f), (I(m._interstitialAdUnits[0]).requestMaxTimes, I(m._interstitialAdUnits[0]).interval, I(m._interstitialAdUnits[0]).waitTime));
        Assert.Equal((2, 120f, 600f), (I(m._rewardedVideoAdUnits[0]).requestMaxTimes, I(m._rewardedVideoAdUnits[0]).interval, I(m._rewardedVideoAdUnits[0]).waitTime));
        // The second rewarded unit has its own numbers: three tries with a 10 second pause,
        // against two tries and 120 seconds for the first. Swapping the order of the units would
        // break these asserts.
        Assert.Equal((3, 10f, 240f), (I(m._rewardedVideoAdUnits[1]).requestMaxTimes, I(m._rewardedVideoAdUnits[1]).interval, I(m._rewardedVideoAdUnits[1]).waitTime));
    }

    [Fact]
    public void An_interstitial_unit_backs_off_30_then_240_seconds_and_its_count_restarts()
    {
        using var s = new OnlineScene();
        var m = s.Online.Manager;
        var unit = m.Info(m._interstitialAdUnits[0]);
        // One scripted false makes the next load fail. Loads beyond the scripted answers succeed,
        // as the waterfall test below relies on.
        s.Online.Ads.Fills.Add(false);
        m.LoadInterstitiaAD();
        s.Online.Settle();
        Assert.False(unit.canLoad);
        // 29.9 and then 0.2 more seconds step across the 30 second mark, so a pause that is
        // slightly too short or too long fails one of the two asserts.
        s.Host.RunFor(29.9);
        Assert.False(unit.canLoad);
        s.Host.RunFor(0.2);
        Assert.True(unit.canLoad);
        // This second failure reaches the unit's limit of 2, so the 240 second pause applies
        // instead of the 30 second one. The check after 200 seconds would fail if the short pause
        // were used again.
        s.Online.Ads.Fills.Add(false);
        m.LoadInterstitiaAD(m._interstitialAdUnits[0]);
        s.Online.Settle();
        s.Host.RunFor(200);
        Assert.False(unit.canLoad);
        s.Host.RunFor(40.1);
        // 200 + 40.1 passes 240 seconds. The failure count is back at 0 as well, so the next
        // failure starts again with the short pause.
        Assert.Equal((true, 0), (unit.canLoad, unit.loadFaildTimes));
    }

    [Fact]
    public void The_waterfall_tries_the_second_unit_at_once_then_one_delayed_retry_from_the_first()
    {
        using var s = new OnlineScene(TwoInters);
        var m = s.Online.Manager;
        // Recording has to start before the first load, because the list holds only answers that
        // arrive after the subscription.
        var requests = Requests(s, AdEventKind.InterstitialLoaded, AdEventKind.InterstitialFailed);
        s.Online.Ads.Fills.Add(false, false);
        m.LoadInterstitiaAD();
        s.Online.Settle();
        Assert.Equal(["inter-a", "inter-b"], requests);
        // The index is back at the first unit once both have failed, which is why the delayed
        // retry asks inter-a and not inter-b.
        Assert.Equal(0, m.loadInterIndex);
        Assert.True(m.IsInvoking(nameof(MPubManager.LoadInterstitiaAD)));
        // More reasons to reload while one is pending add no second pending reload.
        m.LoadInterstitiaAD();
        m.LoadInterstitiaAD();
        s.Host.RunFor(m.inter_ReloadTime + 0.1);
        s.Online.Settle();
        // Two answers come from the waterfall and one from the single pending retry. Had the two
        // extra load calls each queued a reload, or asked at once, the count would be higher. The
        // third load has no scripted answer left and so fills.
        Assert.Equal(3, requests.Count);
        Assert.Equal(["inter-a", "inter-b", "inter-a"], requests);
        Assert.True(m.IsLoadednterstitiaAD());
    }

    [Fact]
    public void A_dismissed_interstitial_tells_its_receiver_and_reloads_after_the_wait()
    {
        using var s = new OnlineScene();
        var m = s.Online.Manager;
        var heard = new List<(string, string)>();
        m.onInterEvent = (e, u) => heard.Add((e, u));
        m.LoadInterstitiaAD();
        s.Online.Settle();
        Assert.True(m.ShowInterstitiaAD());
        // Showing an ad clears this static flag before the call returns; the test sets it to true
        // again at the end so that later tests don't inherit the change.
        Assert.False(GoogleManager.SendPlayerInfo);
        s.Online.Settle();
        var shown = s.Online.Ads.Current!;
        s.Online.Ads.Close(shown.Id, true);
        s.Online.Settle();
        var unit = m._interstitialAdUnits[0];
        // The receiver hears the opening before the closing, both with the unit's id. A rewarded
        // close differs: it carries an empty unit.
        Assert.Equal([(ConstManager.AdEvent.onAdOpened, unit), (ConstManager.AdEvent.onAdClosed, unit)], heard);
        Assert.False(m.IsLoadednterstitiaAD());
        s.Host.RunFor(m.inter_WaitTime + 0.1);
        s.Online.Settle();
        Assert.True(m.IsLoadednterstitiaAD());
        GoogleManager.SendPlayerInfo = true;
    }

    /// <summary>
    /// Closing with watched true puts onRewarded between the opening and the closing; with false
    /// the reward event is absent and the close still arrives.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { "onAdOpened", "onRewarded", "onAdClosed" })]
    [InlineData(false, new[] { "onAdOpened", "onAdClosed" })]
    public void A_rewarded_close_comes_with_an_empty_unit_while_the_unit_still_counts(bool watched, string[] expected)
    {
        using var s = new OnlineScene();
        var m = s.Online.Manager;
        var heard = new List<string>();
        var loadedAtClose = false;
        // The loaded state is sampled inside the close callback because it has to hold at that
        // very moment; reading it after Settle could see a later state.
        m.onRewardEvent = (e, u) =>
        {
            heard.Add(e);
            if (e == ConstManager.AdEvent.onAdClosed)
                loadedAtClose = m.IsLoadedRewarded() && u.Length == 0;
        };
        // The first rewarded unit fails and the second fills, so a video can be shown although
        // HasHighReward, which goes by the first unit, is false.
        s.Online.Ads.Fills.Add(false, true);
        m.LoadRewardVideo();
        s.Online.Settle();
        Assert.False(m.HasHighReward());
        Assert.True(m.ShowRewardVideo());
        s.Online.Settle();
        Assert.Equal(m._rewardedVideoAdUnits[1], s.Online.Ads.Current!.UnitId);
        s.Online.Ads.Close(s.Online.Ads.Current.Id, watched);
        s.Online.Settle();
        Assert.Equal(expected, heard);
        Assert.True(loadedAtClose);
        GoogleManager.SendPlayerInfo = true;
    }

    [Fact]
    public void A_rewarded_video_that_fails_to_play_tells_its_receiver_and_is_loaded_again()
    {
        using var s = new OnlineScene();
        var m = s.Online.Manager;
        var heard = new List<string>();
        m.onRewardEvent = (e, _) => heard.Add(e);
        m.LoadRewardVideo();
        s.Online.Settle();
        s.Online.Ads.PlayFailures.Add(true);
        m.ShowRewardVideo();
        s.Online.Settle();
        Assert.Null(s.Online.Ads.Current);
        // A failed play is reported as a failure followed by a close, so a receiver that waits
        // only for the close is still released.
        Assert.Equal([ConstManager.AdEvent.onAdFailedToShow, ConstManager.AdEvent.onAdClosed], heard);
        Assert.False(m.HasHighReward());
        s.Host.RunFor(m.reward_WaitTime + 0.1);
        s.Online.Settle();
        Assert.True(m.HasHighReward());
        GoogleManager.SendPlayerInfo = true;
    }

    [Fact]
    public void A_rewarded_unit_backing_off_is_not_asked_again_until_its_own_reload()
    {
        using var s = new OnlineScene();
        var m = s.Online.Manager;
        var requests = Requests(s, AdEventKind.RewardedLoaded, AdEventKind.RewardedFailed);
        s.Online.Ads.Fills.Add(false, true);
        m.LoadRewardVideo();
        s.Online.Settle();
        // This call comes while the first unit is inside its 120 second pause, so that unit's
        // request count must stay at 1. Only after 120.1 seconds does its own reload raise it to
        // 2.
        m.LoadRewardVideo();
        s.Online.Settle();
        Assert.Equal(1, requests.Count(r => r == m._rewardedVideoAdUnits[0]));
        s.Host.RunFor(120.1);
        s.Online.Settle();
        Assert.Equal(2, requests.Count(r => r == m._rewardedVideoAdUnits[0]));
        Assert.True(m.HasHighReward());
    }

    /// <summary>
    /// The rows are an empty text, a cut-off JSON text, and well-formed JSON that lacks most
    /// values. In the last one even the WaitTime_Max of 1 is not taken, so the maximum stays 180: a
    /// configuration is applied whole or not at all.
    /// </summary>
    [Theory]
    [InlineData("", 30)]
    [InlineData("{\"InterstitialAd\":", 30)]
    [InlineData("{\"InterstitialAd\":{\"WaitTime_Max\":1},\"RewardVideoAd\":{}}", 30)]
    public void A_bad_configuration_leaves_the_one_in_force(string json, float interval)
    {
        using var s = new OnlineScene();
        var m = s.Online.Manager;
        var before = m.ConfigJson;
        m.ConfigJson = json;
        Assert.Equal(interval, m.Info(m._interstitialAdUnits[0]).interval);
        Assert.Equal(180f, m.inter_WaitTime_Max);
        // An empty text is not stored, while the two other rejected texts are kept in ConfigJson
        // even though their values are not in force.
        Assert.Equal(json.Length == 0 ? before : json, m.ConfigJson);
    }

    [Fact]
    public void A_banner_impression_counts_and_adds_its_revenue()
    {
        using var s = new OnlineScene();
        var m = s.Online.Manager;
        SaveManager.BannerShowCount = 0;
        SaveManager.BannerRevenue = 0;
        m.LoadBanner();
        s.Online.Settle();
        Assert.True(m.isLoaded);
        // A second load of a banner that is already loaded must not count a second impression, so
        // the count below stays at 1.
        m.LoadBanner();
        s.Online.Settle();
        Assert.Equal(1, SaveManager.BannerShowCount);
        Assert.True(SaveManager.BannerRevenue > 0);
        Assert.Equal(1, s.Prefs.GetInt("ShowBannerIndex", 0));
        SaveManager.BannerShowCount = 0;
        SaveManager.BannerRevenue = 0;
    }

    [Fact]
    public void An_interstitial_impression_reaches_the_revenue_event_with_its_record()
    {
        using var s = new OnlineScene();
        s.Online.Settle();
        var m = s.Online.Manager;
        m.LoadInterstitiaAD();
        s.Online.Settle();
        m.ShowInterstitiaAD();
        s.Online.Settle();
        var (_, p) = Assert.Single(s.Online.Events(), e => e.Name == "MopubImpression");
        Assert.Equal(m._interstitialAdUnits[0], p.GetProperty("AdUnit").GetString());
        Assert.Equal(1, p.GetProperty("AdGroupPriority").GetInt32());
        GoogleManager.SendPlayerInfo = true;
    }

    /// <summary>
    /// Returns a live list that grows as answers arrive, one unit id per loaded or failed event of
    /// the given kinds. The add is posted to the main-thread queue, so the list changes where that
    /// queue is drained and not on whichever thread raises the event.
    /// </summary>
    private static List<string> Requests(OnlineScene s, params AdEventKind[] kinds)
    {
        var list = new List<string>();
        var queue = s.Host.Runtime.MainThread;
        s.Online.Ads.Event += e =>
        {
            if (kinds.Contains(e.Kind))
                queue.Post(() => list.Add(e.UnitId));
        };
        return list;
    }
}
