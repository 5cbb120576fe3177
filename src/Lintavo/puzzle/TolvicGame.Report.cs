using Lintavo.Engine.Diagnostics;
using Lintavo.Foundation;
using Lintavo.Online;
using Lintavo.Puzzle.Controller;

namespace Lintavo.Puzzle;

// The hourly player report: the banner revenue, sent just after each full hour of the local clock (HourlyReport).
public partial class TolvicGame
{
    /// <summary>The local clock; a test can set it.</summary>
    public Func<DateTime> localNow = () => DateTime.Now;

    private readonly HourlyReport _report = new();

    /// <summary>Sends the report at most once per hour and re-arms itself for the next full hour (a delayed call by name).</summary>
    public void CheckNextSendPlayerInfo()
    {
        CancelInvoke(nameof(CheckNextSendPlayerInfo));
        var now = localNow();
        if (_report.Due(now))
            SendPlayerReport();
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

    public static int SecondsToNextHour(DateTime now) => HourlyReport.SecondsToNextHour(now);
}
