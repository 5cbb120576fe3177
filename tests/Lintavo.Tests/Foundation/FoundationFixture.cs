/*
 * Gives tests a temporary folder, a headless host that reads bundles from it, and factories for
 * small sound, art and level bundles. A test takes a BundleWriter from a factory, may add to it,
 * writes it into the folder and then runs frames until the load ends; Dispose removes the folder.
 * Bundle names, versions and asset paths have to agree with what the loading code asks for.
 * SingletonCollection is the group that tests touching static singletons join.
 */
using Lintavo.Engine.Assets;
using Lintavo.Engine.Hosting;
using Lintavo.Engine.Platform;
using Lintavo.Tests.Shared;

namespace Lintavo.Tests.Foundation;

/// <summary>A temporary streaming-assets folder with small bundles written for one test, and a host reading it.</summary>
public sealed class FoundationFixture : IDisposable
{
    public FoundationFixture()
    {
        // The folder has to exist first because the host is given its path.
        Folder = Directory.CreateTempSubdirectory("lintavo-foundation-").FullName;
        Host = new HeadlessHost(streamingAssetsPath: Folder);
    }

    public string Folder { get; }
    public HeadlessHost Host { get; }

    /// <summary>
    /// The writer's own name becomes the file name, so it is also the name a loader must ask for.
    /// </summary>
    public void Write(BundleWriter writer) => writer.Save(Path.Combine(Folder, writer.Name));

    public void WriteBytes(string name, byte[] bytes) => File.WriteAllBytes(Path.Combine(Folder, name), bytes);

    /// <summary>Runs frames until <paramref name="done"/> holds (a bundle read completes on the frame after it started).</summary>
    public void RunUntil(Func<bool> done, int maxFrames = 3000) =>
        Assert.True(Host.RunUntil(done, maxFrames), "the wait did not end");

    /// <summary>
    /// Four bytes per pixel, all left at zero: a 2 by 2 image takes 16 bytes.
    /// </summary>
    public static byte[] Png(int width = 2, int height = 2) => PngEncoder.Encode(width, height, new byte[width * height * 4]);

    /// <summary>The three music tracks (20 s) and a few effects (0.5 s); <paramref name="damage"/> may change one.</summary>
    public static BundleWriter SoundBundle(Func<string, byte[], byte[]>? damage = null)
    {
        var w = new BundleWriter("sounds", 4);
        // With no damage function, or one that returns null, the ?? falls back to a plain wave.
        foreach (var music in new[] { "BGM", "BGM1", "BGM2" })
            w.Add(music + ".wav", damage?.Invoke(music, TestWav.Mono16(1000, 20f)) ?? TestWav.Mono16(1000, 20f));
        foreach (var effect in new[] { "UI_button", "C_coin", "T_word" })
            w.Add(effect + ".wav", damage?.Invoke(effect, TestWav.Mono16(1000, 0.5f)) ?? TestWav.Mono16(1000, 0.5f));
        return w;
    }

    public static BundleWriter ArtBundle()
    {
        var w = new BundleWriter("assetbundles", 19);
        w.Add("Assets/AssetBundles/UISprites/coin.png", Png());
        w.Add("Assets/AssetBundles/UISprites/star.png", Png());
        w.Add("Assets/AssetBundles/Textures/back.png", Png(4, 4));
        w.Add("Assets/AssetBundles/Videos/help/0000.png", Png());
        // The frame path listed here must equal the path of the image added just above.
        w.AddText("Assets/AssetBundles/Videos/help.video.json", """{"fps": 10, "frames": ["Assets/AssetBundles/Videos/help/0000.png"]}""");
        return w;
    }

    public static BundleWriter LevelBundle(string dictionary = "cat\ndog\n")
    {
        var w = new BundleWriter("levels", 4);
        // Level1 and Info exist both in NewLevel and in its parent with different texts, so the
        // text read tells which folder it came from.
        w.AddText("Assets/Datas/LevelData/NewLevel/Level1.txt", "new one");
        w.AddText("Assets/Datas/LevelData/NewLevel/Info.txt", "new info");
        w.AddText("Assets/Datas/LevelData/Level1.txt", "old one");
        w.AddText("Assets/Datas/LevelData/Info.txt", "old info");
        w.AddText("Assets/Datas/LevelData/Happiness/reward_intervel_time.txt", "happy");
        w.AddText("Assets/Datas/LevelData/ExtarWordDIc/dictionary.txt", dictionary);
        return w;
    }

    public void Dispose()
    {
        try
        {
            // A file still held open makes the delete throw IOException, which is swallowed so
            // that cleanup does not fail a test; other exception types still come through.
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}

/// <summary>Tests that publish the game's static singletons (<c>ins</c>) run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SingletonCollection
{
    /// <summary>
    /// Attribute arguments must be compile-time constants, so this is a const.
    /// </summary>
    public const string Name = "Foundation singletons";
}
