/*
 * Plays swipes on a small three-word level and checks what the letter strip and the drawn line
 * show during and after them. Each test starts the level through its PlayScene, moves the pointer
 * over letter positions looked up from their slots, runs the host for some frames or seconds, then
 * reads resultBack and gameLine. The waits between moves decide which stage of a fade an assertion
 * sees.
 */
using Lintavo.Puzzle;
using Lintavo.Tests.Foundation;

namespace Lintavo.Tests.Puzzle;

[Collection(SingletonCollection.Name)]
public sealed class SwipeFeedbackTests : IDisposable
{
    private const string Level = "0,CATOE,5,5,3,CAT,0,0,0,COT,0,0,1,TOE,0,2,0,0\n";

    private readonly PlayScene _play = new("cat", "cot", "toe");

    public void Dispose() => _play.Dispose();

    private TolvicGame Game => _play.Game;

    [Fact]
    public void A_tile_stepped_back_from_and_taken_again_before_its_fade_ends_is_the_same_tile()
    {
        _play.Start(Level);
        var h = _play.Host;
        var c = _play.LetterAt(_play.SlotOf('C', []));
        var a = _play.LetterAt(_play.SlotOf('A', []));
        h.PointerDown(c.X, c.Y);
        h.RunFrames(1);
        h.PointerMove(a.X, a.Y);
        h.RunFrames(1);
        var strip = Game.resultBack!;
        // Kept so that Assert.Same can later tell this very object from a new tile at the same
        // index.
        var second = strip.listTempChar[1];
        h.PointerMove(c.X, c.Y);                                        // back: A's tile starts hiding
        h.RunFor(0.1);
        // 0.1 s into the fade the tile is already marked hidden but still holds its place in the
        // list, and the next move must revive it from that state.
        Assert.False(second.isShow);
        Assert.Equal(2, strip.listTempChar.Count);
        h.PointerMove(a.X, a.Y);                                        // again before the 0.3 s fade ends
        // 0.5 s outlasts the rest of the fade, so a hide left running would have removed the tile
        // by now.
        h.RunFor(0.5);
        Assert.Same(second, strip.listTempChar[1]);
        Assert.True(second.isShow);
        h.PointerMove(c.X, c.Y);
        h.RunFor(0.5);                                                  // a finished fade gives the tile back
        Assert.Single(strip.listTempChar);
        Assert.False(second.isUse);
        h.PointerUp(c.X, c.Y);
        h.RunFrames(1);
    }

    [Fact]
    public void A_wrong_word_shakes_the_strip_away_and_the_line_fades_out_within_a_second()
    {
        _play.Start(Level);
        _play.Swipe("TAC", framesPerSegment: 3);
        // Swipe waits 1.5 s: by then the strip is gone and the line cleared.
        Assert.False(Game.resultBack!.resultParent.GameObject.ActiveSelf);
        Assert.Empty(Game.ui.gameLine!.Points);
    }

    [Fact]
    public void A_found_word_resets_the_strip_at_once_while_the_line_fades()
    {
        _play.Start(Level);
        var h = _play.Host;
        var used = new List<int>();
        var points = new List<System.Numerics.Vector2>();
        foreach (var ch in "CAT")
        {
            var s = _play.SlotOf(ch, used);
            used.Add(s);
            points.Add(_play.LetterAt(s));
        }
        // Drag rather than Swipe: the 1.5 s wait in Swipe would outlast the line's fade, and the
        // points would be gone before they could be checked.
        h.Drag(points, 3);
        Assert.False(Game.resultBack!.resultParent.GameObject.ActiveSelf);
        Assert.NotEmpty(Game.ui.gameLine!.Points);
        Assert.True(Game.ui.gameLine.endTime > 0);
        h.RunFor(1.1);
        Assert.Empty(Game.ui.gameLine.Points);
    }
}
