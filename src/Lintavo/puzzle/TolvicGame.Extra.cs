using Lintavo.Engine.Diagnostics;

namespace Lintavo.Puzzle;

// The bonus-word jar: its count and size belong to the player state and carry over from level to level.
public partial class TolvicGame
{
    public const string ExtraWordSource = "ExtraWord";

    /// <summary>Jar sizes by size index; the last one repeats.</summary>
    public readonly int[] extraCount = [5, 10, 15, 20, 25];

    /// <summary>The current jar size.</summary>
    public int ExtraMax => extraCount[Math.Clamp(extraLevel, 0, extraCount.Length - 1)];

    /// <summary>
    /// Counts a new extra word on the level in play: one star (also on a finished level), one word into the jar,
    /// the word on the level's list; saves the player state, the level and the in-progress pair.
    /// </summary>
    public void AddExtraWord(LevelInfo info, string word)
    {
        info.nowAddPoints++;
        curextraNum++;
        info.extraWordList.Add(word);
        SaveGame();
        info.Save();
        SaveLevel(info);
    }

    /// <summary>
    /// Settles a full jar: pays its size in coins, empties it and steps the size up, all saved at once so a kill
    /// during the jar's animation loses nothing. Returns the coins paid (0 when the jar is not full).
    /// </summary>
    public int CheckExtraFull()
    {
        var size = ExtraMax;
        if (curextraNum < size)
            return 0;
        curextraNum = 0;
        AddPlayerGold(size, ExtraWordSource);
        ExtraLevelUp();
        Log.Info($"extra jar full: paid {size} coins, next size {ExtraMax}");
        return size;
    }

    public void ExtraLevelUp()
    {
        extraLevel = Math.Min(extraLevel + 1, extraCount.Length - 1);
        SaveGame();
        InitExtra();
    }

    /// <summary>The jar button, taken from "BtnGameExtra" at start-up.</summary>
    public BtnGameExtra? extraGameButtonAnim;

    /// <summary>The jar and the panel take the current size.</summary>
    public void InitExtra()
    {
        if (extraGameButtonAnim != null)
            extraGameButtonAnim.maxValue = ExtraMax;
        ExtraBack.ins?.SetMax(ExtraMax);
    }

    /// <summary>
    /// The last letter of a new extra word reached the jar: the jar shows the word, the progress text counts the
    /// level's extra words, and a full jar pays and grows.
    /// </summary>
    public void ExtraButtonAnim(LevelInfo info)
    {
        var jar = extraGameButtonAnim;
        if (jar != null)
        {
            jar.extraNums = curextraNum;
            jar.SetCoverClose();
            jar.SetProgressText(info.extraWordList.Count + "/" + ExtraMax);
        }
        var paid = CheckExtraFull();
        if (paid > 0)
            AddFlyGold(jar?.RectTransform, paid, 0, 0f);
        ExtraBack.ins?.InitFill(curextraNum);
    }
}
