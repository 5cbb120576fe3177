using Lintavo.Foundation;

namespace Lintavo.Puzzle;

/// <summary>
/// One level of the tree. Its locked and finished flags live in fields 0 and 1 of the level's save string, not
/// under keys of their own, so writing them keeps the rest of the string as stored.
/// </summary>
public class LevelData : BaseData
{
    public const string NameNormal = "1";
    public const string NameSpecialThree = "-3";

    public int levelIndex;
    public int LevelNum;
    public string baseChar = string.Empty;

    /// <summary>The older level grid's button of this level; set by that screen.</summary>
    public object? levelButton;

    public LevelData()
    {
    }

    public LevelData(int theme, int pack, int level)
    {
        levelIndex = level;
        id = GetLevelID(theme, pack, level);
        saveKey = "LevelKey" + id;
    }

    public bool IsSpecialThree => name == NameSpecialThree;

    public bool IsSpecialTwo => name == "-2";

    public bool IsSpecial => name == "0";

    public override void Read()
    {
        var s = LevelSaveString.Parse(SaveManager.GetString(LevelSaveString.Key(id), LevelSaveString.Default), LayoutOf(id));
        isLock = s.isLock;
        isOver = s.isOver;
    }

    public override void Save()
    {
        var s = LevelSaveString.Parse(SaveManager.GetString(LevelSaveString.Key(id), LevelSaveString.Default), LayoutOf(id));
        s.isLock = isLock;
        s.isOver = isOver;
        WriteSaveString(id, s);
    }

    internal static int Layout => SaveManager.GetInt(LevelSaveString.LayoutKey, LevelSaveString.CurrentLayout);

    /// <summary>The layout the level's string is stored in: its own record once rewritten, else the global marker.</summary>
    internal static int LayoutOf(int levelId)
    {
        var global = Layout;
        return global == LevelSaveString.CurrentLayout
            ? global
            : SaveManager.GetInt(LevelSaveString.LayoutKeyOf(levelId), global);
    }

    /// <summary>Stores a level's string (always in the current layout), recording the layout when the marker is older.</summary>
    internal static void WriteSaveString(int levelId, LevelSaveString s)
    {
        SaveManager.SetString(LevelSaveString.Key(levelId), s.ToString());
        if (Layout != LevelSaveString.CurrentLayout)
            SaveManager.SetInt(LevelSaveString.LayoutKeyOf(levelId), LevelSaveString.CurrentLayout);
    }

    public static int GetLevelID(int theme, int pack, int level) => theme * 10000 + pack * 100 + level + 10100;

    public static void GetPosById(int id, out int theme, out int pack, out int level)
    {
        theme = id / 10000 - 1;
        pack = id % 10000 / 100 - 1;
        level = id % 100;
    }
}
