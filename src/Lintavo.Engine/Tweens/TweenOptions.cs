namespace Lintavo.Engine.Tweens;

/// <summary>
/// Fluent settings for tweens and sequences, chained right after creation (<c>t.MoveTo(p, 1).Ease(Ease.OutBack).Delay(0.2f)</c>).
/// Settings made after the tween started playing apply only where they still can (callbacks, id, target).
/// </summary>
public static class TweenOptions
{
    /// <summary>Seconds to wait before starting; the start value is read when it is over.</summary>
    public static T Delay<T>(this T tween, float seconds) where T : TweenHandle
    {
        if (!tween.IsStarted)
            tween.DelaySeconds = Math.Max(0, seconds);
        return tween;
    }

    /// <summary>Plays <paramref name="count"/> loops (-1: forever) of the given kind.</summary>
    public static T Loops<T>(this T tween, int count, LoopKind kind = LoopKind.Restart) where T : TweenHandle
    {
        tween.LoopCount = count < 0 ? -1 : Math.Max(1, count);
        tween.Looping = kind;
        return tween;
    }

    /// <summary>Runs on real time, unaffected by the clock's time scale (pause menus while the game is frozen).</summary>
    public static T Unscaled<T>(this T tween, bool unscaled = true) where T : TweenHandle
    {
        tween.UnscaledTime = unscaled;
        return tween;
    }

    /// <summary>Any object to find the tween by later (<see cref="TweenSystem.Kill"/>, <see cref="Tween.Kill(Scene.Runtime, object, bool)"/>).</summary>
    public static T Id<T>(this T tween, object id) where T : TweenHandle
    {
        tween.IdObject = id;
        return tween;
    }

    /// <summary>The object the tween belongs to: killing by it finds the tween, and a destroyed component ends it.</summary>
    public static T Target<T>(this T tween, object target) where T : TweenHandle
    {
        tween.TargetObject = target;
        return tween;
    }

    /// <summary>False keeps a completed tween alive at its end, so it can be restarted or rewound; kill it when done.</summary>
    public static T AutoKill<T>(this T tween, bool autoKill) where T : TweenHandle
    {
        tween.AutoKillOnComplete = autoKill;
        return tween;
    }

    /// <summary>When the delay is over, after the start value was read (once).</summary>
    public static T OnStart<T>(this T tween, Action action) where T : TweenHandle
    {
        tween.StartCallback = action;
        return tween;
    }

    /// <summary>Every frame the tween wrote its value.</summary>
    public static T OnUpdate<T>(this T tween, Action action) where T : TweenHandle
    {
        tween.UpdateCallback = action;
        return tween;
    }

    /// <summary>At the end of every loop, the last one included.</summary>
    public static T OnStepComplete<T>(this T tween, Action action) where T : TweenHandle
    {
        tween.StepCompleteCallback = action;
        return tween;
    }

    /// <summary>When the last loop ends (or on <c>Complete</c>), after the end value was written.</summary>
    public static T OnComplete<T>(this T tween, Action action) where T : TweenHandle
    {
        tween.CompleteCallback = action;
        return tween;
    }

    /// <summary>When the tween ends for any reason: completed, killed or its target destroyed.</summary>
    public static T OnKill<T>(this T tween, Action action) where T : TweenHandle
    {
        tween.KillCallback = action;
        return tween;
    }

    public static T Ease<T>(this T tween, Ease ease) where T : PropertyTween
    {
        tween.EaseKind = ease;
        tween.Curve = null;
        return tween;
    }

    /// <summary>A custom ease: progress 0..1 in, eased progress out (should give 0 at 0 and 1 at 1).</summary>
    public static T Ease<T>(this T tween, Func<float, float> curve) where T : PropertyTween
    {
        tween.Curve = curve;
        return tween;
    }

    /// <summary>The end value is an offset from the start value; relative tweens add up with others on the same property.</summary>
    public static T Relative<T>(this T tween, bool relative = true) where T : PropertyTween
    {
        if (!tween.IsStarted)
            tween.IsRelative = relative;
        return tween;
    }

    /// <summary>Plays from the given value to the current one instead (the property jumps there when it starts).</summary>
    public static T From<T>(this T tween) where T : PropertyTween
    {
        if (!tween.IsStarted)
            tween.IsFrom = true;
        return tween;
    }

    /// <summary>The seconds given are a speed instead: units per second (degrees for rotations, path length for paths).</summary>
    public static T SpeedBased<T>(this T tween) where T : PropertyTween
    {
        if (!tween.IsStarted)
            tween.IsSpeedBased = true;
        return tween;
    }

    /// <summary>Turns the object's z rotation to face along the path (plus <paramref name="offsetDegrees"/>).</summary>
    public static PathTween OrientToPath(this PathTween tween, float offsetDegrees = 0f)
    {
        tween.Orient = true;
        tween.OrientOffset = offsetDegrees;
        return tween;
    }
}
