/*
 * Checks the committed main art bundle against the motion table in MotionNames.All, in both
 * directions: each asset of the table must be present with the clips, events and children it
 * lists, and nothing else may sit under the motion folder. Text turns a bundle entry into a
 * string, Read parses an asset's clips and then its controller against those clips, and the theory
 * compares the result with the table. Asset, Assets and Read also feed MotionPlayTests, which
 * plays the same parsed assets.
 */
using System.Text;
using Lintavo.Content.Art;
using Lintavo.Engine.Animation;
using Lintavo.Engine.Diagnostics;

namespace Lintavo.Content.Tests.Art;

/// <summary>The committed art bundle holds every motion asset of the table, whole, and its clips play.</summary>
public class MotionBundleTests
{
    /// <summary>
    /// Opened on first use, so a failure to load it shows up in a test and not in the type's
    /// initialiser.
    /// </summary>
    private static readonly Lazy<BundleFile> Bundle = new(() => BundleFile.Committed(ArtContent.MainBundle));

    public static TheoryData<string> Assets()
    {
        var data = new TheoryData<string>();
        foreach (var asset in MotionNames.All) data.Add(asset.Name);
        return data;
    }

    /// <summary>
    /// Single throws for an unknown name and for a name two rows share, so names in the table must
    /// be unique.
    /// </summary>
    internal static MotionAsset Asset(string name) => MotionNames.All.Single(a => a.Name == name);

    private static string Text(string path)
    {
        Assert.True(Bundle.Value.Entries.ContainsKey(path), $"{path} missing from the art bundle");
        return Encoding.UTF8.GetString(Bundle.Value.Entries[path]);
    }

    /// <summary>The asset's clips and (for an animator) controller, read as the game reads them; nothing may be logged.</summary>
    internal static (List<AnimationClip> Clips, AnimatorController? Controller) Read(MotionAsset asset)
    {
        // Open before any parsing, so the check below sees what both parsers logged.
        using var log = new LogCapture();
        var clips = AnimationClipJson.Parse(Text(MotionNames.ClipsPath(asset.Name)), asset.Name);
        // The controller is parsed against the clips just read, which is why its states can later
        // be compared with them by reference.
        var controller = asset.IsAnimator ? AnimatorControllerJson.Parse(Text(MotionNames.ControllerPath(asset.Name)), clips, asset.Name) : null;
        Assert.Equal([], log.Lines.Select(l => l.Text).ToArray());
        return (clips, controller);
    }

    [Theory]
    [MemberData(nameof(Assets))]
    public void Every_motion_asset_has_its_named_clips_events_and_children(string name)
    {
        var asset = Asset(name);
        var (clips, controller) = Read(asset);
        // Both sides are sorted, so order is free, but a missing, extra or repeated clip fails.
        // Events further down are compared in their order.
        Assert.Equal(asset.Clips.Select(c => c.Name).Order(StringComparer.Ordinal), clips.Select(c => c.Name).Order(StringComparer.Ordinal));
        foreach (var clip in clips)
        {
            var named = asset.Clip(clip.Name);
            Assert.Equal(named.Loop, clip.Loop);
            Assert.True(clip.Length > 0 || (clip.Events.Count == 0 && !clip.Loop), $"{clip.Name}: only a rest pose may be instant");
            Assert.Equal(named.Events, clip.Events.Select(e => e.Name).ToArray());
            // Every object a clip drives is in the table, so the game knows to build it; every sprite it shows exists.
            var children = asset.Children.Select(c => c.Path).Append("").ToHashSet();
            Assert.All(clip.Tracks, t => Assert.Contains(t.Path, children));
            Assert.All(clip.SpriteNames, s => Assert.True(Bundle.Value.Resolves(ArtPaths.Base + s), $"{clip.Name} shows the missing sprite {s}"));
        }
        Assert.All(asset.Children.Where(c => c.Sprite.Length > 0),
            c => Assert.True(Bundle.Value.Resolves(ArtPaths.UiSprites + c.Sprite), $"{name}/{c.Path}: no sprite {c.Sprite}"));
        // Comparing the two booleans catches an animator without a controller and also a
        // controller left behind for an asset that is no animator.
        Assert.Equal(asset.IsAnimator, Bundle.Value.Entries.ContainsKey(MotionNames.ControllerPath(name)));
        if (controller == null)
            return;
        foreach (var trigger in asset.Triggers)
            Assert.Equal(AnimatorParameterType.Trigger, controller.Parameters[trigger].Type);
        // A step with a negative Type never sets the parameter, so it is required only when some
        // step has a Type of 0 or more.
        if (asset.Steps.Any(s => s.Type >= 0))
            Assert.Equal(AnimatorParameterType.Int, controller.Parameters["Type"].Type);
        Assert.All(asset.Steps, s => Assert.Same(clips.Single(c => c.Name == s.State), controller.FindState(s.State)!.Clip));
    }

    [Fact]
    public void The_bundle_holds_no_motion_asset_outside_the_table()
    {
        var files = Bundle.Value.Entries.Keys.Where(k => k.StartsWith(MotionNames.Folder, StringComparison.Ordinal)).ToArray();
        // An animator owns two entries, clips and controller, and any other asset just one. An
        // entry whose asset was dropped from the table therefore fails here.
        var expected = MotionNames.All.SelectMany(a => a.IsAnimator
            ? new[] { MotionNames.ClipsPath(a.Name), MotionNames.ControllerPath(a.Name) }
            : [MotionNames.ClipsPath(a.Name)]);
        Assert.Equal(expected.Order(StringComparer.Ordinal), files.Order(StringComparer.Ordinal));
    }
}
