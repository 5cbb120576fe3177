/*
 * Plays the committed motion assets on a headless host and watches what the engine reports. Build
 * makes a root with the child objects of the table, then the theory adds a SkeletonPlayer for an
 * asset without a controller, or an Animator for one with it, and drives it clip by clip or step
 * by step. Event names gather in one list that is cleared before each play, so a comparison covers
 * that play alone. A second test runs the popup's steps and checks where its root ends up.
 */
using Lintavo.Content.Art;
using Lintavo.Engine.Animation;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Hosting;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;

namespace Lintavo.Content.Tests.Art;

/// <summary>
/// Every motion asset plays on the engine's players over the children the table lists: each clip runs to its end
/// (one pass for a loop), raises each of its named events exactly once, and nothing is logged (a child, a component
/// or a sprite a clip needs but the table does not give would be).
/// </summary>
public class MotionPlayTests
{
    public static TheoryData<string> Assets() => MotionBundleTests.Assets();

    private static (HeadlessHost Host, GameObject Root) Build(MotionAsset asset)
    {
        var host = new HeadlessHost();
        var root = host.NewScene().CreateUIObject(asset.Name);
        foreach (var child in asset.Children)
        {
            // A child's path names its parent, listed before it.
            var cut = child.Path.LastIndexOf('/');
            // For the path "A/B" cut is 1, so the parent is found as "A" and the child is named
            // "B". Without a slash cut is -1, the parent is the root and the name is the whole
            // path.
            var parent = cut < 0 ? root : root.Transform.Find(child.Path[..cut])!.GameObject;
            var go = parent.CreateChild(child.Path[(cut + 1)..]);
            if (child.Sprite.Length == 0)
                go.AddComponent<CanvasGroup>();
            else
                go.AddComponent<Image>().Sprite = FakeSprite(child.Sprite);
        }
        return (host, root);
    }

    /// <summary>
    /// Answers any name with a one-pixel sprite, so a sprite absent from the bundle goes unnoticed
    /// here; MotionBundleTests checks that the sprites exist.
    /// </summary>
    private static Sprite FakeSprite(string name) => Sprite.Whole(Texture2D.FromRgba(name, 1, 1, new byte[4]), name);

    [Theory]
    [MemberData(nameof(Assets))]
    public void Each_clip_plays_to_its_end_and_raises_its_events_once(string name)
    {
        var asset = MotionBundleTests.Asset(name);
        var (clips, controller) = MotionBundleTests.Read(asset);
        // Covers building as well as playing, since both can log.
        using var log = new LogCapture();
        var (host, root) = Build(asset);
        var heard = new List<string>();
        if (controller == null)
        {
            var player = root.AddComponent<SkeletonPlayer>();
            player.AddClips(clips);
            player.SpriteLookup = FakeSprite;
            player.State.Event += (_, e) => heard.Add(e.Name);
            foreach (var clip in asset.Clips)
            {
                heard.Clear();
                var entry = player.Play(clip.Name, clip.Loop)!;
                // The second condition matters for a clip of length 0: 0 >= 0 holds before any
                // frame has run, so the time must also have moved.
                Assert.True(host.RunUntil(() => entry.TrackTime >= entry.Clip.Length && entry.TrackTime > 0), $"{clip.Name} did not end");
                Assert.Equal(clip.Events, heard);
            }
        }
        else
        {
            var animator = root.AddComponent<Animator>();
            // The test listens through EventFired, and the built objects hold no receiver for the
            // events.
            animator.SendEventsToReceivers = false;
            animator.Controller = controller;
            animator.EventFired += e => heard.Add(e.Name);
            var passes = 0;
            animator.StateCompleted += _ => passes++;
            // Lets the animator run before the first step sets a trigger.
            host.RunFrames(2);
            foreach (var step in asset.Steps)
            {
                heard.Clear();
                // Type is set before the trigger, and both before the frame runs, so the
                // transition taken in that frame can choose its state by it.
                if (step.Type >= 0)
                    animator.SetInteger("Type", step.Type);
                animator.SetTrigger(step.Trigger);
                host.RunFrames(1);
                Assert.Equal(step.State, animator.GetCurrentStateInfo().Name);
                // Reset only after the new state is entered, because the frame above may still
                // complete the previous one. The heard list is not cleared here, since an event at
                // the start of the new state may already be in it.
                passes = 0;
                Assert.True(host.RunUntil(() => passes > 0), $"{step.State} did not end");
                Assert.Equal(asset.Clip(step.State).Events, heard);
            }
        }
        Assert.Equal([], log.Lines.Select(l => l.Text).ToArray());
    }

    [Fact]
    public void The_popup_rests_in_place_after_every_move_in_and_leaves_the_screen_after_every_move_out()
    {
        var asset = MotionBundleTests.Asset("PopupFrame");
        var (_, controller) = MotionBundleTests.Read(asset);
        var (host, root) = Build(asset);
        var animator = root.AddComponent<Animator>();
        animator.SendEventsToReceivers = false;
        animator.Controller = controller;
        host.RunFrames(2);
        foreach (var step in asset.Steps)
        {
            animator.SetInteger("Type", step.Type);
            animator.SetTrigger(step.Trigger);
            // The pose is read after a fixed wait, not on completion, so each move has to finish
            // within 40 frames.
            host.RunFrames(40);
            var p = root.Transform.LocalPosition;
            var s = root.Transform.LocalScale.X;
            // Any trigger other than MoveIn counts as a move out, which may slide or shrink the
            // popup. X = -1080 at scale 1 passes, and so does scale 0.4 in place, but X = 500, Y =
            // 0 at scale 1 fails.
            if (step.Trigger == "MoveIn")
                Assert.True(p.Length() < 0.01f && Math.Abs(s - 1) < 0.001f, $"{step.State} rests at {p}, scale {s}");
            else
                Assert.True(Math.Abs(p.X) >= 1080 || Math.Abs(p.Y) >= 1920 || s < 0.5f, $"{step.State} stays on screen at {p}, scale {s}");
        }
    }
}
