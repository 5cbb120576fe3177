namespace Lintavo.Content.Audio;

/// <summary>Whole-buffer effects: a small Schroeder reverb and a one-pole low-pass.</summary>
internal static class Effects
{
    private static readonly int[] CombDelays = [1116, 1188, 1277, 1356];
    private static readonly int[] AllpassDelays = [556, 441];

    /// <summary>
    /// Adds a room: four damped combs in parallel, then two all-passes, mixed in at <paramref name="wet"/>.
    /// On a circular buffer the signal runs through twice and the second pass is kept, so the tail of the loop's
    /// end rings into its start.
    /// </summary>
    public static void Reverb(SoundBuffer buf, float wet, float roomSize = 0.78f, float damping = 0.35f)
    {
        var dry = buf.Samples;
        var scale = buf.SampleRate / 44100f;
        var combs = CombDelays.Select(d => new float[Math.Max(1, (int)(d * scale))]).ToArray();
        var combPos = new int[combs.Length];
        var combLow = new float[combs.Length];
        var alls = AllpassDelays.Select(d => new float[Math.Max(1, (int)(d * scale))]).ToArray();
        var allPos = new int[alls.Length];
        var passes = buf.Circular ? 2 : 1;
        var output = new float[dry.Length];
        for (var pass = 0; pass < passes; pass++)
        {
            for (var i = 0; i < dry.Length; i++)
            {
                var x = dry[i] * 0.25f;
                var sum = 0f;
                for (var c = 0; c < combs.Length; c++)
                {
                    var line = combs[c];
                    var y = line[combPos[c]];
                    combLow[c] = y * (1 - damping) + combLow[c] * damping;
                    line[combPos[c]] = x + combLow[c] * roomSize;
                    combPos[c] = (combPos[c] + 1) % line.Length;
                    sum += y;
                }
                for (var a = 0; a < alls.Length; a++)
                {
                    var line = alls[a];
                    var b = line[allPos[a]];
                    line[allPos[a]] = sum + b * 0.5f;
                    sum = b - sum * 0.5f;
                    allPos[a] = (allPos[a] + 1) % line.Length;
                }
                output[i] = dry[i] + sum * wet;
            }
        }
        buf.Replace(output);
    }

    /// <summary>One-pole low-pass to take the edge off bright mixes; runs twice round a loop so it stays seamless.</summary>
    public static void LowPass(SoundBuffer buf, float cutoff)
    {
        var a = (float)(1 - Math.Exp(-2 * Math.PI * cutoff / buf.SampleRate));
        var s = buf.Samples;
        var y = 0f;
        if (buf.Circular)
            foreach (var x in s) y += a * (x - y);
        for (var i = 0; i < s.Length; i++)
        {
            y += a * (s[i] - y);
            s[i] = y;
        }
    }
}
