/*
 * Checks weighted drawing and array shuffling in Utils. Most tests pass a seeded Random, so a
 * failure repeats on each run.
 */
using VZClass;

namespace Lintavo.Tests.Foundation;

public class UtilsRandomTests
{
    /// <summary>
    /// Zeros stand first, in the middle and in a run, where a draw on the boundary between two
    /// weights could wrongly pick them.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 5 })]
    [InlineData(new[] { 5, 0, 5 })]
    [InlineData(new[] { 0, 0, 1 })]
    [InlineData(new[] { 3, -2, 1 })]
    public void A_weight_of_zero_or_less_is_never_drawn(int[] weights)
    {
        var rng = new Random(7);
        for (var i = 0; i < 2000; i++)
            Assert.True(weights[Utils.RandomByWeight(weights, rng)] > 0);
    }

    [Fact]
    public void Draws_follow_the_weights()
    {
        var weights = new[] { 1, 2, 7 };
        var counts = new int[3];
        var rng = new Random(11);
        for (var i = 0; i < 100_000; i++)
            counts[Utils.RandomByWeight(weights, rng)]++;
        // The weights total 10, so 10,000, 20,000 and 70,000 draws are expected. The margin of
        // 1,000 is more than six standard deviations for each count.
        Assert.InRange(counts[0], 9_000, 11_000);
        Assert.InRange(counts[1], 19_000, 21_000);
        Assert.InRange(counts[2], 69_000, 71_000);
    }

    /// <summary>
    /// The result is not a valid index here, so callers must check for -1 before using it.
    /// </summary>
    [Theory]
    [InlineData(new int[0])]
    [InlineData(new[] { 0, 0 })]
    public void Nothing_to_draw_gives_minus_one(int[] weights) => Assert.Equal(-1, Utils.RandomByWeight(weights));

    [Fact]
    public void The_same_seed_gives_the_same_draws()
    {
        var weights = new[] { 4, 1, 3, 2 };
        var a = new Random(42);
        var b = new Random(42);
        for (var i = 0; i < 50; i++)
            Assert.Equal(Utils.RandomByWeight(weights, a), Utils.RandomByWeight(weights, b));
    }

    [Fact]
    public void ChangeArr_of_one_element_is_unchanged_and_of_three_always_ends_with_the_first()
    {
        Assert.Equal([9], Utils.ChangeArr([9]));
        var rng = new Random(3);
        var seen = new HashSet<string>();
        for (var i = 0; i < 200; i++)
        {
            // The first element always ends up last and the other two take either order, so only
            // "bca" and "cba" can appear.
            var result = Utils.ChangeArr(["a", "b", "c"], rng);
            Assert.Equal("a", result[^1]);
            Assert.Equal(["a", "b", "c"], result.Order());
            seen.Add(string.Concat(result));
        }
        Assert.Equal(2, seen.Count);
    }
}
