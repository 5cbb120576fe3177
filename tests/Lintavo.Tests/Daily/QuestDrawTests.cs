/*
 * Checks how quests are drawn, restored, counted, completed and collected by a real quest manager
 * component in a headless scene. Each test gets a manager from the Manager helper, which feeds it
 * a table, level lines and a fixed random seed, and then drives it by drawing quests or reporting
 * words and cleared levels. An in-memory store stands behind the save facade for the length of a
 * test, and assertions read it directly to see what was saved. The current level and the manager
 * instance are static, so the setup sets them and the cleanup puts the level back.
 */
using Lintavo.Daily;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Hosting;
using Lintavo.Foundation;

namespace Lintavo.Tests.Daily;

/// <summary>The quest manager on a bare scene: the draw, the letters, the counting and the saved active set.</summary>
public sealed class QuestDrawTests : IDisposable
{
    /// <summary>
    /// The first line announces the row count; a row then holds id, kind, target, gold, cup points,
    /// word length and the level it must come after. Ids 0 to 5 cover the six kinds after level 40,
    /// while 6 and 7 repeat two of those kinds after levels 100 and 300, so both filters can be
    /// tested.
    /// </summary>
    private const string Table =
        "8\n0,ClearLevel,3,45,4,0,40\n1,CollectWord,4,50,5,0,40\n2,CollectExtraWord,2,30,3,0,40\n3,WordLength,2,30,3,4,40\n" +
        "4,InCludeChar,6,25,2,0,40\n5,InCludeTwoChar,6,25,2,0,40\n6,ClearLevel,5,70,7,0,100\n7,CollectWord,40,90,9,0,300";

    private readonly MemoryPrefs _prefs = new();
    private readonly IDisposable _scope;
    private readonly HeadlessHost _host = new();

    public QuestDrawTests()
    {
        _scope = SaveManager.Use(_prefs);
        SaveManager.GameNowLevelIndex = 41;
    }

    public void Dispose()
    {
        // The level goes back to 0 while the memory store is still in use; the scope that ends
        // that use must come last.
        SaveManager.GameNowLevelIndex = 0;
        _scope.Dispose();
    }

    private Lintavo.Engine.Scene.Scene? _scene;

    /// <summary>
    /// Needs an earlier call to Manager, which makes the scene the row is placed in.
    /// </summary>
    private QuestItem Row() => _scene!.CreateObject("Row").AddComponent<QuestItem>();

    /// <summary>
    /// A second call within a test gives a new scene and a freshly parsed table over the same saved
    /// values, which is how a restart is imitated. The fixed seed keeps the draws repeatable, and
    /// the default 200 level lines give letter quests enough words to look through.
    /// </summary>
    private QuestManager Manager(string table = Table, string[]? levels = null, int seed = 7)
    {
        _scene = _host.NewScene();
        var qm = _scene.CreateObject("Q").AddComponent<QuestManager>();
        QuestManager.ins = qm;
        qm.tableSource = () => QuestTable.Parse(table);
        qm.levelLines = () => levels ?? Enumerable.Repeat("0,ASTRON", 200).ToArray();
        qm.random = new Random(seed);
        qm.questInfos = qm.tableSource!();
        return qm;
    }

    /// <summary>
    /// The level must be greater than the quest's own limit, so level 40 gets nothing from rows
    /// marked 40 and level 41 gets six. At 101 and 301 more rows qualify, yet the count stays six
    /// because their kinds are already active.
    /// </summary>
    [Theory]
    [InlineData(41, 6)]
    [InlineData(101, 6)]
    [InlineData(301, 6)]
    [InlineData(40, 0)]
    public void Drawing_until_nothing_qualifies_never_gives_a_kind_twice_nor_one_offered_later(int level, int expected)
    {
        SaveManager.GameNowLevelIndex = level;
        for (var seed = 0; seed < 30; seed++)
        {
            var qm = Manager(seed: seed);
            var drawn = new List<Quest>();
            while (qm.GetRandomQuest() is { } q)
                drawn.Add(q);
            Assert.Equal(expected, drawn.Count);
            Assert.Equal(drawn.Count, drawn.Select(q => q.smallType).Distinct().Count());
            Assert.All(drawn, q => Assert.True(q.afterLevel < level));
            // The saved set is the ids in draw order, each followed by a comma, and it is written
            // by the draw itself: no quest has been started on a row here.
            Assert.Equal(string.Concat(drawn.Select(q => q.id + ",")), _prefs.GetString("LastQuestID", ""));
        }
    }

    /// <summary>
    /// Quest 7 comes back at level 41 although it is only offered after level 300, so the level
    /// limit applies to the draw and not to a restored set. In the last case 1 is taken first,
    /// which shuts out 7 as another CollectWord quest.
    /// </summary>
    [Theory]
    [InlineData("3,7,", new[] { 3, 7 })]
    [InlineData("", new int[0])]
    // An id the table does not hold, a text that is no id and a second quest of an active kind are skipped.
    [InlineData("99,x,-1,1,7,0,", new[] { 1, 0 })]
    public void The_saved_active_set_restores_by_position(string saved, int[] expected)
    {
        _prefs.SetString("LastQuestID", saved);
        var qm = Manager();
        using var log = new LogCapture();
        qm.Read();
        Assert.Equal(expected, qm.nowQuest.Select(q => q.id).ToArray());
        // Only text that is no number is worth a warning; the unknown ids 99 and -1 and the
        // repeated kind are dropped silently.
        Assert.Equal(saved.Contains('x') ? 1 : 0, log.Warnings.Count);
    }

    // A huge saved value (400 KB of junk after the real set): its head is read, one line logged for all of it.
    [Fact]
    public void A_huge_saved_active_set_is_cut_and_logged_once()
    {
        _prefs.SetString("LastQuestID", "3,7," + string.Concat(Enumerable.Repeat("x,", 200_000)));
        var qm = Manager();
        using var log = new LogCapture();
        qm.Read();
        Assert.Equal([3, 7], qm.nowQuest.Select(q => q.id).ToArray());
        // Four characters of real ids and 200,000 times two of junk make 400,004, so the message
        // gives the length before the cut.
        Assert.Contains("400004 characters", Assert.Single(log.Warnings));
        Assert.True(qm.lastQuestId.Length <= QuestManager.MaxSavedLength);
    }

    /// <summary>
    /// The quest of length 4 counts TREE and STAR but neither TEA nor STARS. No case reports more
    /// than its target, so the counts show matching alone and not the stop at completion.
    /// </summary>
    [Theory]
    [InlineData(QuestSmallType.CollectWord, new[] { "A", "BB", "CCC" }, 3)]
    [InlineData(QuestSmallType.CollectExtraWord, new[] { "A", "BB" }, 2)]
    [InlineData(QuestSmallType.WordLength, new[] { "TREE", "TEA", "STAR", "STARS" }, 2)]
    [InlineData(QuestSmallType.ClearLevel, new string[0], 2)]
    public void Each_kind_counts_the_reports_it_is_for(QuestSmallType kind, string[] words, int expected)
    {
        var qm = Manager();
        var quest = qm.questInfos.Values.First(q => q.smallType == kind);
        qm.nowQuest.Add(quest);
        // Starting the quest is what makes it listen for reports, and with null it does so without
        // a row on screen.
        Assert.True(quest.InitQuestItem(qm, null));
        foreach (var w in words)
            qm.CheckQuest(kind == QuestSmallType.CollectExtraWord ? QuestManager.ExtraWord : QuestManager.TrueWord, w);
        if (kind == QuestSmallType.ClearLevel)
        {
            qm.CheckQuest(QuestSmallType.ClearLevel);
            qm.CheckQuest(QuestSmallType.ClearLevel);
        }
        Assert.Equal(expected, quest.curNum);
        // The fallback of -1 tells a count that was never saved from one saved as 0.
        Assert.Equal(expected, _prefs.GetInt(quest.Key("_curNum"), -1));
    }

    [Fact]
    public void A_bonus_word_counts_for_both_word_quests_and_a_two_letter_quest_counts_a_word_once()
    {
        var qm = Manager();
        var words = qm.questInfos[1];
        var extra = qm.questInfos[2];
        var two = qm.questInfos[5];
        // The two letters are saved before the quest starts, so it takes these instead of choosing
        // its own and the words below have a known outcome.
        _prefs.SetString(two.Key("_includeCharA"), "A");
        _prefs.SetString(two.Key("_includeCharB"), "S");
        foreach (var q in new[] { words, extra, two })
        {
            qm.nowQuest.Add(q);
            Assert.True(q.InitQuestItem(qm, null));
        }
        // SEA holds both A and S and still adds one to the two-letter quest. TOE holds neither and
        // is reported as an ordinary word, so it moves only the CollectWord quest.
        qm.CheckQuest(QuestManager.ExtraWord, "SEA");
        Assert.Equal((1, 1, 1), (words.curNum, extra.curNum, two.curNum));
        qm.CheckQuest(QuestManager.TrueWord, "TOE");
        Assert.Equal((2, 1, 1), (words.curNum, extra.curNum, two.curNum));
    }

    [Fact]
    public void A_quest_completes_once_at_its_target_and_a_restored_complete_quest_sends_nothing_again()
    {
        var qm = Manager();
        var q = qm.questInfos[2];
        qm.nowQuest.Add(q);
        q.InitQuestItem(qm, null);
        qm.CheckQuest(QuestManager.ExtraWord, "ONE");
        qm.CheckQuest(QuestManager.ExtraWord, "TWO");
        // The target is 2, so this third report must find nobody listening: the count stays at 2
        // and the callback list is empty.
        qm.CheckQuest(QuestManager.ExtraWord, "SIX");
        Assert.True(q.isComplete);
        Assert.Equal(2, q.curNum);
        Assert.Empty(qm.ExtraWordCallBack);
        Assert.True(_prefs.GetInt(q.Key("_hasSendEvent"), 0) == 1);

        // The new manager parses the table afresh, so the completed state can come only from the
        // saved values. The restored quest must not start listening again.
        var again = Manager();
        var restored = again.questInfos[2];
        restored.InitQuestItem(again, null);
        Assert.True(restored.isComplete);
        Assert.Empty(again.ExtraWordCallBack);
    }

    /// <summary>
    /// The list has three lines. Level 0 finds the letter S in them, levels 3 and 500 have too
    /// little of the list left, and XYZ never holds the letter. Target 6 passes even with XYZ.
    /// </summary>
    [Theory]
    // A target below 7 asks nothing of the levels; level index 0 and the last level never read outside the list.
    [InlineData(6, 1, "0,XYZ", true)]
    [InlineData(21, 0, "0,ASTRON", true)]
    [InlineData(21, 3, "0,ASTRON", false)]
    [InlineData(21, 500, "0,ASTRON", false)]
    [InlineData(21, 1, "0,XYZ", false)]
    public void The_letter_test_reads_only_levels_of_the_list(int target, int level, string line, bool accepted)
    {
        SaveManager.GameNowLevelIndex = level;
        var qm = Manager(levels: Enumerable.Repeat(line, 3).ToArray());
        Assert.Equal(accepted, qm.CheckChar(target, "S"));
    }

    /// <summary>
    /// The draw does not look at letters, so it hands out a quest that then fails to start. Both
    /// kinds in this table ask for 70 words that the levels cannot supply, so replacing one by the
    /// other must come to an end with false and not go on forever.
    /// </summary>
    [Fact]
    public void A_letter_quest_that_can_never_start_is_replaced_a_bounded_number_of_times()
    {
        const string lettersOnly = "2\n0,InCludeChar,70,25,2,0,40\n1,InCludeTwoChar,70,25,2,0,40";
        var qm = Manager(lettersOnly, levels: Enumerable.Repeat("0,XYZ", 200).ToArray());
        var row = Row();
        var first = qm.GetRandomQuest();
        Assert.NotNull(first);
        Assert.False(row.InitQuestItem(first));
        Assert.Empty(qm.nowQuest);
        // The fallback differs from the expected value, so this passes only if the emptied set was
        // really written.
        Assert.Equal("", _prefs.GetString("LastQuestID", "?"));
    }

    [Fact]
    public void Collecting_a_quest_frees_its_kind_and_it_starts_from_zero_when_drawn_again()
    {
        var qm = Manager();
        var row = Row();
        var q = qm.questInfos[0];
        qm.nowQuest.Add(q);
        // The row has to be started with the quest first, because RemoveQuest is given the row and
        // finds the quest through it.
        row.InitQuestItem(q);
        Assert.False(q.IsNew);
        qm.CheckQuest(QuestSmallType.ClearLevel);
        qm.RemoveQuest(row);
        Assert.Empty(qm.nowQuest);
        // The quest object stays in the table and is reused, so its count must be cleared both in
        // memory and in the store, or the next draw would begin with old progress.
        Assert.Equal((0, true), (q.curNum, q.IsNew));
        Assert.Equal(0, _prefs.GetInt(q.Key("_curNum"), -1));
    }
}
