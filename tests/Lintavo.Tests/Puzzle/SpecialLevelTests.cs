/*
 * Checks when a level is given a needed letter and when it plays as an ordinary one, using a fake
 * level source with a single chosen level.
 */
using Lintavo.Puzzle;
using Lintavo.Tests.Foundation;

namespace Lintavo.Tests.Puzzle;

[Collection(SingletonCollection.Name)]
public sealed class SpecialLevelTests : IDisposable
{
    private readonly PuzzleScene _s = new();

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// The first and third cases differ only in the leading digit, which turns the mark on. The
    /// second has it on but still ends as ordinary. A space means no letter.
    /// </summary>
    [Theory]
    [InlineData("1,TSOP", "1,TSOP,4,4,2,POT,0,0,0,STOP,0,1,0,0", "TSOP", 3, 'T')]
    [InlineData("1,AABB", "1,AABB,4,1,1,ABBA,0,0,0,0", "AABB", 0, ' ')]
    [InlineData("0,TSOP", "0,TSOP,4,4,2,POT,0,0,0,STOP,0,1,0,0", "TSOP", 0, ' ')]
    public void A_need_letter_level_marks_its_letter_or_plays_as_ordinary(string line, string text, string wheel, int kind, char need)
    {
        // The case's row goes ahead of the filler index and its text is stored under 1, the number
        // loaded next.
        _s.Start(new FakeLevelSource(line + "\n" + FakeLevelSource.Index(3007), new() { [1] = text }));
        var info = _s.Levels.LoadCurrentLevelData(1)!;
        _s.Game.SetSpecialLevel(info, wheel);
        Assert.Equal(kind, _s.Game.gameModelType);
        Assert.Equal(need, _s.Game.GetNeedChar());
        Assert.Equal(' ', _s.Game.GetForbidChar());
    }
}
