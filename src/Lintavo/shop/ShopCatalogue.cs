using Lintavo.Engine.Diagnostics;

namespace Lintavo.Shop;

/// <summary>
/// Every row the shop sells: the catalogue rows in file order, then the limited offers in file order. A row's
/// position in that list is what purchase counts are kept by, so a row whose own number disagrees is renumbered
/// (logged). The shown list is the catalogue rows marked for the list, by their order value.
/// </summary>
public sealed class ShopCatalogue
{
    public readonly List<ShopData> listShopData = [];
    public readonly List<ShopData> listShow = [];
    public readonly List<ShopData> timeGiftData = [];
    public int levelOfferCount;

    public static ShopCatalogue Read(string? catalogueText, string? offerText)
    {
        var c = new ShopCatalogue();
        foreach (var row in ShopTable.Parse(catalogueText, ShopTable.CatalogueColumns, "Other/ShopData"))
        {
            c.Add(row);
            if (!row.IsShowInList)
                continue;
            c.listShow.Add(row);
            if (row.IsNormalLevelItem || row.IsChallengeLevelItem)
                c.levelOfferCount++;
        }
        // Stable, so rows of equal order keep their file order.
        var sorted = c.listShow.OrderBy(r => r.orderValue).ToList();
        c.listShow.Clear();
        c.listShow.AddRange(sorted);

        foreach (var row in ShopTable.Parse(offerText, ShopTable.OfferColumns, "Other/LimitedPurchase"))
        {
            c.Add(row);
            c.timeGiftData.Add(row);
        }
        return c;
    }

    private void Add(ShopData row)
    {
        if (row.index != listShopData.Count)
        {
            Log.Warning($"shop row '{row.propId}' has number {row.index} but stands at {listShopData.Count}; renumbered");
            row.index = listShopData.Count;
        }
        listShopData.Add(row);
    }

    public ShopData? GetShopDataByIndex(int index) => index >= 0 && index < listShopData.Count ? listShopData[index] : null;

    public int GetItemCoins(int idx) => GetShopDataByIndex(idx)?.coinsValue ?? 0;

    /// <summary>The pure remove-ads row, if the catalogue has one.</summary>
    public ShopData? RemoveAdsRow => listShopData.FirstOrDefault(r => r.IsRemoveAdsItem);

    public ShopData? DailyRow => listShopData.FirstOrDefault(r => r.IsDailyItem);
}
