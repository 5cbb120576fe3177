/*
 * Checks the clip player on a small object tree: playback, events, queueing, cross-fades, sprite
 * swaps and alpha. Make builds Root/Body/Lid, and clips address objects by their path below the
 * player's object, with an empty path meaning that object itself. Each test adds clips, plays one
 * and runs frames of 1/60 s. It then reads the transforms, components or callbacks that the player
 * has written or raised.
 */
using System.Numerics;
using Lintavo.Engine.Animation;
using Lintavo.Engine.Hosting;
using Lintavo.Engine.Scene;

namespace Lintavo.Engine.Tests.Animation;

public sealed class PlayerTests
{
    private static (HeadlessHost Host, GameObject Root) Make()
    {
        var host = new HeadlessHost();
        var root = host.NewScene().CreateObject("Root");
        root.CreateChild("Body").CreateChild("Lid");
        return (host, root);
    }

    [Fact]
    public void PlaysOnceFiringEventsAndCompletingOnce()
    {
        var (host, root) = Make();
        var player = root.AddComponent<SkeletonPlayer>();
        player.AddClip(new AnimationClipBuilder("In", 0.5f)
            .Position("Body/Lid", 0, Vector3.Zero)
            .Position("Body/Lid", 0.5f, new Vector3(100, 0, 0))
            .Event(0.25f, "boom")
            .Build());
        var events = new List<long>();
        var completes = 0;
        var entry = player.Play("In")!;
        entry.Complete += _ => completes++;
        // The frame number is stored in place of the name, so the list shows both when the event
        // fired and how often.
        player.State.Event += (_, e) => events.Add(host.Runtime.Clock.FrameCount);

        host.RunFrames(15);
        var lid = root.Transform.Find("Body/Lid")!;
        // Fifteen frames are 0.25 s, half of the clip, so X is half of 100. The event at 0.25 s
        // falls in this same frame.
        Assert.Equal(50f, lid.LocalPosition.X, 3);
        host.RunFrames(60);

        Assert.Equal([15L], events);
        Assert.Equal(1, completes);
        Assert.Equal(100f, lid.LocalPosition.X, 3);
        // A finished clip that doesn't loop stays current and holds its last pose.
        Assert.Equal("In", player.CurrentAnimation);
        Assert.True(entry.IsComplete);
    }

    [Fact]
    public void QueuedAnimationFollowsAndLoops()
    {
        var (host, root) = Make();
        var player = root.AddComponent<SkeletonPlayer>();
        player.AddClips([
            new AnimationClipBuilder("In", 0.5f).Rotation("", 0, 0).Rotation("", 0.5f, 90).Build(),
            new AnimationClipBuilder("Idle", 1f, loop: true).Rotation("", 0, 90).Rotation("", 1, 180).Build(),
        ]);
        var started = new List<string>();
        var ended = new List<string>();
        // The handlers are attached before Play so that the start of the first clip is recorded
        // too.
        player.State.Start += e => started.Add(e.Name);
        player.State.End += e => ended.Add(e.Name);
        player.Play("In");
        player.State.AddAnimation(0, "Idle", loop: true);

        host.RunFrames(60);

        Assert.Equal(["In", "Idle"], started);
        Assert.Equal(["In"], ended);
        Assert.Equal("Idle", player.CurrentAnimation);
        // Sixty frames are one second: "In" uses the first half and "Idle" has run for the other.
        Assert.Equal(0.5f, player.State.GetCurrent(0)!.TrackTime, 3);
        // Halfway through its pass, "Idle" has turned from 90 to 135 degrees.
        Assert.Equal(135f, root.Transform.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void CrossFadeBlendsThenSettles()
    {
        var (host, root) = Make();
        var player = root.AddComponent<SkeletonPlayer>();
        // Each clip holds one constant position, so the X read later depends on the blend weight
        // alone and not on the clip time.
        player.AddClips([
            new AnimationClipBuilder("A", 1f, true).Position("", 0, Vector3.Zero).Position("", 1, Vector3.Zero).Build(),
            new AnimationClipBuilder("B", 1f, true).Position("", 0, new Vector3(100, 0, 0)).Position("", 1, new Vector3(100, 0, 0)).Build(),
        ]);
        player.State.SetMix("A", "B", 0.5f);
        player.Play("A", true);
        // "A" has to be playing before "B" starts, or there would be nothing to fade from.
        host.RunFrames(2);
        player.Play("B", true);
        host.RunFrames(15);
        // Fifteen frames are 0.25 s of the 0.5 s mix, so the weight is one half and X lies midway
        // between 0 and 100.
        Assert.Equal(50f, root.Transform.LocalPosition.X, 2);
        host.RunFrames(30);
        Assert.Equal(100f, root.Transform.LocalPosition.X, 3);
        // Once the mix time has passed, the entry must let go of the one it faded from.
        Assert.Null(player.State.GetCurrent(0)!.MixingFrom);
    }

    [Fact]
    public void SpriteTrackSwapsByNameAndByIndex()
    {
        var (host, root) = Make();
        var image = root.Transform.Find("Body")!.GameObject.AddComponent<FakeImage>();
        var player = root.AddComponent<SkeletonPlayer>();
        var on = AnimationFixtures.MakeSprite("on");
        var off = AnimationFixtures.MakeSprite("off");
        player.Sprites.Add(off);
        player.SpriteLookup = name => name == "on" ? on : null;
        player.AddClip(new AnimationClipBuilder("Blink", 1f)
            .Sprite("Body", 0, "on")
            .SpriteIndex("Body", 0.5f, 0)
            .Sprite("Body", 0.75f, "missing")
            .Build());
        player.Play("Blink");

        host.RunFrames(1);
        Assert.Same(on, image.Sprite);
        // Frame 31 is at about 0.52 s, past the key at 0.5 s, which picks entry 0 of the player's
        // sprite list instead of asking the lookup.
        host.RunFrames(30);
        Assert.Same(off, image.Sprite);
        // A sprite that can't be found leaves the last one showing.
        host.RunFrames(30);
        Assert.Same(off, image.Sprite);
    }

    [Fact]
    public void AlphaGoesToAGroupElseToTheColour()
    {
        var (host, root) = Make();
        var group = root.AddComponent<FakeGroup>();
        var image = root.Transform.Find("Body")!.GameObject.AddComponent<FakeImage>();
        var player = root.AddComponent<SkeletonPlayer>();
        // The two tracks run in opposite directions, so alpha written to the wrong target would
        // show up in the end values.
        player.AddClip(new AnimationClipBuilder("Fade", 0.5f)
            .Alpha("", 0, 1).Alpha("", 0.5f, 0)
            .Alpha("Body", 0, 0).Alpha("Body", 0.5f, 1)
            .Build());
        player.Play("Fade");
        host.RunFrames(60);
        Assert.Equal(0f, group.Alpha);
        Assert.Equal(1f, image.Color.A);
        // Only the alpha part of the colour may change; red must come through untouched.
        Assert.Equal(1f, image.Color.R);
    }

    [Fact]
    public void ReplayingWritesTheStartPoseAgainAfterOtherCodeMovedIt()
    {
        var (host, root) = Make();
        var player = root.AddComponent<SkeletonPlayer>();
        // Both keys hold the same scale, so a player that skipped a value equal to the one it last
        // wrote would leave the zero set below in place.
        player.AddClip(new AnimationClipBuilder("Pop", 0.25f).Scale("", 0, Vector3.One).Scale("", 0.25f, Vector3.One).Build());
        player.Play("Pop");
        host.RunFrames(20);
        root.Transform.LocalScale = Vector3.Zero;
        player.Play("Pop");
        host.RunFrames(1);
        Assert.Equal(Vector3.One, root.Transform.LocalScale);
    }
}
