/*
 * Runs LocalStore against a real ReceiptBook in a temporary folder, with a scripted purchase sheet
 * and a listener that records what it is told. Start builds a store on that folder and takes the
 * "ready" event, and each test then acts on the store and reads the outcomes in order through
 * Next. The folder is the only thing two stores in one test have in common by default, so calling
 * Start again stands for the next run of the game. Callbacks may come from another thread, so
 * tests wait on queues and re-read the receipt file instead of assuming a call has finished.
 */
using System.Collections.Concurrent;
using Lintavo.Services.Purchases;

namespace Lintavo.Services.Tests.Purchases;

public sealed class LocalStoreTests : IDisposable
{
    /// <summary>
    /// Upper bound for things that must happen; a passing test returns as soon as they do. Checks
    /// that nothing happens use 100 or 200 ms instead, because they use up their whole wait on
    /// every passing run.
    /// </summary>
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(10);

    /// <summary>What the store reported, from any thread.</summary>
    private readonly ConcurrentQueue<string> _reports = new();

    /// <summary>
    /// Drops the exception and keeps the message, so a test that searches _reports can match only
    /// the text the store or book wrote itself.
    /// </summary>
    private void Report(string message, Exception? exception) => _reports.Enqueue(message);

    /// <summary>
    /// xUnit builds a new instance for each test case, so every theory row gets its own folder and
    /// receipts cannot leak between rows.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "lintavo-store-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Prices are in hundredths: 199 is read back as 1.99. The restore test depends on no_ads being
    /// non-consumable and coins_small not.
    /// </summary>
    private static readonly ProductDefinition[] Catalogue =
    [
        new("coins_small", 199),
        new("coins_big", 999),
        new("no_ads", 299, Consumable: false),
    ];

    // A confirm the store writes on its worker may still be landing as the test ends.
    public void Dispose() => SpinWait.SpinUntil(() =>
    {
        // An IOException means a file is still in use, so the delete is tried again until Wait
        // runs out. The result of SpinUntil is dropped, so a folder that stays behind does not
        // fail the test.
        try
        {
            if (Directory.Exists(_folder))
                Directory.Delete(_folder, recursive: true);
            return true;
        }
        catch (IOException)
        {
            return false;
        }
    }, Wait);

    /// <summary>A sheet that answers as told, or holds the answer until the test releases it.</summary>
    private sealed class Sheet(bool buy, bool hold = false) : IPurchaseSheet
    {
        /// <summary>
        /// Answers parked while hold is set. The purchase stays open until a test dequeues one and
        /// calls it; buy is not used in that mode.
        /// </summary>
        public readonly ConcurrentQueue<Action<bool>> Held = new();
        public int Asked;

        public void Ask(Product product, Action<bool> answer)
        {
            // Counted before the answer is given, so the count is already right when the outcome
            // reaches the listener.
            Interlocked.Increment(ref Asked);
            if (hold)
                Held.Enqueue(answer);
            else
                answer(buy);
        }
    }

    private sealed class Listener : IStoreListener
    {
        /// <summary>
        /// Blocks the reader until an event comes, which lets the test thread wait for callbacks
        /// made on other threads and see them in the order they were added.
        /// </summary>
        public readonly BlockingCollection<string> Events = new();
        public readonly List<PurchaseEventArgs> Delivered = [];
        public IStoreController? Controller;
        public IStoreExtensions? Extensions;
        /// <summary>
        /// Complete lets the store confirm the payment itself; Pending leaves it unconfirmed until
        /// ConfirmPendingPurchase is called.
        /// </summary>
        public PurchaseProcessingResult Answer = PurchaseProcessingResult.Complete;
        public bool Throw;

        public void OnInitializeFailed(InitializationFailureReason reason) => Events.Add("init-failed " + reason);

        public PurchaseProcessingResult ProcessPurchase(PurchaseEventArgs args)
        {
            // Stored before the event is posted, so a test that has taken "delivered ..." from
            // Next can read Delivered[0] at once.
            lock (Delivered)
                Delivered.Add(args);
            Events.Add($"delivered {args.PurchasedProduct.Id}{(args.Restored ? " restored" : "")}");
            // Thrown only after the event is posted, so the test still sees the delivery whose
            // grant fails.
            if (Throw)
                throw new InvalidOperationException("grant failed");
            return Answer;
        }

        public void OnPurchaseFailed(Product product, PurchaseFailureReason reason) => Events.Add($"failed {product.Id} {reason}");

        public void OnInitialized(IStoreController controller, IStoreExtensions extensions)
        {
            // Both are set before "ready" is added; a test that has taken "ready" may use them
            // without a null check.
            Controller = controller;
            Extensions = extensions;
            Events.Add("ready");
        }

        public string Next()
        {
            // TryTake gives up after Wait, so a silent store fails the test with a message instead
            // of hanging the run.
            Assert.True(Events.TryTake(out var e, Wait), "the store never answered");
            return e!;
        }
    }

    /// <summary>
    /// Copies the caller's choices but forces both delays to 0, so a delay set in the passed
    /// options has no effect. A new option must be copied here too, or tests that set it will run
    /// with the default.
    /// </summary>
    private static StoreOptions Fast(StoreOptions? o = null) => new()
    {
        Online = o?.Online ?? true,
        CurrencyCode = o?.CurrencyCode ?? "USD",
        InitDelayMs = 0,
        PurchaseDelayMs = 0,
        FailInitialization = o?.FailInitialization,
        FailPurchase = o?.FailPurchase,
        Unavailable = o?.Unavailable ?? new HashSet<string>(),
    };

    /// <summary>
    /// With expectReady the first event is consumed here, so the caller's first Next is whatever
    /// follows start-up. Tests of a failing start pass false and read that first event themselves.
    /// </summary>
    private (LocalStore Store, Listener Listener) Start(IPurchaseSheet sheet, StoreOptions? options = null,
        IReadOnlyList<ProductDefinition>? products = null, bool expectReady = true)
    {
        var store = new LocalStore(Fast(options), new ReceiptBook(_folder, Report), sheet, Report);
        var listener = new Listener();
        // Only null falls back to Catalogue; an empty list is passed on as it is, which the
        // NoProductsAvailable row needs.
        store.Initialize(listener, products ?? Catalogue);
        if (expectReady)
            Assert.Equal("ready", listener.Next());
        return (store, listener);
    }

    // The store confirms a completed delivery just after the listener returns.
    private bool AllConfirmed() => SpinWait.SpinUntil(() => new ReceiptBook(_folder).Unconfirmed.Count == 0, Wait);

    [Fact]
    public void ProductsCarryCataloguePriceInTheSettingsCurrency()
    {
        // An unavailable product stays in the controller with AvailableToPurchase false, while an
        // id that was never defined gives null.
        var (_, listener) = Start(new Sheet(true), new StoreOptions { CurrencyCode = "EUR", Unavailable = new HashSet<string> { "coins_big" } });
        var small = listener.Controller!.WithId("coins_small")!;
        Assert.Equal(1.99m, small.LocalizedPrice);
        Assert.Equal("1.99 €", small.LocalizedPriceString);
        Assert.Equal("EUR", small.IsoCurrencyCode);
        Assert.True(small.AvailableToPurchase);
        Assert.False(listener.Controller.WithId("coins_big")!.AvailableToPurchase);
        Assert.Null(listener.Controller.WithId("unknown"));
    }

    [Theory]
    [InlineData(false, null, null, "init-failed PurchasingUnavailable")]
    [InlineData(true, InitializationFailureReason.AppNotKnown, null, "init-failed AppNotKnown")]
    [InlineData(true, null, 0, "init-failed NoProductsAvailable")]
    public void StartFailsWithItsReason(bool online, InitializationFailureReason? scripted, int? productCount, string expected)
    {
        // A null count keeps products null, so Start uses the catalogue; a count of 0 gives an
        // empty list.
        var products = productCount is { } n ? Catalogue.Take(n).ToList() : null;
        var (_, listener) = Start(new Sheet(true), new StoreOptions { Online = online, FailInitialization = scripted }, products,
            expectReady: false);
        Assert.Equal(expected, listener.Next());
        // The controller is handed over only in OnInitialized, so null shows that a failed start
        // did not also report success.
        Assert.Null(listener.Controller);
    }

    [Theory]
    [InlineData("coins_small", true, null, "delivered coins_small")]
    [InlineData("coins_small", false, null, "failed coins_small UserCancelled")]
    [InlineData("coins_small", true, PurchaseFailureReason.PaymentDeclined, "failed coins_small PaymentDeclined")]
    [InlineData("coins_small", true, PurchaseFailureReason.SignatureInvalid, "failed coins_small SignatureInvalid")]
    [InlineData("coins_small", true, PurchaseFailureReason.Unknown, "failed coins_small Unknown")]
    [InlineData("coins_big", true, null, "failed coins_big ProductUnavailable")]
    public void PurchaseEndsInOneDeliveryOrItsFailureReason(string id, bool buy, PurchaseFailureReason? scripted, string expected)
    {
        // coins_big is unavailable in every row, but only the last row buys it.
        var (store, listener) = Start(new Sheet(buy), new StoreOptions { Unavailable = new HashSet<string> { "coins_big" } });
        // The script covers one purchase: the second purchase below gets past it and ends as buy
        // decides.
        if (scripted is { } reason)
            store.ScriptFailure(reason);
        store.InitiatePurchase(listener.Controller!.WithId(id)!);
        Assert.Equal(expected, listener.Next());
        // One purchase must give one event, so a failure followed by a late delivery would be
        // caught here.
        Assert.False(listener.Events.TryTake(out _, TimeSpan.FromMilliseconds(100)));

        // Whatever happened, the store takes the next purchase.
        store.InitiatePurchase(listener.Controller.WithId("coins_small")!);
        Assert.StartsWith(buy ? "delivered coins_small" : "failed coins_small UserCancelled", listener.Next());
        Assert.True(AllConfirmed());
        var paid = new ReceiptBook(_folder).All;
        // Receipts exist only for delivered purchases. A first delivery plus the second purchase
        // makes 2, a failed first with a willing player makes 1, and a player who cancels both
        // times makes 0.
        Assert.Equal(expected.StartsWith("delivered") ? 2 : buy ? 1 : 0, paid.Count);
    }

    [Fact]
    public void SecondPurchaseWhileOneIsOpenIsRefusedAndTheFirstStillLands()
    {
        // Holding the answer keeps the first purchase open, so the second call is certain to meet
        // it.
        var sheet = new Sheet(true, hold: true);
        var (store, listener) = Start(sheet);
        var product = listener.Controller!.WithId("coins_small")!;
        store.InitiatePurchase(product);
        store.InitiatePurchase(product);
        Assert.Equal("failed coins_small ExistingPurchasePending", listener.Next());
        // The refused purchase never reached the sheet; only the first one asked the player.
        Assert.Equal(1, sheet.Asked);
        Assert.True(sheet.Held.TryDequeue(out var answer));
        answer(true);
        Assert.Equal("delivered coins_small", listener.Next());
    }

    [Fact]
    public void OfflineStoreRefusesPurchaseBeforeAskingThePlayer()
    {
        // Online at start, then the purchase goes through a store that cannot reach its backend.
        var sheet = new Sheet(true);
        var (_, listener) = Start(sheet);
        var offline = new LocalStore(Fast(new StoreOptions { Online = false }), new ReceiptBook(_folder, Report), sheet, Report);
        var other = new Listener();
        offline.Initialize(other, Catalogue);
        Assert.Equal("init-failed PurchasingUnavailable", other.Next());
        // The product comes from the online listener because the offline store never hands out a
        // controller. Its failure is reported to other, the listener given to the offline store's
        // Initialize.
        offline.InitiatePurchase(listener.Controller!.WithId("coins_small")!);
        Assert.Equal("failed coins_small PurchasingUnavailable", other.Next());
        Assert.Equal(0, sheet.Asked);
    }

    [Theory]
    [InlineData(false, PurchaseProcessingResult.Pending)]
    [InlineData(true, PurchaseProcessingResult.Complete)]
    public void PaidButUnconfirmedDeliveryIsOfferedAgainAtNextStartUntilConfirmed(bool listenerThrows, PurchaseProcessingResult answer)
    {
        var (store, first) = Start(new Sheet(true));
        first.Throw = listenerThrows;
        // Both rows end up with Pending. In the throwing row the value is never returned, since
        // the exception leaves ProcessPurchase first.
        first.Answer = answer == PurchaseProcessingResult.Complete && !listenerThrows ? answer : PurchaseProcessingResult.Pending;
        store.InitiatePurchase(first.Controller!.WithId("coins_small")!);
        Assert.Equal("delivered coins_small", first.Next());
        var transaction = first.Delivered[0].TransactionId;

        // Next run: the same payment comes again, with the same transaction id.
        var (store2, second) = Start(new Sheet(true));
        // Start has already taken "ready", so the repeated delivery must come after
        // initialization, without any new purchase.
        Assert.Equal("delivered coins_small", second.Next());
        Assert.Equal(transaction, second.Delivered[0].TransactionId);
        // An unconfirmed payment offered again is not a restore; the flag is kept for products
        // brought back through RestoreTransactions.
        Assert.False(second.Delivered[0].Restored);
        if (listenerThrows)
            Assert.Contains(_reports, e => e.Contains(transaction) && e.Contains("failed"));

        // The game grants and confirms: the run after has nothing to deliver.
        second.Answer = PurchaseProcessingResult.Pending;
        // The second listener answered Complete when the delivery came, so the store may be
        // confirming the same transaction itself. Either way nothing may be left unconfirmed
        // before the third start.
        store2.ConfirmPendingPurchase(transaction);
        Assert.True(AllConfirmed());
        var (_, third) = Start(new Sheet(true));
        Assert.False(third.Events.TryTake(out _, TimeSpan.FromMilliseconds(200)));
    }

    // A file holding one payment twice, both copies unconfirmed or one already confirmed: it is offered once, and
    // one confirmation settles every copy, so the next start offers nothing.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DuplicatedTransactionIsOfferedOnceAndOneConfirmationSettlesEveryCopy(bool firstConfirmed)
    {
        // The book has not run yet, so the folder must be made by hand; WriteAllText does not
        // create it.
        Directory.CreateDirectory(_folder);
        File.WriteAllText(Path.Combine(_folder, ReceiptBook.FileName),
            System.Text.Json.JsonSerializer.Serialize(new[]
            {
                new Receipt("t-dup", "coins_small", DateTime.UtcNow, firstConfirmed),
                new Receipt("t-dup", "coins_small", DateTime.UtcNow, false),
            }));
        var (_, listener) = Start(new Sheet(true));
        Assert.Equal("delivered coins_small", listener.Next());
        Assert.True(AllConfirmed());
        Assert.False(listener.Events.TryTake(out _, TimeSpan.FromMilliseconds(200)));
        // Reads the file afresh and checks both copies, since one left unconfirmed would be
        // offered again at the next start.
        Assert.All(new ReceiptBook(_folder).All, r => Assert.True(r.Confirmed));
        var (_, next) = Start(new Sheet(true));
        Assert.False(next.Events.TryTake(out _, TimeSpan.FromMilliseconds(200)));
    }

    [Fact]
    public void RestoreDeliversBoughtOnceProductsOnlyMarkedRestored()
    {
        var (store, listener) = Start(new Sheet(true));
        store.InitiatePurchase(listener.Controller!.WithId("no_ads")!);
        Assert.Equal("delivered no_ads", listener.Next());
        store.InitiatePurchase(listener.Controller.WithId("coins_small")!);
        Assert.Equal("delivered coins_small", listener.Next());
        // Waits for the confirmations to reach the file; otherwise the next start would offer
        // these payments again and add events before the restore.
        Assert.True(AllConfirmed());

        var (_, next) = Start(new Sheet(true));
        // The callback posts to the same queue as the deliveries, so the test also proves that the
        // restored product arrives before the restore reports its end.
        next.Extensions!.RestoreTransactions(ok => next.Events.Add("restore " + ok));
        Assert.Equal("delivered no_ads restored", next.Next());
        Assert.Equal("restore True", next.Next());
        Assert.Single(next.Delivered);
    }

    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"an\":\"object\"}")]
    [InlineData("[{\"TransactionId\":null,\"ProductId\":\"coins_small\"},{\"TransactionId\":\"t1\",\"ProductId\":\"coins_small\",\"PaidUtc\":\"2026-01-01T00:00:00Z\",\"Confirmed\":false}]")]
    public void DamagedReceiptFileKeepsWhatIsReadableAndLogs(string text)
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(Path.Combine(_folder, ReceiptBook.FileName), text);
        var book = new ReceiptBook(_folder, Report);
        // Only the third text is a valid array. Its entry with a null id is dropped and t1 is
        // kept, without an "unreadable" report; the other two texts give an empty book and that
        // report.
        var readable = text.Contains("t1");
        Assert.Equal(readable ? ["t1"] : [], book.All.Select(r => r.TransactionId));
        Assert.Equal(!readable, _reports.Any(r => r.Contains("unreadable")));
        // A damaged file must not block new payments: the add succeeds and a second book can read
        // it from disk.
        Assert.True(book.Add(new Receipt("t2", "coins_big", DateTime.UtcNow, false)));
        Assert.Contains("t2", new ReceiptBook(_folder).All.Select(r => r.TransactionId));
    }

    /// <summary>
    /// Amounts show two decimals, so 0.5 becomes 0.50. The symbol goes before or after by currency,
    /// and CHF shows its code. Prices are doubles here because attributes cannot hold a decimal.
    /// </summary>
    [Theory]
    [InlineData(1.99, "USD", "$1.99")]
    [InlineData(0.5, "GBP", "£0.50")]
    [InlineData(19.9, "EUR", "19.90 €")]
    [InlineData(4, "CHF", "4.00 CHF")]
    public void PriceTextFollowsTheCurrency(double price, string code, string expected) =>
        Assert.Equal(expected, StoreOptions.PriceText((decimal)price, code));

    [Fact]
    public void SettingsFileConfiguresTheStoreAndBadValuesFallBack()
    {
        // "euro!" falls back to USD, "paymentdeclined" matches whatever its case, "Bogus" becomes
        // null, "a, b" is split and trimmed, and -5 is raised to 0. Three values are bad but just
        // two reports are expected.
        var options = StoreOptions.FromSettings(ServiceSettings.Parse(
            """{"store": {"currencyCode": "euro!", "failPurchase": "paymentdeclined", "failInitialization": "Bogus", "unavailable": "a, b", "purchaseDelayMs": -5}}""",
            _folder), Report);
        Assert.Equal("USD", options.CurrencyCode);
        Assert.Equal(PurchaseFailureReason.PaymentDeclined, options.FailPurchase);
        Assert.Null(options.FailInitialization);
        Assert.Equal(new HashSet<string> { "a", "b" }, options.Unavailable);
        Assert.Equal(0, options.PurchaseDelayMs);
        Assert.Equal(2, _reports.Count);
    }
}
