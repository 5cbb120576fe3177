/*
 * Checks the star counter of the real game scene against two separate numbers: the stars held in a
 * level's own save record and the player's total. Each test builds its own GameSceneFixture,
 * writes saved values before Start where it needs them, enters play through OnMenuPlay and reads
 * the counter's label once the scene has settled. Bonus stars are launched directly through
 * SetCoverClose, and FlyNumberManager.isAnim tells when the flight is over. The last test turns to
 * the level map, whose counter shows the total instead.
 */
using Lintavo.Foundation;
using Lintavo.UI;
using Lintavo.Puzzle;
using Lintavo.Tests.Foundation;

namespace Lintavo.Tests.Puzzle;

/// <summary>The game screen's star counter shows the stars of the level in play.</summary>
[Collection(SingletonCollection.Name)]
public sealed class LevelStarsTests
{
    private static string Shown(GameSceneFixture f) => f.Game.gameStar!.text!.Text;

    [Fact]
    public void A_level_starts_showing_its_own_stars_not_the_players_total()
    {
        using var f = new GameSceneFixture().Returning();
        f.Prefs.SetInt("GamePoints", 40);
        // The saved record ends in 2 while the total is 40, so a counter fed from the wrong source
        // would read 40.
        f.Prefs.SetString(LevelSaveString.Key(LevelData.GetLevelID(0, 0, 0)), "0,0,0,0,0,1,10,0_0_,2");
        f.Start();
        f.Game.OnMenuPlay();
        f.RunUntil(() => !f.Game.blnAnimationToNext && f.Game.gameStatus == TolvicConst.GAME);
        Assert.Equal("2", Shown(f));
    }

    [Fact]
    public void A_bonus_word_reaching_the_jar_flies_a_star_that_lands_on_the_counter()
    {
        using var f = new GameSceneFixture().Returning().Start();
        f.Game.OnMenuPlay();
        GameSceneEndToEndTests.WaitForPlay(f);
        var info = f.Game.currentLevelInfo!;
        info.nowAddPoints = 1;
        f.Game.extraGameButtonAnim!.SetCoverClose();
        Assert.True(FlyNumberManager.ins!.isAnim);
        f.RunUntil(() => !FlyNumberManager.ins.isAnim);
        Assert.Equal("1", Shown(f));
    }

    [Fact]
    public void A_landing_star_pops_the_star_chip_and_leaves_the_rest_of_the_top_bar_still()
    {
        using var f = new GameSceneFixture().Returning().Start();
        f.Game.OnMenuPlay();
        GameSceneEndToEndTests.WaitForPlay(f);
        var top = f.Game.gameStar!.Transform;
        // Climbs from the counter to the bar named Top, so the bar and its Star chip can be
        // watched separately.
        while (top.GameObject.Name != "Top")
            top = top.Parent!;
        var chip = top.Find("Star")!;
        f.Game.extraGameButtonAnim!.SetCoverClose();
        f.RunUntil(() => !FlyNumberManager.ins!.isAnim);
        var chipPopped = false;
        // A pop is brief, so the chip's scale is sampled after each of 20 frames and one deviation
        // is enough; the bar has to stay at exactly one in all of them.
        for (var i = 0; i < 20; i++)
        {
            f.Host.RunFrames(1);
            chipPopped |= chip.LocalScale != System.Numerics.Vector3.One;
            Assert.Equal(System.Numerics.Vector3.One, top.LocalScale);
        }
        Assert.True(chipPopped, "the star chip never popped");
    }

    [Fact]
    public void Closing_the_bonus_word_lesson_clears_the_held_swipe_line()
    {
        using var f = new GameSceneFixture().Returning().Start();
        f.Game.OnMenuPlay();
        GameSceneEndToEndTests.WaitForPlay(f);
        var line = f.Game.ui.gameLine!;
        line.SetPositions([new(0, 0, 0), new(100, 50, 0), new(200, 0, 0)]);
        line.ShowExtra();
        f.Game.isFirstExtra = 0;
        f.Game.OnCloseExtraCourse();
        Assert.Empty(line.Points);
    }

    [Fact]
    public void The_level_map_counts_the_players_star_total()
    {
        using var f = new GameSceneFixture().Returning();
        f.Prefs.SetInt("GamePoints", 40);
        f.Start();
        Assert.Same(f.Game.nLevelList!.starCounter, f.Game.themeStar);
        f.Game.nLevelList.InitOpen(0, 0, 1);
        f.Host.RunFor(0.5);
        Assert.Equal("40", f.Game.themeStar!.text!.Text);
        // The map is closed and opened again with a changed total, 40 to 43, which shows that
        // reopening does not keep the old text.
        f.Game.nLevelList.BackLevel();
        f.Host.RunFor(1);
        f.Game.gamePoints = 43;
        f.Game.UpdateGameStar(false);
        f.Game.nLevelList.InitOpen(0, 0, 1);
        f.Host.RunFor(0.5);
        Assert.Equal("43", f.Game.themeStar.text.Text);
    }
}
