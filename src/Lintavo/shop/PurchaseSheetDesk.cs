using Lintavo.Engine.Diagnostics;
using Lintavo.Puzzle;
using Lintavo.Services.Purchases;

namespace Lintavo.Shop;

/// <summary>The store's sheet in whichever game scene runs: drawn over everything in its window.</summary>
public sealed class PurchaseSheetDesk : IPurchaseSheet
{
    public void Ask(Product product, Action<bool> answer)
    {
        var root = TolvicGame.ins?.rootRect;
        if (root == null)
        {
            Log.Warning($"purchase sheet: no game window to ask in; '{product.Id}' counts as cancelled");
            answer(false);
            return;
        }
        PurchaseSheet.In(root).Ask(product, answer);
    }
}
