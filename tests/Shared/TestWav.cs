namespace Lintavo.Tests.Shared;

/// <summary>The test projects' one WAV writer: 16-bit mono PCM, silent or a sine tone.</summary>
public static class TestWav
{
    /// <param name="rate">Samples per second.</param>
    /// <param name="seconds">Length; rounded down to whole samples.</param>
    /// <param name="toneHz">A sine of this pitch at about a quarter of full scale; 0 for silence.</param>
    public static byte[] Mono16(int rate, float seconds, float toneHz = 0f)
    {
        var samples = (int)(rate * seconds);
        using var stream = new MemoryStream(44 + samples * 2);
        using var w = new BinaryWriter(stream);
        w.Write("RIFF"u8);
        w.Write(36 + samples * 2);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(rate);
        w.Write(rate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(samples * 2);
        for (var i = 0; i < samples; i++)
            w.Write(toneHz > 0 ? (short)(MathF.Sin(i * 2 * MathF.PI * toneHz / rate) * 8000) : (short)0);
        w.Flush();
        return stream.ToArray();
    }
}
