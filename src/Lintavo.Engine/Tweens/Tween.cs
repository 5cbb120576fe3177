using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;

namespace Lintavo.Engine.Tweens;

/// <summary>
/// Entry point for tweens of plain values, sequences and control by target or id. Transform and UI tweens start from
/// their extension methods instead (<see cref="TransformTweens"/>, <see cref="RectTweens"/>, <see cref="GraphicTweens"/>).
/// A value tween with an <c>owner</c> component belongs to it (it is the tween's target and ends when the owner is
/// destroyed); one given a <see cref="Runtime"/> belongs to no object and lives until it ends.
/// </summary>
public static class Tween
{
    public static PropertyTween To(Component owner, Func<float> getter, Action<float> setter, float end, float seconds) =>
        TweenFactory.Value(PropertyKind.Float, getter, setter, PropertyTween.Pack(end), seconds, null, owner);

    public static PropertyTween To(Component owner, Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float seconds) =>
        TweenFactory.Value(PropertyKind.Vector2, getter, setter, PropertyTween.Pack(end), seconds, null, owner);

    public static PropertyTween To(Component owner, Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float seconds) =>
        TweenFactory.Value(PropertyKind.Vector3, getter, setter, PropertyTween.Pack(end), seconds, null, owner);

    public static PropertyTween To(Component owner, Func<Color> getter, Action<Color> setter, Color end, float seconds) =>
        TweenFactory.Value(PropertyKind.Color, getter, setter, PropertyTween.Pack(end), seconds, null, owner);

    public static PropertyTween To(Runtime runtime, Func<float> getter, Action<float> setter, float end, float seconds) =>
        TweenFactory.Value(PropertyKind.Float, getter, setter, PropertyTween.Pack(end), seconds, runtime, null);

    public static PropertyTween To(Runtime runtime, Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float seconds) =>
        TweenFactory.Value(PropertyKind.Vector2, getter, setter, PropertyTween.Pack(end), seconds, runtime, null);

    public static PropertyTween To(Runtime runtime, Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float seconds) =>
        TweenFactory.Value(PropertyKind.Vector3, getter, setter, PropertyTween.Pack(end), seconds, runtime, null);

    public static PropertyTween To(Runtime runtime, Func<Color> getter, Action<Color> setter, Color end, float seconds) =>
        TweenFactory.Value(PropertyKind.Color, getter, setter, PropertyTween.Pack(end), seconds, runtime, null);

    /// <summary>An empty sequence that joins the tween system of the first tween added to it.</summary>
    public static TweenSequence Sequence() => new(null);

    /// <summary>An empty sequence belonging to <paramref name="owner"/> (its target; it ends when the owner is destroyed).</summary>
    public static TweenSequence Sequence(Component owner)
    {
        var sequence = new TweenSequence(null) { TargetObject = owner };
        return TweenFactory.Register(sequence, owner);
    }

    public static TweenSequence Sequence(Runtime runtime) => TweenFactory.Register(new TweenSequence(null), TweenFactory.SystemOf(runtime));

    /// <summary>Runs <paramref name="action"/> after <paramref name="seconds"/> of tween time, unless the owner is destroyed first.</summary>
    public static TweenSequence Delayed(Component owner, float seconds, Action action) =>
        Sequence(owner).AppendInterval(seconds).AppendCallback(action);

    /// <summary>The tween system of a runtime (null if none was installed).</summary>
    public static TweenSystem? SystemOf(Runtime runtime) => TweenFactory.SystemOf(runtime);

    /// <summary>Kills the tweens targeting <paramref name="target"/>; how many.</summary>
    public static int Kill(Component target, bool complete = false) => SystemOf(target)?.Kill(target, complete) ?? 0;

    /// <summary>Kills the tweens whose target or id is <paramref name="targetOrId"/>; how many.</summary>
    public static int Kill(Runtime runtime, object targetOrId, bool complete = false) =>
        SystemOf(runtime)?.Kill(targetOrId, complete) ?? 0;

    public static int Complete(Component target, bool withCallbacks = true) =>
        SystemOf(target)?.Complete(target, withCallbacks) ?? 0;

    public static int Complete(Runtime runtime, object targetOrId, bool withCallbacks = true) =>
        SystemOf(runtime)?.Complete(targetOrId, withCallbacks) ?? 0;

    public static void KillAll(Runtime runtime, bool complete = false) => SystemOf(runtime)?.KillAll(complete);

    public static bool IsTweening(Component target) => SystemOf(target)?.IsTweening(target) ?? false;

    public static bool IsTweening(Runtime runtime, object targetOrId) => SystemOf(runtime)?.IsTweening(targetOrId) ?? false;

    /// <summary>Tweens alive and not paused.</summary>
    public static int PlayingCount(Runtime runtime) => SystemOf(runtime)?.PlayingCount ?? 0;

    /// <summary>Capacity hint: room for this many tweens and sequences before the system's lists grow.</summary>
    public static void SetCapacity(Runtime runtime, int tweens, int sequences) => SystemOf(runtime)?.SetCapacity(tweens, sequences);

    private static TweenSystem? SystemOf(Component target) => TweenFactory.SystemOf(target.Scene?.Runtime);
}
