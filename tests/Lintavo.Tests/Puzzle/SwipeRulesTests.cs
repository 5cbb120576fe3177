/*
 * Pins down the counting and selection rules behind a swipe, without a scene or host. Three tests
 * drive a fresh SwipeTally, whose counts decide when a warning, a notice or a shake is due; the
 * last drives SwipeSelection, which keeps the chosen letters in order.
 */
using Lintavo.Puzzle;

namespace Lintavo.Tests.Puzzle;

public class SwipeRulesTests
{
    [Fact]
    public void Three_one_letter_taps_warn_on_the_third_and_a_real_swipe_restarts_the_count()
    {
        var t = new SwipeTally();
        Assert.False(t.OnSingleLetter());
        Assert.False(t.OnSingleLetter());
        t.OnMultiLetter();
        Assert.False(t.OnSingleLetter());
        Assert.False(t.OnSingleLetter());
        Assert.True(t.OnSingleLetter());
        // The warning restarts the count, so this tap is the first of a new three.
        Assert.False(t.OnSingleLetter());
    }

    [Fact]
    public void The_two_letter_notice_comes_every_third_check_and_survives_a_level_start()
    {
        var t = new SwipeTally();
        Assert.False(t.OnTwoLetters());
        Assert.False(t.OnTwoLetters());
        t.ResetLevel();
        Assert.True(t.OnTwoLetters());
        Assert.False(t.OnTwoLetters());
    }

    [Fact]
    public void Only_long_errors_count_toward_the_shake_on_every_third()
    {
        var t = new SwipeTally();
        var shakes = new List<bool>();
        foreach (var len in new[] { 2, 3, 2, 4, 5, 3, 3, 3 })
            shakes.Add(t.OnError(len));
        // Two-letter errors are skipped: lengths 3, 4 and 5 make the first three, and the closing
        // 3, 3, 3 make the next.
        Assert.Equal([false, false, false, false, true, false, false, true], shakes);
        t.OnFound();
        Assert.False(t.OnError(3));
    }

    [Fact]
    public void Stepping_back_only_onto_the_second_to_last_letter_removes_the_last()
    {
        var s = new SwipeSelection();
        Assert.True(s.TryAdd(3));
        Assert.True(s.TryAdd(1));
        Assert.True(s.TryAdd(4));
        // Letter 3 is already selected, so it is refused and the selection stays 3, 1, 4.
        Assert.False(s.TryAdd(3));
        Assert.Equal(-1, s.TryStepBack(3));   // an earlier letter: nothing
        Assert.Equal(4, s.TryStepBack(1));
        Assert.Equal(2, s.Count);
        Assert.Equal(-1, s.TryStepBack(1));   // the last letter itself: nothing
        Assert.Equal(1, s.TryStepBack(3));
        Assert.Equal(-1, s.TryStepBack(3));   // a single letter never steps back
    }
}
