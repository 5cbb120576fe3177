using Lintavo.Engine.Core;

namespace Lintavo.UI;

// Stand-in for the toast and ready-go banner until the UI toolkit's PromptBox lands: the text goes to the log.
public static partial class PromptBox
{
    public static string lastContent = string.Empty;

    public static void SetBoxShow(string content, float iTime)
    {
        lastContent = content;
        EngineLog.Info("toast: " + content);
    }

    public static void SetBoxReadyGo(string content, float iTime)
    {
        lastContent = content;
        EngineLog.Info("banner: " + content);
    }
}
