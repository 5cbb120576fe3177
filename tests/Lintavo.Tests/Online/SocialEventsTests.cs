/*
 * Checks which facade events reach the social network and in what form. Calls maps a name to a
 * call on the event facade and Cases maps the same name to the text expected from Show, so the two
 * tables must keep matching keys. The first test makes one call in a new login scene and compares
 * the recorded events, while the second makes all the calls and counts them under different
 * settings. Both let the services settle before they read the recording client.
 */
using Lintavo.Online;
using Lintavo.Puzzle;
using Lintavo.Services.Social;
using Lintavo.Tests.Foundation;

namespace Lintavo.Tests.Online;

/// <summary>The facade's events that the social network hears of, as its recording client receives them.</summary>
[Collection(SingletonCollection.Name)]
public sealed class SocialEventsTests
{
    /// <summary>
    /// Fixed purchase figures make the SetFBLike row exact: BuyCount=3 and BuyCoins=900 come from
    /// here.
    /// </summary>
    private sealed class Figures : IPurchaseFigures
    {
        public int TotalBuyCount() => 3;
        public int TotalBuyCoins() => 900;
        public decimal TotalRevenue() => 5.97m;
        public int LimitedShowCount() => 0;
    }

    /// <summary>
    /// The theory passes only names and looks the action up here, so its cases stay plain strings.
    /// A name in Cases without an entry here fails with a missing key.
    /// </summary>
    private static readonly Dictionary<string, Action> Calls = new()
    {
        ["CompleteGate"] = () => EventManager.CompleteGate(new LevelData(0, 0, 0), new LevelInfo("0,CATOE,5,5,1,CAT,0,0,0,0\n", new LevelData(0, 0, 0))),
        ["SetFBLike"] = EventManager.SetFBLike,
        ["SetRate"] = () => EventManager.SetRate("Setting"),
        ["SetEmail"] = () => EventManager.SetEmail("Menu"),
        ["SetAchieve"] = () => EventManager.SetAchieve("4", true, "Words"),
        ["SetDaily"] = () => EventManager.SetDaily("2", false, "Hints"),
        ["SetShuffle"] = EventManager.SetShuffle,
        ["SetLuckyDraw"] = EventManager.SetLuckyDraw,
        ["SetReplayButton"] = EventManager.SetReplayButton,
        ["SetOpenApp"] = () => EventManager.SetOpenApp(5, 119, true),
        ["SetFBNewPlayer"] = EventManager.SetFBNewPlayer,
        ["SetAdsShow"] = () => EventManager.SetAdsShow("Reward"),
        ["SetAddCoins"] = () => EventManager.SetAddCoins(75, "Shop", 10),
        ["SetChallengeLevelUp"] = () => EventManager.SetChallengeLevelUp(12, 3, 40, 1),
        ["SetChallengeDialog"] = () => EventManager.SetChallengeDialog(2, 1),
        // These talk to the cloud or attribution back-ends only.
        ["SetRewardShow"] = () => EventManager.SetRewardShow("Game"),
        ["SetAdsClick"] = () => EventManager.SetAdsClick("Reward"),
        ["SpendGold"] = () => EventManager.SpendGold("NHint", 50, 300),
    };

    // Expected: name|value to sum|parameters in order ("none" for no map); "" for no social event.
    public static TheoryData<string, string> Cases => new()
    {
        { "CompleteGate", "fb_mobile_level_achieved||fb_level=0" },
        { "SetFBLike", "GoFBLike||Level=0,BuyCount=3,BuyCoins=900,UseCoins=0" },
        { "SetRate", "GoRate||RatePos=Setting,Level=0,PlayTime=0" },
        { "SetEmail", "SendEmail||EmailPos=Menu,Level=0,PlayTime=0" },
        { "SetAchieve", "AchieveMission||AchieveID=4,Level=0,IsClaim=True,AchieveName=Words" },
        { "SetDaily", "DailyMission||AchieveID=2,IsClaim=False,AchieveName=Hints" },
        { "SetShuffle", "UseShuffle|1|Level=0" },
        { "SetLuckyDraw", "LuckyDraw||Level=0" },
        { "SetReplayButton", "ReplayButton|1|" },
        { "SetOpenApp", "App_Open||OpenTime=5,DurationTime=119,IsResume=True" },
        { "SetFBNewPlayer", "fb_mobile_spent_credits||none" },
        { "SetAdsShow", "fb_mobile_content_view||none" },
        { "SetAddCoins", "AddCoins|75|fb_content_type=Shop" },
        { "SetChallengeLevelUp", "C_level_up||fb_level=12,FindExtraCount=3,PlayTime=40,IsFirst=1" },
        { "SetChallengeDialog", "ChallengeDialog||DialogKind=2,clickId=1" },
        { "SetRewardShow", "" },
        { "SetAdsClick", "" },
        { "SpendGold", "" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_facade_event_reaches_the_social_network_as_its_table_says(string call, string expected)
    {
        using var s = new LoginScene();
        // The figures sit in a static field, so the finally block clears them even when the call
        // throws; otherwise they would carry over into later tests.
        EventManager.purchaseFigures = new Figures();
        try
        {
            Calls[call]();
        }
        finally
        {
            EventManager.purchaseFigures = null;
        }
        s.Scene.Online.Settle();
        var got = s.Network.Events.Select(Show).ToList();
        // The whole list is compared, so a second event fails the test as much as a wrong one. An
        // empty expectation means that nothing may be recorded.
        Assert.Equal(expected.Length == 0 ? [] : [expected], got);
    }

    /// <summary>
    /// In the first case the cloud works but CanSendEvent is 0, and nothing goes out. In the second
    /// the cloud is unavailable and the switch is on: of the 18 calls, 15 have a social event and
    /// the last three have none. A new entry in Calls with a social event raises that 15.
    /// </summary>
    [Theory]
    [InlineData("{}", 0, 0)]
    [InlineData("""{"services.cloud.dependencies": "UnavailableOther"}""", 1, 15)]
    public void The_remote_switch_silences_the_social_events_and_a_cloud_outage_does_not(string settings, int canSend, int socialEvents)
    {
        using var s = new LoginScene(settings);
        GoogleManager.CanSendEvent = canSend;
        foreach (var call in Calls.Values)
            call();
        s.Scene.Online.Settle();
        Assert.Equal(socialEvents, s.Network.Events.Count);
        // Neither case may record these events on the online side: the first is switched off and
        // the second has no cloud.
        Assert.DoesNotContain(s.Scene.Online.Events(), e => e.Name is "LevelUp" or "AddGolds");
    }

    /// <summary>
    /// An absent value leaves the middle field empty, as in "GoFBLike||...". A null map prints
    /// "none" but an empty map prints nothing, which tells "fb_mobile_spent_credits||none" from
    /// "ReplayButton|1|". Parameters keep the order in which they enumerate, so order is part of
    /// the check.
    /// </summary>
    private static string Show(SocialAppEvent e) =>
        $"{e.Name}|{e.ValueToSum}|{(e.Parameters == null ? "none" : string.Join(",", e.Parameters.Select(p => p.Key + "=" + p.Value)))}";
}
