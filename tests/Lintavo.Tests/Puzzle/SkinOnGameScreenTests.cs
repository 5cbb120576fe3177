/*
 * Checks that ThemeManager holds the same table and backdrop images that sit on the game screen,
 * that applying a skin changes the table's texture, and that the backdrop fades in once a level is
 * played.
 */
using Lintavo.Engine.UI;
using Lintavo.Progression;
using Lintavo.Tests.Foundation;

namespace Lintavo.Tests.Puzzle;

/// <summary>The applied scene skin reaches the game screen: its table under the wheel and its blurred backdrop.</summary>
[Collection(SingletonCollection.Name)]
public sealed class SkinOnGameScreenTests
{
    [Fact]
    public void The_skins_table_and_blurred_backdrop_are_on_the_game_screen_and_the_backdrop_fades_in_with_a_level()
    {
        using var f = new GameSceneFixture().Returning().Start();
        var screen = f.Game.GetUI("Game")!.Transform;
        var table = screen.Find("Table")!.GameObject.GetComponent<RawImage>()!;
        var blurred = screen.Find("MhBack")!.GameObject.GetComponent<RawImage>()!;
        var themes = ThemeManager.ins!;
        Assert.Same(table, themes.gameTableImage);
        Assert.Same(blurred, themes.gameMhBackImage);
        // The skin is applied while the menu is showing, so the backdrop must still be fully
        // transparent, with alpha 0; it reaches 1 after play begins.
        themes.SetGameTheme(2);
        Assert.Same(themes.nGameTableTex, table.Texture);
        Assert.NotNull(table.Texture);
        Assert.Equal(0f, blurred.Color.A, 3);
        f.Game.OnMenuPlay();
        GameSceneEndToEndTests.WaitForPlay(f);
        f.Host.RunFor(1);
        Assert.Equal(1f, blurred.Color.A, 2);
    }
}
