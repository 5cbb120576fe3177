using System.Numerics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Tweens;
using Lintavo.Engine.UI;
using Lintavo.Foundation;
using Lintavo.Puzzle;
using VZClass;

namespace Lintavo.UI;

/// <summary>
/// One short text at a time: the toast slides down from its resting place and back; the ready-go banner sweeps across
/// the middle with input blocked. A request made while either plays is dropped. A toast remarks on what lies under it:
/// when a dialog, the coach or the store's sheet opens over that, the toast slides back at once rather than cover the
/// newcomer's buttons.
/// </summary>
public sealed class PromptBox : Component
{
    public const float ToastMove = 0.33f;
    public const float ToastDrop = 360f;
    public const float ToastDropNotch = 460f;
    public const float BannerMove = 0.4f;

    /// <summary>How long a toast holds, in seconds; every toast of the game uses it.</summary>
    public const float ToastTime = 1.34f;

    public static PromptBox? ins;

    public Label? textContent;
    public bool blnInAnim;
    public Vector2 oldPoint;

    private bool restTaken;
    private TweenSequence? _toast;
    private ScreenStack? _stack;

    public static void SetBoxShow(string content, float iTime)
    {
        SoundManager.Play(SoundName.EFFECT_TIPS_OUT, false, false);
        var box = ins;
        if (box == null || box.blnInAnim)
            return;
        box.ShowTips(content, iTime);
    }

    public static void SetBoxReadyGo(string content, float iTime)
    {
        var box = ins;
        if (box == null || box.blnInAnim)
            return;
        box.ReadyGo(content, iTime);
    }

    public void AnimationOver()
    {
        blnInAnim = false;
        Cuting.SetRaycast(false);
    }

    public void ShowTips(string content, float iTime)
    {
        TakeRest();
        SetText(content);
        blnInAnim = true;
        var rect = RectTransform!;
        var drop = Utils.IsIPhoneX() ? ToastDropNotch : ToastDrop;
        rect.AnchoredPosition = oldPoint;
        WatchStack();
        _toast = Tween.Sequence(this)
            .Append(rect.AnchorMoveTo(oldPoint + new Vector2(0, -drop), ToastMove))
            .AppendInterval(iTime)
            .Append(rect.AnchorMoveTo(oldPoint, ToastMove))
            .AppendCallback(AnimationOver);
    }

    /// <summary>Whether a toast (not the banner) is on its way down, holding or on its way back.</summary>
    public bool ToastShowing => _toast is { IsActive: true, IsComplete: false };

    // Looked up on the first toast: the box may be built before the canvas gets its stack.
    private void WatchStack()
    {
        if (_stack != null)
            return;
        _stack = ScreenStack.Of(Transform);
        if (_stack != null)
            _stack.SlotOpened += OnSlotOpened;
    }

    private void OnSlotOpened(ScreenStack.Band band)
    {
        if (band is not (ScreenStack.Band.Dialog or ScreenStack.Band.Coach or ScreenStack.Band.Sheet) || !ToastShowing)
            return;
        // The box slides back from wherever it is. Its end leaves the input blocker alone: the toast never raised
        // it, and what just opened may hold it for its own opening.
        _toast!.Kill();
        _toast = Tween.Sequence(this)
            .Append(RectTransform!.AnchorMoveTo(oldPoint, ToastMove))
            .AppendCallback(() => blnInAnim = false);
    }

    public void ReadyGo(string content, float iTime)
    {
        TakeRest();
        SetText(content);
        blnInAnim = true;
        Cuting.SetRaycast(true);
        var rect = RectTransform!;
        var a = RootWidth();
        rect.AnchoredPosition = LocalToAnchored(new Vector2(-a, 0));
        Tween.Sequence(this)
            .Append(rect.AnchorMoveTo(LocalToAnchored(Vector2.Zero), BannerMove).Ease(Ease.OutBack))
            .AppendInterval(iTime)
            .Append(rect.AnchorMoveTo(LocalToAnchored(new Vector2(a, 0)), BannerMove).Ease(Ease.InBack))
            .AppendCallback(AnimationOver);
    }

    protected override void OnCreate()
    {
        ins = this;
        textContent ??= GetComponentInChildren<Label>(includeInactive: true);
    }

    protected override void OnStart() => TakeRest();

    protected override void OnDestroy()
    {
        if (ins == this)
            ins = null;
        if (_stack != null)
            _stack.SlotOpened -= OnSlotOpened;
    }

    private void TakeRest()
    {
        if (restTaken)
            return;
        restTaken = true;
        oldPoint = RectTransform!.AnchoredPosition;
    }

    private void SetText(string content)
    {
        if (textContent != null)
            textContent.Text = content;
    }

    /// <summary>The anchored position that puts the box's pivot at <paramref name="local"/> of its parent, measured from the parent's centre.</summary>
    public Vector2 LocalToAnchored(Vector2 local)
    {
        var rect = RectTransform!;
        if (Transform.Parent is not RectTransform parent)
            return local;
        var r = parent.Rect;
        var anchor = new Vector2(r.X + (rect.AnchorMin.X + rect.AnchorMax.X) * 0.5f * r.Width,
            r.Y + (rect.AnchorMin.Y + rect.AnchorMax.Y) * 0.5f * r.Height);
        return local + r.Center - anchor;
    }

    private float RootWidth()
    {
        var root = TolvicGame.ins?.rootRect;
        if (root != null)
            return root.Size.X;
        var parent = Transform.Parent as RectTransform;
        return parent?.Size.X ?? 1080f;
    }
}
