namespace Lintavo.Engine.Physics;

/// <summary>A circle of <see cref="Radius"/> local units (scaled by the larger of the object's axis scales).</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 10f;

    internal float WorldRadius
    {
        get
        {
            var s = PhysicsMath.Scale(Transform);
            return Radius * MathF.Max(s.X, s.Y);
        }
    }

    internal override float WorldArea => MathF.PI * WorldRadius * WorldRadius;

    internal override float InertiaPerMass => WorldRadius * WorldRadius / 2f;
}
