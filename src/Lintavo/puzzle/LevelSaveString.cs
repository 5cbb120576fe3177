using System.Globalization;
using System.Text;
using Lintavo.Engine.Diagnostics;

namespace Lintavo.Puzzle;

/// <summary>
/// The nine comma-joined fields of "LevelSaveString" + id: locked, finished, errors, collected coin cells, listed
/// extra words, found words, play seconds, revealed letters, stars not yet added. The layout marker
/// "LevelVisionCount" other than 1 means the older order with stars and revealed letters swapped; writing always
/// uses the current order. The marker is global while the rewrite is per level, so under an older marker each
/// rewritten level records its own layout ("LevelSaveString" + id + "_Layout" = 1) and is read in it from then on.
/// </summary>
public sealed class LevelSaveString
{
    public const string KeyPrefix = "LevelSaveString";
    public const string LayoutKey = "LevelVisionCount";
    public const string Default = "1,0,0,0,0,0,0,0,0";
    public const int CurrentLayout = 1;

    private static readonly char[] Separators = [',', '\t', '\r', '\n'];

    public int isLock = 1;
    public int isOver;
    public int currentErrorCount;
    public int wordGoldsAdd;
    public int wordExtraAdd;
    public int wordIsWrited;
    public int playUseTime;
    public string tips = "0";
    public int nowAddPoints;

    public static string Key(int levelId) => KeyPrefix + levelId.ToString(CultureInfo.InvariantCulture);

    /// <summary>The key recording that a level's string was rewritten in the current layout under an older marker.</summary>
    public static string LayoutKeyOf(int levelId) => Key(levelId) + "_Layout";

    /// <summary>Reads a stored string; a missing or unreadable field reads as 0 ("0" for the revealed letters).</summary>
    public static LevelSaveString Parse(string? text, int layout)
    {
        var s = new LevelSaveString();
        var f = (text ?? Default).Split(Separators, StringSplitOptions.RemoveEmptyEntries);
        s.isLock = Int(f, 0, 1, text);
        s.isOver = Int(f, 1, 0, text);
        s.currentErrorCount = Int(f, 2, 0, text);
        s.wordGoldsAdd = Int(f, 3, 0, text);
        s.wordExtraAdd = Int(f, 4, 0, text);
        s.wordIsWrited = Int(f, 5, 0, text);
        s.playUseTime = Int(f, 6, 0, text);
        var tipsAt = layout == CurrentLayout ? 7 : 8;
        var pointsAt = layout == CurrentLayout ? 8 : 7;
        s.tips = tipsAt < f.Length ? f[tipsAt] : "0";
        s.nowAddPoints = Int(f, pointsAt, 0, text);
        return s;
    }

    public override string ToString()
    {
        var sb = new StringBuilder(48);
        sb.Append(isLock).Append(',').Append(isOver).Append(',').Append(currentErrorCount).Append(',')
            .Append(wordGoldsAdd).Append(',').Append(wordExtraAdd).Append(',').Append(wordIsWrited).Append(',')
            .Append(playUseTime).Append(',').Append(tips).Append(',').Append(nowAddPoints);
        return sb.ToString();
    }

    /// <summary>Field 7: each word's revealed-letter bits followed by "_", or "0" for a level without words.</summary>
    public static string FormatTips(IReadOnlyList<int> arrCharTips)
    {
        if (arrCharTips.Count == 0)
            return "0";
        var sb = new StringBuilder(arrCharTips.Count * 3);
        foreach (var t in arrCharTips)
            sb.Append(t.ToString(CultureInfo.InvariantCulture)).Append('_');
        return sb.ToString();
    }

    /// <summary>One entry per word: piece i of the "_"-split text, 0 where pieces run out or do not parse.</summary>
    public static void ParseTips(string tips, int wordCount, List<int> into)
    {
        into.Clear();
        var pieces = (tips ?? string.Empty).Split('_', StringSplitOptions.RemoveEmptyEntries);
        for (var i = 0; i < wordCount; i++)
        {
            var v = 0;
            if (i < pieces.Length && !int.TryParse(pieces[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out v))
                v = 0;
            into.Add(v);
        }
    }

    private static int Int(string[] f, int index, int fallback, string? text)
    {
        if (index >= f.Length)
            return fallback;
        if (int.TryParse(f[index], NumberStyles.Integer, CultureInfo.InvariantCulture, out var v))
            return v;
        Log.Warning($"level save \"{text}\": field {index} is not a number; using {fallback}");
        return fallback;
    }
}
