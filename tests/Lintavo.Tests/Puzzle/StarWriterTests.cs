/*
 * Plays through the places where the star total changes: finishing a level, clearing a challenge
 * and buying a skin in either list. Each test sets a starting balance, triggers the change and
 * compares the running total in gamePoints with the saved key, which have to agree. The purchase
 * tests try one star short first, then add that star and buy, so they cover both sides of the
 * price.
 */
using Lintavo.Progression;
using Lintavo.Tests.Challenge;
using Lintavo.Tests.Foundation;
using Lintavo.Tests.Progression;
using Lintavo.UI;

namespace Lintavo.Tests.Puzzle;

/// <summary>
/// Every place that earns, spends or replaces stars, played through: the total counts right, stops at the largest
/// balance, and the saved key holds it in the frame of the change.
/// </summary>
[Collection(SingletonCollection.Name)]
public sealed class StarWriterTests
{
    private const string Key = "GamePoints";

    [Theory]
    [InlineData(5, 8)]
    [InlineData(int.MaxValue - 1, int.MaxValue)] // a full total stays full instead of wrapping below 0
    public void A_finished_level_adds_its_stars_and_the_game_screen_counts_the_levels_stars_until_they_land(int held, int after)
    {
        using var f = new GameSceneFixture();
        f.Prefs.SetInt(Key, held);
        f.Start();
        var g = f.Game;
        // The level is given 3 stars by hand, so 5 becomes 8, while a total one below the maximum
        // stops at the maximum.
        g.currentLevelInfo!.nowAddPoints = 3;
        g.UpdateGameStar(false);
        g.StartRoutine(g.SetGameOver());
        var shown = new List<long>();
        f.RunUntil(() =>
        {
            var n = g.gameStar!.GetNumber();
            // Values are noted only while the completion runs and after the new total is saved,
            // and repeats are dropped. Starting from 5, the list is therefore 3, then 8.
            if (g.inGameOver && f.Prefs.GetInt(Key, 0) == after && (shown.Count == 0 || shown[^1] != n))
                shown.Add(n);
            return g.ui.gameOver!.Active && !g.inGameOver;
        }, 900);
        Assert.Equal(after, g.gamePoints);
        Assert.Equal(after, f.Prefs.GetInt(Key, 0));
        // Once saved, the counter keeps the level's 3 until the completion shows the total.
        Assert.Equal([3L, after], shown);
    }

    [Theory]
    [InlineData(5, 7)]
    [InlineData(int.MaxValue - 1, int.MaxValue)]
    public void A_first_challenge_clear_adds_its_stars(int held, int after)
    {
        // The balance is seeded before the scene opens; the clear then adds 2, taking 5 to 7.
        using var s = new ChallengeScene(frontier: 0, seed: p => p.SetInt(Key, held)).Open();
        s.Drag(1, 3);
        s.F.RunUntil(() => s.Game.ui.cgameOver!.Active, 600);
        Assert.Equal(after, s.Game.gamePoints);
        Assert.Equal(after, s.F.Prefs.GetInt(Key, 0));
        Assert.Equal(after, s.Game.gameStar!.GetNumber());
    }

    [Fact]
    public void The_carousel_refuses_a_skin_one_star_short_and_sells_it_at_its_price()
    {
        using var f = new GameSceneFixture().Returning().Start();
        var game = f.Game;
        var carousel = game.ui.themeListUI!;
        carousel.OpenThemeList("Setting");
        f.Host.RunFor(1);
        var themes = ThemeManager.ins!;
        var skin = carousel.currentThemeObj!.ThemeIndex;
        var price = themes.GetCurrentPrice();
        // The price is read from the skin on show rather than written here, so a change of price
        // does not break the test.
        game.Stars.Set(price - 1);

        carousel.OnSureBuy();
        f.Host.RunFor(0.5);
        Assert.True(Dialogs.HasShowDialog(), "no tip for too few stars");
        Assert.False(themes.IsUnlocked(skin));
        // A refused purchase must leave the saved balance as it was.
        Assert.Equal(price - 1, f.Prefs.GetInt(Key, 0));

        // One more star brings the balance to exactly the price, so the sale must go through and
        // leave 0.
        game.Stars.Credit(1);
        carousel.OnSureBuy();
        f.Host.RunFor(2);
        Assert.True(themes.IsUnlocked(skin));
        // The fallback of -1 tells a saved 0 from a key that was never written.
        Assert.Equal((0, 0), (game.gamePoints, f.Prefs.GetInt(Key, -1)));
        Assert.Equal("0", carousel.starText!.text!.Text);
    }

    [Fact]
    public void The_older_skin_list_refuses_a_skin_one_star_short_and_sells_it_at_its_price()
    {
        using var s = new ProgressionScene();
        s.Start();
        var game = s.Puzzle.Game;
        // One short of this skin's price of 200, as the sale below shows by leaving 0 after a
        // single star is added.
        game.gamePoints = 199;
        var list = UIThemeListView.Build(s.Canvas);
        s.Puzzle.Host.RunFrames(1);
        list.OpenThemeList();
        s.Puzzle.Host.RunFrames(30);
        list.ShowPreviewTheme(list.listItems[1], 0);

        list.OnSureBuy();
        Assert.False(s.Themes.IsUnlocked(1));
        Assert.Equal((199, 199), (game.gamePoints, s.Puzzle.Prefs.GetInt(Key, 0)));

        game.Stars.Credit(1);
        // The skin is put on preview again before the second attempt, as it was before the first.
        list.ShowPreviewTheme(list.listItems[1], 0);
        list.OnSureBuy();
        Assert.True(s.Themes.IsUnlocked(1));
        Assert.Equal((0, 0), (game.gamePoints, s.Puzzle.Prefs.GetInt(Key, -1)));
    }
}
