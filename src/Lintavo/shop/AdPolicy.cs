using Lintavo.Online;

namespace Lintavo.Shop;

/// <summary>
/// The rules of the ad policy, apart from any screen: which reward kinds draw coins, set the free-coins spacing or
/// skip the next interstitial, how many coins a free-coins video pays, and when the remove-ads reminder shows.
/// Remote values are read at the moment of use.
/// </summary>
public sealed class AdPolicy
{
    private readonly Random _random;

    public AdPolicy(Random? random = null) => _random = random ?? new Random();

    public int showRewardKind;
    public int tempRewardCoins;

    /// <summary>The coins the shop-close offer named to the player, paid if that video is watched; 0 when none is out.</summary>
    public int offeredShopCoins;
    public bool blnIsReward;
    public int watchRewardCount;
    public int watchTotalSign = 1;
    public double intervalRewardTime;
    public bool lastShowReward;
    public int showCount;
    public bool canShowRemoveAdsTips;

    public static bool DrawsCoins(int kind) => kind is ConstManager.Reward_Game_Play or ConstManager.Reward_Shop_Close or ConstManager.Reward_CGame_Play;

    public static bool SetsSpacing(int kind) => kind is ConstManager.Reward_Game_Play or ConstManager.Reward_CGame_Play;

    public static bool SkipsNextInterstitial(int kind) =>
        kind is ConstManager.Reward_Level_Over or ConstManager.Reward_Pack_Over or ConstManager.Reward_CGame_Level or ConstManager.Reward_CGame_Pack;

    /// <summary>A free-coins video's coins: now and then a critical 40..60, else a range that narrows with today's videos.</summary>
    public int GetRewardCoins(int min, int max)
    {
        var r = _random.Next(0, 100);
        if (r < GoogleManager.Reward_Critical_Value)
            return _random.Next(ConstManager.NGame_Hint_Coins - 10, ConstManager.NGame_Hint_Coins + 11);
        if (min >= max)
            return max;
        var w = Math.Min(watchRewardCount, 10);
        var top = Math.Max((long)min + 2, (long)max - 2L * w);
        return (int)_random.NextInt64(min, top);
    }

    /// <summary>The coins a video of <paramref name="kind"/> pays: the amount its offer named, else a fresh draw.</summary>
    public int CoinsFor(int kind)
    {
        var offered = kind == ConstManager.Reward_Shop_Close ? offeredShopCoins : 0;
        offeredShopCoins = 0;
        return offered > 0 ? offered : DrawFor(kind);
    }

    /// <summary>Coins for a request of <paramref name="kind"/>, rounded down to the remote step.</summary>
    public int DrawFor(int kind)
    {
        var max = GoogleManager.Reward_Coins_Max == int.MaxValue ? int.MaxValue : GoogleManager.Reward_Coins_Max + 1;
        var coins = GetRewardCoins(GoogleManager.Reward_Coins_Min, max);
        var div = GoogleManager.Reward_Coins_Div;
        if (div > 1)
            coins = coins / div * div;
        return coins;
    }

    /// <summary>The free-coins spacing after a request at app time <paramref name="now"/>; the sign turn applies next time.</summary>
    public double SetSpacing(double now)
    {
        var t = (long)GoogleManager.Reward_Ads_Time_Min + (long)watchRewardCount * GoogleManager.Reward_Sub_Time * watchTotalSign;
        if (t > GoogleManager.Reward_Ads_Time)
            watchTotalSign = -1;
        else if (t < GoogleManager.Reward_Ads_Time_Min)
            watchTotalSign = 1;
        intervalRewardTime = now + t;
        return t;
    }

    public bool CanRewardForTime(double now) => intervalRewardTime < now;

    /// <summary>
    /// One level-start check of the remove-ads reminder after an interstitial: the catalogue position of the offer
    /// to show (7 and 6 in turn, on the 4th, 10th, 20th and 40th check of the day), or -1.
    /// </summary>
    public int RemoveAdsReminder(bool adsRemoved, ref int showRemoveTipsIndex)
    {
        if (adsRemoved || !canShowRemoveAdsTips)
            return -1;
        var n = showCount++;
        var shown = -1;
        if (n is 3 or 9 or 19 or 39)
        {
            shown = showRemoveTipsIndex == 0 ? 7 : 6;
            showRemoveTipsIndex = (showRemoveTipsIndex + 1) % 2;
        }
        canShowRemoveAdsTips = false;
        return shown;
    }

    public void ResetShowCount()
    {
        showCount = 0;
        watchRewardCount = 0;
        watchTotalSign = 1;
    }
}
