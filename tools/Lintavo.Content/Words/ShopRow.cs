namespace Lintavo.Content.Words;

/// <summary>One row of the shop catalogue or of the limited-offer table, columns in file order.</summary>
public sealed record ShopRow(
    int Index, string PropId, string LocalId, int Coins, int Price, int Discount, int BasePrice,
    int Hints, int Picks, int ChallengeHints, int MagicWords, int RemoveAds, int Type, int ShowInList,
    int Order, int ImageIdx, int BigImageIdx,
    int Symbol = 0, int PurchaseConditions = 0, int GoldConditions = 0, int CheckBuyOnce = 0, int GiftHours = 0)
{
    public const int CatalogueColumns = 17;
    public const int OfferColumns = 22;

    /// <summary>Coins plus the items at their coin prices (hint 50, pick 200, Challenge hint 100, magic word 200).</summary>
    public int TotalValue => Coins + Hints * 50 + Picks * 200 + ChallengeHints * 100 + MagicWords * 200;

    public bool IsRemoveAdsItem => RemoveAds == 1 && Coins <= 0;

    /// <summary>The first of coins, price, discount, base price and item counts that is negative, or null.</summary>
    public string? NegativeAmount =>
        new (string Name, int Value)[]
        {
            ("coins", Coins), ("price", Price), ("discount", Discount), ("base price", BasePrice), ("hints", Hints),
            ("picks", Picks), ("Challenge hints", ChallengeHints), ("magic words", MagicWords),
        }.FirstOrDefault(a => a.Value < 0).Name;

    public IEnumerable<string> Fields(bool offer)
    {
        var f = new List<string>
        {
            $"{Index}", PropId, LocalId, $"{Coins}", $"{Price}", $"{Discount}", $"{BasePrice}", $"{Hints}", $"{Picks}",
            $"{ChallengeHints}", $"{MagicWords}", $"{RemoveAds}", $"{Type}", $"{ShowInList}", $"{Order}", $"{ImageIdx}", $"{BigImageIdx}",
        };
        if (offer)
            f.AddRange([$"{Symbol}", $"{PurchaseConditions}", $"{GoldConditions}", $"{CheckBuyOnce}", $"{GiftHours}"]);
        return f;
    }

    /// <summary>A row from its fields; missing trailing numbers read 0, a field that is not a number or a negative
    /// amount throws FormatException.</summary>
    public static ShopRow FromFields(IReadOnlyList<string> f)
    {
        if (f.Count < 3)
            throw new FormatException($"a shop row has {f.Count} fields, at least 3 needed");
        int I(int i) => i >= f.Count ? 0
            : int.TryParse(f[i].Trim(), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var v) ? v
            : throw new FormatException($"shop row field {i} \"{f[i]}\" is not a number");
        var row = new ShopRow(I(0), f[1], f[2], I(3), I(4), I(5), I(6), I(7), I(8), I(9), I(10), I(11), I(12), I(13), I(14), I(15), I(16),
            I(17), I(18), I(19), I(20), I(21));
        return row.NegativeAmount is { } negative ? throw new FormatException($"shop row {row.Index} has negative {negative}") : row;
    }
}
