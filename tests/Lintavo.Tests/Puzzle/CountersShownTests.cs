/*
 * Checks that counters and buttons follow the screen the player is on. Each test starts the scene,
 * triggers a screen change and waits for blnAnimationToNext to drop before reading the result.
 */
using Lintavo.Tests.Foundation;

namespace Lintavo.Tests.Puzzle;

[Collection(SingletonCollection.Name)]
public sealed class CountersShownTests
{
    [Fact]
    public void The_menus_coin_counter_shows_the_balance_when_the_player_goes_back_to_the_menu()
    {
        using var f = new GameSceneFixture().Start();
        f.Game.OnQuitMenu();
        f.RunUntil(() => !f.Game.blnAnimationToNext);
        var menuGold = f.Game.gameGold[Lintavo.Puzzle.TolvicGame.GoldMenu]!;
        // The parent's name proves that the slot holds the menu's own counter; without it, another
        // counter with the same balance would pass.
        Assert.Equal("MenuGold", menuGold.Transform.Parent!.GameObject.Name);
        Assert.Equal(f.Game.playerGold.ToString(System.Globalization.CultureInfo.InvariantCulture), menuGold.text!.Text);
    }

    [Fact]
    public void The_free_coins_button_is_dropped_outside_the_game_and_taken_again_when_a_level_starts()
    {
        // A returning player starts outside a level, so the button reference is null until
        // OnMenuPlay has brought the game in.
        using var f = new GameSceneFixture().Returning().Start();
        Assert.Null(f.Game.btnReward);
        f.Game.OnMenuPlay();
        f.RunUntil(() => !f.Game.blnAnimationToNext);
        Assert.Equal("BtnFreeCoins", f.Game.btnReward?.Name);
    }
}
