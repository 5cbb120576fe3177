/*
 * Plays one small crossword level on a headless scene and checks the board's cells, the letter
 * wheel and the hints after poor swipes. The level's word order fixes the indexes used here:
 * listWord holds CAT, COT and TOE as 0, 1 and 2. All tests but one begin with Start(Level), after
 * which the wheel letters rest in their places; the shuffle test calls StartLevel itself to catch
 * them still moving.
 */
using Lintavo.Puzzle;
using Lintavo.Puzzle.Wheel;
using Lintavo.UI;

using Lintavo.Tests.Foundation;

namespace Lintavo.Tests.Puzzle;

[Collection(SingletonCollection.Name)]
public sealed class BoardAndWheelTests : IDisposable
{
    // CAT across at (0,0), COT down at (0,0), TOE across at (0,2); CAT's A is a given letter (lower case).
    private const string Level = "0,CATOE,5,5,3,CaT,0,0,0,COT,0,0,1,TOE,0,2,0,0\n";

    private readonly PlayScene _play = new("cat", "cot", "toe", "act");

    public void Dispose() => _play.Dispose();

    private TolvicGame Game => _play.Game;

    [Fact]
    public void Crossing_cells_are_shared_and_given_letters_show_revealed()
    {
        _play.Start(Level);
        Assert.Equal(7, Game.listUseChar.Count);                        // 3 + 3 + 3 letters, two shared
        var corner = Game.listWord[0].GetChild(0);
        Assert.Same(corner, Game.listWord[1].GetChild(0));
        // The shared C is letter 0 of word 0 across and letter 0 of word 1 down.
        Assert.Equal((0, 0, 1, 0), (corner.horWordIdx, corner.horIdx, corner.verWordIdx, corner.verIdx));
        Assert.True(Game.listWord[0].GetChild(1).IsHalfShow());         // the given A
        // COT meets CAT at its C and TOE at its T, so it lists both, while CAT lists only COT.
        Assert.Equal([1], Game.listWord[0].listNextWordIdx);
        Assert.Equal([0, 2], Game.listWord[1].listNextWordIdx);
    }

    [Fact]
    public void A_coin_cell_draws_its_letters_over_the_coin_markers()
    {
        _play.Start(Level);
        var cell = Game.listWord[0].GetChild(0);
        // Among siblings a higher index is drawn later, so the letters must come after the later
        // of the two markers.
        var lastMarker = Math.Max(cell.imageGold.Transform.SiblingIndex, cell.imageLitGold.Transform.SiblingIndex);
        Assert.True(cell.textHalf.Transform.SiblingIndex > lastMarker);
        Assert.True(cell.textChar.Transform.SiblingIndex > lastMarker);
    }

    [Fact]
    public void A_revealed_coin_cell_shows_its_coin_as_a_corner_badge_clear_of_the_letter()
    {
        _play.Start(Level);
        var cell = Game.listWord[0].GetChild(0);
        cell.SetInteger(5);
        cell.SetTrigger("Half", 0);
        Assert.True(cell.imageLitGold.GameObject.ActiveSelf);
        var coin = ScreenRects.World(cell.imageLitGold.Rect);
        var tile = ScreenRects.World(cell.renderRoot);
        Assert.True(ScreenRects.Inside(coin, tile), "the badge leaves the tile");
        Assert.False(coin.Contains(tile.Center), "the coin covers the letter");
        // A badge could lie inside the tile and miss its centre yet still be too wide: on a tile
        // 100 wide it must stay under 50.
        Assert.True(coin.Width < tile.Width / 2);
    }

    [Fact]
    public void Appear_runs_once_per_cell_and_only_Show_reaches_a_cell_while_its_letter_flies_in()
    {
        _play.Start(Level);
        var cell = Game.listWord[2].GetChild(2);
        Assert.True(cell.isAppeared);
        // Set by hand to act as a letter in flight; Half must then leave strTrigger as it was,
        // while Show still gets through.
        cell.blnInMoving = true;
        var before = cell.strTrigger;
        cell.SetTrigger("Half", 0);
        Assert.Equal(before, cell.strTrigger);
        Assert.False(cell.IsHalfShow());
        cell.SetTrigger("Show", 0);
        Assert.Equal("Show", cell.strTrigger);
    }

    [Fact]
    public void A_shuffle_while_the_letters_roll_changes_nothing()
    {
        // Start(Level) would leave the letters already settled, so the level is started directly
        // and only two frames are run.
        var info = new LevelInfo(Level, new Lintavo.Puzzle.LevelData(0, 0, 0));
        Game.StartLevel(info, 5);
        _play.Host.RunFrames(2);
        Assert.Equal(TolvicPan.Status_MoveIn, _play.Pan.status);
        // The wheel refuses with an empty string, and the game must keep its present word instead
        // of storing that.
        Assert.Equal(string.Empty, _play.Pan.ReorderPanWord());
        var before = Game.nowPanWord;
        Game.ReorderPanWord();
        Assert.Equal(before, Game.nowPanWord);
    }

    [Fact]
    public void The_letters_roll_in_to_their_places_and_out_off_the_screen()
    {
        _play.Start(Level);
        var pan = _play.Pan;
        // middlePoint is where a letter comes to rest; the small tolerance allows for float
        // rounding.
        foreach (var c in pan.listChar)
            Assert.True(System.Numerics.Vector3.Distance(c.middlePoint, c.Transform.LocalPosition) < 0.01f);
        var statuses = new List<int>();
        // Subscribed after the roll-in, so the list records only the two statuses of the way out,
        // in order.
        pan.changeStatus += (_, now) => statuses.Add(now);
        pan.SetTrigger("Out");
        // The wheel and the board are sent out by separate triggers, and each reaches its own Out
        // status.
        Game.gameBox!.SetTrigger("Out");
        _play.Host.RunFor(2);
        Assert.Equal([TolvicPan.Status_MoveOut, TolvicPan.Status_Out], statuses);
        Assert.Empty(pan.listChar);
        // Letters that have left are kept in the pool, switched off, rather than staying in
        // listChar.
        Assert.All(pan.listCharPool, c => Assert.False(c.GameObject.ActiveSelf));
        Assert.Equal(Lintavo.Puzzle.Board.TolvicBox.Status_Out, Game.gameBox.status);
    }

    [Fact]
    public void Three_one_letter_taps_ask_for_a_swipe()
    {
        _play.Start(Level);
        // Clears any earlier message, so the empty toast after two taps speaks for those taps
        // alone.
        _play.ClearToast();
        for (var i = 0; i < 2; i++)
            _play.Swipe("C");
        Assert.Equal(string.Empty, _play.Toast);
        _play.Swipe("C");
        Assert.Equal("Swipe from letter to letter.", _play.Toast);
    }

    [Fact]
    public void The_third_long_error_shakes_the_first_unfound_word()
    {
        _play.Start(Level);
        // These two wrong words are errors one and two; the third, E-C-T, is drawn below with raw
        // pointer events so that the test controls the time after release.
        _play.Swipe("TAC");
        _play.Swipe("TEC");
        var first = Game.listWord[0].GetChild(0);
        Game.showtipsTime = 100;
        _play.Host.PointerDown(_play.LetterAt(_play.SlotOf('E', [])).X, _play.LetterAt(_play.SlotOf('E', [])).Y);
        // A frame runs after each pointer step so that the wheel sees every letter before the next
        // one.
        _play.Host.RunFrames(1);
        _play.Host.PointerMove(_play.LetterAt(_play.SlotOf('C', [])).X, _play.LetterAt(_play.SlotOf('C', [])).Y);
        _play.Host.RunFrames(1);
        _play.Host.PointerMove(_play.LetterAt(_play.SlotOf('T', [])).X, _play.LetterAt(_play.SlotOf('T', [])).Y);
        _play.Host.RunFrames(1);
        // The letters were gathered on the way, so the release point needs no letter under it.
        _play.Host.PointerUp(0, 0);
        // The scale has to be read while the shake is still running; a much longer wait could find
        // the cell at rest.
        _play.Host.RunFor(0.2);
        Assert.Equal(3, Game.currentLevelInfo!.currentErrorCount);
        Assert.True(first.renderRoot.LocalScale.X > 1.05f);            // CAT's first cell is shaking
    }
}
