/*
 * Checks the side games' arithmetic and text rules by calling the static methods of MiniGameRules
 * directly, with no scene, clock or screen. Nearly all the cases are tables of inputs beside the
 * exact result, with rows placed on and next to each limit, so moving a boundary or changing a
 * rounding fails a named row. The two list tests pass in a seeded Random, which makes their
 * outcome repeatable, and the tests share no state.
 */
using Lintavo.SideGames;

namespace Lintavo.Tests.SideGames;

public sealed class MiniGameRulesTests
{
    /// <summary>
    /// Every row follows start × (1 − points / 100), with a floor at 66% of the start, so it is
    /// reached at 34 points. Game 0 starts at 4 s: 33 points give 4 × 0.67 = 2.68, 34 give 2.64,
    /// and 500 still give 2.64. Only game 2 is tried with both shapes: it starts at 5 s, or 7 s on
    /// a tablet.
    /// </summary>
    [Theory]
    // game, tablet-shaped, correct answers, seconds per question
    [InlineData(0, false, 0, 4f)]
    [InlineData(0, false, 10, 3.6f)]
    [InlineData(0, false, 33, 2.68f)]
    [InlineData(0, false, 34, 2.64f)]
    [InlineData(0, false, 500, 2.64f)]
    [InlineData(1, false, 1, 0.99f)]
    [InlineData(1, false, 34, 0.66f)]
    [InlineData(2, false, 20, 4f)]
    [InlineData(2, false, 40, 3.3f)]
    [InlineData(2, true, 0, 7f)]
    [InlineData(2, true, 10, 6.3f)]
    [InlineData(2, true, 99, 4.62f)]
    [InlineData(3, false, 5, 2.85f)]
    [InlineData(3, false, 34, 1.98f)]
    public void The_time_per_question_shortens_by_one_per_cent_a_point_down_to_its_floor(int game, bool pad, int level, float seconds)
    {
        var t = MiniGameRules.PlayTime(MiniGameRules.UpTime(game, pad), MiniGameRules.LowTime(game, pad), level);
        Assert.Equal(seconds, t, 4);
    }

    /// <summary>
    /// Only −1 means unlimited; any other negative setting counts as 0, down to int.MinValue.
    /// </summary>
    [Theory]
    [InlineData(-1, MiniGameRules.UnlimitedContinues)]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(-2, 0)]
    [InlineData(int.MinValue, 0)]
    public void A_bad_continue_setting_allows_none(int setting, int count) =>
        Assert.Equal(count, MiniGameRules.ContinueCount(setting));

    /// <summary>
    /// Fractions are cut, not rounded: 75.9 s reads 1:15. Minutes never roll over into hours.
    /// Negative and NaN times read as zero, and infinity stops at int.MaxValue seconds: 2147483647
    /// = 35791394 × 60 + 7.
    /// </summary>
    [Theory]
    [InlineData(75.9f, "1:15")]
    [InlineData(5f, "0:05")]
    [InlineData(3600f, "60:00")]
    [InlineData(0f, "0:00")]
    [InlineData(-3f, "0:00")]
    [InlineData(float.NaN, "0:00")]
    [InlineData(float.PositiveInfinity, "35791394:07")]
    public void The_play_time_reads_in_whole_minutes_and_seconds(float seconds, string text) =>
        Assert.Equal(text, MiniGameRules.FormatPlayTime(seconds));

    /// <summary>
    /// The red letter is the one the word expects, not the one tapped: "CO" against "CAT" paints
    /// the A. Taps beyond the end of the word are ignored and are no mismatch, and an empty word
    /// gives an empty bubble.
    /// </summary>
    [Theory]
    // word, taps, bubble, matched start, mismatch
    [InlineData("CAT", "", "CAT", "", false)]
    [InlineData("CAT", "C", "<color=green>C</color>AT", "C", false)]
    [InlineData("CAT", "CO", "<color=green>C</color><color=red>A</color>T", "C", true)]
    [InlineData("CAT", "X", "<color=red>C</color>AT", "", true)]
    [InlineData("CAT", "CAT", "<color=green>CAT</color>", "CAT", false)]
    [InlineData("CAT", "CATS", "<color=green>CAT</color>", "CAT", false)]
    [InlineData("", "A", "", "", false)]
    public void The_bubble_shows_the_matched_start_green_and_the_first_wrong_letter_red(string word, string taps, string text, string matched, bool mismatch)
    {
        Assert.Equal(mismatch, MiniGameRules.BubbleText(word, taps, out var shown, out var start));
        Assert.Equal(text, shown);
        Assert.Equal(matched, start);
    }

    /// <summary>
    /// Positions beyond the outer cups still land in the nearest one, so the index stays within 0
    /// to 3.
    /// </summary>
    [Theory]
    // four cups 270 apart centred on the screen: -405, -135, 135, 405; boundaries at -270, 0, 270
    [InlineData(-500f, 0)]
    [InlineData(-270.01f, 0)]
    [InlineData(-270f, 1)]
    [InlineData(0f, 2)]
    [InlineData(269.9f, 2)]
    [InlineData(270f, 3)]
    [InlineData(540f, 3)]
    [InlineData(9999f, 3)]
    public void The_sugar_falls_into_the_cup_under_the_hand_the_right_hand_one_on_a_boundary(float handX, int cup) =>
        Assert.Equal(cup, MiniGameRules.DropCup([-405f, -135f, 135f, 405f], 270f, handX));

    /// <summary>
    /// Direction doesn't matter, only distance: −405 to 405 is 810, three spacings of 270, so 1.5
    /// s. A distance of 5 would give about 0.009 s and is raised to 0.05.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0.05f)]
    [InlineData(0f, 270f, 0.5f)]
    [InlineData(-405f, 405f, 1.5f)]
    [InlineData(0f, 5f, 0.05f)]
    public void A_throw_takes_half_a_second_per_cup_and_never_less_than_a_twentieth(float from, float to, float seconds) =>
        Assert.Equal(seconds, MiniGameRules.ThrowSeconds(from, to, 270f), 4);

    /// <summary>
    /// Each refused row breaks a single condition. Time used must be strictly below the time
    /// allowed: 0.999 of 1 passes, 1 of 1 doesn't.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 0f, 3, true)]
    [InlineData(true, 1f, 0f, 3, false)]
    [InlineData(false, 1f, 1f, 3, false)]
    [InlineData(false, 1f, 0.999f, 3, true)]
    [InlineData(false, 1f, 0f, 0, false)]
    public void The_answer_guard_takes_an_answer_only_outside_animations_with_time_and_a_heart_left(bool anim, float allowed, float used, int hearts, bool taken) =>
        Assert.Equal(taken, MiniGameRules.AcceptsAnswer(anim, allowed, used, hearts));

    [Fact]
    public void The_shuffle_keeps_every_element_and_moves_some()
    {
        var list = Enumerable.Range(0, 50).ToList();
        MiniGameRules.RandomArray(list, new Random(7));
        // Sorting first proves nothing was lost or doubled; the next check compares the unsorted
        // order.
        Assert.Equal(Enumerable.Range(0, 50), list.Order());
        Assert.NotEqual(Enumerable.Range(0, 50), list);
    }

    [Fact]
    public void A_draw_takes_distinct_words_and_no_more_than_there_are()
    {
        var into = new List<string>();
        // Five are asked of three, so the draw must stop when the words run out.
        MiniGameRules.TakeRandom(["A", "B", "C"], 5, new Random(3), into);
        Assert.Equal(["A", "B", "C"], into.Order());
    }
}
