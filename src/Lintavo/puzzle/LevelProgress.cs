namespace Lintavo.Puzzle;

/// <summary>
/// Walks of the level tree shared by the catalogue and the controller: global numbers and positions, the cursor's
/// advance and clamp, and the rebuild of the lock and finish flags up to a position.
/// </summary>
public static class LevelProgress
{
    /// <summary>1-based global number of a position (earlier themes, then earlier packs, then the level).</summary>
    public static int GlobalNumber(IReadOnlyList<ThemeData> themes, int theme, int pack, int level)
    {
        var n = 0;
        for (var t = 0; t < theme && t < themes.Count; t++)
            n += themes[t].allLevels;
        if (theme >= 0 && theme < themes.Count)
        {
            var packs = themes[theme].arrPack;
            for (var p = 0; p < pack && p < packs.Count; p++)
                n += packs[p].levelCount;
        }
        return n + level + 1;
    }

    /// <summary>Position of global number <paramref name="n"/>, walking pack by pack; (0, 0, 0) when it is not in the tree.</summary>
    public static bool GetPosition(IReadOnlyList<ThemeData> themes, int n, out int theme, out int pack, out int level)
    {
        theme = pack = level = 0;
        if (n <= 0)
            return false;
        var rest = n;
        for (var t = 0; t < themes.Count; t++)
        {
            var packs = themes[t].arrPack;
            for (var p = 0; p < packs.Count; p++)
            {
                if (packs[p].levelCount >= rest)
                {
                    theme = t;
                    pack = p;
                    level = rest - 1;
                    return true;
                }
                rest -= packs[p].levelCount;
            }
        }
        return false;
    }

    /// <summary>Whether (t1, p1, l1) lies after (t2, p2, l2) in play order.</summary>
    public static bool IsAfter(int t1, int p1, int l1, int t2, int p2, int l2) =>
        t1 != t2 ? t1 > t2 : p1 != p2 ? p1 > p2 : l1 > l2;

    /// <summary>
    /// Moves a position one level on: next level of the pack, first level of the next pack, first level of the next
    /// theme when it has packs. False (position unchanged) after the last level, and for a position outside the
    /// tree (an empty or unloaded catalogue), which has no next level to move to.
    /// </summary>
    public static bool Advance(IReadOnlyList<ThemeData> themes, ref int theme, ref int pack, ref int level)
    {
        if (theme < 0 || theme >= themes.Count || pack < 0 || pack >= themes[theme].arrPack.Count || level < 0)
            return false;
        var packs = themes[theme].arrPack;
        if (level + 1 < packs[pack].levelCount)
        {
            level++;
            return true;
        }
        if (pack + 1 < packs.Count)
        {
            pack++;
            level = 0;
            return true;
        }
        if (theme + 1 < themes.Count && themes[theme + 1].arrPack.Count > 0)
        {
            theme++;
            pack = 0;
            level = 0;
            return true;
        }
        return false;
    }

    /// <summary>
    /// Puts a position inside the tree: each index clamped to 0..last, and a theme without packs (the last one)
    /// moved back to the end of the last theme that has levels. True when nothing had to change.
    /// </summary>
    public static bool Clamp(IReadOnlyList<ThemeData> themes, ref int theme, ref int pack, ref int level)
    {
        int t = theme, p = pack, l = level;
        t = Math.Clamp(t, 0, themes.Count - 1);
        if (themes[t].arrPack.Count == 0)
        {
            while (t > 0 && themes[t].arrPack.Count == 0)
                t--;
            p = themes[t].arrPack.Count - 1;
            l = themes[t].arrPack[p].levelCount - 1;
        }
        p = Math.Clamp(p, 0, themes[t].arrPack.Count - 1);
        l = Math.Clamp(l, 0, themes[t].arrPack[p].levelCount - 1);
        var same = t == theme && p == pack && l == level;
        theme = t;
        pack = p;
        level = l;
        return same;
    }

    /// <summary>
    /// Rebuilds the flags up to a position: everything before it unlocked and finished, the position unlocked and
    /// not finished, later levels of its pack locked; later packs and themes keep their stored flags. Only changed
    /// flags are written.
    /// </summary>
    public static void RebuildFlags(IReadOnlyList<ThemeData> themes, int curTheme, int curPack, int curLevel)
    {
        for (var t = 0; t <= curTheme && t < themes.Count; t++)
        {
            var theme = themes[t];
            Set(theme, false, t < curTheme);
            for (var p = 0; p < theme.arrPack.Count; p++)
            {
                var pack = theme.arrPack[p];
                if (t < curTheme || p < curPack)
                {
                    Set(pack, false, true);
                    foreach (var level in pack.arrLevel)
                        Set(level, false, true);
                }
                else if (p == curPack)
                {
                    Set(pack, false, false);
                    for (var l = 0; l < pack.arrLevel.Count; l++)
                        Set(pack.arrLevel[l], l > curLevel, l < curLevel);
                }
            }
        }
    }

    private static void Set(BaseData node, bool locked, bool over)
    {
        if (node.IsLock != locked)
            node.IsLock = locked;
        if (node.IsOver != over)
            node.IsOver = over;
    }
}
