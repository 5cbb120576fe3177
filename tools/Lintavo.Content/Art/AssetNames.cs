namespace Lintavo.Content.Art;

/// <summary>
/// Every asset name the game asks its bundles for by a fixed name: the bundle, then the name exactly as it is
/// looked up. The tests check each one resolves; the art code builds the same names through its own helpers.
/// </summary>
internal static class AssetNames
{
    public static IEnumerable<(string Bundle, string Name)> All() =>
        Charaz().Concat(MainBundle()).Concat(Others()).Concat(Turntable());

    public static IEnumerable<(string, string)> Charaz() =>
        Enumerable.Range(0, 26).Select(n => ("charaz", "A_Z_" + n));

    public static IEnumerable<(string, string)> MainBundle()
    {
        const string b = "assetbundles";
        const string p = "Assets/AssetBundles/";
        for (var i = 1; i <= 5; i++) yield return (b, $"{p}Help/help{i:00}.png");
        for (var i = 0; i < 4; i++) yield return (b, $"{p}Help/starHelp{i}.png");
        for (var i = 0; i < 7; i++)
        {
            yield return (b, $"{p}Themes/NGameBack/bg{i:00}.png");
            yield return (b, $"{p}Themes/NGameTable/table{i}.png");
            yield return (b, $"{p}Themes/Mohu/bg{i:00}.png");
            yield return (b, $"{p}Themes/Thumbnail/{i:00}.png");
        }
        for (var i = 0; i < 6; i++) yield return (b, $"{p}Themes/NGameOrms/OrmLeft{i}.png");
        for (var i = 0; i < 2; i++) yield return (b, $"{p}Themes/NGameOrms/OrmRight{i}.png");
        yield return (b, p + "CGame/bg.png");
        for (var i = 0; i < 4; i++) yield return (b, $"{p}LGame{i}/bg.png");
        for (var i = 0; i < HelpVideoPages; i++) yield return (b, $"{p}Movies/helpMovie{i}.mov");
        yield return (b, p + "Fonts/Quicksand-Bold.ttf");
        yield return (b, p + "Fonts/Quicksand-Medium.ttf");
        foreach (var (field, count) in SpriteArrays)
            for (var i = 0; i < count; i++) yield return (b, $"{p}UISprites/Arrays/{field}_{i}");
    }

    public static IEnumerable<(string, string)> Others()
    {
        const string p = "Assets/Tolvics1/Textures/Ohters/";
        for (var i = 0; i <= 40; i++) yield return ("others", $"{p}GateCups/pelbin_{i}.png");
        yield return ("others", p + "cgame_extra01.png");
        yield return ("others", p + "cgame_extra02.png");
    }

    public static IEnumerable<(string, string)> Turntable() =>
        new[] { "turntable_1", "turntable_0", "light", "turntable_title", "BlackRound" }
            .Concat(Enumerable.Range(0, 8).Select(i => "item_" + i)).Select(n => ("turntable", n));

    /// <summary>Pages of the Challenge help dialog, one clip each.</summary>
    public const int HelpVideoPages = 3;

    /// <summary>
    /// The sprite registry's arrays and how many entries each needs: at least one past the highest index a caller
    /// uses, and every state a caller names (cells 0 and 2, coin and lit coin, fly icons 0 to 7, currencies 0 to 2,
    /// cup faces 0 to 2, wheel backs 0 and 1, level cups 0 to 2, shop big picture 2, row backs 0 and 1).
    /// </summary>
    public static readonly (string Field, int Count)[] SpriteArrays =
    [
        ("charBacks", 3), ("gameOverWors", 1), ("gridGoldSprites", 2), ("gameOverCupFace", 2), ("otherSingles", 1),
        ("miniGameBacks", 4), ("miniGame3CupFace", 3), ("panCharBack", 2), ("currencySprite", 3), ("levelCupSprites", 3),
        ("encourageSprites", 1), ("flyIconSprites", 8), ("shopItemImageIcon", 2), ("shopItemImageBigIcon", 3),
        ("shopItemBackImage", 2),
    ];
}
