using Lintavo.Engine.Diagnostics;

namespace Lintavo.Shop;

// The catalogue side of the shop: its two tables, read once at start.
public partial class UIShop
{
    public ShopCatalogue catalogue = new();

    public List<ShopData> listShopData => catalogue.listShopData;
    public List<ShopData> listShow => catalogue.listShow;
    public int levelOfferCount => catalogue.levelOfferCount;

    /// <summary>Reads "Other/ShopData" then "Other/LimitedPurchase"; the limited rows go to the offer manager.</summary>
    public void ReadShopData()
    {
        catalogue = ShopCatalogue.Read(LoadTable("Other/ShopData"), LoadTable("Other/LimitedPurchase"));
        TimeGiftManager.ins?.SetGiftData(catalogue.timeGiftData);
    }

    public ShopData? GetShopDataByIndex(int index) => catalogue.GetShopDataByIndex(index);

    public int GetItemCoins(int idx) => catalogue.GetItemCoins(idx);

    private string? LoadTable(string name)
    {
        var path = Path.Combine(Path.GetFullPath(Runtime.StreamingAssetsPath, AppContext.BaseDirectory), name + ".txt");
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"shop table {name} cannot be read from {path}; it has no rows", e);
            return null;
        }
    }
}
