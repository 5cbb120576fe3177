/*
 * Checks that the local ads client answers requests and shows with the right events and keeps the
 * right ad as Current. Work waits in a scripted scheduler, so each test calls RunAll before it
 * looks at the result.
 */
using Lintavo.Services.Ads;

namespace Lintavo.Services.Tests;

public class AdsTests
{
    [Theory]
    [InlineData(AdFormat.Interstitial, AdEventKind.InterstitialDismissed)]
    [InlineData(AdFormat.Rewarded, AdEventKind.RewardedFailedToPlay)]
    public void A_show_with_nothing_loaded_still_ends_with_an_event(AdFormat format, AdEventKind end)
    {
        var scheduler = new ScriptedScheduler();
        var ads = new LocalAds(ServiceSettings.Empty("/tmp"), scheduler);
        var events = new List<AdEventKind>();
        ads.Event += e => events.Add(e.Kind);
        ads.LoadPlugins(format, ["u"]);
        if (format == AdFormat.Rewarded)
            ads.ShowRewarded("u");
        else
            ads.ShowInterstitial("u");
        scheduler.RunAll();
        // Exactly one closing event has to come, or a caller waiting for the ad to end would wait
        // for ever.
        Assert.Equal([end], events);
        Assert.Null(ads.Current);
    }

    [Theory]
    [InlineData("{}", true)]
    [InlineData("""{"services.ads.fillRate": 0}""", false)]
    [InlineData("""{"services.offline": true}""", false)]
    public void A_request_fills_by_the_settings_and_a_show_takes_the_fill(string settings, bool fills)
    {
        var scheduler = new ScriptedScheduler();
        var ads = new LocalAds(ServiceSettings.Parse(settings, "/tmp"), scheduler);
        var events = new List<AdEventKind>();
        ads.Event += e => events.Add(e.Kind);
        ads.LoadPlugins(AdFormat.Interstitial, ["u"]);
        ads.RequestInterstitial("u", "", "");
        scheduler.RunAll();
        // Read before the show, because a show can add events of its own and Single would then
        // throw.
        Assert.Equal(fills ? AdEventKind.InterstitialLoaded : AdEventKind.InterstitialFailed, events.Single());
        ads.ShowInterstitial("u");
        scheduler.RunAll();
        // Without a fill the show still runs, but puts nothing on screen.
        Assert.Equal(fills, ads.Current != null);
        if (fills)
        {
            ads.ShowInterstitial("u");
            scheduler.RunAll();
            // A second show while one is on screen does not replace it.
            Assert.Equal(1, ads.Current!.Id);
        }
    }
}
