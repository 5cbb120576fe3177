using Lintavo.Foundation;
using Lintavo.Services.Cloud;

namespace Lintavo.Online;

// The remote keys of the values, their defaults as registered with the service, and the copy of fetched values into
// the static fields. The first ten are fetched under lower-case keys.
public partial class GoogleManager
{
    /// <summary>Defaults for the service: every cached value as it stands now, under its remote key.</summary>
    public static Dictionary<string, object> RemoteDefaults() => new(StringComparer.Ordinal)
    {
        ["ads_keywords"] = Ads_Keywords,
        ["ads_gender"] = Ads_Gender,
        ["ads_intertime_min"] = Ads_Intertime_Min,
        ["ads_intertime_max"] = Ads_Intertime_Max,
        ["reward_ads_time"] = Reward_Ads_Time,
        ["reward_coins_max"] = Reward_Coins_Max,
        ["reward_coins_min"] = Reward_Coins_Min,
        ["ads_rewardshow_oldlevel"] = Ads_RewardShow_OldLevel,
        ["ads_rewardcount_level"] = Ads_RewardCount_Level,
        ["reward_coins_div"] = Reward_Coins_Div,
        [nameof(StartAds_Level)] = StartAds_Level,
        [nameof(StartAds_Challenge_Level)] = StartAds_Challenge_Level,
        [nameof(Game_Hint_Coins)] = Game_Hint_Coins,
        [nameof(Reward_Critical_Value)] = Reward_Critical_Value,
        [nameof(Reward_LevelOver_Condition0)] = Reward_LevelOver_Condition0,
        [nameof(Reward_Sub_Time)] = Reward_Sub_Time,
        [nameof(Change_Reward_Index)] = Change_Reward_Index,
        [nameof(FB_Login_Coins)] = FB_Login_Coins,
        [nameof(Reward_Ads_Time_Min)] = Reward_Ads_Time_Min,
        [nameof(CLevel_Data_kind)] = CLevel_Data_kind,
        [nameof(IsGetKochavaJsonData)] = IsGetKochavaJsonData,
        [nameof(IsShowResumeInterAds)] = IsShowResumeInterAds,
        // Registered with its cached value: a server without this key must not switch the level set.
        [nameof(NLevel_Data_Kind)] = NLevel_Data_Kind,
        [nameof(CanSendEvent)] = CanSendEvent,
        [nameof(Ads_BannerStart_Level)] = Ads_BannerStart_Level,
        [nameof(Ads_RewardStart_Level)] = Ads_RewardStart_Level,
        [nameof(ROPGT)] = ROPGT,
        [nameof(AdConfig)] = AdConfig,
    };

    /// <summary>Copies the active remote values into the fields, in table order; whole numbers are cut to 32 bits.</summary>
    public static void ApplyRemote(IRemoteConfig config)
    {
        int I(string key) => unchecked((int)config.GetLong(key));
        Ads_Keywords = config.GetString("ads_keywords");
        Ads_Gender = config.GetString("ads_gender");
        Ads_Intertime_Min = I("ads_intertime_min");
        Ads_Intertime_Max = I("ads_intertime_max");
        Reward_Ads_Time = I("reward_ads_time");
        Reward_Coins_Max = I("reward_coins_max");
        Reward_Coins_Min = I("reward_coins_min");
        Ads_RewardShow_OldLevel = config.GetBool("ads_rewardshow_oldlevel");
        Ads_RewardCount_Level = I("ads_rewardcount_level");
        Reward_Coins_Div = Math.Max(1, I("reward_coins_div"));
        StartAds_Level = I(nameof(StartAds_Level));
        StartAds_Challenge_Level = I(nameof(StartAds_Challenge_Level));
        Game_Hint_Coins = I(nameof(Game_Hint_Coins));
        Reward_Critical_Value = I(nameof(Reward_Critical_Value));
        Reward_LevelOver_Condition0 = I(nameof(Reward_LevelOver_Condition0));
        Reward_Sub_Time = I(nameof(Reward_Sub_Time));
        // Not registered as a default: a server without it leaves the built-in sample in force.
        var feedback = config.GetString(nameof(FeedBack_Message));
        if (feedback.Length > 0)
            FeedBack_Message = feedback;
        Change_Reward_Index = I(nameof(Change_Reward_Index));
        FB_Login_Coins = I(nameof(FB_Login_Coins));
        Reward_Ads_Time_Min = I(nameof(Reward_Ads_Time_Min));
        CLevel_Data_kind = I(nameof(CLevel_Data_kind));
        IsGetKochavaJsonData = I(nameof(IsGetKochavaJsonData));
        IsShowResumeInterAds = I(nameof(IsShowResumeInterAds));
        NLevel_Data_Kind = I(nameof(NLevel_Data_Kind));
        CanSendEvent = I(nameof(CanSendEvent));
        Ads_BannerStart_Level = I(nameof(Ads_BannerStart_Level));
        Ads_RewardStart_Level = I(nameof(Ads_RewardStart_Level));
        ROPGT = I(nameof(ROPGT));
        AdConfig = config.GetString(nameof(AdConfig));
    }

    /// <summary>A readable listing of the current remote values and the device ids (the test panel's text).</summary>
    public static string GetRemoteConfigString()
    {
        var lines = RemoteDefaults().Select(kv => kv.Key + " = " + kv.Value).ToList();
        lines.Add("FeedBack_Message = " + FeedBack_Message);
        lines.Add("IDFA = " + SaveManager.GetString("userIDFA", ""));
        lines.Add("IDFV = " + SaveManager.GetString("userIDFV", ""));
        return string.Join("\n", lines);
    }

    public bool GetRemoteConfig() => remoteConfig_status == Shop.ConstManager.RCStatus.onOverFetch;
}
