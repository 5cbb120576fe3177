using System.Text;

namespace Lintavo.Content.Words;

/// <summary>
/// The shop catalogue "Other/ShopData" and the limited-offer table "Other/LimitedPurchase". Rows 0-4 are the coin
/// rows the personal offer can enlarge, rows 6 and 7 the remove-ads offers of the reminder, row 5 the daily offer,
/// and the offer rows continue the catalogue's indexes. Prices are in cents and rise with the value given.
/// </summary>
public static class ShopTables
{
    public const string CatalogueAsset = "Other/ShopData";
    public const string OfferAsset = "Other/LimitedPurchase";

    private const string Store = "lintavo.";

    /// <summary>Coins per cent of the smallest coin row: the yardstick of every row's "% more".</summary>
    public static double BaseRate => 250 / 199.0;

    public static List<ShopRow> Catalogue() => Priced(
    [
        new(0, "coins_250", Store + "coins250", 250, 199, 0, 199, 0, 0, 0, 0, 0, 0, 1, 10, 0, 0),
        new(1, "coins_700", Store + "coins700", 700, 499, 12, 559, 0, 0, 0, 0, 0, 0, 1, 11, 0, 0),
        new(2, "coins_1600", Store + "coins1600", 1600, 999, 28, 1279, 0, 0, 0, 0, 0, 0, 1, 12, 0, 0),
        new(3, "coins_3500", Store + "coins3500", 3500, 1999, 40, 2799, 0, 0, 0, 0, 0, 0, 1, 13, 0, 0),
        new(4, "coins_10000", Store + "coins10000", 10000, 4999, 60, 7999, 0, 0, 0, 0, 0, 0, 1, 14, 0, 0),
        new(5, "daily_offer", Store + "daily", 400, 99, 150, 249, 2, 1, 0, 0, 0, 3, 1, 0, 0, 0),
        new(6, "remove_ads", Store + "removeads", 0, 299, 0, 299, 0, 0, 0, 0, 1, 0, 1, 15, 0, 0),
        new(7, "no_ads_bundle", Store + "noadsbundle", 1200, 699, 50, 1049, 5, 2, 0, 0, 1, 1, 0, 30, 1, 1),
        new(8, "level_pack", Store + "levelpack", 300, 399, 45, 579, 10, 3, 0, 0, 0, 2, 1, 3, 0, 0),
        new(9, "challenge_pack", Store + "challengepack", 300, 399, 45, 579, 0, 0, 8, 4, 0, 2, 1, 4, 1, 1),
        new(10, "starter_bundle", Store + "starterbundle", 1000, 499, 70, 849, 5, 2, 3, 1, 0, 2, 1, 1, 2, 2),
        new(11, "value_bundle", Store + "valuebundle", 2500, 999, 80, 1799, 10, 5, 5, 2, 0, 1, 0, 31, 2, 2),
        new(12, "grand_bundle", Store + "grandbundle", 6000, 1999, 90, 3799, 20, 10, 10, 5, 1, 2, 1, 2, 3, 3),
    ]);

    /// <summary>Offers for new, low and paying players; the 22-column rows follow the catalogue's indexes.</summary>
    public static List<ShopRow> Offers(int firstIndex) => Priced(
    [
        new(firstIndex, "limited_welcome", Store + "limitedwelcome", 1500, 199, 200, 599, 3, 1, 0, 0, 0, 4, 0, 0, -1, 0, 0, 0, 800, 0, 24),
        new(firstIndex + 1, "limited_helper", Store + "limitedhelper", 2000, 499, 120, 1099, 5, 2, 0, 0, 0, 4, 0, 0, 0, 1, 2, 0, 1500, 0, 24),
        new(firstIndex + 2, "limited_no_ads", Store + "limitednoads", 2500, 599, 100, 1199, 0, 0, 0, 0, 1, 4, 0, 0, -1, 2, 0, 0, 2000, 0, 48),
        new(firstIndex + 3, "limited_loyal", Store + "limitedloyal", 5000, 999, 150, 2499, 10, 5, 0, 0, 0, 4, 0, 0, 1, 3, 1, 5, 3000, 1, 24),
        new(firstIndex + 4, "limited_big", Store + "limitedbig", 12000, 1999, 160, 5199, 20, 10, 0, 0, 0, 4, 0, 0, 2, 3, 1, 20, 6000, 1, 12),
    ]);

    /// <summary>The "% more" of a row against the smallest coin row, and the price it would have without it.</summary>
    public static int DiscountOf(ShopRow r)
    {
        if (r.Price <= 0 || r.TotalValue <= 0)
            return 0;
        var more = (r.TotalValue / (r.Price * BaseRate) - 1) * 100;
        return more <= 0 ? 0 : more < 100 ? (int)Math.Round(more) : (int)Math.Round(more / 10) * 10;
    }

    private static List<ShopRow> Priced(List<ShopRow> rows) => rows.Select(r =>
    {
        var d = DiscountOf(r);
        // Shown as a shelf price: whole currency units less a cent.
        var shelf = (int)Math.Round(r.Price * (100 + d) / 10000.0) * 100 - 1;
        return r with { Discount = d, BasePrice = Math.Max(r.Price, shelf) };
    }).ToList();

    public static string Format(IReadOnlyList<ShopRow> rows, bool offer)
    {
        var sb = new StringBuilder().Append(rows.Count).Append('\n');
        foreach (var r in rows)
            sb.AppendJoin(',', r.Fields(offer)).Append('\n');
        return sb.ToString();
    }

    /// <summary>Reads a table as written by <see cref="Format"/>; throws FormatException saying what is wrong.</summary>
    public static List<ShopRow> Parse(string text, bool offer)
    {
        var t = new TableTokens(text, offer ? OfferAsset : CatalogueAsset);
        var columns = offer ? ShopRow.OfferColumns : ShopRow.CatalogueColumns;
        var count = t.Count(columns);
        var rows = new List<ShopRow>(count);
        for (var j = 0; j < count; j++)
            rows.Add(ShopRow.FromFields(t.Take(columns)));
        return rows;
    }
}
