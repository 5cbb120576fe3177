using System.Numerics;
using Lintavo.Engine.Scene;

namespace Lintavo.Engine.Tweens;

/// <summary>
/// Tweens of a transform, run by the tween system of its scene. Positions are in the parent's (local) or world units,
/// rotations in degrees (local, counter-clockwise; an absolute rotation takes the short way, a relative one turns the
/// full amount), scales as factors. The transform is the tween's target: <see cref="KillTweens"/> ends them, and
/// destroying the object ends them silently (only OnKill runs).
/// </summary>
public static class TransformTweens
{
    private const int X = 1;
    private const int Y = 2;

    public static PropertyTween MoveTo(this Transform t, Vector3 position, float seconds) =>
        TweenFactory.Property(PropertyKind.Position, t, PropertyTween.Pack(position), seconds);

    public static PropertyTween MoveXTo(this Transform t, float x, float seconds) =>
        TweenFactory.Property(PropertyKind.Position, t, PropertyTween.Pack(x), seconds, X);

    public static PropertyTween MoveYTo(this Transform t, float y, float seconds) =>
        TweenFactory.Property(PropertyKind.Position, t, new Vector4(0, y, 0, 0), seconds, Y);

    public static PropertyTween LocalMoveTo(this Transform t, Vector3 position, float seconds) =>
        TweenFactory.Property(PropertyKind.LocalPosition, t, PropertyTween.Pack(position), seconds);

    public static PropertyTween LocalMoveXTo(this Transform t, float x, float seconds) =>
        TweenFactory.Property(PropertyKind.LocalPosition, t, PropertyTween.Pack(x), seconds, X);

    public static PropertyTween LocalMoveYTo(this Transform t, float y, float seconds) =>
        TweenFactory.Property(PropertyKind.LocalPosition, t, new Vector4(0, y, 0, 0), seconds, Y);

    public static PropertyTween ScaleTo(this Transform t, Vector3 scale, float seconds) =>
        TweenFactory.Property(PropertyKind.Scale, t, PropertyTween.Pack(scale), seconds);

    /// <summary>Uniform scale on x, y and z.</summary>
    public static PropertyTween ScaleTo(this Transform t, float scale, float seconds) =>
        TweenFactory.Property(PropertyKind.Scale, t, PropertyTween.Pack(new Vector3(scale)), seconds);

    /// <summary>Local z rotation in degrees (what 2D and UI objects turn by).</summary>
    public static PropertyTween RotateTo(this Transform t, float degrees, float seconds) =>
        TweenFactory.Property(PropertyKind.RotationZ, t, PropertyTween.Pack(degrees), seconds);

    /// <summary>Local Euler angles in degrees.</summary>
    public static PropertyTween RotateTo(this Transform t, Vector3 eulerDegrees, float seconds) =>
        TweenFactory.Property(PropertyKind.EulerAngles, t, PropertyTween.Pack(eulerDegrees), seconds);

    /// <summary>
    /// Swings the local position out along <paramref name="strength"/> and back, <paramref name="vibrato"/> swings
    /// decaying to rest; <paramref name="elasticity"/> (0..1) is how far the swings back go past the start.
    /// </summary>
    public static PropertyTween PunchPosition(this Transform t, Vector3 strength, float seconds, int vibrato = 10,
        float elasticity = 1f) =>
        TweenFactory.Oscillation(PropertyKind.LocalPosition, t, PropertyTween.Pack(strength), seconds, false, vibrato, elasticity);

    /// <summary>Swings the local scale by <paramref name="strength"/> (added to it) and back.</summary>
    public static PropertyTween PunchScale(this Transform t, Vector3 strength, float seconds, int vibrato = 10,
        float elasticity = 1f) =>
        TweenFactory.Oscillation(PropertyKind.Scale, t, PropertyTween.Pack(strength), seconds, false, vibrato, elasticity);

    /// <summary>Swings the z rotation by <paramref name="degrees"/> and back.</summary>
    public static PropertyTween PunchRotation(this Transform t, float degrees, float seconds, int vibrato = 10,
        float elasticity = 1f) =>
        TweenFactory.Oscillation(PropertyKind.RotationZ, t, PropertyTween.Pack(degrees), seconds, false, vibrato, elasticity);

    /// <summary>Jolts the local position within ±<paramref name="strength"/> per axis, <paramref name="vibrato"/> times, fading to rest.</summary>
    public static PropertyTween ShakePosition(this Transform t, Vector3 strength, float seconds, int vibrato = 10) =>
        TweenFactory.Oscillation(PropertyKind.LocalPosition, t, PropertyTween.Pack(strength), seconds, true, vibrato, 1f);

    /// <summary>Shakes x and y by up to <paramref name="strength"/> units.</summary>
    public static PropertyTween ShakePosition(this Transform t, float strength, float seconds, int vibrato = 10) =>
        ShakePosition(t, new Vector3(strength, strength, 0), seconds, vibrato);

    /// <summary>Jolts the z rotation within ±<paramref name="degrees"/>.</summary>
    public static PropertyTween ShakeRotation(this Transform t, float degrees, float seconds, int vibrato = 10) =>
        TweenFactory.Oscillation(PropertyKind.RotationZ, t, PropertyTween.Pack(degrees), seconds, true, vibrato, 1f);

    /// <summary>Moves in world space from where it is through <paramref name="points"/>.</summary>
    public static PathTween MovePath(this Transform t, IReadOnlyList<Vector3> points, float seconds,
        PathKind kind = PathKind.Linear) =>
        TweenFactory.Path(PropertyKind.Position, t, points, seconds, kind);

    /// <summary>Moves in the parent's space from where it is through <paramref name="points"/>.</summary>
    public static PathTween LocalMovePath(this Transform t, IReadOnlyList<Vector3> points, float seconds,
        PathKind kind = PathKind.Linear) =>
        TweenFactory.Path(PropertyKind.LocalPosition, t, points, seconds, kind);

    /// <summary>Kills the tweens targeting this transform (with <paramref name="complete"/>, sent to their end first); how many.</summary>
    public static int KillTweens(this Transform t, bool complete = false) => Tween.Kill(t, complete);

    public static bool IsTweening(this Transform t) => Tween.IsTweening(t);
}
