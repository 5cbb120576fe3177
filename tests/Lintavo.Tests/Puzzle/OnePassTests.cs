/*
 * Presses shuffle once in a real level and checks whether that finishes it. The settings text is
 * placed in the host's services before the scene starts, then the level is entered from the menu
 * and ReorderPanWord stands for the button press.
 */
using Lintavo.Engine.Platform;
using Lintavo.Tests.Foundation;

namespace Lintavo.Tests.Puzzle;

/// <summary>The developer one-press pass on the shuffle button, in the real game scene.</summary>
[Collection(SingletonCollection.Name)]
public sealed class OnePassTests
{
    [Theory]
    [InlineData("{\"developer\":{\"commands\":true,\"onePass\":true}}", true)]
    [InlineData("{\"developer\":{\"onePass\":true}}", false)]
    [InlineData("{\"developer\":{\"commands\":true}}", false)]
    public void The_shuffle_button_finishes_the_level_only_with_both_developer_settings_on(string settings, bool passes)
    {
        using var f = new GameSceneFixture().Returning().AtLevel(2, 0, 0, 1);
        f.Host.Runtime.Services.Set(Settings.Parse(settings));
        f.Start();
        f.PlayFromMenu();
        var g = f.Game;
        var level = g.currentLevelInfo!;
        g.ReorderPanWord();
        f.Host.RunFor(0.2);
        Assert.Equal(passes, Enumerable.Range(0, level.arrOrgWord.Count).All(level.GetIsWrited));
        // The end of the level may still be under way after 0.2 seconds, so either the running
        // state or the open panel counts.
        Assert.Equal(passes, g.inGameOver || g.ui.gameOver!.Active);
        if (passes)
        {
            f.RunUntil(() => g.ui.gameOver!.Active, 900);
            Assert.True(level.leveldata.IsOver);
        }
    }
}
