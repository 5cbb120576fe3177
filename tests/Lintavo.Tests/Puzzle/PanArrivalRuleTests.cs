/*
 * Lists which step follows when the letter wheel has arrived, one row per case, with
 * PanArrivalRule.Decide called on plain values and no scene.
 */
using Lintavo.Puzzle;

namespace Lintavo.Tests.Puzzle;

public class PanArrivalRuleTests
{
    /// <summary>
    /// Order decides when several conditions hold. The fifth row has coin cells at course 6, but
    /// the needed letter rules out that tutorial, and since its coach was already shown the banner
    /// comes next. The skin panel needs its flag and a themeCourse below 1: -1 and 0 give the
    /// panel, 1 falls through to the offers.
    /// </summary>
    [Theory]
    [InlineData(1, 10100, false, false, false, false, false, 5, PanArrival.Tutorial)]
    [InlineData(4, 10102, false, false, false, false, false, 5, PanArrival.Tutorial)]
    [InlineData(4, 10103, false, false, false, false, false, 5, PanArrival.Offers)]     // step 4 only on the third level
    [InlineData(6, 10200, false, true, false, false, false, 5, PanArrival.Tutorial)]    // coin cells
    [InlineData(6, 10200, true, true, false, true, false, 5, PanArrival.NeedLetterBanner)] // not in a need-letter level
    [InlineData(7, 10200, false, false, true, false, false, 5, PanArrival.Tutorial)]    // the pick
    [InlineData(7, 10200, false, false, false, false, false, 5, PanArrival.Offers)]
    [InlineData(9, 10200, true, false, false, false, false, 5, PanArrival.NeedLetterCoach)]
    [InlineData(9, 10200, false, false, false, false, true, -1, PanArrival.SkinPanel)]
    [InlineData(9, 10200, false, false, false, false, true, 0, PanArrival.SkinPanel)]
    [InlineData(9, 10200, false, false, false, false, true, 1, PanArrival.Offers)]      // the skin tutorial ran
    public void The_first_matching_row_wins(int course, int id, bool need, bool coins, bool pick, bool coachShown, bool skin,
        int themeCourse, PanArrival expected) =>
        Assert.Equal(expected, PanArrivalRule.Decide(course, id, need, coins, pick, coachShown, skin, themeCourse));
}
