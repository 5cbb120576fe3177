/*
 * Checks the text UIShop.Title builds from a shop row's counts: parts joined by " + ", zero counts
 * left out, thousands grouped with commas, and the singular noun used when a count is exactly one.
 */
using Lintavo.Shop;

namespace Lintavo.Tests.Shop;

public sealed class ShopRowTextTests
{
    [Theory]
    [InlineData(400, 2, 1, 0, 0, "400 coins + 2 hints + 1 pick")]
    [InlineData(1200, 1, 3, 1, 1, "1,200 coins + 1 hint + 3 picks + 1 challenge hint + 1 magic word")]
    [InlineData(6000, 0, 0, 2, 5, "6,000 coins + 2 challenge hints + 5 magic words")]
    [InlineData(250, 0, 0, 0, 0, "250 coins")]
    public void A_row_names_one_item_in_the_singular(int coins, int hints, int picks, int chints, int magic, string title)
    {
        var row = new ShopData { coinsValue = coins, hintCount = hints, pickCount = picks, chintCount = chints, cmagicCount = magic };
        Assert.Equal(title, UIShop.Title(row));
    }
}
