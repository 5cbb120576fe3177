using Lintavo.Daily;
using Lintavo.Engine.Scene;
using Lintavo.Foundation;
using Lintavo.Tests.Foundation;
using Lintavo.Tests.Progression;
using Lintavo.Tests.Puzzle;
using Lintavo.UI;

namespace Lintavo.Tests.Daily;

/// <summary>
/// The daily popups as shown, step by step, over the screen that opens them: every button inside its box, every
/// text inside its button or box and standing out from what is drawn under it, the screen below dimmed.
/// </summary>
[Collection(SingletonCollection.Name)]
public sealed class DailyLayoutTests
{
    // A returning player past level 40, so the quests are set up; the menu's start of the day has run.
    private static GameSceneFixture AtMenu()
    {
        var f = DailySceneTests.Started(questsSetUp: true);
        // The start of the day may open the quest dialog for its gift slot; it is looked at on its own below.
        if (QuestManager.ins?.uiQuest is { } quest && quest.GameObject.ActiveSelf)
        {
            quest.SetClose();
            f.Host.RunFor(1);
        }
        return f;
    }

    private static UIQuest OpenQuests(GameSceneFixture f)
    {
        var quest = QuestManager.ins!.uiQuest!;
        quest.SetOpen(null);
        f.Host.RunFor(1.5);
        return quest;
    }

    private static void AssertShows(GameSceneFixture f, Transform screen, string box, bool dimmed = true)
    {
        var problems = ScreenLayout.Check(f.Game.rootRect!.Transform, screen, (RectTransform)screen.Find(box)!, dimmed);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void The_quest_dialog_with_its_rows_and_gift_slots()
    {
        using var f = AtMenu();
        var quest = OpenQuests(f);
        Assert.Contains(quest.questItems, r => r.GameObject.ActiveSelf && r.questInfo!.Text.Contains("<color=#ffe400>"));
        AssertShows(f, quest.Transform, "Panel");
    }

    [Fact]
    public void The_gift_box_from_the_menu_before_and_after_a_box_opens()
    {
        using var f = AtMenu();
        var box = f.Game.ui.dailyUI!;
        box.random = new Random(2);
        Assert.True(box.SetOpen(1, null));
        f.Host.RunFor(1);
        AssertShows(f, box.Transform, "Panel");
        box.OnClickBoxTwo();
        f.Host.RunFor(3);
        Assert.True(box.conText!.GameObject.ActiveInHierarchy, "the reward is out");
        AssertShows(f, box.Transform, "Panel");
    }

    [Fact]
    public void The_gift_box_over_the_quest_dialog_keeps_its_own_dim_through_the_reward()
    {
        using var f = AtMenu();
        OpenQuests(f);
        var box = f.Game.ui.dailyUI!;
        box.random = new Random(4);
        box.OpenForSlot(null);
        f.Host.RunFor(1);
        box.OnClickBoxOne();
        f.Host.RunFor(3);
        Assert.True(box.conText!.GameObject.ActiveInHierarchy, "the reward is out");
        AssertShows(f, box.Transform, "Panel");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void The_lucky_wheel_at_rest_while_turning_and_on_its_result(int seed)
    {
        using var f = AtMenu();
        var wheel = f.Game.ui.turnTable!;
        wheel.random = new Random(seed);
        wheel.blnTestDaily = seed == 0;
        wheel.SetOpen(0, null);
        f.Host.RunFor(1);
        AssertShows(f, wheel.Transform, "Panel");
        Assert.True(wheel.titlePar!.IsPlaying, "the title sparkles once the wheel has opened");
        wheel.ClaimGold();
        f.Host.RunFor(0.5);
        // The spent spin button is darker, never see-through.
        var spin = wheel.btnClick!.GetComponent<Engine.UI.Image>()!;
        Assert.True(spin.Color.A * spin.TransitionTint.A > 0.99f, "SPIN is see-through while the wheel turns");
        AssertShows(f, wheel.Transform, "Panel");
        f.RunUntil(() => wheel.stopStatus == 4, 1200);
        f.Host.RunFor(4);
        Assert.True(wheel.hideButton!.ActiveSelf || wheel.restartBtnRect!.GameObject.ActiveSelf);
        AssertShows(f, wheel.Transform, "Panel");
        wheel.OnCloseDaily();
        f.Host.RunFor(1);
        Assert.Equal(0, wheel.titlePar.ParticleCount);
    }

    [Fact]
    public void The_after_level_banner_with_a_two_line_title()
    {
        using var f = DailySceneTests.Started();
        // Quest 5 of the shipped table counts words with either of two letters.
        SaveManager.GameNowLevelIndex = 45;
        f.Prefs.SetString("LastQuestID", "5,");
        f.Prefs.SetString("Quest_5_includeCharA", "A");
        f.Prefs.SetString("Quest_5_includeCharB", "E");
        var qm = QuestManager.ins!;
        qm.Init();
        var letters = qm.GetQuest(5)!;
        Assert.Equal(QuestSmallType.InCludeTwoChar, letters.smallType);
        qm.CheckQuest(QuestManager.TrueWord, "AREA");
        var tips = qm.questTips!;
        tips.ShowTips();
        f.Host.RunFor(1);
        Assert.Same(letters, tips.showing);
        Assert.Contains("\n", tips.tipsTitle!.Text);
        var banner = tips.mainRect!;
        AssertShows(f, tips.Transform, banner.Name, dimmed: false);
    }

    [Fact]
    public void The_login_ladder()
    {
        using var f = AtMenu();
        var daily = f.Game.ui.daily!;
        daily.InitData();
        daily.OpenLadder();
        f.Host.RunFor(1.5);
        AssertShows(f, daily.dialogFrame!.Transform, "Panel");
    }
}
