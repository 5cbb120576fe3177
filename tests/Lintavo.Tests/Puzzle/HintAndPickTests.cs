using Lintavo.Foundation;
using Lintavo.Puzzle;
using Lintavo.Puzzle.Board;

using Lintavo.Tests.Foundation;

namespace Lintavo.Tests.Puzzle;

[Collection(SingletonCollection.Name)]
public sealed class HintAndPickTests : IDisposable
{
    // CAT across at (0,0), COT down at (0,0), TOE across at (0,2); no coin cells.
    private const string Level = "0,CATOE,5,5,3,CAT,0,0,0,COT,0,0,1,TOE,0,2,0,0\n";

    private readonly PlayScene _play = new("cat", "cot", "toe");

    public void Dispose() => _play.Dispose();

    private TolvicGame Game => _play.Game;

    [Theory]
    [InlineData(200, 0, false, 150, 0)]   // paid with coins
    [InlineData(200, 2, false, 200, 1)]   // paid with an owned hint
    [InlineData(200, 0, true, 175, 0)]    // during a discount a hint costs 25
    [InlineData(20, 0, false, 20, 0)]     // too few coins: the shop, nothing spent, nothing revealed
    public void A_hint_reveals_one_letter_and_charges_once(int coins, int items, bool discount, int coinsAfter, int itemsAfter)
    {
        var info = _play.Start(Level);
        Game.playerGold = coins;
        var ui = Game.ui.game!;
        ui.hintCharBtn.HintCount = items;
        ui.hintPriceQz = discount ? 0.5f : 1;
        ui.OnHintChar();
        _play.Host.RunFor(1.5);
        Assert.Equal(coinsAfter, Game.playerGold);
        Assert.Equal(itemsAfter, ui.hintCharBtn.HintCount);
        Assert.Equal(itemsAfter, SaveManager.GetInt("NormalHintCount", -1));
        var revealed = coinsAfter != coins || itemsAfter != items;
        // CAT and COT both start on (0,0): the hint goes to the earlier word, and the shared cell counts for both.
        Assert.Equal(revealed, info.IsCharTips(0, 0));
        Assert.Equal(revealed, info.IsCharTips(1, 0));
        Assert.Equal(revealed, Game.listWord[0].GetChild(0).IsHalfShow());
    }

    [Fact]
    public void A_hint_won_elsewhere_shows_on_the_next_level_and_is_spent_before_coins()
    {
        _play.Start(Level);
        var ui = Game.ui.game!;
        Assert.Equal(0, ui.hintCharBtn.HintCount);
        // The level-complete gift writes the owned count straight to the store.
        SaveManager.SetInt("NormalHintCount", 1);
        _play.Start(Level);
        Assert.Equal("1", ui.hintCharBtn.countLabel!.Text);
        Assert.True(ui.hintCharBtn.countParentObj!.ActiveSelf);
        Game.playerGold = 200;
        ui.OnHintChar();
        _play.Host.RunFor(1.5);
        Assert.Equal(200, Game.playerGold);
        Assert.Equal(0, SaveManager.GetInt("NormalHintCount", -1));
    }

    [Fact]
    public void The_tutorial_hint_on_the_third_level_is_free_even_without_coins()
    {
        var info = new LevelInfo(Level, new LevelData(0, 0, 2));
        Game.courseIndex = 5;
        Game.StartLevel(info, 3);
        _play.Host.RunFor(2);
        Game.playerGold = 0;
        Game.ui.game!.OnHintChar();
        Assert.True(info.IsCharTips(0, 0));
        Assert.Equal(0, Game.playerGold);
        Assert.Equal(6, Game.courseIndex);
    }

    [Fact]
    public void Hints_skip_letters_on_found_cells_and_refuse_when_nothing_is_left()
    {
        var info = _play.Start(Level);
        _play.Swipe("CAT");
        _play.Swipe("COT");
        Game.playerGold = 1000;
        var ui = Game.ui.game!;
        // TOE's T sits on COT's last cell, already filled: its first hintable letter is the O.
        Assert.True(ui.HintChar(false, false, 0));
        Assert.True(info.IsCharTips(2, 1));
        Assert.False(info.IsCharTips(2, 0));
        Assert.True(ui.HintChar(false, false, 0));
        Assert.False(ui.CheckHintChar());
        ui.OnHintChar();
        Assert.Equal(1000, Game.playerGold);
    }

    [Fact]
    public void The_pick_is_locked_until_unlocked_then_charges_the_full_price_for_what_is_left()
    {
        _play.Start(Level, number: 5);
        var ui = Game.ui.game!;
        Assert.True(ui.IsPickLock);
        Game.playerGold = 500;
        ui.OnPickChar();
        _play.Host.RunFor(0.5);
        Assert.Equal(500, Game.playerGold);

        _play.Start(Level, number: 21);                                 // global level 21 unlocks the pick for good
        Assert.True(Game.isShowPick);
        Assert.False(ui.IsPickLock);
        _play.Swipe("CAT");
        _play.Swipe("COT");                                             // two hintable letters left (TOE's O and E)
        ui.OnPickChar();
        ui.OnPickChar();                                                // a second press while serving does nothing
        _play.Host.RunFor(1);
        Assert.Equal(300, Game.playerGold);
        Assert.False(ui.CheckHintChar());
    }

    [Fact]
    public void The_pick_overlay_offers_only_hidden_cells_and_reveals_the_tapped_one()
    {
        var info = _play.Start(Level, number: 21);
        _play.Swipe("CAT");
        Game.playerGold = 300;
        var pick = Game.ui.nGamePick!;
        Assert.True(pick.InitNGamePick(Game, false));
        // CAT's three cells are filled; COT's O and T and TOE's O and E remain (T of TOE is COT's last cell).
        Assert.Equal(4, pick.listChar.Count);
        Assert.DoesNotContain(pick.listChar, c => c.isSpell);
        var cell = Game.listWord[2].GetChild(2);                        // TOE's E
        cell.OnClickButton();
        Assert.False(pick.Active);
        Assert.True(info.IsCharTips(2, 2));
        Assert.Equal(100, Game.playerGold);
        Assert.Same(Game.rectWordHor, cell.Transform.Parent);           // back on the board
    }
}
