using System.Numerics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Tweens;

namespace Lintavo.UI;

/// <summary>An endless back-and-forth drift of a target between its rest position and an offset from it.</summary>
public sealed class UIAnimations : Component
{
    public RectTransform? target;
    public float duration = 1;
    public float delayTime;
    public Vector3 targetPoint;
    public Vector3 oldLocalPoint;
    private bool hasRest;
    private PropertyTween? drift;

    protected override void OnCreate() => TakeRest();

    // The scene sets the target after the component is made, so the rest position is read once, when first known.
    private void TakeRest()
    {
        if (hasRest || target == null)
            return;
        oldLocalPoint = target.LocalPosition;
        hasRest = true;
    }

    protected override void OnEnable()
    {
        TakeRest();
        if (target == null)
            return;
        target.LocalPosition = oldLocalPoint;
        drift = target.LocalMoveTo(oldLocalPoint + targetPoint, duration).Delay(delayTime).Loops(-1, LoopKind.Yoyo);
    }

    protected override void OnDisable()
    {
        drift?.Kill();
        drift = null;
    }
}
