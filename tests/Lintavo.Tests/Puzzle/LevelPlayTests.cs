/*
 * Plays a level the way a player does, from pointer input to saved progress. PlayScene turns a
 * word into a swipe over the wheel; the game then matches it against the answers and the
 * dictionary, fills the board, counts stars and errors, and stores the state needed to resume. One
 * test runs a level to completion, one sends raw pointer events frame by frame, and one restarts
 * an unfinished level to see what comes back.
 */
using Lintavo.Foundation;
using Lintavo.Puzzle;

using Lintavo.Tests.Foundation;

namespace Lintavo.Tests.Puzzle;

[Collection(SingletonCollection.Name)]
public sealed class LevelPlayTests : IDisposable
{
    // CAT across at (0,0), COT down at (0,0), TOE across at (0,2); a coin cell at (1,0) on CAT's A.
    private const string Level = "0,CATOE,5,5,3,CAT,0,0,0,COT,0,0,1,TOE,0,2,0,1,1,0\n";

    /// <summary>
    /// The last three are bonus words. TAC is absent on purpose: its letters are on the wheel, but
    /// the swipe must count as an error.
    /// </summary>
    private readonly PlayScene _play = new("cat", "cot", "toe", "act", "oat", "taco");

    public void Dispose() => _play.Dispose();

    private TolvicGame Game => _play.Game;

    [Fact]
    public void A_whole_level_played_by_swipes_saves_answers_counts_a_bonus_word_and_reaches_completion()
    {
        var info = _play.Start(Level);
        var gold = Game.playerGold;
        var stars = Game.gamePoints;
        Assert.Equal(5, Game.ui.gamePan!.listChar.Count);
        Assert.Equal(3, Game.listWord.Count);

        _play.Swipe("CAT");
        Assert.True(info.GetIsWrited(0));
        // The level id and found-word mask are stored as soon as a word is found, not at the end
        // of the level; resuming depends on this pair.
        Assert.Equal(info.id, SaveManager.GetInt("Level_ID", -1));
        Assert.Equal(info.wordIsWrited, SaveManager.GetInt("Level_Word_Writed_State", 0));
        Assert.False(Game.IsMove());                                   // every letter has landed
        Assert.All(Game.listWord[0].listChars, c => Assert.True(c.IsCharShow()));
        Assert.Equal(gold + 1, Game.playerGold);                       // the coin cell paid on landing
        Assert.Equal(1, info.nowAddPoints);

        _play.Swipe("CAT");                                            // a repeat: no star, nothing saved twice
        Assert.Equal(1, info.nowAddPoints);
        Assert.Equal(gold + 1, Game.playerGold);

        _play.Swipe("ACT");                                            // a bonus word
        Assert.Contains("ACT", info.extraWordList);
        Assert.Equal(1, Game.curextraNum);
        // One star for CAT and one for ACT, none for the repeat; COT and TOE later bring the total
        // to the four banked at the end.
        Assert.Equal(2, info.nowAddPoints);

        var errors = info.currentErrorCount;
        _play.Swipe("TAC");                                            // not a word
        Assert.Equal(errors + 1, info.currentErrorCount);
        Assert.False(Game.CheckLevelUp());

        _play.Swipe("COT");
        Assert.False(Game.CheckLevelUp());
        _play.Swipe("TOE");
        Assert.True(Game.CheckLevelUp());
        // The completion ran to its end: the four stars banked into the player's total, the in-progress pair cleared.
        Assert.Equal((stars + 4, 0), (Game.gamePoints, info.nowAddPoints));
        // The default of 5 differs from both expected values, so a missing key would fail here
        // instead of passing as cleared.
        Assert.Equal((-1, 0), (SaveManager.GetInt("Level_ID", 5), SaveManager.GetInt("Level_Word_Writed_State", 5)));
        Assert.Empty(Game.listPanChar);
    }

    [Fact]
    public void The_selection_and_the_line_follow_the_finger_on_the_very_frame()
    {
        _play.Start(Level);
        var host = _play.Host;
        // Slots already taken are handed to SlotOf, so that each letter gets a slot of its own.
        var used = new List<int>();
        var c = _play.SlotOf('C', used);
        used.Add(c);
        var a = _play.SlotOf('A', used);
        used.Add(a);
        var t = _play.SlotOf('T', used);
        var pc = _play.LetterAt(c);
        var pa = _play.LetterAt(a);
        var pt = _play.LetterAt(t);

        host.PointerDown(pc.X, pc.Y);
        // A single frame follows each event, so a selection that lags by a frame fails the test.
        host.RunFrames(1);
        Assert.Equal("C", Game.GetPanWord(1));
        Assert.Equal("C", Game.resultBack!.resulttext);

        host.PointerMove(pa.X, pa.Y);                                  // one jump straight onto A
        host.RunFrames(1);
        Assert.Equal("CA", Game.GetPanWord(1));
        Assert.NotEmpty(Game.ui.gameLine!.Points);                    // the line reaches the finger this frame

        host.PointerMove(pc.X, pc.Y);                                  // back onto C drops A
        host.RunFrames(1);
        Assert.Equal("C", Game.GetPanWord(1));

        host.PointerMove(pa.X, pa.Y);
        // Reading just the last position of a frame would skip A and give CT.
        host.PointerMove(pt.X, pt.Y);                                  // two samples in one frame: both letters join
        host.RunFrames(1);
        Assert.Equal("CAT", Game.GetPanWord(1));

        host.PointerUp(pt.X, pt.Y);
        host.RunFrames(1);
        Assert.Empty(Game.listPanChar);
        Assert.True(Game.currentLevelInfo!.GetIsWrited(0));
    }

    [Fact]
    public void Resuming_the_level_in_progress_keeps_the_shuffled_order_and_the_found_words()
    {
        // COT is word 1, so the resumed level must show that word filled, not merely the first
        // one.
        var info = _play.Start(Level);
        _play.Swipe("COT");
        Game.ReorderPanWord();
        _play.Host.RunFor(1);
        // Taken after the shuffle has had a second to settle, and compared with the order the
        // restarted level shows.
        var order = Game.nowPanWord;
        Assert.True(TolvicGame.IsRearrangement(order, "CATOE"));

        // Start builds a new LevelInfo from the same text, so what survives must come from the
        // store.
        var again = _play.Start(Level);
        Assert.Equal(order, Game.nowPanWord);
        Assert.True(again.GetIsWrited(1));
        Assert.All(Game.listWord[1].listChars, c => Assert.True(c.IsCharShow()));
        Assert.Equal(info.id, again.id);
    }
}
