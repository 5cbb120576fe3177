/*
 * Checks the happiness score: how each event changes it, where it starts, when it is saved and
 * which help a low score asks for. InitList reads one maximum per line, InitValue takes a
 * zero-based level and sets up its score, and ChangeValue or CheckHelp then work on that state, so
 * this order must be kept. The progress cursor in SaveManager counts from 1 and decides whether a
 * level is resumed or replayed. TestMeter stands in for the game's answers about videos and hints.
 */
using Lintavo.Foundation;
using Lintavo.Puzzle;
using Lintavo.Tests.Foundation;

namespace Lintavo.Tests.Puzzle;

[Collection(SingletonCollection.Name)]
public sealed class HappinessTests : IDisposable
{
    private readonly MemoryPrefs _prefs = new();
    private readonly IDisposable _scope;
    private readonly TestMeter _meter = new();

    public HappinessTests()
    {
        _scope = SaveManager.Use(_prefs);
        // With the cursor at 0 no level is the current one, so InitValue starts each at its
        // maximum unless a test moves the cursor.
        SaveManager.GameNowLevelIndex = 0;
        // Level 1 has a maximum of 100, level 2 of 200; the final line feed leaves an empty last line.
        _meter.InitList("100\n200\n");
    }

    public void Dispose()
    {
        SaveManager.GameNowLevelIndex = 0;
        _scope.Dispose();
    }

    /// <summary>
    /// A wrong word costs 5 for each letter beyond the second, up to 25: five letters cost (5 - 2)
    /// * 5 = 15, and seven or nine both cost 25. The last helps depend on the maximum of 100:
    /// HasTip adds half, WatchVideo a quarter and LineTips all of it.
    /// </summary>
    [Theory]
    [InlineData(HappinessValue.ValueType.TrueWord, 0, 20)]
    [InlineData(HappinessValue.ValueType.ErrorWord, 2, 0)]
    [InlineData(HappinessValue.ValueType.ErrorWord, 3, -5)]
    [InlineData(HappinessValue.ValueType.ErrorWord, 5, -15)]
    [InlineData(HappinessValue.ValueType.ErrorWord, 7, -25)]
    [InlineData(HappinessValue.ValueType.ErrorWord, 9, -25)]
    [InlineData(HappinessValue.ValueType.RepeadWord, 0, -5)]
    [InlineData(HappinessValue.ValueType.ExtraWord, 0, 5)]
    [InlineData(HappinessValue.ValueType.Time, 0, -1)]
    [InlineData(HappinessValue.ValueType.HasTip, 0, 50)]
    [InlineData(HappinessValue.ValueType.WatchVideo, 0, 25)]
    [InlineData(HappinessValue.ValueType.UseHint, 0, 20)]
    [InlineData(HappinessValue.ValueType.LineTips, 0, 100)]
    public void Each_event_moves_the_score_by_its_delta(HappinessValue.ValueType kind, int length, int delta)
    {
        _meter.InitValue(0);
        // Starting at 60 leaves room for the largest loss, so the stop at zero cannot hide a wrong
        // delta.
        _meter.value = 60;
        _meter.ChangeValue(kind, length);
        Assert.Equal(60 + delta, _meter.value);
        Assert.Equal($"{60 + delta}/100", _meter.valueText);
    }

    [Fact]
    public void The_score_stops_at_zero_and_may_pass_the_maximum()
    {
        _meter.InitValue(0);
        _meter.value = 3;
        _meter.ChangeValue(HappinessValue.ValueType.ErrorWord, 5);
        Assert.Equal(0, _meter.value);
        // The level starts again at 100, and LineTips adds another 100 to reach 200, twice the
        // maximum.
        _meter.InitValue(0);
        _meter.ChangeValue(HappinessValue.ValueType.LineTips, 0);
        Assert.Equal(200, _meter.value);
    }

    // A table maximum near the largest int: three fifths of it and a help's bonus stay in range, never wrap.
    [Fact]
    public void A_huge_maximum_never_wraps_the_score()
    {
        _meter.InitList("2147483647\n");
        SaveManager.GameNowLevelIndex = 1;
        _prefs.SetInt("HappinessValue", 5);
        _meter.InitValue(0);
        // The saved 5 is below the floor, so the score starts at three fifths of the maximum. The
        // expected value is worked out in long, because the product does not fit an int.
        Assert.Equal(2147483647 * 3L / 5, _meter.value);
        _meter.ChangeValue(HappinessValue.ValueType.LineTips, 0);
        Assert.Equal(int.MaxValue, _meter.value);
        _meter.ChangeValue(HappinessValue.ValueType.HasTip, 0);
        Assert.Equal(int.MaxValue, _meter.value);
    }

    /// <summary>
    /// Level 1 has a floor of 100 * 3 / 5 = 60, so a saved 40 is lifted to 60 and a saved 90 is
    /// kept. A saved -1000 means no score yet and starts full; with the cursor on level 2, level 1
    /// is a replay and ignores the saved 40.
    /// </summary>
    [Theory]
    [InlineData(1, 40, 60)]
    [InlineData(1, 90, 90)]
    [InlineData(1, -1000, 100)]
    [InlineData(2, 40, 100)]
    public void The_level_at_the_cursor_resumes_its_score_but_at_least_three_fifths(int frontier, int saved, int expected)
    {
        SaveManager.GameNowLevelIndex = frontier;
        _prefs.SetInt("HappinessValue", saved);
        _meter.InitValue(0);
        Assert.Equal(expected, _meter.value);
    }

    [Fact]
    public void A_replayed_level_starts_full_and_never_writes_the_score()
    {
        SaveManager.GameNowLevelIndex = 5;
        _meter.InitValue(0);
        _meter.ChangeValue(HappinessValue.ValueType.ErrorWord, 4);
        Assert.False(_prefs.HasKey("HappinessValue"));
        SaveManager.GameNowLevelIndex = 1;
        _meter.InitValue(0);
        _meter.ChangeValue(HappinessValue.ValueType.ErrorWord, 4);
        // The cursor is now on this level, so the change is saved: 100 less (4 - 2) * 5 is 90.
        Assert.Equal(90, _prefs.GetInt("HappinessValue", 0));
        // Resetting stores -1000, the value that makes the next start a full one.
        _meter.ResetSave(1);
        Assert.Equal(-1000, _prefs.GetInt("HappinessValue", 0));
    }

    /// <summary>
    /// The numbers count from 1 and InitValue from 0. Level 3 meets the empty last line and level
    /// 3000 lies past the end; both get 150.
    /// </summary>
    [Theory]
    [InlineData(1, 100)]
    [InlineData(2, 200)]
    [InlineData(3, 150)]
    [InlineData(3000, 150)]
    public void Levels_past_the_table_use_the_default_maximum(int levelNumber, int max)
    {
        _meter.InitValue(levelNumber - 1);
        Assert.Equal(max, _meter.maxValue);
    }

    [Fact]
    public void Per_level_helps_follow_the_maximum_and_the_frontier()
    {
        SaveManager.GameNowLevelIndex = 199;
        _meter.InitValue(1);
        Assert.Equal((50, 100, 200), (_meter.watchVideo, _meter.hasTip, _meter.lineTips));
        SaveManager.GameNowLevelIndex = 200;
        // The helps are worked out in InitValue, so it must run again after the cursor moves. From
        // 200 on, HasTip gives the whole maximum instead of half.
        _meter.InitValue(1);
        Assert.Equal(200, _meter.hasTip);
    }

    // value, frontier, any video, high video, can hint -> help
    [Theory]
    [InlineData(0, 200, false, false, true, HappinessValue.Help.HintLine)]
    [InlineData(0, 200, true, true, false, HappinessValue.Help.None)]
    [InlineData(0, 201, true, false, true, HappinessValue.Help.FreeHint)]
    [InlineData(0, 201, false, false, true, HappinessValue.Help.None)]
    [InlineData(20, 1, true, false, true, HappinessValue.Help.FreeHint)]
    [InlineData(21, 1, true, false, true, HappinessValue.Help.None)]
    [InlineData(21, 1, false, true, true, HappinessValue.Help.FreeHint)]
    [InlineData(50, 1, false, true, true, HappinessValue.Help.FreeHint)]
    [InlineData(51, 1, true, true, true, HappinessValue.Help.None)]
    [InlineData(10, 1, true, true, false, HappinessValue.Help.None)]
    public void A_low_score_asks_for_the_hint_line_or_the_free_hint(int value, int frontier, bool video, bool high,
        bool canHint, HappinessValue.Help help)
    {
        _meter.InitValue(0);
        SaveManager.GameNowLevelIndex = frontier;
        (_meter.value, _meter.Video, _meter.High, _meter.CanHint) = (value, video, high, canHint);
        // With a maximum of 100, a score up to 20 accepts any loaded video and one up to 50 needs
        // a high-reward one. At zero with the cursor at 200 the hint line is given without a
        // video; at 201 that ends. With no hint to reveal there is no help at all.
        Assert.Equal(help, _meter.CheckHelp());
    }

    /// <summary>
    /// Replaces the three questions the meter asks of the game with plain fields, all false until a
    /// test sets them.
    /// </summary>
    private sealed class TestMeter : HappinessValue
    {
        public bool Video, High, CanHint;

        protected override bool CanRevealHint() => CanHint;

        protected override bool IsLoadedRewarded() => Video;

        protected override bool HasHighReward() => High;
    }
}
