/*
 * Turns the characters and styles held by a parsed RichText into positioned glyphs. Layout settles
 * the font size, through FitSize under best fit, has Break split the text into lines, then walks
 * those lines from the top down and places the pens. Break is also the measuring step behind
 * Extent, and every call overwrites the shared line list and broken-word flag, so read those
 * before the next measurement. Font metrics are multiplied by each character's size throughout.
 */
using System.Numerics;

namespace Lintavo.Engine.UI.Fonts;

/// <summary>
/// Breaks parsed text into lines (at line feeds, and at spaces, or mid-word for a word longer than the line, when
/// wrapping) and places each character's pen on its line's baseline. Sizes come from the settings' font size or a
/// size tag; best fit picks the largest whole size in its range at which everything fits without breaking a word,
/// scaling tag sizes with it. Lists are reused between layouts.
/// </summary>
internal sealed class TextLayout
{
    /// <summary>
    /// A half-open range, Start up to but not including End, into the text's characters. The line
    /// feed or space that ended the line is outside it. Width leaves out trailing spaces; Size is
    /// the largest character size and sets the line's height.
    /// </summary>
    private struct Line
    {
        public int Start;
        public int End;
        public float Width;
        public float Size;
    }

    private readonly List<Line> _lines = [];
    /// <summary>
    /// Set by Break when a wrapped line had to be cut without a usable space; FitSize reads it
    /// straight after measuring to reject that size.
    /// </summary>
    private bool _brokeWord;

    public readonly List<TextGlyph> Glyphs = [];

    /// <summary>
    /// Lines actually placed by the last Layout, so lines cut off by truncation are not counted.
    /// </summary>
    public int LineCount { get; private set; }

    /// <summary>The size used for untagged characters (differs from the setting under best fit).</summary>
    public float ResolvedSize { get; private set; }

    /// <summary>Width of the longest line and height of all lines, in reference units.</summary>
    public Vector2 Extent(RichText text, FontMetrics m, float size, float tagScale, bool wrap, float width, float lineSpacing)
    {
        var maxWidth = Break(text, m, size, tagScale, wrap, width);
        return new Vector2(maxWidth, TotalHeight(m, _lines.Count, lineSpacing));
    }

    public void Layout(RichText text, FontMetrics m, in TextSettings s)
    {
        Glyphs.Clear();
        var size = s.FontSize;
        if (s.BestFit)
            size = FitSize(text, m, s);
        ResolvedSize = size;
        // Keeps tagged sizes in proportion: if a font size of 20 is fitted to 30, the scale is 1.5
        // and a size tag of 10 gives 15.
        var tagScale = s.FontSize > 0 ? size / s.FontSize : 1;
        // Needed even after FitSize, whose last probe may have been a size other than the one it
        // returned.
        Break(text, m, size, tagScale, s.Wrap, s.Rect.Width);

        var count = _lines.Count;
        if (s.Truncate)
        {
            // Only whole lines are kept, up to the first that overflows; if the first line is
            // already too tall, nothing is placed.
            var used = 0f;
            count = 0;
            foreach (var line in _lines)
            {
                used += line.Size * m.LineHeight * s.LineSpacing;
                if (used > s.Rect.Height + 0.01f)
                    break;
                count++;
            }
        }
        LineCount = count;
        var total = TotalHeight(m, count, s.LineSpacing);
        // Alignment is read as a row and a column of three: 5 gives row 1 (middle) and column 2
        // (right).
        var vertical = (int)s.Alignment / 3;
        var horizontal = (int)s.Alignment % 3;
        // The top edge of the block of lines; y points up, so each line then subtracts its height.
        var y = vertical switch { 0 => s.Rect.YMax, 1 => s.Rect.Center.Y + total / 2, _ => s.Rect.Y + total };
        for (var l = 0; l < count; l++)
        {
            var line = _lines[l];
            var baseline = y - line.Size * m.Ascent;
            var x = horizontal switch
            {
                0 => s.Rect.X,
                1 => s.Rect.Center.X - line.Width / 2,
                _ => s.Rect.XMax - line.Width,
            };
            for (var i = line.Start; i < line.End; i++)
            {
                var cp = text.Chars[i];
                var charSize = SizeOf(text, i, size, tagScale);
                if (i > line.Start)
                    x += m.Kerning(text.Chars[i - 1], cp) * charSize;
                var advance = m.Advance(cp) * charSize;
                Glyphs.Add(new TextGlyph(cp, new Vector2(x, baseline), advance, charSize, l, text.Colors[i]));
                x += advance;
            }
            y -= line.Size * m.LineHeight * s.LineSpacing;
        }
    }

    private float FitSize(RichText text, FontMetrics m, in TextSettings s)
    {
        var lo = (int)MathF.Ceiling(MathF.Max(1, s.MinSize));
        var hi = (int)MathF.Floor(MathF.Max(lo, s.MaxSize));
        // Stays the answer when no size fits, so the minimum is used even if the text overflows.
        var best = lo;
        while (lo <= hi)
        {
            // The halving relies on larger sizes fitting no better than smaller ones. From 10 to
            // 20 it tries 15, then 18 if that fits or 12 if not.
            var mid = (lo + hi) / 2;
            var extent = Extent(text, m, mid, s.FontSize > 0 ? mid / s.FontSize : 1, s.Wrap, s.Rect.Width, s.LineSpacing);
            var fits = extent.X <= s.Rect.Width + 0.01f && extent.Y <= s.Rect.Height + 0.01f && !_brokeWord;
            if (fits)
            {
                best = mid;
                lo = mid + 1;
            }
            else
            {
                hi = mid - 1;
            }
        }
        return best;
    }

    private static float SizeOf(RichText text, int i, float size, float tagScale) =>
        text.Sizes[i] > 0 ? text.Sizes[i] * tagScale : size;

    private float TotalHeight(FontMetrics m, int count, float lineSpacing)
    {
        var total = 0f;
        for (var i = 0; i < count && i < _lines.Count; i++)
            total += _lines[i].Size * m.LineHeight * lineSpacing;
        return total;
    }

    // Fills _lines and returns the widest line's width.
    private float Break(RichText text, FontMetrics m, float size, float tagScale, bool wrap, float width)
    {
        _lines.Clear();
        _brokeWord = false;
        var chars = text.Chars;
        var n = chars.Count;
        if (n == 0)
            return 0;
        var widest = 0f;
        var start = 0;
        // Equality is allowed so that text ending in a line feed gets a final empty line: "a" plus
        // a line feed gives two lines.
        while (start <= n)
        {
            var x = 0f;
            var lastSpace = -1;
            int end = -1, next = -1;
            for (var i = start; i < n; i++)
            {
                var cp = chars[i];
                if (cp == '\n')
                {
                    end = i;
                    next = i + 1;
                    break;
                }
                var charSize = SizeOf(text, i, size, tagScale);
                var advance = m.Advance(cp) * charSize;
                if (i > start)
                    advance += m.Kerning(chars[i - 1], cp) * charSize;
                // Spaces never force a wrap and may hang past the edge. Requiring i > start puts
                // at least one character on each line, so the loop advances even when the width is
                // tiny.
                if (wrap && cp != ' ' && i > start && x + advance > width + 0.001f)
                {
                    // With advances of 1 and a width of 3, "ab cd" overflows at c and breaks at
                    // the space, giving "ab" and "cd". A space that opens the line does not count,
                    // as breaking there would leave an empty line.
                    if (lastSpace > start)
                    {
                        end = lastSpace;
                        next = lastSpace + 1;
                    }
                    else
                    {
                        end = i;
                        next = i;
                        _brokeWord = true;
                    }
                    break;
                }
                if (cp == ' ')
                    lastSpace = i;
                x += advance;
            }
            if (end < 0)
            {
                // The rest of the text fits on this line; n + 1 ends the outer loop.
                end = n;
                next = n + 1;
            }
            var line = Measure(text, m, start, end, size, tagScale);
            _lines.Add(line);
            widest = MathF.Max(widest, line.Width);
            start = next;
        }
        return widest;
    }

    private static Line Measure(RichText text, FontMetrics m, int start, int end, float size, float tagScale)
    {
        var trimmed = end;
        while (trimmed > start && text.Chars[trimmed - 1] == ' ')
            trimmed--;
        var width = 0f;
        var lineSize = 0f;
        for (var i = start; i < end; i++)
        {
            var charSize = SizeOf(text, i, size, tagScale);
            // Taken before trailing spaces are skipped, so a large trailing space still raises the
            // line's height.
            lineSize = MathF.Max(lineSize, charSize);
            if (i >= trimmed)
                continue;
            if (i > start)
                width += m.Kerning(text.Chars[i - 1], text.Chars[i]) * charSize;
            width += m.Advance(text.Chars[i]) * charSize;
        }
        // An empty line has no characters to size it, so it takes the untagged size and keeps its
        // height.
        return new Line { Start = start, End = end, Width = width, Size = lineSize > 0 ? lineSize : size };
    }
}
