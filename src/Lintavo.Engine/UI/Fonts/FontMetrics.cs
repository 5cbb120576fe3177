/*
 * Turns a font asset's bytes into character widths, pair kerning and line heights for text layout.
 * A lookup by asset checks the cache, then parses the tables; a failed parse is logged and the
 * shared plain metrics are cached instead. Parsing runs in order: em size, vertical metrics, glyph
 * advances, character map, optional kerning, and last the precomputed advances, which need the
 * glyph advances and the character map. Later queries map a character to a glyph, and the glyph to
 * a value divided by the em size.
 */
using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Core;
using Lintavo.Engine.Diagnostics;

namespace Lintavo.Engine.UI.Fonts;

/// <summary>
/// A TrueType font's horizontal metrics, read from its cmap (formats 4 and 12), hmtx, hhea, head and, when present,
/// kern tables. Every value is a fraction of the em: multiply by the font size for reference units. A font that is
/// missing or can't be read logs one error and answers with plain fallback metrics, so text still lays out.
/// </summary>
public sealed class FontMetrics
{
    /// <summary>
    /// Keys are held weakly, so a cached entry doesn't keep its font asset alive.
    /// </summary>
    private static readonly ConditionalWeakTable<FontAsset, FontMetrics> Cache = new();
    /// <summary>
    /// Codepoints 0 to 1279 get a precomputed array slot; the rest are computed on first use.
    /// </summary>
    private const int FastRange = 0x500;

    private readonly Dictionary<int, ushort> _glyphs = [];
    /// <summary>
    /// Indexed by glyph, in font units; glyphs past the end share the last entry.
    /// </summary>
    private readonly ushort[] _advances = [];
    /// <summary>
    /// Keyed by left glyph in the high 16 bits and right glyph in the low 16, so left 5 and right 9
    /// give 327689.
    /// </summary>
    private readonly Dictionary<uint, short> _kerning = [];
    private readonly float[] _fastAdvance = new float[FastRange];
    private readonly Dictionary<int, float> _slowAdvance = [];
    private readonly float _em = 1000;
    private readonly float _fallbackAdvance = 0.5f;

    /// <summary>Metrics used when no font can be read: 0.5 em advances, 0.8 ascent, 0.2 descent.</summary>
    public static readonly FontMetrics Fallback = new();

    private FontMetrics()
    {
        Ascent = 0.8f;
        Descent = -0.2f;
        IsFallback = true;
        FillFast();
    }

    private FontMetrics(ReadOnlySpan<byte> data)
    {
        var head = Table(data, "head");
        var hhea = Table(data, "hhea");
        var hmtx = Table(data, "hmtx");
        var cmap = Table(data, "cmap");
        if (head.IsEmpty || hhea.IsEmpty || hmtx.IsEmpty || cmap.IsEmpty)
            throw new InvalidDataException("missing head, hhea, hmtx or cmap table");
        // Divisor for the values below, so it's read first: with 1000 units per em, an ascent of
        // 800 becomes 0.8.
        _em = U16(head, 18);
        if (_em <= 0)
            throw new InvalidDataException("unitsPerEm is zero");
        Ascent = I16(hhea, 4) / _em;
        Descent = I16(hhea, 6) / _em;
        LineGap = I16(hhea, 8) / _em;
        int metrics = U16(hhea, 34);
        _advances = new ushort[metrics];
        // Each hmtx record is four bytes with the advance in the first two; entries beyond a short
        // table stay 0.
        for (var i = 0; i < metrics && i * 4 + 2 <= hmtx.Length; i++)
            _advances[i] = U16(hmtx, i * 4);
        ReadCmap(cmap);
        var kern = Table(data, "kern");
        if (!kern.IsEmpty)
            ReadKern(kern);
        // Glyph 0 is the missing-glyph shape; its width must be set before the fast table is
        // filled.
        _fallbackAdvance = AdvanceOfGlyph(0);
        FillFast();
    }

    public int UnitsPerEm => (int)_em;

    /// <summary>Height above the baseline, em fraction (positive).</summary>
    public float Ascent { get; }

    /// <summary>Depth below the baseline, em fraction (negative).</summary>
    public float Descent { get; }

    public float LineGap { get; }

    /// <summary>Baseline-to-baseline distance at single spacing, em fraction.</summary>
    public float LineHeight => Ascent - Descent + LineGap;

    public bool IsFallback { get; }

    public bool HasKerning => _kerning.Count > 0;

    /// <summary>The metrics of a font asset, read once and cached; <see cref="Fallback"/> for null or unreadable fonts.</summary>
    public static FontMetrics For(FontAsset? font)
    {
        if (font == null)
            return Fallback;
        if (Cache.TryGetValue(font, out var cached))
            return cached;
        // A failed parse caches Fallback too, so a broken font isn't parsed and logged again on
        // each lookup.
        var metrics = TryParse(font.Data, out var parsed, out var error) ? parsed : Fallback;
        if (error != null)
            Log.Error($"font '{font.Name}' can't be read ({error}); using plain metrics");
        Cache.AddOrUpdate(font, metrics);
        return metrics;
    }

    /// <summary>
    /// Reads past the end of the data throw range exceptions, which count here as an unreadable
    /// font; other exception types propagate.
    /// </summary>
    public static bool TryParse(byte[] data, out FontMetrics metrics, out string? error)
    {
        try
        {
            metrics = new FontMetrics(data);
            error = null;
            return true;
        }
        catch (Exception e) when (e is InvalidDataException or IndexOutOfRangeException or ArgumentOutOfRangeException)
        {
            metrics = Fallback;
            error = e.Message;
            return false;
        }
    }

    public bool HasGlyph(int codepoint) => _glyphs.ContainsKey(codepoint);

    /// <summary>The pen advance of a character, em fraction (missing characters advance like the font's missing glyph).</summary>
    public float Advance(int codepoint)
    {
        // The unsigned cast sends negative codepoints to the dictionary path instead of indexing
        // the array.
        if ((uint)codepoint < FastRange)
            return _fastAdvance[codepoint];
        if (_slowAdvance.TryGetValue(codepoint, out var a))
            return a;
        a = ComputeAdvance(codepoint);
        _slowAdvance[codepoint] = a;
        return a;
    }

    /// <summary>The kerning adjustment between two characters, em fraction (0 without a kern table).</summary>
    public float Kerning(int left, int right)
    {
        if (_kerning.Count == 0 || !_glyphs.TryGetValue(left, out var l) || !_glyphs.TryGetValue(right, out var r))
            return 0;
        return _kerning.TryGetValue(((uint)l << 16) | r, out var k) ? k / _em : 0;
    }

    /// <summary>The width of a single line of text at <paramref name="fontSize"/>, in the same units as the size.</summary>
    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize)
    {
        var width = 0f;
        var previous = -1;
        foreach (var ch in text)
        {
            if (previous >= 0)
                width += Kerning(previous, ch);
            width += Advance(ch);
            previous = ch;
        }
        return width * fontSize;
    }

    private void FillFast()
    {
        for (var c = 0; c < FastRange; c++)
            _fastAdvance[c] = ComputeAdvance(c);
    }

    private float ComputeAdvance(int codepoint)
    {
        if (IsFallback)
            return codepoint == '\n' ? 0 : _fallbackAdvance;
        return _glyphs.TryGetValue(codepoint, out var g) ? AdvanceOfGlyph(g) : _fallbackAdvance;
    }

    private float AdvanceOfGlyph(int glyph)
    {
        if (_advances.Length == 0)
            return 0.5f;
        // A font may list fewer advances than glyphs: with 3 entries, glyph 10 uses entry 2.
        return _advances[Math.Min(glyph, _advances.Length - 1)] / _em;
    }

    private void ReadCmap(ReadOnlySpan<byte> cmap)
    {
        int count = U16(cmap, 2);
        var best = -1;
        var bestScore = 0;
        for (var i = 0; i < count; i++)
        {
            var rec = 4 + i * 8;
            int platform = U16(cmap, rec), encoding = U16(cmap, rec + 2);
            var offset = (int)U32(cmap, rec + 4);
            if (offset + 2 > cmap.Length)
                continue;
            int format = U16(cmap, offset);
            var unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            // Format 12 beats format 4 as it reaches past 0xFFFF; a score of 0 can't win, and on a
            // tie the earlier record stays.
            var score = !unicode ? 0 : format == 12 ? 2 : format == 4 ? 1 : 0;
            if (score > bestScore)
            {
                bestScore = score;
                best = offset;
            }
        }
        if (best < 0)
            throw new InvalidDataException("no unicode cmap of format 4 or 12");
        if (U16(cmap, best) == 12)
            ReadFormat12(cmap[best..]);
        else
            ReadFormat4(cmap[best..]);
    }

    private void ReadFormat4(ReadOnlySpan<byte> t)
    {
        // The header stores twice the segment count. Four arrays follow one another, with two
        // padding bytes after the ends: 3 segments put starts at 22, deltas at 28 and ranges at
        // 34.
        var segments = U16(t, 6) / 2;
        var ends = 14;
        var starts = ends + segments * 2 + 2;
        var deltas = starts + segments * 2;
        var ranges = deltas + segments * 2;
        for (var s = 0; s < segments; s++)
        {
            int end = U16(t, ends + s * 2), start = U16(t, starts + s * 2);
            var delta = I16(t, deltas + s * 2);
            int rangeOffset = U16(t, ranges + s * 2);
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0)
                {
                    // Wraps modulo 65536: code 65 with delta -29 gives glyph 36.
                    glyph = (c + delta) & 0xFFFF;
                }
                else
                {
                    // The range offset counts in bytes from its own slot in the ranges array, so
                    // the slot's position is added before stepping two bytes per character.
                    var at = ranges + s * 2 + rangeOffset + (c - start) * 2;
                    if (at + 2 > t.Length)
                        continue;
                    glyph = U16(t, at);
                    if (glyph != 0)
                        glyph = (glyph + delta) & 0xFFFF;
                }
                // Glyph 0 is left out so the character counts as missing in HasGlyph and takes the
                // fallback advance.
                if (glyph != 0)
                    _glyphs[c] = (ushort)glyph;
            }
        }
    }

    private void ReadFormat12(ReadOnlySpan<byte> t)
    {
        var groups = U32(t, 12);
        for (var g = 0; g < groups; g++)
        {
            var at = 16 + g * 12;
            uint start = U32(t, at), end = U32(t, at + 4), glyph = U32(t, at + 8);
            // Rejects reversed ranges and ranges wider than Unicode before the loop below adds an
            // entry per character; the throw makes TryParse give up on the whole font.
            if (end < start || end - start > 0x10FFFF)
                throw new InvalidDataException("bad cmap group");
            for (var c = start; c <= end; c++)
                _glyphs[(int)c] = (ushort)(glyph + (c - start));
        }
    }

    private void ReadKern(ReadOnlySpan<byte> kern)
    {
        if (U16(kern, 0) != 0)
            return; // only the classic Windows layout
        int tables = U16(kern, 2);
        var at = 4;
        for (var i = 0; i < tables && at + 6 <= kern.Length; i++)
        {
            int length = U16(kern, at + 2), coverage = U16(kern, at + 4);
            // Accepts subtables of format 0 (high byte) whose lowest bit marks horizontal kerning;
            // the others are stepped over.
            if ((coverage >> 8) == 0 && (coverage & 1) == 1)
            {
                int pairs = U16(kern, at + 6);
                for (var p = 0; p < pairs; p++)
                {
                    // Pairs start after a 6-byte subtable header and 8 bytes of count and search
                    // fields, and take 6 bytes each; a truncated table keeps the pairs read so
                    // far.
                    var rec = at + 14 + p * 6;
                    if (rec + 6 > kern.Length)
                        break;
                    _kerning[((uint)U16(kern, rec) << 16) | U16(kern, rec + 2)] = I16(kern, rec + 4);
                }
            }
            // The minimum step of 6 keeps the loop moving when a length is 0.
            at += Math.Max(length, 6);
        }
    }

    /// <summary>
    /// Searches the directory, 16 bytes per record after a 12-byte header; an absent table gives an
    /// empty span, which the constructor rejects for all but kern.
    /// </summary>
    private static ReadOnlySpan<byte> Table(ReadOnlySpan<byte> data, string tag)
    {
        if (data.Length < 12)
            throw new InvalidDataException("too short for a font");
        int count = U16(data, 4);
        for (var i = 0; i < count; i++)
        {
            var rec = 12 + i * 16;
            if (data[rec] == tag[0] && data[rec + 1] == tag[1] && data[rec + 2] == tag[2] && data[rec + 3] == tag[3])
            {
                var offset = U32(data, rec + 8);
                var length = U32(data, rec + 12);
                // Widened to long because the sum of two 32-bit values could wrap and pass the
                // check.
                if (offset + (long)length > data.Length)
                    throw new InvalidDataException($"table {tag} runs past the end");
                return data.Slice((int)offset, (int)length);
            }
        }
        return default;
    }

    private static ushort U16(ReadOnlySpan<byte> d, int at) => BinaryPrimitives.ReadUInt16BigEndian(d[at..]);
    private static short I16(ReadOnlySpan<byte> d, int at) => BinaryPrimitives.ReadInt16BigEndian(d[at..]);
    private static uint U32(ReadOnlySpan<byte> d, int at) => BinaryPrimitives.ReadUInt32BigEndian(d[at..]);
}
