using Lintavo.Engine.Diagnostics;

namespace Lintavo.Online;

// The shop's analytics that the facade's catalogue does not carry: one log line each.
public static partial class EventManager
{
    public static void SetMenuClick(string button)
    {
        if (GoogleManager.CanSendEvent == 1)
            Log.Info("analytics: MenuClick button=" + button);
    }
}
