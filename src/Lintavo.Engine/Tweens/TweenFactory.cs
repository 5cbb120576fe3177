/*
 * Wraps a target in a TweenProperty, builds the tween around it and passes it down the Register
 * overloads, which go from target to scene to the runtime's TweenSystem. A tween that can't be
 * attached is abandoned but still returned, so callers can keep chaining without a null check.
 */
using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Scene;

namespace Lintavo.Engine.Tweens;

/// <summary>Creates tweens and hands them to the tween system of their target's scene (or a given runtime).</summary>
internal static class TweenFactory
{
    public static PropertyTween Property(PropertyKind kind, Component target, Vector4 end, float seconds, int mask = 0xF) =>
        Register(new PropertyTween(new TweenProperty(kind, target), end, seconds) { AxisMask = mask }, target);

    public static PropertyTween Property(PropertyKind kind, ITweenTarget target, Vector4 end, float seconds)
    {
        var tween = new PropertyTween(new TweenProperty(kind, target), end, seconds);
        // An ITweenTarget need not be a Component, so its own scene and destroyed flag are passed
        // on.
        return Register(tween, target.Scene, target.IsDestroyed);
    }

    public static PropertyTween Oscillation(PropertyKind kind, Transform target, Vector4 strength, float seconds,
        bool shake, int vibrato, float elasticity)
    {
        // With no scene or no system the seed falls back to 1, which never shows because Register
        // then abandons the tween.
        var seed = SystemOf(target.Scene?.Runtime)?.NextSeed() ?? 1u;
        var property = new TweenProperty(kind, target);
        return Register(new OscillationTween(property, strength, seconds, shake, vibrato, elasticity, seed), target);
    }

    public static PathTween Path(PropertyKind kind, Transform target, IReadOnlyList<Vector3> points, float seconds,
        PathKind pathKind) =>
        Register(new PathTween(new TweenProperty(kind, target), points, seconds, pathKind), target);

    public static PropertyTween Value(PropertyKind kind, object getter, object setter, Vector4 end, float seconds,
        Runtime? runtime, Component? owner)
    {
        // Callers pass either an owner or a runtime; without an owner the runtime serves as the
        // property's target.
        var property = new TweenProperty(kind, (object?)owner ?? runtime!, getter, setter);
        // The constructor set TargetObject from the property; setting it again leaves it null for
        // a runtime tween, which belongs to no object.
        var tween = new PropertyTween(property, end, seconds) { TargetObject = owner };
        return owner != null ? Register(tween, owner) : Register(tween, SystemOf(runtime));
    }

    public static T Register<T>(T tween, Component target) where T : TweenHandle =>
        Register(tween, target.Scene, TweenHandle.IsGone(target));

    /// <summary>Attaches to the scene's tween system; a tween on a destroyed object is dead from the start.</summary>
    public static T Register<T>(T tween, Scene.Scene? scene, bool targetGone) where T : TweenHandle
    {
        // Abandons without the warning that a missing system logs below.
        if (targetGone || scene == null)
        {
            tween.Abandon();
            return tween;
        }
        return Register(tween, SystemOf(scene.Runtime));
    }

    public static T Register<T>(T tween, TweenSystem? system) where T : TweenHandle
    {
        if (system == null)
        {
            Log.Warning("no tween system is installed; the tween does nothing");
            tween.Abandon();
            return tween;
        }
        system.Add(tween);
        return tween;
    }

    public static TweenSystem? SystemOf(Runtime? runtime) => runtime?.GetSystem<TweenSystem>();
}
