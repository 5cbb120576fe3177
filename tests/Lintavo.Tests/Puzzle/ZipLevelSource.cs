/*
 * Serves level texts to tests from the bundle zip, held in memory. The first use of Content runs
 * the private constructor, which reads each .txt entry into a dictionary keyed by its full name.
 * The Load methods then take or build a name from ABResManager's constants and look it up,
 * returning null when there is no such entry.
 */
using System.Globalization;
using System.IO.Compression;
using System.Text;
using Lintavo.Foundation;
using Lintavo.Puzzle;

namespace Lintavo.Tests.Puzzle;

/// <summary>Reads the shipped level bundle straight from its zip, so tests can check the catalogue against the real content.</summary>
public sealed class ZipLevelSource : ILevelTextSource
{
    public static readonly string BundlePath = Path.Combine(AppContext.BaseDirectory, "StreamingAssets", "levels");

    /// <summary>
    /// Lazy keeps the one instance, and also an exception from the constructor, so a missing bundle
    /// fails again on later uses without a retry.
    /// </summary>
    private static readonly Lazy<ZipLevelSource> Shared = new(() => new ZipLevelSource(BundlePath));

    /// <summary>
    /// Ordinal comparison means that names must match the zip's entries in exact case.
    /// </summary>
    private readonly Dictionary<string, string> _texts = new(StringComparer.Ordinal);

    private ZipLevelSource(string path)
    {
        using var zip = ZipFile.OpenRead(path);
        foreach (var entry in zip.Entries)
        {
            if (!entry.FullName.EndsWith(".txt", StringComparison.Ordinal))
                continue;
            using var reader = new StreamReader(entry.Open(), Encoding.UTF8);
            _texts[entry.FullName] = reader.ReadToEnd();
        }
    }

    /// <summary>The shipped content, read once per test run.</summary>
    public static ZipLevelSource Content => Shared.Value;

    public string? LoadNGameLevelInfo() => Get(ABResManager.LevelDataPath + ABResManager.NewLevelFolder + "Info.txt");

    public string? LoadCurrentNLevel(int levelIndex) =>
        Get(string.Format(CultureInfo.InvariantCulture, "{0}{1}Level{2}.txt", ABResManager.LevelDataPath, ABResManager.NewLevelFolder, levelIndex));

    public string? LoadHappyValueTxt() => Get(ABResManager.HappinessAsset);

    public string? LoadPreviousLevelPrints() => Get(ABResManager.LevelDataPath + ABResManager.NewLevelFolder + "Previous.txt");

    private string? Get(string name) => _texts.GetValueOrDefault(name);
}
