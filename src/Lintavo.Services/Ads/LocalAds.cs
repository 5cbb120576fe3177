/*
 * Simulates an ad network in memory, keeping prepared units, filled units, the full-screen ad and
 * the visible banner under one lock. A unit has to be prepared, then requested, before it can be
 * shown; the request leaves a fill, which a full-screen show uses up and a banner keeps until it
 * is destroyed. Requests and shows decide their outcome inside a scheduled callback, so they see
 * the state at that moment and not at the time of the call. The window reads the current ad and
 * answers with its show id, which ends the show and frees the screen for the next one. Events are
 * raised from scheduled callbacks after the lock is released.
 */
using System.Text.Json;

namespace Lintavo.Services.Ads;

/// <summary>
/// Ads on this machine. A request fills after "services.ads.delay" seconds with probability "services.ads.fillRate"
/// (no fill otherwise, always when offline); a show opens a full-screen ad that the window draws (<see cref="IAdScreen"/>)
/// with a countdown of "services.ads.rewardedSeconds" / "services.ads.interstitialSeconds"; a rewarded show fails
/// to play with probability "services.ads.playFailureRate". Every outcome is raised on a worker thread.
/// </summary>
public sealed class LocalAds : IAds, IAdScreen
{
    /// <summary>
    /// Guards the two sets, the current ad, the banner and the show counter; handlers are not
    /// called while it is held.
    /// </summary>
    private readonly object _gate = new();
    private readonly IServiceScheduler _scheduler;
    private readonly Chance _chance;
    /// <summary>
    /// Format and unit keys that may fill; entries are added and stay for the life of the service.
    /// </summary>
    private readonly HashSet<string> _prepared = new(StringComparer.Ordinal);
    /// <summary>
    /// Keys with a loaded ad waiting. As a set it holds one fill per key, so loading twice before a
    /// show still gives one show.
    /// </summary>
    private readonly HashSet<string> _filled = new(StringComparer.Ordinal);
    private readonly double _delay;
    private readonly double _fillRate;
    private readonly double _playFailureRate;
    private readonly double _rewardedSeconds;
    private readonly double _interstitialSeconds;
    private readonly double _revenue;
    private readonly bool _offline;
    private AdShowing? _current;
    private string? _banner;
    /// <summary>
    /// Id of the last show, raised before use, so the first show gets 1 and an answer meant for an
    /// earlier ad can be told apart.
    /// </summary>
    private long _nextShow;

    public LocalAds(ServiceSettings settings, IServiceScheduler scheduler)
    {
        _scheduler = scheduler;
        _chance = new Chance(settings.GetInt("services.seed"));
        var behaviour = settings.Behaviour("services.ads");
        _delay = behaviour.Delay;
        _offline = behaviour.Offline;
        // The general failure rate scales the fill rate down: a fill rate of 0.8 with a failure
        // rate of 0.25 gives 0.8 * 0.75 = 0.6.
        _fillRate = settings.GetDouble("services.ads.fillRate", 1, 0, 1) * (1 - behaviour.FailureRate);
        _playFailureRate = settings.GetDouble("services.ads.playFailureRate", 0, 0, 1);
        _rewardedSeconds = settings.GetDouble("services.ads.rewardedSeconds", 5, 0, 600);
        _interstitialSeconds = settings.GetDouble("services.ads.interstitialSeconds", 3, 0, 600);
        _revenue = settings.GetDouble("services.ads.revenue", 0.004, 0, 1000);
    }

    /// <summary>Load answers lined up by a test (true fills, false does not), taken before the fill rate.</summary>
    public Script<bool> Fills { get; } = new();

    /// <summary>Play answers lined up by a test (true fails to play), taken before the play failure rate.</summary>
    public Script<bool> PlayFailures { get; } = new();

    public event Action<AdEvent>? Event;

    public AdShowing? Current
    {
        get
        {
            lock (_gate)
                return _current;
        }
    }

    public string? VisibleBanner
    {
        get
        {
            lock (_gate)
                return _banner;
        }
    }

    public void Initialize(string unitId) => _scheduler.Run(0, () => Raise(new AdEvent(AdEventKind.Initialized, unitId)));

    public void LoadPlugins(AdFormat format, IReadOnlyList<string> unitIds)
    {
        lock (_gate)
        {
            foreach (var id in unitIds)
                _prepared.Add(Key(format, id));
        }
    }

    public void RequestBanner(string unitId, int maxWidth, int maxHeight) =>
        Load(AdFormat.Banner, unitId, AdEventKind.BannerLoaded, AdEventKind.BannerFailed);

    /// <summary>
    /// Hiding works only on the banner now visible, so a late hide of another unit leaves it alone.
    /// Showing needs a fill and replaces whatever banner was visible.
    /// </summary>
    public void SetBannerVisible(string unitId, bool visible)
    {
        bool impression;
        lock (_gate)
        {
            if (!visible)
            {
                if (_banner == unitId)
                    _banner = null;
                return;
            }
            // Repeating a show of the visible banner counts no new impression, but hiding and
            // showing it again does, since the fill is kept.
            impression = _filled.Contains(Key(AdFormat.Banner, unitId)) && _banner != unitId;
            if (impression)
                _banner = unitId;
        }
        if (impression)
            _scheduler.Run(0, () => Raise(new AdEvent(AdEventKind.ImpressionTracked, unitId, Impression: Impression(unitId, AdFormat.Banner))));
    }

    /// <summary>
    /// Drops the fill as well as the visible banner, so the unit must be requested again before it
    /// can be shown.
    /// </summary>
    public void DestroyBanner(string unitId)
    {
        lock (_gate)
        {
            _filled.Remove(Key(AdFormat.Banner, unitId));
            if (_banner == unitId)
                _banner = null;
        }
    }

    public void RequestInterstitial(string unitId, string keywords, string userDataKeywords) =>
        Load(AdFormat.Interstitial, unitId, AdEventKind.InterstitialLoaded, AdEventKind.InterstitialFailed);

    public void RequestRewarded(string unitId) =>
        Load(AdFormat.Rewarded, unitId, AdEventKind.RewardedLoaded, AdEventKind.RewardedFailed);

    public void ShowInterstitial(string unitId) => Show(AdFormat.Interstitial, unitId);

    public void ShowRewarded(string unitId) => Show(AdFormat.Rewarded, unitId);

    public void Close(long showId, bool watchedToEnd)
    {
        AdShowing shown;
        lock (_gate)
        {
            // A second close, or one carrying an old id, ends here, so a show is closed and
            // rewarded at most once.
            if (_current == null || _current.Id != showId)
                return;
            shown = _current;
            _current = null;
        }
        _scheduler.Run(0, () =>
        {
            if (shown.Format == AdFormat.Rewarded)
            {
                // The reward goes out before the closed event, so a listener that settles up on
                // close already knows whether it was earned.
                if (watchedToEnd)
                    Raise(new AdEvent(AdEventKind.RewardReceived, shown.UnitId, RewardLabel: "coins", RewardAmount: 1));
                Raise(new AdEvent(AdEventKind.RewardedClosed, shown.UnitId));
            }
            else
                Raise(new AdEvent(AdEventKind.InterstitialDismissed, shown.UnitId));
        });
    }

    public void Click(long showId)
    {
        AdShowing? shown;
        lock (_gate)
            shown = _current?.Id == showId ? _current : null;
        if (shown == null)
            return;
        var kind = shown.Format == AdFormat.Rewarded ? AdEventKind.RewardedClicked : AdEventKind.InterstitialClicked;
        _scheduler.Run(0, () => Raise(new AdEvent(kind, shown.UnitId)));
    }

    /// <summary>Raises a banner click (the window's banner strip was tapped).</summary>
    public void ClickBanner()
    {
        var banner = VisibleBanner;
        if (banner != null)
            _scheduler.Run(0, () => Raise(new AdEvent(AdEventKind.BannerClicked, banner)));
    }

    /// <summary>
    /// Shared by the three request methods, which differ only in format and in the pair of events
    /// they report.
    /// </summary>
    private void Load(AdFormat format, string unitId, AdEventKind loaded, AdEventKind failed)
    {
        _scheduler.Run(_delay, () =>
        {
            string? error = null;
            lock (_gate)
            {
                // The order matters for scripted answers: an unprepared unit or an offline service
                // fails first and leaves the next answer in Fills untaken.
                if (!_prepared.Contains(Key(format, unitId)))
                    error = "unit not prepared";
                else if (_offline)
                    error = "no network";
                else if (!(Fills.TryTake(out var fill) ? fill : _chance.Hit(_fillRate)))
                    error = "no fill";
                else
                    _filled.Add(Key(format, unitId));
            }
            Raise(error == null ? new AdEvent(loaded, unitId) : new AdEvent(failed, unitId, error));
        });
    }

    private void Show(AdFormat format, string unitId)
    {
        _scheduler.Run(0.1, () =>
        {
            AdShowing? shown = null;
            string? error = null;
            lock (_gate)
            {
                // Checked before the fill is removed, so a show refused because the screen is busy
                // keeps its loaded ad for later.
                if (_current != null)
                    error = "another ad is on screen";
                else if (!_filled.Remove(Key(format, unitId)))
                    error = "nothing loaded";
                else if (format == AdFormat.Rewarded && (PlayFailures.TryTake(out var fails) ? fails : _chance.Hit(_playFailureRate)))
                    error = "video could not play";
                else
                {
                    var seconds = format == AdFormat.Rewarded ? _rewardedSeconds : _interstitialSeconds;
                    // Publishing the ad here makes it visible to the window through Current,
                    // before the shown event is raised.
                    shown = _current = new AdShowing(++_nextShow, unitId, format, seconds);
                }
            }
            if (shown == null && error == "another ad is on screen")
                return; // the ad on screen ends with its own events
            if (shown == null)
            {
                // An interstitial has no event of its own for a show that fails: it ends as dismissed, so that
                // nothing waits for a close that would never come.
                Raise(new AdEvent(format == AdFormat.Rewarded ? AdEventKind.RewardedFailedToPlay : AdEventKind.InterstitialDismissed,
                    unitId, error ?? ""));
                return;
            }
            Raise(new AdEvent(format == AdFormat.Rewarded ? AdEventKind.RewardedShown : AdEventKind.InterstitialShown, unitId));
            Raise(new AdEvent(AdEventKind.ImpressionTracked, unitId, Impression: Impression(unitId, format)));
        });
    }

    /// <summary>
    /// Builds the record and its JSON text from the same values, so a field changed in one must be
    /// changed in the other. A banner earns a tenth of a full-screen ad: 0.004 becomes 0.0004.
    /// </summary>
    private AdImpression Impression(string unitId, AdFormat format)
    {
        var revenue = format == AdFormat.Banner ? _revenue / 10 : _revenue;
        var name = format switch
        {
            AdFormat.Banner => "Banner",
            AdFormat.Interstitial => "Fullscreen",
            _ => "Rewarded Video",
        };
        var json = JsonSerializer.Serialize(new Dictionary<string, object>
        {
            ["adunit_id"] = unitId,
            ["adunit_name"] = "local " + name.ToLowerInvariant(),
            ["adunit_format"] = name,
            ["publisher_revenue"] = revenue,
            ["network_name"] = "local",
            ["adgroup_id"] = "local-1",
            ["adgroup_name"] = "local group",
            ["adgroup_type"] = "local",
            ["adgroup_priority"] = 1,
            ["country"] = "ZZ",
            ["precision"] = "estimated",
        });
        return new AdImpression("local " + name.ToLowerInvariant(), name, revenue, "local", "local-1", "local group",
            "local", 1, "ZZ", "estimated", json);
    }

    private void Raise(AdEvent e) => Event?.Invoke(e);

    /// <summary>
    /// The format is part of the key, so one unit id used in two formats is prepared and filled
    /// separately, as in "Banner/a" and "Rewarded/a".
    /// </summary>
    private static string Key(AdFormat format, string unitId) => format + "/" + unitId;
}
