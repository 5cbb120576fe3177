using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Scene;
using Lintavo.Foundation;
using Lintavo.Puzzle;

namespace Lintavo.Daily;

/// <summary>
/// Quests: the table, the active set (at most one quest per kind, saved as "LastQuestID"), the draw, the letters of
/// letter quests and the counting of the puzzle's reports. Set up once the player is past level 40.
/// </summary>
public class QuestManager : Component
{
    public delegate void QuestCallBack();
    public delegate void CollectLetterCallBack(string word);

    public const int startLevel = 41;

    /// <summary>Draws of a replacement for a letter quest that cannot start, before the row is left waiting.</summary>
    public const int MaxReloads = 12;

    public static QuestManager? ins;

    /// <summary>The kinds a found answer word counts for.</summary>
    public static readonly QuestSmallType[] TrueWord = [QuestSmallType.CollectWord];

    /// <summary>The kinds a found bonus word counts for.</summary>
    public static readonly QuestSmallType[] ExtraWord = [QuestSmallType.CollectWord, QuestSmallType.CollectExtraWord];

    public UIQuest? uiQuest;
    public QuestTips? questTips;
    public QuestButton? questButton;

    public Dictionary<int, Quest> questInfos = [];

    /// <summary>The active quests, in the order they became active.</summary>
    public readonly List<Quest> nowQuest = [];

    public readonly List<QuestCallBack> CearLevelCallBack = [];
    public readonly List<QuestCallBack> CollectCallBack = [];
    public readonly List<QuestCallBack> ExtraWordCallBack = [];
    public readonly List<CollectLetterCallBack> MustLengthCallBack = [];
    public readonly List<CollectLetterCallBack> InCludeCharCallBack = [];
    public readonly List<CollectLetterCallBack> InCludeCharTwoCallBack = [];

    public bool hasInit;
    public bool hasQuestDailyGift;
    public bool canResetNextDailyGift;
    public int collectNum;
    public string lastQuestId = "";
    public int[] arrId = Enumerable.Range(0, 19).ToArray();
    public string[] includeChar = ["A", "I", "L", "N", "O", "R", "S", "T"];
    public int checkLevelNum = 10;
    public int hasnum = 2;

    /// <summary>Where the table comes from; tests give their own.</summary>
    public Func<Dictionary<int, Quest>>? tableSource;

    /// <summary>The level index lines (special flag, wheel letters), for the letter test.</summary>
    public Func<string[]> levelLines = () => LevelDataManager.ins?.LevelInfos ?? [];

    public Random? random;

    private Random Rng => random ?? VZClass.Utils.random;

    protected override void OnCreate() => ins = this;

    private Shop.TimeManager? _clock;

    // The one-second clock's tick runs the quest timers.
    protected override void OnStart()
    {
        _clock = Shop.TimeManager.ins;
        if (_clock != null)
            _clock.onQuestTick += TickQuests;
        else
            Log.Error("quests: no one-second clock in the scene; no quest timer runs");
    }

    public void TickQuests() => QuestTimers.FixQuestTime(this, QuestTimers.InGame());

    protected override void OnDestroy()
    {
        if (_clock != null)
            _clock.onQuestTick -= TickQuests;
        if (ins == this)
            ins = null;
    }

    /// <summary>Sets the quests up once the player is past level 40; later calls do nothing.</summary>
    public void Init()
    {
        if (hasInit || SaveManager.GameNowLevelIndex < startLevel)
            return;
        ReadCollectNum();
        questInfos = tableSource?.Invoke() ?? QuestTable.Load(Runtime);
        Read();
        uiQuest?.Init();
        canResetNextDailyGift = QuestTimers.CheckLastDailyListTime();
        hasInit = true;
        if (questButton != null)
            questButton.IsLock = false;
        Log.Info($"quests set up: {questInfos.Count} in the table, {nowQuest.Count} active");
    }

    public void CheckQuest(QuestSmallType[]? types, string? word)
    {
        if (types != null)
        {
            foreach (var t in types)
                CheckQuest(t);
        }
        if (!string.IsNullOrEmpty(word))
            CheckQuest(word);
    }

    public void CheckQuest(QuestSmallType type)
    {
        var list = type switch
        {
            QuestSmallType.ClearLevel => CearLevelCallBack,
            QuestSmallType.CollectWord => CollectCallBack,
            QuestSmallType.CollectExtraWord => ExtraWordCallBack,
            _ => null,
        };
        if (list == null)
            return;
        // A quest that completes leaves its list while it is being called.
        foreach (var cb in list.ToArray())
            cb();
    }

    public void CheckQuest(string word)
    {
        foreach (var list in new[] { InCludeCharTwoCallBack, InCludeCharCallBack, MustLengthCallBack })
        {
            foreach (var cb in list.ToArray())
                cb(word);
        }
    }

    /// <summary>Hooks a quest's counting to the listeners of its kind, or unhooks it.</summary>
    internal void Hook(Quest q, bool on)
    {
        switch (q.smallType)
        {
            case QuestSmallType.ClearLevel: Toggle(CearLevelCallBack, q.UpdateCurNum, on); break;
            case QuestSmallType.CollectWord: Toggle(CollectCallBack, q.UpdateCurNum, on); break;
            case QuestSmallType.CollectExtraWord: Toggle(ExtraWordCallBack, q.UpdateCurNum, on); break;
            case QuestSmallType.WordLength: Toggle(MustLengthCallBack, q.UpdateCurNum, on); break;
            case QuestSmallType.InCludeChar: Toggle(InCludeCharCallBack, q.UpdateCurNum, on); break;
            case QuestSmallType.InCludeTwoChar: Toggle(InCludeCharTwoCallBack, q.UpdateCurNum, on); break;
        }
    }

    private static void Toggle<T>(List<T> list, T cb, bool on) where T : Delegate
    {
        list.Remove(cb);
        if (on)
            list.Add(cb);
    }

    public Quest? GetQuest(int id) => questInfos.GetValueOrDefault(id);

    public Quest? ActiveOf(QuestSmallType kind) => nowQuest.Find(q => q.smallType == kind);

    /// <summary>Draws a quest and makes it active; none (logged) when no table position qualifies.</summary>
    public Quest? GetRandomQuest()
    {
        var id = GetRandomId();
        if (id < 0 || GetQuest(id) is not { } q)
            return null;
        nowQuest.Add(q);
        Save();
        return q;
    }

    /// <summary>
    /// The first position, in a fresh shuffle of <see cref="arrId"/>, whose quest exists, whose kind has no active
    /// quest and which is offered at the player's level; -1 when none does, so a kind is never active twice.
    /// </summary>
    public int GetRandomId()
    {
        arrId = VZClass.Utils.ChangeArr(arrId, Rng);
        var level = SaveManager.GameNowLevelIndex;
        foreach (var id in arrId)
        {
            if (GetQuest(id) is { } q && ActiveOf(q.smallType) == null && q.afterLevel < level)
                return id;
        }
        Log.Warning($"quest draw: no quest qualifies at level {level} with {nowQuest.Count} active; none drawn");
        return -1;
    }

    /// <summary>Replaces an active quest that could not start; the old kind leaves the active set.</summary>
    public Quest? ReloadQuest(Quest beforeQuest)
    {
        var q = GetRandomQuest();
        nowQuest.Remove(beforeQuest);
        Save();
        return q;
    }

    /// <summary>After a collect: the row's quest starts over next time it is drawn and its kind is free again.</summary>
    public void RemoveQuest(QuestItem questItem)
    {
        if (questItem.quest is { } q)
        {
            q.ResetQuest();
            q.RemoveTypeCallBack();
            q.questItem = null;
            nowQuest.Remove(q);
            Save();
        }
        uiQuest?.RemoveQuest(questItem);
    }

    public void Save()
    {
        lastQuestId = string.Concat(nowQuest.Select(q => VZClass.Utils.ToText(q.id) + ","));
        SaveManager.SetString("LastQuestID", lastQuestId);
    }

    /// <summary>The longest saved active set read: one quest per kind takes a few dozen characters.</summary>
    public const int MaxSavedLength = 256;

    /// <summary>Restores the active set; ids the table lacks and second quests of a kind are skipped, in one log line.</summary>
    public void Read()
    {
        nowQuest.Clear();
        var saved = SaveManager.GetString("LastQuestID", "");
        var cut = saved.Length > MaxSavedLength ? $"{saved.Length} characters, only the first {MaxSavedLength} read; " : "";
        if (cut.Length > 0)
            saved = saved[..MaxSavedLength];
        lastQuestId = saved;
        var skipped = 0;
        var firstSkipped = "";
        foreach (var item in VZClass.Utils.Split(saved))
        {
            if (VZClass.Utils.TryGetInt(item.Trim(), out var id) && GetQuest(id) is { } q && ActiveOf(q.smallType) == null)
            {
                nowQuest.Add(q);
                continue;
            }
            if (skipped++ == 0)
                firstSkipped = item.Length > 24 ? item[..24] + "..." : item;
        }
        if (skipped > 0 || cut.Length > 0)
            Log.Warning($"LastQuestID: {cut}{skipped} item(s) skipped (no quest of the table, or of a kind already active), first '{firstSkipped}'");
    }

    public void ReadCollectNum() => collectNum = Math.Max(0, SaveManager.GetInt("RewardCollectNum", 0));

    public void SaveCollectNum() => SaveManager.SetInt("RewardCollectNum", collectNum);

    /// <summary>A new daily-gift list starts now.</summary>
    public void ResetQuestDailyGift()
    {
        uiQuest?.ResetDailyList();
        hasQuestDailyGift = true;
        canResetNextDailyGift = false;
    }

    /// <summary>Opens the quest dialog when something can be collected; false lets the caller go on at once.</summary>
    public bool CheckShowUIQuest(UIQuest.QuestUIEvent? aevent)
    {
        if (!hasInit || questButton is not { CanCollect: true } || uiQuest == null)
            return false;
        uiQuest.SetOpen(aevent);
        return true;
    }

    public bool GetRandomChar(int targetNum, out string a)
    {
        includeChar = VZClass.Utils.ChangeArr(includeChar, Rng);
        var found = includeChar.FirstOrDefault(c => CheckChar(targetNum, c));
        a = found ?? includeChar[Rng.Next(includeChar.Length)];
        Log.Info("GetOneChar::" + (found != null ? "True" : "False"));
        return found != null;
    }

    public bool GetRandomChar(int targetNum, out string a, out string b)
    {
        includeChar = VZClass.Utils.ChangeArr(includeChar, Rng);
        for (var i = 0; i + 1 < includeChar.Length; i += 2)
        {
            if (CheckChar(targetNum, includeChar[i]) || CheckChar(targetNum, includeChar[i + 1]))
            {
                a = includeChar[i];
                b = includeChar[i + 1];
                Log.Info("GetTwoChar::True");
                return true;
            }
        }
        a = includeChar[Rng.Next(includeChar.Length)];
        var first = a;
        var others = includeChar.Where(c => c != first).ToArray();
        b = others.Length > 0 ? others[Rng.Next(others.Length)] : a;
        Log.Info("GetTwoChar::False");
        return false;
    }

    /// <summary>
    /// Whether a letter quest of <paramref name="targetnum"/> words can be done soon: over the next targetnum / 3
    /// levels from the player's, at least targetnum / 7 hold the letter on their wheel. Levels past the last one are
    /// not read; a quest whose rounds find no level at all accepts only a target below 7.
    /// </summary>
    public bool CheckChar(int targetnum, string a)
    {
        checkLevelNum = Math.Max(0, targetnum / 3);
        hasnum = Math.Max(0, targetnum / 7);
        if (hasnum == 0)
            return true;
        var lines = levelLines();
        var start = Math.Max(0, SaveManager.GameNowLevelIndex - 1);
        var found = 0;
        for (var i = 0; i < checkLevelNum && found < hasnum; i++)
        {
            var pos = start + i;
            if (pos >= lines.Length)
                break;
            var f = VZClass.Utils.Split(lines[pos]);
            if (f.Length >= 2 && f[1].Contains(a, StringComparison.OrdinalIgnoreCase))
                found++;
        }
        return found >= hasnum;
    }

    public void TestRandomChar()
    {
    }
}
