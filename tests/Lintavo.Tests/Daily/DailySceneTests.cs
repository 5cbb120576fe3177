/*
 * Plays the quest dialog, gift box, lucky wheel, login ladder, welcome-back gift and quest banner
 * on the real game scene, checking what opens, what stays shut and what is paid. Most tests begin
 * with Started; one builds its own fixture because its saved values must be there before the game
 * starts. Tests then set up a screen, act on it and move time on with RunFor, RunFrames or
 * RunUntil. Payments are checked against a balance read just before the action, so that read must
 * stay ahead of it. Managers are reached through static instances, hence the singleton collection.
 */
using Lintavo.Daily;
using Lintavo.Engine.Physics;
using Lintavo.Foundation;
using Lintavo.Puzzle;
using Lintavo.Tests.Foundation;
using Lintavo.Tests.Progression;
using Lintavo.Tests.Puzzle;
using Lintavo.UI;

namespace Lintavo.Tests.Daily;

/// <summary>The daily screens on the real game scene, with a test clock.</summary>
[Collection(SingletonCollection.Name)]
public sealed class DailySceneTests
{
    /// <summary>A returning player at the menu once its intro has ended; past level 40 with <paramref name="questsSetUp"/>.</summary>
    internal static GameSceneFixture Started(bool questsSetUp = false)
    {
        var f = new GameSceneFixture().Returning();
        // The level has to be saved before Start, because the start of the day decides by it
        // whether quests are set up.
        if (questsSetUp)
            f.AtLevel(60, 3, 0, 0);
        f.Start();
        // The menu's intro holds the input blocker and ends with the start of the day.
        f.RunUntil(() => !f.Game.ui.menu!.IntroPlaying && !Cuting.GetRaycast(), 900);
        return f;
    }

    [Fact]
    public void Quests_unlock_past_level_40_a_quest_arrives_counts_words_and_pays_from_its_row()
    {
        using var f = Started();
        var qm = QuestManager.ins!;
        // Level 40 is still locked. Init refuses there without harm to a later call, which
        // succeeds once the level is past 40.
        SaveManager.GameNowLevelIndex = 40;
        qm.Init();
        Assert.False(qm.hasInit);
        Assert.True(qm.questButton!.IsLock);

        SaveManager.GameNowLevelIndex = 45;
        qm.Init();
        Assert.True(qm.hasInit);
        Assert.False(qm.questButton.IsLock);
        var ui = qm.uiQuest!;
        // With no saved keys the first quest is due at once and the first gift list starts.
        Assert.NotNull(ui.questWaitNext);
        Assert.Equal(QuestState.CanCollect, ui.dailyItems[0].State);
        f.Host.RunFor(1.2);
        var row = Assert.Single(ui.questIsDoing);
        Assert.NotNull(ui.questWaitNext);
        Assert.Single(qm.nowQuest);
        // The next tick counts the 16 hours to the next quest from its arrival.
        f.Host.RunFor(1);
        Assert.Single(ui.questIsDoing);
        // Sixteen hours are 57,600 seconds, so the range leaves about 100 seconds for time already
        // counted down.
        Assert.InRange(Lintavo.Shop.TimeManager.ins!.loadNextQuestTime, 57500, QuestTimers.defaultQuestLoadTime);

        // Complete it by reporting what its kind counts.
        var q = row.quest!;
        // The quest that arrives may be of any kind, so each report is shaped to count for it: a
        // length of 5 sends SSSSS, and a required letter A sends AX. At most tarNum reports are
        // needed.
        for (var i = 0; i < q.tarNum && !q.isComplete; i++)
        {
            if (q.smallType == QuestSmallType.ClearLevel)
                qm.CheckQuest(QuestSmallType.ClearLevel);
            else
                qm.CheckQuest(QuestManager.ExtraWord, q.smallType switch
                {
                    QuestSmallType.WordLength => new string('S', q.mustLength),
                    QuestSmallType.InCludeChar or QuestSmallType.InCludeTwoChar => q.includeCharA + "X",
                    _ => "WORD",
                });
        }
        Assert.True(q.isComplete);
        Assert.Equal(QuestState.CanCollect, row.State);
        Assert.True(qm.questButton.CanCollect);

        var gold = f.Game.playerGold;
        row.OnCollectClick();
        Assert.Equal(gold + q.rewardGold, f.Game.playerGold);
        // The new balance is already saved right after the tap, before the row leaves the dialog.
        Assert.Equal(f.Game.playerGold, f.Prefs.GetInt("GamePlayerGold", -1));
        f.Host.RunFor(2);
        Assert.Empty(ui.questIsDoing);
        Assert.Empty(qm.nowQuest);
        Assert.Equal(1, f.Prefs.GetInt("RewardCollectNum", 0));
        // The cup got the quest's points once the flying cups landed.
        Assert.Equal(q.rewardExe, f.Prefs.GetInt("CurEXE", -1));
    }

    /// <summary>The quest dialog opened for a player at level 45, with <paramref name="closed"/> as its close callback.</summary>
    private static UIQuest OpenQuests(GameSceneFixture f, UIQuest.QuestUIEvent? closed)
    {
        var qm = QuestManager.ins!;
        // The level comes first because Init does nothing at level 40 or below, and the dialog
        // would then have no quests set up.
        SaveManager.GameNowLevelIndex = 45;
        qm.Init();
        Assert.True(qm.CheckShowUIQuest(closed));
        f.Host.RunFor(1);
        return qm.uiQuest!;
    }

    [Fact]
    public void The_quest_dialog_opens_from_its_button_and_the_back_key_closes_it_running_its_callback()
    {
        using var f = Started();
        var closed = 0;
        var ui = OpenQuests(f, () => closed++);
        Assert.True(ui.GameObject.ActiveSelf);
        f.Back();
        f.Host.RunFor(1);
        Assert.False(ui.GameObject.ActiveSelf);
        // The count of exactly 1 shows that the callback runs on closing, not on opening, and does
        // not run twice.
        Assert.Equal(1, closed);
    }

    [Fact]
    public void Each_gift_slots_points_tag_lies_inside_its_slot()
    {
        using var f = Started();
        var ui = OpenQuests(f, null);
        // Slot and tag pictures keep a clear margin round their shapes, as a button on a card does.
        const float clearance = 4;
        foreach (var slot in ui.dailyItems)
        {
            var s = ScreenRects.World(slot.main!);
            // Shrinks the slot by the clearance on all four sides, so width and height lose it
            // twice: a slot 100 wide leaves 92 for the tag.
            var inner = new Lintavo.Engine.Core.RectF(s.X + clearance, s.Y + clearance, s.Width - 2 * clearance, s.Height - 2 * clearance);
            var tag = ScreenRects.World(slot.exeObj!.RectTransform!);
            Assert.True(ScreenRects.Inside(tag, inner), $"slot {slot.index}'s tag {tag} is not {clearance}px inside the slot {s}");
        }
    }

    [Fact]
    public void The_gift_box_opens_once_a_day_and_a_video_doubles_its_reward_once()
    {
        using var f = Started();
        // The fake stands in for the advert: it reports itself loaded and counts how often it is
        // shown, so no network is needed.
        var video = new FakeVideo { Ads = Lintavo.Online.MPubManager.ins! };
        video.IsLoaded = true;
        f.Game.ui.newShop!.rewardedVideo = video;
        // The shop publishes itself when first shown; the video road goes through it.
        Lintavo.Shop.UIShop.ins ??= f.Game.ui.newShop;
        var box = f.Game.ui.dailyUI!;
        box.random = new Random(1);
        Assert.True(box.SetOpen(1, null));
        f.Host.RunFor(1);
        box.OnClickBoxTwo();
        f.Host.RunFor(3);
        Assert.True(box.opened, "tapped");
        Assert.True(box.conText!.GameObject.ActiveSelf, "revealed");
        Assert.True(box.rewardBtn!.ActiveSelf);
        var single = box.rewardNum;
        box.OnClickWatchForDouble();
        Assert.Equal(1, video.Shown);
        // Called by hand, as the fake does not report the end of the video itself. This step, not
        // the showing, doubles the reward.
        box.AfterWatchReward();
        Assert.Equal(single * 2, box.rewardNum);
        var (gold, hints, discount) = (f.Game.playerGold, f.Prefs.GetInt("NormalHintCount", 0), TimeManagerSeconds());
        box.OnCollectClick();
        // A second tap must add nothing; the amount paid below is still twice the single reward,
        // not four times.
        box.OnCollectClick();
        // The reward kind depends on the draw, so only the balance belonging to that kind is
        // compared; the last arm measures added discount seconds.
        var paid = box.rewardType switch
        {
            GiftBoxReward.RewardType.Gold => f.Game.playerGold - gold,
            GiftBoxReward.RewardType.PropHint => f.Prefs.GetInt("NormalHintCount", 0) - hints,
            GiftBoxReward.RewardType.PropPick => f.Prefs.GetInt("NormalPickCount", 0),
            _ => TimeManagerSeconds() - discount,
        };
        Assert.Equal(single * 2, paid);
        f.Host.RunFor(1);
        Assert.False(box.GameObject.ActiveSelf);

        // The same day, from any opener but a quest gift slot, the box stays shut; the next day it opens.
        Assert.False(box.CanOpen());
        Assert.False(box.SetOpen(0, null));
        // The box and the wheel share one chance a day, so using the box shuts the wheel too. The
        // wheel test checks the other direction.
        Assert.False(f.Game.ui.turnTable!.CanOpen());
        // Date drops the time of day, so the clock lands at one minute past midnight: the limit
        // follows the calendar day, not 24 hours.
        f.Now = f.Now.Date.AddDays(1).AddMinutes(1);
        Assert.True(box.CanOpen());
    }

    /// <summary>
    /// Gives 0 while there is no TimeManager, so the reward can still be taken as a difference of
    /// two readings.
    /// </summary>
    private static int TimeManagerSeconds() => Lintavo.Shop.TimeManager.ins?.lastDiscountHintSeconds ?? 0;

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(7)]
    public void The_wheel_spins_on_the_physics_clock_credits_its_prize_and_rests_on_it(int seed)
    {
        using var f = Started();
        var wheel = f.Game.ui.turnTable!;
        wheel.random = new Random(seed);
        Assert.True(wheel.CanOpen());
        wheel.SetOpen(0, null);
        f.Host.RunFor(1);
        Assert.NotNull(wheel.pointer!.GetComponent<HingeJoint2D>());
        Assert.Equal(8, wheel.listItem.Count);
        var (gold, hints, picks) = (f.Game.playerGold, f.Prefs.GetInt("NormalHintCount", 0), f.Prefs.GetInt("NormalPickCount", 0));
        wheel.ClaimGold();
        var hinge = wheel.pointer.GetComponent<HingeJoint2D>()!;
        var swung = 0f;
        // The stop condition also samples the pointer, keeping the widest angle seen during the
        // spin, because the angle at rest would not show that it moved. The hinge is skipped once
        // destroyed.
        f.RunUntil(() =>
        {
            if (hinge is { IsDestroyed: false })
                swung = Math.Max(swung, Math.Abs(hinge.JointAngle));
            return wheel.stopStatus == 4;
        }, 1200);
        // The prize was credited at the draw, before the stop.
        var value = wheel.arrData[wheel.rewardIdx];
        // The wheel's table holds coins as positive numbers, -1 for one hint and -2 for one pick,
        // so just one of these checks applies to a prize.
        if (value > 0) Assert.Equal(gold + value, f.Game.playerGold);
        if (value == -1) Assert.Equal(hints + 1, f.Prefs.GetInt("NormalHintCount", 0));
        if (value == -2) Assert.Equal(picks + 1, f.Prefs.GetInt("NormalPickCount", 0));
        // First the spin's own angle must rest on the prize within 0.01, then the drawn wheel must
        // show that same angle; either could be off without the other.
        Assert.InRange(wheel.spin.OffsetFromPrize(), -0.01, 0.01);
        Assert.Equal((float)wheel.spin.angle, wheel.pillarParent!.LocalEulerAngles.Z, 2);
        Assert.True(swung > 5, $"the pointer swung {swung} degrees");
        Assert.False(f.Game.ui.dailyUI!.CanOpen());
        f.Host.RunFor(4);
        Assert.True(wheel.hideButton!.ActiveSelf || wheel.restartBtnRect!.GameObject.ActiveSelf);
        // Once the wheel has stopped and shown its result, the same call closes the dialog instead
        // of spinning again.
        wheel.ClaimGold();
        f.Host.RunFor(1);
        Assert.False(wheel.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_ladders_collect_flies_the_days_coins_from_its_cell_pays_once_and_closes_after_its_delay()
    {
        using var f = Started();
        var daily = f.Game.ui.daily!;
        // The streak is set before InitData, which builds the cells from it. Days count from 1 and
        // the arrays from 0, so day 3 is index 2 below.
        daily.streak.continueDay = 3;
        daily.InitData();
        daily.OpenLadder();
        f.Host.RunFor(1.5);
        var gold = f.Game.playerGold;
        Assert.True(daily.listItem[2].button!.Interactable, "today's cell takes the tap");
        daily.ClaimGold();
        daily.ClaimGold();
        // Two frames are too short for the coins to land, so this shows that the balance rises at
        // the tap, not on landing.
        f.Host.RunFrames(2);
        Assert.Equal(gold + DailyManager.arrData[2], f.Game.playerGold);
        var flying = FlyNumberManager.ins!.GetComponentsInChildren<FlyControl>().Where(c => c.GameObject.ActiveSelf && !c.Landed).ToList();
        // One icon flies per coin up to the cap: with a cap of 10, a 50-coin day would send 10
        // icons and still pay 50.
        Assert.Equal(Math.Min(DailyManager.arrData[2], TolvicGame.MaxFlyIcons), flying.Count);
        Assert.True(Cuting.GetRaycast(), "the blocker is up while the coins fly");
        // This and the two frames stay under the 0.8 s delay; the next 1.5 s go well past it.
        f.Host.RunFor(0.6);
        Assert.True(daily.dialogFrame!.GameObject.ActiveSelf, "still open before its 0.8 s");
        f.Host.RunFor(1.5);
        Assert.False(daily.dialogFrame.GameObject.ActiveSelf);
        daily.ClaimGold();
        Assert.Equal(gold + DailyManager.arrData[2], f.Game.playerGold);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_welcome_back_gift_is_paid_once_however_its_dialog_closes(bool byOk)
    {
        using var f = Started();
        var daily = f.Game.ui.daily!;
        // Eight days away is long enough for the gift. Saving and reading back makes the daily
        // screen take the date from the save, as it would on a new start.
        daily.streak.lastLoginTime = f.Now.AddDays(-8).Ticks;
        daily.Save();
        daily.Read();
        var gold = f.Game.playerGold;
        daily.UpdateContinue(0);
        f.Host.RunFor(1);
        Assert.Equal(18, daily.getGiftKind);
        // Both ways out must pay the same 200 coins, so closing the dialog does not lose the gift.
        if (byOk)
            Dialogs.ins!.OKDialog();
        else
            Dialogs.ins!.CloseDialog();
        f.Host.RunFor(2);
        Assert.Equal(gold + 200, f.Game.playerGold);
        // The long absence broke the streak, so counting starts again at day 1.
        Assert.Equal(1, daily.continueDay);
        // The same day again: nothing more.
        daily.UpdateContinue(0);
        f.Host.RunFor(1);
        Assert.Equal(gold + 200, f.Game.playerGold);
    }

    [Fact]
    public void The_start_of_the_day_opens_the_quest_dialog_first_then_the_welcome_back_gift()
    {
        // Started is not used here: it would run the start of the day before the level and the
        // last login were saved.
        using var f = new GameSceneFixture().Returning();
        f.Prefs.SetInt("GameNowLevelIndex", 45);
        // Ticks do not fit in 32 bits, so the login time is saved as text, written in the
        // invariant culture to read the same on any machine.
        f.Prefs.SetString("LastLoginTime", f.Now.AddDays(-9).Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture));
        f.Start();
        f.RunUntil(() => !f.Game.ui.menu!.IntroPlaying && !Cuting.GetRaycast(), 900);
        var ui = QuestManager.ins!.uiQuest!;
        // The new gift list's first slot can be collected, so the quest dialog opens before the login check.
        Assert.True(ui.GameObject.ActiveSelf);
        // At -1 no gift has been chosen yet: the login check waits until the quest dialog has
        // closed.
        Assert.Equal(-1, f.Game.ui.daily!.getGiftKind);
        f.Back();
        f.Host.RunFor(2);
        Assert.False(ui.GameObject.ActiveSelf);
        Assert.False(Cuting.GetRaycast());
        Assert.Equal(18, f.Game.ui.daily.getGiftKind);
        var gold = f.Game.playerGold;
        Dialogs.ins!.OKDialog();
        f.Host.RunFor(3);
        Assert.Equal(gold + 200, f.Game.playerGold);
        Assert.False(Cuting.GetRaycast());
    }

    [Theory]
    [InlineData(40, false)]
    [InlineData(45, true)]
    public void The_menus_quest_button_opens_the_dialog_once_quests_are_set_up(int level, bool opens)
    {
        using var f = Started();
        // At level 40 Init leaves quests locked, so the tap on the menu button must open nothing;
        // at 45 it opens the dialog.
        SaveManager.GameNowLevelIndex = level;
        QuestManager.ins!.Init();
        f.Game.ui.menu!.OnQuestClick();
        f.Host.RunFor(1);
        Assert.Equal(opens, QuestManager.ins.uiQuest!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_banner_shows_each_quest_that_counted_in_row_order_and_nothing_when_none_did()
    {
        using var f = Started();
        var qm = QuestManager.ins!;
        SaveManager.GameNowLevelIndex = 45;
        // Saved before Init, which loads them: quests 0 and 1 are active, and quest 1 already
        // stands at 5.
        f.Prefs.SetString("LastQuestID", "0,1,");
        f.Prefs.SetInt("Quest_1_curNum", 5);
        qm.Init();
        var tips = qm.questTips!;
        // Progress loaded from the save does not count as news, so no banner comes up.
        tips.ShowTips();
        Assert.Null(tips.showing);

        // The cleared level takes quest 0 from 0 to 1, and the two words take quest 1 from 5 to 7.
        // Both words share one banner, which runs from the value before the first to the value
        // after the last.
        qm.CheckQuest(QuestSmallType.ClearLevel);
        qm.CheckQuest(QuestManager.TrueWord, "WORD");
        qm.CheckQuest(QuestManager.TrueWord, "WORDS");
        tips.ShowTips();
        var first = tips.showing!;
        Assert.Equal(0, first.id);
        Assert.Equal((0f, 1f), (tips.preValue, tips.nowValue));
        // By 2.8 s the first banner has given way to the second without another ShowTips call; 3 s
        // later the queue is empty and the banner is back at its start position.
        f.Host.RunFor(2.8);
        Assert.Equal(1, tips.showing!.id);
        Assert.Equal((5f, 7f), (tips.preValue, tips.nowValue));
        f.Host.RunFor(3);
        Assert.Null(tips.showing);
        Assert.Equal(tips.startPos, tips.mainRect!.AnchoredPosition);
    }
}
