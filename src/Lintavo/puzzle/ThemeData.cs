using Lintavo.Foundation;

namespace Lintavo.Puzzle;

/// <summary>A level theme: a named run of packs.</summary>
public class ThemeData : BaseData
{
    public int themeIdx;
    public List<PackData> arrPack = new();
    public int packCount;
    public int allLevels;
    public int clearLevelNums;
    public int isShare;

    /// <summary>The older pack-list screen's header of this theme; set by that screen.</summary>
    public object? themeButton;

    public ThemeData(int themeIndex)
    {
        themeIdx = themeIndex;
        id = themeIndex;
        saveKey = "ThemeKey" + id;
    }

    public bool IsShare
    {
        get => isShare == 1;
        set => SetAndSave(ref isShare, value ? 1 : 0);
    }

    public override void Read()
    {
        base.Read();
        isShare = SaveManager.GetInt("ThemeShare" + id, 0);
    }

    public override void Save()
    {
        base.Save();
        SaveManager.SetInt("ThemeShare" + id, isShare);
    }

    /// <summary>1-based position of the first unfinished level, or all levels when every one is finished.</summary>
    public int GetClearLevelNums()
    {
        var count = 0;
        foreach (var pack in arrPack)
        {
            foreach (var level in pack.arrLevel)
            {
                count++;
                if (!level.IsOver)
                {
                    clearLevelNums = count;
                    return count;
                }
            }
        }
        clearLevelNums = count;
        return count;
    }
}
