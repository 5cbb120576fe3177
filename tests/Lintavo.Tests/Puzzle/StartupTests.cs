/*
 * Follows the game scene from launch to its first usable screen. GameSceneFixture's Start runs the
 * whole start-up, so saved values must be set before it and results are read straight after. A new
 * player ends in the first level and a returning one on the menu, with input blocked and the
 * loading view on top until then. The other tests check that start-up logs no error, restores the
 * jar and pays a pending pack reward.
 */
using Lintavo.Puzzle;

using Lintavo.Tests.Foundation;

namespace Lintavo.Tests.Puzzle;

[Collection(SingletonCollection.Name)]
public sealed class StartupTests
{
    [Fact]
    public void A_new_player_lands_in_the_first_tutorial_level_with_input_blocked_until_then()
    {
        using var f = new GameSceneFixture().Start();
        Assert.Equal(13, f.Game.startupStep);
        Assert.Equal(TolvicConst.GAME, f.Game.gameStatus);
        Assert.True(f.BlockedUntilFirstScreen);
        Assert.True(f.LoadViewOnTopUntilFirstScreen);
        var words = Lintavo.Foundation.ABResManager.ins!.wordsTool.Count;
        Assert.True(words > 0);
        // The upper bound grows with the word list, which is loaded a fixed number per frame: the
        // word count over WordsPerFrame is added to a base of 60 frames, plus 2 for rounding.
        Assert.InRange(f.StartupFrames, 14, 60 + words / Lintavo.Foundation.WordsTool.WordsPerFrame + 2);
        // The wait in seconds is turned into frames at 60 per second, with one frame to spare.
        Assert.InRange(f.RemoteWaitFrames, 0, (int)(Lintavo.Foundation.RemoteFallback.WaitSeconds * 60) + 1);
        Assert.NotNull(f.Game.currentLevelInfo);
        Assert.Equal((0, 0, 0), (f.Game.selectTheme, f.Game.selectPack, f.Game.selectLevel));
        Assert.True(f.Game.GetUI("Game")!.GameObject.ActiveSelf);
        Assert.False(f.Game.GetUI("Menu")!.GameObject.ActiveSelf);
        Assert.False(f.Game.listThemeData[0].arrPack[0].arrLevel[0].IsLock);
        // The fallback is 1, so the 0 must have been saved during start-up.
        Assert.Equal(0, f.Prefs.GetInt("GameIsFirst", 1));
        Assert.NotEqual("", f.Prefs.GetString("VersionID", ""));
    }

    [Fact]
    public void A_returning_player_opens_on_the_menu()
    {
        using var f = new GameSceneFixture().Returning().Start();
        // A returning player ends one step further than a new one, who stops at 13.
        Assert.Equal(14, f.Game.startupStep);
        Assert.Equal(TolvicConst.MENU, f.Game.gameStatus);
        Assert.True(f.Game.GetUI("Menu")!.GameObject.ActiveSelf);
        Assert.False(f.Game.GetUI("Game")!.GameObject.ActiveSelf);
        Assert.True(f.BlockedUntilFirstScreen);
        Assert.True(f.LoadViewOnTopUntilFirstScreen);
    }

    // Every screen is built at start-up from the shipped content: a missing picture or a bad lookup shows up here
    // as an error line long before a player opens the screen that holds it.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_start_over_the_shipped_content_logs_no_error(bool returning)
    {
        // The capture begins before the fixture is made, so errors from start-up itself are
        // counted too.
        using var log = new Lintavo.Engine.Diagnostics.LogCapture();
        var f = new GameSceneFixture();
        // Whichever branch runs, the started fixture is disposed when the block ends, after two
        // minutes of simulated play.
        using (returning ? f.Returning().Start() : f.Start())
            f.Host.RunFor(120);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void The_saved_jar_size_and_count_reach_the_jar_and_the_bonus_word_panel_at_start_up()
    {
        using var f = new GameSceneFixture().Returning();
        f.Prefs.SetInt("extraLevel", 2);
        f.Prefs.SetInt("curextraNum", 6);
        f.Start();
        // A saved jar level of 2 gives a jar of 15; with 6 words found, the progress is 6 / 15 =
        // 0.4.
        Assert.Equal(15, f.Game.extraGameButtonAnim!.maxValue);
        Assert.Equal(15, ExtraBack.ins!.maxNum);
        Assert.Equal(6, ExtraBack.ins.findNum);
        Assert.Equal(6f / 15, ExtraBack.ins.progressSize, 4);
    }

    [Theory]
    [InlineData(0, 0, 225)] // level theme 0 has two packs: its first is not its last
    [InlineData(0, 1, 250)] // the last pack of a level theme pays double
    public void A_pending_pack_reward_is_paid_once_at_start_up(int theme, int pack, int coins)
    {
        using var f = new GameSceneFixture().Returning();
        // The pack is stored as one number, theme times 100 plus pack plus 100, so theme 0 gives
        // 100 for pack 0 and 101 for pack 1. The added 100 keeps the first pack apart from 0,
        // which means nothing is pending.
        f.Prefs.SetInt("GameOverPackID", theme * 100 + pack + 100);
        f.Start();
        // The two totals differ by 25, the single reward: 200 coins plus 25 for an ordinary pack,
        // or plus 50 for the last one.
        Assert.Equal(coins, f.Game.playerGold);
        Assert.Equal(0, f.Game.overPackId);
        // Clearing the saved key, not just the field, is what keeps the next start from paying
        // again.
        Assert.Equal(0, f.Prefs.GetInt("GameOverPackID", -1));
    }
}
