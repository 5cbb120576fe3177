using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Lintavo.Content.Words;

/// <summary>
/// Fingerprints of the level texts the last shipped level bundle held, so that a save made on those levels can tell
/// which of its unfinished levels changed: the game drops the progress of exactly those. Kept per level set as
/// data/levels/previous-{new,old}.txt (first line the bundle version, then one fingerprint per level) and shipped
/// in the bundle beside each set's index. Before changing the levels, run the tool's "previous" target on the
/// bundle as committed, then regenerate and bump the bundle's version.
/// </summary>
public static class PreviousLevels
{
    public const string BundleFile = "Previous.txt";

    public static string DataFile(string dataDir, string folder) =>
        Path.Combine(dataDir, "levels", folder == LevelsBundle.NewFolder ? "previous-new.txt" : "previous-old.txt");

    public static string BundlePath(string folder) => folder + BundleFile;

    /// <summary>32-bit FNV-1a of the text's UTF-8 bytes with carriage returns left out, as eight hex digits.</summary>
    public static string Print(string levelText)
    {
        var hash = 2166136261u;
        foreach (var b in Encoding.UTF8.GetBytes(levelText.Replace("\r", "", StringComparison.Ordinal)))
            hash = (hash ^ b) * 16777619u;
        return hash.ToString("x8", CultureInfo.InvariantCulture);
    }

    /// <summary>Writes the data files from a built levels bundle (the one about to be replaced).</summary>
    public static void Extract(string bundleFile, string dataDir)
    {
        var entries = BundleText.Read(bundleFile);
        using var manifest = JsonDocument.Parse(entries["manifest.json"]);
        var version = manifest.RootElement.GetProperty("version").GetInt32();
        foreach (var folder in new[] { LevelsBundle.NewFolder, LevelsBundle.OldFolder })
        {
            var lines = new List<string> { version.ToString(CultureInfo.InvariantCulture) };
            for (var n = 1; n <= LevelPlan.LevelCount; n++)
                lines.Add(entries.TryGetValue(LevelsBundle.LevelPath(folder, n), out var text) ? Print(text) : "-");
            var file = DataFile(dataDir, folder);
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, LevelsBundle.Lines(lines), new UTF8Encoding(false));
        }
    }

    /// <summary>The committed fingerprints of one set, as shipped; null before any level set was replaced.</summary>
    public static string? Read(string dataDir, string folder)
    {
        var file = DataFile(dataDir, folder);
        return File.Exists(file) ? File.ReadAllText(file) : null;
    }
}
