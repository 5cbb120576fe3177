/*
 * Checks how SpriteManager's static getters pick a picture from its arrays and how the letter
 * pictures come from a bundle and are freed. The constructor builds the component in a fresh host
 * and runs one frame, so the tests can fill its public arrays and then call the static getters.
 * LoadLetters optionally writes the bundle, then drives the loading routine to its end. The
 * getters work through shared static state, which is why the class sits in the singleton
 * collection.
 */
using Lintavo.Engine.Assets;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Platform;
using Lintavo.Foundation;

namespace Lintavo.Tests.Foundation;

[Collection(SingletonCollection.Name)]
public sealed class SpriteManagerTests : IDisposable
{
    private readonly FoundationFixture _fx = new();
    private readonly SpriteManager _manager;

    public SpriteManagerTests()
    {
        var scene = _fx.Host.NewScene();
        _manager = scene.CreateObject("SpriteManager").AddComponent<SpriteManager>();
        _fx.Host.RunFrames(1);
    }

    public void Dispose() => _fx.Dispose();

    /// <summary>
    /// Names run from p0 to p(n-1), so a returned name tells which index the getter chose.
    /// </summary>
    private static Sprite[] Pictures(int n) =>
        Enumerable.Range(0, n).Select(i => Sprite.Whole(new Texture2D("p" + i, 1, 1, []))).ToArray();

    private void LoadLetters(bool write = true)
    {
        if (write)
        {
            // Pictures are numbered from a = 0 to z = 25, so "q" must find A_Z_16.
            var w = new BundleWriter("charaz", 3);
            for (var i = 0; i < 26; i++)
                w.Add($"A_Z_{i}.png", PngEncoder.Encode(1, 1, new byte[4]));
            _fx.Write(w);
        }
        // The routine advances only as frames run, and it has to finish even when no bundle was
        // written.
        var load = _manager.StartRoutine(_manager.LoadCharSpriteFromAsset());
        _fx.RunUntil(() => load.IsDone);
    }

    [Theory]
    [InlineData(0, "p0")]
    [InlineData(2, "p2")]
    [InlineData(3, "p2")]
    [InlineData(99, "p2")]
    public void An_index_past_the_end_gives_the_last_picture(int idx, string expected)
    {
        _manager.charBacks = Pictures(3);
        // A second array of another length shows up a getter reading the wrong one: index 3 would
        // then give p3, not p2.
        _manager.flyIconSprites = Pictures(7);
        Assert.Equal(expected, SpriteManager.GetCharBacks(idx)!.Name);
    }

    [Fact]
    public void Minus_one_draws_from_the_whole_array()
    {
        _manager.encourageSprites = Pictures(1);
        Assert.Equal("p0", SpriteManager.GetEncourageSprites(-1)!.Name);
        _manager.encourageSprites = Pictures(4);
        var seen = new HashSet<string>();
        // With four equally likely pictures, the chance that 200 draws miss one is negligible.
        for (var i = 0; i < 200; i++)
            seen.Add(SpriteManager.GetEncourageSprites(-1)!.Name);
        Assert.Equal(4, seen.Count);
    }

    /// <summary>
    /// The first two messages use a full-width colon, the others an ASCII colon and a space; the
    /// comparison is exact.
    /// </summary>
    [Theory]
    [InlineData("GetCharBacks", "GetCharBacks：没有对应图片")]
    [InlineData("GetGridGolds", "GetGridGolds：没有对应图片")]
    [InlineData("GetFlyIconSprites", "GetFlyIconSprites: 没有对应图片")]
    [InlineData("GetShopItemBackImage", "GetShopItemBackImage: 没有对应图片")]
    public void A_missing_array_logs_the_getter_and_gives_none(string getter, string error)
    {
        using var log = new LogCapture();
        var method = typeof(SpriteManager).GetMethod(getter)!;
        Assert.Null(method.Invoke(null, [0]));
        Assert.Equal([error], log.Errors);
    }

    [Fact]
    public void A_negative_index_other_than_minus_one_gives_the_first()
    {
        _manager.currencySprite = Pictures(3);
        Assert.Equal("p0", SpriteManager.GetCurrencySprites(-4)!.Name);
    }

    [Theory]
    [InlineData("q", "A_Z_16")]
    [InlineData("Q", "A_Z_16")]
    [InlineData("apple", "A_Z_0")]
    [InlineData("z", "A_Z_25")]
    public void Letters_are_found_in_either_case(string letter, string name)
    {
        LoadLetters();
        Assert.Equal(name, SpriteManager.GetCupCharSprite(letter)!.Name);
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("1")]
    [InlineData("é")]
    public void Anything_but_a_letter_has_no_picture(string? letter)
    {
        LoadLetters();
        Assert.Null(SpriteManager.GetCupCharSprite(letter));
    }

    [Fact]
    public void Before_or_without_the_letter_bundle_there_are_no_letters()
    {
        Assert.Null(SpriteManager.GetCupCharSprite("a"));
        // Capture starts after the first lookup, so the single error counted comes from the load.
        using var log = new LogCapture();
        LoadLetters(write: false);
        Assert.Single(log.Errors);
        Assert.Null(SpriteManager.GetCupCharSprite("a"));
    }

    [Fact]
    public void Unloading_frees_the_letters()
    {
        LoadLetters();
        // The reference is taken first because the getter returns null after unloading; it proves
        // the picture itself was freed.
        var a = SpriteManager.GetCupCharSprite("a")!;
        SpriteManager.UnloadAllAsset();
        Assert.True(a.IsUnloaded);
        Assert.Null(SpriteManager.GetCupCharSprite("a"));
        Assert.Null(_manager.charSprites);
    }
}
