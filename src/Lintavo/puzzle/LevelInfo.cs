using System.Globalization;
using Lintavo.Engine.Diagnostics;
using Lintavo.Foundation;

namespace Lintavo.Puzzle;

/// <summary>
/// One loaded level: the parsed level text (wheel letters, grid, answer words with start cell and direction, coin
/// cells) and the player's progress on it, kept under keys built from the level id. Found words, collected coin
/// cells and each word's revealed letters are 32-bit sets with bit (index + 1), hence at most 31 of each.
/// </summary>
public sealed partial class LevelInfo
{
    public const int MaxItems = 31;

    /// <summary>The widest or tallest grid a level may have; the board lays out nothing near this size.</summary>
    public const int MaxGridSide = 64;

    public int id;
    public LevelData leveldata;
    public string baseChar = string.Empty;
    public int xSize;
    public int ySize;
    public readonly List<string> arrOrgWord = new();
    public readonly List<int> arrOrgWordx = new();
    public readonly List<int> arrOrgWordy = new();
    public readonly List<int> arrOrgDirction = new();
    public readonly List<int> arrGoldx = new();
    public readonly List<int> arrGoldy = new();
    public readonly List<int> arrCharTips = new();
    public int wordIsWrited;
    public int wordGoldsAdd;
    public int wordExtraAdd;
    public readonly List<string> arrExtraWord = new();
    public readonly List<string> extraWordList = new();
    public int findExtraCount;
    public readonly List<string> nowWritedXY = new();
    public int currentErrorCount;
    public int playUseTime;
    public int nowAddPoints;
    public int costCoins;
    public int watchVideoCount;

    /// <summary>Parses <paramref name="textAsset"/> and reads the saved progress. Throws <see cref="FormatException"/>
    /// on a text that does not describe a playable level; nothing is read or written then.</summary>
    public LevelInfo(string textAsset, LevelData levelData)
    {
        leveldata = levelData;
        id = levelData.id;
        InitLevelInfo(textAsset);
    }

    /// <summary>The level, or null with one error line when its text does not parse (saved progress untouched).</summary>
    public static LevelInfo? TryCreate(string? textAsset, LevelData levelData)
    {
        if (textAsset is null)
        {
            Log.Error($"level {levelData.LevelNum} (id {levelData.id}) has no text");
            return null;
        }
        try
        {
            return new LevelInfo(textAsset, levelData);
        }
        catch (FormatException e)
        {
            Log.Error($"level {levelData.LevelNum} (id {levelData.id}) does not parse: {e.Message}");
            return null;
        }
    }

    public void InitLevelInfo(string textAsset)
    {
        var f = textAsset.Split(',');
        var letters = Field(f, 1).Trim();
        if (letters.Length == 0 || !letters.All(char.IsAsciiLetter))
            throw new FormatException($"the wheel \"{(letters.Length > 24 ? letters[..24] + "..." : letters)}\" holds no letters or a non-letter");
        var cols = Number(f, 2);
        var rows = Number(f, 3);
        if (cols < 1 || cols > MaxGridSide || rows < 1 || rows > MaxGridSide)
            throw new FormatException($"a {cols}x{rows} grid (1..{MaxGridSide} a side)");
        var words = Number(f, 4);
        if (words < 0 || words > MaxItems)
            throw new FormatException($"{words} answer words (0..{MaxItems})");
        for (var w = 0; w < words; w++)
        {
            var at = 5 + 4 * w;
            var word = Field(f, at).Trim();
            int x = Number(f, at + 1), y = Number(f, at + 2), dir = Number(f, at + 3);
            if (word.Length == 0 || word.Length > MaxItems)
                throw new FormatException($"word {w} has {word.Length} letters");
            if (dir is not (0 or 1))
                throw new FormatException($"word {w} has direction {dir}");
            // In long: a start near the largest int must not wrap back into the grid.
            var endX = dir == 0 ? (long)x + word.Length - 1 : x;
            var endY = dir == 1 ? (long)y + word.Length - 1 : y;
            if (x < 0 || y < 0 || endX >= cols || endY >= rows)
                throw new FormatException($"word {w} \"{word}\" leaves the {cols}x{rows} grid");
            if (!OnWheel(word, letters))
                throw new FormatException($"word {w} \"{word}\" can't be spelled from the wheel \"{letters}\"");
            arrOrgWord.Add(word);
            arrOrgWordx.Add(x);
            arrOrgWordy.Add(y);
            arrOrgDirction.Add(dir);
        }
        var goldsAt = 5 + 4 * words;
        var golds = Number(f, goldsAt);
        if (golds < 0 || golds > MaxItems)
            throw new FormatException($"{golds} coin cells (0..{MaxItems})");
        for (var g = 0; g < golds; g++)
        {
            arrGoldx.Add(Number(f, goldsAt + 1 + 2 * g));
            arrGoldy.Add(Number(f, goldsAt + 2 + 2 * g));
        }
        CheckCrossings(cols, rows);
        baseChar = letters;
        xSize = cols;
        ySize = rows;
        leveldata.baseChar = letters;
        Read();
        findExtraCount = extraWordList.Count;
    }

    public void Read()
    {
        var key = LevelSaveString.Key(id);
        extraWordList.Clear();
        extraWordList.AddRange(StringArrayPrefs.GetStringArray(key + "_ExtraWord"));
        costCoins = SaveManager.GetInt(key + "_CostCoins", 0);
        watchVideoCount = SaveManager.GetInt(key + "_WatchVideoCount", 0);
        var layout = LevelData.LayoutOf(id);
        var s = LevelSaveString.Parse(SaveManager.GetString(key, LevelSaveString.Default), layout);
        currentErrorCount = s.currentErrorCount;
        wordGoldsAdd = s.wordGoldsAdd;
        wordExtraAdd = s.wordExtraAdd;
        wordIsWrited = s.wordIsWrited;
        playUseTime = s.playUseTime;
        nowAddPoints = s.nowAddPoints;
        LevelSaveString.ParseTips(s.tips, arrOrgWord.Count, arrCharTips);
        InitWriteWord();
        if (layout != LevelSaveString.CurrentLayout)
            Save();
    }

    public void Save()
    {
        var key = LevelSaveString.Key(id);
        StringArrayPrefs.SetStringArray(key + "_ExtraWord", extraWordList.ToArray());
        SaveManager.SetInt(key + "_CostCoins", costCoins);
        SaveManager.SetInt(key + "_WatchVideoCount", watchVideoCount);
        var s = new LevelSaveString
        {
            isLock = leveldata.isLock,
            isOver = leveldata.isOver,
            currentErrorCount = currentErrorCount,
            wordGoldsAdd = wordGoldsAdd,
            wordExtraAdd = wordExtraAdd,
            wordIsWrited = wordIsWrited,
            playUseTime = playUseTime,
            tips = LevelSaveString.FormatTips(arrCharTips),
            nowAddPoints = nowAddPoints,
        };
        LevelData.WriteSaveString(id, s);
    }

    // Every letter of the word, upper-cased, taken from the wheel's letters (each wheel letter once).
    private static bool OnWheel(string word, string wheel)
    {
        Span<int> counts = stackalloc int[128];
        foreach (var c in wheel)
        {
            var u = char.ToUpperInvariant(c);
            if (u < 128)
                counts[u]++;
        }

        foreach (var c in word)
        {
            var u = char.ToUpperInvariant(c);
            if (u >= 128 || --counts[u] < 0)
                return false;
        }

        return true;
    }

    // Words that share a cell must agree on its letter, and coin cells lie on the grid.
    private void CheckCrossings(int cols, int rows)
    {
        var grid = new char[cols * rows];
        for (var w = 0; w < arrOrgWord.Count; w++)
        {
            var word = arrOrgWord[w];
            for (var k = 0; k < word.Length; k++)
            {
                var x = arrOrgWordx[w] + (arrOrgDirction[w] == 0 ? k : 0);
                var y = arrOrgWordy[w] + (arrOrgDirction[w] == 1 ? k : 0);
                var letter = char.ToUpperInvariant(word[k]);
                ref var cell = ref grid[y * cols + x];
                if (cell != 0 && cell != letter)
                    throw new FormatException($"word {w} \"{word}\" puts {letter} on {x},{y}, which holds {cell}");
                cell = letter;
            }
        }

        for (var g = 0; g < arrGoldx.Count; g++)
        {
            if (arrGoldx[g] < 0 || arrGoldx[g] >= cols || arrGoldy[g] < 0 || arrGoldy[g] >= rows)
                throw new FormatException($"coin cell {g} at {arrGoldx[g]},{arrGoldy[g]} is off the {cols}x{rows} grid");
        }
    }

    private static string Field(string[] f, int index) =>
        index < f.Length ? f[index] : throw new FormatException($"field {index} missing ({f.Length} fields)");

    private static int Number(string[] f, int index)
    {
        var text = Field(f, index);
        return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v)
            ? v
            : throw new FormatException($"field {index} \"{text.Trim()}\" is not a number");
    }
}
