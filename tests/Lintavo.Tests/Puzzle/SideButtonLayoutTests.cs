/*
 * Lays out one shipped level of each grid size on the real game screen and checks that the board
 * stays clear of the title and side buttons. OneLevelPerGridSize gathers the level texts; the test
 * measures the surrounding controls once, then starts each level in the same scene and compares
 * the board's new rectangle with them.
 */
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Puzzle;
using Lintavo.Tests.Foundation;
using Lintavo.UI;

namespace Lintavo.Tests.Puzzle;

/// <summary>
/// The controls around the board (the title and the side buttons) keep clear of it: every grid size the shipped
/// levels use is laid out on the real game screen and checked against them.
/// </summary>
[Collection(SingletonCollection.Name)]
public sealed class SideButtonLayoutTests
{
    private static string Show(RectF r) => $"({r.X:0},{r.Y:0})-({r.XMax:0},{r.YMax:0})";

    /// <summary>One shipped level of each grid size (columns, rows).</summary>
    private static List<(string Size, string Text)> OneLevelPerGridSize()
    {
        var seen = new Dictionary<(int, int), string>();
        // Levels are read from number 1 upwards until the first null, so a gap in the numbering
        // would end the search.
        for (var n = 1; ZipLevelSource.Content.LoadCurrentNLevel(n) is { } text; n++)
        {
            var info = new LevelInfo(text, new LevelData(0, 0, 0));
            // TryAdd keeps the first level found for a size and ignores later ones.
            seen.TryAdd((info.xSize, info.ySize), text);
        }
        return [.. seen.Select(kv => ($"{kv.Key.Item1}x{kv.Key.Item2}", kv.Value))];
    }

    [Fact]
    public void No_shipped_grid_size_puts_the_board_under_the_title_or_a_side_button()
    {
        var sizes = OneLevelPerGridSize();
        // Guards against an empty or cut-off read, with which the loop below would pass having
        // checked little.
        Assert.True(sizes.Count > 20, $"only {sizes.Count} grid sizes read from the shipped levels");
        using var f = new GameSceneFixture().Returning();
        f.AtLevel(21, 1, 1, 0);
        f.Start();
        f.PlayFromMenu();
        var game = f.Game;
        // The quest button has to be showing before it is measured, or the board would be checked
        // against a control the player cannot see.
        Assert.True(game.ui.game!.questBtn!.ActiveSelf, "the quest button shows from level 21");
        var around = new List<(string Name, RectF Rect)>
        {
            ("title", ScreenRects.World(game.ui.game.titleLabel!.Rect)),
            ("quest button", ScreenRects.Home(game.ui.game.questBtn)),
            ("free-coins button", ScreenRects.Home(game.btnReward!)),
            ("free-hint button", ScreenRects.Home(game.btnFreeHint!)),
        };
        var faults = new List<string>();
        foreach (var (size, text) in sizes)
        {
            game.StartLevel(new LevelInfo(text, new LevelData(0, 0, 0)), 25);
            // The board is measured only after the new level has had 1.5 seconds to lay itself
            // out.
            f.Host.RunFor(1.5);
            var board = ScreenRects.World(game.rectWordHor!);
            foreach (var (name, rect) in around)
            {
                if (board.Overlaps(rect))
                    faults.Add($"{size}: the board {Show(board)} reaches the {name} {Show(rect)}");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
