using Lintavo.Engine.Scene;
using Lintavo.Foundation;

namespace Lintavo.Daily;

/// <summary>
/// Quests, as far as the puzzle feeds them. The quest table, counters and dialog come with the daily features;
/// until then reports are accepted and counted nowhere.
/// </summary>
public class QuestManager : Component
{
    public static QuestManager? ins;

    /// <summary>The kinds a found answer word counts for.</summary>
    public static readonly QuestSmallType[] TrueWord = [QuestSmallType.CollectWord];

    /// <summary>The kinds a found bonus word counts for.</summary>
    public static readonly QuestSmallType[] ExtraWord = [QuestSmallType.CollectWord, QuestSmallType.CollectExtraWord];

    public bool hasInit;

    protected override void OnCreate() => ins = this;

    protected override void OnDestroy()
    {
        if (ins == this)
            ins = null;
    }

    /// <summary>Sets the quests up once, after level 40.</summary>
    public void Init()
    {
        if (hasInit || SaveManager.GameNowLevelIndex <= 40)
            return;
        hasInit = true;
    }

    public void CheckQuest(QuestSmallType kind)
    {
    }

    public void CheckQuest(QuestSmallType[] types, string word)
    {
    }
}
