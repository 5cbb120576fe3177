using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Scene;

namespace Lintavo.Engine.Physics;

/// <summary>
/// A 2D rigid body moved by the <see cref="PhysicsSystem"/> on its fixed steps. Its pose is its transform's world
/// position and rotation about z: code that moves the transform between steps moves the body (a dynamic one keeps its
/// velocity). The centre of mass and rotational inertia come from its colliders (area-weighted) unless set. Units:
/// world units, seconds, degrees (angular velocity in degrees per second), mass in any consistent unit.
/// </summary>
public sealed class Rigidbody2D : Component
{
    internal readonly List<Collider2D> Colliders = [];

    // Where the last step left it; a copy of the object starts without one, wherever it is put.
    [NotCopied] private Vector2 _writtenPosition;
    [NotCopied] private float _writtenAngle;
    [NotCopied] private bool _hasPose;
    private bool _warnedNonFinite;

    public RigidbodyType2D BodyType { get; set; } = RigidbodyType2D.Dynamic;

    public float Mass { get; set; } = 1f;

    /// <summary>Rotational inertia about the centre of mass; 0 works it out from the colliders.</summary>
    public float Inertia { get; set; }

    /// <summary>Slows linear motion: the velocity loses this fraction per second (approximately).</summary>
    public float LinearDrag { get; set; }

    public float AngularDrag { get; set; } = 0.05f;

    public float GravityScale { get; set; } = 1f;

    public bool FreezeRotation { get; set; }

    /// <summary>World units per second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => W * MathUtil.Rad2Deg;
        set => W = value * MathUtil.Deg2Rad;
    }

    /// <summary>The body's world position (its transform's) as of the last step.</summary>
    public Vector2 Position => PhysicsMath.Position(Transform);

    /// <summary>World rotation about z in degrees.</summary>
    public float Rotation => PhysicsMath.Angle(Transform) * MathUtil.Rad2Deg;

    public bool IsDynamic => BodyType == RigidbodyType2D.Dynamic;

    // ---- solver state (world units, radians) ----
    internal float W;
    internal Vector2 Center;
    internal float Angle;
    internal Vector2 ComOffset;   // centre of mass from the transform's origin, in the body's frame
    internal float InvMass;
    internal float InvInertia;
    internal Vector2 Force;
    internal float Torque;

    /// <summary>Adds a force (world units) for the next step.</summary>
    public void AddForce(Vector2 force) => Force += force;

    public void AddTorque(float torque) => Torque += torque;

    /// <summary>Changes the velocity at once by impulse / mass.</summary>
    public void AddImpulse(Vector2 impulse)
    {
        if (IsDynamic && Mass > 0)
            Velocity += impulse / Mass;
    }

    protected internal override void OnEnable() => PhysicsSystem.Find(this)?.AddBody(this);

    protected internal override void OnDisable() => PhysicsSystem.Find(this)?.RemoveBody(this);

    /// <summary>Reads the pose from the transform; a kinematic body moved by code gets the velocity of that move.</summary>
    internal void SyncIn(float dt)
    {
        var position = PhysicsMath.Position(Transform);
        var angle = PhysicsMath.Angle(Transform);
        ComputeMass(angle);
        var moved = _hasPose && (position != _writtenPosition || angle != _writtenAngle);
        if (!IsDynamic && moved && dt > 0)
        {
            Velocity = (position - _writtenPosition) / dt;
            W = MathUtil.WrapAngle((angle - _writtenAngle) * MathUtil.Rad2Deg) * MathUtil.Deg2Rad / dt;
            Moved = true;
        }
        else
        {
            Moved = false;
        }
        Angle = angle;
        Center = position + PhysicsMath.Rotate(ComOffset, angle);
        _writtenPosition = position;
        _writtenAngle = angle;
        _hasPose = true;
    }

    /// <summary>True for a step in which code moved a kinematic or static body: it is already where it goes.</summary>
    internal bool Moved { get; private set; }

    /// <summary>Writes the solved pose back to the transform.</summary>
    internal void SyncOut()
    {
        if (!float.IsFinite(Center.X) || !float.IsFinite(Center.Y) || !float.IsFinite(Angle))
        {
            // A bad force or setting blew the step up: stay where it was, at rest.
            if (!_warnedNonFinite)
                Log.Warning($"{this}: physics step gave a non-finite pose; the body is held still");
            _warnedNonFinite = true;
            Velocity = Vector2.Zero;
            W = 0;
            return;
        }
        var position = Center - PhysicsMath.Rotate(ComOffset, Angle);
        var t = Transform;
        t.Position = new Vector3(position, t.Position.Z);
        t.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Angle);
        _writtenPosition = PhysicsMath.Position(t);
        _writtenAngle = PhysicsMath.Angle(t);
    }

    /// <summary>After a step with a code move, a non-dynamic body stops unless code moves it again.</summary>
    internal void EndStep()
    {
        if (Moved)
        {
            Velocity = Vector2.Zero;
            W = 0;
        }
        Force = Vector2.Zero;
        Torque = 0;
    }

    private void ComputeMass(float angle)
    {
        if (!IsDynamic || Mass <= 0)
        {
            InvMass = InvInertia = 0;
            ComOffset = Vector2.Zero;
            return;
        }
        InvMass = 1f / Mass;
        var origin = PhysicsMath.Position(Transform);
        float area = 0;
        var centroid = Vector2.Zero;
        foreach (var c in Colliders)
        {
            var a = c.WorldArea;
            area += a;
            centroid += c.WorldCenter * a;
        }
        var inertia = Inertia;
        if (area <= 0)
        {
            ComOffset = Vector2.Zero;
            if (inertia <= 0)
                inertia = Mass;
        }
        else
        {
            centroid /= area;
            ComOffset = PhysicsMath.Rotate(centroid - origin, -angle);
            if (inertia <= 0)
            {
                foreach (var c in Colliders)
                {
                    var m = Mass * c.WorldArea / area;
                    inertia += m * (c.InertiaPerMass + Vector2.DistanceSquared(c.WorldCenter, centroid));
                }
            }
        }
        InvInertia = FreezeRotation || inertia <= 0 ? 0 : 1f / inertia;
    }
}
