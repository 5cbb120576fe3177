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
        var menuGold = f.Game.gameGold.Single(g => g!.GameObject.Name == "MenuGold")!;
        Assert.Equal(f.Game.playerGold.ToString(System.Globalization.CultureInfo.InvariantCulture), menuGold.text!.Text);
    }
}
