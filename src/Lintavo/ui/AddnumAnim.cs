/*
 * Shows an added amount by dropping the label 53 units into place in 0.2 seconds, holding it, and
 * fading it out from 1.5 to 1.7 seconds.
 */
using System.Globalization;
using System.Numerics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Tweens;
using Lintavo.Engine.UI;

namespace Lintavo.UI;

/// <summary>The small "coins just added" label that drops in beside a coin counter and fades.</summary>
public sealed class AddnumAnim : Component
{
    public const float DropFrom = 53f;

    public Image? numImage;
    public Label? numText;
    public CanvasGroup? canvasGroup;

    private TweenSequence? play;

    public void InitAddNum(long num)
    {
        if (numText != null)
            numText.Text = num.ToString(CultureInfo.InvariantCulture);
        PlayAnim();
    }

    public void PlayAnim()
    {
        var rect = numImage?.RectTransform;
        if (rect == null)
            return;
        // A second amount may arrive during the first; without this the old fade would hide the
        // new number.
        play?.Kill();
        rect.AnchoredPosition = new Vector2(0, DropFrom);
        if (canvasGroup != null)
            canvasGroup.Alpha = 1;
        play = Tween.Sequence(this);
        play.Append(rect.AnchorMoveYTo(0, 0.2f));
        // Insert places the fade at a fixed time from the start, not after the drop.
        if (canvasGroup != null)
            play.Insert(1.5f, Tween.To(this, () => canvasGroup.Alpha, a => canvasGroup.Alpha = a, 0f, 0.2f));
    }
}
