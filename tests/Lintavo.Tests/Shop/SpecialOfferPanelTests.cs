/*
 * Feeds catalogue and limited-offer rows, written as table lines, through ShopTable.Parse into the
 * two offer panels, then reads back their texts and which objects are active. Rows pairs a line
 * and a kind with the expected look of specialOffer, while the last theory does the same for
 * limitedOffer with the wider offer columns. Prices are stored in hundredths and shown without a
 * currency sign or trailing zeros.
 */
using Lintavo.Shop;
using Lintavo.Tests.Foundation;
using Lintavo.Tests.UI;

namespace Lintavo.Tests.Shop;

/// <summary>The offer panels' texts and marks for the kinds of row they sell, in the dialog box as built.</summary>
[Collection(SingletonCollection.Name)]
public sealed class SpecialOfferPanelTests
{
    // Catalogue rows: a coin pack, remove-ads alone, the bundle with all four boosters, and whole and one-decimal prices.
    private const string Coins = "1,coins_700,lintavo.coins700,700,499,12,599,0,0,0,0,0,0,1,11,0,0";
    /// <summary>
    /// Fields four to seven are coins, price, discount and old price, then come four booster counts
    /// and the remove-ads flag. Here price and old price are both 299 and the discount is 0, the
    /// case in which the old price and the discount badge are hidden.
    /// </summary>
    private const string NoAds = "6,remove_ads,lintavo.removeads,0,299,0,299,0,0,0,0,1,0,1,15,0,0";
    private const string Grand = "12,grand_bundle,lintavo.grandbundle,6000,1999,340,8799,20,10,10,5,1,2,1,2,3,3";
    /// <summary>
    /// Price 1000 must read "10" and old price 2050 "20.5". The booster counts 5, 0, 3, 0 must read
    /// "5 3", so a zero in the middle leaves no gap.
    /// </summary>
    private const string Round = "10,starter_bundle,lintavo.starterbundle,1000,1000,240,2050,5,0,3,0,0,2,1,1,2,2";

    // row, kind → title, price, old price, coins (or "-" when the coin line is hidden), discount, the shown item counts, remove-ads mark
    public static TheoryData<string, int, string, string, string, string, int, string, bool> Rows => new()
    {
        { Coins, 21, "VALUE OFFER", "4.99", "5.99", "700", 12, "", false },
        { NoAds, 1, "Don't Like Ads?", "2.99", "2.99", "-", 0, "", true },
        { Grand, 20, "VALUE OFFER", "19.99", "87.99", "6000", 340, "20 10 10 5", true },
        { Round, 21, "VALUE OFFER", "10", "20.5", "1000", 240, "5 3", false },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void The_panel_writes_bare_values_and_shows_only_what_the_row_gives(string line, int kind, string title, string price,
        string basePrice, string coins, int discount, string items, bool removeAds)
    {
        using var rig = new UiRig();
        // Single throws unless exactly one row comes back, so the leading "1" line must not be
        // read as a row of its own.
        var row = ShopTable.Parse("1\n" + line, ShopTable.CatalogueColumns, "test").Single();
        var panel = rig.Dialogs.specialOffer!;
        panel.InitData(row, kind);

        Assert.Equal((title, price, basePrice), (panel.titleText!.Text, panel.priceText!.Text, panel.basePriceText!.Text));
        // A row without coins hides the whole coin line, which the expected data writes as "-";
        // the text under a hidden line is not compared.
        Assert.Equal(coins, panel.goldRect!.GameObject.ActiveSelf ? panel.goldText!.Text : "-");
        Assert.Equal($"{discount}<size=28>%\nMore</size>", panel.discountText!.Text);
        // The discount text is written even for 0, as the line before checks; only its parent
        // object is switched off, so the reader sees no "0%".
        Assert.Equal(discount > 0, panel.discountText.Transform.Parent!.GameObject.ActiveSelf);
        Assert.Equal(basePrice != price, panel.basePriceText.Transform.Parent!.GameObject.ActiveSelf);
        // Pairs a mark with the text at the same index before filtering, so a count is read from
        // its own mark even when an earlier one is hidden.
        var shown = panel.itemRects.Select((r, i) => (r!, panel.itemTexts[i]!)).Where(p => p.Item1.GameObject.ActiveSelf).ToList();
        Assert.Equal(items, string.Join(" ", shown.Select(p => p.Item2.Text)));
        Assert.Equal(removeAds, panel.imageRemoveAds!.Enabled);
        // The shown marks stand in one row, centred on the panel.
        Assert.Equal(0, shown.Sum(p => p.Item1.AnchoredPosition.X), 3);
        // A zero sum alone would also hold if the marks were stacked on the centre, so their
        // positions must differ as well.
        Assert.Equal(shown.Count, shown.Select(p => p.Item1.AnchoredPosition.X).Distinct().Count());
    }

    [Fact]
    public void Reopening_with_a_smaller_row_hides_the_marks_of_the_larger_one()
    {
        using var rig = new UiRig();
        var panel = rig.Dialogs.specialOffer!;
        // The panel object is reused between rows. The grand bundle switches on four marks and the
        // remove-ads image, and the coin row must switch them off again.
        panel.InitData(ShopTable.Parse("1\n" + Grand, ShopTable.CatalogueColumns, "test").Single(), 20);
        panel.InitData(ShopTable.Parse("1\n" + Coins, ShopTable.CatalogueColumns, "test").Single(), 21);
        Assert.All(panel.itemRects, r => Assert.False(r!.GameObject.ActiveSelf));
        Assert.False(panel.imageRemoveAds!.Enabled);
        Assert.Equal("700", panel.goldText!.Text);
    }

    // Limited-offer rows: boosters with no small picture, and remove-ads with coins and a small picture.
    private const string Welcome = "13,limited_welcome,lintavo.limitedwelcome,1500,199,640,1499,3,1,0,0,0,4,0,0,-1,0,0,0,800,0,24";
    private const string NoAdsOffer = "15,limited_no_ads,lintavo.limitednoads,2500,599,230,1999,0,0,0,0,1,4,0,0,1,2,0,0,2000,0,48";

    /// <summary>
    /// The back is 1130 high for the row with boosters and 985 for the one without, so its height
    /// follows the boosters and not the coins, which both rows give.
    /// </summary>
    [Theory]
    [InlineData(Welcome, "1500", "1.99", 640, "3 1", false, 1130, false)]
    [InlineData(NoAdsOffer, "2500", "5.99", 230, "", true, 985, true)]
    public void The_limited_offer_panel_writes_bare_values_and_fits_its_back_to_the_boosters(string line, string coins, string price,
        int discount, string items, bool small, float height, bool removeAds)
    {
        using var rig = new UiRig();
        var panel = rig.Dialogs.limitedOffer!;
        panel.InitData(ShopTable.Parse("1\n" + line, ShopTable.OfferColumns, "test").Single());

        Assert.Equal((coins, price), (panel.goldNumtext!.Text, panel.priceText!.Text));
        Assert.Equal($"{discount}<size=28>%\nMore</size>", panel.discountText!.Text);
        // This panel has two marks; Welcome's counts 3 and 1 fill both, and a row with no boosters
        // must leave both inactive, giving an empty string.
        var marks = new[] { (panel.prop1!, panel.prop1Numtext!), (panel.prop2!, panel.prop2Numtext!) };
        Assert.Equal(items, string.Join(" ", marks.Where(m => m.Item1.ActiveSelf).Select(m => m.Item2.Text)));
        Assert.Equal((small, removeAds), (panel.smallImage!.GameObject.ActiveSelf, panel.removeAdsObj!.ActiveSelf));
        Assert.Equal(height, panel.bg!.SizeDelta.Y);
    }
}
