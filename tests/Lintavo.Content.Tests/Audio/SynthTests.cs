/*
 * Exercises the synthesiser's parts on small buffers: where a note's tail goes at the end of a
 * buffer, which limit decides the gain in Normalize, and what an Envelope returns inside and
 * outside its note.
 */
using Lintavo.Content.Audio;

namespace Lintavo.Content.Tests.Audio;

public class SynthTests
{
    [Fact]
    public void A_loop_buffer_wraps_a_note_tail_round_to_its_start()
    {
        var loop = new SoundBuffer(1f, 1000, circular: true);
        var shot = new SoundBuffer(1f, 1000);
        // The same late note goes into both buffers, so only the circular flag can explain the
        // difference.
        foreach (var b in new[] { loop, shot })
            Voice.Tone(b, 0.9f, 50, Envelope.Pluck(0.3f), 1f);
        Assert.True(loop.Samples.Take(150).Any(s => Math.Abs(s) > 0.01f), "tail should ring into the loop's start");
        Assert.All(shot.Samples.Take(150), s => Assert.Equal(0f, s));
    }

    [Theory]
    [InlineData(0.5f, 10f, 0.85f)]   // sparse: the peak target rules
    [InlineData(0.9f, 0.16f, 0f)]    // dense: the loudness cap rules and the peak stays lower
    public void Normalize_meets_the_peak_target_unless_the_clip_is_too_dense(float level, float maxRms, float expectedPeak)
    {
        var b = new SoundBuffer(1f, 1000);
        // Alternating signs make peak and RMS equal. Level 0.5 is raised to a peak of 0.85, while
        // level 0.9 is held to an RMS of 0.16, and so to a peak of 0.16.
        for (var i = 0; i < b.Length; i++) b.Samples[i] = i % 2 == 0 ? level : -level;
        b.Normalize(0.85f, maxRms);
        if (expectedPeak > 0) Assert.Equal(expectedPeak, b.Peak(), 3);
        else Assert.Equal(maxRms, b.Rms(), 3);
        Assert.True(b.Peak() <= 0.85f + 1e-4f);
    }

    [Fact]
    public void Envelope_is_silent_before_and_after_its_note()
    {
        var env = new Envelope(0.01f, 0.1f, 0.5f, 0.3f, 0.2f);
        Assert.Equal(0f, env.At(-0.01f));
        Assert.Equal(1f, env.At(0.01f), 3);
        Assert.Equal(0.5f, env.At(0.25f), 3);
        Assert.Equal(0f, env.At(env.Length));
        Assert.InRange(env.At(0.35f), 0.01f, 0.5f);
    }
}
