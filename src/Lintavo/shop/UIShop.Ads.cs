/*
 * Carries rewarded videos, interstitials and banners between the game and the ad desk, and pays
 * out watched videos. RequestReward stores the kind, and for some kinds the coins, in adPolicy;
 * OnRewardEvent follows the desk's events, and when the video closes Receive passes the result to
 * the screen for that kind. That state is a single slot, so a new request replaces the previous
 * one. An interstitial is held back by bought ad removal or by a one-time flag some rewards set,
 * and its closing arms the reminder that SetRemoveAdsTips asks for. The static entry points work
 * on the shop in ins and give up when there is none.
 */
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.UI;
using Lintavo.Foundation;
using Lintavo.Online;
using Lintavo.Puzzle;
using Lintavo.UI;

namespace Lintavo.Shop;

// The game-side ad policy: every rewarded video is asked for by reward kind and paid to the screen that asked for
// it; interstitials and banners go through the gates; the remove-ads reminder follows interstitials.
public partial class UIShop
{
    public const string NoVideoText = "No video is ready yet. Please try again later.";
    public const string FreeCoinsTitle = "FREE  COINS";
    public const string FreeCoinsAsk = "Get <color=#cd290e>free coins</color> by watching\n a video!";

    public RawImage? gameBackImage, gameTableImage;

    /// <summary>The rewarded-video unit; none means no video is ever loaded.</summary>
    public IRewardedVideo? rewardedVideo;

    public AdPolicy adPolicy = new();
    public IAdDesk? adDesk;
    /// <summary>
    /// True from the moment a banner has loaded until HideAdsBanner runs; while it is true
    /// ShowAdsBanner asks for no other.
    /// </summary>
    public bool blnShowBanner;

    /// <summary>Receivers of reward kinds whose screens come with other features (mini-games, Challenge, wheel, gift box).</summary>
    public readonly Dictionary<int, Action<int, bool>> rewardReceivers = [];

    /// <summary>
    /// Built around this shop on first use, unless adDesk was assigned before that, in which case
    /// the assigned desk is used.
    /// </summary>
    private IAdDesk Desk => adDesk ??= new MPubAdDesk(this);

    /// <summary>
    /// Unscaled time keeps the spacing between videos running when the game's time scale is changed
    /// or set to zero.
    /// </summary>
    private double AppTime => Time.UnscaledTimeAsDouble;

    public bool CanRewardForTime() => adPolicy.CanRewardForTime(AppTime);

    public static bool RewardIsNeedTime(int kind) => AdPolicy.SetsSpacing(kind);

    public int GetRewardCoins(int min, int max) => adPolicy.GetRewardCoins(min, max);

    /// <summary>
    /// Asks for a rewarded video of reward kind <paramref name="kind"/>. With none loaded nothing changes (no coins
    /// drawn, no spacing, no click event): the player is told and the answer is false.
    /// </summary>
    public static bool ShowAdsReward(int kind)
    {
        var shop = ins;
        if (shop == null)
        {
            Log.Warning("ShowAdsReward: no shop in the scene");
            return false;
        }
        return shop.RequestReward(kind);
    }

    public bool RequestReward(int kind)
    {
        if (!Desk.IsLoadedRewarded)
        {
            Log.Info($"rewarded video of kind {kind} asked for with none loaded");
            PromptBox.SetBoxShow(NoVideoText, 2f);
            return false;
        }
        var p = adPolicy;
        // The desk's events carry only a name, so the kind has to be remembered here for Receive
        // to find the right screen at the close.
        p.showRewardKind = kind;
        // The amount is fixed before the video starts, and Receive pays exactly this stored
        // figure. Kinds that draw no coins leave the previous figure untouched.
        if (AdPolicy.DrawsCoins(kind))
            p.tempRewardCoins = p.CoinsFor(kind);
        EventManager.SetRewardClick(ConstManager.GetRewardPos(kind));
        if (AdPolicy.SetsSpacing(kind))
            p.SetSpacing(AppTime);
        // Used up by the next ShowAdsInterstitial that gets as far as checking it, so the player
        // is spared one interstitial after such a video.
        if (AdPolicy.SkipsNextInterstitial(kind))
            p.lastShowReward = true;
        if (TolvicGame.ins != null)
            TolvicGame.ins.nextRewardShow = 1;
        // The answer comes from the desk and says nothing about a reward; payment waits for the
        // events sent to OnRewardEvent.
        return Desk.ShowRewardVideo(OnRewardEvent);
    }

    /// <summary>
    /// Gives the desk a callback that takes the event name alone.
    /// </summary>
    public void OnRewardEvent(string eventName) => OnRewardEvent(eventName, string.Empty);

    public void OnRewardEvent(string eventName, string msg)
    {
        var p = adPolicy;
        if (eventName == ConstManager.AdEvent.onAdOpened)
        {
            SaveManager.ShowRewardCount += 1;
            SaveManager.SavePersonInfo();
            EventManager.SetAdsShow("Reward");
        }
        else if (eventName == ConstManager.AdEvent.onRewarded)
        {
            // Only marks the reward as earned. Started, rewarded, closed ends as earned; started,
            // closed ends as not earned.
            p.blnIsReward = true;
        }
        else if (eventName == ConstManager.AdEvent.onRewardedVideoStarted)
        {
            // Clears a mark left from an earlier video, so that it cannot count for this one.
            p.blnIsReward = false;
        }
        else if (eventName == ConstManager.AdEvent.onClicked)
        {
            EventManager.SetAdsClick("Reward");
        }
        else if (eventName == ConstManager.AdEvent.onAdClosed)
        {
            // Copied and cleared before the result is handed on, so a receiver that asks for
            // another video does not start with the old mark.
            var earned = p.blnIsReward;
            p.blnIsReward = false;
            if (earned)
                CountVideoMark();
            else
                Log.Info("not play over!");
            // Closes without a reward are passed on too, because some screens need to know that
            // the video was broken off.
            Receive(p.showRewardKind, earned);
        }
    }

    /// <summary>Hands a closed video to the receiver of its kind.</summary>
    public void Receive(int kind, bool earned)
    {
        // Without a game the level-over and hint results go nowhere, since those screens are
        // reached through it.
        var game = TolvicGame.ins;
        switch (kind)
        {
            case ConstManager.Reward_Game_Play:
            case ConstManager.Reward_CGame_Play:
                if (earned)
                    AddFreeCoins(adPolicy.tempRewardCoins);
                return;
            case ConstManager.Reward_Shop_Close:
                if (earned)
                    RewardCallbackToCloseShop(adPolicy.tempRewardCoins);
                return;
            case ConstManager.Reward_Level_Over:
            case ConstManager.Reward_Pack_Over:
            case ConstManager.Reward_Special3_Over:
                game?.ui.gameOver?.WathcVideoBack(kind, earned);
                return;
            case ConstManager.Reward_Free_Hint:
                game?.WatchVideoCallback(kind, earned);
                return;
        }
        // Consulted only for kinds the switch does not handle; a receiver registered for one of
        // the kinds above is not called.
        if (rewardReceivers.TryGetValue(kind, out var receiver))
            receiver(kind, earned);
        else
            Log.Warning($"rewarded video of kind {kind}: no receiver in this scene");
    }

    /// <summary>
    /// Counts the watched video in the policy and in the game, then pays. The source name for the
    /// payment comes from showRewardKind, still set from the request.
    /// </summary>
    public void AddFreeCoins(int coins)
    {
        adPolicy.watchRewardCount++;
        var game = TolvicGame.ins;
        game?.SubRewardWatchCount();
        game?.AddPlayerGold(coins, ConstManager.GetRewardCoinsPos(adPolicy.showRewardKind));
        // The cast selects the overload that takes a RectTransform; null means the coins have no
        // starting element.
        game?.AddFlyGold((Engine.Scene.RectTransform?)null, coins);
    }

    public void RewardCallbackToCloseShop(int coins) => AddFreeCoins(coins);

    public void ShowRewardForGame()
    {
        // The button goes off before the request, so it is off even if no video turns out to be
        // loaded.
        TolvicGame.ins?.SetRewardButton(false);
        ShowAdsReward(ConstManager.Reward_Game_Play);
    }

    public void ShowRewardForCGame()
    {
        TolvicGame.ins?.SetRewardButton(false);
        ShowAdsReward(ConstManager.Reward_CGame_Play);
    }

    /// <summary>On leaving the shop without buying: a free-coins video, when one is loaded.</summary>
    public void AskWatchVideoAds()
    {
        // A purchase granted earlier suppresses the question. When there is a game its
        // CheckRewardShow(0) decides, otherwise the desk's loaded state does.
        if (blnHaveBuy || !(TolvicGame.ins?.CheckRewardShow(0) ?? Desk.IsLoadedRewarded))
            return;
        EventManager.SetRewardShow("ShopClose");
        // The amount is drawn now, so that the question names what the video pays.
        adPolicy.offeredShopCoins = adPolicy.DrawFor(ConstManager.Reward_Shop_Close);
        Dialogs.SetAskDialog(FreeCoinsTitle, FreeCoinsAsk, Dialogs.DK_ASK_WATCHADS, adPolicy.offeredShopCoins);
        Dialogs.SetEvent(Dialogs.EventKind.CONFIRM, ShowRewardForShop);
        Dialogs.SetEvent(Dialogs.EventKind.CANCEL, NoShowRewardForShop);
    }

    public void ShowRewardForShop()
    {
        var game = TolvicGame.ins;
        // Counts against the level only while one is being played. This happens on the confirm, so
        // a video broken off later is counted as well.
        if (game is { gameStatus: TolvicConst.GAME, currentLevelInfo: { } info })
        {
            info.watchVideoCount++;
            info.Save();
        }
        game?.SetRewardButton(false);
        ShowAdsReward(ConstManager.Reward_Shop_Close);
    }

    public void NoShowRewardForShop()
    {
    }

    public static bool ShowAdsInterstitial()
    {
        // True here means that ads are bought off, not that one was shown, so a caller cannot take
        // the answer as proof of a display.
        if (IsBuyAds())
            return true;
        var shop = ins;
        if (shop == null)
            return false;
        Log.Info("Resume Inter 7");
        // The flag works once: this call clears it and answers false, and the next call reaches
        // the desk.
        if (shop.adPolicy.lastShowReward)
        {
            shop.adPolicy.lastShowReward = false;
            return false;
        }
        return shop.Desk.ShowInterstitial(shop.OnInterEvent);
    }

    public void OnInterEvent(string eventName)
    {
        if (eventName == ConstManager.AdEvent.onAdOpened)
        {
            SaveManager.ShowInterCount += 1;
            SaveManager.SavePersonInfo();
        }
        else if (eventName == ConstManager.AdEvent.onAdClosed)
        {
            // Armed at the close and not at the opening, so the reminder follows an interstitial
            // that is over.
            adPolicy.canShowRemoveAdsTips = true;
        }
        else if (eventName == ConstManager.AdEvent.onClicked)
        {
            EventManager.SetAdsClick("Interstitial");
        }
    }

    public bool SetRemoveAdsTips()
    {
        // Works on a copy of the index, which goes back into the ledger only when a reminder row
        // is found; a negative row means none is due.
        var index = ledger.showRemoveTipsIndex;
        var row = adPolicy.RemoveAdsReminder(IsBuyAds(), ref index);
        if (row < 0)
            return false;
        ledger.showRemoveTipsIndex = index;
        CommManager.ins?.OnRemoveAdsShow(row);
        Save();
        return true;
    }

    public static void ShowAdsBanner()
    {
        var shop = ins;
        if (shop == null)
            return;
        // An owner of ad removal and a banner that has already loaded both end here without a new
        // load.
        if (IsBuyAds() || shop.blnShowBanner)
        {
            Log.Info("buy remove ads!");
            return;
        }
        shop.Desk.LoadBanner(shop.OnBannerEvent);
    }

    public void OnBannerEvent(string eventName)
    {
        if (eventName == ConstManager.AdEvent.onAdLoaded)
        {
            // Set by the loaded event, not by the request, so a banner that fails to load can be
            // asked for again.
            blnShowBanner = true;
            SaveManager.ShowBannerCount += 1;
            SaveManager.SavePersonInfo();
        }
        else if (eventName == ConstManager.AdEvent.onClicked)
        {
            EventManager.SetAdsClick("Banner");
        }
    }

    public static void HideAdsBanner()
    {
        var shop = ins;
        if (shop == null)
            return;
        shop.Desk.SetBannerActive(false);
        // Cleared along with the hiding, so that the next ShowAdsBanner loads a banner again
        // instead of stopping at its check.
        shop.blnShowBanner = false;
    }

    public void ResetShowCount() => adPolicy.ResetShowCount();
}
