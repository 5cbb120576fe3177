/*
 * Checks that a running scene of animation, particles, video, physics and line drawing allocates
 * no managed memory once it has settled. The test builds ten sets of animated objects and a few
 * single ones, then steps them through the local Frame function. One run of frames warms
 * everything up, and a second, equal run is measured and must allocate zero bytes.
 */
using System.Numerics;
using Lintavo.Engine.Animation;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Core;
using Lintavo.Engine.Hosting;
using Lintavo.Engine.Physics;
using Lintavo.Engine.Rendering;
using Lintavo.Tests.Shared;

namespace Lintavo.Engine.Tests.Animation;

public sealed class AnimationAllocationTests
{
    [Fact]
    public void SteadyFramesOfPlayersEmittersVideoAndPhysicsAllocateNothing()
    {
        var host = new HeadlessHost();
        var scene = host.NewScene();
        for (var i = 0; i < 10; i++)
        {
            var root = scene.CreateObject($"fx{i}");
            root.CreateChild("Body").AddComponent<FakeImage>();
            var player = root.AddComponent<SkeletonPlayer>();
            player.AddClip(new AnimationClipBuilder("Idle", 0.5f, loop: true)
                .Position("Body", 0, Vector3.Zero).Position("Body", 0.5f, Vector3.One, Interpolation.EaseInOut)
                .Color("Body", 0, Color.White).Color("Body", 0.5f, Color.Red)
                .Event(0.25f, "tick")
                .Build());
            // With a listener attached, raising the clip's tick event is part of the measured work
            // too.
            player.State.Event += (_, _) => { };
            player.Play("Idle", loop: true);

            var animated = scene.CreateObject($"anim{i}");
            var animator = animated.AddComponent<Animator>();
            // Nothing here sets Go to true, so both kinds of transition are tested on running
            // frames but not taken, and state A keeps looping.
            var c = new AnimatorController().AddParameter("Go", AnimatorParameterType.Bool);
            c.AddState("A", new AnimationClipBuilder("a", 0.3f, true).Rotation("", 0, 0).Rotation("", 0.3f, 90).Build())
                .AddTransition("B").WhenBool("Go", true);
            c.AddState("B", null);
            c.AddAnyStateTransition("B").When("Go", AnimatorConditionMode.If);
            animator.Controller = c;

            var emitter = scene.CreateObject($"ps{i}").AddComponent<ParticleEmitter>();
            emitter.Bursts.Add(new ParticleBurst(0, 5));
            emitter.Duration = 0.5f;
            emitter.ColorOverLifetime = Gradient.Between(Color.White, Color.Clear);
        }
        var video = scene.CreateObject("video").AddComponent<VideoPlayer>();
        video.Clip = new VideoClip("v", 4, 4, 30, true, [[1], [2], [3]]);
        video.Play();
        var pointer = scene.CreateObject("pointer");
        pointer.AddComponent<Rigidbody2D>();
        pointer.AddComponent<BoxCollider2D>();
        pointer.AddComponent<HingeJoint2D>().UseSpring = true;
        scene.CreateObject("peg").AddComponent<CircleCollider2D>();
        var line = scene.CreateObject("line").AddComponent<LineRenderer>();
        line.SetPositions([Vector2.Zero, new Vector2(10, 0), new Vector2(10, 10)]);
        var list = new DrawList();

        // Looked up once, outside Frame, so that the search and its result don't count towards the
        // measured frames.
        var emitters = scene.FindAll<ParticleEmitter>();
        // Lines and emitters are appended by hand into one reused list, which brings their drawing
        // code into the measurement as well as the scene update.
        void Frame()
        {
            host.RunFrames(1);
            list.Clear();
            line.AppendTo(list, Matrix3x2.Identity);
            foreach (var e in emitters)
                e.AppendTo(list, Matrix3x2.Identity);
        }

        // At 1/60 s a step, 120 frames are 2 s, or four passes of the 0.5 s Idle clip. Buffers
        // that grow on first use do so here, so shortening this run could make the measured one
        // fail.
        for (var i = 0; i < 120; i++)
            Frame();
        Assert.Equal(0, ThreadAllocations.During(() =>
        {
            for (var i = 0; i < 120; i++)
                Frame();
        }));
    }
}
