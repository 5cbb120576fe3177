using Lintavo.Engine.Animation;
using Lintavo.Engine.Core;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Foundation;

namespace Lintavo.UI;

/// <summary>
/// The open and close movement every popup carries: drives the popup's animator through the integer "Type" and the
/// triggers "MoveIn" / "MoveOut", whose clips end with an event calling <see cref="Over"/>; fades the popup's group in
/// at the right moment, deactivates it when it has moved out, and reports each end through <see cref="open"/> and
/// <see cref="close"/>.
/// </summary>
public sealed class DialogFrame : Component
{
    public delegate void Complete();

    public enum MoveTpye
    {
        UP_DOWN = 0,
        LEFT_RIGHT = 1,
        DOWN_UP = 2,
        RIGHT_LEFT = 3,
        SMALL_BIG = 4,
    }

    public const string TriggerIn = "MoveIn";
    public const string TriggerOut = "MoveOut";
    public const string ParamType = "Type";
    // One frame at 60 fps, so the state machine is up before it is told to move.
    public const float AnimatorWarmUp = 0.016666668f;

    public Complete? close;
    public Complete? open;
    public bool autoOpen = true;
    public Animator? animator;
    public CanvasGroup? canvasGroup;
    public string nowTrigger = "";
    public float delayTime;
    public MoveTpye openType = MoveTpye.UP_DOWN;
    public MoveTpye closeType = MoveTpye.DOWN_UP;
    public bool blnInAnimation;

    public void Open()
    {
        blnInAnimation = true;
        TakeComponents();
        nowTrigger = "Open";
        if (GameObject.ActiveSelf && GameObject.ActiveInHierarchy)
        {
            WaitForAnimatorOpen();
            return;
        }
        GameObject.SetActive(true);
        SetAlpha(0);
        if (IsInvoking(nameof(WaitForAnimatorOpen)))
            CancelInvoke(nameof(WaitForAnimatorOpen));
        Invoke(nameof(WaitForAnimatorOpen), AnimatorWarmUp);
    }

    public void Close()
    {
        blnInAnimation = true;
        TakeComponents();
        nowTrigger = "Close";
        SetAlpha(1);
        animator?.SetInteger(ParamType, (int)closeType);
        animator?.SetTrigger(TriggerOut);
    }

    /// <summary>The end of either movement: the animation event at the end of both clips.</summary>
    public void Over()
    {
        if (nowTrigger == "Open")
        {
            open?.Invoke();
        }
        else
        {
            GameObject.SetActive(false);
            close?.Invoke();
        }
        blnInAnimation = false;
    }

    public void OpenOver() => open?.Invoke();

    public void WaitForAnimatorOpen()
    {
        TakeComponents();
        animator?.SetInteger(ParamType, (int)openType);
        if (delayTime > 0)
        {
            SetAlpha(0);
            if (IsInvoking(nameof(DelayOpen)))
                CancelInvoke(nameof(DelayOpen));
            Invoke(nameof(DelayOpen), delayTime);
            return;
        }
        DelayOpen();
    }

    public void DelayOpen()
    {
        TakeComponents();
        SetAlpha(1);
        animator?.SetTrigger(TriggerIn);
    }

    protected override void OnCreate() => TakeComponents();

    protected override void OnEnable()
    {
        TakeComponents();
        if (autoOpen)
            Open();
        else
            SetAlpha(0);
    }

    private void TakeComponents()
    {
        animator ??= GetComponent<Animator>();
        canvasGroup ??= GetComponent<CanvasGroup>();
    }

    private void SetAlpha(float alpha)
    {
        if (canvasGroup != null)
            canvasGroup.Alpha = alpha;
    }

    /// <summary>
    /// Gives <paramref name="popup"/> its frame: a group, this component, and an animator on the object that moves
    /// (<paramref name="movePath"/> under the popup, the popup itself when empty) playing the art bundle's
    /// "PopupFrame" clips, or the code-authored ones when the art is missing.
    /// </summary>
    public static DialogFrame Attach(GameObject popup, bool autoOpen = true, string movePath = "")
    {
        // Settings go in while the popup is inactive, so its enable handler sees them.
        var wasActive = popup.ActiveSelf;
        popup.SetActive(false);
        popup.AddComponent<CanvasGroup>();
        var mover = popup;
        if (movePath.Length > 0)
        {
            mover = popup.Transform.Find(movePath)?.GameObject ?? popup;
            if (mover == popup)
                Log.Error($"DialogFrame: '{popup.Name}' has no child '{movePath}'; the whole popup moves");
        }
        var anim = mover.AddComponent<Animator>();
        var data = MotionClips.LoadController(PopupClips.Asset);
        anim.Controller = data.States.Count > 0 ? data : PopupClips.Controller();
        var frame = popup.AddComponent<DialogFrame>();
        frame.animator = anim;
        frame.autoOpen = autoOpen;
        if (mover != popup)
        {
            // The clips' end event reaches the components on the animator's own object; the frame sits above it.
            anim.SendEventsToReceivers = false;
            anim.EventFired += frame.OnMoveEvent;
        }
        popup.SetActive(wasActive);
        return frame;
    }

    private void OnMoveEvent(AnimationEvent e)
    {
        if (e.Name == PopupClips.OverEvent)
            Over();
    }
}
