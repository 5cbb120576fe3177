/*
 * Pins the fixed tables and names of ConstManager and TolvicConst, which are plain lookups without
 * a scene or a save. The expected values are written out as literals, so a changed price, event
 * name or table length fails here instead of passing unnoticed.
 */
using Lintavo.Puzzle;
using Lintavo.Shop;

namespace Lintavo.Tests.Puzzle;

public sealed class ConstTablesTests
{
    /// <summary>
    /// Kinds below 0 or above 12 fall back to the unknown names instead of throwing. Kinds 9 and 12
    /// have a place of their own but share the unknown coin source, so the two lookups must not be
    /// taken as parallel.
    /// </summary>
    [Theory]
    [InlineData(0, "Game", "RVNGameDesk")]
    [InlineData(9, "Special3_Over", "RVUnknow")]
    [InlineData(10, "Turntbale_Again", "RVTurnTable")]
    [InlineData(11, "Free_Hint", "RVFreeHint")]
    [InlineData(12, "Daily_Double", "RVUnknow")]
    [InlineData(13, "Unknow", "RVUnknow")]
    [InlineData(-1, "Unknow", "RVUnknow")]
    public void Reward_kinds_name_their_place_and_coin_source(int kind, string pos, string coins)
    {
        Assert.Equal(pos, ConstManager.GetRewardPos(kind));
        Assert.Equal(coins, ConstManager.GetRewardCoinsPos(kind));
    }

    /// <summary>
    /// Both tables have 22 entries, so valid jar levels are 0 to 21. Level -3 reads entry 0 (20 and
    /// 10) and level 40 reads entry 21 (150 and 50).
    /// </summary>
    [Theory]
    [InlineData(-3, 20, 10)]
    [InlineData(0, 20, 10)]
    [InlineData(3, 60, 20)]
    [InlineData(21, 150, 50)]
    [InlineData(40, 150, 50)]
    public void Challenge_jar_tables_clamp_the_jar_level(int level, int count, int coins)
    {
        Assert.Equal(count, ConstManager.GetExtraMaxCount(level));
        Assert.Equal(coins, ConstManager.GetExtraNowCoins(level));
    }

    /// <summary>
    /// The neighbours 41, 43 and 52 are refused, so the match is on exact levels and not on a
    /// range.
    /// </summary>
    [Theory]
    [InlineData(42, true)]
    [InlineData(53, true)]
    [InlineData(41, false)]
    [InlineData(43, false)]
    [InlineData(52, false)]
    public void Level_gifts_are_at_42_and_53(int level, bool gift) => Assert.Equal(gift, ConstManager.IsLocalGiftByLevel(level));

    [Fact]
    public void The_click_event_carries_another_name_than_its_own()
    {
        // The constant's value differs from its name, so listeners must use the constant; the list
        // below shows that no event carries the plain text "onClicked".
        Assert.Equal("onWillDismissScreen", ConstManager.AdEvent.onClicked);
        string[] adEvents =
        [
            ConstManager.AdEvent.onAdOpened, ConstManager.AdEvent.onAdClosed, ConstManager.AdEvent.onRewarded,
            ConstManager.AdEvent.onRewardedVideoStarted, ConstManager.AdEvent.onAdLoaded,
            ConstManager.AdEvent.onAdFailedToLoad, ConstManager.AdEvent.onClicked, ConstManager.AdEvent.onCompleted,
            ConstManager.AdEvent.onAdFailedToShow, ConstManager.AdEvent.onAdFree, ConstManager.AdEvent.onAdPreload,
        ];
        Assert.DoesNotContain("onClicked", adEvents);
        Assert.Equal("onButtonDown", ConstManager.ButtonEvent.onButtonDown);
        Assert.Equal("onOverFetch", ConstManager.RCStatus.onOverFetch);
        Assert.Equal(99, (int)ConstManager.AdKind.ALL);
    }

    [Fact]
    public void Prices_and_jar_sizes_are_the_game_s_own()
    {
        Assert.Equal((50, 200, 100, 200, 200), (ConstManager.NGame_Hint_Coins, ConstManager.NGame_Pick_Coins,
            ConstManager.CGame_Hint_Coins, ConstManager.CGame_Pick_Coins, ConstManager.CGame_Magic_Coins));
        Assert.Equal(200, TolvicConst.INIT_GOLD);
        Assert.Equal(22, ConstManager.CGame_Extra_Word_Count.Length);
        Assert.Equal(22, ConstManager.CGame_Extra_Word_Coins.Length);
    }
}
