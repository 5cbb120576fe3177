/*
 * Turns shop, ad and menu happenings into single text lines, each an event name followed by
 * space-separated key=value fields, and hands them to Send. Amounts of money pass through Money
 * first, so the same price reads the same under every device language. The methods keep no state
 * and need no order of calls.
 */
using System.Globalization;

namespace Lintavo.Online;

// The shop's and the ad policy's analytics events, one line each until the analytics back-ends carry them.
public static partial class EventManager
{
    public static void SetFBNewPlayer() => Send("FBNewPlayer");

    public static void SetLimitedShow(string propId, int count) => Send($"LimitedShow prop={propId} count={count}");

    public static void SetStoreClick(string strPos, string propId, float price) =>
        Send($"StoreClick pos={strPos} prop={propId} price={Money(price)}");

    public static void SetBuyItems(string strPos, string propId, float price, bool restore, int coins) =>
        Send($"BuyItems pos={strPos} prop={propId} price={Money(price)} restore={restore} coins={coins}");

    public static void SetBuyLimited(string propId, int worth) => Send($"BuyLimited prop={propId} worth={worth}");

    public static void SetPurchaseFailed(string propId, string strPos, string reason, float price) =>
        Send($"PurchaseFailed prop={propId} pos={strPos} reason={reason} price={Money(price)}");

    public static void SetRewardClick(string pos) => Send($"RewardClick pos={pos}");

    public static void SetAdsShow(string kind) => Send($"AdsShow kind={kind}");

    public static void SetAdsClick(string kind) => Send($"AdsClick kind={kind}");

    public static void SetMenuClick(string button) => Send($"MenuClick button={button}");

    /// <summary>
    /// Rounds to at most two decimals and drops trailing zeros, always with a point: 4.99 gives
    /// "4.99", 2.5 gives "2.5" and 5 gives "5".
    /// </summary>
    private static string Money(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);
}
