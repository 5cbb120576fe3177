/*
 * Checks a set of small independent components: pointer listeners, animation callbacks, a particle
 * burst, a path mover, a reparenting helper and a scale follower. Most tests build a fresh
 * WidgetRig, put one component on an object, feed it pointer input or direct calls and run frames
 * so that its updates happen. Pointer steps are separated by a frame, because input given within
 * the same frame might not be seen as separate steps.
 */
using System.Numerics;
using Lintavo.Engine.Animation;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.UI;

namespace Lintavo.Tests.UI;

public class SmallComponentTests
{
    [Fact]
    public void A_release_reaches_the_only_release_subscriber_once_with_the_object()
    {
        var w = new WidgetRig();
        var img = w.Image("Tile", null, 0, 0, 200, 200);
        var listener = img.AddComponent<UIEventListener>();
        var got = new List<GameObject>();
        listener.OnMouseUp += got.Add;
        w.Down(0, 0);
        w.Frames(1);
        w.Up(0, 0);
        w.Frames(1);
        // Comparing the whole list checks two things at once: the release arrives exactly once,
        // and its argument is the object the listener sits on.
        Assert.Equal([img.GameObject], got);
    }

    [Fact]
    public void Subscribers_run_in_subscription_order()
    {
        var w = new WidgetRig();
        var img = w.Image("Tile", null, 0, 0, 200, 200);
        var listener = img.AddComponent<UIEventListener>();
        var order = new List<string>();
        listener.OnMouseDown += _ => order.Add("a");
        listener.OnMouseDown += _ => order.Add("b");
        // Click is added last but would come last anyway, since it is raised by the release, after
        // both press handlers have run.
        listener.OnClick += _ => order.Add("click");
        w.Down(0, 0);
        w.Frames(1);
        w.Up(0, 0);
        w.Frames(1);
        Assert.Equal(["a", "b", "click"], order);
    }

    /// <summary>
    /// Sets up a 300 by 300 image whose touch codes are collected in order; the callback's second
    /// argument is dropped. The flag chooses between pointer events and polling.
    /// </summary>
    private static (WidgetRig w, Image img, List<string> codes) Touched(bool pointerMode)
    {
        var w = new WidgetRig();
        var img = w.Image("Preview", null, 0, 0, 300, 300);
        var touched = img.AddComponent<UITouchedEvent>();
        touched.isUITouched = pointerMode;
        var codes = new List<string>();
        touched.onTouchedEvent = (code, _) => codes.Add(code);
        return (w, img, codes);
    }

    [Fact]
    public void In_pointer_mode_a_press_on_a_child_hit_instead_reports_nothing()
    {
        var (w, img, codes) = Touched(true);
        w.Image("Child", img.Transform, 0, 0, 100, 100);
        // The child covers -50 to 50, so it takes the press at the centre and the parent hears
        // nothing. (120, 120) is outside the child but within the parent's 150, so that press is
        // reported.
        w.Down(0, 0);
        w.Frames(1);
        w.Up(0, 0);
        w.Frames(1);
        Assert.Empty(codes);
        w.Down(120, 120);
        w.Frames(1);
        w.Up(120, 120);
        w.Frames(1);
        Assert.Equal(["PointerDown", "PointerUp"], codes);
    }

    [Fact]
    public void In_polling_mode_press_hold_and_release_inside_report_down_a_move_per_frame_and_up()
    {
        var (w, _, codes) = Touched(false);
        w.Down(0, 0);
        w.Frames(1);
        w.Move(10, 0);
        w.Frames(1);
        // The pointer rests during this frame and still gives a PointerMove: the code stands for a
        // frame held, not for a distance travelled. The release frame adds PointerUp and no
        // further move.
        w.Frames(1);
        w.Up(10, 0);
        w.Frames(1);
        Assert.Equal(["PointerDown", "PointerMove", "PointerMove", "PointerUp"], codes);
    }

    [Fact]
    public void The_first_owner_keeps_the_animation_event()
    {
        var w = new WidgetRig();
        var ev = w.Rect("Sweep", null, 0, 0, 10, 10).AddComponent<AnimEvent>();
        var calls = new List<int>();
        ev.InitEvent(() => calls.Add(1));
        // A later owner is ignored without an error, so whoever calls InitEvent first decides what
        // the animation triggers.
        ev.InitEvent(() => calls.Add(2));
        ev.OnAnimEvent();
        Assert.Equal([1], calls);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void A_burst_replays_its_particles_and_only_kind_zero_plays_the_animator(int kind, bool played)
    {
        var w = new WidgetRig();
        var go = w.Rect("Boom", null, 0, 0, 10, 10);
        var animator = go.AddComponent<Animator>();
        var controller = new AnimatorController("Boom").AddParameter("Play", AnimatorParameterType.Trigger);
        // The controller rests in Stay and leaves it only on the trigger, so the state's name
        // tells whether SetAnim pulled it.
        controller.AddState("Stay", null).AddTransition("Play").OnTrigger("Play");
        controller.AddState("Play", null);
        animator.Controller = controller;
        var boom = go.AddComponent<BoomEffect>();
        var ps = go.CreateChild("Par").AddComponent<ParticleEmitter>();
        boom.ps = ps;
        boom.SetAnim(new Vector3(30, 40, 0), new Vector3(2, 2, 2), kind);
        Assert.Equal(new Vector3(30, 40, 0), go.Transform.LocalPosition);
        // The position goes to the burst object itself but the scale goes to its particles.
        Assert.Equal(new Vector3(2, 2, 2), ps.Transform.LocalScale);
        Assert.True(ps.IsPlaying);
        // The trigger is only taken up when the animator updates, so the state is read after a
        // frame.
        w.Frames(1);
        Assert.Equal(played ? "Play" : "Stay", animator.GetCurrentStateInfo().Name);
        boom.OverAnim();
        Assert.False(boom.IsActive);
    }

    [Theory]
    [InlineData(0.5, true, 150, 0)]
    [InlineData(1.5, true, 300, 150)]
    [InlineData(2.5, true, 150, 0)]
    [InlineData(1.5, false, 300, 150)]
    [InlineData(2.5, false, 300, 300)]
    public void The_path_mover_walks_at_its_speed_and_loops_by_jumping_back(double seconds, bool loop, float x, float y)
    {
        var w = new WidgetRig();
        var go = w.Rect("Hand", null, 0, 0, 10, 10);
        var mover = go.AddComponent<ObjectMove>();
        // Two legs of 300 at speed 300 take one second each. After 2.5 seconds a looping mover has
        // covered 750: it jumped back to the start at 600 and is 150 along the first leg. Without
        // looping it stays at the last point, and blnMove turns false.
        mover.SetPath([new(0, 0, 0), new(300, 0, 0), new(300, 300, 0)]);
        mover.SetMove(300, loop);
        // Fifty steps a second at speed 300 make 6 units a step, so a leg takes a whole 50 steps
        // and the corner is reached exactly.
        w.Host.Step = 1.0 / 50;
        w.Seconds(seconds);
        Assert.Equal(x, go.Transform.LocalPosition.X, 1);
        Assert.Equal(y, go.Transform.LocalPosition.Y, 1);
        Assert.Equal(loop || seconds < 2, mover.blnMove);
    }

    [Fact]
    public void Lifting_a_control_and_putting_it_back_keeps_its_world_place_parent_and_index()
    {
        var w = new WidgetRig();
        var panel = w.Rect("Panel", null, -200, 100, 400, 400);
        // The scale and offset of the panel differ from those of the layer, so merely keeping the
        // local position would move the button. Its (50, 60) in the panel lies at (-160, 148) in
        // the root's units.
        panel.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1);
        w.Rect("Before", panel.Transform, 0, 0, 10, 10);
        var btn = w.Rect("Btn", panel.Transform, 50, 60, 100, 50);
        w.Rect("After", panel.Transform, 0, 0, 10, 10);
        var layer = w.Rect("Guide", null, 300, -300, 1080, 1920).RectTransform!;
        w.Rect("Mask", layer, 0, 0, 1080, 1920);
        var lift = btn.AddComponent<ChangeParent>();
        var world = btn.Transform.Position;
        // Index 1 puts the button just above Mask, which is at 0.
        lift.SetTempParent(layer, 1);
        Assert.Same(layer, btn.Transform.Parent);
        Assert.Equal(1, btn.Transform.SiblingIndex);
        AssertNear(world, btn.Transform.Position);
        lift.ResetParent();
        Assert.Same(panel.Transform, btn.Transform.Parent);
        // Back between Before and After; appending it as the last child would give index 2.
        Assert.Equal(1, btn.Transform.SiblingIndex);
        AssertNear(world, btn.Transform.Position);
    }

    /// <summary>
    /// Going through a scaled parent and back leaves rounding errors, so positions are compared by
    /// distance and not for equality.
    /// </summary>
    private static void AssertNear(Vector3 a, Vector3 b) => Assert.True(Vector3.Distance(a, b) < 0.01f, $"{a} vs {b}");

    [Fact]
    public void The_animation_helpers_drive_the_object_and_its_animator()
    {
        var w = new WidgetRig();
        var go = w.Rect("Anim", null, 0, 0, 10, 10);
        var animator = go.AddComponent<Animator>();
        animator.Controller = new AnimatorController("Popup").AddParameter("Type", AnimatorParameterType.Int);
        var helpers = go.AddComponent<AnimHelpers>();
        helpers.SetInt("Type", 3);
        Assert.Equal(3, animator.GetInteger("Type"));
        // The argument works as a flag, 0 for inactive and 1 for active, as an animation event can
        // pass a number.
        helpers.AnimationEndActive(0);
        Assert.False(go.ActiveSelf);
        helpers.AnimationEndActive(1);
        Assert.True(go.ActiveSelf);
        helpers.AnimationEndDestory();
        // Destruction is checked only after a frame, so callers should not expect the object to be
        // gone when the call returns.
        w.Frames(1);
        Assert.True(go.IsDestroyed);
    }

    [Fact]
    public void A_particle_object_follows_its_target_scale()
    {
        var w = new WidgetRig();
        var target = w.Rect("Icon", null, 0, 0, 10, 10).Transform;
        var follow = w.Rect("Par", null, 0, 0, 10, 10).AddComponent<ParFollowScale>();
        follow.target = target;
        target.LocalScale = new Vector3(1.5f, 1.5f, 1);
        // The scale is copied during the update, so a change to the target shows on the follower
        // after a frame.
        w.Frames(1);
        Assert.Equal(target.LocalScale, follow.Transform.LocalScale);
    }
}
