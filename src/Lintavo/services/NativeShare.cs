using Lintavo.Engine.Scene;

namespace Lintavo.Online;

/// <summary>The share sheet's component; the sheet itself comes with the online services, so nothing is shared yet.</summary>
public class NativeShare : Component
{
    public static NativeShare? ins;

    public bool isReady;

    public void Init()
    {
        ins = this;
        isReady = true;
    }

    protected override void OnDestroy()
    {
        if (ins == this)
            ins = null;
    }

    public static void RateInApp()
    {
    }

    public void ShareWithNative(int kind, string defaultText)
    {
    }
}
