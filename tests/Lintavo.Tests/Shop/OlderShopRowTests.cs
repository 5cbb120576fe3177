/*
 * Checks how a shop row rearranges itself for different kinds of catalogue row. The constructor
 * builds a canvas on a headless host and adds a UIShop with its art, fonts and parent set by code.
 * A test takes a row from GetShopItem, fills it through InitItem or SetItemInfo with data parsed
 * from one catalogue line, and then inspects it. Describe flattens what the row shows into one
 * string, so a whole layout is compared by a single equality and a mismatch prints both looks in
 * full.
 */
using System.Globalization;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Hosting;
using Lintavo.Engine.UI;
using Lintavo.Shop;
using Lintavo.Tests.Foundation;
using Lintavo.UI;

namespace Lintavo.Tests.Shop;

/// <summary>The older all-purpose shop row as the shop makes it, laid out for each look of catalogue row.</summary>
[Collection(SingletonCollection.Name)]
public sealed class OlderShopRowTests : IDisposable
{
    /// <summary>
    /// Distinct names are what count here: Describe prints Font.Name, so the expected text shows
    /// which of the fonts the row chose.
    /// </summary>
    private static readonly FontAsset Bold = new("Bold", []), Medium = new("Medium", []), RemoveAdsFont = new("RemoveAds", []);
    private readonly HeadlessHost _host = new();
    private readonly UIShop _shop;

    public OlderShopRowTests()
    {
        var scene = _host.NewScene();
        var canvas = scene.CreateUIObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        _shop = canvas.AddComponent<UIShop>();
        _shop.art = new UiArt(null, Bold, Medium);
        _shop.removeAdsFont = RemoveAdsFont;
        _shop.itemParent = canvas.RectTransform;
    }

    public void Dispose() => _host.Shutdown();

    /// <summary>
    /// The leading 1 is the row count that the table format starts with. Single makes a line that
    /// fails to parse throw here, before any layout is looked at.
    /// </summary>
    private static ShopData Row(string line) => ShopTable.Parse("1\n" + line, ShopTable.CatalogueColumns, "test").Single();

    /// <summary>
    /// After the three identifying fields come coins, price in hundredths, discount, base price and
    /// four booster counts: 400 coins, 0.99, 460 per cent and counts 2 and 1, with the zeros not
    /// shown.
    /// </summary>
    private const string Daily = "5,daily_offer,lintavo.daily,400,99,460,599,2,1,0,0,0,3,1,0,0,0";
    private const string Grand = "12,grand_bundle,lintavo.grandbundle,6000,1999,340,8799,20,10,10,5,1,2,1,2,3,3";
    private const string LevelPack = "8,level_pack,lintavo.levelpack,300,399,180,1099,10,3,0,0,0,2,1,3,0,0";
    /// <summary>
    /// The first two counts are zero, so 8 and 4 are the marks on show and the third one moves up,
    /// from y -135 in the other bundles to -40.
    /// </summary>
    private const string ChallengePack = "9,challenge_pack,lintavo.challengepack,300,399,280,1499,0,0,8,4,0,2,1,4,1,1";
    private const string Coins = "1,coins_700,lintavo.coins700,700,499,12,599,0,0,0,0,0,0,1,11,0,0";
    /// <summary>
    /// With no coins, the coin label reads Remove Ads in its own font, centred, and the discount of
    /// 0 leaves the badge hidden.
    /// </summary>
    private const string NoAds = "6,remove_ads,lintavo.removeads,0,299,0,299,0,0,0,0,1,0,1,15,0,0";

    // What a row shows: back, size, booster counts, where the Challenge marks stand, gradient, sparkles' rectangle
    // and height, coin text with its font and alignment, price, discount badge, remove-ads mark.
    public static TheoryData<string, string> Looks => new()
    {
        { Daily, "bundle 340 | 2 1 | c@-110,-135 | fff0c0-ffc870 | 263x138@25 | 400 Bold MiddleLeft | 0.99 | 460<size=26>%\nMore</size> | ads off" },
        { Grand, "bundle 420 | 20 10 10 5 | c@-110,-135 | fffaec-ffe2b4 | 232x80@5 | 6000 Bold MiddleLeft | 19.99 | 340<size=26>%\nMore</size> | ads on" },
        { LevelPack, "bundle 340 | 10 3 | c@-110,-135 | e8f4ff-b0d8ff | 263x138@25 | 300 Bold MiddleLeft | 3.99 | 180<size=26>%\nMore</size> | ads off" },
        { ChallengePack, "bundle 340 | 8 4 | c@-110,-40 | fffaec-ffe2b4 | 263x138@25 | 300 Bold MiddleLeft | 3.99 | 280<size=26>%\nMore</size> | ads off" },
        { Coins, "coins 200 | - | - | - | - | 700 Bold MiddleLeft | 4.99 | 12<size=26>%\nMore</size> | ads off" },
        { NoAds, "coins 200 | - | - | - | - | Remove Ads RemoveAds MiddleCenter | 2.99 | none | ads on" },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void A_row_lays_itself_out_for_its_kind_of_catalogue_row(string line, string look)
    {
        var row = _shop.GetShopItem()!;
        row.InitItem(Row(line), _ => { });
        Assert.Equal(look, Describe(row));
    }

    /// <summary>
    /// One row object is refilled twice here, so whatever an earlier filling changed and a later
    /// one failed to set back would show. The callback is given once, to InitItem.
    /// </summary>
    [Fact]
    public void A_coin_row_after_a_remove_ads_row_gets_its_own_lettering_back_and_a_hidden_row_stops_its_badge()
    {
        var row = _shop.GetShopItem()!;
        var bought = new List<string>();
        row.InitItem(Row(NoAds), d => bought.Add(d.propId));
        row.SetItemInfo(Row(Coins));
        Assert.Contains("700 Bold MiddleLeft", Describe(row));

        row.SetItemInfo(Row(Daily));
        // The discount badge of the daily row is animated by a tween. Hiding the row must drop
        // that tween, or it would go on running for a row nobody sees.
        Assert.True(row.breatheTween is { IsActive: true });
        row.Active = false;
        Assert.Null(row.breatheTween);

        row.OnItemClick();
        // The callback dates from the remove-ads filling, yet it receives the daily offer: a click
        // reports the row's present data. The click works on the hidden row because it is called
        // directly.
        Assert.Equal(["daily_offer"], bought);
    }

    [Fact]
    public void The_sparkles_play_behind_the_big_picture()
    {
        var row = _shop.GetShopItem()!;
        row.InitItem(Row(Grand), _ => { });
        // Particles appear as time passes, so the host has to run before they can be counted.
        _host.RunFor(1);
        Assert.True(row.parSys!.ParticleCount > 0);
        var big = row.itemBigIconImage!.Transform;
        Assert.True(row.parSys.Transform.SiblingIndex < big.SiblingIndex, "the sparkles draw under the picture");
    }

    /// <summary>
    /// Joins nine parts in a fixed order. A label or badge that exists in several copies is found
    /// by which copy is active, so the text comes from the one a player would see.
    /// </summary>
    private static string Describe(UIShopItem row)
    {
        static string Hex(Engine.Core.Color32 c) => $"{c.R:x2}{c.G:x2}{c.B:x2}";
        var bundle = row.typeBacks[0]!.GameObject.ActiveSelf;
        var size = row.RectTransform!.SizeDelta.Y.ToString(CultureInfo.InvariantCulture);
        // Throws if no coin label is visible, which also fails the test.
        var coins = row.coinsTexts.First(t => t!.GameObject.ActiveInHierarchy)!;
        // The badge objects and their texts are parallel arrays: the index of the visible badge
        // picks its text.
        var badge = row.objDiscounts.FirstOrDefault(b => b!.ActiveInHierarchy) is { } b ? row.discountTexts[Array.IndexOf(row.objDiscounts, b)]!.Text : "none";
        var price = row.btnPriceTexts.First(t => t!.GameObject.ActiveInHierarchy)!.Text;
        var parts = new List<string> { (bundle ? "bundle " : "coins ") + size };
        if (bundle)
        {
            // Marks and count texts share an index too. Hidden marks are skipped, so counts 8 and
            // 4 in the last two places give "8 4".
            parts.Add(string.Join(" ", row.propRects.Where(r => r!.GameObject.ActiveSelf).Select(r => row.propCountTexts[Array.IndexOf(row.propRects, r)]!.Text)));
            var c = row.propRects[2]!.LocalPosition;
            parts.Add($"c@{c.X},{c.Y}");
            parts.Add(Hex(row.imageGradient!.topColor) + "-" + Hex(row.imageGradient.bottomColor));
            var p = row.parSys!;
            parts.Add($"{p.RectSize.X:0}x{p.RectSize.Y:0}@{p.Transform.LocalPosition.Y:0}");
        }
        else
        {
            // Four dashes stand in for the counts, mark position, gradient and sparkles, which
            // keeps the later parts in the same places for both kinds of row.
            parts.AddRange(["-", "-", "-", "-"]);
        }
        parts.Add($"{coins.Text} {coins.Font?.Name} {coins.Alignment}");
        parts.Add(price);
        parts.Add(badge);
        parts.Add(row.removeAdsObj!.ActiveSelf ? "ads on" : "ads off");
        return string.Join(" | ", parts);
    }
}
