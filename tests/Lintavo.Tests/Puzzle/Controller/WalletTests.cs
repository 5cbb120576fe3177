/*
 * Exercises the wallet without a scene: coin changes stay between zero and int.MaxValue, a level's
 * stars are moved into the total once, and the total worth is summed in a wider type than the
 * balance.
 */
using Lintavo.Foundation;
using Lintavo.Puzzle;
using Lintavo.Tests.Foundation;
using Lintavo.Puzzle.Controller;

namespace Lintavo.Tests.Puzzle.Controller;

[Collection(SingletonCollection.Name)]
public sealed class WalletTests
{
    /// <summary>
    /// Overspending is refused, but an oversized credit is accepted and cut at the top. The
    /// int.MinValue row matters because that number has no positive counterpart in an int, so a
    /// check that negates it would overflow.
    /// </summary>
    [Theory]
    // held, change, accepted, held after
    [InlineData(100, -100, true, 0)]
    [InlineData(100, -101, false, 100)] // a spend past the balance is refused whole
    [InlineData(0, -1, false, 0)]
    [InlineData(int.MaxValue - 5, 10, true, int.MaxValue)] // a credit stops at the largest balance
    [InlineData(5, int.MinValue, false, 5)]
    public void A_change_keeps_the_balance_between_zero_and_the_largest(int held, int change, bool accepted, int after)
    {
        var wallet = new Wallet { coins = held };
        Assert.Equal(accepted, wallet.TryAdd(change));
        Assert.Equal(after, wallet.coins);
    }

    [Fact]
    public void A_levels_stars_join_the_total_once()
    {
        using var _ = SaveManager.Use(new MemoryPrefs());
        var wallet = new Wallet { stars = 10 };
        var level = new LevelInfo("0,CATOE,5,5,1,CAT,0,0,0,0\n", new LevelData(0, 0, 0)) { nowAddPoints = 4 };
        // Taking the stars empties the level's own count, which is why the second call returns 0
        // and the total stays at 10 + 4 = 14.
        Assert.Equal(4, wallet.TakeLevelStars(level));
        Assert.Equal(0, wallet.TakeLevelStars(level));
        Assert.Equal(14, wallet.stars);
        Assert.Equal(0, level.nowAddPoints);
    }

    [Fact]
    public void Worth_counts_items_at_their_coin_values_without_wrapping()
    {
        var wallet = new Wallet { coins = int.MaxValue };
        // The items add 100 + 600 = 700 to a full balance. The L suffixes make the expected sum a
        // long, as an int would wrap.
        Assert.Equal(int.MaxValue + 2L * 50 + 3L * 200, wallet.Worth(2, 50, 3, 200));
    }
}
