/*
 * Holds the wording shown in dialogs, toasts and shared posts as compile-time constants of
 * TolvicConst, beside that class's numeric constants. Most are finished sentences that a caller
 * passes on as they stand, while a few are templates that the caller has to fill in first. Some
 * carry color markup or line breaks inside the text, so an edit must keep each opening and closing
 * tag paired.
 */
namespace Lintavo.Puzzle;

// Dialog, toast and share texts.
public static partial class TolvicConst
{
    public const string STR_CONST_0 = "Daily for the first time to share to Facebook, can get 10 gold award!";
    public const string STR_CONST_1 = "More levels are coming soon!";
    public const string STR_CONST_2 = "Already found this extra word!";
    /// <summary>
    /// Belongs to the notice that SwipeTally.OnSingleLetter times: releases one and two return
    /// false, the third returns true and restarts the count.
    /// </summary>
    public const string STR_CONST_3 = "Swipe from letter to letter.";
    /// <summary>
    /// A string.Format template: {0} takes the required text, so with A it reads Must include 'A',
    /// the A in green.
    /// </summary>
    public const string STR_CONST_4 = "Must include '<color=#009A00>{0}</color>'";
    public const string STR_CONST_5 = "Words solved should \ninclude '<color=#009A00>{0}</color>'";
    public const string STR_CONST_6 = "\"<color=#009A00>{0}</color>\" is answer but position is error!";
    public const string STR_CONST_7 = "There are no <color=#ea1039>2</color> letter words in this level.";
    public const string SHARESTRING_ASK_FRIENDS = "Who is brilliant enough to help me solve this puzzle? #lintavo";
    /// <summary>
    /// XXXX is ordinary text to string.Format, unlike {0}, so the score has to be put in by
    /// replacing those four characters.
    /// </summary>
    public const string SHARESTRING_MY_SCORE = "Look, I've got XXXX! Can you do it? #lintavo";
    public const string SHARESTRING_DAILY_MENU =
        "Have a cup of freshly brewed Lintavo that blends the fascination of WORD SEARCH and CROSSWORDS together! #lintavo";
    public const string MISSION_BOX_ACHIEVE_TIPS = "You have completed an achievement!";
    public const string MISSION_BOX_DAILY_TIPS = "You have completed a daily quests!";
    public const string PURCHASE_FAILED_TIPS = "Please check your internet connect and try again!";
    public const string REWARD_ASK_TIPS = "Get <color=#cd290e>free coins</color> by watching\n a video!";
    public const string REWARD_ASK_TIPS_HINT = "Get <color=#cd290e>free hint</color> by watching\n a video!";
    public const string REWARD_ASK_FREE_HINT = "Stuck? Watch a quick video get a <color=#cd290e>free hint</color>!";
    public const string CHALLENGE_MODE_TIPS = "Bonus game are ready, want to give them a try?";
    public const string MINIGAME_MODE_TIPS = "An interesting challenge is ready for you, try now?";
    public const string LOGIN_FB_ASK_TIPS = "Connect to Facebook to save and sync your progress.";
    public const string LOGOUT_FB_ASK_TIPS = "Do you want to disconnect from Facebook? Your progress will no longer be saved.";
    public const string LOGIN_FB_ERROR_TIPS = "Failed to connect to Facebook. Please try again.";
    public const string LOGIN_FB_SUCCESS_TIPS = "Connected to Facebook!";
    public const string BUY_THEME_NO_STAR = "Sorry, you don't have enough stars.";
}
