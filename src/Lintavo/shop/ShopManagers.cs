using Lintavo.Boot;
using Lintavo.Engine.Platform;
using Lintavo.Engine.Scene;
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
            runtime.Services.Set<IPurchaseService>(LocalStoreFor(app.DataDir, app.Settings));
    }

    /// <summary>The local store with its receipts in the data folder and its sheet drawn in the game window.</summary>
    public static LocalStore LocalStoreFor(string dataDir, Settings settings) =>
        new(StoreOptions.FromSettings(settings), new ReceiptBook(Path.Combine(dataDir, StoreOptions.ReceiptFolder)),
            new PurchaseSheetDesk());
}
