/*
 * Plays a three-word level in a PlayScene and checks the helps and rewards around it: the hint
 * line, the free-hint video, the bonus-word jar, the pictures for a run of words and the level
 * that demands a letter. Each test starts a level first, since the game state it reads is set up
 * there, then swipes words or calls the game directly. Animations advance through Host.RunFor, so
 * the waits between steps decide which state the asserts see.
 */
using Lintavo.Puzzle;
using Lintavo.Tests.Foundation;
using Lintavo.UI;

namespace Lintavo.Tests.Puzzle;

/// <summary>
/// xUnit runs classes that name the same collection one after another, not in parallel.
/// </summary>
[Collection(SingletonCollection.Name)]
public sealed class HelpsTests : IDisposable
{
    // CAT across at (0,0), COT down at (0,0), TOE across at (0,2).
    private const string Level = "0,CATOE,5,5,3,CAT,0,0,0,COT,0,0,1,TOE,0,2,0,0\n";

    /// <summary>
    /// The first three are the level's answers; the other eight are dictionary words off the board,
    /// so they can count as bonus words.
    /// </summary>
    private readonly PlayScene _play = new("cat", "cot", "toe", "act", "oat", "taco", "coat", "ate", "eat", "tea", "ace");

    public void Dispose() => _play.Dispose();

    private TolvicGame Game => _play.Game;

    [Fact]
    public void The_hint_line_traces_the_next_word_and_follows_a_shuffle()
    {
        _play.Start(Level);
        Game.ShowTipsLine(true);
        Assert.True(Game.hasLineTips);
        _play.Host.RunFor(0.5);
        Assert.NotEmpty(Game.tipsLine!.Points);
        // hasLineTips says a hint line is wanted, ActiveSelf that it is visible: 0.3 seconds into
        // the shuffle they differ, and 1.5 seconds later they agree again.
        Game.ReorderPanWord();
        _play.Host.RunFor(0.3);
        Assert.False(Game.tipsLine.GameObject.ActiveSelf);             // hidden while the letters move
        Assert.True(Game.hasLineTips);
        _play.Host.RunFor(1.5);
        Assert.True(Game.tipsLine.GameObject.ActiveSelf);
        // The traced word (CAT) found: the line goes off.
        _play.Swipe("CAT");
        Assert.False(Game.hasLineTips);
        Assert.False(Game.tipsLine.GameObject.ActiveSelf);
    }

    [Fact]
    public void With_every_word_found_the_hint_line_shows_nothing()
    {
        _play.Start(Level);
        foreach (var w in new[] { "CAT", "COT", "TOE" })
            _play.Swipe(w);
        Game.ShowTipsLine(true);
        _play.Host.RunFor(0.5);
        Assert.Empty(Game.tipsLine!.Points);
    }

    [Theory]
    [InlineData(11, true, true)]
    [InlineData(11, false, false)]   // closed early
    [InlineData(3, true, false)]     // a video of another kind
    public void Only_a_watched_free_hint_video_reveals_a_letter(int kind, bool rewarded, bool revealed)
    {
        // IsCharTips takes word and letter index, so (0, 0) is the C of CAT. Kind 11 watched to
        // the end reveals it and counts one reward; the two other rows leave both untouched, and
        // the coins stay the same in all three.
        var info = _play.Start(Level);
        var coins = Game.playerGold;
        Game.WatchVideoCallback(kind, rewarded);
        Assert.Equal(revealed, info.IsCharTips(0, 0));
        Assert.Equal(revealed ? 1 : 0, Game.errorShowRewardCount);
        Assert.Equal(coins, Game.playerGold);
    }

    [Fact]
    public void The_fifth_bonus_word_of_a_new_player_fills_the_jar()
    {
        _play.Start(Level);
        var coins = Game.playerGold;
        // Four bonus words bring the counter to 4. EAT is the fifth: it pays 5 coins, sets the
        // counter back to 0 and makes the next jar 10 words large.
        foreach (var w in new[] { "ACT", "OAT", "TACO", "COAT" })
            _play.Swipe(w);
        Assert.Equal(4, Game.curextraNum);
        Assert.Equal(4, Game.extraGameButtonAnim!.extraNums);
        _play.Swipe("EAT");
        Assert.Equal(0, Game.curextraNum);
        Assert.Equal(coins + 5, Game.playerGold);
        Assert.Equal(10, Game.ExtraMax);
        Assert.Equal(0, Game.extraGameButtonAnim.extraNums);
        Assert.Equal(10, Game.extraGameButtonAnim.maxValue);
        // Cleared so that the text read below can come from the repeated word alone.
        _play.ClearToast();
        _play.Swipe("EAT");                                             // again: a warning, nothing counted
        Assert.Equal("Already found this extra word!", _play.Toast);
        Assert.Equal(0, Game.curextraNum);
    }

    [Fact]
    public void From_the_third_word_in_a_row_every_found_word_shows_a_picture()
    {
        _play.Start(Level);
        _play.Swipe("CAT");
        _play.Swipe("COT");
        // Two found words give no picture; the list gets its first entry with the third.
        Assert.Empty(Game.listWishObject);
        Game.ReorderPanWord();                                         // nothing in between resets the run
        _play.Host.RunFor(1);
        _play.Swipe("TOE");
        Assert.Single(Game.listWishObject);
    }

    [Fact]
    public void In_a_need_letter_level_a_bonus_word_without_the_letter_is_an_error()
    {
        // The level's name, not its text, puts the game in mode 3, where a letter is demanded.
        var info = new LevelInfo(Level, new LevelData(0, 0, 0) { name = LevelData.NameSpecialThree });
        Game.specialCourseIdx3 = 1;                                    // its coach has been shown
        Game.StartLevel(info, 30);
        // Swipes need the wheel to have arrived, so the test waits for that status, with a limit,
        // instead of a fixed time.
        Assert.True(_play.Host.RunUntil(() => _play.Pan.status == Lintavo.Puzzle.Wheel.TolvicPan.Status_In, 300));
        Assert.Equal(3, Game.gameModelType);
        var need = Game.GetNeedChar();
        Assert.NotEqual(' ', need);
        Assert.True(Game.ui.gamePan!.GetNeedChar()!.isNeed);
        // Every letter of CATOE occurs once; the needed one is in the most answers: T (CAT, COT, TOE).
        Assert.Equal('T', need);
        _play.Host.RunFor(3);                                          // the banner naming the letter blocks input while it shows
        _play.ClearToast();
        _play.Swipe("COA");                                            // not a word at all
        _play.Swipe("EAT");                                            // a bonus word: has T
        Assert.Contains("EAT", info.extraWordList);
        // Read after COA and EAT, so the difference below belongs to ACE.
        var errors = info.currentErrorCount;
        _play.ClearToast();
        _play.Swipe("ACE");                                            // a dictionary word without T
        Assert.DoesNotContain("ACE", info.extraWordList);
        Assert.Equal(errors + 1, info.currentErrorCount);
        Assert.Equal("Must include '<color=#009A00>T</color>'", _play.Toast);
    }
}
