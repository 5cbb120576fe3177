using Lintavo.Engine.Diagnostics;
using Lintavo.Foundation;
using Lintavo.Online;

namespace Lintavo.Puzzle;

// The hourly player report: the banner revenue, sent just after each full hour of the local clock.
public partial class TolvicGame
{
    /// <summary>The local clock; a test can set it.</summary>
    public Func<DateTime> localNow = () => DateTime.Now;

    private DateTime _lastReportHour = DateTime.MinValue;

    /// <summary>
    /// Sends the report at most once per hour of the local clock and re-arms itself for the next full hour; a call
    /// that fires a moment early re-arms without sending twice.
    /// </summary>
    public void CheckNextSendPlayerInfo()
    {
        CancelInvoke(nameof(CheckNextSendPlayerInfo));
        var now = localNow();
        var hour = new DateTime(now.Year, now.Month, now.Day, now.Hour, 0, 0, now.Kind);
        if (hour != _lastReportHour)
        {
            _lastReportHour = hour;
            SendPlayerReport();
        }
        var s = SecondsToNextHour(now);
        Log.Info("CheckNextSendPlayerInfo: " + s);
        Invoke(nameof(CheckNextSendPlayerInfo), s);
    }

    /// <summary>Sent when a banner has been seen and none of the app's own full-screen ads is showing.</summary>
    public void SendPlayerReport()
    {
        if (SaveManager.BannerShowCount <= 0 || !GoogleManager.SendPlayerInfo)
            return;
        Log.Info("player report: " + SaveManager.BannerShowCount + " banners");
        FirstPlayEventManager.SendBannerRevenue(SaveManager.BannerRevenue, SaveManager.BannerShowCount);
    }

    /// <summary>Whole seconds from <paramref name="now"/> to the next full hour, at least 1.</summary>
    public static int SecondsToNextHour(DateTime now)
    {
        var next = new DateTime(now.Year, now.Month, now.Day, now.Hour, 0, 0, now.Kind).AddHours(1);
        return Math.Max(1, (int)Math.Ceiling((next - now).TotalSeconds));
    }
}
