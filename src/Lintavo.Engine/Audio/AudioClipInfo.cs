using System.Buffers.Binary;
using System.Text;
using Lintavo.Engine.Assets;

namespace Lintavo.Engine.Audio;

/// <summary>Reads a clip's length from its WAV or OGG (Vorbis) headers when the clip doesn't state it.</summary>
public static class AudioClipInfo
{
    /// <summary>Seconds; the clip's own length when known, else read from its bytes; 0 when neither tells.</summary>
    public static float LengthOf(AudioClip clip)
    {
        if (clip.Length > 0f)
            return clip.Length;
        var data = clip.Data;
        if (IsTag(data, 0, "RIFF") && IsTag(data, 8, "WAVE"))
            return WavLength(data);
        if (IsTag(data, 0, "OggS"))
            return OggLength(data);
        return 0f;
    }

    private static float WavLength(byte[] data)
    {
        var byteRate = 0u;
        var offset = 12;
        while (offset + 8 <= data.Length)
        {
            var size = BinaryPrimitives.ReadUInt32LittleEndian(data.AsSpan(offset + 4));
            if (IsTag(data, offset, "fmt ") && offset + 20 <= data.Length)
                byteRate = BinaryPrimitives.ReadUInt32LittleEndian(data.AsSpan(offset + 16));
            else if (IsTag(data, offset, "data"))
            {
                var bytes = Math.Min(size, (uint)(data.Length - offset - 8));
                return byteRate == 0 ? 0f : bytes / (float)byteRate;
            }
            offset += 8 + (int)Math.Min(size + (size & 1), int.MaxValue - 16);
        }
        return 0f;
    }

    // Length = the last page's granule position (samples) / the sample rate in the identification header.
    private static float OggLength(byte[] data)
    {
        var id = data.AsSpan().IndexOf("\u0001vorbis"u8);
        if (id < 0 || id + 16 > data.Length)
            return 0f;
        var rate = BinaryPrimitives.ReadUInt32LittleEndian(data.AsSpan(id + 12));
        if (rate == 0)
            return 0f;
        var last = data.AsSpan().LastIndexOf("OggS"u8);
        if (last < 0 || last + 14 > data.Length)
            return 0f;
        var granule = BinaryPrimitives.ReadInt64LittleEndian(data.AsSpan(last + 6));
        return granule <= 0 ? 0f : (float)(granule / (double)rate);
    }

    private static bool IsTag(byte[] data, int offset, string tag) =>
        offset + 4 <= data.Length && Encoding.ASCII.GetString(data, offset, 4) == tag;
}
