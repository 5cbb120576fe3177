/*
 * Simulates pegs circling past a sprung pointer and measures how the hinge angle answers. Build
 * sets up the scene and hooks BeforeStep, so a test drives the wheel just by setting WheelSpeed on
 * the returned Rig and calling RunFrames. The wheel itself has no body: its transform is turned
 * before each physics step and the pegs follow as its children.
 */
using System.Numerics;
using Lintavo.Engine.Hosting;
using Lintavo.Engine.Physics;

namespace Lintavo.Engine.Tests.Physics;

/// <summary>A prize wheel's pointer on a spring hinge, ticking over the pegs of a wheel turned by code.</summary>
public sealed class WheelPointerTests
{
    /// <summary>
    /// The 45 degree spacing in Build and the four ticks expected below both assume eight pegs, so
    /// change them together.
    /// </summary>
    private const int Pegs = 8;

    private sealed class Rig
    {
        public required HeadlessHost Host;
        public required HingeJoint2D Hinge;
        public required Rigidbody2D Pointer;
        public float WheelSpeed;   // degrees per second, clockwise
        /// <summary>
        /// In degrees, falling below zero as the wheel turns clockwise, because positive Z angles
        /// are counter-clockwise.
        /// </summary>
        public float WheelAngle;
    }

    private static Rig Build()
    {
        var host = new HeadlessHost();
        var scene = host.NewScene();
        var physics = host.Runtime.GetSystem<PhysicsSystem>()!;
        physics.Gravity = Vector2.Zero;

        var wheel = scene.CreateObject("Wheel");
        for (var i = 0; i < Pegs; i++)
        {
            // The 22.5 offset puts the nearest pegs at 67.5 and 112.5 degrees, so the pointer, at
            // 90, starts in the gap between them.
            var a = (45 * i + 22.5f) * MathF.PI / 180;
            var peg = wheel.CreateChild($"Peg{i}");
            peg.Transform.LocalPosition = new Vector3(410 * MathF.Cos(a), 410 * MathF.Sin(a), 0);
            peg.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Static;
            peg.AddComponent<CircleCollider2D>().Radius = 8;
        }

        // Pivot above the rim; the pointer hangs down into the ring of pegs.
        var pointer = scene.CreateObject("Pointer");
        pointer.Transform.Position = new Vector3(0, 470, 0);
        var body = pointer.AddComponent<Rigidbody2D>();
        body.AngularDrag = 1;
        var box = pointer.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(12, 64);
        // The box hangs from y 470 down to 406. Pegs passing the top reach 410 + 8 = 418, so they
        // overlap the tip by 12 units and must push it aside.
        box.Offset = new Vector2(0, -32);
        var hinge = pointer.AddComponent<HingeJoint2D>();
        hinge.UseSpring = true;
        hinge.Spring = new JointSpring2D(0, 4, 1f);

        var rig = new Rig { Host = host, Hinge = hinge, Pointer = body };
        physics.BeforeStep += dt =>
        {
            rig.WheelAngle -= rig.WheelSpeed * dt;
            wheel.Transform.LocalEulerAngles = new Vector3(0, 0, rig.WheelAngle);
        };
        return rig;
    }

    [Fact]
    public void PointerDeflectsForEachPegAndReturnsToRest()
    {
        var rig = Build();
        rig.Host.RunFrames(10);
        Assert.InRange(rig.Hinge.JointAngle, -0.5f, 0.5f);

        // Half a turn passes four pegs under the pointer.
        rig.WheelSpeed = 90;
        var ticks = 0;
        var raised = false;
        var maxAngle = float.MinValue;
        var minAngle = float.MaxValue;
        var worstPivot = 0f;
        for (var frame = 0; frame < 120; frame++)
        {
            rig.Host.RunFrames(1);
            var angle = rig.Hinge.JointAngle;
            maxAngle = MathF.Max(maxAngle, angle);
            minAngle = MathF.Min(minAngle, angle);
            worstPivot = MathF.Max(worstPivot, Vector2.Distance(rig.Pointer.Position, new Vector2(0, 470)));
            // Two thresholds keep one peg from counting twice: a tick needs more than 10 degrees,
            // and the next can count only after the angle falls below 3.
            if (!raised && angle > 10)
            {
                raised = true;
                ticks++;
            }
            else if (raised && angle < 3)
            {
                raised = false;
            }
        }

        Assert.Equal(4, ticks);
        // A clockwise wheel pushes the tip to the right: counter-clockwise on the hinge.
        Assert.True(maxAngle > 20, $"max deflection {maxAngle}");
        Assert.True(minAngle > -10, $"swung back to {minAngle}");
        Assert.True(worstPivot < 2f, $"pivot drifted {worstPivot}");

        // 120 frames at 90 degrees per second made 180 degrees, four whole peg gaps, so the pegs
        // stand as at the start and none holds the pointer.
        rig.WheelSpeed = 0;
        rig.Host.RunFrames(60);
        Assert.InRange(rig.Hinge.JointAngle, -1f, 1f);
    }

    [Fact]
    public void HoldingThePointerByCodeIsTakenAsItsPose()
    {
        var rig = Build();
        rig.Host.RunFrames(2);
        // 300 degrees is the same pose as -60. One frame later the spring has had little time to
        // act, so the angle must still be below -40.
        rig.Pointer.Transform.LocalEulerAngles = new Vector3(0, 0, 300);
        rig.Host.RunFrames(1);
        Assert.True(rig.Hinge.JointAngle < -40, $"angle {rig.Hinge.JointAngle}");
        rig.Host.RunFrames(90);
        Assert.InRange(rig.Hinge.JointAngle, -1f, 1f);
    }
}
