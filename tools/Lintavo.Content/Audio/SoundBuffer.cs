namespace Lintavo.Content.Audio;

/// <summary>
/// A mono float buffer that voices mix into. A circular buffer wraps writes past its end to its start, which is how
/// music loops keep their note tails and reverb seamless across the loop point.
/// </summary>
internal sealed class SoundBuffer
{
    public SoundBuffer(float seconds, int rate = SoundBuffer.Rate22k, bool circular = false)
    {
        SampleRate = rate;
        Circular = circular;
        Samples = new float[Math.Max(1, (int)Math.Round(seconds * rate))];
    }

    public const int Rate22k = 22050;

    public int SampleRate { get; }
    public bool Circular { get; }
    public float[] Samples { get; private set; }
    public int Length => Samples.Length;
    public float Seconds => Samples.Length / (float)SampleRate;

    public int ToSample(float seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>Adds v at sample i; outside the buffer a one-shot drops it and a loop wraps it.</summary>
    public void Add(int i, float v)
    {
        if (Circular)
        {
            i %= Samples.Length;
            if (i < 0) i += Samples.Length;
            Samples[i] += v;
        }
        else if (i >= 0 && i < Samples.Length)
        {
            Samples[i] += v;
        }
    }

    public void Replace(float[] samples) => Samples = samples;

    public float Peak()
    {
        var peak = 0f;
        foreach (var s in Samples) peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    public float Rms()
    {
        double sum = 0;
        foreach (var s in Samples) sum += s * s;
        return (float)Math.Sqrt(sum / Samples.Length);
    }

    /// <summary>
    /// Scales to the given peak, or lower where the clip is dense, so every clip sits at a like loudness and none
    /// clips or drowns another.
    /// </summary>
    public void Normalize(float targetPeak, float maxRms = float.MaxValue)
    {
        var peak = Peak();
        if (peak < 1e-6f) return;
        var k = Math.Min(targetPeak / peak, maxRms / Math.Max(Rms(), 1e-6f));
        for (var i = 0; i < Samples.Length; i++) Samples[i] *= k;
    }

    /// <summary>Short fades at both ends so a one-shot never starts or stops with a click.</summary>
    public void FadeEdges(float inSeconds = 0.002f, float outSeconds = 0.02f)
    {
        var n = Math.Min(ToSample(inSeconds), Samples.Length);
        for (var i = 0; i < n; i++) Samples[i] *= i / (float)n;
        var m = Math.Min(ToSample(outSeconds), Samples.Length);
        for (var i = 0; i < m; i++) Samples[Samples.Length - 1 - i] *= i / (float)m;
    }
}
