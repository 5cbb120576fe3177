using Lintavo.Engine.Scene;

namespace Lintavo.UI;

/// <summary>Receiver of one animation event that calls back code; the first owner to hook it keeps it.</summary>
public sealed class AnimEvent : Component
{
    public delegate void AnimEventCallBack();

    public AnimEventCallBack? animEvent;
    public AnimEventCallBack? endEvent;
    public bool hasInit;

    public void InitEvent(AnimEventCallBack callBack)
    {
        if (hasInit)
            return;
        animEvent = callBack;
        hasInit = true;
    }

    /// <summary>Called by the clip's animation event.</summary>
    public void OnAnimEvent() => animEvent?.Invoke();
}
