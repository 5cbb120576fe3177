using Lintavo.Engine.Platform;
using Lintavo.Puzzle;
using Lintavo.Tests.Foundation;
using Lintavo.Tests.Puzzle;
using Lintavo.UI;

namespace Lintavo.Tests.Progression;

/// <summary>The last level of a level theme, finished in the real game scene: its popup, then the next theme's first level.</summary>
[Collection(SingletonCollection.Name)]
public sealed class ThemeEndRankUpTests
{
    // One press, or a player who keeps pressing (COLLECT or the back key) every few frames until it has gone: a
    // press while it closes must not start the closing over.
    [Theory]
    [InlineData(false, false, 0)]
    [InlineData(false, true, 0)]
    [InlineData(false, true, 3)]
    [InlineData(true, false, 0)]
    [InlineData(true, true, 1)]
    public void Collecting_the_theme_popup_closes_it_and_the_map_plays_the_next_themes_first_level(bool backKey, bool keepPressing, int framesBetween)
    {
        // Level 12 closes the first theme (packs of 4 and 8 levels).
        using var f = new GameSceneFixture().Returning().AtLevel(12, 0, 1, 7);
        f.Host.Runtime.Services.Set(Settings.Parse("{\"developer\":{\"commands\":true,\"onePass\":true}}"));
        f.Start();
        f.PlayFromMenu();
        var g = f.Game;
        Assert.Equal(LevelData.GetLevelID(0, 1, 7), g.currentLevelInfo!.id);
        g.ReorderPanWord();
        var over = g.ui.gameOver!;
        f.RunUntil(() => over.Active && !g.inGameOver && !Cuting.GetRaycast()
            && over.GetChildShow("BtnNext") is { GameObject.ActiveInHierarchy: true }, 1500);
        ScreenInput.Tap(f.Host, over.GetChildShow("BtnNext")!);

        var rank = g.ui.rankUp!;
        f.RunUntil(() => rank.Active && !rank.blnOver && !Cuting.GetRaycast(), 900);
        Assert.Equal(g.listThemeData[0].name, rank.textChef!.Text);
        var collect = rank.btnShare!.RectTransform!;
        // Closing takes well under a second, however often the player presses meanwhile.
        var clock = f.Host.Runtime.Clock;
        var firstPress = clock.FrameCount;
        do
        {
            if (backKey)
                f.Back();
            else
                ScreenInput.Click(f.Host, collect);
            f.Host.RunFrames(framesBetween);
        }
        while (keepPressing && rank.Active && clock.FrameCount - firstPress < 60);
        f.Host.RunUntil(() => !rank.Active, (int)(60 - (clock.FrameCount - firstPress)));
        Assert.False(rank.Active);

        // The next theme has unlocked on the map; its first level is the one to play.
        var map = g.nLevelList!;
        f.RunUntil(() => map.nLevelThemes[1].isOpen && !Cuting.GetRaycast(), 300);
        Assert.Equal((1, 0, 0), (g.curTheme, g.curPack, g.curLevel));
        f.Back();
        f.RunUntil(() => !map.Active && !g.blnAnimationToNext && g.gameStatus == TolvicConst.GAME, 900);
        f.Host.RunFor(1);
        Assert.Equal(LevelData.GetLevelID(1, 0, 0), g.currentLevelInfo!.id);
        Assert.False(g.GameScreenEmpty);
    }
}
