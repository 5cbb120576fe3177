/*
 * Converts a level to and from one comma-separated line. Format and Parse must agree on field
 * positions, since the fields have no names and each list is found only through the count before
 * it. Numbers are read with the invariant culture.
 */
using System.Globalization;
using System.Text;

namespace Lintavo.Content.Words;

/// <summary>
/// The level file and level index formats: "kind,LETTERS,cols,rows,W,word,x,y,dir,...,G,x,y,..." and one
/// "kind,LETTERS" index line per level; kind 1 marks a need-letter level.
/// </summary>
public static class LevelText
{
    public static string Kind(MainLevel level) => level.NeedLetter ? "1" : "0";

    public static string Format(MainLevel level)
    {
        var sb = new StringBuilder();
        sb.Append(Kind(level)).Append(',').Append(level.Letters).Append(',')
            .Append(level.Cols).Append(',').Append(level.Rows).Append(',').Append(level.Words.Count);
        foreach (var w in level.Words)
            sb.Append(',').Append(w.Text).Append(',').Append(w.X).Append(',').Append(w.Y).Append(',').Append(w.Dir);
        sb.Append(',').Append(level.Coins.Count);
        foreach (var (x, y) in level.Coins)
            sb.Append(',').Append(x).Append(',').Append(y);
        return sb.Append('\n').ToString();
    }

    public static string IndexLine(MainLevel level) => Kind(level) + "," + level.Letters;

    /// <summary>Reads a level text back the way the game does; throws FormatException on a broken text.</summary>
    public static MainLevel Parse(int number, string text, bool needLetter)
    {
        var f = text.Split(',');
        // Turns a missing field into a FormatException, which LevelSetReader catches and reports.
        // The last field still carries the line feed, and Trim removes it.
        int Int(int i) => i < f.Length
            ? int.Parse(f[i].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture)
            : throw new FormatException($"field {i} missing");
        var count = Int(4);
        var words = new List<PlacedWord>();
        for (var w = 0; w < count; w++)
        {
            // Five header fields come first, then four per word. In
            // "0,TPO,3,3,2,POT,0,1,0,TOP,1,0,1,0" the words start at fields 5 and 9, and the coin
            // count is field 5 + 4 * 2 = 13.
            var b = 5 + 4 * w;
            if (b >= f.Length)
                throw new FormatException($"word {w} missing");
            words.Add(new PlacedWord(f[b], Int(b + 1), Int(b + 2), Int(b + 3)));
        }

        var g = 5 + 4 * count;
        var coinCount = Int(g);
        var coins = new List<(int, int)>();
        for (var c = 0; c < coinCount; c++)
            coins.Add((Int(g + 1 + 2 * c), Int(g + 2 + 2 * c)));
        // Field 0, the kind, is not read here; the caller's needLetter decides.
        return new MainLevel
        {
            Number = number, NeedLetter = needLetter, Letters = f[1], Cols = Int(2), Rows = Int(3),
            Words = words, Coins = coins,
        };
    }
}
