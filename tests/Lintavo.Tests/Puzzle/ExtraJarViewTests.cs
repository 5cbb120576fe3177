/*
 * Checks what the jar button and the extra-word panel show as words come in, on a scene holding
 * just these two views. The constructor builds both under one root and hands the jar to the game,
 * while the panel stays with the tests. Word then plays the full sequence for one find, and the
 * tests read fill, texts and pooled items once the animation has had time to end.
 */
using Lintavo.Puzzle;
using Lintavo.Tests.Foundation;

namespace Lintavo.Tests.Puzzle;

[Collection(SingletonCollection.Name)]
public sealed class ExtraJarViewTests : IDisposable
{
    private readonly PuzzleScene _s = new PuzzleScene().Start();
    private readonly BtnGameExtra _jar;
    private readonly ExtraBack _panel;
    private readonly LevelInfo _info;

    public ExtraJarViewTests()
    {
        var root = _s.Host.Scene!.CreateUIObject("Game").Transform;
        _jar = BtnGameExtra.Build(root);
        _panel = ExtraBack.Build(root);
        _panel.Init();
        _s.Game.extraGameButtonAnim = _jar;
        _s.Game.InitExtra();
        _info = _s.Levels.LoadCurrentLevelData(1)!;
    }

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// Counts the word, lists it, then starts the jar's animation and runs 1.5 seconds. The payout
    /// is seen only after that run, so assertions may follow a call directly.
    /// </summary>
    private void Word(string w)
    {
        _s.Game.AddExtraWord(_info, w);
        _panel.AddItem(w);
        _s.Game.ExtraButtonAnim(_info);
        _s.Host.RunFor(1.5);
    }

    [Fact]
    public void Words_fill_the_jar_and_the_fifth_pays_and_empties_it()
    {
        Word("saw");
        Word("was");
        Word("aws");
        // Three words in a jar of size 5 give 3 / 5 = 0.6.
        Assert.Equal(0.6f, _jar.fillCircle!.FillAmount, 3);
        Assert.Equal("3", _jar.extraNumtext!.Text);
        Assert.Equal("3/5", _jar.extraText!.Text);
        var gold = _s.Game.playerGold;
        Word("sw");
        Word("ws");
        Assert.Equal(gold + 5, _s.Game.playerGold);
        Assert.Equal(0f, _jar.fillCircle.FillAmount, 3);
        Assert.Equal("0", _jar.extraNumtext.Text);
        Assert.Equal(10, _jar.maxValue);
        Assert.Equal("10", _panel.goldNumtext!.Text);
        // An empty jar leaves the panel's bar at its minimum length, while the button's circle
        // goes to 0.
        Assert.Equal(ExtraBack.MinProgress, _panel.progressSize);
        // The payout empties the count but not the list: all five words of the level stay shown.
        Assert.Equal(5, _panel.objPool.Count(o => o.ActiveSelf));
        Assert.Equal("SAW", _panel.objPool[0].GetComponent<Lintavo.Engine.UI.Label>()!.Text);
    }

    [Fact]
    public void A_carried_count_shows_at_once_and_a_new_level_lists_nothing()
    {
        // The count is set by hand, as if carried over from an earlier level; no word is played.
        _s.Game.curextraNum = 3;
        _jar.InitFill(_s.Game.curextraNum, true);
        _panel.InitData(_s.Levels.LoadCurrentLevelData(2)!);
        _panel.InitFill(_s.Game.curextraNum);
        Assert.Equal("3", _jar.extraNumtext!.Text);
        Assert.Equal(0.6f, _jar.fillCircle!.FillAmount, 3);
        Assert.Equal(0.6f, _panel.progressSize, 3);
        Assert.DoesNotContain(_panel.objPool, o => o.ActiveSelf);
    }

    [Fact]
    public void The_panel_opens_and_closes_as_a_toggle()
    {
        _panel.Open();
        _s.Host.RunFor(0.5);
        Assert.True(_panel.isOpen && _panel.GameObject.ActiveSelf);
        _panel.Close();
        _s.Host.RunFor(0.5);
        Assert.False(_panel.isOpen || _panel.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_repeated_extra_word_bounces_the_jar_and_counts_nothing()
    {
        Word("saw");
        var count = _s.Game.curextraNum;
        Assert.NotNull(_jar.RepeadAnim());
        _s.Host.RunFor(1);
        Assert.Equal(count, _s.Game.curextraNum);
        // After the bounce the jar's background is back at a scale of 0.9, not 1.
        Assert.Equal(0.9f, _jar.bgParent!.LocalScale.X, 2);
    }
}
