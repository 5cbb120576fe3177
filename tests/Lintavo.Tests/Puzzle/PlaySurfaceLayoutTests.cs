/*
 * Measures play-surface rectangles in world space and checks them against each other rather than
 * against fixed coordinates. The first test looks at the jar texts on the scene as built, while
 * the others first start a small four-word level from a text line. Each test gets its own scene,
 * which Dispose tears down.
 */
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Tests.Foundation;

namespace Lintavo.Tests.Puzzle;

/// <summary>Where the play surface's texts land on a 540x960 window.</summary>
[Collection(SingletonCollection.Name)]
public sealed class PlaySurfaceLayoutTests : IDisposable
{
    private readonly PlayScene _play = new("sow", "won", "owns", "snow");

    /// <summary>
    /// Holds four words, SOW, WON, OWNS and SNOW, so the valid word indexes are 0 to 3.
    /// </summary>
    private const string CoinLevel = "0,SWON,4,3,4,SOW,3,0,1,WON,1,0,1,OWNS,0,0,0,SNOW,0,2,0,3,3,0,3,1,3,2\n";

    public void Dispose() => _play.Dispose();

    [Fact]
    public void The_jars_count_and_progress_texts_sit_apart_centred_on_the_jar()
    {
        var jar = _play.Game.extraGameButtonAnim!;
        var box = ScreenRects.World(jar.RectTransform!);
        var count = ScreenRects.World(jar.extraNumtext!.Rect);
        var progress = ScreenRects.World(jar.extraText!.Rect);
        // Y grows upwards here: the lower edge of the count must be at or above the top edge of
        // the progress text, give or take 0.01.
        Assert.True(count.Y >= progress.Y + progress.Height - 0.01f, $"count {count} overlaps progress {progress}");
        foreach (var r in new[] { count, progress })
        {
            Assert.Equal(box.X + box.Width / 2, r.X + r.Width / 2, 0.5f);
            Assert.True(r.Y + r.Height > box.Y - box.Height / 2 && r.Y < box.Y + box.Height, $"{r} is far from the jar {box}");
        }
        Assert.Equal(TextAnchor.MiddleCenter, jar.extraNumtext.Alignment);
        Assert.Equal(TextAnchor.MiddleCenter, jar.extraText.Alignment);
    }

    [Fact]
    public void Cells_lifted_for_the_coin_lesson_as_the_wheel_arrives_come_back_at_the_boards_size()
    {
        _play.Start(CoinLevel);
        var game = _play.Game;
        var cells = game.WordCells(0);
        Assert.Equal(3, cells.Count);
        // The coach's layer is not scaled like the fitted board.
        var overlay = game.Scene!.CreateUIObject("Overlay").RectTransform!;
        // The overlay goes beside the wheel, outside the board's own scaling, so a cell that kept
        // its overlay scale would come back at the wrong width.
        overlay.SetParent(game.ui.gamePan!.Transform.Parent, false);
        var lifts = cells.Select(c => c.GameObject.AddComponent<Lintavo.UI.ChangeParent>()).ToList();
        foreach (var l in lifts)
            l.SetTempParent(overlay, 1);
        _play.Host.RunFor(2);
        foreach (var l in lifts)
            l.ResetParent();
        // A cell of the second word gives the expected width, so the check holds whatever scale
        // the board was fitted at.
        var reference = ScreenRects.World(game.listWord[1].listChars[0].RectTransform!);
        foreach (var c in cells)
            Assert.Equal(reference.Width, ScreenRects.World(c).Width, 0.5f);
    }

    /// <summary>
    /// The two indexes lie just outside the range 0 to 3, one at each end, and must give an empty
    /// list rather than an exception.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    public void No_cells_for_a_word_that_is_not_on_the_board(int index)
    {
        _play.Start(CoinLevel);
        Assert.Empty(_play.Game.WordCells(index));
    }
}
