namespace Lintavo.Content.Audio;

/// <summary>The synthesizer's voices. Each renders one note into a buffer at a start time in seconds.</summary>
internal static class Voice
{
    /// <summary>A tone gliding from freq to freqEnd (exponentially), with optional vibrato and detuned double.</summary>
    public static void Tone(SoundBuffer buf, float start, float freq, Envelope env, float gain, Wave wave = Wave.Sine,
        float freqEnd = 0, float vibrato = 0, float detune = 0)
    {
        if (freqEnd <= 0) freqEnd = freq;
        var n = buf.ToSample(env.Length);
        var s0 = buf.ToSample(start);
        double phase = 0, phase2 = 0.25;
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)buf.SampleRate;
            var k = env.Length > 0 ? t / env.Length : 0;
            var f = freq * Math.Pow(freqEnd / freq, k);
            if (vibrato > 0) f *= 1 + vibrato * Math.Sin(2 * Math.PI * 5.5 * t);
            phase += f / buf.SampleRate;
            var v = WaveShape.At(wave, phase);
            if (detune > 0)
            {
                phase2 += f * (1 + detune) / buf.SampleRate;
                v = 0.5f * (v + WaveShape.At(wave, phase2));
            }
            buf.Add(s0 + i, v * env.At(t) * gain);
        }
    }

    /// <summary>
    /// Two-operator FM bell: a modulator at ratio × freq whose depth decays faster than the tone, so the strike is
    /// bright and the tail pure. Ratio 1.4 gives a glassy chime, 3.5 a metallic coin, 1 a soft electric piano.
    /// </summary>
    public static void Bell(SoundBuffer buf, float start, float freq, float length, float gain, float ratio = 3.5f,
        float index = 2.5f)
    {
        var n = buf.ToSample(length);
        var s0 = buf.ToSample(start);
        var attack = buf.ToSample(0.002f);
        for (var i = 0; i < n; i++)
        {
            var t = i / (double)buf.SampleRate;
            var decay = Math.Exp(-5.0 * t / length);
            var modDepth = index * Math.Exp(-9.0 * t / length);
            var mod = modDepth * Math.Sin(2 * Math.PI * freq * ratio * t);
            var v = Math.Sin(2 * Math.PI * freq * t + mod) * decay;
            var a = i < attack ? i / (double)attack : 1;
            var tail = i > n - 64 ? (n - i) / 64.0 : 1;
            buf.Add(s0 + i, (float)(v * a * tail * gain));
        }
    }

    /// <summary>
    /// Filtered noise: a state-variable band-pass whose centre sweeps from cutoff to cutoffEnd, for swooshes,
    /// rattles and breaths. q above 1 narrows the band.
    /// </summary>
    public static void Noise(SoundBuffer buf, float start, Envelope env, float gain, float cutoff, float cutoffEnd,
        float q, uint seed)
    {
        var rng = new Rng(seed);
        var n = buf.ToSample(env.Length);
        var s0 = buf.ToSample(start);
        float low = 0, band = 0;
        var damp = 1f / Math.Max(q, 0.5f);
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)buf.SampleRate;
            var k = env.Length > 0 ? t / env.Length : 0;
            var fc = cutoff * Math.Pow(cutoffEnd / cutoff, k);
            var f = (float)(2 * Math.Sin(Math.PI * Math.Min(fc, buf.SampleRate / 6.0) / buf.SampleRate));
            var x = rng.NextSigned();
            low += f * band;
            var high = x - low - damp * band;
            band += f * high;
            buf.Add(s0 + i, band * env.At(t) * gain);
        }
    }

    /// <summary>A kick: a sine dropping fast in pitch with a short click.</summary>
    public static void Kick(SoundBuffer buf, float start, float gain) =>
        Tone(buf, start, 140, new Envelope(0.002f, 0.25f, 0f, 0.25f, 0.02f), gain, Wave.Sine, 45);

    /// <summary>A soft snare or clap: band noise with a little body.</summary>
    public static void Snare(SoundBuffer buf, float start, float gain, uint seed)
    {
        Noise(buf, start, Envelope.Pluck(0.16f), gain, 2200, 1500, 0.8f, seed);
        Tone(buf, start, 210, Envelope.Pluck(0.08f), gain * 0.35f, Wave.Triangle, 160);
    }

    /// <summary>A closed hat: short bright noise.</summary>
    public static void Hat(SoundBuffer buf, float start, float gain, uint seed) =>
        Noise(buf, start, Envelope.Pluck(0.045f), gain, 7000, 6000, 1.2f, seed);

    /// <summary>Equal-tempered frequency of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static float Midi(int note) => (float)(440.0 * Math.Pow(2, (note - 69) / 12.0));
}
