namespace Lintavo.Foundation;

// The facade's own value groups: plain values in memory, written by the owner of a change through the save calls.
public static partial class SaveManager
{
    /// <summary>True while the controller is deleting every save; person info is then not written back.</summary>
    public static Func<bool> isDeletingAll { get; set; } = () => false;

    public static int GameNowLevelIndex { get; set; }
    public static bool IsEnterCGame { get; set; }
    public static int ShowBannerCount { get; set; }
    public static int ShowInterCount { get; set; }
    public static int ShowRewardCount { get; set; }
    public static int IsFirstNotif { get; set; } = 1;
    public static int CourseBonusIndex { get; set; }
    public static bool AgreeNotification { get; set; }

    public static bool IsNewUser { get; set; } = true;
    public static bool IsNewProprity { get; set; } = true;

    /// <summary>Banner impressions since the last banner-revenue report (not <see cref="ShowBannerCount"/>).</summary>
    public static int BannerShowCount { get; set; }
    public static double BannerRevenue { get; set; }

    public static bool IsFirstNotifaction() => IsFirstNotif == 1;

    public static void ReadPersonInfo()
    {
        GameNowLevelIndex = GetInt("GameNowLevelIndex", 0);
        IsEnterCGame = GetBool("IsEnterCGame", false);
        ShowBannerCount = GetInt("ShowBannerCount", 0);
        ShowInterCount = GetInt("ShowInterCount", 0);
        ShowRewardCount = GetInt("ShowRewardCount", 0);
        IsFirstNotif = GetInt(FirstMyNotifaction, 1);
        CourseBonusIndex = GetInt("CourseBonusIndex", 0);
        AgreeNotification = GetBool("AgreeNotification", false);
    }

    /// <summary>Writes the person info (all but <see cref="IsEnterCGame"/>); nothing while every save is being deleted.</summary>
    public static void SavePersonInfo()
    {
        if (isDeletingAll())
            return;
        SetInt("GameNowLevelIndex", GameNowLevelIndex);
        SetInt("ShowBannerCount", ShowBannerCount);
        SetInt("ShowInterCount", ShowInterCount);
        SetInt("ShowRewardCount", ShowRewardCount);
        SetInt(FirstMyNotifaction, IsFirstNotif);
        SetInt("CourseBonusIndex", CourseBonusIndex);
        SetBool("AgreeNotification", AgreeNotification);
    }

    public static void SaveCGameInfo() => SetBool("IsEnterCGame", IsEnterCGame);

    public static void ReadNewInfo()
    {
        IsNewUser = GetBool("IsNewUser", true);
        IsNewProprity = GetBool("IsNewProprity", true);
    }

    public static void SaveNewInfo()
    {
        SetBool("IsNewUser", IsNewUser);
        SetBool("IsNewProprity", IsNewProprity);
    }

    public static void ReadBannerInfo()
    {
        BannerShowCount = GetInt("ShowBannerIndex", 0);
        BannerRevenue = GetDouble("BannerRevenue", 0);
    }

    public static void SaveBannerInfo()
    {
        SetInt("ShowBannerIndex", BannerShowCount);
        SetDouble("BannerRevenue", BannerRevenue);
    }
}
