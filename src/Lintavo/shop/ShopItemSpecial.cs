/*
 * Fills a bundle row with its picture, background, coins, discount and a line naming its contents.
 * Pick and Contents are static because the limited and daily rows use them as well.
 */
using Lintavo.Engine.Assets;
using System.Globalization;
using Lintavo.Engine.UI;

namespace Lintavo.Shop;

/// <summary>A bundle or level-pack row: its pictures, coins and what else it holds.</summary>
public sealed class ShopItemSpecial : ShopItemBase
{
    public Image? mainImage, mainBg;
    public Sprite?[] images = [], bgImages = [];
    public Label? goldNumtext, offerText, itemsText;

    public override void UpdateUI()
    {
        base.UpdateUI();
        if (shopData is not { } row)
            return;
        // The picture is chosen by bigImageIdx and the background by imageIdx. If either has no
        // sprite, the one already shown stays.
        if (mainImage != null)
            mainImage.Sprite = Pick(images, row.bigImageIdx) ?? mainImage.Sprite;
        if (mainBg != null)
            mainBg.Sprite = Pick(bgImages, row.imageIdx) ?? mainBg.Sprite;
        Set(goldNumtext, row.coinsValue.ToString("N0", CultureInfo.InvariantCulture));
        Set(offerText, More(row.discount));
        Set(itemsText, Contents(row));
    }

    /// <summary>
    /// An index outside the array gives null instead of throwing: with three sprites 0 to 2 are
    /// valid, and with none no index is.
    /// </summary>
    public static Sprite? Pick(Sprite?[] sprites, int i) => i >= 0 && i < sprites.Length ? sprites[i] : null;

    /// <summary>The boosters a row grants, one short phrase.</summary>
    public static string Contents(ShopData row)
    {
        // The order is fixed, and counts of 0 or less are left out. Two hints, one pick and
        // removed ads give "2 hints + 1 pick + no ads"; a row with none of these gives an empty
        // text.
        var parts = new List<string>();
        if (row.hintCount > 0) parts.Add(Count(row.hintCount, "hint"));
        if (row.pickCount > 0) parts.Add(Count(row.pickCount, "pick"));
        if (row.chintCount > 0) parts.Add(Count(row.chintCount, "challenge hint"));
        if (row.cmagicCount > 0) parts.Add(Count(row.cmagicCount, "magic word"));
        if (row.RemoveAds) parts.Add("no ads");
        return string.Join(" + ", parts);
    }

    /// <summary>"1 pick", "2 picks".</summary>
    public static string Count(int n, string thing) =>
        n.ToString(CultureInfo.InvariantCulture) + " " + (n == 1 ? thing : thing + "s");
}
