using Lintavo.Engine.Diagnostics;

namespace Lintavo.Daily;

/// <summary>
/// Reads the quest table: line 1 the count N, then N quest lines of seven fields (id, kind name, target, coins,
/// points, word length, after level). A line whose id is not its position, whose kind is unknown, whose numbers do
/// not read or whose target is not positive is logged and left out, so its position stays empty; a count larger
/// than the lines present reads the lines there are.
/// </summary>
public static class QuestTable
{
    public const string AssetName = "Other/QuestData";

    /// <summary>No table holds more quests than this; a larger count is taken as damage.</summary>
    public const int MaxQuests = 1000;

    public static Dictionary<int, Quest> Parse(string? text)
    {
        var table = new Dictionary<int, Quest>();
        if (string.IsNullOrEmpty(text))
        {
            Log.Error("quest table: empty; no quest is offered");
            return table;
        }
        var lines = text.Split('\n').Select(l => l.TrimEnd('\r')).Where(l => l.Trim().Length > 0).ToArray();
        if (lines.Length == 0 || !VZClass.Utils.TryGetInt(lines[0].Trim(), out var count) || count < 0)
        {
            Log.Error("quest table: the first line is not a quest count; no quest is offered");
            return table;
        }
        if (count > MaxQuests)
        {
            Log.Error($"quest table: count {count} is past {MaxQuests}; reading {MaxQuests}");
            count = MaxQuests;
        }
        if (lines.Length - 1 < count)
            Log.Warning($"quest table: {count} quests announced, {lines.Length - 1} lines present");
        for (var pos = 0; pos < count && pos + 1 < lines.Length; pos++)
        {
            var quest = Quest.TryRead(lines[pos + 1], out var why);
            if (quest == null)
                Log.Error($"quest table: line {pos + 2} left out: {why}");
            else if (quest.id != pos)
                Log.Error($"quest table: line {pos + 2} has id {quest.id}, expected {pos}; left out");
            else
                table[pos] = quest;
        }
        return table;
    }

    /// <summary>The table shipped in the streaming-assets folder; an empty one (logged) when it cannot be read.</summary>
    public static Dictionary<int, Quest> Load(Engine.Scene.Runtime runtime)
    {
        var path = VZClass.Utils.GetStreamingAssetsPath(runtime, AssetName + ".txt");
        try
        {
            return Parse(File.ReadAllText(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"quest table '{path}' could not be read; no quest is offered", e);
            return [];
        }
    }
}
