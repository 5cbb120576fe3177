/*
 * Sends ad requests to the ads service and turns its answers into load flags, receiver callbacks
 * and the next load. A request returns nothing here; its result comes back through OnAdEvent,
 * which updates the unit's AdInfo and starts any follow-up wait. Interstitials are tried one unit
 * at a time through the shared loadInterIndex, while each rewarded unit retries by itself.
 * OnCreate must have filled the unit arrays and the AdInfo map first, because Info throws for an
 * id that is not in the map. Without an ads service, requests do nothing and the show methods
 * return false.
 */
using System.Collections;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Scheduling;
using Lintavo.Foundation;
using Lintavo.Services.Ads;

namespace Lintavo.Online;

// Loads, shows and the service's events. Everything here runs on the main thread.
public partial class MPubManager
{
    /// <summary>
    /// Invoke and IsInvoking find the method by this name, so both must use the same constant; it
    /// stands for the overload without parameters.
    /// </summary>
    private const string ReloadInter = nameof(LoadInterstitiaAD);

    /// <summary>One step of the interstitial waterfall.</summary>
    public void LoadInterstitiaAD()
    {
        while (true)
        {
            // With both units refusing, the first pass moves the index from 0 to 1 and the second
            // schedules a retry and puts it back to 0, so the loop ends after two passes at most.
            var unit = _interstitialAdUnits[loadInterIndex];
            if (Info(unit).canLoad)
            {
                LoadInterstitiaAD(unit);
                return;
            }
            if (loadInterIndex > 0)
            {
                ScheduleInterReload(inter_ReloadTime);
                loadInterIndex = 0;
                return;
            }
            loadInterIndex++;
        }
    }

    /// <summary>
    /// Asks for the unit without checking canLoad or moving the index. A failure of this request
    /// still goes through InterstitialFailed, which acts on loadInterIndex and not on the unit that
    /// failed.
    /// </summary>
    public void LoadInterstitiaAD(string unitID)
    {
        _ads?.RequestInterstitial(unitID, "", "");
    }

    public bool IsLoadednterstitiaAD() => AnyLoaded(_interstitialAdUnits);

    /// <summary>Shows the interstitial at the waterfall position; false when no interstitial is loaded.</summary>
    public bool ShowInterstitiaAD()
    {
        if (!IsLoadednterstitiaAD() || _ads == null)
            return false;
        GoogleManager.SendPlayerInfo = false;
        _ads.ShowInterstitial(_interstitialAdUnits[loadInterIndex]);
        return true;
    }

    public bool HasHighInter() => Info(_interstitialAdUnits[0]).isLoaded;

    /// <summary>Requests every rewarded unit, the high one first; a unit backing off is left to its own reload.</summary>
    public void LoadRewardVideo()
    {
        // Unlike the interstitials, the units do not wait for each other: each one that can load
        // is requested in the same call.
        foreach (var unit in _rewardedVideoAdUnits)
        {
            if (Info(unit).canLoad)
                LoadRewardVideo(unit);
        }
    }

    public void LoadRewardVideo(string unitID)
    {
        _ads?.RequestRewarded(unitID);
    }

    public bool IsLoadedRewarded() => AnyLoaded(_rewardedVideoAdUnits);

    // Asked every frame on the game and menu screens: a plain loop, as a lambda over this manager would allocate.
    private bool AnyLoaded(string[] units)
    {
        foreach (var unit in units)
        {
            if (Info(unit).isLoaded)
                return true;
        }
        return false;
    }

    public bool HasHighReward() => Info(_rewardedVideoAdUnits[0]).isLoaded;

    /// <summary>Shows the first loaded rewarded unit in list order; false when none is loaded.</summary>
    public bool ShowRewardVideo()
    {
        // List order puts the high unit first, so the second is shown only while the high one is
        // not loaded.
        var unit = _rewardedVideoAdUnits.FirstOrDefault(u => Info(u).isLoaded);
        if (unit == null || _ads == null)
            return false;
        GoogleManager.SendPlayerInfo = false;
        _ads.ShowRewarded(unit);
        return true;
    }

    /// <summary>
    /// Gives an empty string unless both kinds have something loaded. "Inter" needs the first
    /// interstitial unit loaded and the first rewarded unit not loaded; every other mix gives
    /// "Reward". With both first units loaded the answer is "Reward", and so it is when only the
    /// second interstitial is loaded.
    /// </summary>
    public string ShouldShowInterOrReward()
    {
        if (!IsLoadednterstitiaAD() || !IsLoadedRewarded())
            return "";
        return HasHighInter() && !HasHighReward() ? "Inter" : "Reward";
    }

    public void LoadBanner()
    {
        if (isLoaded)
        {
            SetBannerActive(true);
            return;
        }
        // The same tablet test picked bannerUnit in OnCreate, so size and unit agree: 728 by 90 on
        // a tablet, 320 by 50 otherwise.
        var pad = VZClass.Utils.IsAndroidPad();
        _ads?.RequestBanner(bannerUnit, pad ? 728 : 320, pad ? 90 : 50);
    }

    public void SetBannerActive(bool flag) => _ads?.SetBannerVisible(bannerUnit, flag);

    public void DestoryBanner() => _ads?.DestroyBanner(bannerUnit);

    /// <summary>One service event, on the main thread.</summary>
    internal void OnAdEvent(AdEvent e)
    {
        var unit = e.UnitId;
        // Cases that touch info carry "when known", which is what makes info! valid there. For an
        // id outside the map those kinds fall through to the default case and are only logged.
        var known = _adUnitToLoadedMapping.TryGetValue(unit, out var info);
        switch (e.Kind)
        {
            case AdEventKind.Initialized:
                Log.Info("ads: service ready");
                break;
            case AdEventKind.BannerLoaded:
                isLoaded = true;
                Send(onBannerBackEvent, Names.Loaded, unit);
                break;
            case AdEventKind.BannerFailed:
                Log.Info($"ads: banner {unit} did not load ({e.Error})");
                break;
            case AdEventKind.BannerClicked:
                Send(onBannerBackEvent, Names.Clicked, unit);
                FirstPlayEventManager.ins?.SendAdsClick("Banner");
                break;
            case AdEventKind.InterstitialShown:
                Send(onInterEvent, Names.Opened, unit);
                break;
            case AdEventKind.InterstitialLoaded when known:
                info!.isLoaded = true;
                break;
            case AdEventKind.InterstitialFailed when known:
                InterstitialFailed(unit, info!, e.Error);
                break;
            case AdEventKind.InterstitialDismissed when known:
                // Cleared before Closed is sent, so a receiver that asks for a loaded interstitial
                // no longer counts this unit.
                info!.isLoaded = false;
                loadInterIndex = 0;
                Send(onInterEvent, Names.Closed, unit);
                // Runs even if the receiver threw, since Send catches and logs. The wait is read
                // after the callback, so a receiver that changes inter_WaitTime affects this
                // reload.
                ScheduleInterReload(inter_WaitTime);
                break;
            case AdEventKind.InterstitialClicked:
                FirstPlayEventManager.ins?.SendAdsClick("Inter");
                Send(onInterEvent, Names.Clicked, unit);
                break;
            case AdEventKind.RewardedShown:
                Send(onRewardEvent, Names.Opened, unit);
                break;
            case AdEventKind.RewardedLoaded when known:
                info!.isLoaded = true;
                break;
            case AdEventKind.RewardedFailed when known:
                Log.Info($"ads: rewarded {unit} did not load ({e.Error})");
                StartRoutine(ReLoadRewardVideo(info!, unit));
                break;
            case AdEventKind.RewardedFailedToPlay when known:
                // The waiting screen must hear of it: the video is gone, the receiver ends unearned.
                Log.Warning($"ads: rewarded {unit} could not play ({e.Error})");
                info!.isLoaded = false;
                Send(onRewardEvent, Names.FailedToShow, unit);
                Send(onRewardEvent, Names.Closed, "");
                StartRoutine(LoadNextRewardVideo(unit));
                break;
            case AdEventKind.RewardedClosed when known:
                // Closed carries an empty unit id here, as Rewarded does, so a rewarded receiver
                // cannot tell from these two which unit played.
                Send(onRewardEvent, Names.Closed, "");
                info!.isLoaded = false;
                StartRoutine(LoadNextRewardVideo(unit));
                break;
            case AdEventKind.RewardReceived:
                Send(onRewardEvent, Names.Rewarded, "");
                break;
            case AdEventKind.RewardedClicked:
                FirstPlayEventManager.ins?.SendAdsClick("RewardVideo");
                break;
            case AdEventKind.ImpressionTracked:
                Impression(unit, e.Impression);
                break;
            default:
                Log.Warning($"ads: {e.Kind} for unknown unit {unit}");
                break;
        }
    }

    /// <summary>
    /// Moves the waterfall on after a failure. At index 0 the second unit is tried at once; at
    /// index 1 the list is used up, so the index returns to 0 and a new round waits
    /// inter_ReloadTime seconds. The failed unit's own back-off runs beside this in TimeForUnit.
    /// </summary>
    private void InterstitialFailed(string unit, AdInfo info, string error)
    {
        Log.Info($"ads: interstitial {unit} did not load ({error})");
        StartRoutine(TimeForUnit(info));
        if (loadInterIndex <= 0)
        {
            loadInterIndex++;
            LoadInterstitiaAD();
        }
        else
        {
            loadInterIndex = 0;
            ScheduleInterReload(inter_ReloadTime);
        }
    }

    // One delayed waterfall step at a time: a later reason to reload joins the one already pending.
    private void ScheduleInterReload(float delay)
    {
        // A pending step keeps its own delay: a dismissal during a reload wait neither shortens
        // nor restarts it.
        if (!IsInvoking(ReloadInter))
            Invoke(ReloadInter, delay);
    }

    private void Impression(string unit, AdImpression? record)
    {
        if (unit == _bannerAdUnits[0] || unit == _bannerAdUnits[1])
        {
            SaveManager.BannerShowCount++;
            SaveManager.SaveBannerInfo();
            // The count above rises for each banner impression, but revenue is added only when it
            // is a usable number. A single NaN would turn the running total into NaN for good, and
            // a negative value would lower it.
            if (record is { Json: not null, PublisherRevenue: { } revenue } && double.IsFinite(revenue) && revenue >= 0)
                SaveManager.BannerRevenue += revenue;
            SaveManager.SaveBannerInfo();
            return;
        }
        if (record?.Json != null)
            FirstPlayEventManager.ins?.SendAdsRevenue(unit, record);
    }

    /// <summary>
    /// Holds a failed unit back, then lets it try again. When LoadFaild returns true the wait is
    /// waitTime followed by ResetTimes, otherwise interval followed by Reset. Both lengths come
    /// from the ad configuration and are read as the wait starts, so a configuration read later
    /// does not change a wait already running. It requests nothing itself.
    /// </summary>
    private IEnumerator TimeForUnit(AdInfo info)
    {
        if (info.LoadFaild())
        {
            yield return Wait.Seconds(info.waitTime);
            info.ResetTimes();
        }
        else
        {
            yield return Wait.Seconds(info.interval);
            info.Reset();
        }
    }

    private IEnumerator ReLoadRewardVideo(AdInfo info, string unitID)
    {
        // Relies on the scheduler finishing the nested routine before resuming here; otherwise the
        // request would go out with no back-off.
        yield return TimeForUnit(info);
        LoadRewardVideo(unitID);
    }

    private IEnumerator LoadNextRewardVideo(string unitID)
    {
        yield return Wait.Seconds(reward_WaitTime);
        LoadRewardVideo(unitID);
    }
}
