using Lintavo.Engine.Scene;
using Lintavo.Engine.Tweens;

namespace Lintavo.UI;

/// <summary>A slow endless pulse (1.1, 0.9, 1.1, 0.9, two seconds a step) while the object is enabled.</summary>
public sealed class PlayAnim : Component
{
    public TweenSequence? sequence;

    protected override void OnEnable()
    {
        sequence = Tween.Sequence(this);
        foreach (var s in Steps)
            sequence.Append(Transform.ScaleTo(s, 2f));
        sequence.Loops(-1);
    }

    private static readonly float[] Steps = [1.1f, 0.9f, 1.1f, 0.9f];

    protected override void OnDisable()
    {
        sequence?.Kill();
        sequence = null;
    }
}
