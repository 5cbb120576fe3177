using System.Buffers.Binary;
using System.IO.Compression;
using System.IO.Hashing;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Lintavo.Engine.Assets;

/// <summary>
/// A zip read straight from its central directory: one pass indexes every entry by its path and by its asset name
/// (<see cref="BundleFormat.AssetName"/>) over the UTF-8 bytes, so opening makes no string per entry;
/// <see cref="Read"/> inflates one entry and checks its CRC. The zip is either held in memory or left in its file,
/// of which only the central directory is kept and each entry is read when asked for. Folders are left out, and so
/// is one entry set aside by name (the bundle's manifest). Plain zips only (no zip64, no encryption), which is what
/// <see cref="BundleWriter"/> makes.
/// </summary>
internal sealed class ZipDirectory : IDisposable
{
    private const uint EndSignature = 0x06054b50;
    private const uint CentralSignature = 0x02014b50;
    private const uint LocalSignature = 0x04034b50;

    // The whole zip when it is held in memory; else null and the entries are read from _file.
    private readonly byte[]? _bytes;
    private readonly SafeFileHandle? _file;
    private readonly long _length;

    // The central directory's bytes (the whole zip when held in memory): the records' paths point into it.
    private readonly byte[] _central;
    private readonly Record[] _records;
    private readonly string?[] _paths;
    private readonly ZipNameTable _byPath;
    private readonly ZipNameTable _byName;

    private ZipDirectory(byte[]? bytes, SafeFileHandle? file, long length, byte[] central, Record[] records, int count, ZipEntry? setAside)
    {
        _bytes = bytes;
        _file = file;
        _length = length;
        _central = central;
        _records = records;
        Count = count;
        _paths = new string?[count];
        SetAside = setAside;
        _byPath = new ZipNameTable(count);
        _byName = new ZipNameTable(count);
        for (var i = 0; i < count; i++)
        {
            var path = PathBytes(i);
            _byPath.Add(ZipNameTable.Hash(path), i);
            _byName.Add(ZipNameTable.Hash(path[..records[i].NameLength]), i);
        }
    }

    /// <summary>Entries indexed (records 0 .. Count - 1).</summary>
    public int Count { get; }

    /// <summary>The entry set aside when opening, if the zip has it.</summary>
    public ZipEntry? SetAside { get; }

    /// <summary>Reads the central directory of a zip in memory; throws InvalidDataException saying what is wrong.</summary>
    public static ZipDirectory Open(byte[] bytes, string setAside)
    {
        var end = FindEnd(bytes);
        var (count, size, offset) = EndRecord(bytes.AsSpan(end), end);
        var (records, kept, aside) = Index(bytes, (int)offset, end, count, setAside);
        return new ZipDirectory(bytes, null, bytes.Length, bytes, records, kept, aside);
    }

    /// <summary>
    /// Reads the central directory of the zip in <paramref name="file"/>, which it then owns and reads entries from;
    /// throws InvalidDataException saying what is wrong, IOException when the file can't be read.
    /// </summary>
    public static ZipDirectory Open(SafeFileHandle file, string setAside)
    {
        var length = RandomAccess.GetLength(file);
        // The end record is 22 bytes plus a comment of up to 64 KB.
        var tail = new byte[(int)Math.Min(length, 22 + 0xFFFF)];
        ReadExactly(file, tail, length - tail.Length);
        var endInTail = FindEnd(tail);
        var end = length - tail.Length + endInTail;
        var (count, size, offset) = EndRecord(tail.AsSpan(endInTail), end);
        var central = new byte[size];
        ReadExactly(file, central, offset);
        var (records, kept, aside) = Index(central, 0, central.Length, count, setAside);
        return new ZipDirectory(null, file, length, central, records, kept, aside);
    }

    public void Dispose() => _file?.Dispose();

    private static (int Count, uint Size, uint Offset) EndRecord(ReadOnlySpan<byte> record, long end)
    {
        var count = BinaryPrimitives.ReadUInt16LittleEndian(record[10..]);
        var size = BinaryPrimitives.ReadUInt32LittleEndian(record[12..]);
        var offset = BinaryPrimitives.ReadUInt32LittleEndian(record[16..]);
        if (count == 0xFFFF || offset == 0xFFFFFFFF)
            throw new InvalidDataException("zip64 archives are not supported");
        if (offset + (long)size > end)
            throw new InvalidDataException("the central directory lies outside the file");
        return (count, size, offset);
    }

    // The central directory's records from bytes[at] up to bytes[end].
    private static (Record[] Records, int Kept, ZipEntry? Aside) Index(byte[] bytes, int at, int end, int count, string setAside)
    {
        var records = new Record[count];
        var kept = 0;
        ZipEntry? aside = null;
        for (var i = 0; i < count; i++)
        {
            if (at + 46 > end || BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(at)) != CentralSignature)
                throw new InvalidDataException($"central directory entry {i} is damaged");
            var header = bytes.AsSpan(at, 46);
            var flags = BinaryPrimitives.ReadUInt16LittleEndian(header[8..]);
            var pathLength = BinaryPrimitives.ReadUInt16LittleEndian(header[28..]);
            var skip = pathLength + BinaryPrimitives.ReadUInt16LittleEndian(header[30..]) + BinaryPrimitives.ReadUInt16LittleEndian(header[32..]);
            if (at + 46 + skip > end)
                throw new InvalidDataException($"central directory entry {i} is damaged");
            var entry = new ZipEntry(
                BinaryPrimitives.ReadUInt16LittleEndian(header[10..]),
                BinaryPrimitives.ReadUInt32LittleEndian(header[16..]),
                BinaryPrimitives.ReadUInt32LittleEndian(header[20..]),
                BinaryPrimitives.ReadUInt32LittleEndian(header[24..]),
                BinaryPrimitives.ReadUInt32LittleEndian(header[42..]),
                (flags & 1) != 0);
            var path = bytes.AsSpan(at + 46, pathLength);
            if (path.Length > 0 && path[^1] == (byte)'/')
            {
                // A folder: not an entry of its own.
            }
            else if (Utf8Equals(path, setAside))
                aside = entry;
            else
                records[kept++] = new Record(entry, at + 46, pathLength, AssetNameLength(path));
            at += 46 + skip;
        }
        return (records, kept, aside);
    }

    /// <summary>The record of the entry at <paramref name="path"/>; -1 when there is none (the last such one wins).</summary>
    public int Find(string path)
    {
        Span<byte> buffer = stackalloc byte[512];
        var key = Utf8(path, buffer);
        var hash = ZipNameTable.Hash(key);
        var probe = -1;
        var found = -1;
        for (var r = _byPath.Next(hash, ref probe); r >= 0; r = _byPath.Next(hash, ref probe))
        {
            if (PathBytes(r).SequenceEqual(key))
                found = Math.Max(found, r);
        }
        return found;
    }

    /// <summary>Adds the records whose asset name is <paramref name="name"/> to <paramref name="into"/>.</summary>
    public void FindByName(string name, List<int> into)
    {
        Span<byte> buffer = stackalloc byte[512];
        var key = Utf8(name, buffer);
        var hash = ZipNameTable.Hash(key);
        var probe = -1;
        for (var r = _byName.Next(hash, ref probe); r >= 0; r = _byName.Next(hash, ref probe))
        {
            if (PathBytes(r)[.._records[r].NameLength].SequenceEqual(key))
                into.Add(r);
        }
    }

    /// <summary>The entry path of a record, made once.</summary>
    public string PathOf(int record) =>
        _paths[record] ??= Encoding.UTF8.GetString(_central, _records[record].PathStart, _records[record].PathLength);

    /// <summary>True when the record's path ends with <paramref name="suffix"/> (ASCII).</summary>
    public bool PathEndsWith(int record, ReadOnlySpan<byte> suffix) => PathBytes(record).EndsWith(suffix);

    public byte[] Read(int record) => Read(_records[record].Entry);

    /// <summary>
    /// The entry's bytes; throws InvalidDataException when they are damaged or can't be read. The sizes the zip
    /// claims are not trusted: a stored entry must lie inside the file, and a deflated one is inflated into a buffer
    /// that grows with what really comes out, so a damaged size never allocates more than the data holds.
    /// </summary>
    public byte[] Read(in ZipEntry entry)
    {
        var start = DataStart(entry);
        byte[] data;
        if (entry.Method == 0 && !entry.Encrypted)
        {
            if (entry.CompressedSize != entry.Size)
                throw new InvalidDataException("the stored entry's sizes disagree");
            data = ReadRange(start, (int)entry.Size);
        }
        else
        {
            if (entry.Size > Array.MaxLength || entry.Size > (long)entry.CompressedSize * MaxDeflateRatio + 64)
                throw new InvalidDataException($"the entry claims {entry.Size} bytes from {entry.CompressedSize} compressed ones");
            data = InflateAll(entry, start);
        }

        if (Crc32.HashToUInt32(data) != entry.Crc)
            throw new InvalidDataException("the entry fails its CRC check");
        return data;
    }

    // Deflate can't expand data by more than about 1032 to 1.
    private const long MaxDeflateRatio = 1032;

    private byte[] InflateAll(in ZipEntry entry, long start)
    {
        var size = (int)entry.Size;
        var buffer = new byte[Math.Min(size, Math.Max(4096, (int)Math.Min(entry.CompressedSize * 4L, Array.MaxLength)))];
        var filled = 0;
        try
        {
            using var inflate = Inflate(entry);
            while (true)
            {
                if (filled == buffer.Length)
                {
                    if (filled == size)
                    {
                        // Anything more than the claimed size means the size is wrong.
                        if (inflate.ReadByte() >= 0)
                            throw new InvalidDataException("the entry inflates to more than its size");
                        return buffer;
                    }

                    Array.Resize(ref buffer, (int)Math.Min(size, Math.Max(buffer.Length * 2L, 4096)));
                }

                var read = inflate.Read(buffer, filled, buffer.Length - filled);
                if (read == 0)
                    break;
                filled += read;
            }
        }
        catch (IOException e)
        {
            throw new InvalidDataException($"the entry's data is damaged ({e.Message})");
        }

        throw new InvalidDataException($"the entry inflates to {filled} bytes, not the {size} it claims");
    }

    /// <summary>A stream inflating a deflated entry, for reading part of it.</summary>
    public Stream Inflate(in ZipEntry entry)
    {
        if (entry.Method != 8)
            throw new InvalidDataException($"the entry uses compression method {entry.Method}");
        var start = DataStart(entry);
        Stream compressed = _bytes is { } bytes
            ? new MemoryStream(bytes, (int)start, (int)entry.CompressedSize, false)
            : new FileRegion(_file!, start, entry.CompressedSize);
        return new DeflateStream(compressed, CompressionMode.Decompress);
    }

    private long DataStart(in ZipEntry entry)
    {
        if (entry.Encrypted)
            throw new InvalidDataException("the entry is encrypted");
        Span<byte> local = stackalloc byte[30];
        if (entry.LocalHeader + 30L > _length)
            throw new InvalidDataException("the entry's header is damaged");
        ReadAt(entry.LocalHeader, local);
        if (BinaryPrimitives.ReadUInt32LittleEndian(local) != LocalSignature)
            throw new InvalidDataException("the entry's header is damaged");
        var start = entry.LocalHeader + 30L + BinaryPrimitives.ReadUInt16LittleEndian(local[26..])
                    + BinaryPrimitives.ReadUInt16LittleEndian(local[28..]);
        if (start + entry.CompressedSize > _length)
            throw new InvalidDataException("the entry runs past the end of the file");
        return start;
    }

    private byte[] ReadRange(long offset, int count)
    {
        var data = new byte[count];
        ReadAt(offset, data);
        return data;
    }

    private void ReadAt(long offset, Span<byte> into)
    {
        if (_bytes is { } bytes)
            bytes.AsSpan((int)offset, into.Length).CopyTo(into);
        else
            ReadExactly(_file!, into, offset);
    }

    private static void ReadExactly(SafeFileHandle file, Span<byte> into, long offset)
    {
        for (var done = 0; done < into.Length;)
        {
            var n = RandomAccess.Read(file, into[done..], offset + done);
            if (n == 0)
                throw new InvalidDataException("the file ends before the zip does");
            done += n;
        }
    }

    private ReadOnlySpan<byte> PathBytes(int record) => _central.AsSpan(_records[record].PathStart, _records[record].PathLength);

    private static ReadOnlySpan<byte> Utf8(string text, Span<byte> buffer)
    {
        var needed = Encoding.UTF8.GetMaxByteCount(text.Length);
        var target = needed <= buffer.Length ? buffer : new byte[needed];
        return target[..Encoding.UTF8.GetBytes(text, target)];
    }

    private static bool Utf8Equals(ReadOnlySpan<byte> bytes, string text)
    {
        if (bytes.Length != text.Length)
            return false;
        for (var i = 0; i < bytes.Length; i++)
        {
            if (bytes[i] != text[i])
                return false;
        }
        return true;
    }

    // BundleFormat.AssetName on UTF-8 bytes: '/', '.' and the sidecar suffixes are ASCII, so bytes and chars agree.
    private static int AssetNameLength(ReadOnlySpan<byte> path)
    {
        if (path.EndsWith(".sprite.json"u8))
            return path.Length - ".sprite.json"u8.Length;
        if (path.EndsWith(".atlas.json"u8))
            return path.Length - ".atlas.json"u8.Length;
        if (path.EndsWith(".video.json"u8))
            return path.Length - ".video.json"u8.Length;
        var slash = path.LastIndexOf((byte)'/');
        var dot = path.LastIndexOf((byte)'.');
        return dot > slash ? dot : path.Length;
    }

    private readonly record struct Record(ZipEntry Entry, int PathStart, int PathLength, int NameLength);

    private static int FindEnd(byte[] bytes)
    {
        // The end record is 22 bytes plus a comment of up to 64 KB.
        var lowest = Math.Max(0, bytes.Length - 22 - 0xFFFF);
        for (var at = bytes.Length - 22; at >= lowest; at--)
        {
            if (BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(at)) == EndSignature
                && at + 22 + BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(at + 20)) <= bytes.Length)
                return at;
        }
        throw new InvalidDataException("no end of central directory record");
    }
}
