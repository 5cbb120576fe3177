using System.Collections;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Diagnostics;
using Lintavo.Foundation;
using Lintavo.Shop;

namespace Lintavo.Challenge;

/// <summary>
/// Where the Challenge levels come from: the level bundle, fetched once and kept for the app's life, each level's
/// text in it, and the cache of level titles the level list shows.
/// </summary>
public sealed class ChallengeLevelSource(CGameManager cg)
{
    public const string BundleName = "cgamelevels";

    /// <summary>The loaded level bundle; null until the first fetch succeeds.</summary>
    public AssetBundle? levelAssets;

    /// <summary>The titles of the levels, filled as they are asked for or loaded; empty entries are not known yet.</summary>
    public readonly string[] arrLevelTips = CreateTitleCache();

    private static string[] CreateTitleCache()
    {
        var titles = new string[ConstManager.Challenge_Level_Count];
        Array.Fill(titles, string.Empty);
        return titles;
    }

    public static string LevelAssetName(int level) => $"Assets/Datas/CGameLevels/level{level}.txt";

    public IEnumerator LoadLevelAssets()
    {
        if (levelAssets != null)
            yield break;
        var request = BundleLoad.Request(cg, BundleName, ConstManager.CGame_Level_Version);
        yield return request;
        if (request.Bundle == null)
        {
            Log.Error("Challenge level bundle: " + (request.Error ?? "could not be read"));
            yield break;
        }
        levelAssets = request.Bundle;
    }

    /// <summary>The text of a level from the bundle; empty (logged) when it is missing.</summary>
    public string LevelText(int level)
    {
        var asset = levelAssets?.LoadText(LevelAssetName(level));
        if (asset == null)
        {
            Log.Error($"Challenge level {level} is missing from the level bundle");
            return string.Empty;
        }
        return asset.Text;
    }

    /// <summary>The title of a level for the list; empty while the level bundle is not loaded (nothing cached then).</summary>
    public string GetLevelTips(int levelId)
    {
        if (levelId < 0 || levelId >= arrLevelTips.Length)
            return string.Empty;
        if (arrLevelTips[levelId].Length > 0)
            return arrLevelTips[levelId];
        if (levelAssets == null)
            return string.Empty;
        var entries = VZClass.Utils.Split(LevelText(levelId));
        arrLevelTips[levelId] = entries.Length >= 2 ? entries[^2].Trim() : string.Empty;
        return arrLevelTips[levelId];
    }

    /// <summary>A loaded level's title, kept when its entry is not known yet.</summary>
    public void RememberTitle(int level, string title)
    {
        if (level >= 0 && level < arrLevelTips.Length && arrLevelTips[level].Length == 0)
            arrLevelTips[level] = title;
    }
}
