/*
 * Pairs each clip name with a function that synthesizes it on demand; enumerating All renders
 * nothing. SoundContent.Build runs these functions in parallel and uses the name as the WAV's file
 * name, so a recipe has to create its own buffer and share no state with the others. Layers are
 * mixed into that buffer at start times in seconds, either directly or through Fanfare, Chime and
 * BoxOpen, which hold the shapes that several clips share. Build normalizes the finished buffer,
 * so the gains here mainly set the balance between layers. Reverb, where used, follows the layers
 * it has to cover.
 */
namespace Lintavo.Content.Audio;

/// <summary>Recipes of the reward, gift, fanfare and transition effects.</summary>
internal static class RewardSounds
{
    public static IEnumerable<(string Name, Func<SoundBuffer> Make)> All()
    {
        yield return ("Win", () => Fanfare([72, 76, 79], 84, 1.9f));
        yield return ("LevelUp", () => Fanfare([74, 78, 81], 86, 1.8f));
        yield return ("ThemeOver", () => Fanfare([67, 72, 76, 79], 84, 2.4f, sparkle: true));
        yield return ("PackOver", () => Fanfare([72, 79], 84, 1.6f));
        yield return ("PackOver1", () => Fanfare([76, 79], 88, 1.5f));
        yield return ("PackOver2", () => Fanfare([79, 83, 86], 91, 1.7f, sparkle: true));
        yield return ("UnlockTheme", () =>
        {
            var b = Fanfare([72, 77, 81], 84, 2.0f, sparkle: true);
            // Fanfare has already applied its reverb by now, so this knock stays dry against the
            // first brass note, which also starts at 0.
            Phrases.Knock(b, 0, 300, 0.5f, 201);
            return b;
        });
        yield return ("LevelUp1", () => Chime([79, 84, 88, 91, 96], 0.06f, 1.2f));
        yield return ("GetProp", () => Chime([84, 91], 0.08f, 0.8f, pop: true));
        yield return ("ExtraResult", () => Chime([76, 81, 84, 88], 0.09f, 1.1f));
        // With a single note the step only multiplies index 0, so its value has no effect.
        yield return ("PreStar", () => Chime([91], 0.0f, 0.6f));
        yield return ("Title", () =>
        {
            // A headline drops in: a thump and a bright chord.
            var b = new SoundBuffer(1.0f);
            Voice.Kick(b, 0, 0.6f);
            foreach (var n in new[] { 72, 76, 79, 84 }) Voice.Bell(b, 0.02f, Voice.Midi(n), 0.8f, 0.3f, 1f, 1.2f);
            Effects.Reverb(b, 0.3f);
            return b;
        });
        yield return ("DailyReword", () =>
        {
            // The lucky wheel spins: ratchet ticks slowing down over three seconds.
            var b = new SoundBuffer(3.2f);
            var t = 0f;
            var gap = 0.045f;
            var i = 0u;
            // Each gap is 4.5% longer than the last, which puts tick n at 1.045^n - 1 seconds.
            // That gives 32 ticks, the last at about 2.91 s, where the gap has grown from 0.045 to
            // about 0.18 s. The buffer's extra 0.2 s leaves the final knock room to ring.
            while (t < 3.0f)
            {
                // A new seed per tick gives every knock different noise, while the clip still
                // renders the same on each run.
                Phrases.Knock(b, t, 1200, 0.45f, 300 + i++);
                t += gap;
                gap *= 1.045f;
            }
            return b;
        });
        yield return ("turntableOver", () => Fanfare([79, 84], 88, 1.4f, sparkle: true));
        yield return ("UseMagic", () =>
        {
            // A magic word: a shimmering swell of detuned triangles and glitter.
            var b = new SoundBuffer(1.3f);
            // Three tones sound together, so each gets a low gain: at 0.22 they add up to 0.66 at
            // most before the glitter joins.
            foreach (var n in new[] { 76, 83, 88 })
                Voice.Tone(b, 0, Voice.Midi(n), new Envelope(0.25f, 0.3f, 0.6f, 0.7f, 0.5f), 0.22f, Wave.Triangle,
                    vibrato: 0.006f, detune: 0.006f);
            Phrases.Sparkle(b, 0.15f, 0.8f, 12, 0.28f, 211, 88);
            Effects.Reverb(b, 0.45f);
            return b;
        });
        yield return ("BoxOpen", () => BoxOpen(1.1f, 221, [84, 88, 91]));
        yield return ("BoxOpen2", () => BoxOpen(1.4f, 231, [79, 84, 88, 91, 96]));
        yield return ("BoxShake", () =>
        {
            // A gift box wobbles: a few hollow rattles.
            var b = new SoundBuffer(0.6f);
            for (var i = 0; i < 4; i++)
            {
                // The pitch alternates between 220 and 250 Hz, so the rattle seems to rock from
                // side to side.
                Phrases.Knock(b, i * 0.12f, 220 + 30 * (i % 2), 0.5f, 240u + (uint)i);
                Voice.Noise(b, i * 0.12f, Envelope.Pluck(0.06f), 0.25f, 1800, 1200, 1.5f, 250u + (uint)i);
            }
            return b;
        });
        yield return ("StarFly", () =>
        {
            // A star takes off: a rising whoosh with glitter.
            var b = new SoundBuffer(0.7f);
            Phrases.Whoosh(b, 0, 0.5f, 0.6f, true, 261);
            Phrases.Sparkle(b, 0.1f, 0.4f, 6, 0.3f, 262, 91);
            return b;
        });
        yield return ("StarFly2", () =>
        {
            // A star lands in its counter: a bright ding with a soft thud.
            var b = new SoundBuffer(0.7f);
            Voice.Kick(b, 0, 0.25f);
            Voice.Bell(b, 0, Voice.Midi(96), 0.6f, 0.6f, 1.4f, 1.6f);
            Effects.Reverb(b, 0.25f);
            return b;
        });
        yield return ("GiftShow", () =>
        {
            // A gift is revealed: a soft swell into a sparkling chord.
            var b = new SoundBuffer(1.3f);
            Phrases.Whoosh(b, 0, 0.35f, 0.4f, true, 271);
            // The chord enters at 0.3 s, close to the whoosh's nominal length of 0.35 s, and the
            // glitter follows just after it.
            foreach (var n in new[] { 79, 84, 88 }) Voice.Bell(b, 0.3f, Voice.Midi(n), 0.9f, 0.35f, 1.4f, 1.4f);
            Phrases.Sparkle(b, 0.35f, 0.6f, 8, 0.22f, 272, 91);
            Effects.Reverb(b, 0.4f);
            return b;
        });
        yield return ("Cross1", () =>
        {
            // Cut-scene: the cover sweeps in.
            var b = new SoundBuffer(0.7f);
            Phrases.Whoosh(b, 0, 0.6f, 0.8f, true, 281);
            return b;
        });
        yield return ("Cross2", () =>
        {
            // Cut-scene: the cover meets in the middle, a soft thump.
            var b = new SoundBuffer(0.5f);
            Voice.Kick(b, 0, 0.8f);
            Voice.Noise(b, 0, Envelope.Pluck(0.2f), 0.3f, 900, 300, 0.8f, 291);
            return b;
        });
        yield return ("Cross3", () =>
        {
            // Cut-scene: the cover opens again.
            var b = new SoundBuffer(0.7f);
            // Same length and gain as Cross1 but with up false, so the noise band sweeps down from
            // 4000 to 400 Hz instead of rising.
            Phrases.Whoosh(b, 0, 0.6f, 0.8f, false, 301);
            Voice.Bell(b, 0.05f, Voice.Midi(84), 0.5f, 0.25f, 1.4f, 1.2f);
            return b;
        });
    }

    /// <summary>A rising brass figure landing on a held chord with a bell on top.</summary>
    private static SoundBuffer Fanfare(int[] run, int top, float seconds, bool sparkle = false)
    {
        var b = new SoundBuffer(seconds);
        const float step = 0.11f;
        for (var i = 0; i < run.Length; i++)
            Phrases.Brass(b, i * step, run[i], 0.09f, 0.5f);
        // The chord lands one step after the last run note: three notes give 0.33 s.
        var land = run.Length * step;
        // What remains after the run, less 0.5 s for the release and reverb tail, is the chord's
        // hold. Win gets 1.9 - 0.33 - 0.5 = 1.07 s. A longer run needs more seconds, or the hold
        // shrinks and can turn negative.
        var hold = seconds - land - 0.5f;
        // A major triad with its root doubled an octave up: top 84 gives 72, 76, 79 and 84. The
        // bell below adds 96.
        foreach (var n in new[] { top - 12, top - 8, top - 5, top })
            Phrases.Brass(b, land, n, hold, 0.3f);
        Voice.Bell(b, land, Voice.Midi(top + 12), 0.9f, 0.35f, 1.4f, 1.5f);
        Voice.Kick(b, land, 0.35f);
        // The seed comes from top, so fanfares with the same top note, such as ThemeOver and
        // UnlockTheme, get the same glitter pattern.
        if (sparkle) Phrases.Sparkle(b, land, 0.6f, 10, 0.2f, (uint)top * 7u, 91);
        Effects.Reverb(b, 0.35f);
        return b;
    }

    /// <summary>
    /// Plays the notes as a bell arpeggio under reverb; pop puts a quick upward blip in front and
    /// delays the bells by 0.04 s so the blip is heard first.
    /// </summary>
    private static SoundBuffer Chime(int[] notes, float step, float seconds, bool pop = false)
    {
        var b = new SoundBuffer(seconds);
        if (pop) Voice.Tone(b, 0, 500, Envelope.Pluck(0.06f), 0.5f, Wave.Sine, 1000);
        // Notes ring for at most 0.7 s, less in short clips: GetProp's 0.8 s leaves 0.6 s. Seconds
        // must exceed 0.2, or the bells render no samples.
        Phrases.Arpeggio(b, pop ? 0.04f : 0, notes, step, Math.Min(0.7f, seconds - 0.2f), 0.5f);
        Effects.Reverb(b, 0.3f);
        return b;
    }

    /// <summary>A lid pops off, then the contents glitter.</summary>
    private static SoundBuffer BoxOpen(float seconds, uint seed, int[] notes)
    {
        var b = new SoundBuffer(seconds);
        Voice.Tone(b, 0, 260, Envelope.Pluck(0.1f), 0.6f, Wave.Sine, 520);
        Voice.Noise(b, 0, Envelope.Pluck(0.08f), 0.4f, 1500, 4000, 1f, seed);
        Phrases.Arpeggio(b, 0.08f, notes, 0.06f, 0.55f, 0.4f);
        // The glitter spans half the clip, so it scales with seconds, and seed + 1 gives it a
        // random sequence separate from the lid noise.
        Phrases.Sparkle(b, 0.15f, seconds * 0.5f, 8, 0.2f, seed + 1, 91);
        Effects.Reverb(b, 0.35f);
        return b;
    }
}
