/*
 * Checks how a bundle is opened, how assets of each kind are loaded from it and how failures are
 * reported. Most tests use the bundle that TestBundle builds; those for damage or odd manifests
 * make their own bytes. A failed open or load must return null and log one error instead of
 * throwing, and LogCapture collects those errors. A capture has to be created before the call it
 * watches.
 */
using System.Numerics;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Diagnostics;

namespace Lintavo.Engine.Tests.Assets;

public sealed class AssetBundleTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so a test may unload this
    /// bundle without affecting the others.
    /// </summary>
    private readonly AssetBundle _bundle = AssetBundle.LoadFromBytes(TestBundle.Bytes())!;

    [Fact]
    public void ManifestGivesNameAndVersion()
    {
        Assert.Equal(TestBundle.Name, _bundle.Name);
        Assert.Equal(TestBundle.Version, _bundle.Version);
        Assert.Contains("ui/icons/star", _bundle.AssetNames);
        Assert.Contains("help/clip", _bundle.AssetNames);
        // The sidecar only describes the panel sprite, so it must not be listed as an asset in its
        // own right.
        Assert.DoesNotContain("ui/panel.sprite", _bundle.AssetNames);
    }

    [Theory]
    [InlineData("ui/btn", true)]
    [InlineData("ui/btn.png", true)]
    [InlineData("ui/icons/star", true)]
    [InlineData("help/clip", true)]
    [InlineData("ui/panel.sprite.json", false)]
    [InlineData("ui/nothing", false)]
    public void ContainsKnowsAssetsButNotSidecars(string name, bool expected) => Assert.Equal(expected, _bundle.Contains(name));

    [Theory]
    [InlineData("levels/Level1.txt", "abc,2,1")]
    [InlineData("levels/Level1", "abc,2,1")]
    [InlineData("data/item", "item text")]
    public void TextLoadsByPathOrName(string name, string text)
    {
        var asset = _bundle.LoadText(name);
        Assert.NotNull(asset);
        Assert.Equal(text, asset.Text);
        // Both spellings, with and without the extension, must end in the same asset name.
        Assert.Equal(BundleFormat.AssetName(name), asset.Name);
    }

    [Fact]
    public void LoadingTwiceGivesTheSameObject()
    {
        // Loaded objects are kept by asset and not by the spelling used, so the name with an
        // extension finds the same texture.
        Assert.Same(_bundle.LoadTexture("ui/btn"), _bundle.LoadTexture("ui/btn.png"));
        Assert.Same(_bundle.LoadSprite("ui/icons/coin"), _bundle.Load<Sprite>("ui/icons/coin"));
    }

    [Fact]
    public void TextureSizeComesFromThePngHeader()
    {
        // A text and a PNG share the name data/item; the kind asked for decides which one is
        // loaded.
        var texture = _bundle.LoadTexture("data/item");
        Assert.NotNull(texture);
        Assert.Equal((3, 5), (texture.Width, texture.Height));
    }

    [Fact]
    public void WholePngSpriteTakesItsSidecar()
    {
        // Without a sidecar the sprite covers the whole image, has no border and is pivoted at its
        // centre.
        var plain = _bundle.LoadSprite("ui/btn")!;
        Assert.Equal(new RectI(0, 0, 40, 20), plain.Rect);
        Assert.False(plain.HasBorder);
        Assert.Equal(new Vector2(0.5f, 0.5f), plain.Pivot);

        var sliced = _bundle.LoadSprite("ui/panel")!;
        Assert.Equal(new Vector4(4, 5, 6, 7), sliced.Border);
        Assert.Equal(new Vector2(0, 1), sliced.Pivot);
        // The sprite refers to the bundle's loaded texture and doesn't carry a second copy of it.
        Assert.Same(_bundle.LoadTexture("ui/panel"), sliced.Texture);
    }

    [Fact]
    public void AtlasSpritesShareTheAtlasTexture()
    {
        var coin = _bundle.LoadSprite("ui/icons/coin")!;
        var star = _bundle.LoadSprite("ui/icons/star")!;
        Assert.Same(coin.Texture, star.Texture);
        Assert.Equal((64, 32), (star.Texture.Width, star.Texture.Height));
        // The region ends at 16 + 24 = 40 and 8 + 24 = 32. It touches the edge of the 64 x 32
        // atlas and is still valid.
        Assert.Equal(new RectI(16, 8, 24, 24), star.Rect);
        Assert.Equal(new Vector4(1, 2, 3, 4), star.Border);
        Assert.Equal(new Vector2(0.25f, 0.75f), star.Pivot);
        Assert.Equal("ui/icons/star", star.Name);
    }

    [Fact]
    public void AudioFontAndVideoLoad()
    {
        var clip = _bundle.LoadAudio("sounds/click")!;
        Assert.Equal("wav", clip.Format);
        Assert.Equal(0.5f, clip.Length, 3);
        Assert.Equal(6, _bundle.LoadFont("fonts/main")!.Data.Length);

        var video = _bundle.LoadVideo("help/clip")!;
        Assert.Equal(2, video.Frames.Count);
        Assert.Equal((8, 6), (video.Width, video.Height));
        Assert.Equal(12f, video.FrameRate);
        Assert.True(video.Loop);
    }

    /// <summary>
    /// Each row gives the loader to use, the name to ask for and a part of the expected error. The
    /// rows cover missing names, assets of another kind and content that is found but can't be
    /// used.
    /// </summary>
    public static TheoryData<string, string, string> BadLoads => new()
    {
        { "text", "levels/Level99", "no asset" },
        { "texture", "levels/Level1", "is a text" },
        { "text", "ui/btn.png", "is a texture" },
        { "font", "sounds/click", "is an audio clip" },
        { "sprite", "ui/icons/outside", "outside" },
        { "texture", "ui/notpng", "not a PNG" },
        { "video", "help/broken", "lacks its frame" },
        { "sprite", "", "no asset" },
    };

    [Theory]
    [MemberData(nameof(BadLoads))]
    public void BadLoadGivesNullAndOneError(string kind, string name, string reason)
    {
        using var log = new LogCapture();
        // Kinds without an arm of their own, here "sprite", go to the sprite loader.
        Asset? asset = kind switch
        {
            "text" => _bundle.LoadText(name),
            "texture" => _bundle.LoadTexture(name),
            "font" => _bundle.LoadFont(name),
            "video" => _bundle.LoadVideo(name),
            _ => _bundle.LoadSprite(name),
        };
        Assert.Null(asset);
        // Assert.Single also fails on a second error, so a load that reports the same problem
        // twice doesn't pass.
        Assert.Contains(reason, Assert.Single(log.Errors));
    }

    [Fact]
    public void LoadAllFindsEveryAssetOfAKind()
    {
        using var log = new LogCapture();
        var sprites = _bundle.LoadAll<Sprite>().Select(s => s.Name).ToArray();
        // Six PNGs (one broken, skipped with its error), two good atlas sprites and one outside its atlas.
        Assert.Equal(["data/item", "help/clip/0000", "help/clip/0001", "ui/atlas", "ui/btn", "ui/icons/coin", "ui/icons/star", "ui/panel"], sprites);
        Assert.Equal(2, log.Errors.Count);
        Assert.Single(_bundle.LoadAll<AudioClip>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void UnloadClosesTheBundleAndOptionallyItsAssets(bool all)
    {
        var texture = _bundle.LoadTexture("ui/btn")!;
        var text = _bundle.LoadText("levels/Info")!;
        _bundle.Unload(all);

        // With false, assets already handed out stay usable after the bundle has closed; with true
        // they are unloaded along with it.
        Assert.Equal(all, texture.IsUnloaded);
        Assert.Equal(all, text.IsUnloaded);
        using var log = new LogCapture();
        // Even a texture loaded earlier is refused once the bundle is closed, whichever way it was
        // unloaded.
        Assert.Null(_bundle.LoadTexture("ui/btn"));
        Assert.Contains("unloaded", Assert.Single(log.Errors));
    }

    public static TheoryData<string, byte[], string> Corrupt => new()
    {
        { "random bytes", Enumerable.Range(0, 500).Select(i => (byte)(i * 37)).ToArray(), "bad zip" },
        { "truncated", TestBundle.Bytes()[..200], "bad zip" },
        { "no manifest", TestBundle.ZipWith("a.txt", "x"), "no manifest.json" },
        { "manifest not json", TestBundle.ZipWith(BundleFormat.ManifestEntry, "{name: "), "not valid JSON" },
        { "manifest without name", TestBundle.ZipWith(BundleFormat.ManifestEntry, """{"version": 3}"""), "no bundle name" },
    };

    [Theory]
    [MemberData(nameof(Corrupt))]
    public void CorruptBundleGivesNullAndOneError(string label, byte[] bytes, string reason)
    {
        using var log = new LogCapture();
        Assert.Null(AssetBundle.LoadFromBytes(bytes, label));
        Assert.Contains(reason, Assert.Single(log.Errors));
    }

    public static TheoryData<string> ManifestLayouts => new()
    {
        """{"assets": ["a.txt"], "version": 7, "name": "odd"}""",
        // Longer than the head read at open, with the name at the end.
        "{\"assets\": [" + string.Join(", ", Enumerable.Range(0, 300).Select(i => $"\"levels/Level{i}.txt\"")) + "], \"version\": 7, \"name\": \"odd\"}",
    };

    [Theory]
    [MemberData(nameof(ManifestLayouts))]
    public void ManifestIsReadWhateverItsLayout(string manifest)
    {
        var bundle = AssetBundle.LoadFromBytes(TestBundle.ZipWith(BundleFormat.ManifestEntry, manifest));
        Assert.NotNull(bundle);
        Assert.Equal(("odd", 7), (bundle.Name, bundle.Version));
    }

    [Fact]
    public void DamagedEntryFailsItsCheckAndGivesNull()
    {
        var writer = TestBundle.Writer();
        // The marker comes after a complete PNG, so changing it leaves the image header intact and
        // only the entry's own check can notice the damage.
        writer.Add("ui/damaged.png", [.. TestBundle.Png(4, 4), .. "MARKER"u8.ToArray()]);
        var bytes = writer.ToBytes();
        // The marker can be found only if the entry is stored as plain bytes; otherwise the index
        // would be -1 and the next line would throw.
        var at = bytes.AsSpan().IndexOf("MARKER"u8);
        // Flips one bit, turning the "M" into "m", and leaves the length and the zip directory as
        // they were. The bundle therefore still opens, and the error comes only when the entry is
        // loaded.
        bytes[at] ^= 0x20;
        var bundle = AssetBundle.LoadFromBytes(bytes)!;

        using var log = new LogCapture();
        Assert.Null(bundle.LoadTexture("ui/damaged"));
        Assert.Contains("broken", Assert.Single(log.Errors));
        // Damage to one entry must not keep the others from loading.
        Assert.NotNull(bundle.LoadTexture("ui/btn"));
    }
}
