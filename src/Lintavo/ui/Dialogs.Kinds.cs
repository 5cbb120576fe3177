/*
 * Defines the integer kinds a dialog can carry and the coins and reward text some of them stand
 * for. When an image or gift panel is dressed, KindLabel supplies its reward label, and when the
 * box closes, ShareCoins decides whether a coin flight is due. Both work from the kind alone,
 * except that the feedback gift reads its amount from DailyManager.
 */
using System.Globalization;
using Lintavo.Daily;

namespace Lintavo.UI;

public sealed partial class Dialogs
{
    /// <summary>
    /// The resting value, restored when a box closes. It matches no case below, so it yields 0
    /// coins and no label.
    /// </summary>
    public const int DK_NONE = -1;
    public const int DK_DAILYSHARE = 1;
    public const int DK_SHARERECORD = 2;
    public const int DK_ON_SHARE_HELP = 3;
    public const int DK_GET_THROUGH_PACKS = 4;
    public const int DK_ASK_RESTORE = 9;
    public const int DK_SHARE_RANK = 10;
    public const int DK_ASK_WATCHADS = 11;
    public const int DK_ANDROID_QUIT = 12;
    public const int DK_OPEN_MINIGAME = 14;
    public const int DK_THANKSGIVING_DAY = 16;
    public const int DK_WELLCOME_BACK_0 = 17;
    public const int DK_WELLCOME_BACK_1 = 18;
    public const int DK_WELLCOME_BACK_2 = 19;
    public const int DK_BUY_SPECIAL_OFFER_ADS = 20;
    public const int DK_BUY_SPECIAL_OFFER_Gold = 21;
    public const int DK_FEEDBACK_GIFT = 22;
    public const int DK_ASK_LOGINFB = 23;
    public const int DK_ASK_LOGOUTFB = 24;
    public const int DK_ASK_LOGINFB_FIRST = 25;
    public const int DK_ASK_FREE_HINT = 26;
    public const int DK_ASK_WATCHADS_HINT = 27;
    public const int DK_ASK_WATCHADS_CHINT = 28;

    public const string ShareHelpText = "Daily for the first time to share to Facebook, can get 10 gold award!";

    /// <summary>Coins a share kind flies from its screen when its dialog closes; 0 for other kinds.</summary>
    public static int ShareCoins(int k) => k switch
    {
        DK_DAILYSHARE => 25,
        DK_SHARERECORD => 15,
        DK_SHARE_RANK => 50,
        _ => 0,
    };

    /// <summary>The reward label a kind writes into an image or gift panel; null leaves the label as it was.</summary>
    public static string? KindLabel(int k)
    {
        // Share kinds are settled first and get the short form: DK_SHARE_RANK gives "+50", while
        // DK_WELLCOME_BACK_0 further down gives "100 coins".
        var share = ShareCoins(k);
        if (share > 0)
            return string.Format(CultureInfo.InvariantCulture, "+{0}", share);
        // Without a DailyManager the feedback gift counts as 0 and still writes "0 coins"; only an
        // unlisted kind stays null.
        int? coins = k switch
        {
            DK_THANKSGIVING_DAY => 200,
            DK_WELLCOME_BACK_0 => 100,
            DK_WELLCOME_BACK_1 => 200,
            DK_WELLCOME_BACK_2 => 300,
            DK_FEEDBACK_GIFT => DailyManager.ins?.feedbackCoins ?? 0,
            _ => null,
        };
        return coins == null ? null : string.Format(CultureInfo.InvariantCulture, "{0} coins", coins.Value);
    }
}
