/*
 * Checks how a clip's length is worked out from its bytes, and that a bad format chunk is refused
 * without upsetting playback. Wav and Ogg build just enough of each format for the headers to be
 * read. The samples are zeros, since only sizes, rates and positions matter here.
 */
using System.Buffers.Binary;
using System.Text;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Audio;
using Lintavo.Engine.Diagnostics;

namespace Lintavo.Engine.Tests.Audio;

public sealed class AudioClipInfoTests
{
    /// <summary>
    /// A stated length above 0 is taken as it is: the first row holds 1 s of sound but gives 3.
    /// Otherwise frames are divided by rate, as in 88200 / 44100 = 2. The truncated row keeps the
    /// 56 header bytes and 4000 of 8000 one-byte frames, so 0.5 s. Ogg gives 72000 / 48000 = 1.5.
    /// </summary>
    public static TheoryData<string, byte[], float, float> Cases => new()
    {
        { "stated length wins", Wav(22050, 1, 2, 22050), 3f, 3f },
        { "mono 16-bit wav", Wav(22050, 1, 2, 11025), 0f, 0.5f },
        { "stereo 16-bit wav", Wav(44100, 2, 2, 44100 * 2), 0f, 2f },
        { "truncated wav counts what is there", Wav(8000, 1, 1, 8000)[..(56 + 4000)], 0f, 0.5f },
        { "ogg from last granule", Ogg(48000, 72000), 0f, 1.5f },
        { "garbage", Encoding.ASCII.GetBytes("not a sound at all"), 0f, 0f },
        { "empty", [], 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void LengthComesFromTheHeaders(string label, byte[] data, float stated, float expected)
    {
        // The format is "wav" even for the Ogg row, so the length has to follow from the bytes and
        // not from this text.
        var clip = new AudioClip(label, data, "wav", stated);
        Assert.Equal(expected, AudioClipInfo.LengthOf(clip), 3);
    }

    // A format chunk claiming nearly 2 or 4 GB, or fewer bytes than a format needs: the clip plays as silence, one
    // line logged however often it is played, and the voice ends at once instead of the walk wrapping around.
    [Theory]
    [InlineData(0x7FFFFFF0u)]
    [InlineData(0xFFFFFFFFu)]
    [InlineData(4u)]
    public void FormatChunkClaimingTheImpossibleIsRefusedOnce(uint size)
    {
        var wav = Wav(8000, 1, 2, 800);
        BinaryPrimitives.WriteUInt32LittleEndian(wav.AsSpan(16), size);
        var clip = new AudioClip("hostile", wav, "wav", 0f);
        using var log = new LogCapture();
        var backend = new SilentAudioBackend();
        var voice = backend.Play(clip, 1f, 1f, loop: false);
        backend.Play(clip, 1f, 1f, loop: false);
        Assert.Equal(0f, AudioClipInfo.LengthOf(clip));
        Assert.Contains("refused", Assert.Single(log.Errors));
        // The intact clip would last 800 / 8000 = 0.1 s, so a voice gone after 0.01 s was ended by
        // the refusal.
        backend.Update(0.01f);
        Assert.False(backend.IsAlive(voice));
    }

    /// <summary>A PCM WAV with a 'LIST' chunk before 'data', as many encoders write.</summary>
    private static byte[] Wav(int rate, short channels, short bytesPerSample, int frames)
    {
        var dataBytes = frames * channels * bytesPerSample;
        var ms = new MemoryStream();
        var w = new BinaryWriter(ms);
        w.Write("RIFF"u8);
        // The RIFF size leaves out its own 8-byte header: 4 for "WAVE", 24 for the format chunk,
        // 12 for LIST, 8 for the data header, then the samples.
        w.Write(4 + 24 + 12 + 8 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write(channels);
        w.Write(rate);
        w.Write(rate * channels * bytesPerSample);
        w.Write((short)(channels * bytesPerSample));
        w.Write((short)(bytesPerSample * 8));
        w.Write("LIST"u8);
        w.Write(4);
        w.Write("INFO"u8);
        w.Write("data"u8);
        w.Write(dataBytes);
        w.Write(new byte[dataBytes]);
        return ms.ToArray();
    }

    private static byte[] Ogg(int rate, long samples)
    {
        // A 28-byte page header with one segment, then the 30-byte Vorbis identification packet,
        // which has its channel count at 11 and its rate at 12.
        var first = new byte[28 + 30];
        "OggS"u8.CopyTo(first);
        "\u0001vorbis"u8.CopyTo(first.AsSpan(28));
        first[28 + 11] = 2;
        BinaryPrimitives.WriteInt32LittleEndian(first.AsSpan(28 + 12), rate);
        var last = new byte[40];
        "OggS"u8.CopyTo(last);
        // The granule position, at offset 6 of a page, counts the samples up to that page's end.
        // The 100 zero bytes put in between mean this page has to be searched for.
        BinaryPrimitives.WriteInt64LittleEndian(last.AsSpan(6), samples);
        return [.. first, .. new byte[100], .. last];
    }
}
