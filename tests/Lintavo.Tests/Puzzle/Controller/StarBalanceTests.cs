/*
 * Checks the star balance alone, then inside a running game. The table drives Credit, TrySpend and
 * Set from a loaded balance and compares the verdict, the value held and the Changed events
 * raised. The last test shows the game's wiring: each change is saved under GamePoints and redrawn
 * in both star counters.
 */
using Lintavo.Foundation;
using Lintavo.Puzzle;
using Lintavo.Puzzle.Controller;
using Lintavo.Tests.Foundation;

namespace Lintavo.Tests.Puzzle.Controller;

[Collection(SingletonCollection.Name)]
public sealed class StarBalanceTests
{
    /// <summary>
    /// A credit is cut at the top, so int.MaxValue - 2 plus 10 gives int.MaxValue and not a wrapped
    /// negative. A spend is never cut: 11 from 10 is refused and leaves 10. An event belongs to a
    /// changed value, not to a call, so setting 10 on 10 raises none.
    /// </summary>
    [Theory]
    // held, operation, amount, accepted, held after, changed events
    [InlineData(10, "credit", 5, true, 15, 1)]
    [InlineData(int.MaxValue - 2, "credit", 10, true, int.MaxValue, 1)] // stops at the largest balance
    [InlineData(int.MaxValue, "credit", 1, true, int.MaxValue, 0)] // already full: nothing changed, nothing raised
    [InlineData(10, "credit", 0, true, 10, 0)]
    [InlineData(10, "credit", -4, true, 10, 0)] // a credit never takes
    [InlineData(10, "spend", 10, true, 0, 1)]
    [InlineData(10, "spend", 11, false, 10, 0)] // more than is held is refused whole
    [InlineData(0, "spend", int.MaxValue, false, 0, 0)]
    [InlineData(10, "spend", -5, false, 10, 0)] // a negative price is no credit in disguise
    [InlineData(10, "spend", 0, true, 10, 0)]
    [InlineData(10, "set", 321, true, 321, 1)]
    [InlineData(10, "set", 10, true, 10, 0)]
    [InlineData(10, "set", -3, true, 0, 1)]
    public void Every_change_keeps_the_balance_in_range_and_is_announced_once(int held, string op, int amount, bool accepted, int after, int events)
    {
        var stars = new StarBalance();
        // Loading comes before subscribing, so the list holds only what the operation itself
        // raises.
        stars.Load(held);
        var seen = new List<int>();
        stars.Changed += seen.Add;
        // Only TrySpend gives a verdict here; rows for credit and set keep true.
        var ok = true;
        switch (op)
        {
            case "credit": stars.Credit(amount); break;
            case "spend": ok = stars.TrySpend(amount); break;
            default: stars.Set(amount); break;
        }
        Assert.Equal(accepted, ok);
        Assert.Equal(after, stars.Value);
        // Each event must carry the balance after the change, not the amount: crediting 5 to 10
        // has to raise a single 15.
        Assert.Equal(Enumerable.Repeat(after, events), seen);
    }

    [Fact]
    public void A_load_is_no_change_and_a_damaged_negative_save_reads_as_none()
    {
        var stars = new StarBalance();
        var raised = 0;
        stars.Changed += _ => raised++;
        stars.Load(-7);
        Assert.Equal(0, stars.Value);
        stars.Load(40);
        Assert.Equal(40, stars.Value);
        Assert.Equal(0, raised);
    }

    [Fact]
    public void The_games_stars_save_under_their_key_and_redraw_the_counters_on_each_change()
    {
        using var f = new GameSceneFixture().Returning();
        // The save is seeded before Start, which is when the game loads its balance.
        f.Prefs.SetInt("GamePoints", 40);
        f.Start();
        var game = f.Game;
        Assert.Equal(40, game.gamePoints);
        // 40 plus int.MaxValue stops at int.MaxValue; spending int.MaxValue - 5 from that leaves
        // the 5 that the save and both counters must show.
        game.Stars.Credit(int.MaxValue);
        Assert.Equal(int.MaxValue, f.Prefs.GetInt("GamePoints", 0));
        Assert.False(game.Stars.TrySpend(-1));
        Assert.True(game.Stars.TrySpend(int.MaxValue - 5));
        Assert.Equal(5, f.Prefs.GetInt("GamePoints", 0));
        Assert.Equal((5L, 5L), (game.themeStar!.GetNumber(), game.gameStar!.GetNumber()));
        // The old field's setter is the owner's set.
        game.gamePoints = 12;
        Assert.Equal(12, f.Prefs.GetInt("GamePoints", 0));
    }
}
