namespace Lintavo.Puzzle;

/// <summary>
/// What finishing a level opens in the level tree: the next level of the pack; at a pack's end the pack is marked
/// finished and the next pack (or, at a theme's end, the next theme with its first pack) unlocks. Flags save as
/// they change.
/// </summary>
public static class LevelUnlock
{
    public readonly record struct Result(bool PackOver, bool PackFirstClear, int OverPackId, bool NewThemeUnlocked);

    /// <param name="themes">the level tree</param>
    /// <param name="st">level theme of the finished level</param>
    /// <param name="sp">its pack</param>
    /// <param name="sl">its level</param>
    /// <param name="overPackId">the controller's pending pack reward, kept unless this clear sets a new one</param>
    public static Result Apply(IReadOnlyList<ThemeData> themes, int st, int sp, int sl, int overPackId)
    {
        if (st < 0 || st >= themes.Count || sp < 0 || sp >= themes[st].arrPack.Count)
            return new Result(false, false, overPackId, false);
        var theme = themes[st];
        var pack = theme.arrPack[sp];
        if (sl + 1 < pack.arrLevel.Count)
        {
            pack.arrLevel[sl + 1].IsLock = false;
            return new Result(false, !pack.IsOver, overPackId, false);
        }
        var firstClear = !pack.IsOver;
        if (firstClear)
        {
            pack.IsCoins = 2;
            overPackId = pack.id;
        }
        pack.IsOver = true;
        var newTheme = false;
        if (sp + 1 < theme.arrPack.Count)
        {
            var next = theme.arrPack[sp + 1];
            next.IsLock = false;
            if (next.arrLevel.Count > 0)
                next.arrLevel[0].IsLock = false;
            return new Result(true, firstClear, overPackId, false);
        }
        if (!theme.IsOver)
        {
            pack.IsCoins = 1;
            overPackId = pack.id;
        }
        theme.IsOver = true;
        if (st + 1 < themes.Count)
        {
            var nextTheme = themes[st + 1];
            newTheme = nextTheme.IsLock;
            nextTheme.IsLock = false;
            if (nextTheme.arrPack.Count > 0)
            {
                nextTheme.arrPack[0].IsLock = false;
                if (nextTheme.arrPack[0].arrLevel.Count > 0)
                    nextTheme.arrPack[0].arrLevel[0].IsLock = false;
            }
        }
        return new Result(true, firstClear, overPackId, newTheme);
    }
}
