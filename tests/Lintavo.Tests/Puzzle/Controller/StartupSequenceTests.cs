/*
 * Covers two startup rules: screens initialise in the given order with failures contained, and a
 * pack reward still pending is priced by the pack's place in its theme. The first runs on named
 * actions and a captured log, the second on a small tree with an in-memory save.
 */
using Lintavo.Engine.Diagnostics;
using Lintavo.Foundation;
using Lintavo.Puzzle;
using Lintavo.Puzzle.Controller;
using Lintavo.Tests.Foundation;

namespace Lintavo.Tests.Puzzle.Controller;

[Collection(SingletonCollection.Name)]
public sealed class StartupSequenceTests
{
    [Fact]
    public void A_screen_that_fails_to_initialise_is_logged_and_the_ones_after_it_still_run()
    {
        using var log = new LogCapture();
        var ran = new List<string>();
        // The middle entry throws, so the result counts 1 failure and the list must still show
        // Menu after Shop.
        var failed = StartupSequence.InitInOrder(
        [
            ("Shop", () => ran.Add("Shop")),
            ("Dialogs", () => throw new InvalidOperationException("no panel")),
            ("Menu", () => ran.Add("Menu")),
        ]);
        Assert.Equal(1, failed);
        Assert.Equal(["Shop", "Menu"], ran);
        Assert.Contains(log.Errors, e => e.Contains("Dialogs failed to initialise"));
    }

    /// <summary>
    /// The tree has packs of 3 and 2 levels in theme 0 and one of 4 in theme 1. Pack (0, 1) closes
    /// its theme, and (1, 0) does so as the only pack of its own.
    /// </summary>
    [Theory]
    [InlineData(0, 0, TolvicConst.COMPLETE_PACK_COIN)]
    [InlineData(0, 1, TolvicConst.COMPLETE_THEME_COIN)] // the last pack of a level theme pays double
    [InlineData(1, 0, TolvicConst.COMPLETE_THEME_COIN)]
    [InlineData(7, 0, TolvicConst.COMPLETE_PACK_COIN)] // a pack id outside the tree pays the single reward
    public void A_pending_pack_reward_doubles_for_the_last_pack_of_a_theme(int theme, int pack, int coins)
    {
        using var _ = SaveManager.Use(new MemoryPrefs());
        Assert.Equal(coins, StartupSequence.PackReward(DeveloperCommandsTests.Tree([3, 2], [4]), theme, pack));
    }
}
