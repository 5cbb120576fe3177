using System.Numerics;
using Lintavo.Engine.Scene;

namespace Lintavo.Engine.Physics;

/// <summary>
/// A solid shape for contacts. It belongs to the <see cref="Rigidbody2D"/> on its object or nearest parent; without
/// one it is fixed scenery that still follows its transform. Sizes are local units, scaled with the object.
/// </summary>
public abstract class Collider2D : Component
{
    /// <summary>Centre offset in local units.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Coulomb friction against what it touches (the larger of two colliders' values is used).</summary>
    public float Friction { get; set; } = 0.2f;

    internal Rigidbody2D? Body { get; private set; }

    /// <summary>World centre of the shape.</summary>
    internal Vector2 WorldCenter => PhysicsMath.Position(Transform) +
        PhysicsMath.Rotate(Offset * PhysicsMath.Scale(Transform), PhysicsMath.Angle(Transform));

    /// <summary>World area, for mass distribution.</summary>
    internal abstract float WorldArea { get; }

    /// <summary>Rotational inertia per unit mass about the shape's own centre.</summary>
    internal abstract float InertiaPerMass { get; }

    internal void Attach() => Body = GetComponentInParent<Rigidbody2D>();

    protected internal override void OnEnable() => PhysicsSystem.Find(this)?.AddCollider(this);

    protected internal override void OnDisable() => PhysicsSystem.Find(this)?.RemoveCollider(this);
}
