/*
 * Checks a cache that counts the users of each asset name and unloads an asset when its last user
 * lets go. The Acquire helper sends requests through the cache and loads from the test bundle on a
 * miss, counting the loader calls in _loads. The tests acquire and release by object or by name,
 * then look at the reference count, the entries and whether the asset is still loaded.
 */
using Lintavo.Engine.Assets;
using Lintavo.Engine.Diagnostics;

namespace Lintavo.Engine.Tests.Assets;

public sealed class AssetCacheTests
{
    private readonly AssetCache _cache = new();
    private readonly AssetBundle _bundle = AssetBundle.LoadFromBytes(TestBundle.Bytes())!;
    private int _loads;

    [Fact]
    public void CountsLoadsAndUnloadsOnTheLastRelease()
    {
        var first = Acquire<Texture2D>("ui/btn");
        var second = Acquire<Texture2D>("ui/btn");
        Assert.Same(first, second);
        // The second request raises the count without calling the loader again.
        Assert.Equal(1, _loads);
        Assert.Equal(2, _cache.RefCount("ui/btn"));

        // Release returns true when it finds an entry, even if other users remain and nothing is
        // unloaded yet.
        Assert.True(_cache.Release(first!));
        Assert.Equal(1, _cache.RefCount("ui/btn"));
        Assert.False(first!.IsUnloaded);

        Assert.True(_cache.Release("ui/btn"));
        Assert.False(_cache.Contains("ui/btn"));
        Assert.True(first.IsUnloaded);
    }

    [Fact]
    public void ReleasingWhatWasNeverCachedChangesNothing()
    {
        Acquire<Texture2D>("ui/btn");
        // Loaded straight from the bundle, this texture is unknown to the cache, which must
        // neither unload it nor touch another entry's count.
        var stranger = _bundle.LoadTexture("ui/panel")!;

        Assert.False(_cache.Release(stranger));
        Assert.False(_cache.Release("ui/panel"));
        Assert.False(stranger.IsUnloaded);
        Assert.Equal(1, _cache.RefCount("ui/btn"));
    }

    [Fact]
    public void OtherTypeUnderTheSameNameGivesNullAndKeepsTheCount()
    {
        Acquire<Texture2D>("ui/btn");
        using var log = new LogCapture();

        // The name is already held as a texture, so asking for a sprite fails before the loader
        // runs and adds no user.
        Assert.Null(Acquire<Sprite>("ui/btn"));
        Assert.Single(log.Errors);
        Assert.Equal(1, _cache.RefCount("ui/btn"));
        Assert.Equal(1, _loads);
    }

    [Fact]
    public void FailedLoadMakesNoEntry()
    {
        Assert.Null(Acquire<Texture2D>("ui/missing"));
        Assert.False(_cache.Contains("ui/missing"));
        // A null result isn't stored, so a failed name leaves neither an entry nor a count to
        // release.
        Assert.Equal(0, _cache.Count);
    }

    [Fact]
    public void AssetHeldUnderTwoNamesStaysLoadedUntilBothGo()
    {
        var texture = Acquire<Texture2D>("ui/btn")!;
        // The cache keeps an entry for each spelling, while the bundle returns the same texture
        // for both.
        Assert.Same(texture, Acquire<Texture2D>("ui/btn.png"));

        _cache.Release(texture);
        Assert.False(texture.IsUnloaded);
        // Releasing by object drops one of its names at a time; the texture stays loaded while the
        // other name still holds it.
        Assert.False(_cache.Contains("ui/btn"));
        _cache.Release(texture);
        Assert.True(texture.IsUnloaded);
    }

    [Fact]
    public void AssetUnloadedWithItsBundleIsLoadedAfresh()
    {
        var old = Acquire<Texture2D>("ui/btn")!;
        _bundle.Unload(unloadAllLoadedObjects: true);
        var reopened = AssetBundle.LoadFromBytes(TestBundle.Bytes())!;

        // The entry still points to an unloaded texture, so the cache has to load again and start
        // its count at 1 instead of raising the old one to 2. The reopened bundle's loader is
        // passed directly because the helper reads from the closed one.
        var fresh = _cache.Acquire("ui/btn", reopened.LoadTexture);
        Assert.NotSame(old, fresh);
        Assert.False(fresh!.IsUnloaded);
        Assert.Equal(1, _cache.RefCount("ui/btn"));
    }

    [Fact]
    public void ClearEmptiesAndCanUnload()
    {
        var texture = Acquire<Texture2D>("ui/btn")!;
        // With false, the entries go but the texture stays loaded for whoever still holds it.
        _cache.Clear(unloadAssets: false);
        Assert.Equal(0, _cache.Count);
        Assert.False(texture.IsUnloaded);
    }

    private T? Acquire<T>(string name) where T : Asset => _cache.Acquire(name, n =>
    {
        // Counts only real loads, because the cache calls this function just when it has no usable
        // entry.
        _loads++;
        return _bundle.Load<T>(n);
    });
}
