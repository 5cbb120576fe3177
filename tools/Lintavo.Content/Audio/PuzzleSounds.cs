namespace Lintavo.Content.Audio;

/// <summary>Recipes of the short effects of buttons, the wheel, the board and the mini-games.</summary>
internal static class PuzzleSounds
{
    public static IEnumerable<(string Name, Func<SoundBuffer> Make)> All()
    {
        yield return ("UI_button", () =>
        {
            // A soft round pop: a sine dropping an octave fast, plus a tiny click of noise.
            var b = new SoundBuffer(0.12f);
            Voice.Tone(b, 0, 900, Envelope.Pluck(0.08f, 0.001f), 0.8f, Wave.Sine, 420);
            Voice.Noise(b, 0, Envelope.Pluck(0.015f), 0.25f, 3000, 3000, 1f, 11);
            return b;
        });
        yield return ("C_coin", () =>
        {
            // Two metallic strikes a fourth apart: the classic clink.
            var b = new SoundBuffer(0.5f);
            Voice.Bell(b, 0, Voice.Midi(95), 0.25f, 0.6f, 3.5f, 2.2f);
            Voice.Bell(b, 0.06f, Voice.Midi(100), 0.4f, 0.7f, 3.5f, 2.2f);
            return b;
        });
        yield return ("C_coins", () =>
        {
            // A cascade of clinks as a pile of coins lands in the counter.
            var b = new SoundBuffer(1.1f);
            var rng = new Rng(21);
            for (var i = 0; i < 9; i++)
            {
                var note = 91 + rng.Next(10);
                Voice.Bell(b, i * 0.07f + rng.NextFloat() * 0.02f, Voice.Midi(note), 0.3f, 0.4f + 0.2f * rng.NextFloat(), 3.5f, 2f);
            }
            Voice.Bell(b, 0.66f, Voice.Midi(100), 0.45f, 0.7f, 3.5f, 2.2f);
            return b;
        });
        yield return ("Ce_word", () =>
        {
            // A bonus word: an airy rising sparkle ending on a high bell.
            var b = new SoundBuffer(0.9f);
            Phrases.Sparkle(b, 0, 0.3f, 6, 0.35f, 31, 84);
            Voice.Bell(b, 0.3f, Voice.Midi(96), 0.55f, 0.6f, 1.4f, 1.5f);
            Effects.Reverb(b, 0.35f);
            return b;
        });
        yield return ("cgame_extra", () =>
        {
            // The Challenge jar's extra word: the same idea, a fifth lower and warmer.
            var b = new SoundBuffer(0.9f);
            Phrases.Arpeggio(b, 0, [79, 84, 88, 91], 0.06f, 0.5f, 0.45f, 2f, 1.5f);
            Effects.Reverb(b, 0.3f);
            return b;
        });
        yield return ("Change", () =>
        {
            // Shuffle: two quick swooshes of the letters sliding round.
            var b = new SoundBuffer(0.55f);
            Phrases.Whoosh(b, 0, 0.25f, 0.8f, true, 41);
            Phrases.Whoosh(b, 0.2f, 0.3f, 0.7f, false, 42);
            return b;
        });
        yield return ("MoveCup", () =>
        {
            // A cup or tile set down: a low hollow knock.
            var b = new SoundBuffer(0.2f);
            Phrases.Knock(b, 0, 330, 0.8f, 51);
            return b;
        });
        yield return ("E_word", () =>
        {
            // A wrong word: a soft low buzz falling a little, never harsh.
            var b = new SoundBuffer(0.4f);
            Voice.Tone(b, 0, 180, new Envelope(0.01f, 0.1f, 0.6f, 0.26f, 0.08f), 0.5f, Wave.Square, 150, detune: 0.02f);
            Effects.LowPass(b, 1400);
            return b;
        });
        yield return ("F_word", () =>
        {
            // A mini-game right answer: one bright double ding.
            var b = new SoundBuffer(0.6f);
            Phrases.Arpeggio(b, 0, [84, 91], 0.07f, 0.45f, 0.6f);
            return b;
        });
        yield return ("Good", () =>
        {
            // Encouragement: a happy three-note rise.
            var b = new SoundBuffer(0.9f);
            Phrases.Arpeggio(b, 0, [76, 79, 84], 0.08f, 0.55f, 0.55f);
            Effects.Reverb(b, 0.3f);
            return b;
        });
        yield return ("R_word", () =>
        {
            // A word already found: two neutral blips of the same pitch.
            var b = new SoundBuffer(0.3f);
            Voice.Tone(b, 0, 620, Envelope.Pluck(0.07f), 0.5f, Wave.Triangle);
            Voice.Tone(b, 0.11f, 620, Envelope.Pluck(0.09f), 0.5f, Wave.Triangle);
            return b;
        });
        yield return ("returnback", () =>
        {
            // A letter slides back to the wheel: a short falling glide.
            var b = new SoundBuffer(0.22f);
            Voice.Tone(b, 0, 700, Envelope.Pluck(0.18f), 0.55f, Wave.Sine, 330);
            return b;
        });
        yield return ("S_word", () =>
        {
            // Selecting a letter: a light tick with a rising chirp.
            var b = new SoundBuffer(0.12f);
            Voice.Tone(b, 0, 880, Envelope.Pluck(0.07f, 0.001f), 0.55f, Wave.Triangle, 1320);
            return b;
        });
        yield return ("T_miss", () =>
        {
            // A tip that slides away: a quiet falling whoosh.
            var b = new SoundBuffer(0.35f);
            Phrases.Whoosh(b, 0, 0.33f, 0.6f, false, 61);
            return b;
        });
        yield return ("T_word", () =>
        {
            // A right word: a major arpeggio chime, the most-heard happy sound.
            var b = new SoundBuffer(1.0f);
            Phrases.Arpeggio(b, 0, [72, 76, 79, 84], 0.055f, 0.6f, 0.5f);
            Effects.Reverb(b, 0.3f);
            return b;
        });
        yield return ("Use", () =>
        {
            // A hint used: a magic upward sweep with glitter.
            var b = new SoundBuffer(0.8f);
            Voice.Tone(b, 0, 500, new Envelope(0.02f, 0.2f, 0.5f, 0.3f, 0.15f), 0.35f, Wave.Triangle, 1500, vibrato: 0.01f);
            Phrases.Sparkle(b, 0.1f, 0.35f, 6, 0.3f, 71, 88);
            Effects.Reverb(b, 0.3f);
            return b;
        });
        yield return ("Lock", () =>
        {
            // Something locked: a metallic clack.
            var b = new SoundBuffer(0.25f);
            Phrases.Knock(b, 0, 240, 0.7f, 81);
            Voice.Bell(b, 0.01f, 600, 0.15f, 0.3f, 2.7f, 3f);
            return b;
        });
        yield return ("Unlock", () =>
        {
            // An unlock: the clack then a bright rising chime.
            var b = new SoundBuffer(0.9f);
            Phrases.Knock(b, 0, 300, 0.6f, 91);
            Phrases.Arpeggio(b, 0.1f, [79, 84, 88], 0.07f, 0.5f, 0.5f);
            Effects.Reverb(b, 0.3f);
            return b;
        });
        yield return ("Schedule", () =>
        {
            // A progress bar step: a short soft rising blip.
            var b = new SoundBuffer(0.2f);
            Voice.Tone(b, 0, 660, Envelope.Pluck(0.15f), 0.5f, Wave.Soft, 990);
            return b;
        });
        yield return ("MagicWood", () =>
        {
            // A wooden chime rising: xylophone-like notes.
            var b = new SoundBuffer(0.8f);
            int[] notes = [72, 76, 79, 84];
            for (var i = 0; i < notes.Length; i++)
                Voice.Bell(b, i * 0.07f, Voice.Midi(notes[i]), 0.3f, 0.55f, 4.0f, 1.2f);
            Effects.Reverb(b, 0.2f);
            return b;
        });
        yield return ("MagicWoodLock", () =>
        {
            // The wooden piece locks into place: two low knocks.
            var b = new SoundBuffer(0.35f);
            Phrases.Knock(b, 0, 260, 0.7f, 101);
            Phrases.Knock(b, 0.1f, 200, 0.8f, 102);
            return b;
        });
    }
}
