using Lintavo.Foundation;
using Lintavo.Shop;

namespace Lintavo.Challenge;

/// <summary>
/// The Challenge mode's own saved record: the frontier level, the extra-word jar, the all-done flag and the two tip
/// markers. Read once when the controller is created and written back after each change the mode makes to it.
/// </summary>
public sealed class ChallengeRecord
{
    public const string KeyNowLevel = "CGameNowLevel";
    public const string KeyExtraCount = "CGameExtraCount";
    public const string KeyAllOver = "CGameAllOver";
    public const string KeyExtraLevel = "CGameExtraLevel";
    public const string KeyFirstGame = "CGameFirstGame";
    public const string KeyBackLevelTips = "showBackLevelTips";
    public const string KeyBackBtnTips = "cgameBackBtnTips";

    /// <summary>The highest level unlocked; levels below it are replays.</summary>
    public int nowPlayLevel;
    public bool isFirstGame = true;
    public int extraLevel;
    public int extraWordCount;
    public int nowExtraWordMax;
    public bool isAllOver;

    public int showBackLevelTips
    {
        get => SaveManager.GetInt(KeyBackLevelTips, 0);
        set => SaveManager.SetInt(KeyBackLevelTips, value);
    }

    public bool cgameBackBtnTips
    {
        get => SaveManager.GetBool(KeyBackBtnTips, false);
        set => SaveManager.SetBool(KeyBackBtnTips, value);
    }

    /// <summary>The jar holds as many words as its level asks for: its coins are waiting.</summary>
    public bool JarFull => extraWordCount >= nowExtraWordMax;

    /// <summary>Reads the record; the back-tip marker is decided once, from the frontier of the first read.</summary>
    public void Read()
    {
        nowPlayLevel = Math.Clamp(SaveManager.GetInt(KeyNowLevel, 0), 0, ConstManager.Challenge_Level_Count - 1);
        extraWordCount = Math.Max(0, SaveManager.GetInt(KeyExtraCount, 0));
        isAllOver = SaveManager.GetBool(KeyAllOver, false);
        extraLevel = Math.Max(0, SaveManager.GetInt(KeyExtraLevel, 0));
        isFirstGame = SaveManager.GetBool(KeyFirstGame, true);
        nowExtraWordMax = ConstManager.GetExtraMaxCount(extraLevel);
        if (showBackLevelTips == 0)
            showBackLevelTips = nowPlayLevel < 2 ? 2 : 1;
    }

    public void Save()
    {
        SaveManager.SetInt(KeyNowLevel, nowPlayLevel);
        SaveManager.SetInt(KeyExtraCount, extraWordCount);
        SaveManager.SetBool(KeyAllOver, isAllOver);
        SaveManager.SetInt(KeyExtraLevel, extraLevel);
        SaveManager.SetBool(KeyFirstGame, isFirstGame);
    }

    /// <summary>The jar as its panel leaves it after paying out: its count, its level and the size of that level.</summary>
    public void SetJar(int count, int level)
    {
        extraWordCount = Math.Max(0, count);
        extraLevel = Math.Max(0, level);
        nowExtraWordMax = ConstManager.GetExtraMaxCount(extraLevel);
    }

    /// <summary>
    /// The all-done flag while levels still follow the frontier: opening the frontier moves it on to the next one.
    /// True when it moved (the record is then saved).
    /// </summary>
    public bool ShiftPastAllOver(int level)
    {
        if (!isAllOver || level != nowPlayLevel || level + 1 > ConstManager.Challenge_Level_Count - 1)
            return false;
        isAllOver = false;
        nowPlayLevel++;
        Save();
        return true;
    }
}
