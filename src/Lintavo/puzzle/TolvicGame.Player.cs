/*
 * Loads the player's progress from SaveManager into fields and writes it back under the same keys.
 * ReadGame has to run before the first SaveGame, because SaveGame stores the fields as they stand
 * and would otherwise put their initial values over the saved progress. After loading, ReadGame
 * repairs negative coins and an extraLevel outside the jar table. Stars take another path: they
 * are loaded into the wallet and saved from gamePoints. The last reported level start is only read
 * here, since SendLevelStartIfDue stores it.
 */
using Lintavo.Engine.Diagnostics;
using Lintavo.Foundation;
using Lintavo.Online;

namespace Lintavo.Puzzle;

// The player's saved main-puzzle state: 31 keys read at creation and written together on every change.
public partial class TolvicGame
{
    /// <summary>
    /// Static, so it is shared by all game instances and set again by each ReadGame.
    /// </summary>
    public static bool IsNewUser;

    public int courseIndex = 1;
    public int isFirstExtra;
    public int isFirst = 1;
    /// <summary>
    /// The progress cursor. InitGame(1) copies it into selectTheme, selectPack and selectLevel,
    /// which name the level being played and may point elsewhere.
    /// </summary>
    public int curTheme, curPack, curLevel;
    public int selectTheme, selectPack, selectLevel;
    public string nowPanWord = string.Empty;
    public long lastPauseTime;
    public int isAllOver;
    public int useCoinsAll;
    public int overPackId;
    public int dailyVision;
    public int dailyLevel;
    public long dailyLoginTime;
    public int timeCourseIdx;
    public int dailyCourseIdx;
    /// <summary>
    /// Holds 0 only until ReadGame, which takes GoogleManager.Ads_RewardCount_Level when nothing is
    /// stored.
    /// </summary>
    public int rewardWatchCount;
    public int newPlayLevel = -1;
    public float playGameTime;
    public int findExtraCoins;
    public int packCourseIdx;
    public bool isShowPick;
    public int specialCourseIdx3;
    public int themeCourseIdx = -1;
    public int curextraNum;
    /// <summary>
    /// Index into extraCount, not a size itself.
    /// </summary>
    public int extraLevel;

    /// <summary>Global number of the last level whose start was reported.</summary>
    public int levelStartNum = -1;

    /// <summary>The whole store was deleted; the background save and the person info stay unwritten.</summary>
    public bool blnDeleteAll;

    /// <summary>
    /// The second argument of each read is the value for a missing key, so a fresh store gives
    /// tutorial step 1, INIT_GOLD coins and -1 for the indexes that have no value yet.
    /// </summary>
    public void ReadGame()
    {
        // SaveGame does not write VersionID, so saving progress does not end the new-user state.
        // Code that stores the version has to run after this line, or a first run counts as a
        // returning player.
        IsNewUser = SaveManager.GetString("VersionID", "").Length == 0;
        courseIndex = SaveManager.GetInt("GameCourseIndex", 1);
        isFirstExtra = SaveManager.GetInt("GameIsFirstExtra", 0);
        // INIT_GOLD applies only when the key is missing; a player who has spent everything keeps
        // the saved 0.
        playerGold = SaveManager.GetInt(SaveManager.GamePlayerGold, TolvicConst.INIT_GOLD);
        isFirst = SaveManager.GetInt(SaveManager.GameIsFirst, 1);
        curTheme = SaveManager.GetInt(SaveManager.GameCurTheme, 0);
        curPack = SaveManager.GetInt(SaveManager.GameCurPack, 0);
        curLevel = SaveManager.GetInt(SaveManager.GameCurLevel, 0);
        // The selection is stored under the GameNow keys and the cursor under the GameCur ones;
        // mixing them up would move the player's progress to whichever level was last selected.
        selectTheme = SaveManager.GetInt("GameNowTheme", 0);
        selectPack = SaveManager.GetInt("GameNowPack", 0);
        selectLevel = SaveManager.GetInt("GameNowLevel", 0);
        nowPanWord = SaveManager.GetString(SaveManager.GameNowPanWord, "");
        lastPauseTime = SaveManager.GetLong("GameLastPauseTime", 0);
        isAllOver = SaveManager.GetInt("GameIsAllOver", 0);
        useCoinsAll = SaveManager.GetInt("GameUseCoinsAll", 0);
        overPackId = SaveManager.GetInt("GameOverPackID", 0);
        dailyVision = SaveManager.GetInt("GameDailyVision", 0);
        dailyLevel = SaveManager.GetInt("GameDailyLevel", 0);
        dailyLoginTime = SaveManager.GetLong("GameDailyTime", 0);
        _wallet.Stars.Load(SaveManager.GetInt(StarsKey, 0));
        timeCourseIdx = SaveManager.GetInt("GameTimeCourseIdx", 0);
        dailyCourseIdx = SaveManager.GetInt("GameDailyCourseIdx", 0);
        rewardWatchCount = SaveManager.GetInt("RewardWatchCount", GoogleManager.Ads_RewardCount_Level);
        newPlayLevel = SaveManager.GetInt("NewPlayLevel", -1);
        playGameTime = SaveManager.GetFloat("PlayGameTime", 0f);
        findExtraCoins = SaveManager.GetInt("FindExtraCoins", 0);
        packCourseIdx = SaveManager.GetInt("PackCourseIdx", 0);
        isShowPick = SaveManager.GetBool("isShowPick", false);
        specialCourseIdx3 = SaveManager.GetInt("specialCourseIdx3", 0);
        // The key differs from the field name. SaveGame uses the same spelling, and both have to
        // change together or the stored step is lost.
        themeCourseIdx = SaveManager.GetInt("NewthemeCourseIdx", -1);
        curextraNum = SaveManager.GetInt("curextraNum", 0);
        extraLevel = SaveManager.GetInt("extraLevel", 0);
        // Has no counterpart in SaveGame: SendLevelStartIfDue writes it when the start is
        // reported, and CheckSendLevelStart reads the key to avoid reporting that level again.
        levelStartNum = SaveManager.GetInt("LevelStartNum", -1);
        // A stored -50 is logged and becomes 0 in memory; the store keeps -50 until the next save.
        if (playerGold < 0)
        {
            Log.Warning($"saved coins {playerGold} are below 0; reading 0");
            playerGold = 0;
        }
        // Reading extraCount creates the jar if it does not exist yet. With five sizes the valid
        // indexes are 0 to 4, so a stored 7 becomes 4 and -2 becomes 0. The table must not be
        // empty, as Math.Clamp throws when the upper bound is below the lower.
        extraLevel = Math.Clamp(extraLevel, 0, extraCount.Length - 1);
    }

    /// <summary>
    /// Writes the whole state without range checks. A new saved field needs a line here and one in
    /// ReadGame with the same key and type; without the line here, its changes are gone at the next
    /// read.
    /// </summary>
    public void SaveGame()
    {
        SaveManager.SetInt("GameCourseIndex", courseIndex);
        SaveManager.SetInt("GameIsFirstExtra", isFirstExtra);
        SaveManager.SetInt(SaveManager.GamePlayerGold, playerGold);
        SaveManager.SetInt(SaveManager.GameIsFirst, isFirst);
        SaveManager.SetInt(SaveManager.GameCurTheme, curTheme);
        SaveManager.SetInt(SaveManager.GameCurPack, curPack);
        SaveManager.SetInt(SaveManager.GameCurLevel, curLevel);
        SaveManager.SetInt("GameNowTheme", selectTheme);
        SaveManager.SetInt("GameNowPack", selectPack);
        SaveManager.SetInt("GameNowLevel", selectLevel);
        SaveManager.SetString(SaveManager.GameNowPanWord, nowPanWord);
        SaveManager.SetLong("GameLastPauseTime", lastPauseTime);
        SaveManager.SetInt("GameIsAllOver", isAllOver);
        SaveManager.SetInt("GameUseCoinsAll", useCoinsAll);
        SaveManager.SetInt("GameOverPackID", overPackId);
        SaveManager.SetInt("GameDailyVision", dailyVision);
        SaveManager.SetInt("GameDailyLevel", dailyLevel);
        SaveManager.SetLong("GameDailyTime", dailyLoginTime);
        // gamePoints is the saved side of the stars that ReadGame loads through _wallet.Stars.
        SaveManager.SetInt(StarsKey, gamePoints);
        SaveManager.SetInt("GameTimeCourseIdx", timeCourseIdx);
        SaveManager.SetInt("GameDailyCourseIdx", dailyCourseIdx);
        SaveManager.SetInt("RewardWatchCount", rewardWatchCount);
        SaveManager.SetInt("NewPlayLevel", newPlayLevel);
        SaveManager.SetFloat("PlayGameTime", playGameTime);
        SaveManager.SetInt("FindExtraCoins", findExtraCoins);
        SaveManager.SetInt("PackCourseIdx", packCourseIdx);
        SaveManager.SetBool("isShowPick", isShowPick);
        SaveManager.SetInt("specialCourseIdx3", specialCourseIdx3);
        SaveManager.SetInt("NewthemeCourseIdx", themeCourseIdx);
        SaveManager.SetInt("curextraNum", curextraNum);
        SaveManager.SetInt("extraLevel", extraLevel);
    }

    /// <summary>Deletes every stored value of the app; the background save is skipped from now on.</summary>
    public void OnDeleteAllSave()
    {
        // Empties the store only. The fields keep their values, and the flag set next is what
        // tells the background save not to put them back.
        SaveManager.DeleteAll();
        blnDeleteAll = true;
    }
}
