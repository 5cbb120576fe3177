using Lintavo.Foundation;
using Lintavo.Online;

namespace Lintavo.Puzzle;

// The level in play and the global level-in-progress pair ("Level_ID", "Level_Word_Writed_State").
public partial class TolvicGame
{
    public const string LevelIdKey = "Level_ID";
    public const string LevelWritedKey = "Level_Word_Writed_State";

    public LevelInfo? currentLevelInfo;

    /// <summary>The start of the level in play is still to be reported.</summary>
    public bool shouldSendLevelStart;

    public void SaveLevel(LevelInfo info)
    {
        SaveManager.SetInt(LevelIdKey, info.id);
        SaveManager.SetInt(LevelWritedKey, info.wordIsWrited);
    }

    /// <summary>A bare node carrying the stored in-progress id; the stored found words go into the level in play when it is that level.</summary>
    public LevelData ReadLevel()
    {
        var node = new LevelData { id = SaveManager.GetInt(LevelIdKey, -1) };
        if (currentLevelInfo != null && node.id == currentLevelInfo.id)
        {
            currentLevelInfo.wordIsWrited = SaveManager.GetInt(LevelWritedKey, 0);
            currentLevelInfo.InitWriteWord();
        }
        return node;
    }

    public void ClearLevel()
    {
        SaveManager.SetInt(LevelIdKey, -1);
        SaveManager.SetInt(LevelWritedKey, 0);
    }

    public int GetNowLevelGoldCount(LevelInfo info) => info.arrGoldx.Count;

    /// <summary>At level start: an unfinished level whose start was not reported yet is to be reported at its first word.</summary>
    public void CheckSendLevelStart(LevelInfo info)
    {
        shouldSendLevelStart = !info.leveldata.IsOver &&
                               SaveManager.GetInt("LevelStartNum", -1) != SaveManager.GameNowLevelIndex;
    }

    /// <summary>The first word tested on the level reports its start once.</summary>
    public void SendLevelStartIfDue()
    {
        if (!shouldSendLevelStart)
            return;
        shouldSendLevelStart = false;
        levelStartNum = GetNowPlayLevelIndex(selectTheme, selectPack, selectLevel);
        EventManager.SetLevelStart(levelStartNum);
        SaveManager.SetInt("LevelStartNum", levelStartNum);
    }

    public int GetContainCharWordCount(char c) => currentLevelInfo?.GetContainCharWordCount(c) ?? 0;

    public int GetContainCharExtraCount(char c) => currentLevelInfo?.GetContainCharExtraCount(c) ?? 0;
}
