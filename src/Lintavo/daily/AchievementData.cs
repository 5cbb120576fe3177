/*
 * Keeps lifetime play counters in memory and moves them to and from the saved store. CheckData
 * reads what is stored, estimates counters that have no key yet from the levels already passed,
 * and saves the result. AddCallBack then hooks the quest manager's reports so that three of the
 * counters grow during play; those changes reach the store only at the next Save.
 */
using Lintavo.Engine.Scene;
using Lintavo.Foundation;
using Lintavo.Puzzle;

namespace Lintavo.Daily;

/// <summary>Lifetime statistics of play under keys of the store; in this version only the singleton registers.</summary>
public class AchievementData : Component
{
    public static AchievementData? ins;

    public int clearLevelNums, findWordNums, findExtraNums, errorNums, useCoinNums, useHintNums, usePickNums, collectGridGoldNums;
    public float totalRevenue;

    /// <summary>Loads a level by global number for the back-fill; tests give their own.</summary>
    public Func<int, LevelInfo?> levelLoader = n => LevelDataManager.ins?.LoadCurrentLevelData(n);

    protected override void OnCreate() => ins = this;

    protected override void OnDestroy()
    {
        // A newer instance may have registered already, so only the registered one clears the
        // reference.
        if (ins == this)
            ins = null;
    }

    public void Read()
    {
        clearLevelNums = SaveManager.GetInt("Achievement_ClearLevelNum", 0);
        findWordNums = SaveManager.GetInt("Achievement_FindWordNum", 0);
        findExtraNums = SaveManager.GetInt("Achievement_FindExtraNum", 0);
        totalRevenue = SaveManager.GetFloat("Achievement_TotalRevenue", 0);
        errorNums = SaveManager.GetInt("Achievement_ErrorNum", 0);
        useCoinNums = SaveManager.GetInt("Achievement_UseCoins", 0);
        useHintNums = SaveManager.GetInt("Achievement_UseHintNum", 0);
        usePickNums = SaveManager.GetInt("Achievement_UsePickNum", 0);
        // Read and Save share this exact spelling of the key; changing it in one place would lose
        // the stored count.
        collectGridGoldNums = SaveManager.GetInt("Achievemen_CollectGridGoldNum", 0);
    }

    public void Save()
    {
        SaveManager.SetInt("Achievement_ClearLevelNum", clearLevelNums);
        SaveManager.SetInt("Achievement_FindWordNum", findWordNums);
        SaveManager.SetInt("Achievement_FindExtraNum", findExtraNums);
        SaveManager.SetFloat("Achievement_TotalRevenue", totalRevenue);
        SaveManager.SetInt("Achievement_ErrorNum", errorNums);
        SaveManager.SetInt("Achievement_UseCoins", useCoinNums);
        SaveManager.SetInt("Achievement_UseHintNum", useHintNums);
        SaveManager.SetInt("Achievement_UsePickNum", usePickNums);
        SaveManager.SetInt("Achievemen_CollectGridGoldNum", collectGridGoldNums);
    }

    public void InitData() => CheckData();

    /// <summary>Fills statistics never kept from the progress so far, then saves; the kept ones are read first, so
    /// saving never writes over them.</summary>
    public void CheckData()
    {
        Read();
        // The current level is not cleared yet: standing at level 8 gives 7 cleared. The floor of
        // 0 covers a player who has not started.
        if (!SaveManager.HasKey("Achievement_ClearLevelNum"))
            clearLevelNums = Math.Max(0, SaveManager.GameNowLevelIndex - 1);
        // This one key decides the back-fill of words, bonus words and grid gold together. The
        // loop replays levels 1 to clearLevelNums, and a level that does not load adds nothing.
        if (!SaveManager.HasKey("Achievement_FindWordNum") && clearLevelNums > 0)
        {
            for (var n = 1; n <= clearLevelNums; n++)
            {
                if (levelLoader(n) is not { } info)
                    continue;
                findWordNums += info.arrOrgWord?.Count ?? 0;
                findExtraNums += info.extraWordList?.Count ?? 0;
                collectGridGoldNums += info.arrGoldx?.Count ?? 0;
            }
        }
        if (!SaveManager.HasKey("Achievement_UseCoins"))
            useCoinNums += TolvicGame.ins?.useCoinsAll ?? 0;
        // Writing every key here is what makes the estimates run once: on the next start HasKey
        // finds them and the stored counts stand.
        Save();
    }

    /// <summary>Counts cleared levels, answer words and bonus words from the quests' reports.</summary>
    public void AddCallBack()
    {
        if (QuestManager.ins is not { } qm)
            return;
        // Each call adds new handlers, so this belongs once to each quest manager; a second call
        // would count every report twice.
        qm.CearLevelCallBack.Add(() => clearLevelNums++);
        qm.CollectCallBack.Add(() => findWordNums++);
        qm.ExtraWordCallBack.Add(() => findExtraNums++);
    }
}
