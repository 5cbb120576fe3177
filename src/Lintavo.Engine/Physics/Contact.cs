using System.Numerics;

namespace Lintavo.Engine.Physics;

/// <summary>One touching point between two colliders: the normal points from A to B; depth is the overlap.</summary>
internal struct Contact
{
    public Rigidbody2D? A;
    public Rigidbody2D? B;
    public Vector2 Normal;
    public Vector2 Point;
    public float Depth;
    public float Friction;
    public float NormalImpulse;
    public float TangentImpulse;
    public float NormalMass;
    public float TangentMass;
    public float Bias;
}
