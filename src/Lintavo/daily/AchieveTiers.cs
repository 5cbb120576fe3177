using Lintavo.Engine.Diagnostics;

namespace Lintavo.Daily;

/// <summary>
/// The achievement tier table: for each of the nine kinds a count n, then n pairs of target and coins. A count
/// larger than the numbers left reads the whole pairs there are; a table of fewer kinds leaves the rest without tiers.
/// </summary>
public static class AchieveTiers
{
    public const string AssetName = "Other/AchieveExpData";
    public const int Kinds = 9;
    public const int MaxTiers = 100;

    public static List<List<int>> Parse(string? text)
    {
        var lists = new List<List<int>>();
        var items = VZClass.Utils.Split(text);
        var at = 0;
        for (var kind = 0; kind < Kinds; kind++)
        {
            var tiers = new List<int>();
            lists.Add(tiers);
            if (at >= items.Length)
                continue;
            if (!VZClass.Utils.TryGetInt(items[at++].Trim(), out var n) || n < 0)
            {
                Log.Warning($"achievement tiers: kind {kind} has no count; no tiers");
                continue;
            }
            n = Math.Min(n, MaxTiers);
            for (var p = 0; p < n && at + 1 < items.Length; p++)
            {
                if (!VZClass.Utils.TryGetInt(items[at].Trim(), out var target) || !VZClass.Utils.TryGetInt(items[at + 1].Trim(), out var coins))
                {
                    Log.Warning($"achievement tiers: kind {kind} tier {p} does not read; its tiers end there");
                    break;
                }
                tiers.Add(target);
                tiers.Add(Math.Max(0, coins));
                at += 2;
            }
            if (tiers.Count / 2 < n)
                Log.Warning($"achievement tiers: kind {kind} announces {n} tiers, {tiers.Count / 2} read");
        }
        return lists;
    }

    public static List<List<int>> Load(Engine.Scene.Runtime runtime)
    {
        var path = VZClass.Utils.GetStreamingAssetsPath(runtime, AssetName + ".txt");
        try
        {
            return Parse(File.ReadAllText(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"achievement tiers '{path}' could not be read; no tiers", e);
            return Parse("");
        }
    }
}
