using System.Globalization;
using Lintavo.Puzzle;

namespace Lintavo.Soak;

/// <summary>
/// The part of a save the soak follows: the progress cursor, the stars, the level in progress and its found words,
/// and the save strings of the cursor's level and the one before it. One journal line each.
/// </summary>
public sealed record SavedState(int Theme, int Pack, int Level, int LevelIndex, int Points, int PlayingId, int FoundWords,
    int CursorId, string CursorString, int PreviousId, string PreviousString)
{
    /// <summary>Reads the state from a key lookup (the store's values or the file's rows).</summary>
    public static SavedState Read(Func<string, int?> getInt, Func<string, string?> getString, int previousId)
    {
        int Int(string key, int fallback) => getInt(key) ?? fallback;
        var (t, p, l) = (Int("GameCurTheme", 0), Int("GameCurPack", 0), Int("GameCurLevel", 0));
        var cursorId = LevelData.GetLevelID(t, p, l);
        return new SavedState(t, p, l, Int("GameNowLevelIndex", 0), Int("GamePoints", 0), Int("Level_ID", -1),
            Int("Level_Word_Writed_State", 0), cursorId, getString(LevelSaveString.Key(cursorId)) ?? LevelSaveString.Default,
            previousId, previousId < 0 ? "" : getString(LevelSaveString.Key(previousId)) ?? LevelSaveString.Default);
    }

    /// <summary>How far the player got: levels finished, then words found in the level in progress.</summary>
    public (int Levels, int Words) Progress => (LevelIndex, PlayingId == CursorId ? int.PopCount(FoundWords) : 0);

    public string ToLine() => string.Join('|', Theme, Pack, Level, LevelIndex, Points, PlayingId, FoundWords, CursorId,
        CursorString, PreviousId, PreviousString);

    public static SavedState? FromLine(string line)
    {
        var f = line.Split('|');
        if (f.Length != 11)
            return null;
        int I(int i) => int.Parse(f[i], CultureInfo.InvariantCulture);
        return new SavedState(I(0), I(1), I(2), I(3), I(4), I(5), I(6), I(7), f[8], I(9), f[10]);
    }

    /// <summary>
    /// What a half-done completion leaves: the finished level not marked finished or holding stars not yet counted,
    /// the cursor's level still locked, or a level locked and finished at once. Null when the state is whole.
    /// </summary>
    public string? Split()
    {
        var cursor = LevelSaveString.Parse(CursorString, 1);
        if (cursor.isLock == 1 && cursor.isOver == 1)
            return $"level {CursorId} is locked and finished at once";
        if (LevelIndex > 1 && cursor.isLock == 1)
            return $"the cursor's level {CursorId} is still locked";
        if (PreviousId >= 0)
        {
            var previous = LevelSaveString.Parse(PreviousString, 1);
            if (previous.isOver != 1)
                return $"the cursor moved past level {PreviousId}, which is not finished";
            if (previous.nowAddPoints != 0)
                return $"level {PreviousId} is finished with {previous.nowAddPoints} stars not counted";
        }

        return null;
    }
}
