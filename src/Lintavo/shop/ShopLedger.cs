using System.Globalization;
using Lintavo.Foundation;

namespace Lintavo.Shop;

/// <summary>
/// What the shop keeps in local storage: ad removal, purchase counts per catalogue position, coin value bought, the
/// daily offer, the store currency, the remove-ads reminder's turn, and the store deliveries already granted (so a
/// delivery offered again after a kill is never granted twice).
/// </summary>
public sealed class ShopLedger
{
    public const string GrantedKey = "ShopGrantedDeliveries";

    // Deliveries are confirmed right after their grant, so only the last few can ever come again.
    public const int GrantedKept = 200;

    public int isBuyAds;
    public int[] buyCount = [];
    public int buyCoins;
    public bool hasBuyDaily;
    public long dailyOfferTime;
    public string localCurrencyCode = "USD";
    public int showRemoveTipsIndex;
    public int isLikedUs;
    public string showRemoveAdsTips = "0";
    public readonly List<string> granted = [];

    public void Read(int rows)
    {
        localCurrencyCode = SaveManager.GetString("localCurrencyCode", "USD");
        showRemoveTipsIndex = Math.Clamp(SaveManager.GetInt("ShowRemoveTipsIndex", 0), 0, 1);
        isLikedUs = SaveManager.GetInt("IsLikedUs", 0);
        isBuyAds = SaveManager.GetInt("IsBuyAds", 0) == 1 ? 1 : 0;
        showRemoveAdsTips = SaveManager.GetString("ShowRemoveAdsTips", "0");
        buyCoins = Math.Max(0, SaveManager.GetInt("ShopBuyCoins", 0));
        buyCount = new int[rows];
        for (var i = 0; i < rows; i++)
            buyCount[i] = Math.Max(0, SaveManager.GetInt(CountKey(i), 0));
        dailyOfferTime = VZClass.Utils.GetLong(SaveManager.GetString("dailyOfferTime", "0"));
        hasBuyDaily = SaveManager.GetBool("hasBuyDaily", false);
        granted.Clear();
        granted.AddRange(VZClass.Utils.Split(SaveManager.GetString(GrantedKey, string.Empty), '\n'));
    }

    public void Save()
    {
        SaveManager.SetString("localCurrencyCode", localCurrencyCode);
        SaveManager.SetInt("ShowRemoveTipsIndex", showRemoveTipsIndex);
        SaveManager.SetInt("IsLikedUs", isLikedUs);
        SaveManager.SetInt("IsBuyAds", isBuyAds);
        SaveManager.SetString("ShowRemoveAdsTips", showRemoveAdsTips);
        SaveManager.SetInt("ShopBuyCoins", buyCoins);
        for (var i = 0; i < buyCount.Length; i++)
            SaveManager.SetInt(CountKey(i), buyCount[i]);
        SaveManager.SetString("dailyOfferTime", dailyOfferTime.ToString(CultureInfo.InvariantCulture));
        SaveManager.SetString(GrantedKey, string.Join('\n', granted));
    }

    public static string CountKey(int i) => "ShopBuyItemCount" + i.ToString(CultureInfo.InvariantCulture);

    public bool WasGranted(string transactionId) => granted.Contains(transactionId);

    public void MarkGranted(string transactionId)
    {
        granted.Add(transactionId);
        if (granted.Count > GrantedKept)
            granted.RemoveRange(0, granted.Count - GrantedKept);
    }

    /// <summary>Counts one purchase of the row at <paramref name="index"/>; a position outside the catalogue is not counted.</summary>
    public void Count(int index, int value)
    {
        buyCoins = (int)Math.Clamp((long)buyCoins + Math.Max(0, value), 0, int.MaxValue);
        if (index >= 0 && index < buyCount.Length && buyCount[index] < int.MaxValue)
            buyCount[index]++;
    }

    public int TotalBuyCount() => (int)Math.Min(int.MaxValue, buyCount.Sum(c => (long)c));

    /// <summary>Money spent, in currency units, over every catalogue row (the limited offers included).</summary>
    public decimal TotalRevenue(IReadOnlyList<ShopData> rows)
    {
        decimal total = 0;
        for (var i = 0; i < buyCount.Length && i < rows.Count; i++)
            total += buyCount[i] * (rows[i].priceValue / 100m);
        return total;
    }
}
