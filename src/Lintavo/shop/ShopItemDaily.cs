/*
 * Fills the daily offer's coins, discount and contents after the base class has set its place and
 * price.
 */
using System.Globalization;
using Lintavo.Engine.UI;

namespace Lintavo.Shop;

/// <summary>The daily offer row, bought once.</summary>
public sealed class ShopItemDaily : ShopItemBase
{
    public Label? goldNumtext, offerText, itemsText;

    public override void UpdateUI()
    {
        base.UpdateUI();
        if (shopData is not { } row)
            return;
        // Only a row of the daily type registers itself, so UIShop holds the one updated last.
        if (row.IsDailyItem && UIShop.ins != null)
            UIShop.ins.dailyOfferItem = this;
        Set(goldNumtext, row.coinsValue.ToString("N0", CultureInfo.InvariantCulture));
        Set(offerText, More(row.discount));
        Set(itemsText, ShopItemSpecial.Contents(row));
    }
}
