using System.Globalization;

namespace Lintavo.Content.Words;

/// <summary>
/// The tokens of a table file, read in order. Every number is parsed with TryParse and every count is checked
/// against the tokens left, so a damaged file gives a <see cref="FormatException"/> saying where, never an index
/// past the end or a list sized from a count nobody checked.
/// </summary>
public sealed class TableTokens
{
    public static readonly char[] Separators = [',', '\t', '\r', '\n'];

    private readonly string[] _tokens;
    private readonly string _source;

    public TableTokens(string? text, string source, char[]? separators = null)
    {
        _tokens = (text ?? string.Empty).Split(separators ?? Separators, StringSplitOptions.RemoveEmptyEntries);
        _source = source;
    }

    public int Position { get; private set; }

    public int Left => _tokens.Length - Position;

    public bool AtEnd => Position >= _tokens.Length;

    public string Text() =>
        Position < _tokens.Length ? _tokens[Position++] : throw new FormatException($"{_source}: entry {Position} is missing");

    public int Int()
    {
        var at = Position;
        var text = Text();
        return int.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException($"{_source}: entry {at} \"{Shorten(text)}\" is not a number");
    }

    /// <summary>A count of items that take at least <paramref name="tokensEach"/> tokens each: never more than are left.</summary>
    public int Count(int tokensEach = 1)
    {
        var at = Position;
        var n = Int();
        if (n < 0 || (long)n * Math.Max(1, tokensEach) > Left)
            throw new FormatException($"{_source}: entry {at} counts {n} items, but only {Left} entries follow");
        return n;
    }

    /// <summary>The next <paramref name="n"/> tokens (n already checked by <see cref="Count"/>).</summary>
    public List<string> Take(int n)
    {
        var items = new List<string>(Math.Min(n, Left));
        for (var i = 0; i < n; i++)
            items.Add(Text());
        return items;
    }

    private static string Shorten(string text) => text.Length <= 20 ? text : text[..20] + "…";
}
