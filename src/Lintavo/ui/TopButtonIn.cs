using Lintavo.Engine.Scene;
using Lintavo.Engine.Tweens;

namespace Lintavo.UI;

/// <summary>Slides a title-bar control in along x from <see cref="path"/> × 400 units off its place, in 1 s with out-back easing.</summary>
public sealed class TopButtonIn : Component
{
    public int path;
    public bool auto = true;
    public RectTransform? rect;

    protected override void OnCreate() => rect = RectTransform;

    protected override void OnEnable()
    {
        if (auto)
            MoveIn();
    }

    public void MoveIn()
    {
        if (rect == null)
            return;
        var x = rect.LocalPosition.X;
        rect.LocalPosition = rect.LocalPosition with { X = x + path * 400 };
        rect.LocalMoveXTo(x, 1f).Ease(Ease.OutBack);
    }
}
