namespace Lintavo.Content.Words;

/// <summary>
/// Words that must never reach a player: exact entries, prefix stems ("stem*") and parts ("*part*").
/// Roman numerals are refused too, since the lists carry them in lower case.
/// </summary>
public sealed class Blocklist
{
    private readonly HashSet<string> _exact = new(StringComparer.Ordinal);
    private readonly List<string> _prefixes = [];
    private readonly List<string> _parts = [];

    public static Blocklist Parse(IEnumerable<string> lines)
    {
        var list = new Blocklist();
        foreach (var raw in lines)
        {
            var line = raw.Trim().ToLowerInvariant();
            if (line.Length == 0 || line.StartsWith('#'))
                continue;
            if (line.Length > 2 && line.StartsWith('*') && line.EndsWith('*'))
                list._parts.Add(line[1..^1]);
            else if (line.EndsWith('*'))
                list._prefixes.Add(line[..^1]);
            else
                list._exact.Add(line);
        }

        return list;
    }

    public int EntryCount => _exact.Count + _prefixes.Count + _parts.Count;

    public bool IsBlocked(string word)
    {
        var w = word.ToLowerInvariant();
        if (_exact.Contains(w) || IsRomanNumeral(w))
            return true;
        foreach (var p in _prefixes)
        {
            if (w.StartsWith(p, StringComparison.Ordinal))
                return true;
        }

        foreach (var p in _parts)
        {
            if (w.Contains(p, StringComparison.Ordinal))
                return true;
        }

        return false;
    }

    /// <summary>A strict numeral such as "xiv" or "lii"; "mix" is a word first.</summary>
    internal static bool IsRomanNumeral(string w)
    {
        if (w.Length < 2 || w == "mix")
            return false;
        return System.Text.RegularExpressions.Regex.IsMatch(w,
            "^m{0,3}(cm|cd|d?c{0,3})(xc|xl|l?x{0,3})(ix|iv|v?i{0,3})$");
    }
}
