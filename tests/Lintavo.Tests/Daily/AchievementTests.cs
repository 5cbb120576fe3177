/*
 * Checks that achievements and daily missions count only while the static ACHIEVEMENT switch is
 * true, that tiers pay their coins in order, that the notice box handles one notice at a time, and
 * that lifetime statistics follow quest reports. The constructor gives each test an in-memory
 * save, a headless scene, a small tier table and a box; Dispose turns the switch off and ends the
 * save scope. A test sets the switch, reports progress through CompleteAchieve or CompleteMission,
 * then reads the mission objects and the box. The switch and the save are static, so the class
 * joins the singleton collection and does not run beside its other tests.
 */
using Lintavo.Daily;
using Lintavo.Engine.Hosting;
using Lintavo.Foundation;
using Lintavo.Puzzle;
using Lintavo.Tests.Foundation;

namespace Lintavo.Tests.Daily;

/// <summary>Achievements and daily missions with the switch on (and off), and the completion notice.</summary>
[Collection(SingletonCollection.Name)]
public sealed class AchievementTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the in-memory save is in place before
    /// a component is created.
    /// </summary>
    private readonly IDisposable _scope = SaveManager.Use(new MemoryPrefs());
    private readonly HeadlessHost _host = new();
    private readonly TolvicAchievement _a;
    private readonly MissionBox _box;

    public AchievementTests()
    {
        var scene = _host.NewScene();
        _a = scene.CreateObject("A").AddComponent<TolvicAchievement>();
        _a.random = new Random(5);
        // One line per kind: the number of tiers, then a target and its coins for each. Kind 0 has
        // two tiers, 10 for 20 coins and 50 for 40; kind 1 has none; kind 2 pays 5 coins at 3.
        // InitAchieveData builds the achievements from it, so it is set first.
        _a.listAchieveExpData = AchieveTiers.Parse("2,10,20,50,40\n0\n1,3,5");
        _a.Init();
        _a.InitAchieveData();
        var bar = scene.CreateUIObject("Bar");
        _box = bar.AddComponent<MissionBox>();
        bar.RectTransform!.LocalPosition = new System.Numerics.Vector3(-1200, 0, 0);
        _box.Init();
    }

    public void Dispose()
    {
        TolvicAchievement.ACHIEVEMENT = false;
        _scope.Dispose();
    }

    [Fact]
    public void Switched_off_nothing_counts()
    {
        TolvicAchievement.ACHIEVEMENT = false;
        // Missions are drawn even with the switch off; only the counting stops.
        _a.UpdateDailyMission(true);
        var m = _a.listDailyMission[0];
        Assert.False(_a.CompleteMission(m.kind, 100, true));
        Assert.Equal(0, m.currentNumber);
        _a.CompleteAchieve(0, 100, true);
        Assert.Equal((0, false), (_a.listAchieveMission[0].totalCount, _a.listAchieveMission[0].blnComplete));
        Assert.False(_box.IsShowing());
    }

    [Theory]
    // Tiers of kind 0 are (10, 20) and (50, 40): a count past both tiers completes again right after a claim.
    [InlineData(0, 12, new[] { 20 }, 1, 50, false)]
    [InlineData(0, 60, new[] { 20, 40 }, 1, 50, true)]
    // Kind 1 has no tiers: a target never reached and no coins.
    [InlineData(1, 1000, new int[0], 0, int.MaxValue, false)]
    // Kind 2 has one tier: claiming it ends the achievement.
    [InlineData(2, 3, new[] { 5 }, 0, 3, true)]
    public void With_the_switch_on_achievements_complete_by_tier_and_pay_their_coins(int kind, int count, int[] paid, int level, int target, bool claimedOrComplete)
    {
        TolvicAchievement.ACHIEVEMENT = true;
        _a.CompleteAchieve(kind, count, true);
        var a = _a.listAchieveMission[kind];
        var coins = new List<int>();
        // Claims tier after tier. With a count of 60, the target of 10 pays 20 and the claim moves
        // on to 50; reporting 0 more compares the same 60 with the new target, which pays 40. The
        // last claim leaves blnClaim set, which ends the loop.
        while (a is { blnComplete: true, blnClaim: false })
        {
            // Read before the claim, because claiming can move the achievement on to the next
            // tier's coins.
            coins.Add(a.giveMoney);
            _a.OnAchieveClaim(kind);
            _a.CompleteAchieve(kind, 0, false);
        }
        Assert.Equal(paid, coins.ToArray());
        Assert.Equal((level, target), (a.level, a.targetCount));
        Assert.Equal(claimedOrComplete, a.blnClaim || (kind == 0 && a.blnComplete));
        Assert.Equal(count, a.totalCount);
        Assert.Equal(paid.Length > 0, _box.IsShowing());
    }

    [Fact]
    public void With_empty_candidate_lists_missions_never_need_a_length_or_letter()
    {
        TolvicAchievement.ACHIEVEMENT = true;
        // The generator runs on from draw to draw, so 200 rounds cover many different mission
        // sets.
        for (var day = 0; day < 200; day++)
        {
            _a.UpdateDailyMission(true);
            Assert.All(_a.listDailyMission, m => Assert.DoesNotContain(m.kind, new[] { 0, 1, 2, 3 }));
            Assert.All(_a.listDailyMission, m => Assert.InRange(m.targetNumber, MissionTexts.DailyTargets[m.kind].Min, MissionTexts.DailyTargets[m.kind].Max));
        }
    }

    [Fact]
    public void A_daily_mission_completes_at_its_target_and_pays_ten_coins_once_claimed()
    {
        TolvicAchievement.ACHIEVEMENT = true;
        _a.UpdateDailyMission(true);
        var m = _a.listDailyMission[0];
        // The draw could give another kind, so the kind is set by hand and SetMission is run again
        // before the target is read.
        m.kind = TolvicConst.DAILY_MISSION_OVERLEVEL;
        _a.SetMission(m);
        for (var i = 0; i < m.targetNumber; i++)
            Assert.True(_a.CompleteMission(TolvicConst.DAILY_MISSION_OVERLEVEL, 1, true));
        Assert.True(m.blnComplete);
        Assert.True(_a.CheckMenuButtonTipsShow());
        _a.OnDailyClaim(0);
        // The second claim must change nothing: the completed count stays at 1.
        _a.OnDailyClaim(0);
        Assert.Equal((true, 1), (m.blnClaim, _a.completeDailyCount));
        Assert.False(_a.CheckMenuButtonTipsShow());
    }

    [Fact]
    public void A_notice_asked_for_while_one_slides_is_dropped_and_a_delay_is_used_once()
    {
        _box.SetShowBox(TolvicConst.MISSION_BOX_ACHIEVE);
        Assert.True(_box.IsShowing());
        _box.SetShowBox(TolvicConst.MISSION_BOX_DAILY);
        Assert.Equal(TolvicConst.MISSION_BOX_ACHIEVE, _box.showKind);
        _host.RunFor(4.2);
        Assert.False(_box.IsShowing());
        // With a delay of 2.5 s the notice is still hidden after 2.4 s and out after 2.6 s. The
        // delay is back to 0 by then, so it does not hold up a later notice.
        _box.SetDelayTime(2.5f);
        _box.SetShowBox(TolvicConst.MISSION_BOX_DAILY);
        _host.RunFor(2.4);
        Assert.False(_box.IsShowing());
        _host.RunFor(0.2);
        Assert.True(_box.IsShowing());
        Assert.Equal(0f, _box.delayTime);
    }

    [Fact]
    public void Lifetime_statistics_count_the_quests_reports_and_fill_only_what_was_never_kept()
    {
        var scene = _host.NewScene();
        var qm = scene.CreateObject("Q").AddComponent<QuestManager>();
        QuestManager.ins = qm;
        var stats = scene.CreateObject("S").AddComponent<AchievementData>();
        stats.levelLoader = _ => null;
        // No clear count was saved, so CheckData derives it from the level index, 12 - 1 = 11. The
        // saved word count of 40 is kept as it is.
        SaveManager.GameNowLevelIndex = 12;
        SaveManager.SetInt("Achievement_FindWordNum", 40);
        stats.CheckData();
        Assert.Equal((11, 40), (stats.clearLevelNums, stats.findWordNums));
        stats.Read();
        Assert.Equal((11, 40), (stats.clearLevelNums, stats.findWordNums));

        // The statistics hear quest reports only once they have subscribed. The extra word counts
        // both as a word and as an extra, so two words take 40 to 42 and extras go from 0 to 1.
        stats.AddCallBack();
        qm.CheckQuest(QuestManager.ExtraWord, "BONUS");
        qm.CheckQuest(QuestManager.TrueWord, "WORD");
        qm.CheckQuest(QuestSmallType.ClearLevel);
        Assert.Equal((12, 42, 1), (stats.clearLevelNums, stats.findWordNums, stats.findExtraNums));
        SaveManager.GameNowLevelIndex = 0;
    }
}
