using Lintavo.Engine.Diagnostics;

namespace VZClass;

public static partial class Utils
{
    /// <summary>Opens a URL with the desktop's opener; the host sets it. Returns false when nothing opened.</summary>
    public static Func<string, bool> urlOpener { get; set; } = new Lintavo.Engine.Platform.ShellOpener().OpenUrl;

    /// <summary>The path of a file in the running app's streaming-assets folder.</summary>
    public static string GetStreamingAssetsPath(Lintavo.Engine.Scene.Runtime runtime, string filename) =>
        runtime.StreamingAssetPath(filename);

    /// <summary>
    /// Opens the app's store page; the page address is a setting with {0} standing for the app id. False when nothing
    /// opened (no page or id set, or the opener failed).
    /// </summary>
    public static bool GotoAppStore(string appid)
    {
        var format = Lintavo.Foundation.AppConfig.STORE_PAGE_URL;
        if (string.IsNullOrEmpty(format) || string.IsNullOrEmpty(appid))
        {
            Log.Info("no store page is configured; nothing opened");
            return false;
        }
        // Only {0} is filled in: a setting is text from a file, and other braces in it must not throw.
        return urlOpener(format.Replace("{0}", Uri.EscapeDataString(appid), StringComparison.Ordinal));
    }

    /// <summary>
    /// Opens a mail draft to <paramref name="toMail"/> with the subject (and body) filled in. False when nothing
    /// opened (no address set, or the opener failed).
    /// </summary>
    public static bool GotoEmail(string toMail, string subject, string body)
    {
        if (string.IsNullOrEmpty(toMail))
        {
            Log.Info("no feedback address is configured; no mail opened");
            return false;
        }
        return urlOpener(Lintavo.Engine.Platform.ShellOpener.MailUrl(toMail, subject ?? string.Empty, body ?? string.Empty));
    }

    /// <summary>File writing is not supported in this mode; only logs.</summary>
    public static void WriteDataLine(string fileName, string lineData, bool blnNew) =>
        Log.Info("该模式下不支持读写文件!");
}
