/*
 * Opens the real bundles in the StreamingAssets folder beside the test program and compares them
 * with the names, versions and counts the code relies on. The sound and letter bundles are opened
 * directly. The level bundle goes through ABResManager in a headless host, whose InitData must
 * finish before the static level loaders are called.
 */
using System.Reflection;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Hosting;
using Lintavo.Foundation;

namespace Lintavo.Tests.Foundation;

/// <summary>The shipped bundles hold what the foundation asks them for.</summary>
[Collection(SingletonCollection.Name)]
public sealed class ShippedContentTests
{
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "StreamingAssets");

    [Fact]
    public void Every_sound_name_has_its_clip()
    {
        var bundle = AssetBundle.LoadFromFile(Path.Combine(Folder, SoundManager.SoundBundle))!;
        Assert.Equal(SoundManager.SoundBundleVersion, bundle.Version);
        // Reflection collects the public static fields of SoundName, so a new name is checked
        // without a change here; the cast requires each of them to be a string.
        var names = typeof(SoundName).GetFields(BindingFlags.Public | BindingFlags.Static).Select(f => (string)f.GetValue(null)!).ToArray();
        // Adding or removing a sound name means changing this count too.
        Assert.Equal(49, names.Length);
        var clips = bundle.LoadAll<AudioClip>().Select(c => c.Name).ToHashSet();
        // The missing names are gathered into a list, so a failure prints them instead of a bare
        // false.
        Assert.Equal([], names.Where(n => !clips.Contains(n)).ToArray());
    }

    [Fact]
    public void The_level_bundle_gives_the_level_files_and_a_full_dictionary()
    {
        var host = new HeadlessHost(streamingAssetsPath: Folder);
        var manager = host.NewScene().CreateObject("ABResManager").AddComponent<ABResManager>();
        host.RunFrames(1);
        var init = manager.StartRoutine(manager.InitData());
        Assert.True(host.RunUntil(() => init.IsDone, 5000), "the bundles never loaded");
        Assert.NotNull(manager.assetBundle);
        Assert.NotNull(ABResManager.LoadCurrentNLevel(1));
        Assert.NotNull(ABResManager.LoadCurrentNLevel(3008));
        Assert.NotNull(ABResManager.LoadNGameLevelInfo());
        Assert.NotNull(ABResManager.LoadHappyValueTxt());

        var build = manager.StartRoutine(manager.LoadExtraWord());
        // Starting the routine counts as the first frame. For 50,001 words the upper bound below
        // is 50,000 / 3,000, which is 16 in whole division, plus 2, so 18 frames.
        var frames = 1;
        while (!build.IsDone)
        {
            host.RunFrames(1);
            frames++;
        }
        var words = manager.wordsTool.Count;
        Assert.True(words > 50_000);
        // The first word ends a frame; then as many 3,000-word steps a frame as its budget allows, so never more
        // frames than one step each would take.
        Assert.InRange(frames, 3, (words - 1) / WordsTool.WordsPerFrame + 2);
        Assert.True(manager.wordsTool.FindWord("Garden"));
    }

    [Fact]
    public void The_letter_bundle_holds_all_26_letters()
    {
        var bundle = AssetBundle.LoadFromFile(Path.Combine(Folder, SpriteManager.CharBundle))!;
        Assert.Equal(SpriteManager.CharBundleVersion, bundle.Version);
        var names = bundle.LoadAll<Sprite>().Select(s => s.Name).ToHashSet();
        // Letters are numbered from zero, so the names run from A_Z_0 to A_Z_25.
        Assert.All(Enumerable.Range(0, 26), n => Assert.Contains("A_Z_" + n, names));
    }
}
