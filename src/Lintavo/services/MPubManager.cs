using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Scene;
using Lintavo.Services;
using Lintavo.Services.Ads;
using Lintavo.Foundation;
using Lintavo.Shop;

namespace Lintavo.Online;

/// <summary>
/// The one place that talks to the ads service: six units (two banner, two interstitial, two rewarded), a load state
/// per unit, the interstitial waterfall, rewarded reloads and back-off, and the service's events turned into named
/// results for the ad policy. Service events arrive on worker threads and run here on the main thread, in order.
/// Lives on the service object that persists across scenes.
/// </summary>
public partial class MPubManager : Component
{
    public delegate void OnCallbackEvent(string _eventName, string unitId);

    public const int interUnitCount = 2;
    public const int rewardUnitCount = 2;

    public static MPubManager? ins;

    public string[] _bannerAdUnits = [];
    public string[] _interstitialAdUnits = [];
    public string[] _rewardedVideoAdUnits = [];
    public string bannerUnit = "";
    public readonly Dictionary<string, AdInfo> _adUnitToLoadedMapping = new(StringComparer.Ordinal);

    public float inter_WaitTime_Max, inter_WaitTime_Min, inter_WaitTime_Revise, inter_ReloadTime, inter_WaitTime;
    public float reward_WaitTime_Max, reward_WaitTime_Min, reward_WaitTime_Revise, reward_WaitTime;
    public int loadInterIndex;

    /// <summary>A banner has loaded in this run.</summary>
    public bool isLoaded;

    public OnCallbackEvent? onRewardEvent, onInterEvent, onBannerBackEvent;

    private string _configJson = "";
    private IAds? _ads;

    /// <summary>The ad configuration in force; writing a new, non-empty text reads it.</summary>
    public string ConfigJson
    {
        get => _configJson;
        set
        {
            if (string.IsNullOrEmpty(value) || value == _configJson)
                return;
            _configJson = value;
            InitConfig(value);
        }
    }

    /// <summary>The ads service in use, or null when the run has none (nothing then ever loads).</summary>
    public IAds? Ads => _ads;

    protected override void OnCreate()
    {
        ins = this;
        var hub = Runtime.Services.Get<ServiceHub>();
        var settings = hub?.Settings;
        _bannerAdUnits = [Unit(settings, "ads.units.bannerPhone", "lintavo-banner-phone"), Unit(settings, "ads.units.bannerTablet", "lintavo-banner-tablet")];
        var inter = Unit(settings, "ads.units.interstitial", "lintavo-interstitial");
        _interstitialAdUnits = [inter, Unit(settings, "ads.units.interstitial2", inter)];
        _rewardedVideoAdUnits = [Unit(settings, "ads.units.rewardedHigh", "lintavo-rewarded-high"), Unit(settings, "ads.units.rewarded", "lintavo-rewarded")];
        bannerUnit = VZClass.Utils.IsAndroidPad() ? _bannerAdUnits[1] : _bannerAdUnits[0];
        foreach (var id in _bannerAdUnits.Concat(_interstitialAdUnits).Concat(_rewardedVideoAdUnits))
            _adUnitToLoadedMapping[id] = new AdInfo();
        _configJson = AdConfigReader.BuiltIn(_interstitialAdUnits[0], _rewardedVideoAdUnits[0], _rewardedVideoAdUnits[1]);
        InitConfig(_configJson);
        InitWaitTime(0);
        _ads = hub?.Ads;
        if (_ads != null)
        {
            var queue = Runtime.MainThread;
            _ads.Event += e => queue.Post(() => OnAdEvent(e));
        }
    }

    protected override void OnStart()
    {
        if (_ads == null)
        {
            Log.Info("ads: no ads service in this run; no ad will load");
            return;
        }
        _ads.Initialize(_interstitialAdUnits[0]);
        _ads.LoadPlugins(AdFormat.Banner, _bannerAdUnits);
        _ads.LoadPlugins(AdFormat.Interstitial, _interstitialAdUnits);
        _ads.LoadPlugins(AdFormat.Rewarded, _rewardedVideoAdUnits);
    }

    protected override void OnDestroy()
    {
        if (ins == this)
            ins = null;
    }

    /// <summary>Reads an ad configuration; a bad or incomplete one is logged and the one in force stays.</summary>
    public void InitConfig(string json)
    {
        var values = AdConfigReader.Read(json, out var problem);
        if (values == null)
        {
            Log.Warning($"ads: the ad configuration is refused ({problem}); the one in force stays");
            return;
        }
        inter_WaitTime_Max = values.InterMax;
        inter_WaitTime_Min = values.InterMin;
        inter_WaitTime_Revise = values.InterRevise;
        inter_ReloadTime = values.InterReload;
        reward_WaitTime_Max = values.RewardMax;
        reward_WaitTime_Min = values.RewardMin;
        reward_WaitTime_Revise = values.RewardRevise;
        foreach (var unit in values.Units)
        {
            if (!_adUnitToLoadedMapping.TryGetValue(unit.UnitId, out var info))
                continue;
            info.requestMaxTimes = unit.MaxFaildTimes;
            info.interval = unit.Interval;
            info.waitTime = unit.WaitTime;
        }
    }

    /// <summary>The waits before the next interstitial and rewarded load, for level number <paramref name="qz"/>.</summary>
    public void InitWaitTime(int qz)
    {
        inter_WaitTime = MathF.Max(inter_WaitTime_Min, inter_WaitTime_Max - inter_WaitTime_Revise * qz);
        reward_WaitTime = MathF.Max(reward_WaitTime_Min, reward_WaitTime_Max - reward_WaitTime_Revise * qz);
    }

    public AdInfo Info(string unitId) => _adUnitToLoadedMapping[unitId];

    private static string Unit(ServiceSettings? settings, string key, string fallback)
    {
        var id = settings?.GetString(key, fallback) ?? fallback;
        return id.Length is > 0 and <= 128 ? id : fallback;
    }

    private void Send(OnCallbackEvent? receiver, string eventName, string unitId)
    {
        try
        {
            receiver?.Invoke(eventName, unitId);
        }
        catch (Exception e)
        {
            Log.Error($"ads: the receiver of {eventName} failed", e);
        }
    }

    private static class Names
    {
        public static string Loaded => ConstManager.AdEvent.onAdLoaded;
        public static string Opened => ConstManager.AdEvent.onAdOpened;
        public static string Closed => ConstManager.AdEvent.onAdClosed;
        public static string Rewarded => ConstManager.AdEvent.onRewarded;
        public static string Clicked => ConstManager.AdEvent.onClicked;
        public static string FailedToShow => ConstManager.AdEvent.onAdFailedToShow;
    }
}
