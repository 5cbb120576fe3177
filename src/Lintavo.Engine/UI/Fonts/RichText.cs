using System.Globalization;
using Lintavo.Engine.Core;

namespace Lintavo.Engine.UI.Fonts;

/// <summary>
/// Strips the supported tags from a text into characters with a style each: <c>&lt;color=#rrggbb&gt;</c>,
/// <c>&lt;color=#rrggbbaa&gt;</c>, a colour by its usual name (<c>&lt;color=green&gt;</c>, any letter case) and
/// <c>&lt;size=N&gt;</c> with their closing tags, nested. Anything else that looks
/// like a tag (unknown names, bad values, a stray closing tag) stays as literal text.
/// </summary>
internal sealed class RichText
{
    // The names texts commonly use, with the web's values for them.
    private static readonly Dictionary<string, Color> NamedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["aqua"] = Color.FromHex("#00ffff"),
        ["black"] = Color.FromHex("#000000"),
        ["blue"] = Color.FromHex("#0000ff"),
        ["brown"] = Color.FromHex("#a52a2a"),
        ["cyan"] = Color.FromHex("#00ffff"),
        ["darkblue"] = Color.FromHex("#0000a0"),
        ["fuchsia"] = Color.FromHex("#ff00ff"),
        ["green"] = Color.FromHex("#008000"),
        ["grey"] = Color.FromHex("#808080"),
        ["gray"] = Color.FromHex("#808080"),
        ["lightblue"] = Color.FromHex("#add8e6"),
        ["lime"] = Color.FromHex("#00ff00"),
        ["magenta"] = Color.FromHex("#ff00ff"),
        ["maroon"] = Color.FromHex("#800000"),
        ["navy"] = Color.FromHex("#000080"),
        ["olive"] = Color.FromHex("#808000"),
        ["orange"] = Color.FromHex("#ffa500"),
        ["purple"] = Color.FromHex("#800080"),
        ["red"] = Color.FromHex("#ff0000"),
        ["silver"] = Color.FromHex("#c0c0c0"),
        ["teal"] = Color.FromHex("#008080"),
        ["white"] = Color.FromHex("#ffffff"),
        ["yellow"] = Color.FromHex("#ffff00"),
    };

    private readonly List<Color> _colorStack = [];
    private readonly List<float> _sizeStack = [];

    public readonly List<int> Chars = [];

    /// <summary>Per character: the size from a size tag, or 0 for the text's own size.</summary>
    public readonly List<float> Sizes = [];

    /// <summary>Per character: a colour from a colour tag, or null for the text's own colour.</summary>
    public readonly List<Color?> Colors = [];

    public void Parse(string text, bool rich)
    {
        Chars.Clear();
        Sizes.Clear();
        Colors.Clear();
        _colorStack.Clear();
        _sizeStack.Clear();
        for (var i = 0; i < text.Length; i++)
        {
            if (rich && text[i] == '<' && TryTag(text, i, out var end))
            {
                i = end;
                continue;
            }
            var cp = (int)text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                cp = char.ConvertToUtf32(text[i], text[i + 1]);
                i++;
            }
            if (cp == '\r')
                continue;
            Chars.Add(cp);
            Sizes.Add(_sizeStack.Count > 0 ? _sizeStack[^1] : 0);
            Colors.Add(_colorStack.Count > 0 ? _colorStack[^1] : null);
        }
    }

    // Applies the tag starting at '<' and reports where it ends; false leaves it as text.
    private bool TryTag(string text, int start, out int end)
    {
        end = text.IndexOf('>', start + 1);
        if (end < 0)
            return false;
        var tag = text.AsSpan(start + 1, end - start - 1);
        if (tag.SequenceEqual("/color"))
            return Pop(_colorStack);
        if (tag.SequenceEqual("/size"))
            return Pop(_sizeStack);
        if (tag.StartsWith("color="))
        {
            var value = tag[6..].Trim('"').ToString();
            if (!(value.StartsWith('#') ? Color.TryParseHex(value, out var color) : NamedColors.TryGetValue(value, out color)))
                return false;
            _colorStack.Add(color);
            return true;
        }
        if (tag.StartsWith("size="))
        {
            if (!float.TryParse(tag[5..].Trim('"'), NumberStyles.Float, CultureInfo.InvariantCulture, out var size) || size <= 0)
                return false;
            _sizeStack.Add(size);
            return true;
        }
        return false;
    }

    private static bool Pop<T>(List<T> stack)
    {
        if (stack.Count == 0)
            return false;
        stack.RemoveAt(stack.Count - 1);
        return true;
    }
}
