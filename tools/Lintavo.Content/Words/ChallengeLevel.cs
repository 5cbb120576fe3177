using System.Text;

namespace Lintavo.Content.Words;

/// <summary>One Challenge level: its target rows, the scrambled board, the first-reveal mask, the listed extra
/// words and the two title lines the level list shows.</summary>
public sealed record ChallengeLevel(int Index, IReadOnlyList<string> Targets, string Board, string Mask,
    IReadOnlyList<string> Extras, string Title, string Subtitle)
{
    public const int Count = 2000;

    public string Solution => string.Concat(Targets);

    /// <summary>The rows of a board text, cut at the target lengths.</summary>
    public IEnumerable<string> Rows(string board)
    {
        var start = 0;
        foreach (var t in Targets)
        {
            yield return board.Substring(start, t.Length);
            start += t.Length;
        }
    }

    /// <summary>One entry a line, the file ending in a line feed.</summary>
    public string Format()
    {
        var sb = new StringBuilder();
        sb.Append(Targets.Count).Append('\n');
        foreach (var t in Targets)
            sb.Append(t).Append('\n');
        sb.Append(Board).Append('\n').Append(Mask).Append('\n').Append(Extras.Count).Append('\n');
        foreach (var e in Extras)
            sb.Append(e).Append('\n');
        return sb.Append(Title).Append('\n').Append(Subtitle).Append('\n').ToString();
    }

    /// <summary>
    /// Reads a level text the way the game does: entries cut at commas, tabs and line ends. Throws FormatException
    /// when an entry is missing, a count is not a number or counts more entries than follow, the mask holds more than
    /// 0s and 1s, or a listed extra is no word of letters (a count one too high reads the title as one).
    /// </summary>
    public static ChallengeLevel Parse(int index, string text)
    {
        var e = new TableTokens(text, $"Challenge level {index}");
        var targets = e.Take(e.Count()).ConvertAll(t => t.ToUpperInvariant());
        var board = e.Text().ToUpperInvariant();
        var mask = e.Text();
        if (mask.Any(c => c is not ('0' or '1')))
            throw new FormatException($"Challenge level {index}: mask '{mask}' holds more than 0s and 1s");
        var extras = e.Take(e.Count()).ConvertAll(t => t.ToUpperInvariant());
        if (extras.Find(x => x.Length == 0 || !x.All(char.IsAsciiLetterUpper)) is { } notWord)
            throw new FormatException($"Challenge level {index}: listed extra '{notWord}' is no word of letters");
        var title = e.AtEnd ? "" : e.Text();
        var subtitle = e.AtEnd ? "" : e.Text();
        return new ChallengeLevel(index, targets, board, mask, extras, title, subtitle);
    }

    public static string Swap(string s, int a, int b)
    {
        var c = s.ToCharArray();
        (c[a], c[b]) = (c[b], c[a]);
        return new string(c);
    }
}
