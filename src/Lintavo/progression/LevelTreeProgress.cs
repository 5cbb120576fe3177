using Lintavo.Puzzle;

namespace Lintavo.Progression;

/// <summary>
/// What finishing one level does to the level tree: the next level, pack and level theme unlock, a finished pack
/// and theme are marked, and a first finish leaves its pack reward pending. Flags save themselves as they change.
/// </summary>
public sealed class LevelTreeProgress
{
    public bool packOver;
    public bool packIsFitst;
    public float toSize;

    /// <summary>The pack whose reward is pending after this level, or 0.</summary>
    public int overPackId;

    /// <summary>The next level theme was locked and has just been unlocked.</summary>
    public bool showPlayAnim;

    public static LevelTreeProgress Advance(IReadOnlyList<ThemeData> themes, int st, int sp, int sl)
    {
        var r = new LevelTreeProgress();
        if (st < 0 || st >= themes.Count || sp < 0 || sp >= themes[st].arrPack.Count)
            return r;
        var theme = themes[st];
        var pack = theme.arrPack[sp];
        var count = Math.Max(1, pack.arrLevel.Count);
        if (sl + 1 < pack.arrLevel.Count)
        {
            r.toSize = (sl + 1) / (float)count;
            pack.arrLevel[sl + 1].IsLock = false;
            r.packIsFitst = !pack.IsOver;
            return r;
        }
        r.packOver = true;
        r.toSize = 1f;
        r.packIsFitst = !pack.IsOver;
        if (!pack.IsOver)
        {
            pack.IsCoins = 2;
            r.overPackId = pack.id;
        }
        pack.IsOver = true;
        if (sp + 1 < theme.arrPack.Count)
        {
            UnlockPack(theme.arrPack[sp + 1]);
            return r;
        }
        if (!theme.IsOver)
        {
            pack.IsCoins = 1;
            r.overPackId = pack.id;
        }
        theme.IsOver = true;
        if (st + 1 < themes.Count)
        {
            var next = themes[st + 1];
            r.showPlayAnim = next.IsLock;
            next.IsLock = false;
            if (next.arrPack.Count > 0)
                UnlockPack(next.arrPack[0]);
        }
        return r;
    }

    private static void UnlockPack(PackData pack)
    {
        pack.IsLock = false;
        if (pack.arrLevel.Count > 0)
            pack.arrLevel[0].IsLock = false;
    }
}
