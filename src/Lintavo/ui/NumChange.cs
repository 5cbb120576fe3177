/*
 * Shows a number on two plates that take turns: a change writes the value on the plate out of
 * view, scrolls moveObj up by offset, then puts the plate that left below the new one, ready for
 * the next change.
 */
using System.Globalization;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Tweens;
using Lintavo.Engine.UI;

namespace Lintavo.UI;

/// <summary>An odometer number: the new value scrolls in from below on the plate not showing.</summary>
public sealed class NumChange : Component
{
    public Label? numText1;
    public Label? numText2;
    public RectTransform? moveObj;
    public Image? image1;
    public Image? image2;
    public bool isF = true;
    public float offset = 45f;
    public TweenSequence? sequence;

    public TweenSequence? ChangeAnim(long target)
    {
        // The scroll's end is reckoned from moveObj's current Y, so one abandoned midway would
        // shift the later stops; it is finished first.
        if (sequence is { IsActive: true, IsComplete: false })
            sequence.Complete();
        sequence = null;
        if (moveObj == null || image1?.RectTransform == null || image2?.RectTransform == null)
            return null;
        var value = target.ToString(CultureInfo.InvariantCulture);
        RectTransform leaving, reference;
        if (isF)
        {
            leaving = image1.RectTransform;
            if (numText2 != null)
                numText2.Text = value;
            reference = image2.RectTransform;
            isF = false;
        }
        else
        {
            leaving = image2.RectTransform;
            if (numText1 != null)
                numText1.Text = value;
            reference = image1.RectTransform;
            isF = true;
        }
        var rest = reference.AnchoredPosition;
        sequence = Tween.Sequence(this);
        // With offset 45 and plates at 0 and -45, the first plate drops to -90, where the second
        // scroll reaches it.
        sequence.Append(moveObj.AnchorMoveYTo(moveObj.AnchoredPosition.Y + offset, 0.2f))
            .AppendCallback(() => leaving.AnchoredPosition = rest with { Y = rest.Y - offset });
        return sequence;
    }
}
