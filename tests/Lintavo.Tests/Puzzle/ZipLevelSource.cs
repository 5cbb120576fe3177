using System.Globalization;
using System.IO.Compression;
using System.Text;
using Lintavo.Engine.Core;
using Lintavo.Services;

namespace Lintavo.Puzzle;

/// <summary>
/// Reads the level bundle file ("levels" in StreamingAssets) directly. The remote level-data kind picks the newer
/// level set (1, "NewLevel/") or the older one at the time of each read.
/// </summary>
public sealed class ZipLevelSource : ILevelTextSource, IDisposable
{
    public const string LevelRoot = "Assets/Datas/LevelData/";
    public const string NewLevelFolder = "NewLevel/";
    public const string HappinessPath = "Assets/Datas/LevelData/Happiness/reward_intervel_time.txt";

    private readonly ZipArchive? _zip;

    public ZipLevelSource(string bundlePath)
    {
        try
        {
            _zip = ZipFile.OpenRead(bundlePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            EngineLog.Error($"level bundle '{bundlePath}' cannot be opened: {e.Message}");
        }
    }

    public static string LevelFolder => LevelRoot + (GoogleManager.NLevel_Data_Kind == 1 ? NewLevelFolder : string.Empty);

    public string? LoadNGameLevelInfo() => Read(LevelFolder + "Info.txt");

    public string? LoadCurrentNLevel(int levelIndex) =>
        Read(string.Format(CultureInfo.InvariantCulture, "{0}Level{1}.txt", LevelFolder, levelIndex));

    public string? LoadHappyValueTxt() => Read(HappinessPath);

    public void Dispose() => _zip?.Dispose();

    private string? Read(string path)
    {
        var entry = _zip?.GetEntry(path);
        if (entry is null)
            return null;
        using var stream = entry.Open();
        using var reader = new StreamReader(stream, Encoding.UTF8);
        return reader.ReadToEnd();
    }
}
