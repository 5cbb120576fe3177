/*
 * Loads the shared picture arrays from the art bundle by numbered asset names. FillArrays passes
 * each field's name to ArrayFrom, which probes indexes from 0 upward, and the static getters later
 * read the results through Pick. Running it again replaces every one of these arrays, with null
 * where the bundle has no pictures.
 */
using Lintavo.Engine.Assets;
using Lintavo.Engine.Diagnostics;

namespace Lintavo.Foundation;

public sealed partial class SpriteManager
{
    private const string ArrayPrefix = "Assets/AssetBundles/UISprites/Arrays/";

    /// <summary>
    /// Fills the picture arrays the scene sets from the art bundle: array "x" takes "UISprites/Arrays/x_0", "x_1", ...
    /// up to the first missing index. An array with no picture stays empty (its getters log and give none).
    /// </summary>
    public void FillArrays(AssetBundle art)
    {
        // The field name is part of the asset path, so renaming a field also changes which
        // pictures are looked up.
        charBacks = ArrayFrom(art, nameof(charBacks));
        gameOverWors = ArrayFrom(art, nameof(gameOverWors));
        gridGoldSprites = ArrayFrom(art, nameof(gridGoldSprites));
        gameOverCupFace = ArrayFrom(art, nameof(gameOverCupFace));
        otherSingles = ArrayFrom(art, nameof(otherSingles));
        miniGameBacks = ArrayFrom(art, nameof(miniGameBacks));
        miniGame3CupFace = ArrayFrom(art, nameof(miniGame3CupFace));
        panCharBack = ArrayFrom(art, nameof(panCharBack));
        currencySprite = ArrayFrom(art, nameof(currencySprite));
        levelCupSprites = ArrayFrom(art, nameof(levelCupSprites));
        encourageSprites = ArrayFrom(art, nameof(encourageSprites));
        flyIconSprites = ArrayFrom(art, nameof(flyIconSprites));
        shopItemImageIcon = ArrayFrom(art, nameof(shopItemImageIcon));
        shopItemImageBigIcon = ArrayFrom(art, nameof(shopItemImageBigIcon));
        shopItemBackImage = ArrayFrom(art, nameof(shopItemBackImage));
    }

    private static Sprite[]? ArrayFrom(AssetBundle art, string field)
    {
        var list = new List<Sprite>();
        // The count doubles as the next index: with x_0, x_1 and x_3 present, the loop stops at
        // x_2 and gives two pictures.
        while (art.Contains($"{ArrayPrefix}{field}_{list.Count}"))
        {
            var sprite = art.LoadSprite($"{ArrayPrefix}{field}_{list.Count}");
            if (sprite == null)
                break;
            list.Add(sprite);
        }
        if (list.Count == 0)
            Log.Warning($"the art bundle has no pictures for the array '{field}'");
        // Null rather than an empty array; Pick treats both alike.
        return list.Count == 0 ? null : [.. list];
    }
}
