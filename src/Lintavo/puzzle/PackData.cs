using Lintavo.Foundation;

namespace Lintavo.Puzzle;

/// <summary>A pack of levels inside a theme, with its shared flag and pending pack-reward state.</summary>
public class PackData : BaseData
{
    public int themeIndex;
    public int packIndex;
    public int levelCount;
    public List<LevelData> arrLevel = new();
    public int isShare;

    /// <summary>0 none; 2 finished, reward pending; 1 finished as the theme's last pack, reward pending; 3 handled.</summary>
    public int isCoins;

    public int boxIndex;

    /// <summary>The older level-grid screen's button of this pack; set by that screen.</summary>
    public object? packButton;

    public PackData(int theme, int pack)
    {
        themeIndex = theme;
        packIndex = pack;
        id = GetPackID(theme, pack);
        saveKey = "PackKey" + id;
    }

    public bool IsShare
    {
        get => isShare == 1;
        set => SetAndSave(ref isShare, value ? 1 : 0);
    }

    public int IsCoins
    {
        get => isCoins;
        set => SetAndSave(ref isCoins, value);
    }

    public override void Read()
    {
        base.Read();
        isShare = SaveManager.GetInt("PackShare" + id, 0);
        isCoins = SaveManager.GetInt("PackCoins" + id, 0);
    }

    public override void Save()
    {
        base.Save();
        SaveManager.SetInt("PackShare" + id, isShare);
        SaveManager.SetInt("PackCoins" + id, isCoins);
    }

    /// <summary><paramref name="level"/> less the special levels before it in this pack.</summary>
    public int GetRealLevelIndex(int level)
    {
        var special = 0;
        for (var i = 0; i < level && i < arrLevel.Count; i++)
        {
            var n = arrLevel[i].name;
            if (n == "0" || n == "-2" || n == "-3")
                special++;
        }
        return level - special;
    }

    public static int GetPackID(int theme, int pack) => theme * 100 + pack + 100;

    public static void GetPosById(int id, out int theme, out int pack)
    {
        theme = id / 100 - 1;
        pack = id % 100;
    }
}
