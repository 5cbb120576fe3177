/*
 * Checks the coin draw, the waits between rewarded videos and the remove-ads reminder of AdPolicy
 * by calling it directly, with no scene or host. The policy takes its limits from static
 * GoogleManager values, so a test that depends on them writes them before it draws or asks for a
 * spacing. xUnit builds a new instance for each case, so the constructor saves those values and
 * Dispose puts them back for the tests that follow.
 */
using Lintavo.Online;
using Lintavo.Shop;

namespace Lintavo.Tests.Shop;

public sealed class AdPolicyTests : IDisposable
{
    /// <summary>
    /// Dispose assigns this tuple back by position, so both lists must keep the same order; all
    /// seven are ints, and a swap would still compile.
    /// </summary>
    private readonly (int, int, int, int, int, int, int) _saved = (GoogleManager.Reward_Coins_Min, GoogleManager.Reward_Coins_Max,
        GoogleManager.Reward_Coins_Div, GoogleManager.Reward_Critical_Value, GoogleManager.Reward_Ads_Time,
        GoogleManager.Reward_Ads_Time_Min, GoogleManager.Reward_Sub_Time);

    public void Dispose() =>
        (GoogleManager.Reward_Coins_Min, GoogleManager.Reward_Coins_Max, GoogleManager.Reward_Coins_Div, GoogleManager.Reward_Critical_Value,
            GoogleManager.Reward_Ads_Time, GoogleManager.Reward_Ads_Time_Min, GoogleManager.Reward_Sub_Time) = _saved;

    /// <summary>
    /// With 10 or 25 videos paid the top falls from 60 to 40. A maximum below the minimum (60, 59)
    /// gives just 60, equal bounds after 10 videos give 30 to 31, and a 100% critical draw gives 40
    /// to 60 whatever the remote range is.
    /// </summary>
    [Theory]
    // min, max (remote), videos paid today, critical %, lowest and highest seen
    [InlineData(30, 60, 0, 0, 30, 60)]
    [InlineData(30, 60, 10, 0, 30, 40)]
    [InlineData(30, 60, 25, 0, 30, 40)]
    [InlineData(60, 59, 0, 0, 60, 60)]
    [InlineData(30, 30, 10, 0, 30, 31)]
    [InlineData(500, 900, 0, 100, 40, 60)]
    public void CoinDrawStaysInItsRange(int min, int max, int watched, int critical, int low, int high)
    {
        (GoogleManager.Reward_Coins_Min, GoogleManager.Reward_Coins_Max, GoogleManager.Reward_Coins_Div, GoogleManager.Reward_Critical_Value) =
            (min, max, 1, critical);
        // The fixed seed makes the 2000 draws repeatable, so both ends of the range can be
        // asserted exactly.
        var p = new AdPolicy(new Random(7)) { watchRewardCount = watched };
        var seen = Enumerable.Range(0, 2000).Select(_ => p.DrawFor(ConstManager.Reward_Game_Play)).ToList();
        Assert.Equal(low, seen.Min());
        Assert.Equal(high, seen.Max());
    }

    [Fact]
    public void CoinDrawRoundsDownToTheStep()
    {
        (GoogleManager.Reward_Coins_Min, GoogleManager.Reward_Coins_Max, GoogleManager.Reward_Coins_Div, GoogleManager.Reward_Critical_Value) =
            (30, 60, 5, 0);
        var p = new AdPolicy(new Random(3));
        var seen = Enumerable.Range(0, 500).Select(_ => p.DrawFor(0)).ToHashSet();
        Assert.All(seen, c => Assert.Equal(0, c % 5));
        // 35 is a multiple of 5 but not of 10, so a coarser step would fail here.
        Assert.Contains(35, seen);
    }

    /// <summary>
    /// The wait is 10 + 5 × paid: 10, 15, 20, up to 125 at 23 paid. That is past 120, so from 24 on
    /// the sign of the growth alternates: 10 - 120 = -110, 10 + 125 = 135, 10 - 130 = -120.
    /// </summary>
    [Fact]
    public void SpacingGrowsTurnsAndAlternates()
    {
        (GoogleManager.Reward_Ads_Time_Min, GoogleManager.Reward_Sub_Time, GoogleManager.Reward_Ads_Time) = (10, 5, 120);
        var p = new AdPolicy();
        var spacing = new List<double>();
        for (var paid = 0; paid <= 26; paid++)
        {
            p.watchRewardCount = paid;
            spacing.Add(p.SetSpacing(1000));
        }
        Assert.Equal([10, 15, 20], spacing.Take(3));
        Assert.Equal(125, spacing[23]);
        Assert.Equal([-110, 135, -120], spacing.Skip(24));
        // The last request (26 paid, sign turned back) set no wait at all.
        Assert.True(p.CanRewardForTime(1000));
        var q = new AdPolicy { watchRewardCount = 5 };
        Assert.Equal(35, q.SetSpacing(1000));
        // The bound is exclusive: 1000 + 35 is still too early, and any moment after it will do.
        Assert.False(q.CanRewardForTime(1035));
        Assert.True(q.CanRewardForTime(1035.01));
        p.ResetShowCount();
        Assert.Equal((0, 1), (p.watchRewardCount, p.watchTotalSign));
    }

    [Theory]
    [InlineData(0, new[] { 7, 6, 7, 6 })]
    [InlineData(1, new[] { 6, 7, 6, 7 })]
    public void RemoveAdsReminderOnItsChecksAlternating(int startIndex, int[] rows)
    {
        var p = new AdPolicy();
        var index = startIndex;
        var shown = new List<(int Check, int Row)>();
        for (var check = 1; check <= 45; check++)
        {
            // Set again before each check, since a reminder needs an interstitial closed since the
            // last one.
            p.canShowRemoveAdsTips = true;
            var row = p.RemoveAdsReminder(false, ref index);
            if (row >= 0)
                shown.Add((check, row));
        }
        Assert.Equal([4, 10, 20, 40], shown.Select(s => s.Check));
        Assert.Equal(rows, shown.Select(s => s.Row));
        // Without a closed interstitial, or after ads were removed, nothing shows and nothing is counted.
        p.ResetShowCount();
        Assert.Equal(-1, p.RemoveAdsReminder(false, ref index));
        p.canShowRemoveAdsTips = true;
        Assert.Equal(-1, p.RemoveAdsReminder(true, ref index));
        // The early checks return -1 as well, so only the count proves that the two refused calls
        // were not counted.
        Assert.Equal(0, p.showCount);
    }

    [Theory]
    [InlineData(0, true, true, false)]
    [InlineData(3, false, false, true)]
    [InlineData(5, true, false, false)]
    [InlineData(6, true, true, false)]
    [InlineData(8, false, false, true)]
    [InlineData(9, false, false, false)]
    [InlineData(11, false, false, false)]
    public void KindsDrawSpaceOrSkip(int kind, bool draws, bool spaces, bool skips) =>
        Assert.Equal((draws, spaces, skips), (AdPolicy.DrawsCoins(kind), AdPolicy.SetsSpacing(kind), AdPolicy.SkipsNextInterstitial(kind)));
}
