using System.Globalization;
using Lintavo.Puzzle;

namespace Lintavo.Soak;

/// <summary>
/// The part of a save the soak follows: the progress cursor, the stars, the level in progress and its found words,
/// the save strings of the cursor's level and the one before it, the Challenge level, the mini-game's best score, the
/// coins and the store deliveries granted with the coin value they counted. One journal line each.
/// </summary>
public sealed record SavedState(int Theme, int Pack, int Level, int LevelIndex, int Points, int PlayingId, int FoundWords,
    int CursorId, string CursorString, int PreviousId, string PreviousString, int ChallengeLevel, int MiniBest, int Gold,
    string Granted, int BuyCoins)
{
    private const int Fields = 16;

    /// <summary>Reads the state from a key lookup (the store's values or the file's rows).</summary>
    public static SavedState Read(Func<string, int?> getInt, Func<string, string?> getString, int previousId)
    {
        int Int(string key, int fallback) => getInt(key) ?? fallback;
        var (t, p, l) = (Int("GameCurTheme", 0), Int("GameCurPack", 0), Int("GameCurLevel", 0));
        var cursorId = LevelData.GetLevelID(t, p, l);
        return new SavedState(t, p, l, Int("GameNowLevelIndex", 0), Int("GamePoints", 0), Int("Level_ID", -1),
            Int("Level_Word_Writed_State", 0), cursorId, getString(LevelSaveString.Key(cursorId)) ?? LevelSaveString.Default,
            previousId, previousId < 0 ? "" : getString(LevelSaveString.Key(previousId)) ?? LevelSaveString.Default,
            Int(Challenge.CGameManager.KeyNowLevel, 0), Int(SideGames.LGameManager.BestKey(Activities.MiniGame), 0),
            Int("GamePlayerGold", 0), (getString(Shop.ShopLedger.GrantedKey) ?? "").Replace('\n', ','), Int("ShopBuyCoins", 0));
    }

    /// <summary>The store transactions granted, in grant order.</summary>
    public IReadOnlyList<string> GrantedIds => Granted.Split(',', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>How far the player got: levels finished, then words found in the level in progress.</summary>
    public (int Levels, int Words) Progress => (LevelIndex, PlayingId == CursorId ? int.PopCount(FoundWords) : 0);

    public string ToLine() => string.Join('|', Theme, Pack, Level, LevelIndex, Points, PlayingId, FoundWords, CursorId,
        CursorString, PreviousId, PreviousString, ChallengeLevel, MiniBest, Gold, Granted, BuyCoins);

    /// <summary>A state line of the journal; null for the journal's other lines (a purchase, a merge).</summary>
    public static SavedState? FromLine(string line)
    {
        var f = line.Split('|');
        if (f.Length != Fields)
            return null;
        int I(int i) => int.Parse(f[i], CultureInfo.InvariantCulture);
        return new SavedState(I(0), I(1), I(2), I(3), I(4), I(5), I(6), I(7), f[8], I(9), f[10], I(11), I(12), I(13), f[14], I(15));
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
