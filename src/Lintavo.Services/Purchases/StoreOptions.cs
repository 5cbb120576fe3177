using System.Globalization;

namespace Lintavo.Services.Purchases;

/// <summary>
/// How the local store behaves, from the "store.*" keys of the settings file: whether it is reachable, its
/// currency, how long it takes to start and to charge, a failure to script for starting or for every purchase, and
/// products that are not for sale.
/// </summary>
public sealed class StoreOptions
{
    public bool Online { get; init; } = true;
    public string CurrencyCode { get; init; } = "USD";
    public int InitDelayMs { get; init; } = 400;
    public int PurchaseDelayMs { get; init; } = 700;
    public InitializationFailureReason? FailInitialization { get; init; }
    public PurchaseFailureReason? FailPurchase { get; init; }
    public IReadOnlySet<string> Unavailable { get; init; } = new HashSet<string>();

    /// <summary>The folder (under the data folder) that keeps the receipts.</summary>
    public const string ReceiptFolder = "purchases";

    /// <summary>The store's keys of the settings file; a bad value is reported and its default used.</summary>
    public static StoreOptions FromSettings(ServiceSettings settings, StoreReport? report = null) => new()
    {
        Online = settings.GetBool("store.online", true) && !settings.Offline,
        CurrencyCode = CurrencyOrDefault(settings.GetString("store.currencyCode", "USD"), report),
        InitDelayMs = Math.Clamp(settings.GetInt("store.initDelayMs", 400), 0, 60_000),
        PurchaseDelayMs = Math.Clamp(settings.GetInt("store.purchaseDelayMs", 700), 0, 60_000),
        FailInitialization = ReasonOrNull<InitializationFailureReason>(settings.GetString("store.failInitialization"), report),
        FailPurchase = ReasonOrNull<PurchaseFailureReason>(settings.GetString("store.failPurchase"), report),
        Unavailable = settings.GetString("store.unavailable")
            .Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).ToHashSet(),
    };

    /// <summary>The price as the store shows it in its currency: "$1.99", "£1.99", "1.99 €", "199 JPY"-style for others.</summary>
    public static string PriceText(decimal price, string currencyCode) => currencyCode switch
    {
        "USD" => "$" + price.ToString("0.00", CultureInfo.InvariantCulture),
        "GBP" => "£" + price.ToString("0.00", CultureInfo.InvariantCulture),
        "EUR" => price.ToString("0.00", CultureInfo.InvariantCulture) + " €",
        _ => price.ToString("0.00", CultureInfo.InvariantCulture) + " " + currencyCode,
    };

    private static string CurrencyOrDefault(string code, StoreReport? report)
    {
        code = code.Trim().ToUpperInvariant();
        if (code.Length == 3 && code.All(char.IsAsciiLetterUpper))
            return code;
        report?.Invoke($"store.currencyCode \"{code}\" is not a currency code; using USD");
        return "USD";
    }

    private static T? ReasonOrNull<T>(string text, StoreReport? report) where T : struct, Enum
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;
        if (Enum.TryParse<T>(text.Trim(), ignoreCase: true, out var reason) && Enum.IsDefined(reason))
            return reason;
        report?.Invoke($"store setting \"{text}\" names no {typeof(T).Name}; ignored");
        return null;
    }
}
