/*
 * Checks the reward rules of the points cup, the gift box and the wheel. The cup is tested by
 * exact bookkeeping over an in-memory store. The two draws are tested by counting many results
 * from a seeded generator and comparing the shares with the weights, so a run is repeatable but a
 * changed order of random calls gives other counts.
 */
using Lintavo.Daily;
using Lintavo.Foundation;

namespace Lintavo.Tests.Daily;

public sealed class RuleTablesTests
{
    /// <summary>
    /// In the first case 48 + 10 = 58 pays the target of 50 and leaves 8. In the fourth, 550 pays
    /// 500 at index 3, the index wraps to 0, and the remaining 50 pays the first target too, ending
    /// at index 1.
    /// </summary>
    [Theory]
    // Start at the first target, add points, collect while reached: what is paid and where the cup stands.
    [InlineData(0, 48, 10, "50,50,1,1", 1, 8)]
    [InlineData(0, 0, 49, "", 0, 49)]
    [InlineData(1, 0, 300, "100,300,0,0;200,200,2,2", 3, 0)]
    [InlineData(3, 0, 550, "500,600,4,4;50,50,1,1", 1, 0)]
    [InlineData(1, 20, 100, "100,300,0,0", 2, 20)]
    public void The_points_cup_pays_its_targets_in_turn_and_carries_the_rest(int start, int cur, int add, string paid, int index, int left)
    {
        using var _ = SaveManager.Use(new MemoryPrefs());
        SaveManager.SetInt("TargetIndex", start);
        SaveManager.SetInt("CurEXE", cur);
        var cup = new PointsCup();
        cup.Read();
        cup.Add(add);
        var got = new List<string>();
        while (cup.Collect() is { } t)
            got.Add($"{t.Points},{t.Coins},{t.Hints},{t.Picks}");
        Assert.Equal(paid, string.Join(";", got));
        Assert.Equal((index, left), (cup.TargetIndex, cup.CurEXE));
        Assert.Equal((index, left), (SaveManager.GetInt("TargetIndex", -1), SaveManager.GetInt("CurEXE", -1)));
    }

    /// <summary>
    /// The cup has four targets, 0 to 3, so 9 and -2 lie outside on either side.
    /// </summary>
    [Theory]
    [InlineData(9, 0)]
    [InlineData(-2, 0)]
    public void A_damaged_cup_index_starts_at_the_first_target(int saved, int expected)
    {
        using var _ = SaveManager.Use(new MemoryPrefs());
        SaveManager.SetInt("TargetIndex", saved);
        var cup = new PointsCup();
        cup.Read();
        Assert.Equal(expected, cup.TargetIndex);
    }

    /// <summary>
    /// Coins with both helpers give 1, coins alone 0, both helpers without coins 2; a mix with no
    /// layout of its own, such as hints without picks, gives -1.
    /// </summary>
    [Theory]
    [InlineData("50,50,1,1", 1)]
    [InlineData("100,300,0,0", 0)]
    [InlineData("10,0,2,2", 2)]
    [InlineData("10,5,2,0", -1)]
    public void The_cup_lays_out_its_reward_icons_by_what_it_pays(string text, int layout) =>
        Assert.Equal(layout, CupTarget.Parse(text).Layout);

    /// <summary>
    /// Weights are relative and need not add up to 100: at level 20 they sum to 110, so the first
    /// share is 42 / 110, about 0.382.
    /// </summary>
    [Theory]
    [InlineData(20, new[] { 42, 40, 10, 18, 0 })]
    [InlineData(21, new[] { 45, 32, 4, 18, 1 })]
    public void The_gift_box_draws_by_the_weights_of_the_level(int level, int[] weights)
    {
        const int draws = 200_000;
        var rng = new Random(12345);
        var counts = new int[5];
        for (var i = 0; i < draws; i++)
            counts[GiftBoxReward.Draw(level, rng)]++;
        var total = weights.Sum();
        for (var i = 0; i < 5; i++)
        {
            var expected = (double)weights[i] / total;
            Assert.InRange((double)counts[i] / draws, expected - 0.005, expected + 0.005);
        }
        // The tolerance alone would let up to 1,000 of the 200,000 draws through, so a weight of 0
        // is checked exactly.
        if (weights[4] == 0)
            Assert.Equal(0, counts[4]);
    }

    [Theory]
    [InlineData(0, 20, 2)]
    [InlineData(1, 20, 4)]
    public void The_wheel_never_gives_a_pick_at_level_20(int table, int level, int pickSegment)
    {
        var weights = WheelTables.Weights(table, level);
        var rng = new Random(3);
        for (var i = 0; i < 20_000; i++)
            Assert.NotEqual(pickSegment, WheelSpin.DrawIndex(weights, rng));
    }

    /// <summary>
    /// The weights sum to 65, so 130,000 draws give about 2,000 for each unit of weight.
    /// </summary>
    [Fact]
    public void The_wheel_draws_by_its_weights()
    {
        var weights = WheelTables.Weights(0, 21);
        var rng = new Random(99);
        var counts = new int[8];
        const int draws = 130_000;
        for (var i = 0; i < draws; i++)
            counts[WheelSpin.DrawIndex(weights, rng)]++;
        for (var i = 0; i < 8; i++)
            Assert.InRange((double)counts[i] / draws, weights[i] / 65.0 - 0.005, weights[i] / 65.0 + 0.005);
    }
}
