/*
 * Enabling builds a tween sequence that scales the rect through the steps and repeats without end;
 * disabling kills it.
 */
using System.Numerics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Tweens;

namespace Lintavo.UI;

/// <summary>A squash-and-stretch wobble for tips, repeated after a half-second pause while enabled.</summary>
public sealed class TipAnimations : Component
{
    /// <summary>
    /// Ends at scale 1, so each repeat starts from the resting size.
    /// </summary>
    private static readonly Vector3[] Steps =
        [new(1, 1.6f, 1), new(1, 1, 1), new(1.3f, 1.4f, 1), new(1, 1, 1), new(1.15f, 1.2f, 1), new(1, 1, 1)];

    public RectTransform? rect;
    public bool blnAuto = true;
    public TweenSequence? sequence;

    protected override void OnCreate() => rect = RectTransform;

    protected override void OnEnable()
    {
        if (!blnAuto || rect == null)
            return;
        sequence = Tween.Sequence(this);
        foreach (var s in Steps)
            sequence.Append(rect.ScaleTo(s, 0.12f));
        // One round lasts 6 * 0.12 + 0.5 = 1.22 seconds.
        sequence.AppendInterval(0.5f).Loops(-1);
    }

    protected override void OnDisable()
    {
        // Each enabling builds a new sequence, so the endless old one must end here or two could
        // drive the same scale.
        sequence?.Kill();
        sequence = null;
    }
}
