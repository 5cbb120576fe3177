namespace Lintavo.Shop;

/// <summary>Kinds of catalogue rows; the limited-time offers use 4.</summary>
public enum ShopItemType
{
    Normal = 0,
    NotShow = 1,
    Special = 2,
    Daily = 3,
    Limited = 4,
}

/// <summary>
/// One row of the shop catalogue or of the limited-offer table: what it grants, its price in cents, how the shop
/// shows it and, for limited offers, when it may run.
/// </summary>
public sealed class ShopData
{
    public int index;
    public string propId = string.Empty;
    public string localId = string.Empty;
    public int coinsValue;
    public int priceValue;
    public int discount;
    public int basePrice;
    public int hintCount;
    public int pickCount;
    public int chintCount;
    public int cmagicCount;
    public int removeAds;
    public int type;
    public int showInList;
    public int orderValue;
    public int imageIdx;
    public int bigImageIdx;
    public int totalValue;
    public int symbol;
    public int purchaseConditions;
    public int goldConditions;
    public int checkBuyOnce;
    public int giftShowTime;

    /// <summary>Coin worth of everything the row grants; each booster at its coin price. Saturates instead of wrapping.</summary>
    public void SetTotalValue()
    {
        long total = coinsValue + (long)hintCount * ConstManager.NGame_Hint_Coins + (long)pickCount * ConstManager.NGame_Pick_Coins
            + (long)chintCount * ConstManager.CGame_Hint_Coins + (long)cmagicCount * ConstManager.CGame_Magic_Coins;
        totalValue = (int)Math.Clamp(total, int.MinValue, int.MaxValue);
    }

    public float PriceFloat => priceValue / 100f;
    public float BasePriceFloat => basePrice / 100f;
    public bool IsShowInList => showInList == 1;
    public bool RemoveAds => removeAds == 1;
    public bool CheckBuyOnce => checkBuyOnce == 1;
    public bool IsRemoveAdsItem => removeAds == 1 && coinsValue <= 0;
    public bool IsDailyItem => type == (int)ShopItemType.Daily;
    public bool IsOldItem => type is (int)ShopItemType.Normal or (int)ShopItemType.NotShow;
    public bool IsContainAllItem => hintCount > 0 && pickCount > 0 && chintCount > 0 && cmagicCount > 0;
    public bool IsNormalLevelItem => hintCount > 0 && pickCount > 0 && chintCount <= 0 && cmagicCount <= 0;
    public bool IsChallengeLevelItem => hintCount <= 0 && pickCount <= 0 && chintCount > 0 && cmagicCount > 0;

    /// <summary>A field-by-field copy: an offer keeps the row as it was bought even if the catalogue row changes.</summary>
    public ShopData Copy() => (ShopData)MemberwiseClone();
}
