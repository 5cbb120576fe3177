using Lintavo.Engine.Scene;
using Lintavo.UI;

namespace Lintavo.Daily;

/// <summary>Opening and closing a daily popup through its frame; without one the ends run at once.</summary>
public static class DailyPopup
{
    public static void Open(DialogFrame? frame, Action openOver)
    {
        if (frame != null)
            frame.Open();
        else
            openOver();
    }

    public static void Close(DialogFrame? frame, GameObject popup, Action closeOver)
    {
        if (frame != null)
        {
            frame.Close();
            return;
        }
        popup.SetActive(false);
        closeOver();
    }
}
