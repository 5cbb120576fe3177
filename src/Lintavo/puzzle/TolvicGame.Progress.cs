using System.Collections;
using Lintavo.Engine.Diagnostics;
using Lintavo.Foundation;

namespace Lintavo.Puzzle;

// The progress cursor (the frontier level) and the selection (the level shown or played) inside the level tree.
public partial class TolvicGame
{
    /// <summary>The level themes, taken from the catalogue at start-up.</summary>
    public List<ThemeData> listThemeData = new();

    public LevelData? nowLevelData;

    public void InitSave(int theme, int pack, int level)
    {
        curTheme = selectTheme = theme;
        curPack = selectPack = pack;
        curLevel = selectLevel = level;
        SaveGame();
    }

    /// <summary>Cursor := the position of 1-based global number <paramref name="n"/>; the first level beyond the tree. Not saved.</summary>
    public void SetCurProgress(int n)
    {
        LevelProgress.GetPosition(listThemeData, n, out curTheme, out curPack, out curLevel);
        Log.Info($"nowIndex:{n}|newTheme:{curTheme}|newPack:{curPack}|newLevel:{curLevel}");
    }

    /// <summary>As <see cref="SetCurProgress"/>; in the game screen a selection elsewhere follows the cursor into its level.</summary>
    public void SetCurProgressForNew(int n)
    {
        SetCurProgress(n);
        if (gameStatus == TolvicConst.GAME && (selectTheme != curTheme || selectPack != curPack || selectLevel != curLevel))
        {
            selectTheme = curTheme;
            selectPack = curPack;
            selectLevel = curLevel;
            AnimationToNextStatus(TolvicConst.LEVEL_TO_GAME);
        }
    }

    /// <summary>Rebuilds the tree's flags from the cursor (<paramref name="updateUI"/> has no effect).</summary>
    public void CheckCurProgress(bool updateUI = false) =>
        LevelProgress.RebuildFlags(listThemeData, curTheme, curPack, curLevel);

    /// <summary>
    /// After a finished level: a selection ahead of the cursor becomes the cursor, then the cursor moves one level
    /// on (or <see cref="isAllOver"/> is set at the end) and the state is saved. A replay behind the cursor changes nothing.
    /// </summary>
    public void SetCurrentData()
    {
        if (selectTheme != curTheme || selectPack != curPack || selectLevel != curLevel)
        {
            if (!LevelProgress.IsAfter(selectTheme, selectPack, selectLevel, curTheme, curPack, curLevel))
                return;
            curTheme = selectTheme;
            curPack = selectPack;
            curLevel = selectLevel;
        }
        if (!LevelProgress.Advance(listThemeData, ref curTheme, ref curPack, ref curLevel))
            isAllOver = 1;
        SaveGame();
    }

    /// <summary>Clamps the cursor into the tree; false (logged) when it had to move.</summary>
    public bool CheckArraySelect()
    {
        if (listThemeData.Count == 0 || LevelProgress.Clamp(listThemeData, ref curTheme, ref curPack, ref curLevel))
            return true;
        Log.Warning("CheckArraySelect: 存档可能有问题!");
        return false;
    }

    /// <summary>
    /// Re-places the cursor after a cloud restore; one step per frame. Ends in the frame that saves, so a caller's
    /// own writes after it join the same commit.
    /// </summary>
    public IEnumerator UpdateGameSave()
    {
        Log.Info("UpdateGameSave Before =====>: " + SaveManager.GameNowLevelIndex);
        SetCurProgressForNew(SaveManager.GameNowLevelIndex);
        Log.Info("UpdateGameSave After =====>: " + GetNowPlayLevelIndex(curTheme, curPack, curLevel));
        yield return null;
        CheckArraySelect();
        yield return null;
        CheckCurProgress();
        yield return null;
        UpdateGameStar(false);
        yield return null;
        selectTheme = curTheme;
        selectPack = curPack;
        selectLevel = curLevel;
        SaveGame();
        Log.Info("UpdateGameSave Over !!!!!!");
    }

    /// <summary>1-based global number of a position.</summary>
    public int GetNowPlayLevelIndex(int theme, int pack, int level) =>
        LevelProgress.GlobalNumber(listThemeData, theme, pack, level);

    /// <summary>Global number of the level in play, or of the cursor when none is.</summary>
    public int GetNowPlayLevelIndex() =>
        nowLevelData != null ? nowLevelData.LevelNum : GetNowPlayLevelIndex(curTheme, curPack, curLevel);

    public int GetLevelIndexById(int id)
    {
        LevelData.GetPosById(id, out var t, out var p, out var l);
        return GetNowPlayLevelIndex(t, p, l);
    }

    /// <summary>Id of the level in play (of the selection when none is).</summary>
    public int GetNowPlayLevel() => nowLevelData?.id ?? LevelData.GetLevelID(selectTheme, selectPack, selectLevel);

    public int GetNowTheme() => curTheme;

    public int GetNowPack() => curPack;

    /// <summary>Wheel letters of the level in play, or of the selected level before any was played.</summary>
    public int GetNowLevelBaseCharCount()
    {
        if (nowLevelData != null)
            return nowLevelData.baseChar.Length;
        var selected = SelectedLevelData();
        return selected?.baseChar.Length ?? 0;
    }

    public LevelData? SelectedLevelData() =>
        selectTheme >= 0 && selectTheme < listThemeData.Count && selectPack >= 0 &&
        selectPack < listThemeData[selectTheme].arrPack.Count && selectLevel >= 0 &&
        selectLevel < listThemeData[selectTheme].arrPack[selectPack].arrLevel.Count
            ? listThemeData[selectTheme].arrPack[selectPack].arrLevel[selectLevel]
            : null;
}
