/*
 * Runs the developer commands' unlock over small hand-built trees and checks the cursor it
 * returns, the marks on each node and what reaches the save. Tree builds those catalogues, and
 * other controller tests use it too. Each test that builds one first swaps in an in-memory store
 * through SaveManager.Use, held for the length of the test.
 */
using Lintavo.Foundation;
using Lintavo.Puzzle;
using Lintavo.Puzzle.Controller;
using Lintavo.Tests.Foundation;

namespace Lintavo.Tests.Puzzle.Controller;

[Collection(SingletonCollection.Name)]
public sealed class DeveloperCommandsTests
{
    // Level counts per pack, per theme; an empty theme stands where a catalogue's last themes have no packs yet.
    internal static List<ThemeData> Tree(params int[][] themes)
    {
        // Array positions become the ids: [[3, 2], [4]] gives theme 0 with packs of 3 and 2 levels
        // and theme 1 with one pack of 4.
        var list = new List<ThemeData>();
        for (var t = 0; t < themes.Length; t++)
        {
            var theme = new ThemeData(t);
            for (var p = 0; p < themes[t].Length; p++)
            {
                var pack = new PackData(t, p);
                for (var l = 0; l < themes[t][p]; l++)
                    pack.arrLevel.Add(new LevelData(t, p, l));
                theme.arrPack.Add(pack);
            }
            list.Add(theme);
        }
        return list;
    }

    /// <summary>
    /// The cursor is zero-based, so the 4 levels of theme 1, pack 0 end at (1, 0, 3). A tree
    /// without themes has no last level and gives null.
    /// </summary>
    public static readonly TheoryData<int[][], (int, int, int)?> LastLevels = new()
    {
        { [[3, 2], [4]], (1, 0, 3) },
        // A trailing theme without packs is skipped: the cursor stays in the last theme that has levels.
        { [[3, 2], []], (0, 1, 1) },
        { [], null },
    };

    [Theory]
    [MemberData(nameof(LastLevels))]
    public void Unlocking_all_points_at_the_last_level_of_the_last_theme_with_packs(int[][] shape, (int, int, int)? last)
    {
        using var _ = SaveManager.Use(new MemoryPrefs());
        var tree = Tree(shape);
        Assert.Equal(last, DeveloperCommands.UnlockAll(tree, finish: false));
        Assert.All(tree, t => Assert.False(t.IsLock));
        Assert.All(tree.SelectMany(t => t.arrPack).SelectMany(p => p.arrLevel), l => Assert.False(l.IsLock || l.IsOver));
    }

    [Fact]
    public void Clearing_all_marks_every_node_finished_and_stores_it()
    {
        var prefs = new MemoryPrefs();
        using var _ = SaveManager.Use(prefs);
        var tree = Tree([2], [1, 1]);
        DeveloperCommands.UnlockAll(tree, finish: true);
        var levels = tree.SelectMany(t => t.arrPack).SelectMany(p => p.arrLevel).ToList();
        Assert.All(levels, l => Assert.True(l.IsOver && !l.IsLock));
        Assert.All(tree.SelectMany(t => t.arrPack), p => Assert.True(p.IsOver));
        // A new node with the ids of the last level starts without the tree's marks, so only a
        // value read back from the store can make it finished.
        var stored = new LevelData(1, 1, 0);
        stored.Read();
        Assert.True(stored.IsOver);
    }
}
