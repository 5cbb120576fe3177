/*
 * Gives the benchmarks the path of the level bundle and the dictionary text inside it. A folder
 * qualifies only if it holds a levels file, and the search runs again on each call.
 */
using Lintavo.Engine.Assets;

namespace Lintavo.Bench;

/// <summary>Finds the shipped streaming-assets folder: beside the benchmark, or in the source tree above it.</summary>
internal static class FoundationContent
{
    public static string Folder()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "StreamingAssets");
        if (File.Exists(Path.Combine(beside, "levels")))
            return beside;
        // Climbs from the output folder to the drive root, trying the source-tree location at each
        // level.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "src", "Lintavo", "StreamingAssets");
            if (File.Exists(Path.Combine(candidate, "levels")))
                return candidate;
        }
        throw new DirectoryNotFoundException("no StreamingAssets with a levels bundle found");
    }

    public static string LevelsPath => Path.Combine(Folder(), "levels");

    public static string DictionaryText()
    {
        // A null bundle becomes an exception here, so setup stops with a clear message.
        var bundle = AssetBundle.LoadFromFile(LevelsPath) ?? throw new InvalidDataException("levels bundle unreadable");
        return bundle.LoadText("Assets/Datas/LevelData/ExtarWordDIc/dictionary.txt")!.Text;
    }
}
