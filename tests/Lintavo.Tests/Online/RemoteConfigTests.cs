/*
 * Follows remote configuration from the fetch to the values in force: conversion, caching, the
 * gate that holds back the game's start, retries and the ad set-up. The usual path is a dependency
 * check, a fetch, then GoogleManager copying the values into its statics and reporting each status
 * on the way. Tests place a server file, a cached value or a scripted fetch result, and settle the
 * services. Because the values are static, OnlineScene restores the first-run ones when it is
 * disposed.
 */
using Lintavo.Foundation;
using Lintavo.Online;
using Lintavo.Services;
using Lintavo.Services.Cloud;
using Lintavo.Shop;
using Lintavo.Tests.Foundation;

namespace Lintavo.Tests.Online;

[Collection(SingletonCollection.Name)]
public sealed class RemoteConfigTests
{
    [Fact]
    public void A_fetch_applies_the_file_caches_it_and_opens_the_start_at_once()
    {
        using var s = new OnlineScene();
        s.Online.WriteRemote("""
            {"reward_coins_max": 90, "ads_rewardshow_oldlevel": false, "reward_coins_div": 0,
             "StartAds_Level": "12", "ROPGT": 99999999999, "FeedBack_Message": "[]", "CanSendEvent": 0}
            """);
        var states = new List<string>();
        // Attached before the services' clock moves, so that no status change is missed.
        s.Online.Google.onRemoteEvent = states.Add;
        s.Online.Settle();

        // The server's keys match despite their different case. The text "12" is read as a number,
        // and a divisor of 0 becomes 1.
        Assert.Equal((90, false, 1, 12), (GoogleManager.Reward_Coins_Max, GoogleManager.Ads_RewardShow_OldLevel,
            GoogleManager.Reward_Coins_Div, GoogleManager.StartAds_Level));
        // Too large for an int, the number wraps instead of failing: 99999999999 keeps its low 32
        // bits, 1215752191.
        Assert.Equal(unchecked((int)99999999999L), GoogleManager.ROPGT);
        Assert.Equal((0, "[]"), (GoogleManager.CanSendEvent, GoogleManager.FeedBack_Message));
        // Keys the server lacks arrive as the registered defaults.
        Assert.Equal(21, GoogleManager.Ads_RewardStart_Level);
        // Applied numbers are cached for the next start, while the feedback message is not.
        Assert.Equal(12, s.Prefs.GetInt("StartAds_Level", -1));
        Assert.False(s.Prefs.HasKey("FeedBack_Message"));
        Assert.True(s.Online.Google.isSuccessRemote && RemoteConfigGate.hasFetched && RemoteConfigGate.isSuccessRemote);
        Assert.Equal([ConstManager.RCStatus.onStartFetch, ConstManager.RCStatus.onWaitFetch, ConstManager.RCStatus.onOverFetch], states);
    }

    [Fact]
    public void A_fetch_sent_with_the_dependency_check_before_the_scene_is_the_one_the_manager_applies()
    {
        CloudWarmStart? warm = null;
        var states = new List<string>();
        using var s = new OnlineScene(beforeBuild: o =>
        {
            o.WriteRemote("""{"StartAds_Level": 12}""");
            // Begin sends the check and the fetch ahead of the managers. Registering the result as
            // a service before the build is what lets the manager find and claim it.
            warm = CloudWarmStart.Begin(o.Hub.Cloud);
            o.Host.Runtime.Services.Set(warm);
            // The check's 0.2 s and the fetch's 0.8 s pass while the window would open.
            o.Scheduler.Advance(1.0);
            Assert.Equal(0, o.Scheduler.Pending);
        });
        // The clock has already moved, but the answers reach the manager through the main-thread
        // queue in the frames below, so the handler still sees all three states.
        s.Online.Google.onRemoteEvent = states.Add;
        // No more service time passes: the answer was in before the manager asked.
        s.Host.RunFrames(3);

        Assert.True(s.Online.Google.isSuccessRemote && RemoteConfigGate.isSuccessRemote);
        Assert.Equal(12, GoogleManager.StartAds_Level);
        Assert.Equal([ConstManager.RCStatus.onStartFetch, ConstManager.RCStatus.onWaitFetch, ConstManager.RCStatus.onOverFetch], states);
        // Claimed once: a later fetch is a new one.
        Assert.False(warm!.TakeFetch(_ => { }));
    }

    [Fact]
    public void No_fetch_is_sent_early_when_the_dependencies_are_missing()
    {
        using var s = new OnlineScene(settings: """{"services.cloud.dependencies": "UnavailableMissing"}""", beforeBuild: o =>
        {
            o.Host.Runtime.Services.Set(CloudWarmStart.Begin(o.Hub.Cloud));
            o.Scheduler.Advance(1.0);
            Assert.Equal(0, o.Scheduler.Pending);
        });
        s.Host.RunFrames(3);
        Assert.False(GoogleManager.blnInitFB);
        // No values will come: the start-up goes on with the cached ones at once instead of waiting out the fallback.
        Assert.False(RemoteConfigGate.hasFetched);
        // Here the flag means that waiting is over, not that values came; hasFetched tells the two
        // cases apart.
        Assert.True(RemoteConfigGate.isSuccessRemote);
    }

    [Theory]
    [InlineData("{}", 1, false)]
    [InlineData("""{"NLevel_Data_Kind": 0}""", 0, true)]
    [InlineData("""{"NLevel_Data_Kind": 1}""", 1, false)]
    public void A_level_set_key_missing_on_the_server_keeps_the_cached_set(string server, int kind, bool refresh)
    {
        using var s = new OnlineScene();
        s.Online.WriteRemote(server);
        s.Online.Settle();
        // A refresh is asked for only when the server's kind differs from the one in force. That
        // one is 1 here, so a server 0 triggers it, while 1 or a missing key does not.
        Assert.Equal((kind, refresh), (GoogleManager.NLevel_Data_Kind, s.Online.Google.shouldRefresh));
    }

    /// <summary>
    /// Of these endings only a faulted call schedules a retry by itself. A cancelled, throttled or
    /// still pending one waits for an explicit refetch.
    /// </summary>
    [Theory]
    [InlineData(CallOutcome.Faulted, LastFetchStatus.Failure, FetchFailureReason.Error, true)]
    [InlineData(CallOutcome.Cancelled, LastFetchStatus.Failure, FetchFailureReason.Error, false)]
    [InlineData(CallOutcome.Completed, LastFetchStatus.Failure, FetchFailureReason.Throttled, false)]
    [InlineData(CallOutcome.Completed, LastFetchStatus.Pending, FetchFailureReason.None, false)]
    public void A_fetch_without_values_keeps_the_cache_and_never_blocks_the_next_fetch(CallOutcome outcome,
        LastFetchStatus status, FetchFailureReason reason, bool retries)
    {
        // The script is used up by the first fetch, so the refetch at the end gets the normal
        // answer with 44.
        using var s = new OnlineScene(cache: p => p.SetInt("StartAds_Level", 33), beforeBuild: o =>
            o.Remote.Fetches.Add(new FetchScript(outcome, status, reason)));
        s.Online.WriteRemote("""{"StartAds_Level": 44}""");
        s.Online.Settle();

        Assert.Equal(33, GoogleManager.StartAds_Level);
        // The status has to fall back to onStartFetch; left at onWaitFetch, it would make the next
        // refetch do nothing.
        Assert.Equal(ConstManager.RCStatus.onStartFetch, s.Online.Google.remoteConfig_status);
        // The start-up stops waiting as soon as the fetch has ended without values.
        Assert.True(RemoteConfigGate.isSuccessRemote && !RemoteConfigGate.hasFetched);
        Assert.Equal(retries, s.Online.Google.IsInvoking(nameof(GoogleManager.AutoFetchData)));
        GoogleManager.ReFetchData();
        s.Online.Settle();
        Assert.Equal(44, GoogleManager.StartAds_Level);
        Assert.Equal(ConstManager.RCStatus.onOverFetch, s.Online.Google.remoteConfig_status);
    }

    [Fact]
    public void A_faulted_fetch_is_retried_after_60_seconds()
    {
        using var s = new OnlineScene(beforeBuild: o =>
            o.Remote.Fetches.Add(new FetchScript(CallOutcome.Faulted, LastFetchStatus.Failure, FetchFailureReason.Error)));
        s.Online.WriteRemote("""{"StartAds_Level": 44}""");
        s.Online.Settle();
        // Stops short of the 60 seconds, so the first-run value 21 must still hold. The further
        // 1.1 seconds bring the total to 60.1 and let the retry fire.
        s.Host.RunFor(59);
        s.Online.Settle();
        Assert.Equal(21, GoogleManager.StartAds_Level);
        s.Host.RunFor(1.1);
        s.Online.Settle();
        Assert.Equal(44, GoogleManager.StartAds_Level);
    }

    [Fact]
    public void A_refetch_while_one_is_in_flight_starts_nothing()
    {
        using var s = new OnlineScene();
        // Past the check's 0.2 s but short of the fetch's further 0.8 s, so the fetch is sent and
        // not yet answered.
        s.Online.Advance(0.3);
        s.Host.RunFrames(1);
        Assert.Equal(ConstManager.RCStatus.onWaitFetch, s.Online.Google.remoteConfig_status);
        // Each fetch adds work to the scheduler, so an unchanged count shows that neither call
        // sent one.
        var pending = s.Online.Scheduler.Pending;
        GoogleManager.ReFetchData();
        GoogleManager.ReFetchData();
        Assert.Equal(pending, s.Online.Scheduler.Pending);
    }

    /// <summary>
    /// 30 is the interval that stays when a configuration is refused, be it unreadable, incomplete
    /// or out of range. The accepted one gives numbers as text, "7" and "12.5", and these are
    /// converted.
    /// </summary>
    [Theory]
    [InlineData("not json", 30)]
    [InlineData("""{"InterstitialAd": {}}""", 30)]
    [InlineData("""{"InterstitialAd":{"WaitTime_Max":1,"WaitTime_Min":1,"WaitTime_Revise":0,"ReloadTime":5,"UnitConfig":[{"UnitID":"lintavo-interstitial","MaxFaildTimes":"7","Interval":"12.5","WaitTime":40}]},"RewardVideoAd":{"WaitTime_Max":1,"WaitTime_Min":0,"WaitTime_Revise":0,"UnitConfig":[]}}""", 12.5)]
    // A negative failure count would make the back-off never end: the whole configuration is refused.
    [InlineData("""{"InterstitialAd":{"WaitTime_Max":1,"WaitTime_Min":1,"WaitTime_Revise":0,"ReloadTime":5,"UnitConfig":[{"UnitID":"lintavo-interstitial","MaxFaildTimes":-3,"Interval":"12.5","WaitTime":40}]},"RewardVideoAd":{"WaitTime_Max":1,"WaitTime_Min":0,"WaitTime_Revise":0,"UnitConfig":[]}}""", 30)]
    public void A_fetched_ad_configuration_is_used_only_when_whole(string adConfig, float interval)
    {
        using var s = new OnlineScene();
        // The configuration travels as a string inside the server's JSON. Serializing escapes it,
        // so even "not json" leaves the outer file readable.
        s.Online.WriteRemote(System.Text.Json.JsonSerializer.Serialize(new Dictionary<string, string> { ["AdConfig"] = adConfig }));
        s.Online.Settle();
        var unit = s.Online.Manager.Info(s.Online.Manager._interstitialAdUnits[0]);
        Assert.Equal(interval, unit.interval);
        // The fetched text is kept as it came even when refused; the ad manager does the refusing.
        Assert.Equal(adConfig, GoogleManager.AdConfig);
    }
}
