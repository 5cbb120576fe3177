namespace Lintavo.Services.Purchases;

/// <summary>Where the store's own problems go (a line and what was thrown, if anything); the game sends them to its log.</summary>
public delegate void StoreReport(string message, Exception? exception = null);

/// <summary>Why the store could not start.</summary>
public enum InitializationFailureReason
{
    PurchasingUnavailable,
    NoProductsAvailable,
    AppNotKnown,
}

/// <summary>Why a purchase did not go through.</summary>
public enum PurchaseFailureReason
{
    PurchasingUnavailable,
    ExistingPurchasePending,
    ProductUnavailable,
    SignatureInvalid,
    UserCancelled,
    PaymentDeclined,
    Unknown,
}

/// <summary>What the listener answers to a delivery: granted and done, or to be confirmed later.</summary>
public enum PurchaseProcessingResult
{
    Complete,
    Pending,
}

/// <summary>One product the game sells: its store id, catalogue price in cents, whether it is bought once, and its title.</summary>
public sealed record ProductDefinition(string Id, int PriceCents, bool Consumable = true, string Title = "");

/// <summary>A product as the store offers it.</summary>
public sealed class Product
{
    public Product(ProductDefinition definition, bool availableToPurchase, decimal localizedPrice, string localizedPriceString,
        string isoCurrencyCode)
    {
        Definition = definition;
        AvailableToPurchase = availableToPurchase;
        LocalizedPrice = localizedPrice;
        LocalizedPriceString = localizedPriceString;
        IsoCurrencyCode = isoCurrencyCode;
    }

    public ProductDefinition Definition { get; }
    public string Id => Definition.Id;
    public string Title => Definition.Title.Length > 0 ? Definition.Title : Definition.Id;
    public bool AvailableToPurchase { get; }
    public decimal LocalizedPrice { get; }
    public string LocalizedPriceString { get; }
    public string IsoCurrencyCode { get; }
}

/// <summary>A paid product handed to the listener, new or restored.</summary>
public sealed class PurchaseEventArgs
{
    public PurchaseEventArgs(Product product, string transactionId, bool restored)
    {
        PurchasedProduct = product;
        TransactionId = transactionId;
        Restored = restored;
    }

    public Product PurchasedProduct { get; }
    public string TransactionId { get; }

    /// <summary>Delivered again by a restore (the receipt was granted in an earlier run).</summary>
    public bool Restored { get; }
}

/// <summary>
/// The game's side of the store. Every call may come on a worker thread; the listener moves what it does to its own
/// thread. A delivery answered <see cref="PurchaseProcessingResult.Pending"/> is offered again at the next start until
/// <see cref="IStoreController.ConfirmPendingPurchase"/> is called for it.
/// </summary>
public interface IStoreListener
{
    void OnInitializeFailed(InitializationFailureReason reason);

    PurchaseProcessingResult ProcessPurchase(PurchaseEventArgs args);

    void OnPurchaseFailed(Product product, PurchaseFailureReason reason);

    void OnInitialized(IStoreController controller, IStoreExtensions extensions);
}

/// <summary>The started store: its products and the purchase calls.</summary>
public interface IStoreController
{
    IReadOnlyList<Product> Products { get; }

    Product? WithId(string id);

    /// <summary>Asks the player to pay for <paramref name="product"/>; the answer comes through the listener.</summary>
    void InitiatePurchase(Product product);

    /// <summary>The delivery <paramref name="transactionId"/> was granted: the store stops offering it.</summary>
    void ConfirmPendingPurchase(string transactionId);
}

/// <summary>The store's extra calls.</summary>
public interface IStoreExtensions
{
    /// <summary>Delivers again every bought-once product on record, then answers whether the restore ran.</summary>
    void RestoreTransactions(Action<bool> result);
}

/// <summary>The confirm sheet the player pays on: it shows the product and its price and answers Buy or Cancel.</summary>
public interface IPurchaseSheet
{
    void Ask(Product product, Action<bool> answer);
}

/// <summary>Starts a store for a catalogue, with the game as its listener.</summary>
public interface IPurchaseService
{
    void Initialize(IStoreListener listener, IReadOnlyList<ProductDefinition> products);
}
