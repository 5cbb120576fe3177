using System.Numerics;
using Lintavo.Engine.Core;

namespace Lintavo.Engine.Animation;

/// <summary>One live particle. Position and velocity are in the emitter's simulation space; rotation in degrees.</summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public float Rotation;
    public float RotationSpeed;
    public Color Color;

    /// <summary>0 at birth, 1 at death.</summary>
    public readonly float Life01 => Lifetime > 0 ? Math.Clamp(Age / Lifetime, 0f, 1f) : 1f;
}
