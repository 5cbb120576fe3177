/*
 * Plays levels from the shipped content through the controller and the wheel. The first test opens
 * a level at the cursor, checks that the grid fits the board, then swipes answers until the level
 * counts as complete. The second asks for a level that does not exist and checks that the game
 * stays out of play and tells the player.
 */
using Lintavo.Puzzle;
using Lintavo.Puzzle.Wheel;
using Lintavo.UI;

using Lintavo.Tests.Foundation;

namespace Lintavo.Tests.Puzzle;

[Collection(SingletonCollection.Name)]
public sealed class RealLevelsTests : IDisposable
{
    private readonly PlayScene _play = new(ZipLevelSource.Content);

    public void Dispose() => _play.Dispose();

    private TolvicGame Game => _play.Game;

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 0, 3)]
    [InlineData(1, 2, 5)]
    [InlineData(7, 4, 15)]
    public void A_shipped_level_opens_from_the_catalogue_and_every_answer_can_be_swiped(int theme, int pack, int level)
    {
        Game.curTheme = theme;
        Game.curPack = pack;
        Game.curLevel = level;
        // With 1 the level comes from the cursor fields and the selection follows them; the test
        // below passes 0 and sets the selection instead.
        Game.InitGame(1);
        Assert.True(_play.Host.RunUntil(() => _play.Pan.status == TolvicPan.Status_In, 300));
        var info = Game.currentLevelInfo!;
        Assert.Equal(LevelData.GetLevelID(theme, pack, level), info.id);
        Assert.Equal((theme, pack, level), (Game.selectTheme, Game.selectPack, Game.selectLevel));
        // The grid fits the board area.
        Assert.True(Game.pRadio * TolvicChar().charW * info.xSize <= GamePlayView.BoardSize.X + 0.5f);
        Assert.True(Game.pRadio * TolvicChar().charH * info.ySize <= GamePlayView.BoardSize.Y + 0.5f);
        foreach (var word in info.arrOrgWord.ToArray())
        {
            // The level may be complete before the list runs out, so this is checked before each
            // swipe.
            if (Game.CheckLevelUp())
                break;
            _play.Swipe(word.ToUpperInvariant());
        }
        Assert.True(Game.CheckLevelUp());
    }

    /// <summary>
    /// Returns the cell size before scaling; multiplied by pRadio and the grid size it gives the
    /// board's extent.
    /// </summary>
    private (float charW, float charH) TolvicChar() => (Game.boardGeometry.charW, Game.boardGeometry.charH);

    [Fact]
    public void A_level_outside_the_catalogue_leaves_the_player_where_they_were()
    {
        Game.selectTheme = 39;
        Game.selectPack = 3;
        Game.selectLevel = 0;
        // Emptied first, so the text found afterwards comes from the failed open.
        _play.ClearToast();
        Game.InitGame(0);
        Assert.Null(Game.currentLevelInfo);
        Assert.NotEqual(TolvicConst.GAME, Game.gameStatus);
        Assert.NotEqual(string.Empty, _play.Toast);
    }
}
