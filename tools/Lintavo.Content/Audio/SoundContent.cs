using Lintavo.Content.Audio;
using Lintavo.Engine.Assets;

namespace Lintavo.Content;

/// <summary>Synthesizes every clip of the game and writes the "sounds" bundle, one WAV per clip name.</summary>
public static class SoundContent
{
    public const string BundleName = "sounds";
    public const int BundleVersion = 4;

    /// <summary>Peak level of effects; music sits lower so effects read over it.</summary>
    private const float EffectPeak = 0.85f;

    /// <summary>Loudness cap of effects: dense clips (buzzes, cascades) are held down to this RMS.</summary>
    private const float EffectRms = 0.16f;

    public static void Generate(string streamingAssets)
    {
        Directory.CreateDirectory(streamingAssets);
        var sheets = Environment.GetEnvironmentVariable("LINTAVO_ART_SHEETS");
        Build(string.IsNullOrEmpty(sheets) ? null : Path.Combine(sheets, "sounds.png")).Save(Path.Combine(streamingAssets, BundleName));
    }

    /// <summary>Synthesizes the bundle; with a sheet path, also draws the waveforms there for a look.</summary>
    internal static BundleWriter Build(string? sheet = null)
    {
        var writer = new BundleWriter(BundleName, BundleVersion);
        var recipes = PuzzleSounds.All().Concat(RewardSounds.All()).Concat(MusicLoops.All()).ToArray();
        var clips = new (string Name, byte[] Wav)[recipes.Length];
        var buffers = new (string Name, SoundBuffer Buffer)[recipes.Length];
        Parallel.For(0, recipes.Length, i =>
        {
            var (name, make) = recipes[i];
            var buf = make();
            if (!buf.Circular)
            {
                buf.Normalize(EffectPeak, EffectRms);
                buf.FadeEdges();
            }
            clips[i] = (name, WavWriter.Encode(buf));
            buffers[i] = (name, buf);
        });
        if (sheet != null)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(sheet)!);
            File.WriteAllBytes(sheet, SoundSheet.Render(buffers));
        }
        foreach (var (name, wav) in clips)
            writer.Add(name + ".wav", wav);
        return writer;
    }
}
