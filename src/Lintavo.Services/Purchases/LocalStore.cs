/*
 * Runs a simulated shop through a chain of worker steps. Initialize must come first: it stores the
 * listener and schedules Start, which publishes the product list and then offers the unconfirmed
 * receipts. A purchase goes from InitiatePurchase to the sheet, then to Charge, and ends in
 * Deliver or Fail, while one flag keeps a second purchase out. The receipt book decides what is
 * still owed: a receipt stays due until the listener answers Complete or ConfirmPendingPurchase is
 * called for it.
 */
namespace Lintavo.Services.Purchases;

/// <summary>
/// The store on this machine. It starts on a worker thread after its start delay, offers the catalogue's products
/// at their catalogue prices in its currency, asks the player on the purchase sheet, charges on a worker thread,
/// keeps a receipt for every payment before delivering it, and offers every unconfirmed receipt again at the next
/// start, so a game killed after paying still gets its delivery. Listener calls come on worker threads.
/// </summary>
public sealed class LocalStore : IPurchaseService, IStoreController, IStoreExtensions
{
    private readonly StoreOptions _options;
    private readonly ReceiptBook _receipts;
    private readonly IPurchaseSheet _sheet;
    /// <summary>
    /// Guards the product list, the scripted failures and the purchasing flag. It is released
    /// before the listener or the sheet is called, so their code can use the store from another
    /// thread without blocking on it.
    /// </summary>
    private readonly object _gate = new();
    /// <summary>
    /// Used up one per purchase that reaches Charge: two queued reasons fail the next two such
    /// purchases, while a refused or cancelled one takes none.
    /// </summary>
    private readonly Queue<PurchaseFailureReason> _scriptedFailures = new();
    private IStoreListener? _listener;
    private List<Product> _products = [];
    /// <summary>
    /// True from the moment a purchase is accepted until Charge has its receipt or Fail runs, so
    /// the time the sheet is open counts too.
    /// </summary>
    private bool _purchasing;
    private readonly StoreReport _report;

    public LocalStore(StoreOptions options, ReceiptBook receipts, IPurchaseSheet sheet, StoreReport? report = null)
    {
        _options = options;
        _receipts = receipts;
        _sheet = sheet;
        _report = report ?? ((_, _) => { });
    }

    public IReadOnlyList<Product> Products
    {
        get
        {
            lock (_gate)
                return _products;
        }
    }

    /// <summary>The next purchase fails with <paramref name="reason"/> after the player confirmed it (for tests and demos).</summary>
    public void ScriptFailure(PurchaseFailureReason reason)
    {
        lock (_gate)
            _scriptedFailures.Enqueue(reason);
    }

    public void Initialize(IStoreListener listener, IReadOnlyList<ProductDefinition> products)
    {
        _listener = listener;
        var definitions = products.ToList();
        Later(_options.InitDelayMs, () => Start(listener, definitions));
    }

    private void Start(IStoreListener listener, List<ProductDefinition> definitions)
    {
        // The first reason found wins: the configured failure, then an offline store, then an
        // empty catalogue.
        var failure = _options.FailInitialization
            ?? (!_options.Online ? InitializationFailureReason.PurchasingUnavailable : (InitializationFailureReason?)null)
            ?? (definitions.Count == 0 ? InitializationFailureReason.NoProductsAvailable : (InitializationFailureReason?)null);
        if (failure is { } reason)
        {
            _report($"store: start failed ({reason})");
            listener.OnInitializeFailed(reason);
            return;
        }

        var currency = _options.CurrencyCode;
        // A repeated id keeps its first definition. Cents become a decimal price, so 199 gives
        // 1.99 and, in USD, "$1.99"; a negative price counts as 0.
        var list = definitions
            .GroupBy(d => d.Id)
            .Select(g => g.First())
            .Select(d =>
            {
                var price = Math.Max(0, d.PriceCents) / 100m;
                return new Product(d, !_options.Unavailable.Contains(d.Id), price, StoreOptions.PriceText(price, currency), currency);
            })
            .ToList();
        // Set before OnInitialized so the listener finds the products during that call. The list
        // is replaced whole and not changed afterwards, which lets Products hand it out without
        // copying.
        lock (_gate)
            _products = list;
        listener.OnInitialized(this, this);

        // Payments whose delivery the game never confirmed (it was killed, or it failed to grant).
        foreach (var receipt in _receipts.Unconfirmed)
        {
            var product = WithId(receipt.ProductId);
            if (product == null)
            {
                _report($"store: unconfirmed receipt {receipt.TransactionId} names unknown product {receipt.ProductId}; kept");
                continue;
            }
            _report($"store: offering unconfirmed receipt {receipt.TransactionId} ({receipt.ProductId}) again");
            Deliver(listener, new PurchaseEventArgs(product, receipt.TransactionId, restored: false));
        }
    }

    public Product? WithId(string id)
    {
        lock (_gate)
            return _products.FirstOrDefault(p => p.Id == id);
    }

    public void InitiatePurchase(Product product)
    {
        var listener = _listener;
        if (listener == null)
            return;
        PurchaseFailureReason? refused = null;
        lock (_gate)
        {
            // Contains compares references here, since Product defines no equality: the caller
            // must pass an object from the current list, not a lookalike with the same id.
            if (!_options.Online)
                refused = PurchaseFailureReason.PurchasingUnavailable;
            else if (_purchasing)
                refused = PurchaseFailureReason.ExistingPurchasePending;
            else if (!_products.Contains(product) || !product.AvailableToPurchase)
                refused = PurchaseFailureReason.ProductUnavailable;
            else
                _purchasing = true;
        }
        if (refused is { } early)
        {
            // Calls the listener directly instead of through Fail, which would clear the flag of a
            // purchase still under way.
            Later(0, () => listener.OnPurchaseFailed(product, early));
            return;
        }

        _sheet.Ask(product, buy =>
        {
            if (!buy)
            {
                Later(0, () => Fail(listener, product, PurchaseFailureReason.UserCancelled));
                return;
            }
            Later(_options.PurchaseDelayMs, () => Charge(listener, product));
        });
    }

    private void Charge(IStoreListener listener, Product product)
    {
        // A queued failure goes before FailPurchase and is spent; FailPurchase applies to every
        // other charge.
        PurchaseFailureReason? failure;
        lock (_gate)
            failure = _scriptedFailures.Count > 0 ? _scriptedFailures.Dequeue() : _options.FailPurchase;
        if (failure is { } reason)
        {
            Fail(listener, product, reason);
            return;
        }

        var receipt = new Receipt(Guid.NewGuid().ToString("N"), product.Id, DateTime.UtcNow, Confirmed: false);
        if (!_receipts.Add(receipt))
        {
            // Nothing was charged without a receipt to show for it.
            Fail(listener, product, PurchaseFailureReason.Unknown);
            return;
        }
        // Cleared before delivery, so the listener may start another purchase from
        // ProcessPurchase.
        lock (_gate)
            _purchasing = false;
        Deliver(listener, new PurchaseEventArgs(product, receipt.TransactionId, restored: false));
    }

    private void Fail(IStoreListener listener, Product product, PurchaseFailureReason reason)
    {
        lock (_gate)
            _purchasing = false;
        listener.OnPurchaseFailed(product, reason);
    }

    private void Deliver(IStoreListener listener, PurchaseEventArgs args)
    {
        PurchaseProcessingResult result;
        try
        {
            result = listener.ProcessPurchase(args);
        }
        catch (Exception e)
        {
            // The receipt stays unconfirmed and is offered again at the next start.
            _report($"store: delivery of {args.TransactionId} failed in the listener", e);
            return;
        }
        // Pending leaves the receipt as it is. For a restored one, already confirmed, Confirm
        // finds nothing to change and writes nothing.
        if (result == PurchaseProcessingResult.Complete)
            _receipts.Confirm(args.TransactionId);
    }

    public void ConfirmPendingPurchase(string transactionId) => Later(0, () => _receipts.Confirm(transactionId));

    /// <summary>
    /// Goes through confirmed receipts only, since Start offers the others. Consumables and
    /// products no longer in the catalogue are skipped, and the answer is true even when nothing
    /// was delivered.
    /// </summary>
    public void RestoreTransactions(Action<bool> result)
    {
        var listener = _listener;
        Later(_options.PurchaseDelayMs, () =>
        {
            if (!_options.Online || listener == null)
            {
                result(false);
                return;
            }
            foreach (var receipt in _receipts.All.Where(r => r.Confirmed))
            {
                var product = WithId(receipt.ProductId);
                if (product is { Definition.Consumable: false })
                    Deliver(listener, new PurchaseEventArgs(product, receipt.TransactionId, restored: true));
            }
            result(true);
        });
    }

    /// <summary>
    /// Even a delay of 0 moves the action to a worker thread, so callers return first. No caller
    /// awaits the task, so an exception is reported here or would go unnoticed.
    /// </summary>
    private void Later(int delayMs, Action action) => Task.Run(async () =>
    {
        if (delayMs > 0)
            await Task.Delay(delayMs).ConfigureAwait(false);
        try
        {
            action();
        }
        catch (Exception e)
        {
            _report("store: a worker step failed", e);
        }
    });
}
