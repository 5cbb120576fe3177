/*
 * Checks the steps of LocalOfferLadder: which offer runs, how it moves down when it runs out and
 * up when bought, and the extra coins it gives. The ladder is set up through its public fields and
 * the moment is passed in, so no clock, save or scene is needed.
 */
using Lintavo.Shop;

namespace Lintavo.Tests.Shop;

public sealed class LocalOfferLadderTests
{
    private static readonly DateTime Now = new(2026, 3, 10, 12, 0, 0);

    /// <summary>
    /// When step and next level agree, the ladder goes down one, and from 0 wraps to the maximum 3.
    /// When they differ it goes to the next level, held to the maximum: 4 becomes 3, 1 stays 1.
    /// </summary>
    [Theory]
    // step, next level, min, max -> step after an offer that ran out
    [InlineData(3, 3, 0, 3, 2)]
    [InlineData(0, 0, 0, 3, 3)]
    [InlineData(2, 4, 0, 3, 3)]
    [InlineData(2, 1, 0, 3, 1)]
    public void RunOutMovesDown(int step, int next, int min, int max, int expected)
    {
        var o = new LocalOfferLadder
        {
            localSpecialTime = "2026_3_9_10_0_0_3600", localSpecialIndex = step, localSpecialNextLevel = next,
            localSpecialMin = min, localSpecialMax = max,
        };
        // The offer began on 9 March at 10:00 for 3600 s, so it is over by Now.
        Assert.Equal(0, o.TimeLeftNegative(50, Now));
        o.Ended();
        Assert.Equal((expected, expected, ""), (o.localSpecialIndex, o.localSpecialNextLevel, o.localSpecialTime));
        Assert.Equal(LocalOfferLadder.GetLocalSpecialDiscount(expected), o.localSpecialDiscount);
    }

    /// <summary>
    /// The text holds year, month, day, hour, minute, second and length in seconds. A start at
    /// 11:30 for 3600 s ends at 12:30, so at noon 1800 s remain, given as a negative number. Level
    /// 7, a start one second ahead, an end exactly at noon and dates that do not exist all give 0.
    /// </summary>
    [Theory]
    [InlineData("2026_3_10_11_30_0_3600", 50, -1800L)]
    [InlineData("2026_3_10_11_30_0_3600", 7, 0L)]
    [InlineData("2026_3_10_12_0_1_3600", 50, 0L)]
    [InlineData("2026_3_10_11_0_0_3600", 50, 0L)]
    [InlineData("2026_13_10_11_0_0_3600", 50, 0L)]
    [InlineData("garbage", 50, 0L)]
    // Moments whose end falls off the calendar.
    [InlineData("9999_12_31_23_0_0_86400", 50, 0L)]
    [InlineData("1_1_1_0_0_0_-1", 50, 0L)]
    [InlineData("2026_2_29_0_0_0_60", 50, 0L)]
    [InlineData("", 50, 0L)]
    public void RunningOfferAndTimeLeft(string saved, int level, long expected)
    {
        var o = new LocalOfferLadder { localSpecialTime = saved, localSpecialIndex = 2 };
        Assert.Equal(expected, o.TimeLeftNegative(level, Now));
        // A running offer on step 2 gives index 1, one below its step; -1 means none is running.
        Assert.Equal(expected != 0 ? 1 : -1, o.RunningIndex(level, Now));
    }

    /// <summary>
    /// Step 3 adds half of 1000 at index 2 and nothing at index 6; step 4 adds 150% of 250, which
    /// is 375.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 1000, 500)]
    [InlineData(3, 6, 1000, 0)]
    [InlineData(4, 0, 250, 375)]
    public void ExtraCoinsOfAPurchase(int step, int index, int coins, int extra)
    {
        var o = new LocalOfferLadder { nowLocalSpecialIdx = step };
        Assert.Equal(extra, o.FreeCoins(new ShopData { index = index, coinsValue = coins }));
    }

    [Fact]
    public void PurchaseMovesTheWindowUpAndTheShownPercentIsTheStepOn()
    {
        var o = new LocalOfferLadder { localSpecialIndex = 4, localSpecialNextLevel = 4, nowLocalSpecialIdx = 4, nowSpecialIdx = 3 };
        o.Bought();
        Assert.Equal((4, 6, 4, 5), (o.localSpecialMin, o.localSpecialMax, o.localSpecialIndex, o.localSpecialNextLevel));
        // The offer on step 4 runs on catalogue row 3: the shown percent is step 4's (150), not step 3's (100).
        Assert.Equal(150, o.ShownPercent(new ShopData { index = 3, discount = 39 }));
        // With no row on offer, the item's own discount is shown.
        o.nowSpecialIdx = -1;
        Assert.Equal(39, o.ShownPercent(new ShopData { index = 3, discount = 39 }));
    }
}
