namespace Lintavo.Content.Audio;

/// <summary>Musical building blocks shared by the effect recipes.</summary>
internal static class Phrases
{
    /// <summary>Notes struck one after another as FM bells.</summary>
    public static void Arpeggio(SoundBuffer buf, float start, int[] notes, float step, float length, float gain,
        float ratio = 1.4f, float index = 1.8f)
    {
        for (var i = 0; i < notes.Length; i++)
            Voice.Bell(buf, start + i * step, Voice.Midi(notes[i]), length, gain, ratio, index);
    }

    /// <summary>A brass-like fanfare note: detuned saw through a soft envelope, with a bell on top for sparkle.</summary>
    public static void Brass(SoundBuffer buf, float start, int note, float hold, float gain)
    {
        Voice.Tone(buf, start, Voice.Midi(note), new Envelope(0.03f, 0.12f, 0.7f, hold, 0.18f), gain * 0.5f,
            Wave.Saw, detune: 0.004f, vibrato: 0.004f);
        Voice.Tone(buf, start, Voice.Midi(note), new Envelope(0.02f, 0.1f, 0.8f, hold, 0.2f), gain * 0.6f, Wave.Soft);
    }

    /// <summary>A rising glitter of high random bell notes from a major pentatonic.</summary>
    public static void Sparkle(SoundBuffer buf, float start, float length, int count, float gain, uint seed, int baseNote = 84)
    {
        int[] scale = [0, 2, 4, 7, 9, 12, 14, 16];
        var rng = new Rng(seed);
        for (var i = 0; i < count; i++)
        {
            var t = start + length * i / count + rng.NextFloat() * 0.02f;
            var note = baseNote + scale[Math.Min(scale.Length - 1, i * scale.Length / count + rng.Next(2))];
            Voice.Bell(buf, t, Voice.Midi(note), 0.35f, gain * (0.6f + 0.4f * rng.NextFloat()), 3.01f, 1.2f);
        }
    }

    /// <summary>A filtered-noise whoosh, rising when up.</summary>
    public static void Whoosh(SoundBuffer buf, float start, float length, float gain, bool up, uint seed)
    {
        var env = new Envelope(length * 0.45f, length * 0.3f, 0.4f, length * 0.7f, length * 0.3f);
        var (a, b) = up ? (500f, 4500f) : (4000f, 400f);
        Voice.Noise(buf, start, env, gain, a, b, 1.6f, seed);
    }

    /// <summary>A short wooden knock: a damped triangle with a noise tick.</summary>
    public static void Knock(SoundBuffer buf, float start, float freq, float gain, uint seed)
    {
        Voice.Tone(buf, start, freq, Envelope.Pluck(0.09f), gain, Wave.Triangle, freq * 0.8f);
        Voice.Noise(buf, start, Envelope.Pluck(0.02f), gain * 0.6f, 2500, 1800, 1f, seed);
    }
}
