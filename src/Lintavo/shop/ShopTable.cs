using System.Globalization;
using Lintavo.Engine.Diagnostics;

namespace Lintavo.Shop;

/// <summary>
/// Reads the shop's text tables: a row count, then rows of 17 (catalogue) or 22 (limited offers) fields, split on
/// commas, tabs and line breaks so the line layout does not matter. A row with a field that is no number is logged
/// and skipped, and the rows after it still load, as is a row with a negative amount (coins, price, discount, base
/// price or item counts); a count beyond the rows present reads the complete rows only.
/// </summary>
public static class ShopTable
{
    public const int CatalogueColumns = 17;
    public const int OfferColumns = 22;

    // No table of ours comes near this; a corrupt count cannot make the reader allocate for it.
    public const int MaxRows = 1000;

    public static List<ShopData> Parse(string? text, int columns, string source)
    {
        var rows = new List<ShopData>();
        var tokens = VZClass.Utils.Split(text);
        if (tokens.Length == 0)
        {
            Log.Warning($"{source}: empty table, no rows");
            return rows;
        }

        var present = (tokens.Length - 1) / columns;
        if (!int.TryParse(tokens[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var count) || count < 0)
        {
            Log.Error($"{source}: row count '{tokens[0]}' is not a number; reading the {present} complete rows present");
            count = present;
        }
        else if (count > present)
        {
            Log.Warning($"{source}: says {count} rows but holds {present} complete ones");
            count = present;
        }
        count = Math.Min(count, MaxRows);

        for (var j = 0; j < count; j++)
        {
            var row = ReadRow(tokens, 1 + j * columns, columns, out var bad);
            if (row == null)
            {
                var field = tokens[1 + j * columns + bad];
                Log.Error($"{source}: row {j} field {bad} ('{(field.Length > 24 ? field[..24] + "..." : field)}') is not {(bad < Amounts ? "a whole number" : "a whole number of 0 or more")}; row skipped");
                continue;
            }
            rows.Add(row);
        }
        return rows;
    }

    // Fields from coins to magic words are amounts: a negative one would take coins or items away on purchase.
    private const int Amounts = 3, AmountsEnd = 10;

    private static ShopData? ReadRow(string[] t, int at, int columns, out int bad)
    {
        var n = new int[columns];
        bad = -1;
        for (var c = 0; c < columns; c++)
        {
            if (c is 1 or 2)
                continue;
            if (!int.TryParse(t[at + c], NumberStyles.Integer, CultureInfo.InvariantCulture, out n[c])
                || (c is >= Amounts and <= AmountsEnd && n[c] < 0))
            {
                bad = c;
                return null;
            }
        }

        var row = new ShopData
        {
            index = n[0], propId = t[at + 1], localId = t[at + 2], coinsValue = n[3], priceValue = n[4], discount = n[5],
            basePrice = n[6], hintCount = n[7], pickCount = n[8], chintCount = n[9], cmagicCount = n[10], removeAds = n[11],
            type = n[12], showInList = n[13], orderValue = n[14], imageIdx = n[15], bigImageIdx = n[16],
        };
        if (columns >= OfferColumns)
        {
            row.symbol = n[17];
            row.purchaseConditions = n[18];
            row.goldConditions = n[19];
            row.checkBuyOnce = n[20];
            row.giftShowTime = n[21];
        }
        row.SetTotalValue();
        return row;
    }
}
