/*
 * Runs once per activation: kills leftover tweens, pops the scale from 0.3 to 1, lifts the picture
 * 120 units, then shrinks it and deactivates the object.
 */
using System.Numerics;
using Lintavo.Engine.Tweens;
using Lintavo.Engine.Scene;
using Lintavo.Puzzle.Motion;
using Mover = Lintavo.Puzzle.Motion.Motion;

namespace Lintavo.Puzzle;

/// <summary>An encouragement picture's own animation: it pops up, rises and hides itself.</summary>
public sealed class WishText : Component
{
    private Action? _hide;

    protected override void OnEnable()
    {
        var m = Mover.Of(GameObject);
        m.KillAll(false);
        Transform.LocalScale = new Vector3(0.3f);
        m.To(MotionProperty.Scale, 1f, 0.3f, 0, Ease.OutBack);
        // Measured from the position held at activation, so place the picture first; rise and
        // shrink both end at 1.3 s.
        m.To(MotionProperty.Position, Transform.LocalPosition + new Vector3(0, 120, 0), 1.1f, 0.2f);
        m.To(MotionProperty.Scale, 0f, 0.2f, 1.1f, Ease.InBack, _hide ??= Hide);
    }

    private void Hide() => GameObject.SetActive(false);
}
