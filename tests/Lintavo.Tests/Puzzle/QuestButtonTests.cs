/*
 * Opens a saved level from the menu and reads whether the quest button is active.
 */
using Lintavo.Puzzle;
using Lintavo.Tests.Foundation;

namespace Lintavo.Tests.Puzzle;

/// <summary>The quest button beside the board shows from level 21 on, not before.</summary>
[Collection(SingletonCollection.Name)]
public sealed class QuestButtonTests
{
    /// <summary>
    /// The number and the indexes must name the same level: with packs of 4, 8 and 8 levels before
    /// it, theme 1, pack 1, level 1 is number 22.
    /// </summary>
    [Theory]
    [InlineData(7, 0, 1, 2, false)]
    [InlineData(22, 1, 1, 1, true)]
    public void Quest_button_shows_only_past_level_20(int number, int theme, int pack, int level, bool shown)
    {
        using var f = new GameSceneFixture().Returning().AtLevel(number, theme, pack, level).Start();
        f.Game.OnMenuPlay();
        f.RunUntil(() => !f.Game.blnAnimationToNext, 900);
        f.Host.RunFor(2);
        Assert.Equal(TolvicConst.GAME, f.Game.gameStatus);
        var quest = f.Game.ui.game!.questBtn;
        Assert.NotNull(quest);
        Assert.Equal(shown, quest.ActiveSelf);
    }
}
