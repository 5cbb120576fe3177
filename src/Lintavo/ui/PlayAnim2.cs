using System.Collections;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Scheduling;
using Lintavo.Engine.Tweens;

namespace Lintavo.UI;

/// <summary>
/// A quick pulse replayed every <see cref="waitTime"/> seconds (first check 1 s after enable); a watched button
/// that is pressed or not interactable skips that replay without changing the rhythm.
/// </summary>
public sealed class PlayAnim2 : Component
{
    private static readonly float[] Steps = [1.2f, 0.85f, 1.15f, 1.0f];

    public float waitTime = 3;
    public ButtonAnimalEvent? btnControlEvent;
    public TweenSequence? sequence;

    protected override void OnEnable()
    {
        sequence = Tween.Sequence(this);
        foreach (var s in Steps)
            sequence.Append(Transform.ScaleTo(s, 0.2f));
        sequence.AutoKill(false);
        sequence.Pause();
        StartRoutine(Watch());
    }

    protected override void OnDisable()
    {
        sequence?.Kill();
        sequence = null;
    }

    private IEnumerator Watch()
    {
        yield return Wait.Seconds(1f);
        while (true)
        {
            if (btnControlEvent == null || (!btnControlEvent.InTouch && btnControlEvent.Interactable))
                sequence?.Restart();
            yield return Wait.Seconds(waitTime);
        }
    }
}
