using System.Numerics;
using Lintavo.Engine.Scene;

namespace Lintavo.Engine.Physics;

/// <summary>2D vector helpers of the solver and the world poses of transforms.</summary>
internal static class PhysicsMath
{
    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>w × r for an angular velocity w (radians per second).</summary>
    public static Vector2 Cross(float w, Vector2 r) => new(-w * r.Y, w * r.X);

    public static Vector2 Rotate(Vector2 v, float radians)
    {
        var (sin, cos) = MathF.SinCos(radians);
        return new Vector2(cos * v.X - sin * v.Y, sin * v.X + cos * v.Y);
    }

    public static Vector2 Position(Transform t) => new(t.Position.X, t.Position.Y);

    /// <summary>World rotation about z in radians, from the world matrix (so parents' rotations count).</summary>
    public static float Angle(Transform t)
    {
        var m = t.WorldMatrix;
        return MathF.Atan2(m.M12, m.M11);
    }

    /// <summary>The world length of one local unit along x and y (parents' scales included).</summary>
    public static Vector2 Scale(Transform t)
    {
        var m = t.WorldMatrix;
        return new Vector2(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());
    }
}
