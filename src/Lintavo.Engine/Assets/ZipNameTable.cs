using System.Buffers.Binary;
using System.Numerics;

namespace Lintavo.Engine.Assets;

/// <summary>
/// An open-addressing hash table from UTF-8 names to record numbers, built without making a string per name. Equal
/// hashes can hold different names (and a name may be added more than once), so callers compare the bytes.
/// </summary>
internal sealed class ZipNameTable
{
    private readonly int[] _records;
    private readonly uint[] _hashes;
    private readonly int _mask;

    public ZipNameTable(int count)
    {
        var size = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(16, count * 2));
        _records = new int[size];
        _hashes = new uint[size];
        _mask = size - 1;
    }

    public void Add(uint hash, int record)
    {
        var slot = (int)hash & _mask;
        while (_records[slot] != 0)
            slot = (slot + 1) & _mask;
        _records[slot] = record + 1;
        _hashes[slot] = hash;
    }

    /// <summary>
    /// The next record added with <paramref name="hash"/>, walking from <paramref name="probe"/> (start at -1);
    /// -1 once there are no more.
    /// </summary>
    public int Next(uint hash, ref int probe)
    {
        var slot = probe < 0 ? (int)hash & _mask : (probe + 1) & _mask;
        for (; _records[slot] != 0; slot = (slot + 1) & _mask)
        {
            if (_hashes[slot] != hash)
                continue;
            probe = slot;
            return _records[slot] - 1;
        }
        return -1;
    }

    /// <summary>A fast non-cryptographic hash of a name's bytes, eight at a time.</summary>
    public static uint Hash(ReadOnlySpan<byte> name)
    {
        var h = 0x9E3779B97F4A7C15UL ^ (ulong)name.Length;
        while (name.Length >= 8)
        {
            h = (h ^ BinaryPrimitives.ReadUInt64LittleEndian(name)) * 0xFF51AFD7ED558CCDUL;
            h ^= h >> 32;
            name = name[8..];
        }
        var tail = 0UL;
        for (var i = 0; i < name.Length; i++)
            tail |= (ulong)name[i] << (8 * i);
        h = (h ^ tail) * 0xC4CEB9FE1A85EC53UL;
        return (uint)(h ^ (h >> 29));
    }
}
