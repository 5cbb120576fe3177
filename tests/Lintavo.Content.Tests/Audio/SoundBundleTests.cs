/*
 * Checks the committed sound bundle: its manifest must list the expected names, each clip must
 * parse through WavFile with the right format and level, and the music must join at its loop
 * point. The last test builds the bundle again and compares bytes, so generation has to be
 * repeatable and a change to it needs a regenerated bundle.
 */
using Lintavo.Content.Audio;
using Lintavo.Content.Tests.Art;

namespace Lintavo.Content.Tests.Audio;

public class SoundBundleTests
{
    private static readonly Lazy<BundleFile> Bundle = new(() => BundleFile.Committed("sounds"));

    public static TheoryData<string> ClipNames() => new(SoundNames.Distinct);

    [Fact]
    public void Bundle_has_its_version_and_every_distinct_clip_once()
    {
        // Version and count are written out here, so adding or removing a distinct clip means
        // changing the number too.
        Assert.Equal(4, Bundle.Value.Manifest.Version);
        Assert.Equal(48, SoundNames.Distinct.Count);
        Assert.Equal(SoundNames.Distinct.Order(StringComparer.Ordinal).Select(n => n + ".wav"),
            Bundle.Value.Manifest.Assets.Order(StringComparer.Ordinal));
    }

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void Every_clip_is_a_mono_16_bit_wav_that_never_clips(string name)
    {
        Assert.True(Bundle.Value.Resolves(name));
        var wav = WavFile.Parse(Bundle.Value.Entries[name + ".wav"]);
        Assert.Equal(1, wav.Channels);
        Assert.Equal(16, wav.Bits);
        Assert.Equal(22050, wav.SampleRate);
        Assert.True(wav.Samples.Length > wav.SampleRate / 20, "shorter than 50 ms");
        // Widened to int first, because Math.Abs throws on the short value -32768.
        var peak = wav.Samples.Max(s => Math.Abs((int)s));
        Assert.InRange(peak, 8000, 32000);
    }

    [Theory]
    [InlineData("BGM")]
    [InlineData("BGM1")]
    [InlineData("BGM2")]
    public void Music_loops_run_20_to_40_seconds_and_join_without_a_jump(string name)
    {
        var wav = WavFile.Parse(Bundle.Value.Entries[name + ".wav"]);
        Assert.InRange(wav.Samples.Length / (double)wav.SampleRate, 20, 40);
        // The step across the loop point is no bigger than the steps the music makes anyway.
        var s = wav.Samples;
        // Sorts the steps between neighbouring samples and takes the one about 99% of the way up.
        // For 441000 samples, which is 20 seconds, that is index 436590 of 440999 steps, so a few
        // sharp attacks do not loosen the limit.
        var typicalStep = Enumerable.Range(1, s.Length - 1).Select(i => Math.Abs(s[i] - s[i - 1])).Order().ElementAt(s.Length * 99 / 100);
        Assert.True(Math.Abs(s[0] - s[^1]) <= typicalStep, $"loop seam {Math.Abs(s[0] - s[^1])} above {typicalStep}");
        // Starts in the middle of sound, not from silence: a seamless loop has no lead-in.
        Assert.True(s.Take(2205).Max(v => Math.Abs((int)v)) > 300);
    }

    [Fact]
    public void Regenerating_gives_the_committed_bytes()
    {
        var fresh = SoundContent.Build().ToBytes();
        var committed = File.ReadAllBytes(Path.Combine(ContentPaths.DefaultOutput(), "sounds"));
        Assert.True(fresh.AsSpan().SequenceEqual(committed), "sounds bundle differs from a fresh generation; rerun the tool");
    }
}
