/*
 * Packs Challenge levels into one bundle, each level's formatted text stored under a path built
 * from its index, so level 0 goes to Assets/Datas/CGameLevels/level0.txt.
 */
using Lintavo.Engine.Assets;

namespace Lintavo.Content.Words;

/// <summary>The "cgamelevels" bundle: one text per Challenge level.</summary>
public static class ChallengeBundle
{
    public const string Name = "cgamelevels";
    public const int Version = 54;

    public static string LevelPath(int index) => $"Assets/Datas/CGameLevels/level{index}.txt";

    public static BundleWriter Build(IEnumerable<ChallengeLevel> levels)
    {
        var bundle = new BundleWriter(Name, Version);
        foreach (var level in levels)
            bundle.AddText(LevelPath(level.Index), level.Format());
        return bundle;
    }
}
