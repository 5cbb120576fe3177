namespace Lintavo.Content.Audio;

/// <summary>
/// The three music loops, written into circular buffers so every note tail and the reverb wrap round the loop
/// point: the loop plays on without a click or a gap.
/// </summary>
internal static class MusicLoops
{
    /// <summary>One loop: tempo, bars, one chord per bar (root as a MIDI note, minor or major), seed and feel.</summary>
    private sealed record Song(float Bpm, int[] Roots, bool[] Minor, uint Seed, bool Drums, bool Hats, float MelodyGain);

    public static IEnumerable<(string Name, Func<SoundBuffer> Make)> All()
    {
        // Menu: bright and relaxed, C G Am F.
        yield return ("BGM", () => Render(new Song(96, Repeat([60, 55, 57, 53], 3), Repeat([false, false, true, false], 3),
            1001, Drums: false, Hats: true, MelodyGain: 0.32f)));
        // Board: calm for thinking, F Dm Bb C, no drums.
        yield return ("BGM1", () => Render(new Song(84, Repeat([53, 50, 58, 48], 3), Repeat([false, true, false, false], 3),
            2002, Drums: false, Hats: false, MelodyGain: 0.26f)));
        // Mini-games: quick and bouncy, G Em C D with a beat.
        yield return ("BGM2", () => Render(new Song(124, Repeat([55, 52, 48, 50], 4), Repeat([false, true, false, false], 4),
            3003, Drums: true, Hats: true, MelodyGain: 0.3f)));
    }

    private static T[] Repeat<T>(T[] items, int times) => Enumerable.Repeat(items, times).SelectMany(x => x).ToArray();

    private static SoundBuffer Render(Song song)
    {
        var beat = 60f / song.Bpm;
        var bar = beat * 4;
        var buf = new SoundBuffer(bar * song.Roots.Length, SoundBuffer.Rate22k, circular: true);
        var rng = new Rng(song.Seed);
        var motif = MakeMotif(ref rng);
        for (var b = 0; b < song.Roots.Length; b++)
        {
            var t0 = b * bar;
            var root = song.Roots[b];
            var third = song.Minor[b] ? 3 : 4;
            int[] chord = [root, root + third, root + 7];
            // Pad: the chord held through the bar, an octave up, soft.
            foreach (var n in chord)
                Voice.Tone(buf, t0, Voice.Midi(n + 12), Envelope.Pad(bar - 0.1f, 0.25f, 0.5f), 0.07f, Wave.Soft,
                    vibrato: 0.002f, detune: 0.003f);
            // Bass on beats one and three.
            for (var k = 0; k < 2; k++)
                Voice.Tone(buf, t0 + k * 2 * beat, Voice.Midi(root - 12), new Envelope(0.01f, 0.3f, 0.5f, beat * 1.6f, 0.15f),
                    0.3f, Wave.Triangle);
            // Plucked arpeggio in eighths.
            for (var e = 0; e < 8; e++)
            {
                var n = chord[(e * 2 + e / 4) % 3] + 24;
                Voice.Bell(buf, t0 + e * beat / 2, Voice.Midi(n), beat * 0.9f, 0.09f, 1f, 0.8f);
            }
            Melody(buf, song, t0, beat, chord, motif, b, ref rng);
            Rhythm(buf, song, t0, beat, (uint)b);
        }
        Effects.Reverb(buf, 0.3f, 0.82f, 0.4f);
        Effects.LowPass(buf, 6500);
        buf.Normalize(0.7f);
        return buf;
    }

    /// <summary>A rhythm of eight eighth-note slots (true = a note) and contour steps, reused each bar with variation.</summary>
    private static (bool[] Hits, int[] Steps) MakeMotif(ref Rng rng)
    {
        var hits = new bool[8];
        var steps = new int[8];
        for (var i = 0; i < 8; i++)
        {
            hits[i] = i == 0 || rng.NextFloat() < (i % 2 == 0 ? 0.7f : 0.3f);
            steps[i] = rng.Next(3) - 1;
        }
        return (hits, steps);
    }

    private static void Melody(SoundBuffer buf, Song song, float t0, float beat, int[] chord, (bool[] Hits, int[] Steps) motif,
        int barIndex, ref Rng rng)
    {
        // Every fourth bar rests on one long chord tone, so phrases breathe.
        if (barIndex % 4 == 3)
        {
            Voice.Bell(buf, t0, Voice.Midi(chord[0] + 24), beat * 3.5f, song.MelodyGain, 1.4f, 1.2f);
            return;
        }
        int[] penta = [0, 2, 4, 7, 9];
        var key = song.Roots[0] + 24;
        var degree = 2 + rng.Next(3);
        for (var i = 0; i < 8; i++)
        {
            if (!motif.Hits[i]) continue;
            degree = Math.Clamp(degree + motif.Steps[i] + (rng.NextFloat() < 0.2f ? rng.Next(3) - 1 : 0), 0, 9);
            var note = key + penta[degree % 5] + 12 * (degree / 5);
            // Strong beats snap to the nearest chord tone so the tune sits on the harmony.
            if (i % 4 == 0) note = NearestChordTone(note, chord);
            var length = i % 2 == 0 ? beat * 1.2f : beat * 0.7f;
            Voice.Bell(buf, t0 + i * beat / 2, Voice.Midi(note), length, song.MelodyGain, 1.4f, 1.4f);
        }
    }

    private static int NearestChordTone(int note, int[] chord)
    {
        var best = note;
        var bestDist = int.MaxValue;
        foreach (var c in chord)
        {
            for (var o = -2; o <= 3; o++)
            {
                var cand = c + 12 * o;
                var d = Math.Abs(cand - note);
                if (d < bestDist) (best, bestDist) = (cand, d);
            }
        }
        return best;
    }

    private static void Rhythm(SoundBuffer buf, Song song, float t0, float beat, uint bar)
    {
        for (var q = 0; q < 4; q++)
        {
            var t = t0 + q * beat;
            if (song.Drums && q % 2 == 0) Voice.Kick(buf, t, 0.45f);
            if (song.Drums && q % 2 == 1) Voice.Snare(buf, t, 0.22f, 5000 + bar * 4 + (uint)q);
            if (song.Hats)
            {
                Voice.Hat(buf, t + beat / 2, 0.08f, 6000 + bar * 8 + (uint)q);
                if (song.Drums) Voice.Hat(buf, t, 0.05f, 7000 + bar * 8 + (uint)q);
            }
        }
    }
}
