using Lintavo.Foundation;
using Lintavo.Services.Cloud;

namespace Lintavo.Online;

// The cloud analytics back-end: the user id and properties, and the events the facade hands over. Main thread only:
// the shared parameter list relies on it.
public partial class GoogleManager
{
    /// <summary>The analytics user id has been set in this run.</summary>
    public static bool isSetUseID;

    /// <summary>The parameters of the event being built; cleared at the start of each event.</summary>
    public static readonly List<AnalyticsParameter> param = [];

    private static IAnalytics? Analytics => blnInitFB ? ins?._cloud?.Analytics : null;

    /// <summary>Once per run, when the services are up and the id has at least 2 characters.</summary>
    public static void SetUserID(string id)
    {
        if (isSetUseID || Analytics is not { } analytics || id.Length < 2)
            return;
        isSetUseID = true;
        analytics.SetUserId(id);
        if (SaveManager.IsNewUser && Puzzle.TolvicGame.IsNewUser)
        {
            SaveManager.IsNewUser = false;
            SaveManager.SaveNewInfo();
        }
    }

    public static void SetUserProperty(string key, string value)
    {
        if (Analytics is { } analytics && !string.IsNullOrEmpty(key) && !string.IsNullOrEmpty(value))
            analytics.SetUserProperty(key, value);
    }

    public static void SetCurrentScreen(string screenName) => Analytics?.SetCurrentScreen(screenName, "NormalClass");

    /// <summary>Starts an event: false (and nothing to add) while the services are down.</summary>
    public static bool BeginEvent()
    {
        param.Clear();
        return Analytics != null;
    }

    public static void Add(string name, long value) => param.Add(AnalyticsParameter.Of(name, value));

    public static void Add(string name, double value) => param.Add(AnalyticsParameter.Of(name, value));

    public static void Add(string name, string value) => param.Add(AnalyticsParameter.Of(name, value));

    /// <summary>Sends the event built since <see cref="BeginEvent"/>.</summary>
    public static void SendEvent(string name) => Analytics?.LogEvent(name, [.. param]);

    /// <summary>The standard login event; gated by the services being up only.</summary>
    public static void SetLoginEvent()
    {
        if (BeginEvent())
            SendEvent(AnalyticsNames.EventLogin);
    }

    public static void NewUser()
    {
        if (BeginEvent())
            SendEvent("FirstOpen");
    }

    public static void NewProperty()
    {
        if (BeginEvent())
            SendEvent("UserAttribution");
    }

    public static void SetShare(string strPos, string platform, int level, int playTime)
    {
        if (!BeginEvent())
            return;
        Add(AnalyticsNames.ParameterContentType, strPos);
        Add(AnalyticsNames.ParameterItemId, platform);
        Add(AnalyticsNames.ParameterLevel, level);
        Add("PlayTime", playTime);
        SendEvent(AnalyticsNames.EventShare);
    }

    public static void SetChangeTheme(int id, bool isBuy, int level, int buyOrder)
    {
        if (!BeginEvent())
            return;
        Add("ThemeID", id);
        Add("IsBuy", isBuy ? 1 : 0);
        Add(AnalyticsNames.ParameterLevel, level);
        Add("BuyOrder", buyOrder);
        SendEvent("ChangeTheme");
    }

    public static void SetKochavaMessageJson(string jsonString)
    {
        if (!BeginEvent())
            return;
        Add("JsonString", jsonString);
        SendEvent("KochavaMsg");
    }

    public static void AddUserID()
    {
    }
}
