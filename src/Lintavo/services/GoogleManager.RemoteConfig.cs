using Lintavo.Engine.Diagnostics;
using Lintavo.Foundation;
using Lintavo.Services;
using Lintavo.Services.Cloud;
using Lintavo.Shop;

namespace Lintavo.Online;

// The remote values: static fields named as their cache keys, read where they are used. The defaults are what an
// empty cache reads, so a first run without network plays with them.
public partial class GoogleManager
{
    public delegate void OnRemoteEvent(string status);

    public static string Ads_Keywords = "";
    public static string Ads_Gender = "";
    public static int Ads_Intertime_Min = 60;
    public static int Ads_Intertime_Max = 160;
    public static int Reward_Ads_Time = 120;
    public static int Reward_Coins_Max = 60;
    public static int Reward_Coins_Min = 30;
    public static bool Ads_RewardShow_OldLevel = true;
    public static int Ads_RewardCount_Level = 5;
    public static int Reward_Coins_Div = 1;
    public static int StartAds_Level = 21;
    public static int StartAds_Challenge_Level = 5;
    public static int Game_Hint_Coins = 0;
    public static int Reward_Critical_Value = 6;
    public static int Reward_LevelOver_Condition0 = 100;
    public static int Reward_Sub_Time = 5;

    /// <summary>The feedback-gift list; never cached. The built-in sample names a device that matches no real one.</summary>
    public static string FeedBack_Message = DefaultFeedBackMessage;

    public static int Change_Reward_Index = 0;
    public static int FB_Login_Coins = 100;
    public static int Reward_Ads_Time_Min = 20;
    public static int CLevel_Data_kind = 0;
    public static int IsGetKochavaJsonData = 0;
    public static int IsShowResumeInterAds = 0;
    public static int NLevel_Data_Kind = 1;
    public static int CanSendEvent = 1;
    public static int Ads_BannerStart_Level = 21;
    public static int Ads_RewardStart_Level = 21;
    public static int ROPGT = 15;
    public static string AdConfig = "";

    /// <summary>One sample feedback record (count, then device id, coins, remove ads, version, kind, all "_"-separated).</summary>
    public const string DefaultFeedBackMessage = "1_00000000-0000-0000-0000-000000000000_720_0_156_1";

    /// <summary>False while one of the app's own full-screen ads shows; the resume sets it again.</summary>
    public static bool SendPlayerInfo = true;

    public string remoteConfig_status = ConstManager.RCStatus.onStartFetch;

    /// <summary>The one listener of fetch-state changes; installing replaces the earlier one.</summary>
    public OnRemoteEvent? onRemoteEvent;

    /// <summary>Remote values are available (cached "IsSuccessRemote"); the start-up waits for it.</summary>
    public bool isSuccessRemote;

    /// <summary>The cached level-data kind as read at start.</summary>
    public int defaultValue = 1;

    /// <summary>A fetch brought another level-data kind than the start's; the level data is to be reloaded.</summary>
    public bool shouldRefresh;

    /// <summary>Reads every cached value but the feedback list; missing keys give the first-run defaults.</summary>
    public void ReadRemoteConfig()
    {
        Ads_Keywords = SaveManager.GetString(nameof(Ads_Keywords), "");
        Ads_Gender = SaveManager.GetString(nameof(Ads_Gender), "");
        Ads_Intertime_Min = SaveManager.GetInt(nameof(Ads_Intertime_Min), 60);
        Ads_Intertime_Max = SaveManager.GetInt(nameof(Ads_Intertime_Max), 160);
        Reward_Ads_Time = SaveManager.GetInt(nameof(Reward_Ads_Time), 120);
        Reward_Coins_Max = SaveManager.GetInt(nameof(Reward_Coins_Max), 60);
        Reward_Coins_Min = SaveManager.GetInt(nameof(Reward_Coins_Min), 30);
        Ads_RewardShow_OldLevel = SaveManager.GetBool(nameof(Ads_RewardShow_OldLevel), true);
        Ads_RewardCount_Level = SaveManager.GetInt(nameof(Ads_RewardCount_Level), 5);
        Reward_Coins_Div = Math.Max(1, SaveManager.GetInt(nameof(Reward_Coins_Div), 1));
        StartAds_Level = SaveManager.GetInt(nameof(StartAds_Level), 21);
        StartAds_Challenge_Level = SaveManager.GetInt(nameof(StartAds_Challenge_Level), 5);
        Game_Hint_Coins = SaveManager.GetInt(nameof(Game_Hint_Coins), 0);
        Reward_Critical_Value = SaveManager.GetInt(nameof(Reward_Critical_Value), 6);
        Reward_LevelOver_Condition0 = SaveManager.GetInt(nameof(Reward_LevelOver_Condition0), 100);
        Reward_Sub_Time = SaveManager.GetInt(nameof(Reward_Sub_Time), 5);
        Change_Reward_Index = SaveManager.GetInt(nameof(Change_Reward_Index), 0);
        FB_Login_Coins = SaveManager.GetInt(nameof(FB_Login_Coins), 100);
        Reward_Ads_Time_Min = SaveManager.GetInt(nameof(Reward_Ads_Time_Min), 20);
        CLevel_Data_kind = SaveManager.GetInt(nameof(CLevel_Data_kind), 0);
        IsGetKochavaJsonData = SaveManager.GetInt(nameof(IsGetKochavaJsonData), 0);
        IsShowResumeInterAds = SaveManager.GetInt(nameof(IsShowResumeInterAds), 0);
        NLevel_Data_Kind = SaveManager.GetInt(nameof(NLevel_Data_Kind), 1);
        ABResManager.levelDataKind = NLevel_Data_Kind;
        defaultValue = NLevel_Data_Kind;
        CanSendEvent = SaveManager.GetInt(nameof(CanSendEvent), 1);
        Ads_BannerStart_Level = SaveManager.GetInt(nameof(Ads_BannerStart_Level), 21);
        Ads_RewardStart_Level = SaveManager.GetInt(nameof(Ads_RewardStart_Level), 21);
        ROPGT = SaveManager.GetInt(nameof(ROPGT), 15);
        AdConfig = SaveManager.GetString(nameof(AdConfig), "");
        isSuccessRemote = SaveManager.GetBool("IsSuccessRemote", false);
        MPubManager.ins?.ConfigJson = AdConfig;
    }

    public void SaveRemoteConfig()
    {
        SaveManager.SetString(nameof(Ads_Keywords), Ads_Keywords);
        SaveManager.SetString(nameof(Ads_Gender), Ads_Gender);
        SaveManager.SetInt(nameof(Ads_Intertime_Min), Ads_Intertime_Min);
        SaveManager.SetInt(nameof(Ads_Intertime_Max), Ads_Intertime_Max);
        SaveManager.SetInt(nameof(Reward_Ads_Time), Reward_Ads_Time);
        SaveManager.SetInt(nameof(Reward_Coins_Max), Reward_Coins_Max);
        SaveManager.SetInt(nameof(Reward_Coins_Min), Reward_Coins_Min);
        SaveManager.SetBool(nameof(Ads_RewardShow_OldLevel), Ads_RewardShow_OldLevel);
        SaveManager.SetInt(nameof(Ads_RewardCount_Level), Ads_RewardCount_Level);
        SaveManager.SetInt(nameof(Reward_Coins_Div), Reward_Coins_Div);
        SaveManager.SetInt(nameof(StartAds_Level), StartAds_Level);
        SaveManager.SetInt(nameof(StartAds_Challenge_Level), StartAds_Challenge_Level);
        SaveManager.SetInt(nameof(Game_Hint_Coins), Game_Hint_Coins);
        SaveManager.SetInt(nameof(Reward_Critical_Value), Reward_Critical_Value);
        SaveManager.SetInt(nameof(Reward_LevelOver_Condition0), Reward_LevelOver_Condition0);
        SaveManager.SetInt(nameof(Reward_Sub_Time), Reward_Sub_Time);
        SaveManager.SetInt(nameof(Change_Reward_Index), Change_Reward_Index);
        SaveManager.SetInt(nameof(FB_Login_Coins), FB_Login_Coins);
        SaveManager.SetInt(nameof(Reward_Ads_Time_Min), Reward_Ads_Time_Min);
        SaveManager.SetInt(nameof(CLevel_Data_kind), CLevel_Data_kind);
        SaveManager.SetInt(nameof(IsGetKochavaJsonData), IsGetKochavaJsonData);
        SaveManager.SetInt(nameof(IsShowResumeInterAds), IsShowResumeInterAds);
        SaveManager.SetInt(nameof(NLevel_Data_Kind), NLevel_Data_Kind);
        SaveManager.SetInt(nameof(CanSendEvent), CanSendEvent);
        SaveManager.SetInt(nameof(Ads_BannerStart_Level), Ads_BannerStart_Level);
        SaveManager.SetInt(nameof(Ads_RewardStart_Level), Ads_RewardStart_Level);
        SaveManager.SetInt(nameof(ROPGT), ROPGT);
        SaveManager.SetString(nameof(AdConfig), AdConfig);
        SaveManager.SetBool("IsSuccessRemote", isSuccessRemote);
    }

    public void SetRemoteEvent()
    {
        try
        {
            onRemoteEvent?.Invoke(remoteConfig_status);
        }
        catch (Exception e)
        {
            Log.Error("remote configuration: the state listener failed", e);
        }
    }

    private void SetStatus(string status)
    {
        remoteConfig_status = status;
        SetRemoteEvent();
    }

    /// <summary>
    /// Registers the defaults (each value as it stands after the cache was read; the level-data kind too, so a key
    /// missing on the server never switches the level set), raises the state event and fetches.
    /// </summary>
    public void InitConfig()
    {
        _cloud?.RemoteConfig.SetDefaults(RemoteDefaults());
        SetRemoteEvent();
        FetchData();
    }

    public void FetchData()
    {
        if (remoteConfig_status != ConstManager.RCStatus.onStartFetch)
            return;
        StartFetch();
    }

    /// <summary>Starts a new fetch unless one is in flight.</summary>
    public static void ReFetchData()
    {
        var manager = ins;
        if (manager == null || manager.remoteConfig_status == ConstManager.RCStatus.onWaitFetch)
            return;
        manager.SetStatus(ConstManager.RCStatus.onStartFetch);
        manager.FetchData();
    }

    /// <summary>The retry after a failed fetch, called by name.</summary>
    public void AutoFetchData()
    {
        Log.Info("Remote Config Auto FetchData start...");
        if (remoteConfig_status == ConstManager.RCStatus.onWaitFetch)
            return;
        StartFetch();
    }

    private void StartFetch()
    {
        if (_cloud == null || !blnInitFB)
            return;
        SetStatus(ConstManager.RCStatus.onWaitFetch);
        var serial = ++_fetchSerial;
        void Done(CallResult result) => Post(() => FetchComplete(serial, result));
        if (WarmStart?.TakeFetch(Done) != true)
            _cloud.RemoteConfig.Fetch(TimeSpan.Zero, Done);
    }

    private int _fetchSerial;

    /// <summary>The end of a fetch, on the main thread. An answer to a fetch that a later one replaced is ignored.</summary>
    internal void FetchComplete(int serial, CallResult result)
    {
        if (serial != _fetchSerial || _cloud == null)
            return;
        var config = _cloud.RemoteConfig;
        switch (result.Outcome)
        {
            case CallOutcome.Cancelled:
                // A cancelled fetch must not leave the state waiting, or no later fetch could start in this run.
                Log.Info("Remote Config Fetch canceled.");
                SetStatus(ConstManager.RCStatus.onStartFetch);
                break;
            case CallOutcome.Faulted:
                Log.Info("Remote Config Fetch encountered an error: " + result.Error);
                SetStatus(ConstManager.RCStatus.onStartFetch);
                if (!IsInvoking(nameof(AutoFetchData)))
                    Invoke(nameof(AutoFetchData), 60);
                break;
            default:
                Log.Info("Remote Config Fetch completed successfully!");
                break;
        }
        var info = config.Info;
        if (info.Status != LastFetchStatus.Success || result.Outcome != CallOutcome.Completed)
        {
            Log.Info(info.Status == LastFetchStatus.Pending ? "Remote Config Latest Fetch call still pending." : info.Reason switch
            {
                FetchFailureReason.Invalid => "Remote Config Fetch failed for Invalid",
                FetchFailureReason.Throttled => "Remote Config Fetch throttled until " + info.ThrottledEnd.ToString("O"),
                _ => "Remote Config Fetch failed for unknown reason",
            });
            // No fetch that ended without values may leave the state waiting: later fetches would never start.
            if (remoteConfig_status == ConstManager.RCStatus.onWaitFetch)
                SetStatus(ConstManager.RCStatus.onStartFetch);
            // Nothing more comes for the start-up to wait for: it goes on with the cached values now.
            RemoteConfigGate.MarkWaitOver();
            return;
        }
        config.Activate();
        Log.Info($"Remote Config: Remote data loaded and ready (last fetch time {info.FetchTime:O}).");
        ApplyRemote(config);
        if (NLevel_Data_Kind != defaultValue)
            shouldRefresh = true;
        MPubManager.ins?.ConfigJson = AdConfig;
        isSuccessRemote = true;
        SaveRemoteConfig();
        RemoteConfigGate.MarkFetched();
        SetStatus(ConstManager.RCStatus.onOverFetch);
    }

}
