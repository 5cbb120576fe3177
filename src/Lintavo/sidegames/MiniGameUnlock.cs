namespace Lintavo.SideGames;

/// <summary>
/// The picker's unlock table: each entry names a row, a level theme and a pack to clear. A negative pack means the
/// whole theme; -9 names the theme alone in the tip.
/// </summary>
public static class MiniGameUnlock
{
    public static readonly int[] unlockTheme = [0, 1, 2, 2, 3, 4, 5, 6, 7, 8];
    public static readonly int[] unlockPack = [-2, 1, 0, 3, -9, -9, -9, -9, -9, -9];
    public static readonly string[] unlockName =
        ["Espresso", "Americano", "Latte", "Latte", "Cappuccino", "Viennese", "Mocha", "Macchiato", "Con Panna", "Flat White"];

    /// <summary>Locked below the row's theme, open above it; at the theme, locked until the player is past its pack.</summary>
    public static bool IsLock(int row, int curTheme, int curPack)
    {
        if (row < 0 || row >= unlockTheme.Length)
            return true;
        var t = unlockTheme[row];
        if (curTheme < t)
            return true;
        if (curTheme > t)
            return false;
        var p = unlockPack[row];
        return p < 0 || p >= curPack;
    }

    public static string GetUnlockName(int row)
    {
        if (row < 0 || row >= unlockName.Length)
            return string.Empty;
        var p = unlockPack[row];
        if (p == -9)
            return unlockName[row];
        return string.Format("{0} {1}", unlockName[row], p < 0 ? -p : p + 1);
    }

    public static string LockTips(string themeName) =>
        string.Format("Clear \"<color=#FFDE00FF>{0}</color>\" to unlock", themeName);
}
