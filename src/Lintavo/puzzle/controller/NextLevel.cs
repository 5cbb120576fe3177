namespace Lintavo.Puzzle.Controller;

/// <summary>Where going on from a level leads, inside the level tree.</summary>
public readonly record struct NextLevel(NextLevel.Kind Leads, int Theme, int Pack, int Level)
{
    public enum Kind
    {
        /// <summary>A level of the same pack (or the same level again).</summary>
        SamePack,

        /// <summary>The first level of the next pack of the theme.</summary>
        NextPack,

        /// <summary>The first level of the next theme.</summary>
        NextTheme,

        /// <summary>No level follows: the end of all levels.</summary>
        End,
    }

    /// <summary>
    /// From level (<paramref name="theme"/>, <paramref name="pack"/>, <paramref name="level"/>): the next level
    /// (<paramref name="replay"/> false) or the same one, else the next pack's first level, else the next theme's
    /// (a theme without packs ends the game), else the end with the selection at pack 0, level 0.
    /// </summary>
    public static NextLevel From(IReadOnlyList<ThemeData> themes, int theme, int pack, int level, bool replay)
    {
        var step = replay ? 0 : 1;
        var packs = theme >= 0 && theme < themes.Count ? themes[theme].arrPack : null;
        var levelCount = packs != null && pack >= 0 && pack < packs.Count ? packs[pack].arrLevel.Count : 0;
        if (level + step < levelCount)
            return new NextLevel(Kind.SamePack, theme, pack, level + step);
        if (packs != null && pack + 1 < packs.Count)
            return new NextLevel(Kind.NextPack, theme, pack + 1, 0);
        if (theme + 1 >= 0 && theme + 1 < themes.Count && themes[theme + 1].arrPack.Count > 0)
            return new NextLevel(Kind.NextTheme, theme + 1, 0, 0);
        return new NextLevel(Kind.End, theme, 0, 0);
    }
}
