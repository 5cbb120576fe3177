using System.Globalization;
using System.Text;
using Lintavo.Engine.Diagnostics;
using Lintavo.Foundation;

namespace Lintavo.Puzzle;

// A new level bundle may change what a level holds. An unfinished level's saved progress (found and bonus words,
// revealed letters, collected coin cells, the level-in-play pair) points into the level it was played on, so where that level changed it
// starts fresh; finished flags, stars, coins and the cursor stay as saved.
public partial class LevelDataManager
{
    /// <summary>The level bundle version the save was last played on.</summary>
    public const string LevelSetKey = "NLevelSetVersion";

    /// <summary>Saves from before <see cref="LevelSetKey"/> existed were all made on this version.</summary>
    public const int UnmarkedLevelSet = 4;

    /// <summary>The version this build plays; a test may set it.</summary>
    public int levelSetVersion = ABResManager.LevelBundleVersion;

    public void CheckLevelSetVersion()
    {
        var saved = SaveManager.GetInt(LevelSetKey, UnmarkedLevelSet);
        if (saved < levelSetVersion)
            DropChangedProgress(saved);
        if (saved != levelSetVersion)
            SaveManager.SetInt(LevelSetKey, levelSetVersion);
    }

    private void DropChangedProgress(int savedVersion)
    {
        var prints = PreviousPrints(savedVersion);
        var dropped = 0;
        // The level in play also keeps its found words in a global pair.
        var playingId = SaveManager.GetInt(TolvicGame.LevelIdKey, -1);
        var playingWords = SaveManager.GetInt(TolvicGame.LevelWritedKey, 0);
        foreach (var level in themeList.SelectMany(t => t.arrPack).SelectMany(p => p.arrLevel))
        {
            var key = LevelSaveString.Key(level.id);
            var s = LevelSaveString.Parse(SaveManager.GetString(key, LevelSaveString.Default), LevelData.Layout);
            var extras = StringArrayPrefs.GetStringArray(key + "_ExtraWord");
            var inPlay = level.id == playingId && playingWords != 0;
            if (s.isOver != 0 || (!HasProgress(s) && extras.Length == 0 && !inPlay))
                continue;
            var text = levelSource?.LoadCurrentNLevel(level.LevelNum);
            var n = level.LevelNum;
            if (prints != null && n < prints.Length && text != null && prints[n] == Print(text))
                continue;
            s.currentErrorCount = s.wordGoldsAdd = s.wordExtraAdd = s.wordIsWrited = s.nowAddPoints = 0;
            s.tips = "0";
            SaveManager.SetString(key, s.ToString());
            StringArrayPrefs.SetStringArray(key + "_ExtraWord", []);
            if (level.id == playingId)
                SaveManager.SetInt(TolvicGame.LevelWritedKey, 0);
            dropped++;
            Log.Info($"level {n} changed with the new level set; its unfinished progress starts fresh");
        }

        Log.Info($"level set {savedVersion} -> {levelSetVersion}: {dropped} unfinished level(s) started fresh");
    }

    /// <summary>Index n holds level n's fingerprint; null when the bundle ships none for the saved version.</summary>
    private string[]? PreviousPrints(int savedVersion)
    {
        var text = levelSource?.LoadPreviousLevelPrints();
        var lines = text?.Split('\n');
        if (lines == null || !int.TryParse(lines[0], NumberStyles.None, CultureInfo.InvariantCulture, out var version) || version != savedVersion)
        {
            Log.Warning($"no level fingerprints of level set {savedVersion}; every unfinished level in progress starts fresh");
            return null;
        }

        return lines;
    }

    private static bool HasProgress(LevelSaveString s) =>
        s.wordIsWrited != 0 || s.wordGoldsAdd != 0 || s.wordExtraAdd != 0 || s.currentErrorCount != 0 || s.nowAddPoints != 0
        || s.tips.Any(c => c is >= '1' and <= '9');

    /// <summary>32-bit FNV-1a of the text's UTF-8 bytes without carriage returns, as the content tool writes it.</summary>
    public static string Print(string levelText)
    {
        var hash = 2166136261u;
        foreach (var b in Encoding.UTF8.GetBytes(levelText.Replace("\r", "", StringComparison.Ordinal)))
            hash = (hash ^ b) * 16777619u;
        return hash.ToString("x8", CultureInfo.InvariantCulture);
    }
}
