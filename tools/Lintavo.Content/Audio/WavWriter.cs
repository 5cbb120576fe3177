/*
 * Builds the whole WAV in memory, a 44-byte header followed by two bytes a sample, and returns it
 * as an array. BinaryWriter stores numbers little-endian, as RIFF requires.
 */
using System.Text;

namespace Lintavo.Content.Audio;

/// <summary>Encodes a buffer as a 16-bit PCM mono WAV file.</summary>
internal static class WavWriter
{
    public static byte[] Encode(SoundBuffer buf)
    {
        var data = buf.Samples;
        using var ms = new MemoryStream(44 + data.Length * 2);
        using var w = new BinaryWriter(ms, Encoding.ASCII);
        w.Write("RIFF"u8);
        w.Write(36 + data.Length * 2);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1); // PCM
        w.Write((short)1); // mono
        w.Write(buf.SampleRate);
        w.Write(buf.SampleRate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(data.Length * 2);
        // The clamp comes before scaling so a loud sample cannot overflow the short: 1.5 becomes
        // 32767.
        foreach (var s in data)
            w.Write((short)Math.Round(Math.Clamp(s, -1f, 1f) * 32767));
        w.Flush();
        return ms.ToArray();
    }
}
