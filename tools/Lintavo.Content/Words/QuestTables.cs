using System.Text;

namespace Lintavo.Content.Words;

/// <summary>
/// The quest table "Other/QuestData" (id, kind name, target, coins, points, word length, after level) and the
/// achievement tiers "Other/AchieveExpData". Quests open at level 41, so every kind has a quest offered from there.
/// </summary>
public static class QuestTables
{
    public const string QuestAsset = "Other/QuestData";
    public const string AchieveAsset = "Other/AchieveExpData";

    /// <summary>The draw only ever offers positions 0 to 18.</summary>
    public const int DrawnQuests = 19;

    public const int QuestsOpenAfter = 40;

    public static readonly string[] Kinds = ["ClearLevel", "CollectWord", "CollectExtraWord", "WordLength", "InCludeChar", "InCludeTwoChar"];

    public static List<QuestRow> Quests()
    {
        var rows = new (string Kind, int Target, int Length, int After)[]
        {
            ("ClearLevel", 3, 0, 40), ("CollectWord", 20, 0, 40), ("CollectExtraWord", 5, 0, 40),
            ("WordLength", 8, 4, 40), ("InCludeChar", 6, 0, 40), ("InCludeTwoChar", 6, 0, 40),
            ("ClearLevel", 5, 0, 40), ("CollectWord", 40, 0, 40), ("CollectExtraWord", 10, 0, 40),
            ("WordLength", 10, 3, 40), ("InCludeChar", 12, 0, 80), ("InCludeTwoChar", 15, 0, 80),
            ("ClearLevel", 10, 0, 100), ("CollectWord", 80, 0, 150), ("CollectExtraWord", 20, 0, 150),
            ("WordLength", 6, 5, 60), ("WordLength", 5, 6, 700), ("InCludeChar", 20, 0, 300),
            ("ClearLevel", 15, 0, 400),
            // Rows past the draw's reach stay in the table for a later version.
            ("CollectWord", 120, 0, 800), ("InCludeTwoChar", 25, 0, 800),
        };
        return rows.Select((r, i) => new QuestRow(i, r.Kind, r.Target, Reward(r.Kind, r.Target), Points(r.Kind, r.Target), r.Length, r.After)).ToList();
    }

    /// <summary>Coins roughly in line with the work: a level is worth about eight words.</summary>
    private static int Reward(string kind, int target) => kind switch
    {
        "ClearLevel" => target * 12,
        "CollectExtraWord" => target * 4,
        "WordLength" or "InCludeChar" or "InCludeTwoChar" => target * 3,
        _ => target * 2,
    } / 5 * 5 + 10;

    private static int Points(string kind, int target) => Math.Max(1, Reward(kind, target) / 10);

    public static string FormatQuests(IReadOnlyList<QuestRow> rows)
    {
        var sb = new StringBuilder().Append(rows.Count).Append('\n');
        foreach (var r in rows)
            sb.Append($"{r.Id},{r.Kind},{r.Target},{r.Coins},{r.Points},{r.Length},{r.AfterLevel}\n");
        return sb.ToString();
    }

    /// <summary>Reads the quest table, one row a line after the count; throws FormatException saying what is wrong.</summary>
    public static List<QuestRow> ParseQuests(string text)
    {
        var lines = new TableTokens(text, QuestAsset, ['\n']);
        var count = lines.Count();
        var rows = new List<QuestRow>(count);
        for (var i = 0; i < count; i++)
        {
            var f = new TableTokens(lines.Text(), $"{QuestAsset} row {i}", [',', '\t', '\r']);
            rows.Add(new QuestRow(f.Int(), f.Text(), f.Int(), f.Int(), f.Int(), f.Int(), f.Int()));
        }

        return rows;
    }

    /// <summary>Tiers per achievement kind 0-8 (levels, stars, perfect levels, hints, big hints, bonus words,
    /// answer words, lucky draws, swipes): absolute targets with the coins of each tier.</summary>
    public static List<List<(int Target, int Coins)>> Achievements()
    {
        List<(int, int)> Tiers(int[] targets, int firstCoins) => targets.Select((t, i) => (t, firstCoins * (i + 1))).ToList();
        return
        [
            Tiers([10, 50, 100, 250, 500, 1000, 2000, 3008], 20),
            Tiers([30, 150, 500, 1500, 4000, 10000, 20000], 20),
            Tiers([5, 25, 100, 300, 800, 2000], 20),
            Tiers([5, 20, 50, 150, 400, 1000], 10),
            Tiers([3, 10, 30, 100, 300], 15),
            Tiers([10, 50, 200, 500, 1500, 5000], 15),
            Tiers([50, 250, 1000, 3000, 8000, 20000], 20),
            Tiers([5, 20, 60, 150, 400], 10),
            Tiers([100, 500, 2000, 6000, 15000, 40000], 15),
        ];
    }

    public static string FormatAchievements(IReadOnlyList<List<(int Target, int Coins)>> kinds)
    {
        var sb = new StringBuilder();
        foreach (var tiers in kinds)
            sb.Append(tiers.Count).Append(',').AppendJoin(',', tiers.Select(t => $"{t.Target},{t.Coins}")).Append('\n');
        return sb.ToString();
    }

    /// <summary>Reads the achievement tiers (per kind: a count, then target and coins pairs); throws FormatException.</summary>
    public static List<List<(int Target, int Coins)>> ParseAchievements(string text)
    {
        var t = new TableTokens(text, AchieveAsset);
        var kinds = new List<List<(int, int)>>();
        while (!t.AtEnd)
        {
            var n = t.Count(2);
            var tiers = new List<(int, int)>(n);
            for (var i = 0; i < n; i++)
                tiers.Add((t.Int(), t.Int()));
            kinds.Add(tiers);
        }

        return kinds;
    }
}
