/*
 * Checks the main menu in the real game scene: its intro, its buttons and what they open. The
 * intro blocks input through Cuting, so most tests start the game and wait in IntroOver before
 * they press anything. Where only the call matters, a test puts its own delegate in a menu hook
 * such as dailyCheck or openGiftBox and counts the calls, so the real dialog does not have to
 * open.
 */
using Lintavo.Engine.Diagnostics;
using Lintavo.Foundation;
using Lintavo.Puzzle;
using Lintavo.Shop;
using Lintavo.Tests.Puzzle;
using Lintavo.UI;

namespace Lintavo.Tests.Shop;

public sealed class MenuTests : IDisposable
{
    private readonly GameSceneFixture _f = new();

    public void Dispose() => _f.Dispose();

    private UIMenu Menu => _f.Game.ui.menu!;

    /// <summary>
    /// Looks at the whole parent chain, so a button under a hidden parent counts as not shown.
    /// </summary>
    private bool Shown(string button) => Menu.content!.Find(button)!.GameObject.ActiveInHierarchy;

    /// <summary>
    /// Both must hold: the intro has ended and the input block is lifted.
    /// </summary>
    private void IntroOver() => _f.RunUntil(() => !Menu.IntroPlaying && !Cuting.GetRaycast(), 900);

    [Fact]
    public void IntroBlocksInputThenPlaySettingsAndContactShowOnEveryShowing()
    {
        _f.Returning().Start();
        Assert.True(Cuting.GetRaycast());
        IntroOver();
        Assert.Equal(1, Menu.introsDone);
        for (var round = 0; round < 2; round++)
        {
            Assert.True(Shown("BtnMenuPlay") && Shown("BtnMenuSettings") && Shown("BtnMenuContact"));
            // Hides the buttons, so the next Play has to bring them back through a whole new
            // intro; the one at start and these two make three.
            Menu.ResetUI();
            Assert.False(Shown("BtnMenuPlay") || Shown("BtnMenuSettings") || Shown("BtnMenuContact"));
            Menu.Play();
            Assert.True(Cuting.GetRaycast());
            IntroOver();
        }
        Assert.Equal(3, Menu.introsDone);
    }

    // The out-back growth puts Play at full size a quarter second before it settles: a tap then starts the level.
    [Fact]
    public void PlayTakesATapOnceItStandsAtFullSize()
    {
        _f.Returning().Start();
        var play = (Lintavo.Engine.Scene.RectTransform)Menu.content!.Find("BtnMenuPlay")!;
        _f.RunUntil(() => play.LocalScale.X >= 1f, 900);
        // Guards the point of the test: the tap must come while the intro is still playing, not
        // after it.
        Assert.True(Menu.IntroPlaying, "the buttons are still settling");
        var at = ScreenRects.World(play).Center;
        // World measures y from the bottom and Click from the top of the 960-pixel window, so a
        // centre at 200 is clicked at 760.
        _f.Host.Click(at.X, 960 - at.Y);
        Assert.True(_f.Game.blnAnimationToNext, "the tap on Play started the way into the level");
    }

    [Theory]
    [InlineData(true, 1)]   // the quest dialog opened: the daily check waits for its closing
    [InlineData(false, 1)]  // nothing to collect: the daily check at once
    public void IntroEndRunsTheQuestDialogThenTheDailyCheck(bool questOpens, int dailyRuns)
    {
        _f.Returning().Start();
        var daily = 0;
        Action? afterQuest = null;
        Menu.dailyCheck = () => daily++;
        Menu.questCheck = close =>
        {
            afterQuest = close;
            return questOpens;
        };
        IntroOver();
        if (questOpens)
        {
            Assert.Equal(0, daily);
            // Closing the quest dialog is what releases the daily check, which must not have run
            // before.
            afterQuest!();
        }
        Assert.Equal(dailyRuns, daily);
    }

    [Fact]
    public void ChallengeEntryShowsOnceEarnedAndItsFirstPressMarksTheSave()
    {
        _f.Returning().Start();
        IntroOver();
        Assert.False(Shown("BtnChallenge"));
        Menu.SetHasBonusTips(1);
        Assert.True(Shown("BtnChallenge"));
        Assert.Equal(1, SaveManager.GetInt("BonusTips", 0));
        var opened = 0;
        Menu.openChallenge = () => opened++;
        // The first press raises the saved BonusTips from 1 to 2.
        Menu.OnMenuChallenge();
        Assert.Equal(1, opened);
        Assert.True(SaveManager.IsEnterCGame);
        Assert.Equal(1, SaveManager.CourseBonusIndex);
        Assert.Equal(2, SaveManager.GetInt("BonusTips", 0));
        Menu.SetHasBonusTips(1);
        // Earning the entry again does not take a pressed one back to 1.
        Assert.Equal(2, Menu.hasBounsTips);
    }

    [Theory]
    [InlineData("BtnMenuShop", "Menu_Button")]
    [InlineData("MenuGold", "MenuGold")]
    public void ShopButtonsOpenTheShopWithTheirPlace(string button, string place)
    {
        _f.Returning().Start();
        IntroOver();
        // Looks under the content first, then under the menu itself, since the two buttons need
        // not share a parent.
        var target = Menu.content!.Find(button) ?? Menu.Transform.Find(button)!;
        target.GameObject.GetComponent<Lintavo.Engine.UI.Button>()!.OnClick.Invoke();
        Assert.True(UIShop.ins!.Active);
        Assert.Equal(place, UIShop.ins.tempPos);
        _f.Host.RunFor(0.5);
        _f.Back();
        _f.Host.RunFor(0.5);
        Assert.False(UIShop.ins.Active);
    }

    [Theory]
    [InlineData(0L, true)]
    [InlineData(-1L, false)]
    public void GiftBoxOpensOnceADay(long daysAgo, bool opens)
    {
        // A negative value only serves as a switch: it saves the present moment as the last
        // opening, so today's turn is used. With 0 nothing is saved and the box opens.
        if (daysAgo < 0)
            _f.Prefs.SetString("lastTurnTableTime", VZClass.Utils.ToText(_f.Now.Ticks));
        _f.Returning().Start();
        IntroOver();
        var opened = 0;
        Menu.openGiftBox = () => opened++;
        Menu.OnOpenTurnTable();
        Assert.Equal(opens ? 1 : 0, opened);
    }

    [Fact]
    public void StarsButtonOpensTheStarHelp()
    {
        _f.Returning().Start();
        IntroOver();
        Menu.OnOpenStarHelp();
        _f.Host.RunFor(1);
        Assert.True(_f.Game.ui.starHelp!.GameObject.ActiveSelf);
    }
}
