/*
 * Takes a purchase from the tap to the grant, and restores ad removal. A tap reaches
 * BuyCoinsWithIdx, BuyProductID remembers the row in currentShopData and starts the store, and the
 * answer comes back through OnMain to Deliver or OnPurchaseFailed. currentShopData, localShopData,
 * isLocalOffer and blnDialogBuy describe the one purchase in progress, and the grant reads them.
 * The ledger keeps the totals, ad removal and the transactions already granted.
 * InitializePurchasing has to follow the reading of the catalogue, because the product list is
 * built from its rows, and store answers are dropped until it has set the queue.
 */
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Scheduling;
using Lintavo.Foundation;
using Lintavo.Online;
using Lintavo.Puzzle;
using Lintavo.Services.Purchases;
using Lintavo.UI;

namespace Lintavo.Shop;

// The purchase side of the shop: it is the store's listener. Store calls arrive on worker threads and are moved to
// the main-thread queue; a delivery is answered "pending" and confirmed only after its grant is saved, in the same
// frame as the record that it was granted, so a game killed at any moment grants every paid delivery exactly once.
public partial class UIShop : IStoreListener, IPurchaseFigures
{
    public const string FailedTitle = "Purchase Failed!";
    public const string CheckInternet = "Please check your internet connect and try again!";
    public const string TurnedOff = "In-App Purchase on this device is turned off. Please turn it on and try again.";
    public const string AdsRemoved = "Ads have been removed!";
    public const string AlreadyBought = "You have already buy this item.";

    public IStoreController? m_StoreController;
    public IStoreExtensions? m_StoreExtensionProvider;
    /// <summary>
    /// The row whose purchase is in progress; null when none is. Deliver uses it to tell an answer
    /// to this purchase from a delivery left over from elsewhere.
    /// </summary>
    public ShopData? currentShopData;
    /// <summary>
    /// The pushed offer's row while that offer is open or being bought. If it is set when coins are
    /// granted, the pushed offer moves on.
    /// </summary>
    public ShopData? localShopData;
    /// <summary>
    /// Names the place the purchase was started from and goes into the store events.
    /// </summary>
    public string tempPos = string.Empty;
    /// <summary>
    /// blnDialogBuy and isLocalOffer describe the current purchase. blnRestore keeps the waiting
    /// cover up during a restore, blnPressRestore makes an ad-removal grant count as restored, and
    /// blnHaveBuy stops the video question on leaving the shop.
    /// </summary>
    public bool blnDialogBuy, isLocalOffer, blnRestore, blnPressRestore, blnHaveBuy;
    public readonly ShopLedger ledger = new();

    private MainThreadQueue? _main;
    private bool _storeStarted;

    public string openPos { get => tempPos; set => tempPos = value; }
    public int isBuyAds => ledger.isBuyAds;

    /// <summary>
    /// Without a shop in the scene the answer is false.
    /// </summary>
    public static bool IsBuyAds() => ins?.ledger.isBuyAds == 1;

    public static bool IsBuyDaily() => ins?.ledger.hasBuyDaily ?? false;

    /// <summary>
    /// Both objects arrive together in OnInitialized, so this turns true once the store has
    /// answered.
    /// </summary>
    public bool IsInitialized() => m_StoreController != null && m_StoreExtensionProvider != null;

    public int TotalBuyCoins() => ledger.buyCoins;

    public int TotalBuyCount() => ledger.TotalBuyCount();

    public decimal TotalRevenue() => ledger.TotalRevenue(listShopData);

    public int LimitedShowCount() => TimeGiftManager.ins?.showCount ?? 0;

    /// <summary>
    /// Takes the catalogue's row count, so the catalogue has to be read before the ledger.
    /// </summary>
    public void Read() => ledger.Read(listShopData.Count);

    /// <summary>
    /// The personal offer is written along with the ledger, so a purchase and the ladder step it
    /// caused are stored together.
    /// </summary>
    public void Save()
    {
        ledger.Save();
        SaveLocalOffer();
    }

    /// <summary>Starts the store once per run with the catalogue's products; the store in the runtime's services, if any.</summary>
    public void InitializePurchasing()
    {
        // The second flag covers the time between the start and the store's answer, when
        // IsInitialized is still false.
        if (IsInitialized() || _storeStarted)
            return;
        _main = Runtime.MainThread;
        var service = Runtime.Services.Get<IPurchaseService>();
        if (service == null)
        {
            Log.Warning("shop: no purchase service in this run; purchases report a failure");
            return;
        }
        // Set before the call and left set if it throws, so a failed start is not repeated. A
        // missing service returns earlier and leaves a later call free to try.
        _storeStarted = true;
        // Rows that share a localId become one product with the price, title and kind of the first
        // of them; rows without an id are left out. Ad removal is the one kind that is not
        // consumable.
        var products = listShopData
            .Where(r => !string.IsNullOrEmpty(r.localId))
            .GroupBy(r => r.localId)
            .Select(g => new ProductDefinition(g.Key, g.First().priceValue, Consumable: !g.First().IsRemoveAdsItem, Title(g.First())))
            .ToList();
        try
        {
            service.Initialize(this, products);
        }
        catch (Exception e)
        {
            Log.Error("shop: the purchase service failed to start", e);
        }
    }

    /// <summary>What the purchase sheet calls a row: "250 coins", "Remove Ads", "400 coins + 2 hints + 1 pick".</summary>
    public static string Title(ShopData row)
    {
        if (row.IsRemoveAdsItem)
            return "Remove Ads";
        // Invariant grouping gives "1,200 coins" for 1200 whatever the device's language.
        var coins = row.coinsValue.ToString("N0", System.Globalization.CultureInfo.InvariantCulture) + " coins";
        var rest = ShopItemSpecial.Contents(row);
        return rest.Length > 0 ? coins + " + " + rest : coins;
    }

    /// <summary>
    /// Moves a store answer from its worker thread to the main thread, where the game's state and
    /// dialogs may be touched.
    /// </summary>
    private void OnMain(Action action)
    {
        if (_main == null)
            Log.Warning("shop: a store answer came before the shop started; dropped");
        else
            _main.Post(action);
    }

    // --- store listener, worker threads ---

    void IStoreListener.OnInitializeFailed(InitializationFailureReason reason) =>
        OnMain(() => Log.Warning("IAP OnInitializeFailed InitializationFailureReason:" + reason));

    PurchaseProcessingResult IStoreListener.ProcessPurchase(PurchaseEventArgs args)
    {
        // Only queues the grant and answers at once. Pending makes the store hold the delivery
        // until ConfirmPendingPurchase is called.
        OnMain(() => Deliver(args));
        return PurchaseProcessingResult.Pending;
    }

    void IStoreListener.OnPurchaseFailed(Product product, PurchaseFailureReason reason) =>
        OnMain(() => OnPurchaseFailed(product.Id, reason));

    void IStoreListener.OnInitialized(IStoreController controller, IStoreExtensions extensions) => OnMain(() =>
    {
        Log.Info("IAP OnInitialized Success!");
        // Both are set inside the queued action, so main-thread code does not see one without the
        // other.
        m_StoreController = controller;
        m_StoreExtensionProvider = extensions;
        // The first product's currency stands for the whole shop; with no products the earlier
        // code is kept.
        if (controller.Products.Count > 0)
            ledger.localCurrencyCode = controller.Products[0].IsoCurrencyCode;
        Save();
    });

    // --- buying ---

    public void OnShopItemClick(ShopItemBase? item)
    {
        if (item?.data is not { } row)
            return;
        SoundManager.Play(SoundName.EFFECT_BTN);
        // A tap in the shop list is neither a dialog purchase nor a personal offer, so flags left
        // by an earlier dialog are cleared before the purchase starts.
        blnDialogBuy = false;
        isLocalOffer = false;
        BuyCoinsWithIdx(row);
        // Sent whatever became of the attempt, so it reports the tap and not a sale.
        EventManager.SetStoreClick(tempPos, row.propId, row.PriceFloat);
    }

    public void BuySpecilOffer(int index, string strPos)
    {
        tempPos = strPos;
        var row = GetShopDataByIndex(index);
        if (row == null)
        {
            Log.Warning($"shop: offer row {index} is not in the catalogue");
            return;
        }
        blnDialogBuy = true;
        // Only a purchase of the row the personal offer runs on is a personal-offer purchase and moves its ladder.
        isLocalOffer = row.type == (int)ShopItemType.Normal && row.index == localOffer.nowSpecialIdx && IsLocalSpecial();
        BuyCoinsWithIdx(row);
        EventManager.SetStoreClick(tempPos, row.propId, row.PriceFloat);
    }

    public void BuyLimitedOffer(ShopData row)
    {
        BuyCoinsWithIdx(row);
        tempPos = "LimitedDialog";
        EventManager.SetStoreClick("LimitedDialog", row.propId, row.PriceFloat);
    }

    public void OnBuyRemoveAds()
    {
        var row = catalogue.RemoveAdsRow;
        if (row != null)
            BuySpecilOffer(row.index, "DialogRemoveAds");
    }

    public void BuyCoinsWithIdx(ShopData row)
    {
        // The store has not answered yet, so the failure is shown at once and the waiting cover is
        // not raised.
        if (m_StoreController == null)
        {
            ShowTips(Dialogs.Type.BigTips, FailedTitle, CheckInternet);
            return;
        }
        // Ad removal is bought once, so an owner is told so and the store is not asked.
        if (row.IsRemoveAdsItem)
        {
            if (IsBuyAds())
            {
                ShowTips(Dialogs.Type.SmallTips, "", AlreadyBought);
                return;
            }
            // This is a purchase and not a restore. Left true from an earlier restore, the flag
            // would hide the success message and mark the event as restored.
            blnPressRestore = false;
        }
        // Stays up until EndPurchase or OnPurchaseFailed takes it down; the early exits of
        // BuyProductID take it down themselves.
        Waiting.SetWaiting(true);
        BuyProductID(row);
    }

    public void BuyProductID(ShopData row)
    {
        // Cleared first, so an attempt that stops below leaves no row that a later delivery could
        // be matched with.
        currentShopData = null;
        if (!IsInitialized())
        {
            Waiting.SetWaiting(false);
            ShowTips(Dialogs.Type.BigTips, FailedTitle, CheckInternet);
            return;
        }
        var product = m_StoreController!.WithId(row.localId);
        // The pattern rejects both a missing product and one that is not available. The player
        // gets no dialog here, only the cover is removed.
        if (product is not { AvailableToPurchase: true })
        {
            Log.Warning("BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase");
            Waiting.SetWaiting(false);
            return;
        }
        isInSelfBuy = true;
        // A reset still waiting from the previous purchase would otherwise clear isInSelfBuy in
        // the middle of this one.
        CancelInvoke(nameof(DelayResetSelfBuy));
        TolvicGame.NotShowInter = true;
        // Set before the store is started, because the answer is matched against it.
        currentShopData = row;
        m_StoreController.InitiatePurchase(product);
    }

    public void DelayResetSelfBuy() => isInSelfBuy = false;

    // --- results, main thread ---

    /// <summary>One store delivery: granted once, recorded in the same frame, then confirmed to the store.</summary>
    public void Deliver(PurchaseEventArgs args)
    {
        var id = args.PurchasedProduct.Id;
        Log.Info($"IAP ProcessPurchase: PASS. Product: '{id}'  0!");
        // Handled before the ledger check, since granting ad removal twice changes nothing. The
        // delivery is confirmed even when there was nothing to grant.
        if (args.Restored)
        {
            // A restore hands back bought-once products only: ad removal, granted again harmlessly.
            var adsRow = catalogue.RemoveAdsRow;
            if (adsRow != null && adsRow.localId == id)
                BuyItemSuccess(adsRow, restored: true);
            else
                Log.Info($"restore: '{id}' needs nothing granted");
            m_StoreController?.ConfirmPendingPurchase(args.TransactionId);
            return;
        }
        // The store may repeat a delivery whose confirmation did not reach it. It is confirmed
        // without a second grant, and the purchase in progress ends only if it is for the same
        // product.
        if (ledger.WasGranted(args.TransactionId))
        {
            Log.Info($"IAP delivery {args.TransactionId} ('{id}') was granted before; confirming only");
            if (currentShopData?.localId == id)
                EndPurchase();
            m_StoreController?.ConfirmPendingPurchase(args.TransactionId);
            return;
        }

        // The pressed row comes first because rows can share a localId and differ in content;
        // otherwise the first matching row is granted.
        var row = currentShopData is { } cur && cur.localId == id ? cur : listShopData.FirstOrDefault(r => r.localId == id);
        if (row == null)
        {
            // Kept pending: the store offers it again next run, when a catalogue may know it.
            Log.Error($"ProcessPurchase: FAIL. Unrecognized product: '{id}'; kept for a later run");
            EndPurchase();
            return;
        }
        // The dialog and offer flags belong to a different purchase, so they are cleared before
        // they can add extra coins or move the ladder.
        if (!ReferenceEquals(row, currentShopData))
        {
            Log.Info($"IAP delivery {args.TransactionId} of '{id}' was paid in an earlier run or outside the shop; granting it now");
            blnDialogBuy = false;
            isLocalOffer = false;
        }
        BuyItemSuccess(row, restored: false);
        // The mark and the save come before the confirmation. Confirmed first, a game stopped in
        // between could lose a paid grant, as the store would no longer offer it.
        ledger.MarkGranted(args.TransactionId);
        Save();
        m_StoreController?.ConfirmPendingPurchase(args.TransactionId);
    }

    private void BuyItemSuccess(ShopData row, bool restored)
    {
        // Restarts the three-second delay, so isInSelfBuy stays true for a short time after the
        // result.
        CancelInvoke(nameof(DelayResetSelfBuy));
        Invoke(nameof(DelayResetSelfBuy), 3f);
        Log.Info($"IAP ProcessPurchase: PASS. Product: '{row.localId}'  1!");
        blnHaveBuy = true;
        var game = TolvicGame.ins;
        if (row.IsRemoveAdsItem)
        {
            ledger.isBuyAds = 1;
            Save();
            HideAdsBanner();
            OnRemoveAdsBought();
            // A restore stays quiet here because HandleRestored shows its own message at the end.
            if (!blnPressRestore && !restored)
                ShowTips(Dialogs.Type.SmallTips, "", AdsRemoved);
            EventManager.SetBuyItems(tempPos, row.propId, row.PriceFloat, blnPressRestore || restored, game?.playerGold ?? 0);
            EndPurchase();
            return;
        }

        // coins is what the balance receives, while value is the row's total worth, used for the
        // ledger and the coin event. A personal offer raises both by the same extra.
        var coins = row.coinsValue;
        var value = row.totalValue;
        if (isLocalOffer)
        {
            // Worked out before OnLocalOfferBought moves the ladder, so that the extra belongs to
            // the offer the player bought.
            var extra = LocalOfferExtra(row);
            coins += extra;
            value += extra;
            OnLocalOfferBought();
        }
        if (localShopData != null)
            OnPushedOfferBought();
        ledger.Count(row.index, value);
        // Read before the coins are added, because the events below report what the player had
        // before the purchase.
        var before = game?.playerGold ?? 0;
        var worthBefore = game?.GetAllGold() ?? 0;
        game?.AddPlayerGold(coins, "");
        if (value > 0)
            EventManager.SetAddCoins(value, "BuyCoins", before);
        EventManager.SetBuyItems(tempPos, row.propId, row.PriceFloat, false, before);
        if (row.type == (int)ShopItemType.Limited)
        {
            Log.Info("BuyLimited");
            EventManager.SetBuyLimited(row.propId, worthBefore);
        }
        // Only a purchase from the shop list has an item on screen to start the coins from; a
        // dialog purchase passes null.
        var from = !blnDialogBuy ? GetShopItemByPropID(row.propId)?.iconRect : null;
        game?.AddCoins(5, coins, from);
        AddItems(row);
        if (row.IsDailyItem)
        {
            ledger.dailyOfferTime = VZClass.Utils.NowTicks;
            OnDailyBought();
        }
        blnDialogBuy = false;
        // A bundle removes ads only for a player who still has them. Otherwise the dialog manager
        // is told to close with no message.
        if (row.RemoveAds && !IsBuyAds())
        {
            Log.Info("bundle removes ads");
            ledger.isBuyAds = 1;
            HideAdsBanner();
            OnRemoveAdsBought();
            ShowTips(Dialogs.Type.SmallTips, "", AdsRemoved);
        }
        else
        {
            DialogManager.SetShowDialog(DialogManager.Next_Close, []);
        }
        Save();
        // Cleared once used, so that the next grant does not receive this offer's extra.
        isLocalOffer = false;
        EndPurchase();
    }

    /// <summary>
    /// Adds the bundle's items to the stored counts, then has the hint and pick buttons read them
    /// again if the game screen is present.
    /// </summary>
    private static void AddItems(ShopData row)
    {
        AddStored(TolvicGame.NormalHintCountKey, row.hintCount);
        AddStored(TolvicGame.NormalPickCountKey, row.pickCount);
        AddStored("ChallengeHintCount", row.chintCount);
        AddStored("ChallengeMagicCount", row.cmagicCount);
        var screen = TolvicGame.ins?.ui.game;
        screen?.hintCharBtn?.UpdateUI();
        screen?.pickCharBtn?.UpdateUI();
    }

    private static void AddStored(string key, int add)
    {
        if (add <= 0)
            return;
        // A negative stored count is treated as 0, and the sum is made in long and capped. A
        // stored 2147483647 plus 5 stays 2147483647 instead of wrapping, and a stored -3 plus 2
        // gives 2.
        SaveManager.SetInt(key, (int)Math.Min(int.MaxValue, Math.Max(0, SaveManager.GetInt(key, 0)) + (long)add));
    }

    private void EndPurchase()
    {
        // During a restore several deliveries may arrive, so the cover stays up until
        // HandleRestored.
        if (!blnRestore)
            Waiting.SetWaiting(false);
        currentShopData = null;
        localShopData = null;
    }

    /// <summary>
    /// Fixed strings for the failure event, so what is reported does not depend on the enum's own
    /// names; an unlisted reason becomes "Unknown".
    /// </summary>
    public static string FailureReasonName(PurchaseFailureReason reason) => reason switch
    {
        PurchaseFailureReason.PurchasingUnavailable => "PurchasingUnavailable",
        PurchaseFailureReason.ExistingPurchasePending => "ExistingPurchasePending",
        PurchaseFailureReason.ProductUnavailable => "ProductUnavailable",
        PurchaseFailureReason.SignatureInvalid => "SignatureInvalid",
        PurchaseFailureReason.UserCancelled => "UserCancelled",
        PurchaseFailureReason.PaymentDeclined => "PaymentDeclined",
        _ => "Unknown",
    };

    /// <summary>The failure dialog's text for a reason; none for a cancel.</summary>
    public static string? FailureText(PurchaseFailureReason reason) => reason switch
    {
        PurchaseFailureReason.UserCancelled => null,
        PurchaseFailureReason.PurchasingUnavailable => TurnedOff,
        _ => CheckInternet,
    };

    public void OnPurchaseFailed(string productId, PurchaseFailureReason reason)
    {
        Log.Warning($"IAP OnPurchaseFailed: FAIL. Product: '{productId}', PurchaseFailureReason: {reason}");
        Waiting.SetWaiting(false);
        // The event and the dialog are for a purchase started here. Other failures only remove the
        // cover and clear the rows.
        if (isInSelfBuy)
        {
            CancelInvoke(nameof(DelayResetSelfBuy));
            Invoke(nameof(DelayResetSelfBuy), 3f);
            if (currentShopData is { } row)
            {
                EventManager.SetPurchaseFailed(row.propId, tempPos, FailureReasonName(reason), row.PriceFloat);
                // A cancel has no text, so it is reported in the event but the player sees no
                // dialog.
                if (FailureText(reason) is { } text)
                    ShowTips(Dialogs.Type.BigTips, FailedTitle, text);
            }
        }
        // The attempt is over; rows left behind could be matched with a later delivery that has
        // nothing to do with them.
        currentShopData = null;
        localShopData = null;
    }

    private static void ShowTips(Dialogs.Type type, string title, string text) =>
        DialogManager.SetShowDialog(DialogManager.Next_Normal, [type, title, text]);

    // --- restore ---

    public const string RestoreAsk = "If you have already purchased the <color=#3cace6>NO Ads</color> feature.\nYou can tap the \"OK\" button to restore it.";

    public void OnRestore()
    {
        SoundManager.Play(SoundName.EFFECT_BTN);
        Dialogs.SetDialogs(Dialogs.Type.BigTips, "RESTORE?", RestoreAsk, Dialogs.DK_ASK_RESTORE);
        Dialogs.SetEvent(Dialogs.EventKind.OK, SureRestore);
    }

    public void SureRestore()
    {
        // Set before RestorePurchases, which clears it again when the store is not ready.
        blnRestore = true;
        Waiting.SetWaiting(true);
        RestorePurchases();
        blnPressRestore = true;
    }

    public void RestorePurchases()
    {
        // No restore callback will come in this case, so the flag and the cover raised by
        // SureRestore are undone here.
        if (!IsInitialized())
        {
            blnRestore = false;
            Waiting.SetWaiting(false);
            ShowTips(Dialogs.Type.BigTips, "RESTORE FAILED!", CheckInternet);
            return;
        }
        isInSelfBuy = true;
        CancelInvoke(nameof(DelayResetSelfBuy));
        // The result is queued like the deliveries, so the shop's state changes on the main
        // thread.
        m_StoreExtensionProvider!.RestoreTransactions(ok => OnMain(() => HandleRestored(ok)));
    }

    /// <summary>The restore's end. Unlike a purchase result nothing clears the in-progress state later, so it clears here.</summary>
    public void HandleRestored(bool result)
    {
        Log.Info("RestorePurchases continuing: " + result + ". If no further messages, no purchases available to restore.");
        blnRestore = false;
        isInSelfBuy = false;
        ShowTips(Dialogs.Type.SmallTips, "", result ? "Restore success!" : "Restore Failed!");
        Waiting.SetWaiting(false);
    }

    /// <summary>
    /// Turns ads off without a purchase, so there is no store event, message or count. The flag is
    /// set before the banner is hidden, so ShowAdsBanner refuses to bring it back.
    /// </summary>
    public void SetRemoveAds()
    {
        ledger.isBuyAds = 1;
        Save();
        HideAdsBanner();
        OnRemoveAdsBought();
    }
}
