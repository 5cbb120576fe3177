/*
 * Walks a SQLite file's bytes without opening a database. Read checks the file header, collects
 * the free list, then visits the remaining pages in number order. ReadPage locates the cells of an
 * index page, ReadCell joins a cell's payload with its overflow pages, and ReadRecord decodes the
 * columns through Varint and Column. The only state they share is the caller's dictionary, and
 * failure travels back as false or a skip count. PrefsSalvage calls this after its own queries
 * stop early, so rows it already holds take precedence.
 */
using System.Buffers.Binary;
using System.Text;

namespace Lintavo.Engine.Storage;

/// <summary>
/// Last-resort salvage of a damaged prefs file: reads the file's pages directly and takes every (key, kind, value)
/// record it finds on the pages of the prefs table's tree, wherever the tree's links are broken. Pages on the free
/// list are skipped, so deleted rows don't come back. Every length and offset read from the file is bounded by the
/// page it sits in; a record that doesn't parse is counted as skipped. Never throws on any input.
/// </summary>
internal static class PrefsPageScan
{
    /// <summary>
    /// An interior index page carries whole records between its child links, so both page kinds
    /// have to be read to get every row.
    /// </summary>
    private const int PageTypeIndexInterior = 0x02;
    private const int PageTypeIndexLeaf = 0x0A;

    /// <summary>Adds the records found to <paramref name="values"/> (keys already there are kept); returns the records skipped.</summary>
    public static int Read(byte[] file, Dictionary<string, PrefValue> values)
    {
        // The length test comes first so the fixed header offsets read below are in range.
        if (file.Length < 512 || !file.AsSpan(0, 16).SequenceEqual("SQLite format 3\0"u8))
            return 0;
        int pageSize = BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(16));
        // 65536 doesn't fit the 16-bit field, so the file format stores it as 1.
        if (pageSize == 1)
            pageSize = 65536;
        if (pageSize < 512 || (pageSize & (pageSize - 1)) != 0)
            return 0;
        // Byte 20 is the number of bytes reserved at the end of each page; cell and overflow sizes
        // are worked out from what remains.
        var usable = pageSize - file[20];
        if (usable < 480)
            return 0;
        // Rounds down, so a truncated last page is not visited and a page number up to this count
        // lies wholly inside the file.
        var pages = file.Length / pageSize;
        var free = FreePages(file, pageSize, pages);
        var skipped = 0;
        for (var page = 1; page <= pages; page++)
        {
            if (!free.Contains(page))
                skipped += ReadPage(file, pageSize, usable, pages, page, values);
        }

        return skipped;
    }

    /// <summary>The row count the store keeps in the header's user version; -1 when the header is unreadable or holds none.</summary>
    public static long RecordedRows(byte[] file)
    {
        if (file.Length < 100 || !file.AsSpan(0, 16).SequenceEqual("SQLite format 3\0"u8))
            return -1;
        var rows = BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(60));
        return rows is 0 or > int.MaxValue ? -1 : rows;
    }

    private static HashSet<int> FreePages(byte[] file, int pageSize, int pages)
    {
        var free = new HashSet<int>();
        // Clamped before the cast so that a huge value can't turn negative; the loop's range test
        // then ends the walk.
        var trunk = (int)Math.Min(BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(32)), int.MaxValue);
        // Add returns false for a page already in the set, which ends a trunk chain that loops
        // back on itself.
        while (trunk >= 1 && trunk <= pages && free.Add(trunk))
        {
            var at = (trunk - 1) * pageSize;
            // A trunk page starts with the next trunk's number and an entry count, 8 bytes in all.
            // The cap keeps the entries inside the page: at most 1022 for 4096-byte pages.
            var count = (int)Math.Min(BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(at + 4)), (uint)(pageSize / 4 - 2));
            for (var i = 0; i < count; i++)
            {
                var leaf = BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(at + 8 + 4 * i));
                if (leaf >= 1 && leaf <= pages)
                    free.Add((int)leaf);
            }

            trunk = (int)Math.Min(BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(at)), int.MaxValue);
        }

        return free;
    }

    private static int ReadPage(byte[] file, int pageSize, int usable, int pages, int page, Dictionary<string, PrefValue> values)
    {
        var start = (page - 1) * pageSize;
        // Page 1 begins with the 100-byte file header. Cell offsets still count from the start of
        // the page, not from here.
        var head = start + (page == 1 ? 100 : 0);
        var type = file[head];
        if (type is not (PageTypeIndexInterior or PageTypeIndexLeaf))
            return 0;
        var headerSize = type == PageTypeIndexLeaf ? 8 : 12;
        int cells = BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(head + 3));
        var pageEnd = start + usable;
        // A cell pointer array that overruns the page makes the whole page count as one skip,
        // since its cell count can't be believed.
        if (head + headerSize + 2 * cells > pageEnd)
            return 1;
        var skipped = 0;
        for (var c = 0; c < cells; c++)
        {
            var cell = start + BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(head + headerSize + 2 * c));
            // Interior cells start with a 4-byte child page number; the payload follows it.
            if (type == PageTypeIndexInterior)
                cell += 4;
            if (cell <= head || cell >= pageEnd || !ReadCell(file, pageSize, usable, pages, cell, pageEnd, values))
                skipped++;
        }

        return skipped;
    }

    private static bool ReadCell(byte[] file, int pageSize, int usable, int pages, int at, int pageEnd, Dictionary<string, PrefValue> values)
    {
        // Moves past the size prefix. The 16 MiB limit applies before the buffer is allocated, and
        // a nine-byte varint can come out negative.
        if (!Varint(file, ref at, pageEnd, out var payloadSize) || payloadSize <= 0 || payloadSize > 1 << 24)
            return false;
        var size = (int)payloadSize;
        // With 4096 usable bytes, maxLocal is 1002 and minLocal 489. A payload of 5000 gives 489 +
        // 4511 % 4092 = 908 local bytes, leaving exactly one full overflow page. A payload of 2000
        // gives 2000, which is over the maximum, so 489 stay local.
        var maxLocal = (usable - 12) * 64 / 255 - 23;
        var local = size;
        if (size > maxLocal)
        {
            var minLocal = (usable - 12) * 32 / 255 - 23;
            local = minLocal + (size - minLocal) % (usable - 4);
            if (local > maxLocal)
                local = minLocal;
        }

        if (at + local > pageEnd || (local < size && at + local + 4 > pageEnd))
            return false;
        var payload = new byte[size];
        file.AsSpan(at, local).CopyTo(payload);
        var filled = local;
        if (filled < size)
        {
            var next = BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(at + local));
            var hops = 0;
            while (filled < size)
            {
                // The hop limit stops a chain that loops; a sound one can't use more pages than
                // the file has.
                if (next < 1 || next > pages || ++hops > pages)
                    return false;
                var o = (int)(next - 1) * pageSize;
                var take = Math.Min(usable - 4, size - filled);
                file.AsSpan(o + 4, take).CopyTo(payload.AsSpan(filled));
                filled += take;
                next = BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(o));
            }
        }

        return ReadRecord(payload, values);
    }

    // A record of this store: (text key, integer kind, value). Anything else on an index page is not ours.
    private static bool ReadRecord(byte[] record, Dictionary<string, PrefValue> values)
    {
        var at = 0;
        // The smallest header is 4 bytes: its own size and three one-byte column types.
        if (!Varint(record, ref at, record.Length, out var headerSize) || headerSize < 4 || headerSize > record.Length)
            return false;
        var types = new long[3];
        for (var i = 0; i < 3; i++)
        {
            if (!Varint(record, ref at, (int)headerSize, out types[i]))
                return false;
        }

        var body = (int)headerSize;
        if (!Column(record, ref body, types[0], out var key) || key is not string text
            || !Column(record, ref body, types[1], out var kind) || kind is not long k
            || !Column(record, ref body, types[2], out var column)
            || !PrefValue.TryFromColumns(k, column, out var value))
        {
            return false;
        }

        // The first copy of a key wins, and a duplicate still counts as read, not skipped.
        values.TryAdd(text, value);
        return true;
    }

    private static bool Column(byte[] record, ref int at, long type, out object? value)
    {
        value = null;
        switch (type)
        {
            case 0:
                return true;
            case >= 1 and <= 6:
            {
                var length = type switch { 5 => 6, 6 => 8, _ => (int)type };
                if (at + length > record.Length)
                    return false;
                // Only the top byte is sign-extended: FF FE becomes -1, then -256 | 254 = -2.
                long n = (sbyte)record[at];
                for (var i = 1; i < length; i++)
                    n = (n << 8) | record[at + i];
                at += length;
                value = n;
                return true;
            }
            case 7:
                if (at + 8 > record.Length)
                    return false;
                value = BinaryPrimitives.ReadDoubleBigEndian(record.AsSpan(at));
                at += 8;
                return true;
            case 8:
                // Types 8 and 9 are the constants 0 and 1 and take no bytes in the body, so the
                // position stays put.
                value = 0L;
                return true;
            case 9:
                value = 1L;
                return true;
            case >= 13 when (type & 1) == 1:
            {
                // Odd types from 13 are text: 13 is empty, 19 is 3 bytes. Compared as a long, so
                // an enormous length fails before the cast.
                var length = (type - 13) / 2;
                if (length > record.Length - at)
                    return false;
                value = Encoding.UTF8.GetString(record, at, (int)length);
                at += (int)length;
                return true;
            }
            default:
                return false;
        }
    }

    private static bool Varint(byte[] data, ref int at, int end, out long value)
    {
        value = 0;
        for (var i = 0; i < 9; i++)
        {
            if (at >= end || at >= data.Length)
                return false;
            var b = data[at++];
            // Eight bytes give 7 bits each and the ninth gives all 8, making 64. A shorter one
            // ends at a clear high bit: 81 00 is 128.
            if (i == 8)
            {
                value = (value << 8) | b;
                return true;
            }

            value = (value << 7) | (long)(b & 0x7F);
            if ((b & 0x80) == 0)
                return true;
        }

        return true;
    }
}
