using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;

namespace Lintavo.Online;

/// <summary>
/// The ad manager's test panel, built only for developers: one lamp per interstitial and rewarded unit (green loaded,
/// red backing off after a failure, yellow waiting), and the buttons that run the interstitial waterfall and show
/// the interstitial, and one that shows a rewarded video. A test aid; it takes no part in the game.
/// </summary>
public sealed class MpubInfo : Component
{
    public static readonly Color Loaded = Color.FromHex("#2ecc40");
    public static readonly Color Failed = Color.FromHex("#ff4136");
    public static readonly Color Waiting = Color.FromHex("#ffdc00");

    public readonly List<Image> lamps = [];

    protected override void OnUpdate()
    {
        var ads = MPubManager.ins;
        if (ads == null)
            return;
        string[] ids = [ads._interstitialAdUnits[0], ads._interstitialAdUnits[1], ads._rewardedVideoAdUnits[0], ads._rewardedVideoAdUnits[1]];
        for (var i = 0; i < lamps.Count && i < ids.Length; i++)
        {
            var info = ads.Info(ids[i]);
            lamps[i].Color = info.isLoaded ? Loaded : info.canLoad ? Waiting : Failed;
        }
    }

    public void Request() => MPubManager.ins?.LoadInterstitiaAD();

    public void Show()
    {
        if (MPubManager.ins is { } ads && ads.IsLoadednterstitiaAD())
            ads.ShowInterstitiaAD();
    }

    /// <summary>Shows a rewarded video outside any offer (its reward goes to whichever receiver is installed).</summary>
    public void ShowVideo() => MPubManager.ins?.ShowRewardVideo();
}
