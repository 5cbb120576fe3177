/*
 * Checks that CanvasFit.MatchFor gives 0 for the tested windows no wider than 9:16, 1 from 768 by
 * 1024 upwards, and 0 for an empty window.
 */
using Lintavo.Puzzle.Scenes;

namespace Lintavo.Tests.Puzzle;

/// <summary>Which side of the window the game's layout matches.</summary>
public sealed class CanvasFitTests
{
    [Theory]
    [InlineData(540, 960, 0f)]
    [InlineData(1080, 1920, 0f)]
    [InlineData(480, 1040, 0f)]
    [InlineData(800, 700, 1f)]
    [InlineData(768, 1024, 1f)]
    [InlineData(0, 0, 0f)]
    public void A_window_wider_than_the_layout_matches_its_height(float width, float height, float match) =>
        Assert.Equal(match, CanvasFit.MatchFor(width, height));
}
