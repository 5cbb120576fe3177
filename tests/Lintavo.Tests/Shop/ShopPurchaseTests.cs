/*
 * Buys through the whole chain: shop row, purchase sheet, local store, receipt file, and finally
 * the player's gold. Start registers the store before the game starts and waits until the shop
 * reports it ready. Tests click a row, answer the drawn sheet and call Pump until the result
 * arrives, then check gold, saved counters, dialogs and the receipts on disk. Receipts written
 * before Start play the part of an earlier run that was paid but perhaps not finished, or of an
 * old purchase to restore.
 */
using System.Text.Json;
using Lintavo.Engine.Diagnostics;
using Lintavo.Foundation;
using Lintavo.Services.Purchases;
using Lintavo.Shop;
using Lintavo.Tests.Puzzle;
using Lintavo.UI;

namespace Lintavo.Tests.Shop;

/// <summary>The real game scene with the local store on a temporary data folder, bought through the drawn sheet.</summary>
public sealed class ShopPurchaseTests : IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "lintavo-shop-" + Guid.NewGuid().ToString("N"));
    private readonly GameSceneFixture _f = new();
    /// <summary>
    /// Kept so that a test can script a failure. It is null until Start has run.
    /// </summary>
    private LocalStore _store = null!;

    private string Receipts => Path.Combine(_data, StoreOptions.ReceiptFolder);

    public void Dispose()
    {
        _f.Dispose();
        StoreFolder.Delete(_data);
    }

    /// <summary>
    /// The service must be in place before the game starts, as the shop connects to it during
    /// start-up. Buying before IsInitialized is true would test a shop without a ready store.
    /// </summary>
    private UIShop Start()
    {
        _store = new LocalStore(new StoreOptions { InitDelayMs = 0, PurchaseDelayMs = 0 }, new ReceiptBook(Receipts), new PurchaseSheetDesk());
        _f.Host.Runtime.Services.Set<IPurchaseService>(_store);
        _f.Returning().Start();
        var shop = UIShop.ins!;
        Pump(shop.IsInitialized);
        return shop;
    }

    /// <summary>Frames until <paramref name="done"/>: the store answers on worker threads, reaching the game a frame later.</summary>
    private void Pump(Func<bool> done) =>
        Assert.True(SpinWait.SpinUntil(() =>
        {
            _f.Host.RunFrames(1);
            return done();
        }, TimeSpan.FromSeconds(15)), "the store never answered");

    /// <summary>
    /// Looked up again at each use, so the property can be read before, during and after a
    /// purchase.
    /// </summary>
    private PurchaseSheet Sheet => PurchaseSheet.In(_f.Game.rootRect!);

    /// <summary>
    /// Writes the receipt file as an earlier run would have left it, so it has to be called before
    /// Start. With copies above 1 the same receipt, id included, stands in the file several times.
    /// </summary>
    private void WriteReceipt(string id, string product, bool confirmed, int copies = 1)
    {
        Directory.CreateDirectory(Receipts);
        File.WriteAllText(Path.Combine(Receipts, ReceiptBook.FileName),
            JsonSerializer.Serialize(Enumerable.Repeat(new Receipt(id, product, DateTime.UtcNow, confirmed), copies)));
    }

    [Fact]
    public void CoinsBoughtOnTheSheetLandOnceAndAreCounted()
    {
        var shop = Start();
        shop.OpenShop("Menu_Button");
        _f.Host.RunFor(0.5);
        var before = _f.Game.playerGold;
        var row = shop.GetShopItemByPropID("coins_250")!;
        // The row puts a space after the currency sign and the sheet doesn't; the two texts are
        // made separately.
        Assert.Equal("$ 1.99", row.buttonPriceText!.Text);
        row.OnItemClick();
        Assert.True(Sheet.IsAsking);
        Assert.Equal(("250 coins", "$1.99"), (Sheet.ShownProduct, Sheet.ShownPrice));
        // The waiting cover is up from the click on the row, while the sheet is still asking.
        Assert.True(Waiting.GetWaiting());
        Sheet.OnBuy();
        Pump(() => _f.Game.playerGold == before + 250);
        // The gold arrives before the receipt is marked as confirmed, so the file needs a wait of
        // its own. It is read through a new ReceiptBook each time to see what is on disk.
        Pump(() => new ReceiptBook(Receipts).Unconfirmed.Count == 0);
        Assert.False(Waiting.GetWaiting());
        Assert.True(shop.blnHaveBuy);
        Assert.Equal(1, SaveManager.GetInt("ShopBuyItemCount0", 0));
        Assert.Equal(250, SaveManager.GetInt("ShopBuyCoins", 0));
        Assert.Equal(1.99m, shop.TotalRevenue());
        // Further time for a second delivery to show itself, which must not happen.
        _f.Host.RunFor(2);
        Assert.Equal(before + 250, _f.Game.playerGold);
    }

    [Fact]
    public void A_purchase_in_the_shop_flies_five_coins_from_its_row_to_the_shops_own_counter_which_counts_up()
    {
        var shop = Start();
        // Over a level: the game screen's counter, hidden under the shop, is elsewhere than the shop's.
        _f.PlayFromMenu();
        shop.OpenShop("NGameGold");
        _f.Host.RunFor(0.5);
        var before = _f.Game.playerGold;
        // The game keeps several gold counters in one array; this index picks the shop's own.
        var counter = _f.Game.gameGold[Lintavo.Puzzle.TolvicGame.GoldShop]!;
        Assert.True(counter.GameObject.ActiveInHierarchy, "the shop shows no coin counter");
        // The counter groups thousands the invariant way, so 1234 reads "1,234" on a machine of
        // any language.
        Assert.Equal(before.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), counter.text!.Text);
        var landing = counter.Transform.Parent!.Find("GoldIcon")!;
        shop.GetShopItemByPropID("coins_250")!.OnItemClick();
        Sheet.OnBuy();
        // Each coin's last place before it lands.
        var last = new Dictionary<FlyControl, System.Numerics.Vector3>();
        // Notes the position of every flying coin after each frame and stops updating it once the
        // coin lands. Waiting for Count above zero keeps the loop from ending before the first
        // coin has set off. Coins stay in the dictionary after they are destroyed, so the count
        // below covers the whole flight.
        Pump(() =>
        {
            foreach (var coin in _f.Host.Scene!.FindAll<FlyControl>())
            {
                if (!coin.Landed && coin.GameObject.ActiveInHierarchy)
                    last[coin] = coin.Transform.Position;
            }
            return last.Count > 0 && last.Keys.All(c => c.Landed || c.IsDestroyed);
        });
        Assert.Equal(5, last.Count);
        // The noted place is from a frame shortly before landing, so it can lie a little short of
        // the icon; 40 units allow for that last step.
        Assert.All(last.Values, p => Assert.True(System.Numerics.Vector3.Distance(p, landing.Position) < 40, $"a coin landed at {p}, the counter is at {landing.Position}"));
        // The number on the counter climbs gradually, so it is read after the climb has had time
        // to end.
        _f.Host.RunFor(1.5);
        Assert.Equal((before + 250).ToString("N0", System.Globalization.CultureInfo.InvariantCulture), counter.text!.Text);
        var plus = counter.Transform.Parent!.Find("AddnumAnim")!.GameObject.GetComponent<AddnumAnim>()!;
        Assert.Equal("250", plus.numText!.Text);
    }

    [Theory]
    // A payment the game never confirmed: killed before granting (granted now), or after granting (never again).
    [InlineData(false, 700)]
    [InlineData(true, 0)]
    // The file may hold the payment twice: still one grant.
    [InlineData(false, 700, 2)]
    public void PaidDeliveryFromAnEarlierRunIsGrantedExactlyOnce(bool grantedBefore, int coins, int copies = 1)
    {
        WriteReceipt("t-killed", "lintavo.coins700", confirmed: false, copies);
        // Marks the payment as granted already, as if the earlier run had stopped between paying
        // out the coins and confirming the receipt.
        if (grantedBefore)
            _f.Prefs.SetString(ShopLedger.GrantedKey, "t-killed");
        _f.Prefs.SetInt(SaveManager.GamePlayerGold, 100);
        Start();
        // The receipt ends up confirmed in all cases, also where nothing is granted; otherwise the
        // store would deliver it again on every start.
        Pump(() => new ReceiptBook(Receipts).Unconfirmed.Count == 0);
        // 100 + 700 = 800 for an ungranted payment, even with two copies in the file, since the
        // granted list is kept by payment id. A payment granted before leaves 100.
        Assert.Equal(100 + coins, _f.Game.playerGold);
        Assert.Contains("t-killed", SaveManager.GetString(ShopLedger.GrantedKey));
        _f.Host.RunFor(1);
        Assert.Equal(100 + coins, _f.Game.playerGold);
    }

    [Theory]
    [InlineData(PurchaseFailureReason.PaymentDeclined, true, "PaymentDeclined")]
    [InlineData(PurchaseFailureReason.SignatureInvalid, true, "SignatureInvalid")]
    [InlineData(PurchaseFailureReason.Unknown, true, "Unknown")]
    [InlineData(PurchaseFailureReason.UserCancelled, false, "UserCancelled")]
    public void FailedPurchaseGrantsNothingAndSaysWhy(PurchaseFailureReason reason, bool dialog, string analytics)
    {
        var shop = Start();
        shop.OpenShop("NGameGold");
        _f.Host.RunFor(0.5);
        var before = _f.Game.playerGold;
        // Opened after start-up, so what it holds belongs to the purchase.
        using var log = new LogCapture();
        // A cancel comes from the sheet's own button; the other reasons have to be scripted,
        // because the player presses Buy and the store then refuses.
        if (reason != PurchaseFailureReason.UserCancelled)
            _store.ScriptFailure(reason);
        shop.GetShopItemByPropID("coins_700")!.OnItemClick();
        if (reason == PurchaseFailureReason.UserCancelled)
            Sheet.OnCancel();
        else
            Sheet.OnBuy();
        Pump(() => !Waiting.GetWaiting());
        _f.Host.RunFor(1);
        Assert.Equal(before, _f.Game.playerGold);
        Assert.Contains(log.Warnings, w => w.Contains("'lintavo.coins700', PurchaseFailureReason: " + reason));
        Assert.Equal(analytics, UIShop.FailureReasonName(reason));
        // A cancel is the player's own choice and brings no dialog; the other failures tell the
        // player.
        Assert.Equal(dialog, Dialogs.HasShowDialog());
        // No receipt may be left behind, or a later start could deliver goods for a payment that
        // failed.
        Assert.Empty(new ReceiptBook(Receipts).All);
    }

    [Fact]
    public void BackKeyOnTheSheetCancels()
    {
        var shop = Start();
        shop.OpenShop("Menu_Button");
        _f.Host.RunFor(0.5);
        shop.GetShopItemByPropID("coins_250")!.OnItemClick();
        Assert.True(Sheet.IsAsking);
        _f.Back();
        Pump(() => !Waiting.GetWaiting());
        Assert.False(Sheet.IsAsking);
        // One press of the back key closes the sheet and nothing more, so the shop under it stays
        // open.
        Assert.True(shop.Active);
    }

    [Fact]
    public void WithoutAStoreABuyFailsAtOnce()
    {
        // Bypasses the Start helper of this class, so this test registers no purchase service.
        _f.Returning().Start();
        var shop = UIShop.ins!;
        shop.OpenShop("Menu_Button");
        _f.Host.RunFor(0.5);
        var before = _f.Game.playerGold;
        shop.GetShopItemByPropID("coins_250")!.OnItemClick();
        // Running the host is enough here, without Pump, as there is no store on another thread to
        // wait for.
        _f.Host.RunFor(1);
        Assert.False(Waiting.GetWaiting());
        Assert.True(Dialogs.HasShowDialog());
        Assert.Equal(before, _f.Game.playerGold);
    }

    [Fact]
    public void RestoreGivesAdsBackAndClearsThePurchaseState()
    {
        WriteReceipt("t-ads", "lintavo.removeads", confirmed: true);
        var shop = Start();
        // The receipt is already confirmed, so start-up doesn't deliver it again and ads stay on
        // until the player asks for a restore.
        Assert.False(UIShop.IsBuyAds());
        var coins = _f.Game.playerGold;
        shop.SureRestore();
        Pump(() => UIShop.IsBuyAds() && !Waiting.GetWaiting());
        // Both flags must be cleared after a restore, or the shop would still take itself to be in
        // the middle of a purchase.
        Assert.False(shop.isInSelfBuy);
        Assert.False(shop.blnRestore);
        Assert.Equal(1, SaveManager.GetInt("IsBuyAds", 0));
        // A restore brings back the removal of ads and pays out no coins.
        Assert.Equal(coins, _f.Game.playerGold);
        Assert.False(shop.removeAdsBtn!.Active);
    }

    [Fact]
    public void RemoveAdsBoughtAgainIsRefusedWithoutTheStore()
    {
        var shop = Start();
        shop.SetRemoveAds();
        shop.OpenShop("Menu_Button");
        _f.Host.RunFor(0.5);
        shop.BuySpecilOffer(6, "DialogRemoveAds");
        // The refusal comes before the sheet opens or the waiting cover goes up, so the player
        // can't be asked to pay twice. A dialog tells them instead.
        Assert.False(Sheet.IsAsking);
        Assert.False(Waiting.GetWaiting());
        _f.Host.RunFor(1);
        Assert.True(Dialogs.HasShowDialog());
    }
}
