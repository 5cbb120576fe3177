using System.Globalization;
using Lintavo.Engine.Core;

namespace Lintavo.Engine.UI.Fonts;

/// <summary>
/// Strips the supported tags from a text into characters with a style each: <c>&lt;color=#rrggbb&gt;</c>,
/// <c>&lt;color=#rrggbbaa&gt;</c> and <c>&lt;size=N&gt;</c> with their closing tags, nested. Anything else that looks
/// like a tag (unknown names, bad values, a stray closing tag) stays as literal text.
/// </summary>
internal sealed class RichText
{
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
            if (!value.StartsWith('#') || !Color.TryParseHex(value, out var color))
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
