namespace Lintavo.Content.Audio;

/// <summary>Oscillator wave shapes, evaluated at a phase in cycles.</summary>
internal enum Wave
{
    Sine,
    Triangle,
    Square,
    Saw,
    /// <summary>Sine with a soft second and third harmonic: a mellow organ-like tone.</summary>
    Soft,
}

internal static class WaveShape
{
    public static float At(Wave wave, double phase)
    {
        var p = phase - Math.Floor(phase);
        return wave switch
        {
            Wave.Sine => (float)Math.Sin(2 * Math.PI * p),
            Wave.Triangle => (float)(p < 0.5 ? 4 * p - 1 : 3 - 4 * p),
            // Band-limited enough for short effects: a square softened by a tanh of a sine.
            Wave.Square => (float)Math.Tanh(4 * Math.Sin(2 * Math.PI * p)),
            Wave.Saw => (float)(2 * p - 1) * 0.8f,
            Wave.Soft => (float)(Math.Sin(2 * Math.PI * p) + 0.3 * Math.Sin(4 * Math.PI * p) + 0.12 * Math.Sin(6 * Math.PI * p)) / 1.3f,
            _ => 0f,
        };
    }
}
