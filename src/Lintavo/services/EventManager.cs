using System.Globalization;
using Lintavo.Foundation;
using Lintavo.Puzzle;
using Lintavo.Services.Cloud;

namespace Lintavo.Online;

/// <summary>The shop's purchase figures the analytics carry; the shop installs its own source.</summary>
public interface IPurchaseFigures
{
    int TotalBuyCount();
    int TotalBuyCoins();
    decimal TotalRevenue();
    int LimitedShowCount();
}

/// <summary>
/// The analytics facade. Every event is dropped unless the remote switch <see cref="GoogleManager.CanSendEvent"/> is 1;
/// it then goes to the social network's app events and the attribution back-end where they are named, and to the cloud
/// back-end, which drops it while the cloud services are down. Common values are read at the moment of the event. Main thread only.
/// </summary>
public static partial class EventManager
{
    /// <summary>Where the purchase figures come from; none reads them as 0.</summary>
    public static IPurchaseFigures? purchaseFigures;

    public static int PlayerGold => TolvicGame.ins?.playerGold ?? 0;
    public static int AllPlayerGold => TolvicGame.ins?.GetAllGold() ?? 0;
    public static int CurrentIndex => TolvicGame.ins?.GetNowPlayLevelIndex() ?? 0;
    public static int CurrentLevel => TolvicGame.ins?.GetNowPlayLevel() ?? 0;
    public static int PlayLevelNewestIndex => SaveManager.GameNowLevelIndex;
    public static int UseCoinsAll => TolvicGame.ins?.useCoinsAll ?? 0;
    public static int TotalBuyCount => purchaseFigures?.TotalBuyCount() ?? 0;
    public static int TotalBuyCoins => purchaseFigures?.TotalBuyCoins() ?? 0;
    public static decimal TotalRevenue => purchaseFigures?.TotalRevenue() ?? 0;
    public static int LimitedCount => purchaseFigures?.LimitedShowCount() ?? 0;

    /// <summary>Whole minutes of play.</summary>
    public static int PlayGameTime => (int)(TolvicGame.ins?.playGameTime ?? 0) / 60;

    /// <summary>Seconds spent on the game screen in all ("GameTime").</summary>
    public static int GameTime => SaveManager.GetInt("nGameAllTime", 0);

    private static bool Gate => GoogleManager.CanSendEvent == 1;

    /// <summary>The social network's app events; it drops them itself while its SDK is not up.</summary>
    private static FBManager? Social => FBManager.ins;

    /// <summary>Achievement and mission ids travel as text; the social network takes them as numbers.</summary>
    private static int NumericId(string id) =>
        int.TryParse(id, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;

    private static void L(long value) => GoogleManager.Add(AnalyticsNames.ParameterLevel, value);

    private static void Content(string value) => GoogleManager.Add(AnalyticsNames.ParameterContent, value ?? "");

    private static void Value(long value) => GoogleManager.Add(AnalyticsNames.ParameterValue, value);

    private static void Value(double value) => GoogleManager.Add(AnalyticsNames.ParameterValue, value);

    private static void Location(string id) => GoogleManager.Add(AnalyticsNames.ParameterItemLocationId, id ?? "");

    private static void A(string name, long value) => GoogleManager.Add(name, value);

    private static void A(string name, double value) => GoogleManager.Add(name, value);

    private static void A(string name, string value) => GoogleManager.Add(name, value ?? "");

    private static void GameTimeParam() => A("GameTime", GameTime);

    private static bool Begin() => GoogleManager.BeginEvent();

    private static void Send(string name) => GoogleManager.SendEvent(name);
}
