/*
 * Checks how MotionClips turns JSON from the art bundle into clips and controllers, and that these
 * drive an Animator or a SkeletonPlayer. Load writes test bundles, or points a new host at a given
 * folder, and runs ABResManager.InitData to its end; tests that expect real assets call it first.
 * The loaded manager is reached through the static ABResManager.ins, which is why the class
 * belongs to the serial singleton collection.
 */
using Lintavo.Engine.Animation;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Hosting;
using Lintavo.Engine.Scene;
using Lintavo.Foundation;

namespace Lintavo.Tests.Foundation;

/// <summary>Hears the popup clips' end event by name, as the popup frame does.</summary>
internal sealed class OverCounter : Component
{
    public int Overs { get; private set; }

    /// <summary>
    /// The method name must equal the event name in the Clips JSON, since the event is delivered by
    /// name.
    /// </summary>
    public void Over() => Overs++;
}

[Collection(SingletonCollection.Name)]
public sealed class MotionClipsTests : IDisposable
{
    /// <summary>
    /// One quarter-second clip scales the child "Body" from 0 to 1 and raises "Over" at its very
    /// end.
    /// </summary>
    private const string Clips = """
        {"clips": [{"name": "Pop", "length": 0.25, "tracks": [{"path": "Body", "property": "scale", "keys": [[0, 0], [0.25, 1]]}],
                    "events": [{"time": 0.25, "name": "Over"}]}]}
        """;

    /// <summary>
    /// The default state has no clip, so nothing moves until "Go" is triggered; the "any" entry
    /// then leads to Pop from whichever state is current.
    /// </summary>
    private const string Controller = """
        {"default": "Rest", "parameters": [{"name": "Go", "type": "trigger"}],
         "states": [{"name": "Rest"}, {"name": "Pop", "clip": "Pop"}], "any": [{"to": "Pop", "conditions": [["Go"]]}]}
        """;

    private readonly FoundationFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    /// <summary>
    /// When a folder is given, its bundles are read as they stand and withMotion has no effect.
    /// </summary>
    private HeadlessHost Load(string? folder = null, bool withMotion = true)
    {
        var host = folder == null ? _fx.Host : new HeadlessHost(streamingAssetsPath: folder);
        if (folder == null)
        {
            var w = FoundationFixture.ArtBundle();
            if (withMotion)
            {
                w.AddText("Assets/AssetBundles/Anims/Pop.json", Clips);
                w.AddText("Assets/AssetBundles/Anims/Pop.controller.json", Controller);
                // "Still" gets clips but no controller file, which sets up the case of a
                // controller that cannot be found.
                w.AddText("Assets/AssetBundles/Anims/Still.json", Clips);
            }
            _fx.Write(w);
            _fx.Write(FoundationFixture.LevelBundle());
        }
        var manager = host.NewScene().CreateObject("ABResManager").AddComponent<ABResManager>();
        host.RunFrames(1);
        var routine = manager.StartRoutine(manager.InitData());
        // The load moves on as frames run, and the limit of 5000 turns a load that hangs into a
        // failed test.
        Assert.True(host.RunUntil(() => routine.IsDone, 5000), "the bundles never loaded");
        Assert.NotNull(manager.assetBundle);
        return host;
    }

    [Fact]
    public void Clips_and_controller_load_once_and_drive_an_animator_whose_event_calls_by_name()
    {
        var host = Load();
        // Capture starts after the bundles are loaded, so the final empty check covers just the
        // motion calls and the playback.
        using var log = new LogCapture();
        var clips = MotionClips.Load("Pop");
        Assert.Same(clips, MotionClips.Load("Pop"));
        Assert.Equal(["Pop"], clips.Select(c => c.Name));

        var popup = host.Scene!.CreateObject("Popup");
        popup.CreateChild("Body");
        var counter = popup.AddComponent<OverCounter>();
        var animator = popup.AddComponent<Animator>();
        animator.Controller = MotionClips.LoadController("Pop");
        Assert.Same(animator.Controller, MotionClips.LoadController("Pop"));
        // The state must hold the very clip object that Load returned, not a second copy parsed
        // for the controller.
        Assert.Same(clips[0], animator.Controller.FindState("Pop")!.Clip);
        host.RunFrames(2);
        animator.SetTrigger("Go");
        // 30 frames are 0.5 s, twice the clip's length, so a clip that looped and raised its event
        // again would push the count above one.
        host.RunFrames(30);
        Assert.Equal(1, counter.Overs);
        Assert.Equal(1f, popup.Transform.Find("Body")!.LocalScale.X, 3);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_missing_asset_logs_once_and_gives_nothing_to_play()
    {
        Load();
        using var log = new LogCapture();
        Assert.Empty(MotionClips.Load("Nothing"));
        Assert.Empty(MotionClips.Load("Nothing"));
        Assert.Empty(MotionClips.LoadController("Nothing").States);
        // Three requests for "Nothing", two for clips and one for a controller, leave a single
        // error between them.
        Assert.Single(log.Errors);

        // Clips without a state machine: the animator gets an empty one, and says so.
        Assert.Empty(MotionClips.LoadController("Still").States);
        Assert.Equal(2, log.Errors.Count);
    }

    [Fact]
    public void Without_the_art_bundle_every_asset_is_still_and_logged()
    {
        using var log = new LogCapture();
        // With the static manager cleared there is no bundle to ask, and Load is not called here
        // to set one.
        ABResManager.ins = null;
        Assert.Empty(MotionClips.Load("Pop"));
        var go = _fx.Host.NewScene().CreateObject("Popup");
        var animator = go.AddComponent<Animator>();
        animator.Controller = MotionClips.LoadController("Pop");
        animator.SetTrigger("Go");
        _fx.Host.RunFrames(3);
        // Clips and controller were each asked for once and two warnings name Pop. An absent
        // bundle gives warnings, whereas an asset missing from a loaded bundle gives an error.
        Assert.Equal(2, log.Warnings.Count(w => w.Contains("motion 'Pop'", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_shipped_cut_scene_covers_the_screen_once_per_play()
    {
        var host = Load(Path.Combine(AppContext.BaseDirectory, "StreamingAssets"));
        var cover = host.Scene!.CreateUIObject("CrossAnim");
        foreach (var child in new[] { "Left", "Right", "Logo" })
            cover.CreateChild(child);
        var player = cover.AddComponent<SkeletonPlayer>();
        player.AddClips(MotionClips.Load("CutScene"));
        var heard = new List<string>();
        // The handler is attached before Play so that an event at the very start of the clip would
        // be heard too.
        player.State.Event += (_, e) => heard.Add(e.Name);
        var entry = player.Play("cutscenes_anim")!;
        Assert.True(host.RunUntil(() => entry.IsComplete));
        // Comparing the whole list checks order and count together: an event raised twice would
        // fail as surely as a missing one.
        Assert.Equal(["sound1", "start", "sound2", "sound3"], heard);
    }
}
