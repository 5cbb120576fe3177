/*
 * Drives one letter tile of the board: its letter and highlights, and the tweens that move, flash
 * and reveal it. InitData fills the tile for a row. SetOriginalPosition then works out its resting
 * point from that row, and InitAnimIn parks it to the side so that SetAnimIn can bring it back.
 * Flights, jumps and reveals report their end through an optional callback that receives the tile.
 * Presses go out through the two delegates unless isTwinkle is set. View parts may be missing, and
 * steps that need a missing one are skipped.
 */
using System.Numerics;
using Lintavo.Engine.Animation;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Tweens;
using Lintavo.Engine.UI;
using Lintavo.Foundation;
using Lintavo.UI;

namespace Lintavo.Challenge;

/// <summary>
/// One letter tile of the Challenge board: the cup with its letter, the hovered and dragged highlight, the reveal
/// flash, the overlay of a right tile with its burst, its flights and jumps. The rules are the board's; this shows them.
/// </summary>
public sealed class CGameItem : Component
{
    public delegate void OnSelectEvent(CGameItem item);

    public static readonly Color Yellow = new(0.9843137f, 1f, 0.13725491f, 1f);
    public static readonly Color Cyan = new(0.1764706f, 0.93333334f, 1f, 1f);

    public OnSelectEvent? onSelectEvent, onMouseDown;
    public RectTransform? contentRect;
    public GameObject? btnClick;
    public Label? textRight;
    public Image? enterLight, hintLight, textImage, latteImage;
    public ParticleEmitter? parBoom;
    public CanvasGroup? group;
    public RectTransform? charOrderTipRect;
    public Label? charOrderText;
    public Label? letterLabel;

    private string _strText = string.Empty;
    private string _rightText = string.Empty;
    public bool isTwinkle;
    public bool blnFirst;
    public CGameWord? parentWord;
    public int inWordIndex;

    /// <summary>The tile's board index.</summary>
    public int boardIndex;
    /// <summary>
    /// The resting place in the parent's local space. Flights and slides start from or aim at this
    /// and not the current position, so a tile dragged away can still find its slot.
    /// </summary>
    public Vector3 originalPoint;
    /// <summary>
    /// 0 means not picked; SetUnpick and InitData put it back to 0.
    /// </summary>
    public int pickOrder;
    public Vector2 rootSize;
    public Vector3 rootScale = Vector3.One;
    /// <summary>
    /// The scale the letter art rests at. SetLittleJump starts from it and returns to it.
    /// </summary>
    public Vector3 oldTextScale = new(0.8f);
    public Vector3 oldCharOrderRectPos;
    public bool isSpellRight;
    public bool isHint;
    public RectTransform? oldParent;
    public int oldSiblingIndex;
    /// <summary>
    /// The running fade of the group, kept so that the next fade or a reset can kill it before
    /// setting the alpha itself.
    /// </summary>
    private PropertyTween? _twinkle;

    public bool Active
    {
        get => GameObject.ActiveSelf;
        set => GameObject.SetActive(value);
    }

    public RectTransform rectTrans => RectTransform!;

    public string text
    {
        get => _strText;
        set
        {
            _strText = value ?? string.Empty;
            var sprite = SpriteManager.GetCupCharSprite(_strText);
            if (textImage != null)
            {
                textImage.Sprite = sprite;
                // A letter without a sprite switches the image off and, below, the label on, so
                // exactly one of them shows the letter when both exist.
                textImage.Enabled = sprite != null;
                if (sprite != null)
                    textImage.SetNativeSize();
            }
            // Without the letter art the letter is drawn as text.
            if (letterLabel != null)
            {
                letterLabel.Text = _strText;
                letterLabel.Enabled = sprite == null;
            }
        }
    }

    public string RightText
    {
        get => _rightText;
        set
        {
            _rightText = value ?? string.Empty;
            if (textRight != null)
                textRight.Text = _rightText;
        }
    }

    /// <summary>
    /// Records where the order tip rests when shown, then hides it. It has to run before InitData:
    /// that moves the tip to zero, and zero would then be recorded as the shown position.
    /// </summary>
    public void Init()
    {
        if (charOrderTipRect != null)
        {
            oldCharOrderRectPos = charOrderTipRect.LocalPosition;
            charOrderTipRect.GameObject.SetActive(false);
        }
    }

    public void InitData(string nowChar, CGameWord pWord, int inIdx)
    {
        SetParBoom(false);
        if (group != null)
            group.Alpha = 1;
        // The overlay must be off at the start, because SetSpellRightAnim takes an enabled overlay
        // as already revealed and does nothing.
        if (latteImage != null)
            latteImage.Enabled = false;
        isTwinkle = false;
        text = nowChar;
        parentWord = pWord;
        inWordIndex = inIdx;
        // A tile past the end of the row's word gets an empty right letter instead of an index
        // error.
        RightText = inIdx < pWord.rightWord.Length ? pWord.rightWord[inIdx].ToString() : string.Empty;
        isSpellRight = false;
        SetHintValue(false, false);
        textRight?.GameObject.SetActive(false);
        pickOrder = 0;
        if (enterLight != null)
            enterLight.Color = Yellow with { A = 0 };
        if (contentRect != null)
            contentRect.LocalScale = Vector3.One;
        SetCharOrderText(string.Empty);
        SetCharOrderAnim(false, false);
        // Subscribes once in the tile's life. InitData can run again on the same tile, and a
        // second subscription would report each press twice.
        if (!blnFirst && btnClick != null)
        {
            blnFirst = true;
            var listener = btnClick.GetComponent<UIEventListener>() ?? btnClick.AddComponent<UIEventListener>();
            listener.OnMouseDown += OnPointDown;
        }
    }

    public void OnPointDown(GameObject _)
    {
        if (!isTwinkle)
            onMouseDown?.Invoke(this);
    }

    public void OnClick()
    {
        if (!isTwinkle)
            onSelectEvent?.Invoke(this);
    }

    /// <summary>
    /// Needs the row from InitData and that row's own originalPoint; without a row the tile stays
    /// where it is.
    /// </summary>
    public void SetOriginalPosition(Vector2 size)
    {
        if (parentWord == null)
            return;
        // Columns are one tile width apart: with a width of 100, index 2 rests 200 to the right of
        // the row's first tile.
        originalPoint = parentWord.originalPoint + parentWord.childStartPoint + new Vector3(size.X * inWordIndex, 0, 0);
        Transform.LocalPosition = originalPoint;
    }

    /// <summary>
    /// The point must be in the same local space as the tile's position. The edges count as
    /// outside, so two tiles that just touch never both claim a point. A tile 100 wide at X 200
    /// holds points with X between 150 and 250. Scale is not taken into account.
    /// </summary>
    public bool CheckInside(Vector3 point)
    {
        var half = rectTrans.SizeDelta / 2;
        var p = Transform.LocalPosition;
        return point.X > p.X - half.X && point.X < p.X + half.X && point.Y > p.Y - half.Y && point.Y < p.Y + half.Y;
    }

    public void SetPicked(int nowOrder)
    {
        pickOrder = nowOrder;
        if (enterLight != null)
            enterLight.Color = Yellow;
        if (contentRect != null)
            contentRect.LocalScale = new Vector3(1.08f);
    }

    public void SetUnpick()
    {
        pickOrder = 0;
        if (enterLight != null)
            enterLight.Color = Yellow with { A = 0 };
        if (contentRect != null)
            contentRect.LocalScale = Vector3.One;
    }

    public void SetMoveOriginal(Action<CGameItem>? onAnimOver) => FlyTo(originalPoint, Color.White with { A = 0 }, onAnimOver);

    /// <summary>
    /// Aims at the target's resting point, so it lands in the slot even while the target itself is
    /// moving. This tile's own originalPoint stays unchanged, and SetMoveOriginal would still bring
    /// it back.
    /// </summary>
    public void SetMoveTarget(CGameItem target, Action<CGameItem>? onAnimOver) =>
        FlyTo(target.originalPoint, Yellow with { A = 0 }, onAnimOver);

    /// <summary>
    /// The light passed in by both callers has alpha 0, so the highlight goes out as the flight
    /// starts. The content is back to full size after 0.25, before the flight lands at 0.35 and the
    /// callback runs.
    /// </summary>
    private void FlyTo(Vector3 to, Color light, Action<CGameItem>? over)
    {
        if (enterLight != null)
            enterLight.Color = light;
        contentRect?.ScaleTo(1f, 0.25f);
        Transform.LocalMoveTo(to, 0.35f).OnComplete(() => over?.Invoke(this));
    }

    /// <summary>
    /// Three ways through: hint off, hint shown at once, and hint played as an animation. Only the
    /// animated one calls animOver, so a caller must not wait for it otherwise.
    /// </summary>
    public void SetHintValue(bool blnHint, bool blnAnim, Action<CGameItem>? animOver = null)
    {
        isHint = blnHint;
        if (!blnHint)
        {
            if (hintLight != null)
                hintLight.Color = Color.White with { A = 0 };
            return;
        }
        if (!blnAnim)
        {
            if (latteImage != null)
            {
                latteImage.Enabled = true;
                latteImage.Color = Color.White;
            }
            if (hintLight != null)
                hintLight.Color = Color.White with { A = 0 };
            return;
        }
        if (hintLight != null)
        {
            hintLight.Color = Cyan with { A = 0 };
            var flash = Tween.Sequence(this);
            flash.Append(hintLight.FadeTo(1, 0.2f));
            // The position counts from the start of the sequence: the light rises from 0 to 0.2,
            // stays lit until 0.6 and is gone at 0.8.
            flash.Insert(0.6f, hintLight.FadeTo(0, 0.2f));
        }
        // The overlay starts fading in at 0.6 and is full at 1.0, so the burst follows 0.2 after
        // animOver has been called at 0.8.
        SetSpellRightAnim(0.4f, 0.6f, null);
        if (contentRect == null)
        {
            // Without content to scale, a plain delay stands in for the four 0.2 steps below, so
            // the callback comes at the same 0.8.
            Tween.Delayed(this, 0.8f, () => animOver?.Invoke(this));
            return;
        }
        contentRect.LocalScale = Vector3.One;
        var s = Tween.Sequence(this);
        s.Append(contentRect.ScaleTo(1.25f, 0.2f));
        s.Append(contentRect.ScaleTo(1f, 0.2f));
        s.Append(contentRect.ScaleTo(1.1f, 0.2f));
        s.Append(contentRect.ScaleTo(1f, 0.2f));
        s.OnComplete(() => animOver?.Invoke(this));
    }

    public void SetSpellRight(bool isRight)
    {
        isSpellRight = isRight;
        if (latteImage != null)
        {
            // A wrong tile does not disable an overlay that is already enabled; the alpha of 0 on
            // the next line hides it.
            latteImage.Enabled = isRight || latteImage.Enabled;
            latteImage.Color = isRight ? Color.White : Color.White with { A = 0 };
        }
        if (hintLight != null)
            hintLight.Color = Color.White with { A = 0 };
    }

    /// <summary>
    /// Fades the overlay in after the delay, then fires the burst and the callback. When the
    /// overlay is missing or already enabled it returns without calling animOver, so nothing may
    /// depend on that callback alone.
    /// </summary>
    public void SetSpellRightAnim(float showTime, float delay, Action<CGameItem>? animOver)
    {
        if (latteImage == null || latteImage.Enabled)
            return;
        // Enabled before the fade starts, so a second call during the delay or the fade is turned
        // away by the check above.
        latteImage.Enabled = true;
        latteImage.Color = Color.White with { A = 0 };
        latteImage.FadeTo(1, showTime).Delay(delay).OnComplete(() =>
        {
            SetParBoom(true);
            animOver?.Invoke(this);
        });
        SetCharOrderAnim(false, true);
    }

    /// <summary>
    /// Grows the tile in the first half of showTime and shrinks it in the second, with the letter
    /// following 0.1 behind. With showTime 0.4 and delay 0.1, the tile peaks at 0.3 and lands at
    /// 0.5, when animOver runs; the letter settles at 0.6.
    /// </summary>
    public void SetLittleJump(float showTime, float delay, Action<CGameItem>? animOver)
    {
        var h = showTime / 2;
        Transform.LocalScale = new Vector3(0.9f);
        if (textImage != null)
        {
            textImage.Transform.LocalScale = oldTextScale;
            textImage.Transform.ScaleTo(oldTextScale * 1.1f, h).Delay(delay + 0.1f).Ease(Ease.OutCubic);
            textImage.Transform.ScaleTo(oldTextScale, h).Delay(h + delay + 0.1f).Ease(Ease.OutCubic);
        }
        Transform.ScaleTo(1.2f, h).Delay(delay).Ease(Ease.OutCubic);
        Transform.ScaleTo(1f, h).Delay(h + delay).Ease(Ease.OutCubic).OnComplete(() =>
        {
            Transform.LocalScale = Vector3.One;
            animOver?.Invoke(this);
        });
    }

    /// <summary>
    /// Places the tile one screen width right of its slot. originalPoint must be set first, and the
    /// size and scale kept here are used again by SetAnimOut.
    /// </summary>
    public void InitAnimIn(Vector2 size, Vector3 scale)
    {
        rootSize = size;
        rootScale = scale;
        Transform.LocalPosition = originalPoint + new Vector3(OffX, 0, 0);
    }

    /// <summary>
    /// The root's width in the tile's local units: 1080 at scale 1.5 gives 720. A scale of 0 counts
    /// as 1 to avoid dividing by zero.
    /// </summary>
    private float OffX => rootSize.X / (rootScale.X == 0 ? 1 : rootScale.X);

    public void SetAnimIn(float moveTime, float delay, Ease ease, Action<CGameItem>? animOver) =>
        Transform.LocalMoveTo(originalPoint, moveTime).Delay(delay).Ease(ease).OnComplete(() => animOver?.Invoke(this));

    /// <summary>
    /// Leaves to the left by the distance it came in from the right, so successive levels travel in
    /// one direction.
    /// </summary>
    public void SetAnimOut(float moveTime, float delay, Ease ease, Action<CGameItem>? animOver) =>
        Transform.LocalMoveTo(originalPoint - new Vector3(OffX, 0, 0), moveTime).Delay(delay).Ease(ease)
            .OnComplete(() => animOver?.Invoke(this));

    public void SetParBoom(bool blnShow)
    {
        if (parBoom == null)
            return;
        // Clearing first removes particles still alive from an earlier burst, so each one starts
        // empty.
        parBoom.Stop(withChildren: true, clear: true);
        parBoom.GameObject.SetActive(blnShow);
        if (blnShow)
            parBoom.Play();
    }

    public void SetCharOrderShow(bool blnShow) => charOrderTipRect?.GameObject.SetActive(blnShow);

    /// <summary>
    /// Slides the tip between its recorded place and zero. It does not switch the object on or off;
    /// SetCharOrderShow does that.
    /// </summary>
    public void SetCharOrderAnim(bool blnShow, bool blnAnim)
    {
        if (charOrderTipRect == null)
            return;
        var to = blnShow ? oldCharOrderRectPos : Vector3.Zero;
        if (blnAnim)
            charOrderTipRect.LocalMoveTo(to, 0.35f);
        else
            charOrderTipRect.LocalPosition = to;
    }

    public void SetCharOrderText(string str)
    {
        if (charOrderText != null)
            charOrderText.Text = str;
    }

    public void SetTestTips(bool blnShow) => textRight?.GameObject.SetActive(blnShow);

    /// <summary>
    /// An exact comparison in which case counts. Two empty strings match as well.
    /// </summary>
    public bool CheckRight() => _strText == _rightText;

    /// <summary>
    /// Stores the parent and sibling index before moving, since the move changes both. A second
    /// call before ResetTempParent would store the temporary parent and lose the way back.
    /// </summary>
    public void SetTempParent(RectTransform p, bool worldPositionStays)
    {
        oldParent = Transform.Parent as RectTransform;
        oldSiblingIndex = Transform.SiblingIndex;
        Transform.SetParent(p, worldPositionStays);
        if (group != null)
            group.Alpha = 0.25f;
    }

    public void SetTempPlay()
    {
        _twinkle?.Kill();
        if (group == null)
            return;
        group.Alpha = 0.25f;
        _twinkle = group.FadeTo(1, 0.75f);
    }

    public void ResetTempPlay()
    {
        _twinkle?.Kill();
        if (group != null)
            _twinkle = group.FadeTo(0.25f, 0.25f);
    }

    /// <summary>
    /// Ends the fade before setting the alpha to 1, or the fade would go on and overwrite it. The
    /// sibling index is restored after the parent because it only has meaning under that parent.
    /// Clearing isTwinkle lets the tile report presses again.
    /// </summary>
    public void ResetTempParent(bool worldPositionStays)
    {
        _twinkle?.Kill();
        if (oldParent != null)
        {
            Transform.SetParent(oldParent, worldPositionStays);
            Transform.SetSiblingIndex(oldSiblingIndex);
        }
        if (group != null)
            group.Alpha = 1;
        isTwinkle = false;
    }
}
