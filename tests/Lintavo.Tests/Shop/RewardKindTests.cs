/*
 * Checks where the answer to a rewarded video goes for different reward kinds, and when ads may be
 * shown at all. A test sets the fake video's next answer, calls the static UIShop.ShowAdsReward
 * with a kind, and reads the outcome straight after, because the fake answers without any frames
 * being run. Free-coin kinds pay the player, the free hint goes to the puzzle, and other features'
 * kinds go to a receiver registered on the shop. The later tests cover the spacing between videos,
 * interstitials and the banner.
 */
using Lintavo.Engine.Diagnostics;
using Lintavo.Online;
using Lintavo.Shop;
using Lintavo.Tests.Progression;

namespace Lintavo.Tests.Shop;

public sealed class RewardKindTests : IDisposable
{
    private readonly ProgressionScene _s = new();

    public RewardKindTests()
    {
        _s.Start(carousel: false);
        // Set after the scene has started, so the sums below count from a known 100.
        _s.Puzzle.Game.playerGold = 100;
    }

    public void Dispose() => _s.Dispose();

    private UIShop Shop => _s.Shop;

    [Theory]
    [InlineData(ConstManager.Reward_Game_Play, true, true)]
    [InlineData(ConstManager.Reward_Game_Play, false, false)]
    [InlineData(ConstManager.Reward_CGame_Play, true, true)]
    [InlineData(ConstManager.Reward_Shop_Close, true, true)]
    [InlineData(ConstManager.Reward_Shop_Close, false, false)]
    [InlineData(ConstManager.Reward_Free_Hint, true, false)]
    public void FreeCoinKindsPayTheDrawnCoinsWhenWatched(int kind, bool watched, bool paid)
    {
        _s.Video.Next = watched ? FakeVideo.Answer.Yes : FakeVideo.Answer.No;
        // True means that a video was shown, not that it was watched: it is expected in the
        // unwatched cases as well.
        Assert.True(UIShop.ShowAdsReward(kind));
        // The amount is drawn by the shop, so the test reads it back instead of expecting a fixed
        // number. A draw of 30 would have to leave 130 gold.
        var drawn = Shop.adPolicy.tempRewardCoins;
        Assert.Equal(paid ? 100 + drawn : 100, _s.Puzzle.Game.playerGold);
        Assert.Equal(paid ? 1 : 0, Shop.adPolicy.watchRewardCount);
        // Without this a draw of zero would pass the sum above, as 100 + 0 is still 100.
        if (paid)
            Assert.True(drawn > 0);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void FreeHintVideoIsAnsweredToThePuzzle(bool watched, int counted)
    {
        _s.Video.Next = watched ? FakeVideo.Answer.Yes : FakeVideo.Answer.No;
        UIShop.ShowAdsReward(ConstManager.Reward_Free_Hint);
        Assert.Equal(counted, _s.Puzzle.Game.errorShowRewardCount);
    }

    [Theory]
    [InlineData(ConstManager.Reward_MiniContinue)]
    [InlineData(ConstManager.Reward_Turntable_Again)]
    [InlineData(ConstManager.Reward_Daily_Double)]
    public void OtherFeaturesKindsReachTheirRegisteredReceiver(int kind)
    {
        using var log = new LogCapture();
        _s.Video.Next = FakeVideo.Answer.No;
        UIShop.ShowAdsReward(kind);
        // With nobody registered for the kind, the answer is dropped with a warning and nothing is
        // thrown.
        Assert.Contains(log.Warnings, w => w.Contains("no receiver"));
        var got = new List<(int, bool)>();
        Shop.rewardReceivers[kind] = (k, e) => got.Add((k, e));
        _s.Video.Next = FakeVideo.Answer.Yes;
        UIShop.ShowAdsReward(kind);
        // One entry, from the second video: the earlier refusal isn't kept and delivered to a
        // receiver that registers later. The shop itself pays no coins for these kinds.
        Assert.Equal([(kind, true)], got);
        Assert.Equal(100, _s.Puzzle.Game.playerGold);
    }

    [Fact]
    public void AskingWithNoVideoLoadedChangesNothing()
    {
        using var log = new LogCapture();
        _s.Video.IsLoaded = false;
        Assert.True(Shop.CanRewardForTime());
        Assert.False(UIShop.ShowAdsReward(ConstManager.Reward_Game_Play));
        // A request that shows nothing must not start the waiting time, or the player would be
        // locked out without having seen a video.
        Assert.True(Shop.CanRewardForTime());
        Assert.Equal(0, Shop.adPolicy.tempRewardCoins);
        Assert.Equal(0, _s.Video.Shown);
        Assert.DoesNotContain(log.Lines, l => l.Text.Contains("RewardClick"));
        Assert.False(UIShop.ShowAdsReward(ConstManager.Reward_Level_Over));
        // This flag makes the next interstitial be skipped, so a level video that never played
        // must leave it unset.
        Assert.False(Shop.adPolicy.lastShowReward);
    }

    [Fact]
    public void SpacingStartsWithAFreeCoinsRequestAndALevelVideoSkipsOneInterstitial()
    {
        (GoogleManager.Reward_Ads_Time_Min, var saved) = (20, GoogleManager.Reward_Ads_Time_Min);
        try
        {
            UIShop.ShowAdsReward(ConstManager.Reward_Game_Play);
            Assert.False(Shop.CanRewardForTime());
            // One second past the spacing of 20 set above.
            _s.Puzzle.Host.RunFor(21);
            Assert.True(Shop.CanRewardForTime());
            UIShop.ShowAdsReward(ConstManager.Reward_Pack_Over);
            // The level video doesn't start the spacing, unlike the free-coins one. It sets
            // lastShowReward instead, which the next interstitial request uses up by returning
            // false.
            Assert.True(Shop.CanRewardForTime());
            Assert.False(UIShop.ShowAdsInterstitial());
            Assert.False(Shop.adPolicy.lastShowReward);
        }
        finally
        {
            // The spacing is static and would carry over to other tests. The tuple's right side is
            // evaluated before anything is assigned, so saved holds the old value and not 20.
            GoogleManager.Reward_Ads_Time_Min = saved;
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void InterstitialAndBannerGoThroughTheAdManagerUnlessAdsAreRemoved(bool removed)
    {
        var ads = MPubManager.ins!;
        Shop.ledger.isBuyAds = removed ? 1 : 0;
        var served = UIShop.ShowAdsInterstitial();
        UIShop.ShowAdsBanner();
        // The handlers are filled in when a request reaches the ad manager, so null means the
        // request was stopped in the shop.
        Assert.Equal(!removed, ads.onInterEvent != null);
        Assert.Equal(!removed, ads.onBannerBackEvent != null);
        if (removed)
        {
            // With ads removed the interstitial counts as served, so a caller goes on as if it had
            // been shown.
            Assert.True(served);
            return;
        }
        // The ad manager's events are raised by hand from here on, standing in for an ad that
        // closes and a banner that loads.
        ads.onInterEvent!(ConstManager.AdEvent.onAdClosed, "");
        Assert.True(Shop.adPolicy.canShowRemoveAdsTips);
        ads.onBannerBackEvent!(ConstManager.AdEvent.onAdLoaded, "");
        Assert.True(Shop.blnShowBanner);
        UIShop.HideAdsBanner();
        Assert.False(Shop.blnShowBanner);
    }
}
