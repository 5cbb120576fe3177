/*
 * Checks the asset manager's counted cache, its two bundles and the word dictionary built from one
 * of them. Load writes the chosen bundles through the fixture, creates the manager and runs its
 * loading routine to the end; tests then use the static loaders and look into the cache of that
 * instance. A load adds to an asset's count and a release takes one away, and the asset is
 * unloaded when the count runs out. Absent or damaged bundles must give null and log lines, never
 * an exception.
 */
using Lintavo.Engine.Assets;
using Lintavo.Engine.Diagnostics;
using Lintavo.Foundation;

namespace Lintavo.Tests.Foundation;

/// <summary>
/// The loaders and the level set switch are static, so these tests share a collection, which xUnit
/// does not run in parallel with itself.
/// </summary>
[Collection(SingletonCollection.Name)]
public sealed class ABResManagerTests : IDisposable
{
    private readonly FoundationFixture _fx = new();
    private ABResManager _manager = null!;
    private int _overCalls;

    public void Dispose()
    {
        // The switch is static and would carry over into later tests.
        ABResManager.levelDataKind = 1;
        _fx.Dispose();
    }

    /// <summary>
    /// Bundles are written before the routine starts, since it reads them. One frame runs first so
    /// that the new component is set up, and the listener is added before InitData so that its call
    /// is counted.
    /// </summary>
    private void Load(bool art = true, bool levels = true, string dictionary = "cat\ndog\n")
    {
        if (art)
            _fx.Write(FoundationFixture.ArtBundle());
        if (levels)
            _fx.Write(FoundationFixture.LevelBundle(dictionary));
        var scene = _fx.Host.NewScene();
        _manager = scene.CreateObject("ABResManager").AddComponent<ABResManager>();
        _fx.Host.RunFrames(1);
        _manager.onLoadOver += () => _overCalls++;
        var routine = _manager.StartRoutine(_manager.InitData());
        _fx.RunUntil(() => routine.IsDone);
    }

    [Fact]
    public void Loading_twice_and_releasing_once_keeps_the_asset_until_the_second_release()
    {
        Load();
        var first = ABResManager.LoadAssetSprite("UISprites/coin");
        var second = ABResManager.LoadAssetSprite("UISprites/coin");
        Assert.NotNull(first);
        Assert.Same(first, second);
        Assert.Equal(2, _manager.RefCount("UISprites/coin"));

        // Both loads returned the same object, so releasing it twice through one variable gives
        // back both counts.
        ABResManager.UnloadResources(first);
        Assert.Equal(1, _manager.RefCount("UISprites/coin"));
        Assert.False(first!.IsUnloaded);

        ABResManager.UnloadResources(first);
        Assert.False(_manager.dicRes.ContainsKey("UISprites/coin"));
        Assert.True(first.IsUnloaded);
        Assert.Equal(1, _overCalls);
    }

    /// <summary>
    /// Three releases the cache cannot match: an asset made elsewhere, null, and a name never
    /// loaded. The count of the one real entry shows that none of them was charged to it.
    /// </summary>
    [Fact]
    public void Releasing_what_the_cache_never_gave_changes_nothing()
    {
        Load();
        var kept = ABResManager.LoadAssetTexture("Textures/back");
        ABResManager.UnloadResources(new TextAsset("stranger", []));
        ABResManager.UnloadResources((Asset?)null);
        ABResManager.UnloadResources("never-loaded");
        Assert.Equal(1, _manager.RefCount("Textures/back"));
        Assert.False(kept!.IsUnloaded);
    }

    [Fact]
    public void A_hit_of_the_wrong_kind_gives_none_and_does_not_count()
    {
        Load();
        // The texture is cached under this name first, so the sprite request below finds an entry
        // of the wrong type.
        var texture = ABResManager.LoadAssetTexture("UISprites/star");
        using var log = new LogCapture();
        Assert.Null(ABResManager.LoadAssetSprite("UISprites/star"));
        Assert.Single(log.Warnings);
        Assert.Equal(1, _manager.RefCount("UISprites/star"));
        // Had the failed request raised the count, this single release would leave the entry
        // behind.
        ABResManager.UnloadResources(texture);
        Assert.Empty(_manager.dicRes);
    }

    [Fact]
    public void A_missing_asset_in_a_present_bundle_gives_none_and_no_entry()
    {
        Load();
        using var log = new LogCapture();
        Assert.Null(ABResManager.LoadAssetSprite("UISprites/nothing"));
        Assert.Single(log.Lines);
        Assert.Empty(_manager.dicRes);
    }

    [Fact]
    public void Names_release_by_name_and_videos_load_through_the_cache()
    {
        Load();
        var video = ABResManager.LoadAssetVideo("Videos/help");
        Assert.NotNull(video);
        ABResManager.UnloadResources("Videos/help");
        Assert.Empty(_manager.dicRes);
        Assert.True(video!.IsUnloaded);
        // The earlier video was unloaded with its last release, so the cache must build a new
        // object and not hand back the dead one.
        Assert.NotSame(video, ABResManager.LoadAssetVideo("Videos/help"));
    }

    [Fact]
    public void Without_the_art_bundle_every_load_gives_none_and_the_listeners_still_run()
    {
        // Capture starts before Load because the error is logged while loading.
        using var log = new LogCapture();
        Load(art: false);
        Assert.Single(log.Errors);
        Assert.Null(ABResManager.LoadAssetSprite("UISprites/coin"));
        Assert.Null(ABResManager.LoadAssetTexture("Textures/back"));
        Assert.Empty(_manager.dicRes);
        // Waiting code must be told that loading is over even when it failed, or it would wait
        // forever.
        Assert.Equal(1, _overCalls);
        Assert.NotNull(ABResManager.LoadCurrentNLevel(1));
    }

    [Fact]
    public void A_corrupt_bundle_is_logged_once_and_left_absent()
    {
        _fx.WriteBytes("assetbundles", "this is no zip file"u8.ToArray());
        using var log = new LogCapture();
        // Passing false keeps Load from writing a good art bundle over the damaged file.
        Load(art: false);
        Assert.Single(log.Errors);
        Assert.Null(_manager.assetBundle);
        Assert.Equal(1, _overCalls);
    }

    [Fact]
    public void Without_the_level_bundle_the_text_loaders_give_none()
    {
        Load(levels: false);
        Assert.Null(ABResManager.LoadCurrentNLevel(1));
        Assert.Null(ABResManager.LoadNGameLevelInfo());
        Assert.Null(ABResManager.LoadHappyValueTxt());
        Assert.NotNull(ABResManager.LoadAssetSprite("UISprites/coin"));
    }

    /// <summary>
    /// Only 1 selects the new set; 0 and 2 both fall to the old one. The happy text is the same for
    /// both sets, and level 2 is absent from either.
    /// </summary>
    [Theory]
    [InlineData(1, "new one", "new info")]
    [InlineData(0, "old one", "old info")]
    [InlineData(2, "old one", "old info")]
    public void The_level_set_switch_picks_the_folder(int kind, string level, string info)
    {
        Load();
        ABResManager.levelDataKind = kind;
        Assert.Equal(level, ABResManager.LoadCurrentNLevel(1)!.Text);
        Assert.Equal(info, ABResManager.LoadNGameLevelInfo()!.Text);
        Assert.Equal("happy", ABResManager.LoadHappyValueTxt()!.Text);
        Assert.Null(ABResManager.LoadCurrentNLevel(2));
    }

    [Fact]
    public void Unloading_everything_empties_the_cache_and_closes_both_bundles()
    {
        Load();
        var sprite = ABResManager.LoadAssetSprite("UISprites/coin");
        ABResManager.UnloadAllResources();
        Assert.Empty(_manager.dicRes);
        Assert.True(_manager.assetBundle!.IsUnloaded);
        Assert.True(_manager.assetNGameLevel!.IsUnloaded);
        Assert.True(sprite!.IsUnloaded);
    }

    /// <summary>
    /// Carriage returns must not stay on the words. A last line cut to "do" costs one log line but
    /// leaves cat usable, and an empty text also logs once. Looking up CAT shows that case does not
    /// matter.
    /// </summary>
    [Theory]
    [InlineData("cat\r\ndog\r\n", 0)]
    [InlineData("cat\ndo", 1)]
    [InlineData("", 1)]
    public void The_dictionary_builds_from_the_level_bundle(string text, int complaints)
    {
        Load(dictionary: text);
        // Capture starts after Load, so only lines from building the dictionary are counted.
        using var log = new LogCapture();
        var build = _manager.StartRoutine(_manager.LoadExtraWord());
        _fx.RunUntil(() => build.IsDone);
        Assert.Equal(complaints, log.Lines.Count);
        Assert.Equal(text.Length > 0, _manager.wordsTool.FindWord("CAT"));
    }

    [Fact]
    public void Without_the_level_bundle_the_dictionary_stays_empty()
    {
        Load(levels: false);
        using var log = new LogCapture();
        var build = _manager.StartRoutine(_manager.LoadExtraWord());
        // No frames are run: with nothing to read, the routine must finish within its start.
        Assert.True(build.IsDone);
        Assert.Single(log.Errors);
        Assert.False(_manager.wordsTool.FindWord("cat"));
    }

    /// <summary>
    /// Load is not used here, because the filler has to exist before the bundles are loaded. It
    /// waits on onLoadOver, which is cleared after it runs.
    /// </summary>
    [Fact]
    public void An_image_filler_made_before_the_bundles_fills_once_when_they_are_ready()
    {
        _fx.Write(FoundationFixture.ArtBundle());
        _fx.Write(FoundationFixture.LevelBundle());
        var scene = _fx.Host.NewScene();
        _manager = scene.CreateObject("ABResManager").AddComponent<ABResManager>();
        var go = scene.CreateUIObject("Coin");
        var filler = go.AddComponent<ABResItems>();
        filler.targetIamge = go.AddComponent<Lintavo.Engine.UI.Image>();
        filler.resName = "coin";
        _fx.Host.RunFrames(1);
        Assert.Null(filler.targetIamge.Sprite);

        var routine = _manager.StartRoutine(_manager.InitData());
        _fx.RunUntil(() => routine.IsDone);
        Assert.Equal("Assets/AssetBundles/UISprites/coin", filler.targetIamge.Sprite!.Name);
        Assert.Equal(1, _manager.RefCount("UISprites/coin"));
        Assert.Null(_manager.onLoadOver);

        // A second loading pass finds no listener left. If the filler ran again, the count would
        // rise to 2 and its single release could not free the sprite.
        var again = _manager.StartRoutine(_manager.InitData());
        _fx.RunUntil(() => again.IsDone);
        Assert.Equal(1, _manager.RefCount("UISprites/coin"));
    }
}
