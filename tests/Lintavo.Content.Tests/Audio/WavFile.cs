/*
 * Decodes a WAV byte array for the sound tests and fails the running test at the first field that
 * departs from the one layout it accepts: the data chunk starts at byte 36 and its samples fill
 * the rest.
 */
namespace Lintavo.Content.Tests.Audio;

/// <summary>A minimal reader of PCM WAV files that checks the header fields it reads.</summary>
internal sealed record WavFile(int Channels, int SampleRate, int Bits, short[] Samples)
{
    public static WavFile Parse(byte[] data)
    {
        Assert.True(data.Length >= 44, "too short for a WAV header");
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(data, 0, 4));
        Assert.Equal(data.Length - 8, BitConverter.ToInt32(data, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(data, 8, 4));
        Assert.Equal("fmt ", System.Text.Encoding.ASCII.GetString(data, 12, 4));
        Assert.Equal(1, BitConverter.ToInt16(data, 20));
        var channels = BitConverter.ToInt16(data, 22);
        var rate = BitConverter.ToInt32(data, 24);
        var bits = BitConverter.ToInt16(data, 34);
        Assert.Equal("data", System.Text.Encoding.ASCII.GetString(data, 36, 4));
        var length = BitConverter.ToInt32(data, 40);
        Assert.Equal(data.Length - 44, length);
        // BlockCopy counts bytes, two to a sample. The samples make sense only when Bits is 16,
        // which is returned for the caller to check.
        var samples = new short[length / 2];
        Buffer.BlockCopy(data, 44, samples, 0, length);
        return new WavFile(channels, rate, bits, samples);
    }
}
