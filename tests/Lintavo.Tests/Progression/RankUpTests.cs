/*
 * Exercises the rank-up popup without the art bundle: blocking taps on the map, ignoring its own
 * buttons while it opens, and paying coins for a first share. SetShow takes the index of a level
 * theme and a kind, and blnOver stays set until the opening has ended, so tests run 40 frames
 * before a press that must count.
 */
using Lintavo.Tests.Foundation;

namespace Lintavo.Tests.Progression;

[Collection(SingletonCollection.Name)]
public sealed class RankUpTests : IDisposable
{
    private readonly ProgressionScene _s = new();

    public void Dispose() => _s.Dispose();

    [Fact]
    public void The_map_under_the_open_popup_takes_no_tap()
    {
        _s.Start();
        _s.Map.InitOpen(0, 0, 1);
        _s.Puzzle.Host.RunFrames(30);
        var row = _s.Map.nLevelThemes[0];
        // The row has to be open before the tap, or finding it open afterwards would prove
        // nothing.
        Assert.True(row.isOpen);
        _s.Rank.SetShow(0, 0);
        _s.Puzzle.Host.RunFrames(40);
        // The row's button stands above the popup's box, under its dim.
        ScreenInput.Tap(_s.Puzzle.Host, row.themeBtn!.RectTransform!);
        _s.Puzzle.Host.RunFrames(30);
        Assert.True(row.isOpen);
        Assert.True(_s.Rank.Active);
    }

    [Fact]
    public void Buttons_do_nothing_while_it_opens()
    {
        _s.Start();
        _s.Rank.SetShow(3, 0);
        // Both calls come before a single frame has run, so they must be dropped; the same
        // OnRankShare closes the popup once blnOver is false.
        _s.Rank.OnClose();
        _s.Rank.OnRankShare();
        Assert.True(_s.Rank.Active);
        _s.Puzzle.Host.RunFrames(40);
        Assert.False(_s.Rank.blnOver);
        _s.Rank.OnRankShare();
        _s.Puzzle.Host.RunFrames(40);
        Assert.False(_s.Rank.Active);
    }

    /// <summary>
    /// Kind 0 hides the coins even for an unshared theme; kind 1 shows them until the theme has
    /// been shared.
    /// </summary>
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, false, true)]
    [InlineData(1, true, false)]
    public void The_coin_line_shows_only_coins_the_popup_pays(int kind, bool shared, bool shown)
    {
        _s.Start();
        // The controller's theme reward is not the popup's to pay: collecting shows and pays no coins.
        _s.Rank.addCoins = 50;
        _s.Puzzle.Levels.themeList[3].IsShare = shared;
        _s.Rank.SetShow(3, kind);
        Assert.Equal(shown, _s.Rank.coinText!.GameObject.ActiveInHierarchy);
        Assert.Equal(shown, _s.Rank.shareCoinsBack!.ActiveSelf);
        if (shown)
            Assert.Equal("+50", _s.Rank.coinText.Text);
    }

    [Fact]
    public void The_first_share_pays_50_once_and_is_saved_as_shared()
    {
        _s.Start();
        var game = _s.Puzzle.Game;
        var gold = game.playerGold;
        var theme = _s.Puzzle.Levels.themeList[4];
        _s.Rank.SetShow(4, 1);
        Assert.True(_s.Rank.shareCoinsBack!.ActiveSelf);
        Assert.Equal("SHARE", _s.Rank.shareText!.Text);
        _s.Puzzle.Host.RunFrames(40);
        _s.Rank.OnRankShare();
        Assert.Equal(gold + 50, game.playerGold);
        Assert.True(theme.IsShare);
        // The save key is built from the theme's id, not from its list index 4.
        Assert.Equal(1, _s.Puzzle.Prefs.GetInt("ThemeShare" + theme.id, 0));
        Assert.False(_s.Rank.Active);

        // The second opening finds IsShare set, so sharing closes without paying and the gold
        // stays at +50, not +100.
        _s.Rank.SetShow(4, 1);
        Assert.False(_s.Rank.shareCoinsBack.ActiveSelf);
        _s.Puzzle.Host.RunFrames(40);
        _s.Rank.OnRankShare();
        Assert.Equal(gold + 50, game.playerGold);
    }
}
