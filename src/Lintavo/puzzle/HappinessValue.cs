using System.Globalization;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Scene;
using Lintavo.Foundation;
using Lintavo.Online;

namespace Lintavo.Puzzle;

/// <summary>
/// The per-level happiness meter: found words and helps raise it, wrong and repeated words and passing seconds
/// lower it (never below 0). At 0 on the first 200 levels it asks for the hint line; low, for the free-hint video
/// offer. Only the level at the progress cursor keeps its score in storage.
/// </summary>
public partial class HappinessValue : Component
{
    public const string SaveKey = "HappinessValue";
    public const int NoSave = -1000;

    public int value;
    public int maxValue;
    public List<string> valueList = new();
    public int defaultValue = 150;
    public int nowLevel;
    public int trueWord = 20;
    public int extraWord = 5;
    public int useHint = 20;
    public int[] errorWord = [-5, -10, -15, -20, -25];
    public int repeadWord = -5;
    public int time = -1;
    public int hasTip;
    public int watchVideo;
    public int lineTips;
    public float noHaveHigh = 0.2f;
    public float hasHigh = 0.5f;

    /// <summary>The "{0}/{1}" text the meter shows; its label is wired by the game screen.</summary>
    public string valueText = string.Empty;

    /// <summary>Reads the happiness table from the level bundle once at start-up.</summary>
    public void InitList() => InitList(ABResManager.LoadHappyValueTxt()?.Text);

    /// <summary>Splits a happiness table (one maximum per line).</summary>
    public void InitList(string? table)
    {
        valueList.Clear();
        if (table is null)
        {
            Log.Error("happiness table is missing; every level uses the default maximum");
            return;
        }
        valueList.AddRange(table.Split('\n'));
    }

    /// <summary>Level start, with the level's global number minus 1.</summary>
    public void InitValue(int level)
    {
        nowLevel = level + 1;
        maxValue = defaultValue;
        if (level >= 0 && level < valueList.Count - 1)
        {
            if (int.TryParse(valueList[level].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var m) && m > 0)
                maxValue = m;
            else
                Log.Warning($"happiness table line {level} \"{valueList[level].Trim()}\" is no maximum; using {defaultValue}");
        }
        var frontier = SaveManager.GameNowLevelIndex;
        if (frontier == nowLevel)
        {
            var saved = SaveManager.GetInt(SaveKey, NoSave);
            value = Math.Max(saved == NoSave ? maxValue : saved, (int)(maxValue * 3L / 5));
        }
        else
        {
            value = maxValue;
        }
        Save();
        watchVideo = maxValue / 4;
        hasTip = frontier < 200 ? maxValue / 2 : maxValue;
        lineTips = maxValue;
        ShowText();
    }

    /// <summary>Reports an event; <paramref name="length"/> matters only for a wrong word.</summary>
    public void ChangeValue(ValueType valueType, int length)
    {
        // In long, held to the int range: a large table maximum must not wrap the score below zero.
        value = (int)Math.Clamp((long)value + Delta(valueType, length), 0, int.MaxValue);
        Save();
        ShowText();
        ApplyHelp(CheckHelp());
    }

    /// <summary>The change of one event. A wrong word of 8 letters or more costs what a 7-letter one does.</summary>
    public int Delta(ValueType valueType, int length) => valueType switch
    {
        ValueType.TrueWord => trueWord,
        ValueType.ErrorWord => length < 3 ? 0 : errorWord[Math.Min(length - 3, errorWord.Length - 1)],
        ValueType.RepeadWord => repeadWord,
        ValueType.ExtraWord => extraWord,
        ValueType.Time => time,
        ValueType.HasTip => hasTip,
        ValueType.WatchVideo => watchVideo,
        ValueType.UseHint => useHint,
        ValueType.LineTips => lineTips,
        _ => 0,
    };

    /// <summary>After the level at the cursor is finished: its score is cleared so the next level starts full.</summary>
    public void ResetSave(int level)
    {
        if (level != SaveManager.GameNowLevelIndex)
            return;
        value = NoSave;
        SaveManager.SetInt(SaveKey, value);
    }

    private void Save()
    {
        if (nowLevel == SaveManager.GameNowLevelIndex)
            SaveManager.SetInt(SaveKey, value);
    }

    private void ShowText() =>
        valueText = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", value, maxValue);
}
