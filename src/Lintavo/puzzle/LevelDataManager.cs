using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Scene;
using Lintavo.Foundation;

namespace Lintavo.Puzzle;

/// <summary>
/// The level catalogue: 40 themes of packs of levels built once from the two count tables and the level index,
/// the conversions between positions, global numbers and ids, the level loader, and the one-time progress
/// migration for saves older than 2.0.0 (LevelDataManager.Migration.cs).
/// </summary>
public partial class LevelDataManager : Component
{
    public const int ThemeCount = 40;

    public static LevelDataManager? ins;

    public readonly List<ThemeData> themeList = new();
    public string[] levels = [];
    public int initLevelIndex;
    public int initPackIndex;

    public readonly string[] ThemeName =
    [
        "Espresso", "Americano", "Latte", "Cappuccino", "Viennese", "Mocha", "Macchiato", "Con Panna", "Flat White",
        "Irish Pelbin", "Kona Pelbin", "Blue Mountain", "Kopi Luwak", "Colombian", "Brazilian", "Mandeling",
        "Italian Pelbin", "Coconut Pelbin", "Sherry Pelbin", "Pearl Ice", "Mexico Ice", "Tarrazu", "Saronno",
        "Peppermint Ice", "Vanilla Latte", "Iced Hazelnut", "Coconut Mocha", "French Vanilla", "Charcoal",
        "Hawaiian Kona", "Royal\u2002Pelbin", "Iced\u2002Mochaccino", "Jamaican Pelbin", "Instant Pelbin",
        "Blackberry Latte", "Vanilla Bean Latte", "Lavender Latte", "Cherry Mocha", "Dame Pelbin", "Banana Mocha",
    ];

    public readonly int[] ThemePackNum = BuildThemePackNum();
    public readonly int[] PackLevelNum = [4, 8, 8, 12, 16];

    /// <summary>Where the texts come from; the start-up sets it before <see cref="InitLevelDataManager"/>.</summary>
    public ILevelTextSource? levelSource = new BundleLevelSource();

    public string[] LevelInfos => levels;

    public int[] PackNums => ThemePackNum;

    public string[] ThemeNames => ThemeName;

    protected override void OnCreate() => ins = this;

    protected override void OnDestroy()
    {
        if (ins == this)
            ins = null;
    }

    /// <summary>Builds the tree from the level index, then runs the version migration.</summary>
    public void InitLevelDataManager()
    {
        BuildTree(levelSource?.LoadNGameLevelInfo());
        CheckVersionSave();
        CheckLevelSetVersion();
    }

    /// <summary>
    /// Builds the tree. The shape comes from the count tables; the index gives each level its kind and letters. A
    /// missing or short index still builds every node (so no saved flag is lost) and logs what is missing.
    /// </summary>
    public void BuildTree(string? indexText)
    {
        themeList.Clear();
        initLevelIndex = 0;
        initPackIndex = 0;
        if (indexText is null)
            Log.Error("level index Info.txt is missing; levels have no letters");
        levels = indexText?.Split('\n') ?? [];
        Log.Info("ooo_levelsInfoCount::" + levels.Length);
        for (var t = 0; t < ThemeCount; t++)
        {
            var theme = new ThemeData(t) { packCount = ThemePackNum[t], name = ThemeName[t] };
            theme.Read();
            for (var p = 0; p < theme.packCount; p++)
                theme.arrPack.Add(BuildPack(theme, p));
            themeList.Add(theme);
        }
        if (initLevelIndex > levels.Length)
            Log.Error($"level index holds {levels.Length} lines for {initLevelIndex} levels");
    }

    private PackData BuildPack(ThemeData theme, int p)
    {
        var pack = new PackData(theme.themeIdx, p);
        pack.Read();
        pack.levelCount = PackLevelNum[Math.Min(initPackIndex, PackLevelNum.Length - 1)];
        initPackIndex++;
        theme.allLevels += pack.levelCount;
        for (var l = 0; l < pack.levelCount; l++)
        {
            var level = new LevelData(theme.themeIdx, p, l);
            ApplyIndexLine(level, initLevelIndex);
            level.Read();
            pack.arrLevel.Add(level);
            initLevelIndex++;
        }
        return pack;
    }

    private void ApplyIndexLine(LevelData level, int n)
    {
        var fields = n < levels.Length ? levels[n].Split(',') : [];
        level.name = fields.Length > 0 && fields[0] == "1" ? LevelData.NameSpecialThree : LevelData.NameNormal;
        level.baseChar = fields.Length > 1 ? fields[1].TrimEnd('\r') : string.Empty;
        level.LevelNum = n + 1;
    }

    /// <summary>Re-reads the index and writes every level's letters and number again, in global order.</summary>
    public void RefreshLevelData()
    {
        var text = levelSource?.LoadNGameLevelInfo();
        if (text is null)
        {
            Log.Error("level index Info.txt is missing; level letters kept");
            return;
        }
        levels = text.Split('\n');
        var n = 0;
        foreach (var theme in themeList)
        {
            foreach (var pack in theme.arrPack)
            {
                foreach (var level in pack.arrLevel)
                    ApplyIndexLine(level, n++);
            }
        }
    }

    public LevelData? GetLevelData(int theme, int pack, int level) =>
        theme >= 0 && theme < themeList.Count && pack >= 0 && pack < themeList[theme].arrPack.Count &&
        level >= 0 && level < themeList[theme].arrPack[pack].arrLevel.Count
            ? themeList[theme].arrPack[pack].arrLevel[level]
            : null;

    /// <summary>Loads a level by position; null (logged) when it is not in the tree, missing or does not parse.</summary>
    public LevelInfo? LoadCurrentLevelData(int themeIdx, int packIdx, int levelIdx)
    {
        var node = GetLevelData(themeIdx, packIdx, levelIdx);
        if (node is null)
        {
            Log.Error($"no level at theme {themeIdx} pack {packIdx} level {levelIdx}");
            return null;
        }
        return LevelInfo.TryCreate(levelSource?.LoadCurrentNLevel(GetLevelIndex(themeIdx, packIdx, levelIdx) + 1), node);
    }

    /// <summary>Loads a level by 1-based global number; null (logged) outside 1..3,008.</summary>
    public LevelInfo? LoadCurrentLevelData(int levelNumber)
    {
        if (!LevelProgress.GetPosition(themeList, levelNumber, out var t, out var p, out var l))
        {
            Log.Error($"no level number {levelNumber}");
            return null;
        }
        return LoadCurrentLevelData(t, p, l);
    }

    /// <summary>0-based global index of a position.</summary>
    public int GetLevelIndex(int themeIdx, int packIdx, int levelIdx) =>
        LevelProgress.GlobalNumber(themeList, themeIdx, packIdx, levelIdx) - 1;

    /// <summary>Position of a 1-based global number; (0, 0, 0) for 0 or less and beyond the last level.</summary>
    public void GetLevelIndex(int levelNumber, out int theme, out int pack, out int level) =>
        LevelProgress.GetPosition(themeList, levelNumber, out theme, out pack, out level);

    private static int[] BuildThemePackNum()
    {
        var table = new int[ThemeCount];
        table[0] = 2;
        table[1] = 3;
        for (var t = 2; t < ThemeCount - 1; t++)
            table[t] = 5;
        return table;
    }
}
