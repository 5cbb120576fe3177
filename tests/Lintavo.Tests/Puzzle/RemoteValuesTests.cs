/*
 * Checks how remote settings travel between the preference store and the static fields of
 * GoogleManager. ReadRemoteConfig fills the fields from the store, using a default where a key is
 * missing, and SaveRemoteConfig writes them back. The fields are static and outlive each test, so
 * Dispose has to restore them.
 */
using Lintavo.Foundation;
using Lintavo.Online;
using Lintavo.Tests.Foundation;

namespace Lintavo.Tests.Puzzle;

[Collection(SingletonCollection.Name)]
public sealed class RemoteValuesTests : IDisposable
{
    private readonly MemoryPrefs _prefs = new();
    private readonly IDisposable _scope;
    private readonly GoogleManager _google = new();

    public RemoteValuesTests() => _scope = SaveManager.Use(_prefs);

    /// <summary>
    /// The order matters: the store is emptied and read while it is still the active one, which
    /// resets the static fields to their defaults; only then is the scope released.
    /// </summary>
    public void Dispose()
    {
        // Put the first-run values back for the tests that read them.
        _prefs.DeleteAll();
        _google.ReadRemoteConfig();
        _scope.Dispose();
    }

    [Fact]
    public void An_empty_cache_reads_the_first_run_defaults()
    {
        // Reading a 3 first moves the field off its default, so the 21 expected below proves that
        // the second read resets it rather than leaving it alone.
        _prefs.SetInt("StartAds_Level", 3);
        _google.ReadRemoteConfig();
        _prefs.DeleteAll();
        _google.ReadRemoteConfig();
        Assert.Equal((60, 160, 120, 60, 30, 5, 1, 21, 5), (GoogleManager.Ads_Intertime_Min, GoogleManager.Ads_Intertime_Max,
            GoogleManager.Reward_Ads_Time, GoogleManager.Reward_Coins_Max, GoogleManager.Reward_Coins_Min,
            GoogleManager.Ads_RewardCount_Level, GoogleManager.Reward_Coins_Div, GoogleManager.StartAds_Level,
            GoogleManager.StartAds_Challenge_Level));
        Assert.Equal((0, 6, 100, 5, 0, 100, 20, 0, 0, 0, 1, 1, 21, 21, 15), (GoogleManager.Game_Hint_Coins,
            GoogleManager.Reward_Critical_Value, GoogleManager.Reward_LevelOver_Condition0, GoogleManager.Reward_Sub_Time,
            GoogleManager.Change_Reward_Index, GoogleManager.FB_Login_Coins, GoogleManager.Reward_Ads_Time_Min,
            GoogleManager.CLevel_Data_kind, GoogleManager.IsGetKochavaJsonData, GoogleManager.IsShowResumeInterAds,
            GoogleManager.NLevel_Data_Kind, GoogleManager.CanSendEvent, GoogleManager.Ads_BannerStart_Level,
            GoogleManager.Ads_RewardStart_Level, GoogleManager.ROPGT));
        Assert.True(GoogleManager.Ads_RewardShow_OldLevel);
        Assert.Equal(("", "", ""), (GoogleManager.Ads_Keywords, GoogleManager.Ads_Gender, GoogleManager.AdConfig));
        Assert.False(_google.isSuccessRemote);
    }

    [Fact]
    public void Cached_values_round_trip_and_the_feedback_list_is_never_cached()
    {
        GoogleManager.StartAds_Level = 40;
        GoogleManager.Ads_RewardShow_OldLevel = false;
        GoogleManager.NLevel_Data_Kind = 0;
        GoogleManager.AdConfig = "{\"units\":[]}";
        _google.isSuccessRemote = true;
        _google.SaveRemoteConfig();
        Assert.False(_prefs.HasKey("FeedBack_Message"));
        // Overwritten after saving, so the 40 read back can only come from the cache.
        GoogleManager.StartAds_Level = 1;
        _google.ReadRemoteConfig();
        Assert.Equal(40, GoogleManager.StartAds_Level);
        Assert.False(GoogleManager.Ads_RewardShow_OldLevel);
        // The level data kind is copied on to two more places when the cache is read, and all
        // three must agree.
        Assert.Equal((0, 0, 0), (GoogleManager.NLevel_Data_Kind, _google.defaultValue, ABResManager.levelDataKind));
        Assert.Equal("{\"units\":[]}", GoogleManager.AdConfig);
        Assert.True(_google.isSuccessRemote);
        // The flag is stored as an int, 0 for false; the fallback of -1 would show a missing key.
        Assert.Equal(0, _prefs.GetInt("Ads_RewardShow_OldLevel", -1));
    }

    /// <summary>
    /// Values below 1 are raised to 1 on reading, so 0 and -4 both give 1, while 3 is kept.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(-4, 1)]
    [InlineData(3, 3)]
    public void A_coin_rounding_step_below_one_is_used_as_one(int cached, int used)
    {
        _prefs.SetInt("Reward_Coins_Div", cached);
        _google.ReadRemoteConfig();
        Assert.Equal(used, GoogleManager.Reward_Coins_Div);
    }
}
