using System.Numerics;
using Lintavo.Puzzle.Board;

namespace Lintavo.Tests.Puzzle;

public class BoardGeometryTests
{
    [Fact]
    public void A_5x4_grid_of_97_unit_cells_has_pitch_100_and_is_centred()
    {
        var g = new BoardGeometry(97, 97, 5, 4);
        Assert.Equal(100f, g.charW);
        Assert.Equal(new Vector2(200, -150), g.Skew);
        Assert.Equal(new Vector2(500, 400), g.ContainerSize);
        // Column 0 row 0 is the top-left cell, (x − 2, 1.5 − y) pitches from the centre.
        Assert.Equal(new Vector2(-200, 150), g.CellPosition(0, 0));
        Assert.Equal(new Vector2(200, -150), g.CellPosition(4, 3));
    }

    [Theory]
    [InlineData(800, 600, 1.5f)]   // would be 1.6: capped
    [InlineData(400, 600, 0.8f)]
    [InlineData(500, 400, 1.0f)]
    [InlineData(1000, 300, 0.75f)]
    public void The_container_fits_the_board_area_and_never_exceeds_one_and_a_half(float w, float h, float scale)
    {
        Assert.Equal(scale, new BoardGeometry(97, 97, 5, 4).FitScale(w, h), 4);
    }

    [Theory]
    // across at (1,2) len 4 vs down at (2,0) len 3: x 1..4 holds 2, rows 0..2 hold 2
    [InlineData(1, 2, 4, 0, 2, 0, 3, 1, true)]
    [InlineData(1, 2, 4, 0, 5, 0, 3, 1, false)]  // down word right of the across word's end
    [InlineData(1, 2, 4, 0, 2, 3, 3, 1, false)]  // down word starts below
    [InlineData(1, 2, 4, 0, 1, 3, 4, 0, false)]  // parallel neighbours never cross
    [InlineData(2, 0, 3, 1, 1, 2, 4, 0, true)]   // the mirror case
    [InlineData(2, 0, 3, 1, 3, 2, 4, 0, false)]
    public void Crossing_words(int xi, int yi, int li, int di, int xj, int yj, int lj, int dj, bool crosses)
    {
        Assert.Equal(crosses, BoardGeometry.Crosses(xi, yi, li, di, xj, yj, lj, dj));
    }

    [Theory]
    [InlineData(new[] { 0, 2 }, 0)]
    [InlineData(new[] { 2, 0 }, 1)]
    [InlineData(new[] { 1, 1 }, 0)]                          // a tie goes to the earlier word
    [InlineData(new[] { int.MaxValue, 3 }, 1)]               // nothing hintable in the first
    [InlineData(new[] { int.MaxValue, int.MaxValue }, -1)]
    public void A_hint_goes_to_the_word_with_the_earliest_hintable_letter(int[] firsts, int word)
    {
        Assert.Equal(word, HintRule.ChooseWord(firsts.Length, i => firsts[i]));
    }
}
