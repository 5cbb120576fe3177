/*
 * Drives the shop through the game scene and a LocalStore whose delays are set to zero. Start
 * wires the store into the services, starts the scene and hands back the ready UIShop; a test then
 * opens an offer or row, answers the PurchaseSheet, and uses Pump to step frames until the
 * purchase shows in saved state or gold. Receipts go to a temporary folder unique to the test
 * instance, which Dispose deletes after the scene.
 */
using Lintavo.Engine.Diagnostics;
using Lintavo.Foundation;
using Lintavo.Services.Purchases;
using Lintavo.Shop;
using Lintavo.Tests.Puzzle;
using Lintavo.UI;

namespace Lintavo.Tests.Shop;

public sealed class ShopScreenTests : IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "lintavo-screen-" + Guid.NewGuid().ToString("N"));
    private readonly GameSceneFixture _f = new();

    public void Dispose()
    {
        // The scene goes first, so the folder is deleted once the game has stopped; the delete
        // itself retries for up to five seconds on an IOException from a late receipt write.
        _f.Dispose();
        StoreFolder.Delete(_data);
    }

    /// <summary>
    /// The store has to be in the services before the scene starts, because the shop initialises
    /// against it. The shop is returned only once it reports itself initialised and
    /// Cuting.GetRaycast() has turned false.
    /// </summary>
    private UIShop Start()
    {
        var store = new LocalStore(new StoreOptions { InitDelayMs = 0, PurchaseDelayMs = 0 },
            new ReceiptBook(Path.Combine(_data, StoreOptions.ReceiptFolder)), new PurchaseSheetDesk());
        _f.Host.Runtime.Services.Set<IPurchaseService>(store);
        _f.Returning().Start();
        var shop = UIShop.ins!;
        Pump(shop.IsInitialized);
        _f.RunUntil(() => !Cuting.GetRaycast(), 900);
        return shop;
    }

    /// <summary>
    /// Steps one frame per poll but limits the wait by real time, 15 seconds, because the store's
    /// answers come from work outside the frame loop and no fixed number of frames would cover
    /// them.
    /// </summary>
    private void Pump(Func<bool> done) =>
        Assert.True(SpinWait.SpinUntil(() =>
        {
            _f.Host.RunFrames(1);
            return done();
        }, TimeSpan.FromSeconds(15)), "no answer");

    private PurchaseSheet Sheet => PurchaseSheet.In(_f.Game.rootRect!);

    [Fact]
    public void RowsAreBuiltFiveAFrameUnderTheirSectionsInOrder()
    {
        var shop = Start();
        Assert.Equal(shop.listShow.Count, shop.listShowItem.Count);
        Assert.Equal(3, shop.initWaits);
        // OrderBy is stable, so rows sharing an orderValue keep their places and the two id lists
        // match exactly when listShow is already sorted.
        Assert.Equal(shop.listShow.OrderBy(r => r.orderValue).Select(r => r.propId), shop.listShow.Select(r => r.propId));
        foreach (var item in shop.listShowItem)
        {
            // Type 0 belongs under the normal section and 2 under the special one; any other type
            // is expected under the daily one.
            var section = item.shopData!.type switch { 0 => shop.itemNormalParent, 2 => shop.itemSpecialParent, _ => shop.itemDailyParent };
            Assert.Same(section, item.Transform.Parent);
        }
        var ads = (ShopItemNormal)shop.removeAdsBtn!;
        Assert.Equal("Remove Ads", ads.infoText!.Text);
        var plain = (ShopItemNormal)shop.GetShopItemByPropID("coins_250")!;
        Assert.False(plain.offerObj!.ActiveSelf);
        Assert.True(((ShopItemNormal)shop.GetShopItemByPropID("coins_700")!).offerObj!.ActiveSelf);
        Assert.Same(shop.GetShopItemByPropID("daily_offer"), shop.dailyOfferItem);
        Assert.Equal("$ 49.99", shop.GetShopItemByPropID("coins_10000")!.buttonPriceText!.Text);
    }

    [Fact]
    public void DailyRowBoughtSlidesOutAndStaysGoneAfterARestart()
    {
        var shop = Start();
        shop.OpenShop("Menu_Button");
        _f.Host.RunFor(0.5);
        shop.GetShopItemByPropID("daily_offer")!.OnItemClick();
        Sheet.OnBuy();
        // OnBuy only answers the sheet; the saved flag turns true on a later frame, and the hidden
        // section and the two queries are read after that.
        Pump(() => SaveManager.GetBool("hasBuyDaily", false));
        Assert.False(shop.itemDailyParent!.GameObject.ActiveSelf);
        Assert.False(shop.CanBuyDailyOffer());
        Assert.True(UIShop.IsBuyDaily());
    }

    [Fact]
    public void LimitedOfferShowsItsDialogAndRowAndIsBoughtFromTheDialog()
    {
        var shop = Start();
        SaveManager.GameNowLevelIndex = 40;
        // A known balance, so the payout can be checked as exactly 100 plus the row's coins.
        _f.Game.playerGold = 100;
        using var log = new LogCapture();
        Assert.True(TimeGiftManager.CheckGiftIndex());
        Assert.NotNull(shop.limitedOfferItem);
        Assert.True(shop.itemLimitedParent!.GameObject.ActiveSelf);
        _f.RunUntil(() => Dialogs.ins!.limitedOffer!.Active && !Cuting.GetRaycast());
        _f.Host.RunFor(2);
        var panel = Dialogs.ins!.limitedOffer!;
        // Accepts 23:59:50 to 23:59:59, so the number of frames spent opening the dialog does not
        // matter.
        Assert.Matches(@"^23:59:5\d$", panel.lastTimeText!.Text);
        Dialogs.ins.ConfirmDialog();
        Assert.True(Sheet.IsAsking);
        Sheet.OnBuy();
        // Reads the row on sale before Pump runs frames and delivers the purchase, since the
        // expected gold and the ledger key are both taken from it.
        var row = TimeGiftManager.ins!.nowGiftdata!;
        Pump(() => _f.Game.playerGold == 100 + row.coinsValue);
        Assert.Contains(log.Lines, l => l.Text == "BuyLimited");
        Assert.Equal(1, SaveManager.GetInt(ShopLedger.CountKey(row.index), 0));
    }

    [Fact]
    public void RemoveAdsReminderOffersTheRemoveAdsRowAndItsPurchaseRemovesAds()
    {
        var shop = Start();
        // Sets the ad policy up so that the reminder is due; SetRemoveAdsTips returns true here,
        // and false at the end once the ads are bought although neither value was changed by the
        // test.
        shop.adPolicy.canShowRemoveAdsTips = true;
        shop.adPolicy.showCount = 3;
        Assert.True(shop.SetRemoveAdsTips());
        _f.RunUntil(() => Dialogs.ins!.specialOffer!.Active && !Cuting.GetRaycast());
        Assert.Equal("Don't Like Ads?", Dialogs.ins!.specialOffer!.titleText!.Text);
        Assert.Equal(1, SaveManager.GetInt("ShowRemoveTipsIndex", 0));
        Dialogs.ins.ConfirmDialog();
        Sheet.OnBuy();
        Pump(UIShop.IsBuyAds);
        Assert.False(shop.SetRemoveAdsTips());
    }

    /// <summary>
    /// size is an index into typeOffSize; marks is the expected number of active prop marks, with
    /// -1 meaning that the count is not checked.
    /// </summary>
    [Theory]
    [InlineData(12, 0, 4)]   // all four kinds: the first size, every mark
    [InlineData(9, 1, 2)]    // a Challenge pack: its two marks only
    [InlineData(0, 2, -1)]   // a coin row: the coin back, marks untouched
    public void OlderRowLaysItselfOutForItsRow(int index, int size, int marks)
    {
        var shop = Start();
        var item = shop.GetShopItem()!;
        // Fills the four mark slots by hand so that InitItem has objects to switch on and off and
        // labels to write.
        for (var i = 0; i < 4; i++)
        {
            item.propRects[i] = item.GameObject.CreateChild("Prop" + i).RectTransform;
            item.propCountTexts[i] = item.propRects[i]!.GameObject.AddComponent<Lintavo.Engine.UI.Label>();
        }
        var bought = new List<string>();
        var row = shop.GetShopDataByIndex(index)!;
        item.InitItem(row, d => bought.Add(d.propId));
        Assert.Equal(item.typeOffSize[size], item.RectTransform!.SizeDelta);
        if (marks >= 0)
            Assert.Equal(marks, item.propRects.Count(r => r!.GameObject.ActiveSelf));
        item.OnItemClick();
        // One click must hand the row to the callback given to InitItem exactly once; a second
        // call would add a second id to the list.
        Assert.Equal([row.propId], bought);
    }
}
