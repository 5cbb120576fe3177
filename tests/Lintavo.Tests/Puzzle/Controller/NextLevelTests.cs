using Lintavo.Foundation;
using Lintavo.Puzzle.Controller;
using Lintavo.Tests.Foundation;
using Kind = Lintavo.Puzzle.Controller.NextLevel.Kind;

namespace Lintavo.Tests.Puzzle.Controller;

[Collection(SingletonCollection.Name)]
public sealed class NextLevelTests
{
    // Theme 0: packs of 3 and 2 levels; theme 1: one pack of 2; theme 2 has no packs yet.
    private static readonly int[][] Shape = [[3, 2], [2], []];

    [Theory]
    [InlineData(0, 0, 0, false, Kind.SamePack, 0, 0, 1)]
    [InlineData(0, 0, 2, true, Kind.SamePack, 0, 0, 2)] // a replay of a pack's last level stays on it
    [InlineData(0, 0, 2, false, Kind.NextPack, 0, 1, 0)]
    [InlineData(0, 1, 1, false, Kind.NextTheme, 1, 0, 0)]
    [InlineData(1, 0, 1, false, Kind.End, 1, 0, 0)] // the next theme has no packs: the game ends
    [InlineData(5, 0, 0, false, Kind.End, 5, 0, 0)] // a selection outside the tree leads nowhere
    public void Going_on_leads_to_the_next_level_pack_or_theme(int t, int p, int l, bool replay, Kind kind, int nt, int np, int nl)
    {
        using var _ = SaveManager.Use(new MemoryPrefs());
        var next = NextLevel.From(DeveloperCommandsTests.Tree(Shape), t, p, l, replay);
        Assert.Equal(new NextLevel(kind, nt, np, nl), next);
    }
}
