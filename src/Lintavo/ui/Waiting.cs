using Lintavo.Engine.Animation;
using Lintavo.Engine.Core;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;

namespace Lintavo.UI;

/// <summary>
/// The wait spinner: a full-screen, input-catching overlay with a looping spinner, shown while a purchase, restore,
/// login or share is answered. It cannot lock the game: after <see cref="TimeOut"/> seconds it hides, logs, and runs
/// its owner's failure path.
/// </summary>
public sealed class Waiting : Component
{
    public const string SpinAnimation = "animation";
    public const float TimeOut = 45f;

    public static Waiting? instance;

    public bool isAnim;
    public SkeletonPlayer? loadGraphic;
    public CanvasGroup? group;
    public Image? mainImage;

    private Action? onTimeOut;

    public static Waiting? Ins
    {
        get
        {
            if (instance != null && !instance.IsDestroyed)
                return instance;
            instance = UiScene.Current?.FindFirst<Waiting>(includeInactive: true);
            return instance;
        }
    }

    /// <summary>Shows or hides the spinner; <paramref name="onTimeOut"/> runs if it is still up after the time-out.</summary>
    public static void SetWaiting(bool bln, Action? onTimeOut = null) => Ins?.SetWait(bln, onTimeOut);

    public static bool GetWaiting() => Ins?.GetWait() ?? false;

    public void SetWait(bool bln, Action? timeOutPath = null)
    {
        isAnim = bln;
        if (mainImage != null)
            mainImage.RaycastTarget = bln;
        loadGraphic?.GameObject.SetActive(bln);
        if (bln)
            loadGraphic?.Play(SpinAnimation, loop: true);
        if (group != null)
            group.Alpha = bln ? 1 : 0;
        if (IsInvoking(nameof(WaitingTimeOut)))
            CancelInvoke(nameof(WaitingTimeOut));
        onTimeOut = bln ? timeOutPath : null;
        if (bln)
            Invoke(nameof(WaitingTimeOut), TimeOut);
    }

    public bool GetWait() => isAnim;

    /// <summary>The spinner's time-out, run by the delayed call of that name.</summary>
    public void WaitingTimeOut()
    {
        if (!isAnim)
            return;
        Log.Warning($"Waiting: no answer within {TimeOut} s; the spinner hides");
        var failure = onTimeOut;
        SetWait(false);
        failure?.Invoke();
    }

    protected override void OnCreate() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
