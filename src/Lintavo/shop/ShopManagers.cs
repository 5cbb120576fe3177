using Lintavo.Boot;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Scene;
using Lintavo.Services;
using Lintavo.Services.Purchases;

namespace Lintavo.Shop;

/// <summary>The shop's managers in the game scene, and the store of this run when none was set up before.</summary>
public static class ShopManagers
{
    public static void Add(GameObject managers)
    {
        managers.AddComponent<TimeGiftManager>();
        managers.AddComponent<CommManager>();
        // The purchase results' tips wait through it for the dialog box; nothing else put one in the scene.
        managers.AddComponent<UI.DialogManager>();
        var runtime = managers.Scene!.Runtime;
        if (runtime.Services.Get<IPurchaseService>() == null && runtime.Services.Get<AppServices>() is { } app)
        {
            var settings = runtime.Services.Get<ServiceHub>()?.Settings ?? ServiceSettings.Load(app.DataDir);
            runtime.Services.Set<IPurchaseService>(LocalStoreFor(settings));
        }
    }

    /// <summary>The local store with its receipts in the data folder and its sheet drawn in the game window.</summary>
    public static LocalStore LocalStoreFor(ServiceSettings settings) =>
        new(StoreOptions.FromSettings(settings, Report), new ReceiptBook(settings.PathInData("store.receipts", StoreOptions.ReceiptFolder), Report),
            new PurchaseSheetDesk(), Report);

    private static void Report(string message, Exception? exception)
    {
        if (exception == null)
            Log.Warning(message);
        else
            Log.Error(message, exception);
    }
}
