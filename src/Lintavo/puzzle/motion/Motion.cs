using System.Numerics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Tweens;
using Lintavo.Engine.UI;

namespace Lintavo.Puzzle.Motion;

/// <summary>
/// The puzzle pieces' shorthand over the engine tweens: moves of one object's position, scale, z rotation or alpha,
/// each started after its delay from the value the property has then (so delayed moves play as a sequence), and
/// stopped by property. Owned by the object, so its moves end with it.
/// </summary>
public sealed class Motion : Component
{
    // One id per property, so that a property's moves can be stopped without touching the others.
    private readonly object[] _ids = [new(), new(), new(), new()];

    private object Id(MotionProperty prop) => _ids[(int)prop];

    public void To(MotionProperty prop, Vector3 to, float duration, float delay = 0, Ease ease = Ease.OutQuad, Action? done = null)
    {
        var t = Transform;
        PropertyTween tween = prop switch
        {
            MotionProperty.Position => t.LocalMoveTo(to, duration),
            MotionProperty.Scale => t.ScaleTo(to, duration),
            MotionProperty.RotationZ => t.RotateTo(to.X, duration),
            _ => Fade(to.X, duration),
        };
        Finish(tween.Ease(ease), prop, delay, done);
    }

    public void To(MotionProperty prop, float to, float duration, float delay = 0, Ease ease = Ease.OutQuad, Action? done = null) =>
        To(prop, new Vector3(to, to, to), duration, delay, ease, done);

    /// <summary>A decaying shake of <paramref name="amount"/> about the value the property has when it starts.</summary>
    public void Punch(MotionProperty prop, Vector3 amount, float duration, int vibrato, float elasticity, float delay = 0,
        Action? done = null)
    {
        var t = Transform;
        var tween = prop switch
        {
            MotionProperty.Position => t.PunchPosition(amount, duration, vibrato, elasticity),
            MotionProperty.Scale => t.PunchScale(amount, duration, vibrato, elasticity),
            _ => t.PunchRotation(amount.X, duration, vibrato, elasticity),
        };
        Finish(tween, prop, delay, done);
    }

    /// <summary>Moves the local position along straight segments through <paramref name="points"/> (copied).</summary>
    public void Path(List<Vector3> points, float duration, float delay = 0, Ease ease = Ease.OutQuad, Action? done = null) =>
        Finish(Transform.LocalMovePath(points, duration).Ease(ease), MotionProperty.Position, delay, done);

    private void Finish(PropertyTween tween, MotionProperty prop, float delay, Action? done)
    {
        tween.Id(Id(prop));
        if (delay > 0)
            tween.Delay(delay);
        if (done != null)
            tween.OnComplete(done);
    }

    private PropertyTween Fade(float alpha, float duration)
    {
        var group = GetComponent<CanvasGroup>();
        if (group != null)
            return group.FadeTo(alpha, duration);
        var graphic = GetComponent<Graphic>();
        return graphic != null
            ? graphic.FadeTo(alpha, duration)
            : Tween.To(this, static () => 1f, static _ => { }, alpha, duration);
    }

    /// <summary>Whether a move of <paramref name="prop"/> is under way (or waiting for its delay).</summary>
    public bool IsRunning(MotionProperty prop) => Tween.IsTweening(Runtime, Id(prop));

    /// <summary>Stops the moves of <paramref name="prop"/>; with <paramref name="complete"/> they jump to their end and report it.</summary>
    public void Kill(MotionProperty prop, bool complete) => Tween.Kill(Runtime, Id(prop), complete);

    public void KillAll(bool complete)
    {
        for (var i = 0; i < _ids.Length; i++)
            Tween.Kill(Runtime, _ids[i], complete);
    }

    /// <summary>The object's mover, added on first use.</summary>
    public static Motion Of(GameObject go) => go.GetComponent<Motion>() ?? go.AddComponent<Motion>();
}
