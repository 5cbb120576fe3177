/*
 * Checks that an object tree cloned from a template works on its own objects. The first test sets
 * up a template with clip player, animator, emitter and line, clones it, runs the clone and then
 * reads both trees. The second clones an object whose hinge has already been simulated and moves
 * the clone elsewhere. Frames last 1/60 s, so 30 of them just cover the half-second clip.
 */
using System.Numerics;
using Lintavo.Engine.Animation;
using Lintavo.Engine.Core;
using Lintavo.Engine.Hosting;
using Lintavo.Engine.Physics;
using Lintavo.Engine.Rendering;
using Lintavo.Engine.Scene;

namespace Lintavo.Engine.Tests.Animation;

/// <summary>Pools copy effect objects from templates: each copy must play on its own objects with the template's setup.</summary>
public sealed class CopyFromTemplateTests
{
    [Fact]
    public void CopiesKeepClipsSpritesControllerAndCurves()
    {
        var host = new HeadlessHost();
        var scene = host.NewScene();
        var template = scene.CreateObject("Flower");
        var petal = template.CreateChild("Petal");
        var image = petal.AddComponent<FakeImage>();
        var player = template.AddComponent<SkeletonPlayer>();
        var bloom = AnimationFixtures.MakeSprite("bloom");
        player.Sprites.Add(bloom);
        player.AddClip(new AnimationClipBuilder("animation", 0.5f)
            .Position("Petal", 0, Vector3.Zero).Position("Petal", 0.5f, new Vector3(0, 50, 0))
            .SpriteIndex("Petal", 0, 0)
            .Build());
        var animator = template.AddComponent<Animator>();
        var controller = new AnimatorController().AddParameter("Level", AnimatorParameterType.Int, 4);
        controller.AddState("Idle", null);
        animator.Controller = controller;
        var emitter = template.AddComponent<ParticleEmitter>();
        emitter.PlayOnEnable = false;
        // With no steady rate the burst is the only source, so the clone must show exactly 3
        // particles.
        emitter.RateOverTime = 0;
        emitter.Bursts.Add(new ParticleBurst(0, 3));
        emitter.ColorOverLifetime = Gradient.Between(Color.Red, Color.Red);
        var line = template.AddComponent<LineRenderer>();
        line.SetPositions([Vector2.Zero, new Vector2(10, 0)]);
        line.SetColors(Color.Green, Color.Green);
        // The template is switched off before cloning so that the frames run later play only the
        // clone, which has to be activated by itself.
        template.SetActive(false);

        var copy = ObjectCloner.Instantiate(template, null);
        copy.SetActive(true);
        var copyPlayer = copy.GetComponent<SkeletonPlayer>()!;
        copyPlayer.Play("animation");
        copy.GetComponent<ParticleEmitter>()!.Play();
        host.RunFrames(30);

        var copyPetal = copy.Transform.Find("Petal")!;
        Assert.Equal(50f, copyPetal.LocalPosition.Y, 3);
        // The sprite is shared with the template, but it has to land on the clone's own image; the
        // template's image stays null.
        Assert.Same(bloom, copyPetal.GameObject.GetComponent<FakeImage>()!.Sprite);
        Assert.Equal(Vector3.Zero, petal.Transform.LocalPosition);
        Assert.Null(image.Sprite);
        Assert.Equal(4, copy.GetComponent<Animator>()!.GetInteger("Level"));
        Assert.Equal("Idle", copy.GetComponent<Animator>()!.GetCurrentStateInfo().Name);

        var list = new DrawList();
        var copyEmitter = copy.GetComponent<ParticleEmitter>()!;
        Assert.Equal(3, copyEmitter.ParticleCount);
        copyEmitter.AppendTo(list, Matrix3x2.Identity);
        Assert.Equal(Color.Red.ToColor32(), list.Vertices[0].Color);
        // The list is emptied so that vertex 0 below belongs to the line and not to a particle.
        // Two points make one segment, hence 2 triangles.
        list.Clear();
        Assert.Equal(2, copy.GetComponent<LineRenderer>()!.AppendTo(list, Matrix3x2.Identity));
        Assert.Equal(Color.Green.ToColor32(), list.Vertices[0].Color);
    }

    [Fact]
    public void ACopiedHingePinsWhereTheCopyIsPut()
    {
        var host = new HeadlessHost();
        var scene = host.NewScene();
        host.Runtime.GetSystem<PhysicsSystem>()!.Gravity = new Vector2(0, -100);
        var template = scene.CreateObject("Pointer");
        template.Transform.Position = new Vector3(0, 100, 0);
        template.AddComponent<Rigidbody2D>();
        template.AddComponent<BoxCollider2D>().Offset = new Vector2(0, -20);
        template.AddComponent<HingeJoint2D>();
        // These frames let the template's hinge take hold at (0, 100) before the clone is made.
        host.RunFrames(30);

        var copy = ObjectCloner.Instantiate(template, null);
        // The clone is moved before its first frame, so its hinge has to pin at the new place and
        // not at the template's.
        copy.Transform.Position = new Vector3(300, 100, 0);
        host.RunFrames(60);

        var at = copy.GetComponent<Rigidbody2D>()!.Position;
        // Without a hinge, one second of gravity at 100 would drop the body about 50 units, and a
        // pin kept from the template would sit 300 units away. Both miss the 1-unit tolerance by
        // far.
        Assert.True(Vector2.Distance(at, new Vector2(300, 100)) < 1f, $"copy pinned at {at}");
    }
}
