using Lintavo.Engine.Scene;
using Lintavo.Engine.Tweens;

namespace Lintavo.UI;

/// <summary>Pops a control in (grow past full size, settle) or out (grow, shrink to nothing) after a delay.</summary>
public sealed class ButtonAnim : Component
{
    public TweenSequence? sequence;

    public void PlayMoveIn(float delayTime) => Invoke(nameof(MoveIn), delayTime);

    public void PlayMoveOut(float delayTime) => Invoke(nameof(MoveOut), delayTime);

    public void MoveIn() => Pop(1.2f, 0.15f, 1f, 0.1f);

    public void MoveOut() => Pop(1.2f, 0.1f, 0f, 0.15f);

    private void Pop(float first, float firstTime, float last, float lastTime) =>
        sequence = Tween.Sequence(this)
            .Append(Transform.ScaleTo(first, firstTime))
            .Append(Transform.ScaleTo(last, lastTime));
}
