using Lintavo.Engine.Diagnostics;

namespace Lintavo.SideGames;

/// <summary>
/// Parses the two mini-game word files: tokens cut at commas, tabs and line breaks, a leading entry count, then per
/// entry its counted word lists. Each parse yields after every <see cref="SliceEntries"/> entries so a caller can give
/// the frame back. A count that is no number, or that runs past the end of the file, stops the read there (logged);
/// an entry too short for the games that draw from it is logged and left out.
/// </summary>
public static class MiniGameWordReader
{
    public const int SliceEntries = 200;

    // Every entry of the first file feeds games 0 to 2: four right words (games 0 and 1) and five wrong ones (game 1).
    public const int MinRightWords = 4;
    public const int MinWrongWords = 5;

    public static IEnumerable<int> ReadBaseData(string? text, List<MiniGameBaseData> into, string file = "LittleGameInfo.txt")
    {
        var tokens = VZClass.Utils.Split(text);
        var pos = 0;
        var count = ReadCount(tokens, ref pos, file, "entry count");
        for (var i = 0; i < count; i++)
        {
            var entry = new MiniGameBaseData();
            if (!ReadWords(tokens, ref pos, entry.listRightWords, file, i) || !ReadWords(tokens, ref pos, entry.listWrongWords, file, i))
                yield break;
            if (entry.listRightWords.Count < MinRightWords || entry.listWrongWords.Count < MinWrongWords)
                Log.Warning($"{file}: entry {i} has {entry.listRightWords.Count} right and {entry.listWrongWords.Count} wrong words, fewer than the games draw; skipped");
            else
                into.Add(entry);
            if (i % SliceEntries == SliceEntries - 1)
                yield return i + 1;
        }
    }

    public static IEnumerable<int> ReadBaseData3(string? text, List<MiniGameBaseData3> into, string file = "LGameData3.txt")
    {
        var tokens = VZClass.Utils.Split(text);
        var pos = 0;
        var count = ReadCount(tokens, ref pos, file, "entry count");
        for (var i = 0; i < count; i++)
        {
            if (pos >= tokens.Length)
            {
                Log.Warning($"{file}: {count} entries announced, the file ends after {i}");
                yield break;
            }
            var entry = new MiniGameBaseData3 { strChar = tokens[pos++].Trim().ToUpperInvariant() };
            var words = new List<string>();
            if (!ReadWords(tokens, ref pos, words, file, i))
                yield break;
            foreach (var w in words)
            {
                if (SpelledFrom(w, entry.strChar))
                    entry.listWords.Add(w);
                else
                    Log.Warning($"{file}: entry {i}: \"{w}\" needs letters outside \"{entry.strChar}\"; left out");
            }
            if (entry.listWords.Count == 0 || entry.strChar.Length == 0)
                Log.Warning($"{file}: entry {i} has no word to spell; skipped");
            else
                into.Add(entry);
            if (i % SliceEntries == SliceEntries - 1)
                yield return i + 1;
        }
    }

    /// <summary>Every letter of <paramref name="word"/> is on a button of the set (each may be tapped as often as needed).</summary>
    public static bool SpelledFrom(string word, string letters)
    {
        if (word.Length == 0)
            return false;
        foreach (var c in word)
        {
            if (letters.IndexOf(c) < 0)
                return false;
        }
        return true;
    }

    private static int ReadCount(string[] tokens, ref int pos, string file, string what)
    {
        if (pos >= tokens.Length)
            return 0;
        var token = tokens[pos++];
        if (!VZClass.Utils.TryGetInt(token, out var n) || n < 0)
        {
            Log.Warning($"{file}: the {what} \"{token}\" is not a count; nothing more is read");
            return 0;
        }
        return n;
    }

    private static bool ReadWords(string[] tokens, ref int pos, List<string> into, string file, int entry)
    {
        if (pos >= tokens.Length)
        {
            Log.Warning($"{file}: the file ends inside entry {entry}");
            return false;
        }
        var token = tokens[pos++];
        if (!VZClass.Utils.TryGetInt(token, out var n) || n < 0)
        {
            Log.Warning($"{file}: entry {entry}: \"{token}\" is not a word count; nothing more is read");
            return false;
        }
        if (n > tokens.Length - pos)
        {
            Log.Warning($"{file}: entry {entry} announces {n} words, the file holds {tokens.Length - pos} more; nothing more is read");
            return false;
        }
        for (var k = 0; k < n; k++)
            into.Add(tokens[pos++].ToUpperInvariant());
        return true;
    }
}
