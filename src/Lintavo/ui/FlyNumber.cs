/*
 * Flies one reward marker between two local points of the fly layer and runs its callbacks on
 * landing. SetFly resets what an earlier flight changed, then picks a tween sequence by flyType;
 * each style moves the marker through rect and ends in OnFlyOver, which hides it and calls the
 * flyOver list. CoinStyle and DirectStyle also launch copies and share AppendLeg for the last
 * stretch. vNumber has to be set before SetFly, because the waits are computed while the sequence
 * is built.
 */
using System.Numerics;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Tweens;
using Lintavo.Engine.UI;

namespace Lintavo.UI;

/// <summary>
/// A reward marker: an item icon flying from where a reward was earned to the counter that receives it, with a train
/// of small copies of the icon. Its style follows the icon index: 0 coin, 2 to 5 rising item, others direct.
/// </summary>
public sealed partial class FlyNumber : Component
{
    public delegate void FlyOver(FlyNumber fn);

    public const float Preamble = 0.5f;
    public const float Dip = 150f;
    public const float TrainStep = 0.1f;
    public const int MaxTrain = 5;

    public string preString = "+";
    public int fontSize = 40;
    public Color fontColor = Color.White;
    public readonly List<FlyOver> flyOver = [];
    public Image? litFlyImage;
    public RectTransform? addRect;
    public Label? numberText;
    public Vector2 to;
    public RectTransform? rect;
    /// <summary>
    /// Stays -1 until the first SetFly makes it 0, so BeginOver cannot replay a flight that was
    /// never set.
    /// </summary>
    public int flyKind = -1;
    public float delayTime;
    public readonly List<Image> listLitFly = [];
    public int vNumber;
    public int flyType;
    public CanvasGroup? group;
    public Vector2 signOldPos;
    public Vector2 numberOldPos;
    public TweenSequence? flySequence;

    private Vector2 from;

    public int FontSize
    {
        get => fontSize;
        set
        {
            fontSize = value;
            if (numberText != null)
                numberText.FontSize = value;
        }
    }

    public Color FontColor
    {
        get => fontColor;
        set
        {
            fontColor = value;
            if (numberText != null)
                numberText.Color = value;
        }
    }

    public void SetFlyIcon(Sprite? spr)
    {
        if (litFlyImage != null)
            litFlyImage.Sprite = spr;
        // Copies are reused with the sprite they hold, so hidden ones are updated too.
        foreach (var copy in listLitFly)
            copy.Sprite = spr;
    }

    public void SetFly(Vector2 from, Vector2 to, int flyT, float delay)
    {
        // Rest positions must be read before a style moves the sign and number: RisingStyle shifts
        // both 15 to the left, and the next lines undo that for a reused marker.
        TakeParts();
        if (addRect != null)
            addRect.AnchoredPosition = signOldPos;
        if (numberText?.RectTransform != null)
            numberText.RectTransform.AnchoredPosition = numberOldPos;
        foreach (var copy in listLitFly)
            copy.GameObject.SetActive(false);
        // RisingStyle ends at alpha 0, so a reused marker would stay invisible without this.
        if (group != null)
            group.Alpha = 1;
        flyType = flyT;
        flyKind = 0;
        this.to = to;
        this.from = from;
        rect!.AnchoredPosition = from;
        delayTime = delay;
        // On a relaunch in mid-flight the old sequence would otherwise still reach OnFlyOver and
        // hide the marker early.
        flySequence?.Kill();
        flySequence = flyType switch
        {
            0 => CoinStyle(),
            2 or 3 or 4 or 5 => RisingStyle(),
            _ => DirectStyle(),
        };
    }

    public void BeginOver()
    {
        if (flyKind == 0)
            SetFly(from, to, flyType, delayTime);
    }

    public void EndOver() => GameObject.SetActive(false);

    public void OnFlyOver()
    {
        // Hiding and placing come before the callbacks: one that launches a new flight may get
        // this very marker from the pool, and its new start must not be overwritten.
        GameObject.SetActive(false);
        rect!.AnchoredPosition = to;
        // A callback may relaunch this marker and refill the list, so walk a snapshot.
        var callbacks = flyOver.ToArray();
        foreach (var over in callbacks)
            over?.Invoke(this);
    }

    protected override void OnCreate()
    {
        rect ??= RectTransform;
        group ??= GetComponent<CanvasGroup>();
    }

    private bool restTaken;

    // The builder sets the parts after creation, so the rest positions are taken on first use.
    private void TakeParts()
    {
        rect ??= RectTransform;
        group ??= GetComponent<CanvasGroup>();
        if (restTaken)
            return;
        restTaken = true;
        if (addRect != null)
            signOldPos = addRect.AnchoredPosition;
        if (numberText?.RectTransform != null)
            numberOldPos = numberText.RectTransform.AnchoredPosition;
    }

    /// <summary>Seconds of the marker's last leg: the distance × 1.2 over the screen height in pixels.</summary>
    private float Leg(Vector2 a, Vector2 b)
    {
        // On a screen 1920 pixels high a distance of 800 takes 800 × 1.2 / 1920 = 0.5 s. The same
        // height is assumed without a scene, and Max prevents a division by 0.
        var h = Scene?.Runtime.Screen.Height ?? 1920;
        return Vector2.Distance(a, b) * 1.2f / MathF.Max(1, h);
    }

    /// <summary>
    /// MaxTrain counts the marker too: a vNumber of 1 gives no copies, 3 gives two, and 5 or more
    /// gives four.
    /// </summary>
    private int TrainLength => vNumber >= 2 ? Math.Min(vNumber, MaxTrain) - 1 : 0;

    private float TrainWait => vNumber >= 2 ? (Math.Min(vNumber, MaxTrain) - 1) * TrainStep : 0;

    private TweenSequence CoinStyle()
    {
        var p = from;
        // The dip heads for the line y = 0 through the layer's pivot: 200 goes to 50, -200 to -50.
        // A start at exactly 0 goes down to -150.
        var e = p.Y >= 0 ? p.Y - Dip : p.Y + Dip;
        var dx = new Vector2(to.X - p.X, 0);
        // Measured from e, because the copies leave from the dipped marker.
        var dy = new Vector2(0, to.Y - e);
        var d = Leg(p, to);
        rect!.LocalScale = Vector3.One;
        var seq = Tween.Sequence(this);
        // The scale is already 1, so the second step just holds the marker for 0.5 s and the
        // copies leave at 1 s. With vNumber 5, no delay and d = 0.5 the marker waits another 0.4 s
        // and lands at 1.9 s.
        seq.Append(rect.AnchorMoveYTo(e, Preamble).Ease(Ease.OutCirc))
            .Append(rect.ScaleTo(1f, Preamble).Ease(Ease.InQuad))
            .AppendCallback(() =>
            {
                LaunchFollowing(dx, dy, d);
                LaunchBurst(dx, dy, d);
            })
            .AppendInterval(TrainWait + delayTime);
        AppendLeg(seq, d);
        return seq.AppendCallback(OnFlyOver);
    }

    /// <summary>
    /// Rises by Dip while growing to 1.4, then heads for the target while fading out. It takes 0.5
    /// + 1.5 = 2 s whatever the distance, and launches no copies.
    /// </summary>
    private TweenSequence RisingStyle()
    {
        var p = from;
        if (addRect != null)
            addRect.AnchoredPosition = signOldPos - new Vector2(15, 0);
        if (numberText?.RectTransform != null)
            numberText.RectTransform.AnchoredPosition = numberOldPos - new Vector2(15, 0);
        rect!.LocalScale = Vector3.One;
        var seq = Tween.Sequence(this);
        seq.Append(rect.AnchorMoveTo(new Vector2(p.X, p.Y + Dip), Preamble).Ease(Ease.OutCirc))
            .Join(rect.ScaleTo(1.4f, Preamble).Ease(Ease.OutCirc))
            .Append(rect.AnchorMoveTo(to, 1.5f));
        if (group != null)
            seq.Join(Tween.To(this, () => group.Alpha, a => group.Alpha = a, 0f, 1.5f).Ease(Ease.Linear));
        return seq.AppendCallback(OnFlyOver);
    }

    /// <summary>
    /// Has no dip and no burst: the copies leave the start point in a row, and the marker follows
    /// one TrainStep after the last.
    /// </summary>
    private TweenSequence DirectStyle()
    {
        var p = from;
        var dx = new Vector2(to.X - p.X, 0);
        var dy = new Vector2(0, to.Y - p.Y);
        var d = Leg(p, to);
        rect!.LocalScale = Vector3.One;
        var seq = Tween.Sequence(this);
        seq.AppendCallback(() => LaunchFollowing(dx, dy, d)).AppendInterval(TrainWait + delayTime);
        AppendLeg(seq, d);
        return seq.AppendCallback(OnFlyOver);
    }

    /// <summary>
    /// X runs evenly while Y covers most of its way early, which bends the path; Join makes the
    /// three tweens share the time d.
    /// </summary>
    private void AppendLeg(TweenSequence seq, float d)
    {
        var r = rect!;
        seq.Append(r.AnchorMoveXTo(to.X, d).Ease(Ease.Linear))
            .Join(r.AnchorMoveYTo(to.Y, d).Ease(Ease.OutCirc))
            .Join(r.ScaleTo(new Vector3(0.8f, 0.8f, 1), d).Ease(Ease.OutCirc));
    }
}
