/*
 * Runs the physics system in a headless host and checks gravity, contacts, hinges, bad forces and
 * kinematic bodies by the state they end in. Each test calls Make for a fresh host, scene and
 * gravity, builds its objects, then advances time with RunFrames. The expected numbers rest on one
 * physics step of 1/60 s per frame, which the first test checks.
 */
using System.Numerics;
using Lintavo.Engine.Hosting;
using Lintavo.Engine.Physics;
using EngineScene = Lintavo.Engine.Scene.Scene;

namespace Lintavo.Engine.Tests.Physics;

public sealed class PhysicsTests
{
    private static (HeadlessHost Host, EngineScene Scene, PhysicsSystem Physics) Make(Vector2 gravity)
    {
        var host = new HeadlessHost();
        var scene = host.NewScene();
        var physics = host.Runtime.GetSystem<PhysicsSystem>()!;
        physics.Gravity = gravity;
        return (host, scene, physics);
    }

    /// <summary>
    /// Adds no collider: a test that needs contacts or a shape puts one on the returned body's
    /// GameObject.
    /// </summary>
    private static Rigidbody2D Body(EngineScene scene, string name, Vector2 at, RigidbodyType2D type = RigidbodyType2D.Dynamic)
    {
        var go = scene.CreateObject(name);
        go.Transform.Position = new Vector3(at, 0);
        var body = go.AddComponent<Rigidbody2D>();
        body.BodyType = type;
        return body;
    }

    [Fact]
    public void FallsUnderGravityAtTheFixedRate()
    {
        var (host, scene, physics) = Make(new Vector2(0, -10));
        var body = Body(scene, "Ball", Vector2.Zero);
        // Steps are compared as a difference, so any taken before this point do not matter.
        var steps = physics.StepCount;
        host.RunFrames(60);
        Assert.Equal(60, physics.StepCount - steps);
        // After 60 steps of 1/60 s the speed is -10. The position is about -5.083, not the -5 of
        // continuous motion, because each step moves the body with its already updated speed.
        Assert.Equal(-10f, body.Velocity.Y, 3);
        // Semi-implicit Euler: y = -g dt² n(n+1)/2.
        Assert.Equal(-10f / 3600f * 60 * 61 / 2, body.Position.Y, 3);
    }

    // A falling shape lands on fixed scenery and rests on its top: its centre 10 units above the surface at y 100, less the contact slop.
    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void FallingShapeComesToRestOnFixedScenery(bool ballFalls, bool groundIsCircle)
    {
        var (host, scene, _) = Make(new Vector2(0, -500));
        // The ground gets a collider but no Rigidbody2D, which is enough to make it fixed. Centred
        // on the origin, the circle of radius 100 and the box of height 200 both have their top at
        // y 100.
        var ground = scene.CreateObject("Ground");
        if (groundIsCircle)
            ground.AddComponent<CircleCollider2D>().Radius = 100;
        else
            ground.AddComponent<BoxCollider2D>().Size = new Vector2(400, 200);
        var body = Body(scene, "Faller", new Vector2(0, 200));
        // A box on a circle touches it near one point; without rotation it cannot tip, so its
        // centre stays 10 above the contact.
        body.FreezeRotation = true;
        if (ballFalls)
            body.GameObject.AddComponent<CircleCollider2D>().Radius = 10;
        else
            body.GameObject.AddComponent<BoxCollider2D>().Size = new Vector2(20, 20);
        host.RunFrames(240);
        Assert.InRange(body.Position.Y, 108f, 110.5f);
        Assert.InRange(MathF.Abs(body.Velocity.Y), 0f, 5f);
    }

    [Theory]
    [InlineData(false, 90f)]
    [InlineData(true, 30f)]
    public void MotorTurnsTheHingeUntilItsLimit(bool limited, float expected)
    {
        var (host, scene, _) = Make(Vector2.Zero);
        var arm = Body(scene, "Arm", new Vector2(100, 100));
        // With no drag, the motor's 90 degrees per second over 60 frames gives 90 degrees, or 30
        // when the limit stops it.
        arm.AngularDrag = 0;
        arm.GameObject.AddComponent<BoxCollider2D>().Size = new Vector2(10, 50);
        var hinge = arm.GameObject.AddComponent<HingeJoint2D>();
        hinge.UseMotor = true;
        hinge.Motor = new JointMotor2D(90, 1e6f);
        hinge.UseLimits = limited;
        // Set in both cases, but the limits count only when UseLimits is true.
        hinge.Limits = new JointAngleLimits2D(-30, 30);
        host.RunFrames(60);
        Assert.Equal(expected, hinge.JointAngle, 0);
        Assert.True(Vector2.Distance(arm.Position, new Vector2(100, 100)) < 0.5f);
    }

    [Fact]
    public void PendulumKeepsItsPivotAndSettlesHanging()
    {
        var (host, scene, _) = Make(new Vector2(0, -1000));
        // A bar lying to the right of its pivot at (0, 0).
        var bar = Body(scene, "Bar", Vector2.Zero);
        bar.AngularDrag = 10;
        bar.GameObject.AddComponent<BoxCollider2D>().Size = new Vector2(100, 10);
        // The box spans x 0 to 100, so its weight lies to one side of the pivot and gravity turns
        // it, while the body's own position stays at the pivot.
        bar.GameObject.GetComponent<BoxCollider2D>()!.Offset = new Vector2(50, 0);
        var hinge = bar.GameObject.AddComponent<HingeJoint2D>();
        var worst = 0f;
        for (var i = 0; i < 600; i++)
        {
            host.RunFrames(1);
            // The worst drift over the run is kept, since a final check would miss a pivot that
            // slipped and came back.
            worst = MathF.Max(worst, bar.Position.Length());
        }
        Assert.True(worst < 1f, $"pivot drifted {worst}");
        // From lying to the right at 0, hanging down is a quarter turn clockwise, so -90.
        Assert.Equal(-90f, hinge.JointAngle, 0);
    }

    [Fact]
    public void ANonFiniteForceLeavesTheBodyInPlace()
    {
        var (host, scene, _) = Make(Vector2.Zero);
        var body = Body(scene, "Ball", new Vector2(5, 5));
        // Gravity is zero, so any movement would come from this force. One NaN left in the sum
        // would spread to velocity and position.
        body.AddForce(new Vector2(float.NaN, 0));
        host.RunFrames(3);
        Assert.Equal(new Vector2(5, 5), body.Position);
        Assert.Equal(Vector2.Zero, body.Velocity);
    }

    [Fact]
    public void AKinematicBodyMovesByItsVelocityAndPushesWithoutBeingPushed()
    {
        var (host, scene, _) = Make(Vector2.Zero);
        var pusher = Body(scene, "Pusher", Vector2.Zero, RigidbodyType2D.Kinematic);
        pusher.GameObject.AddComponent<BoxCollider2D>().Size = new Vector2(20, 100);
        pusher.Velocity = new Vector2(120, 0);
        var ball = Body(scene, "Ball", new Vector2(40, 0));
        ball.GameObject.AddComponent<CircleCollider2D>().Radius = 10;
        host.RunFrames(60);

        // 120 units per second for one second. The face starts at x 10 and meets the ball's near
        // edge, at x 30, after 20 units.
        Assert.Equal(120f, pusher.Position.X, 1);
        Assert.Equal(new Vector2(120, 0), pusher.Velocity);
        // The ball is carried ahead of the box's face (x + 10) by at least its radius, less the contact slop.
        Assert.True(ball.Position.X >= 139f, $"ball at {ball.Position.X}");
    }
}
