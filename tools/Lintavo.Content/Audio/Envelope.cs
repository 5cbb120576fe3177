namespace Lintavo.Content.Audio;

/// <summary>
/// An attack / decay / sustain / release envelope. <see cref="Hold"/> is how long the note is held before release;
/// the note's total length is Hold + Release.
/// </summary>
internal readonly record struct Envelope(float Attack, float Decay, float Sustain, float Hold, float Release)
{
    /// <summary>A percussive shape: fast attack, exponential-like decay to silence.</summary>
    public static Envelope Pluck(float length, float attack = 0.003f) => new(attack, length, 0f, length, 0.01f);

    /// <summary>A held tone: soft attack, sustained, soft release.</summary>
    public static Envelope Pad(float hold, float attack = 0.05f, float release = 0.2f) => new(attack, 0.1f, 0.85f, hold, release);

    public float Length => Hold + Release;

    public float At(float t)
    {
        if (t < 0 || t >= Length) return 0;
        float level;
        if (t < Attack) level = t / Attack;
        else if (t < Attack + Decay) level = 1 - (1 - Sustain) * Curve((t - Attack) / Decay);
        else level = Sustain;
        if (t > Hold)
        {
            var r = (t - Hold) / Math.Max(Release, 1e-4f);
            level = r >= 1 ? 0 : LevelAtHold() * (1 - r) * (1 - r);
        }
        return level;
    }

    private float LevelAtHold()
    {
        if (Hold < Attack) return Hold / Attack;
        if (Hold < Attack + Decay) return 1 - (1 - Sustain) * Curve((Hold - Attack) / Decay);
        return Sustain;
    }

    // Concave decay, close to exponential but reaching its end exactly.
    private static float Curve(float x) => 1 - (1 - x) * (1 - x) * (1 - x);
}
