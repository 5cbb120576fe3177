using System.Buffers.Binary;
using Lintavo.Engine.Audio;

namespace Lintavo.Engine.Assets;

/// <summary>Finds the length of a WAV or Ogg Vorbis clip from its headers, without decoding; 0 when unknown.</summary>
internal static class AudioHeader
{
    public static float LengthSeconds(ReadOnlySpan<byte> data, string format) =>
        format == "wav" ? WavHeader.Read(data).Seconds : OggLength(data);

    // The identification header in the first page gives the sample rate; the last page's granule position is the
    // number of samples.
    public static float OggLength(ReadOnlySpan<byte> data)
    {
        var vorbis = data.IndexOf("\u0001vorbis"u8);
        if (!data.StartsWith("OggS"u8) || vorbis < 0 || vorbis + 16 > data.Length)
            return 0;
        var rate = BinaryPrimitives.ReadUInt32LittleEndian(data.Slice(vorbis + 12, 4));
        var last = data.LastIndexOf("OggS"u8);
        if (rate == 0 || last + 14 > data.Length)
            return 0;
        var samples = BinaryPrimitives.ReadInt64LittleEndian(data.Slice(last + 6, 8));
        return samples > 0 ? (float)(samples / (double)rate) : 0;
    }
}
