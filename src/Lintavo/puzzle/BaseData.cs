using Lintavo.Foundation;

namespace Lintavo.Puzzle;

/// <summary>
/// A node of the level tree (theme, pack or level) with its locked and finished flags. Setting a flag stores the
/// node at once, so the tree on disk never lags the tree in memory.
/// </summary>
public class BaseData
{
    public string name = string.Empty;
    public int id = -1;
    public string saveKey = "SaveKey";
    public int isLock = 1;
    public int isOver = 0;

    public bool IsLock
    {
        get => isLock == 1;
        set => SetAndSave(ref isLock, value ? 1 : 0);
    }

    public bool IsOver
    {
        get => isOver == 1;
        set => SetAndSave(ref isOver, value ? 1 : 0);
    }

    /// <summary>Sets one of the node's saved fields and stores the node.</summary>
    protected void SetAndSave(ref int field, int value)
    {
        field = value;
        Save();
    }

    public virtual void Read()
    {
        isOver = SaveManager.GetInt(saveKey + "Over", 0);
        isLock = SaveManager.GetInt(saveKey + "Lock", 1);
    }

    public virtual void Save()
    {
        SaveManager.SetInt(saveKey + "Over", isOver);
        SaveManager.SetInt(saveKey + "Lock", isLock);
    }
}
