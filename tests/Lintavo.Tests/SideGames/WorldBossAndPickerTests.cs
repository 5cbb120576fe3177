/*
 * Plays the world-boss screen and the side-game picker through the real menu, with simulated
 * drags, clicks and back keys, and reads the outcome from the managers' public fields. Each test
 * builds a SideGameScene, opens a screen, and waits until the wheel rests or the input blocker
 * clears before acting. The host's frames are advanced by hand, so an effect is visible only after
 * RunFrames or RunUntil. The managers are static singletons, hence the shared collection.
 */
using System.Numerics;
using Lintavo.SideGames;
using Lintavo.Tests.Foundation;
using Lintavo.UI;

namespace Lintavo.Tests.SideGames;

[Collection(SingletonCollection.Name)]
public sealed class WorldBossAndPickerTests
{
    /// <summary>
    /// Scene positions count up from the bottom edge while pointer positions count down from the
    /// top, so Y is flipped: on a screen 960 high, a cup at 300 is touched at 660.
    /// </summary>
    private static Vector2 CupOnScreen(SideGameScene s, char letter)
    {
        var cup = WorldBossMain.ins!.tolvicPan!.listChar.First(c => c.baseChar == letter);
        var p = cup.Transform.Position;
        return new Vector2(p.X, s.Puzzle.Host.Runtime.Screen.Height - p.Y);
    }

    /// <summary>
    /// Both ways out must have the same effect, so one body runs with each. The frame rate belongs
    /// to the screen: 30 while the boss is shown, 60 again once the menu is back.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_world_boss_runs_at_thirty_frames_and_its_back_key_or_close_button_returns_to_the_menu_at_sixty(bool backKey)
    {
        using var s = new SideGameScene();
        var menu = s.Game.ui.menu!;
        menu.OnClickWorldBoss();
        s.Puzzle.Host.RunFrames(2);
        var boss = WorldBossMain.ins!;
        Assert.True(boss.GameObject.ActiveSelf);
        Assert.False(menu.Active);
        Assert.Equal(30, s.Puzzle.Host.Runtime.Clock.TargetFrameRate);
        // The letters are read only after the wheel has finished moving in.
        s.Puzzle.RunUntil(() => boss.tolvicPan!.status == WorldTable.Status_In, 300);
        Assert.Equal("KGHSA", boss.tolvicPan!.GetListChar());

        if (backKey)
            s.Puzzle.Back();
        else
            s.Tap(boss.Transform.Find("BtnClose")!);
        s.Puzzle.Host.RunFrames(3);
        Assert.False(boss.GameObject.ActiveSelf);
        Assert.True(menu.Active);
        Assert.Equal(60, s.Puzzle.Host.Runtime.Clock.TargetFrameRate);
        // The back key was the screen's: it did not go on to open the settings from the menu.
        Assert.False(s.Game.ui.gameSettingUi!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_swipe_on_the_wheel_shows_the_letters_and_ends_as_a_warning_and_going_back_a_step_unpicks()
    {
        using var s = new SideGameScene();
        s.Game.ui.menu!.OnClickWorldBoss();
        s.Puzzle.Host.RunFrames(2);
        var boss = WorldBossMain.ins!;
        s.Puzzle.RunUntil(() => boss.tolvicPan!.status == WorldTable.Status_In && !Cuting.GetRaycast(), 300);
        // Returning to G after H drops the H, leaving "KG". The word stays readable in
        // strCheckWord after the release, while the list of picked cups is emptied, as the next
        // swipe shows.
        s.Puzzle.Host.Drag([CupOnScreen(s, 'K'), CupOnScreen(s, 'G'), CupOnScreen(s, 'H'), CupOnScreen(s, 'G')], 4);
        s.Puzzle.Host.RunFrames(2);
        Assert.Equal("KG", boss.strCheckWord);
        s.Puzzle.Host.Drag([CupOnScreen(s, 'K'), CupOnScreen(s, 'G'), CupOnScreen(s, 'H')], 4);
        s.Puzzle.Host.RunFrames(2);
        Assert.Equal("KGH", boss.strCheckWord);
        Assert.Empty(boss.listPanChar);

        // Single letters: the third in a row brings the hint; a longer word between starts the count again.
        var k = CupOnScreen(s, 'K');
        s.Puzzle.Host.Click(k.X, k.Y);
        s.Puzzle.Host.RunFrames(2);
        Assert.Equal(1, boss.singleCharCount);
        s.Puzzle.Host.Drag([CupOnScreen(s, 'S'), CupOnScreen(s, 'A')], 4);
        s.Puzzle.Host.RunFrames(2);
        Assert.Equal(0, boss.singleCharCount);
        for (var i = 0; i < 3; i++)
        {
            s.Puzzle.Host.Click(k.X, k.Y);
            s.Puzzle.Host.RunFrames(2);
        }
        // The counter goes 1, 2, and the third single letter shows the hint and sets it back to 0,
        // so the prompt text below is what tells this from a count that never moved.
        Assert.Equal(0, boss.singleCharCount);
        Assert.Equal("Swipe from letter to letter.", PromptBox.ins!.textContent!.Text);
    }

    [Fact]
    public void A_shuffle_of_the_wheel_gives_a_new_order_under_the_blocker_and_only_while_the_wheel_rests()
    {
        using var s = new SideGameScene();
        s.Game.ui.menu!.OnClickWorldBoss();
        s.Puzzle.Host.RunFrames(2);
        var wheel = WorldBossMain.ins!.tolvicPan!;
        Assert.Equal(WorldTable.Status_MoveIn, wheel.status);
        // While the wheel is still moving in, a shuffle is refused and returns an empty string.
        Assert.Equal("", wheel.ReorderPanWord());
        s.Puzzle.RunUntil(() => wheel.status == WorldTable.Status_In && !Cuting.GetRaycast(), 300);
        // Repeated because five different letters have 120 orders: a shuffle that sometimes
        // returned the current order could easily pass a single try.
        for (var i = 0; i < 5; i++)
        {
            var before = wheel.initChar;
            var order = wheel.ReorderPanWord();
            Assert.NotEqual(before, order);
            // Sorted, the letters must still be the same five, so none is lost or doubled.
            Assert.Equal("AGHKS", string.Concat(order.Order()));
            // Checked before any frame runs: the blocker must be up as soon as the call returns,
            // and down again when the wheel is back at rest.
            Assert.True(Cuting.GetRaycast());
            s.Puzzle.RunUntil(() => wheel.status == WorldTable.Status_In, 120);
            Assert.False(Cuting.GetRaycast());
            Assert.Equal(order, wheel.GetListChar());
        }
    }

    [Fact]
    public void The_picker_shows_locked_games_for_a_new_player_ignores_their_taps_and_closes_with_the_back_key()
    {
        using var s = new SideGameScene();
        s.Game.ui.menu!.OnMenuMiniGame();
        var picker = UIMiniGame.ins!;
        s.Puzzle.RunUntil(() => !Cuting.GetRaycast(), 120);
        Assert.True(picker.GameObject.ActiveSelf);
        // The returning player of the fixture is at theme 0, pack 0.
        Assert.All(picker.listItems, i => Assert.True(i.isLock));
        // A tip exists only for a locked game the picker lists. Index 9 gives nothing, although
        // the unlock table has a name for that row, and index 0 gives nothing once it is opened
        // below.
        Assert.Equal("Clear \"<color=#FFDE00FF>Espresso 2</color>\" to unlock", picker.GetUnlockTips(0));
        Assert.Equal("", picker.GetUnlockTips(9));
        s.Tap(picker.listItems[0].Transform);
        // Thirty frames give a wrongly accepted tap time to open a game.
        s.Puzzle.Host.RunFrames(30);
        Assert.False(s.Games.Active);

        // Progress to theme 2, pack 1 opens the first three and lights the menu's badge.
        picker.UpdateUnlock(2, 1);
        Assert.True(s.Game.ui.menu.hasNewTips);
        Assert.Equal([false, false, false, true], picker.listItems.Select(i => i.isLock));
        Assert.Equal("", picker.GetUnlockTips(0));
        s.Tap(picker.listItems[1].Transform);
        s.WaitForQuestion();
        Assert.Equal(1, s.Games.selectGameIdx);
        // The picker stays active beneath the running game, so closing the game leads back to it.
        Assert.True(picker.GameObject.ActiveSelf);

        // Back to the picker, which shows the best score made, then the back key closes it.
        s.Games.bestScore![1] = 7;
        s.Games.OnCloseGame();
        s.Puzzle.RunUntil(() => !s.Games.Active && !Cuting.GetRaycast(), 240);
        Assert.True(picker.GameObject.ActiveSelf);
        Assert.Equal("BEST: 7", picker.listItems[1].bestText!.Text);
        s.Puzzle.Back();
        s.Puzzle.RunUntil(() => !picker.GameObject.ActiveSelf, 240);
        // The picker must use up the back key itself, or the menu would open the settings.
        Assert.False(s.Game.ui.gameSettingUi!.GameObject.ActiveSelf);
    }
}
