using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;

namespace Lintavo.Engine.Physics;

/// <summary>
/// Pins the body on this object to <see cref="ConnectedBody"/> (or to the world) at <see cref="Anchor"/>, letting it
/// turn about that point, with an optional motor, angle limits and a spring back to a target angle. The joint angle is
/// this body's rotation relative to the connected one, in degrees, 0 where the joint first stepped. Anchors are local
/// units; the connected anchor is the world point when there is no connected body, and is taken from the current
/// pose on the first step while <see cref="AutoConfigureConnectedAnchor"/> is set.
/// </summary>
public sealed class HingeJoint2D : Component
{
    // Taken on the first step; a copy of the object takes its own where it is put.
    [NotCopied] private bool _configured;
    [NotCopied] private float _referenceAngle;

    public Rigidbody2D? ConnectedBody { get; set; }

    /// <summary>Pivot in this object's local units.</summary>
    public Vector2 Anchor { get; set; }

    /// <summary>Pivot in the connected body's local units, or in world units without one.</summary>
    public Vector2 ConnectedAnchor { get; set; }

    public bool AutoConfigureConnectedAnchor { get; set; } = true;

    public bool UseMotor { get; set; }
    public JointMotor2D Motor { get; set; }
    public bool UseLimits { get; set; }
    public JointAngleLimits2D Limits { get; set; }
    public bool UseSpring { get; set; }
    public JointSpring2D Spring { get; set; }

    /// <summary>Degrees, counter-clockwise, relative to the start.</summary>
    public float JointAngle
    {
        get
        {
            var body = GetComponent<Rigidbody2D>();
            if (body == null)
                return 0;
            var other = ConnectedBody != null ? PhysicsMath.Angle(ConnectedBody.Transform) : 0;
            return MathUtil.WrapAngle((PhysicsMath.Angle(body.Transform) - other - (_configured ? _referenceAngle : 0)) * MathUtil.Rad2Deg);
        }
    }

    internal Rigidbody2D? Body { get; private set; }

    /// <summary>Angle of this body relative to the connected one minus the start angle, radians.</summary>
    internal float RelativeAngle(float angleA, float angleB) =>
        MathUtil.WrapAngle((angleA - angleB - _referenceAngle) * MathUtil.Rad2Deg) * MathUtil.Deg2Rad;

    /// <summary>World anchor on this body and on the other side, from the solver poses.</summary>
    internal (Vector2 A, Vector2 B) WorldAnchors(Rigidbody2D a)
    {
        var pa = LocalToWorld(a.Transform, Anchor, a);
        var pb = ConnectedBody == null ? ConnectedAnchor : LocalToWorld(ConnectedBody.Transform, ConnectedAnchor, ConnectedBody);
        return (pa, pb);
    }

    internal bool Prepare()
    {
        Body = GetComponent<Rigidbody2D>();
        if (Body == null || !Body.IsActiveAndEnabled)
            return false;
        if (!_configured)
        {
            _configured = true;
            var other = ConnectedBody != null ? PhysicsMath.Angle(ConnectedBody.Transform) : 0;
            _referenceAngle = PhysicsMath.Angle(Body.Transform) - other;
            if (AutoConfigureConnectedAnchor)
            {
                var world = Body.Transform.TransformPoint(new Vector3(Anchor, 0));
                var w2 = new Vector2(world.X, world.Y);
                ConnectedAnchor = ConnectedBody == null ? w2 : ToLocal(ConnectedBody.Transform, w2);
            }
        }
        return true;
    }

    protected internal override void OnEnable() => PhysicsSystem.Find(this)?.AddJoint(this);

    protected internal override void OnDisable() => PhysicsSystem.Find(this)?.RemoveJoint(this);

    // Local point of a transform in world units, using the solver's pose of its body (not yet written back).
    private static Vector2 LocalToWorld(Transform t, Vector2 local, Rigidbody2D body)
    {
        var origin = body.Center - PhysicsMath.Rotate(body.ComOffset, body.Angle);
        return origin + PhysicsMath.Rotate(local * PhysicsMath.Scale(t), body.Angle);
    }

    private static Vector2 ToLocal(Transform t, Vector2 world)
    {
        var local = PhysicsMath.Rotate(world - PhysicsMath.Position(t), -PhysicsMath.Angle(t));
        var s = PhysicsMath.Scale(t);
        return new Vector2(s.X > 0 ? local.X / s.X : 0, s.Y > 0 ? local.Y / s.Y : 0);
    }
}
