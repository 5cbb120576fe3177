using System.Text;
using Lintavo.Engine.Assets;

namespace Lintavo.Content.Words;

/// <summary>The "levels" bundle: both level sets with their index, the happiness table and the bonus dictionary.</summary>
public static class LevelsBundle
{
    public const string Name = "levels";
    public const int Version = 5;
    public const string Root = "Assets/Datas/LevelData/";
    public const string NewFolder = Root + "NewLevel/";
    public const string OldFolder = Root;
    public const string HappinessPath = Root + "Happiness/reward_intervel_time.txt";
    public const string DictionaryPath = Root + "ExtarWordDIc/dictionary.txt";

    public static string LevelPath(string folder, int number) => $"{folder}Level{number}.txt";

    public static string InfoPath(string folder) => folder + "Info.txt";

    public static BundleWriter Build(IReadOnlyList<MainLevel> newSet, IReadOnlyList<MainLevel> oldSet, IEnumerable<string> dictionary,
        Func<string, string?>? previous = null)
    {
        var bundle = new BundleWriter(Name, Version);
        AddSet(bundle, NewFolder, newSet, previous?.Invoke(NewFolder));
        AddSet(bundle, OldFolder, oldSet, previous?.Invoke(OldFolder));
        bundle.AddText(HappinessPath, Happiness(newSet));
        bundle.AddText(DictionaryPath, Lines(dictionary));
        return bundle;
    }

    private static void AddSet(BundleWriter bundle, string folder, IReadOnlyList<MainLevel> levels, string? previous)
    {
        foreach (var level in levels)
            bundle.AddText(LevelPath(folder, level.Number), LevelText.Format(level));
        bundle.AddText(InfoPath(folder), Lines(levels.Select(LevelText.IndexLine)));
        if (previous != null)
            bundle.AddText(PreviousLevels.BundlePath(folder), previous);
    }

    /// <summary>
    /// The meter's maximum per level: it drains a point a second and each answer pays 20, so a level with more
    /// answers gets more patience before help is offered.
    /// </summary>
    public static int HappinessMax(MainLevel level) => Math.Clamp(60 + 15 * level.Words.Count, 90, 300);

    private static string Happiness(IReadOnlyList<MainLevel> levels) => Lines(levels.Select(l => HappinessMax(l).ToString(System.Globalization.CultureInfo.InvariantCulture)));

    /// <summary>Items joined by line feeds, the file ending in one.</summary>
    public static string Lines(IEnumerable<string> items)
    {
        var sb = new StringBuilder();
        foreach (var item in items)
            sb.Append(item).Append('\n');
        return sb.ToString();
    }
}
