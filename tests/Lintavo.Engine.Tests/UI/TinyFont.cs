using System.Buffers.Binary;

namespace Lintavo.Engine.Tests.UI;

/// <summary>
/// Writes a minimal TrueType file: head (1000 units per em), hhea (ascender 800, descender -200, gap 100), hmtx and a
/// format 4 cmap with one segment mapped by delta ('A'..'C' -> glyphs 1..3) and one through the glyph array
/// ('x', 'y' -> glyphs 5, 4), plus a kern pair A-B of -50. Glyph advances: 500, 600, 700, 800, 900, 1000 (glyph 0..5).
/// </summary>
internal static class TinyFont
{
    public static byte[] Build()
    {
        var tables = new (string Tag, byte[] Data)[] { ("cmap", Cmap()), ("head", Head()), ("hhea", Hhea()), ("hmtx", Hmtx()), ("kern", Kern()) };
        var offset = 12 + tables.Length * 16;
        var file = new List<byte>();
        file.AddRange(Be(0x00010000u));
        file.AddRange(Be((ushort)tables.Length));
        file.AddRange(new byte[6]);
        foreach (var (tag, data) in tables)
        {
            file.AddRange(tag.Select(c => (byte)c));
            file.AddRange(Be(0u));
            file.AddRange(Be((uint)offset));
            file.AddRange(Be((uint)data.Length));
            offset += data.Length;
        }
        foreach (var (_, data) in tables)
            file.AddRange(data);
        return file.ToArray();
    }

    private static byte[] Head()
    {
        var t = new byte[54];
        BinaryPrimitives.WriteUInt16BigEndian(t.AsSpan(18), 1000);
        return t;
    }

    private static byte[] Hhea()
    {
        var t = new byte[36];
        BinaryPrimitives.WriteInt16BigEndian(t.AsSpan(4), 800);
        BinaryPrimitives.WriteInt16BigEndian(t.AsSpan(6), -200);
        BinaryPrimitives.WriteInt16BigEndian(t.AsSpan(8), 100);
        BinaryPrimitives.WriteUInt16BigEndian(t.AsSpan(34), 6);
        return t;
    }

    private static byte[] Hmtx() => Enumerable.Range(0, 6).SelectMany(g => Be((ushort)(500 + g * 100)).Concat(Be((ushort)0))).ToArray();

    private static byte[] Cmap()
    {
        // Segments: 'A'..'C' by delta, 'x'..'y' by glyph array, and the closing 0xFFFF.
        ushort[] ends = ['C', 'y', 0xFFFF];
        ushort[] starts = ['A', 'x', 0xFFFF];
        short[] deltas = [1 - 'A', 0, 1];
        // The second segment's range offset points past the last range offset, at the glyph array.
        ushort[] ranges = [0, 4, 0];
        ushort[] glyphArray = [5, 4];
        var sub = new List<byte>();
        sub.AddRange(Be((ushort)4));
        sub.AddRange(Be((ushort)(16 + 8 * 3 + 4)));
        sub.AddRange(Be((ushort)0));
        sub.AddRange(Be((ushort)6));
        sub.AddRange(new byte[6]);
        foreach (var e in ends) sub.AddRange(Be(e));
        sub.AddRange(Be((ushort)0));
        foreach (var s in starts) sub.AddRange(Be(s));
        foreach (var d in deltas) sub.AddRange(Be((ushort)d));
        foreach (var r in ranges) sub.AddRange(Be(r));
        foreach (var g in glyphArray) sub.AddRange(Be(g));
        var cmap = new List<byte>();
        cmap.AddRange(Be((ushort)0));
        cmap.AddRange(Be((ushort)1));
        cmap.AddRange(Be((ushort)3));
        cmap.AddRange(Be((ushort)1));
        cmap.AddRange(Be(12u));
        cmap.AddRange(sub);
        return cmap.ToArray();
    }

    private static byte[] Kern()
    {
        var t = new List<byte>();
        t.AddRange(Be((ushort)0));
        t.AddRange(Be((ushort)1));
        t.AddRange(Be((ushort)0));
        t.AddRange(Be((ushort)20));
        t.AddRange(Be((ushort)1));
        t.AddRange(Be((ushort)1));
        t.AddRange(new byte[6]);
        t.AddRange(Be((ushort)1));
        t.AddRange(Be((ushort)2));
        t.AddRange(Be(unchecked((ushort)-50)));
        return t.ToArray();
    }

    private static byte[] Be(ushort v)
    {
        var b = new byte[2];
        BinaryPrimitives.WriteUInt16BigEndian(b, v);
        return b;
    }

    private static byte[] Be(uint v)
    {
        var b = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(b, v);
        return b;
    }
}
