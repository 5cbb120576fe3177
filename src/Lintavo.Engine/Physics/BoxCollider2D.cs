using System.Numerics;

namespace Lintavo.Engine.Physics;

/// <summary>A rectangle of <see cref="Size"/> local units centred on the offset, turning with the object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = new(10, 10);

    internal Vector2 WorldHalfSize => Size * PhysicsMath.Scale(Transform) * 0.5f;

    internal override float WorldArea
    {
        get
        {
            var h = WorldHalfSize;
            return 4 * h.X * h.Y;
        }
    }

    internal override float InertiaPerMass
    {
        get
        {
            var h = WorldHalfSize * 2;
            return (h.X * h.X + h.Y * h.Y) / 12f;
        }
    }
}
