/*
 * Checks how catalogue text becomes shop rows. ShopTable.Parse turns text into rows and drops bad
 * ones with a logged error; ShopCatalogue.Read builds on such tables, joining the main catalogue
 * and the timed offers into one list and deriving the shown list, the offers and lookups. The
 * sample rows are reused across the tests, and a LogCapture opened before parsing lets them count
 * what was reported.
 */
using Lintavo.Engine.Diagnostics;
using Lintavo.Shop;

namespace Lintavo.Tests.Shop;

public sealed class ShopCatalogueTests
{
    /// <summary>
    /// The 17 fields include 100 coins, a price of 199 hundredths and the four item counts 2, 1, 3
    /// and 1.
    /// </summary>
    private const string Row0 = "0,coins,store.coins,100,199,0,199,2,1,3,1,0,0,1,20,0,0";
    private const string Row1 = "1,ads,store.ads,0,299,0,299,0,0,0,0,1,0,1,10,0,0";
    private const string Row2 = "2,bundle,store.bundle,500,699,0,999,1,1,0,0,1,2,0,5,0,0";

    /// <summary>
    /// Commas, tabs and line breaks all part fields, and blank lines are passed over, so a row ends
    /// by its number of fields and not by the end of a line. An incomplete last row is left out
    /// without an error.
    /// </summary>
    [Theory]
    [InlineData("3\n" + Row0 + "\n" + Row1 + "\n" + Row2, "coins ads bundle", 0)]
    [InlineData("3," + Row0 + "," + Row1 + "," + Row2, "coins ads bundle", 0)]
    [InlineData("3\t" + Row0 + "\r\n\r\n" + Row1 + "\t" + Row2 + "\n", "coins ads bundle", 0)]
    // The count says more than is there: the complete rows load.
    [InlineData("5\n" + Row0 + "\n" + Row1 + "\n0,short,row", "coins ads", 0)]
    // A field that is no number costs its row only.
    [InlineData("3\n0,bad,store.bad,lots,199,0,199,0,0,0,0,0,0,1,1,0,0\n" + Row1 + "\n" + Row2, "ads bundle", 1)]
    [InlineData("3\n0,big,store.big,99999999999,199,0,199,0,0,0,0,0,0,1,1,0,0\n" + Row1 + "\n" + Row2, "ads bundle", 1)]
    [InlineData("x\n" + Row0 + "\n" + Row1, "coins ads", 1)]
    // Negative coins, price, base price or item count cost the row.
    [InlineData("3\n0,neg,store.neg,-100,199,0,199,0,0,0,0,0,0,1,1,0,0\n" + Row1 + "\n" + Row2, "ads bundle", 1)]
    [InlineData("3\n0,neg,store.neg,100,-199,0,199,0,0,0,0,0,0,1,1,0,0\n" + Row1 + "\n" + Row2, "ads bundle", 1)]
    [InlineData("3\n0,neg,store.neg,100,199,0,-1,0,0,0,0,0,0,1,1,0,0\n" + Row1 + "\n" + Row2, "ads bundle", 1)]
    [InlineData("3\n0,neg,store.neg,100,199,0,199,0,0,0,-2,0,0,1,1,0,0\n" + Row1 + "\n" + Row2, "ads bundle", 1)]
    // A picture index of -1 is "none", not an amount.
    [InlineData("1\n0,pic,store.pic,100,199,0,199,0,0,0,0,0,0,1,1,-1,0", "pic", 0)]
    [InlineData("", "", 0)]
    [InlineData("2147483647\n" + Row0, "coins", 0)]
    public void TableReadsItsGoodRows(string text, string expected, int errors)
    {
        using var log = new LogCapture();
        var rows = ShopTable.Parse(text, ShopTable.CatalogueColumns, "test");
        Assert.Equal(expected, string.Join(" ", rows.Select(r => r.propId)));
        // One error for each bad row or unreadable count, whatever else loads. 99999999999 is bad
        // because it exceeds the int limit of 2147483647, while a count of exactly that limit is
        // read and simply finds one row.
        Assert.Equal(errors, log.Errors.Count);
    }

    [Fact]
    public void RowValuesAndKinds()
    {
        var rows = ShopTable.Parse("3\n" + Row0 + "\n" + Row1 + "\n" + Row2, ShopTable.CatalogueColumns, "test");
        var (coins, ads, bundle) = (rows[0], rows[1], rows[2]);
        // Coins plus each count times its item's worth, 50, 200, 100 and 200 in order: 100 + 100 +
        // 200 + 300 + 200 = 900.
        Assert.Equal(100 + 2 * 50 + 200 + 3 * 100 + 200, coins.totalValue);
        Assert.Equal(1.99f, coins.PriceFloat);
        // All four counts are above zero, and such a row counts as neither a normal nor a
        // challenge pack.
        Assert.True(coins.IsContainAllItem);
        Assert.False(coins.IsNormalLevelItem || coins.IsChallengeLevelItem);
        Assert.True(ads.IsRemoveAdsItem);
        // The bundle removes ads too, but it also holds coins and items, so it isn't the
        // remove-ads row. Use RemoveAds to ask whether a row includes the removal.
        Assert.False(bundle.IsRemoveAdsItem);
        Assert.True(bundle.RemoveAds && bundle.IsNormalLevelItem);
    }

    [Fact]
    public void CombinedListShownListAndOffers()
    {
        // An offer row has the 17 catalogue fields and five more, here 1, 5, 800, 0 and 24, which
        // are checked below as a tuple.
        var offers = "2\n0,lim_a,store.la,100,99,0,99,0,0,0,0,0,4,0,0,0,0,1,5,800,0,24\n"
            + "1,lim_b,store.lb,100,99,0,99,0,0,0,0,0,4,0,0,0,0,0,0,800,1,12";
        using var log = new LogCapture();
        var c = ShopCatalogue.Read("3\n" + Row0 + "\n" + Row1 + "\n" + Row2, offers);
        Assert.Equal(["coins", "ads", "bundle", "lim_a", "lim_b"], c.listShopData.Select(r => r.propId));
        // The offers call themselves 0 and 1, but they follow three catalogue rows and so become 3
        // and 4.
        Assert.Equal([0, 1, 2, 3, 4], c.listShopData.Select(r => r.index));
        // The offers' own numbers disagree with their place: renumbered and logged.
        Assert.Equal(2, log.Warnings.Count(w => w.Contains("renumbered")));
        // The 14th and 15th fields are 1 and 10 for ads, 1 and 20 for coins, 0 and 5 for the
        // bundle: the bundle is left out and ads comes before coins.
        Assert.Equal(["ads", "coins"], c.listShow.Select(r => r.propId));
        Assert.Equal(0, c.levelOfferCount);
        Assert.Equal(["lim_a", "lim_b"], c.timeGiftData.Select(r => r.propId));
        // Both lists hold the same object, so a change made through one is seen through the other.
        Assert.Same(c.listShopData[3], c.timeGiftData[0]);
        Assert.Equal((1, 5, 800, 0, 24), (c.timeGiftData[0].symbol, c.timeGiftData[0].purchaseConditions,
            c.timeGiftData[0].goldConditions, c.timeGiftData[0].checkBuyOnce, c.timeGiftData[0].giftShowTime));
        Assert.Null(c.GetShopDataByIndex(5));
        Assert.Null(c.GetShopDataByIndex(-1));
        Assert.Same(c.listShopData[1], c.RemoveAdsRow);
    }

    [Fact]
    public void ShippedTablesLoadWhole()
    {
        using var log = new LogCapture();
        // Reads the tables from the test's output folder, so a mistake in the shipped data fails
        // here.
        var dir = Path.Combine(AppContext.BaseDirectory, "StreamingAssets", "Other");
        var c = ShopCatalogue.Read(File.ReadAllText(Path.Combine(dir, "ShopData.txt")),
            File.ReadAllText(Path.Combine(dir, "LimitedPurchase.txt")));
        Assert.Empty(log.Errors);
        Assert.Empty(log.Warnings);
        Assert.Single(c.listShopData, r => r.IsRemoveAdsItem);
        Assert.Single(c.listShopData, r => r.IsDailyItem);
        Assert.All(c.listShow, r => Assert.True(r.type is 0 or 2 or 3));
        Assert.Equal(5, c.timeGiftData.Count);
    }

    [Fact]
    public void CopyIsIndependent()
    {
        var row = ShopTable.Parse("1\n" + Row0, ShopTable.CatalogueColumns, "test")[0];
        var copy = row.Copy();
        // Changed after copying: a copy that shared state with its source would now show 1.
        row.coinsValue = 1;
        Assert.Equal(100, copy.coinsValue);
        Assert.Equal(row.localId, copy.localId);
    }
}
