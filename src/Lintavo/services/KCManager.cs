using Lintavo.Engine.Scene;

namespace Lintavo.Online;

/// <summary>The attribution wrapper; the attribution service comes with the online services.</summary>
public class KCManager : Component
{
    public static KCManager? ins;

    /// <summary>Publishes the wrapper; called first on the controller's first frame.</summary>
    public void Init() => ins = this;

    protected override void OnDestroy()
    {
        if (ins == this)
            ins = null;
    }
}
