/*
 * Gives names to the integers that the puzzle code stores, compares and passes around for screens,
 * transitions, tutorials, rewards, missions and level kinds. The class holds constants only, so it
 * has no state and no call order. A number is unique only inside its own group: 4 is GAME as a
 * screen, LEVEL_TO_PACK as a transition and COURSE_CHANGE_BUTTON as a tutorial step. All are plain
 * numbers, so the compiler will not catch a value used with the wrong group.
 */
namespace Lintavo.Puzzle;

/// <summary>The word puzzle's named constants: screen states, transitions, tutorial steps, coin amounts, mission and
/// achievement kinds, asset versions (texts in TolvicConst.Texts.cs).</summary>
public static partial class TolvicConst
{
    // Screen states.
    public const int LOAD = 0;
    public const int MENU = 1;
    public const int PACKS = 2;
    public const int LEVEL = 3;
    /// <summary>
    /// ChangeTimeState returns early in any other state, so the level clock must be stopped while
    /// gameStatus is still GAME; after that the run's seconds are not added to playUseTime.
    /// </summary>
    public const int GAME = 4;
    public const int MINIGAME = 5;
    public const int CHALLENGE = 6;
    public const int CLEVEL = 7;

    // Transition numbers.
    public const int MENU_TO_GAME = 0;
    public const int PACK_TO_LEVEL = 1;
    public const int LEVEL_TO_GAME = 2;
    public const int GAME_TO_LEVEL = 3;
    public const int LEVEL_TO_PACK = 4;
    public const int PACK_TO_MENU = 5;
    public const int GAME_TO_PACK = 6;
    public const int PACK_TO_GAME = 7;
    public const int GAME_TO_MENU = 8;

    // Main tutorial steps.
    public const int COURSE_HELLO = 0;
    public const int COURSE_HE = 1;
    public const int COURSE_THE = 2;
    /// <summary>
    /// PanArrivalRule.Decide has no tutorial row for this step, so a level start at 3 falls through
    /// to the need-letter, skin or offers rows.
    /// </summary>
    public const int COURSE_NEXT_BUTTON = 3;
    /// <summary>
    /// Decide tests steps 0, 1, 2, 4 and 5 as literals, so renumbering them here means changing
    /// that rule too. Steps 4 and 5 give the tutorial only on level 10102.
    /// </summary>
    public const int COURSE_CHANGE_BUTTON = 4;
    public const int COURSE_HINT1_BUTTON = 5;
    /// <summary>
    /// Leads to the tutorial at a level start only while a coin cell is uncollected and the level
    /// has no needed letter.
    /// </summary>
    public const int COURSE_GOLD_TIPS = 6;
    public const int COURSE_PICK_BUTTON = 7;
    public const int COURSE_PICK_CHAR = 8;
    /// <summary>
    /// One past the last step, 8, so it is a length and not a step; a step added at the end must
    /// raise it.
    /// </summary>
    public const int COURSE_LEN = 9;

    // Side tutorials.
    public const int EXTRA_COURSE_0 = 0;
    public const int EXTRA_COURSE_1 = 1;
    public const int EXTRA_COURSE_LEN = 1;
    public const int TIME_COURSE_0 = 0;
    public const int DAILY_COURSE_0 = 0;
    public const int FLYOVER_0 = 0;

    // Coin amounts.
    public const int INIT_GOLD = 200;
    public const int LIKE_COINS = 50;
    public const int DAILY_SHARE_COIN = 25;
    public const int SHARE_LEVEL_COIN = 15;
    public const int COMPLETE_LEVEL_COIN = 25;
    public const int COMPLETE_PACK_COIN = 25;
    public const int COMPLETE_SPECIAL_THREE_COIN = 25;
    public const int COMPLETE_THEME_COIN = 50;
    public const int COMPLETE_SPECIAL_LEVEL_COIN = 25;
    public const int MISSION_DAILY_REWORD_COIN = 10;
    public const int REWARD_VIEW_COIN = 50;
    public const int Thanksgiving_Day_Coin = 200;
    public const int Wellcome_Back_Coin_0 = 100;
    public const int Wellcome_Back_Coin_1 = 200;
    public const int Wellcome_Back_Coin_2 = 300;

    // Daily missions and the mission box tabs.
    public const int DAILY_MISSION_EXTRAWORD = 0;
    public const int DAILY_MISSION_WORDLEN = 1;
    public const int DAILY_MISSION_FIRSTCHAR = 2;
    public const int DAILY_MISSION_CONTAINCHAR = 3;
    public const int DAILY_MISSION_ASKFRIEND = 4;
    public const int DAILY_MISSION_NOHINT = 5;
    public const int DAILY_MISSION_HINT1 = 6;
    public const int DAILY_MISSION_HINT2 = 7;
    public const int DAILY_MISSION_OVERLEVEL = 8;
    public const int DAILY_MISSION_HINT = 9;
    public const int DAILY_MISSION_NEWSTAR = 10;
    public const int DAILY_MISSION_PERFECTLEVEL = 11;
    public const int DAILY_MISSION_GETWORDS = 12;
    /// <summary>
    /// The kinds run from 0 to 12 without a gap, which makes this both their count and the first
    /// free number.
    /// </summary>
    public const int DAILY_MISSION_COUNT = 13;
    public const int MISSION_BOX_DAILY = 0;
    public const int MISSION_BOX_ACHIEVE = 1;

    // Achievements.
    public const int ACHIEVE_OVERLEVEL = 0;
    public const int ACHIEVE_GETSTAR = 1;
    public const int ACHIEVE_PERFECTLEVEL = 2;
    public const int ACHIEVE_USEHINT1 = 3;
    public const int ACHIEVE_USEHINT2 = 4;
    public const int ACHIEVE_GETEXTRA = 5;
    public const int ACHIEVE_GETWORDS = 6;
    public const int ACHIEVE_SLOTCOUNT = 7;
    public const int ACHIEVE_DRAGFINGER = 8;

    // Others.
    public const int SCR_WIDTH = 1440;
    public const float TIPS_WAIT_TIME = 10.0f;
    public const int ASSET_CHAR_VISION = 3;
    public const int ASSET_OTHER_VISION = 9;
    public const int ASSET_SOUND_VISION = 4;
    public const int OVER_PACK = 2;
    public const int OVER_THEME = 1;
    public const int GAME_KIND_NORMAL = 0;
    public const int GAME_KIND_DAILY = 1;

    // Kinds of the level in play (gameModelType).
    public const int MODEL_NORMAL = 0;
    public const int MODEL_TIMED_HIDDEN = 2;
    /// <summary>
    /// SetSpecialLevel starts from MODEL_NORMAL and moves to this kind only when a wheel letter
    /// could be chosen; an index below 0 leaves the level ordinary, and GetNeedChar then returns
    /// NeedLetter.None.
    /// </summary>
    public const int MODEL_NEED_LETTER = 3;
    public const int DAILY_DATA_VISION = 0;
    public const int LEVEL_SAVE_VISION = 1;
}
