namespace Lintavo.Shop;

/// <summary>
/// The app-wide table of shared codes, names and small lookups: reward kinds, prices, counts, open-from codes,
/// tutorial kinds, result codes, jar tables and the string vocabularies of ad events, button events and remote
/// fetch states. Several values are stored, sent to analytics or compared across subsystems, so they never change.
/// </summary>
public static partial class ConstManager
{
    // Rewarded-video reward kinds.
    public const int Reward_Game_Play = 0;
    public const int Reward_MiniContinue = 1;
    public const int Reward_MiniOver_2X = 2;
    public const int Reward_Level_Over = 3;
    public const int Reward_Pack_Over = 4;
    public const int Reward_Shop_Close = 5;
    public const int Reward_CGame_Play = 6;
    public const int Reward_CGame_Level = 7;
    public const int Reward_CGame_Pack = 8;
    public const int Reward_Special3_Over = 9;
    public const int Reward_Turntable_Again = 10;
    public const int Reward_Free_Hint = 11;
    public const int Reward_Daily_Double = 12;

    // Reward-offer check kinds (0 asks only whether a video is loaded).
    public const int Check_Reward_Level_Over = 1;
    public const int Check_Reward_Game_Play = 2;
    public const int Check_Reward_CGame_Over = 3;
    public const int Check_Reward_Height_Value = 4;
    public const int Check_Reward_Height_Value_Level = 5;
    public const int Check_Reward_Height_Value_CLevel = 6;

    // Coin prices and values.
    public static int NGame_Hint_Coins = 50;
    public const int NGame_Pick_Coins = 200;
    public const int CGame_Hint_Coins = 100;
    public const int CGame_Pick_Coins = 200;
    public const int CGame_Magic_Coins = 200;
    public static int Login_Facebook_Coins = 100;
    public const int Challenge_Level_Reward_Coins = 25;
    public const int Challenge_Pack_Reward_Coins = 25;
    public const int SPIN_AGAIN_COST_STAR = 10;

    // Counts, thresholds and data versions.
    public const int Challenge_Level_Count = 2000;
    public const int Challenge_Level_Count_Last = 1840;
    public const int CLevel_Chapter_Child_Count = 10;
    public const int Show_Game_Pick_Level = 20;
    public const int Show_Login_Start_Level = 34;
    public const int Show_Turntable_InGame_Level = 15;
    public const int NGame_Theme_Count = 24;
    public const int LocalOfferPlayTime = 2;

    /// <summary>Mini-game continues allowed; -1 reads as 99,999,999.</summary>
    public static int LGame_Continue_Count = -1;

    public const int AssetBundles_Version = 19;
    public const int NGame_Level_Version = 5;
    public const int CGame_Level_Version = 54;
    public const int Turntable_Version = 3;

    // Open-from codes.
    public const int OpenMiniGame_MenuList = 0;
    public const int OpenMiniGame_GameInter = 1;
    public const int OpenChallenge_Menu = 0;
    public const int OpenChallenge_Game = 1;
    public const int OpenChallenge_CLevel = 2;
    public const int OpenCLevel_Menu = 0;
    public const int OpenCLevel_CGame = 1;
    public const int OpenPause_Normal = 0;
    public const int OpenPause_Challenge = 1;
    public const int Open_Turntable_Menu = 0;
    public const int Open_Turntbale_Game = 1;
    public const int Open_Turntable_Challenge = 2;

    // Challenge board operation states.
    public const int CGame_Opera_Normal = 0;
    public const int CGame_Opera_Select = 1;
    public const int CGame_Opera_Animation = 2;
    public const int CGame_Opera_PickHint = 3;
    public const int CGame_Opera_AnimIn = 4;
    public const int CGame_Opera_AnimOut = 5;

    // Lucky-wheel second-spin types.
    public const int SPIN_AGAIN_TYPE_REWARD = 0;
    public const int SPIN_AGAIN_TYPE_COSTSTAR = 1;
    public const int SPIN_AGAIN_TYPE_TESTER = 2;

    // Tutorial kinds and steps.
    public const int Course_Kind_Game = 0;
    public const int Course_Kind_Extra = 1;
    public const int Course_Kind_Game_Time = 2;
    public const int Course_Kind_Daily = 3;
    public const int Course_Kind_CGame = 4;
    public const int Course_Kind_Pack = 5;
    public const int Course_Kind_Special3 = 6;
    public const int Course_Kind_Theme = 7;
    public const int Course_Kind_Menu_Bonus = 8;
    public const int CGame_Course_0 = 0;
    public const int CGame_Course_1 = 1;
    public const int CGame_Course_2 = 2;
    public const int CGame_Course_3 = 3;
    public const int Pack_Course_0 = 0;
    public const int SPECIAL3_COURSE_0 = 0;
    public const int SPECIAL3_COURSE_1 = 1;
    public const int SPECIAL3_COURSE_LEN = 2;
    public const int THEME_COURSE_PAUSEDBTN = 0;
    public const int THEME_COURSE_THEMEBTN = 1;
    public const int THEME_COURSE_LEN = 2;
    public const int BONUS_MENU_COURSE_0 = 0;

    // Special-offer opening kinds.
    public const int SpecialClick_Auto_First = 1;
    public const int SpecialClick_Auto_Local = 2;
    public const int SpecialClick_Auto_Pause = 3;
    public const int SpecialClick_Gift_Game = 4;
    public const int SpecialClick_Gift_Challage = 5;
    public const int SpecialClick_Gift_Menu = 6;
    public const int SpecialClick_Auto_InterAds = 7;

    // Personal-offer trigger names.
    public const string LocalGift_ShopClose = "ShopClose";
    public const string LocalGift_WatchReward = "WatchReward";
    public const string LocalGift_LevelUp = "LevelUp";
    public const string LocalGift_Continue = "Continue";
    public const string LocalGift_CLevelUp = "ClevelUp";

    // Result codes of service callbacks.
    public const string CB_CODE_SUCCESS = "Success";
    public const string CB_CODE_FAILED = "Failed";
    public const string CB_CODE_CANCEL = "Cancel";
    public const string CB_CODE_WAIT = "Wait";

    // Login origins.
    public const int Login_Type_Settings = 0;
    public const int Login_Type_Menu = 1;
    public const int Login_Type_Dialog = 2;
}
