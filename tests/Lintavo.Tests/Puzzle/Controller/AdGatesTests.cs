using Lintavo.Puzzle;
using Lintavo.Puzzle.Controller;

namespace Lintavo.Tests.Puzzle.Controller;

public sealed class AdGatesTests
{
    [Theory]
    // state, main level, challenge level, passes; both gates start after level 10
    [InlineData(TolvicConst.GAME, 10, 99, false)] // in the game only the main level counts, and must pass the start
    [InlineData(TolvicConst.GAME, 11, 0, true)]
    [InlineData(TolvicConst.CHALLENGE, 99, 10, false)]
    [InlineData(TolvicConst.CHALLENGE, 0, 11, true)]
    [InlineData(TolvicConst.MENU, 10, 10, false)]
    [InlineData(TolvicConst.MENU, 11, 0, true)] // elsewhere either mode opens the gate
    [InlineData(TolvicConst.LEVEL, 0, 11, true)]
    public void A_level_gate_reads_the_mode_of_the_screen(int state, int main, int challenge, bool passes) =>
        Assert.Equal(passes, AdGates.LevelGate(state, main, challenge, 10, 10));
}
