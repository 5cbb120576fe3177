/*
 * Shows the running limited offer: UpdateUI fills the fixed parts from the row, while OnUpdate
 * refreshes the countdown from TimeManager.
 */
using System.Globalization;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;

namespace Lintavo.Shop;

/// <summary>The running limited offer's row at the top of the shop, with its countdown.</summary>
public sealed class ShopItemLimited : ShopItemBase
{
    public Image? bigImage;
    public GameObject? prop1, prop2, removeAds, goldNumobj, goldNumobj2;
    public Label? timeText, goldNumtext, goldNumtext2, prop1Numtext, prop2Numtext, offerText;

    public override void UpdateUI()
    {
        base.UpdateUI();
        if (shopData is not { } row)
            return;
        Show(prop1, row.hintCount > 0);
        Show(prop2, row.pickCount > 0);
        Show(goldNumobj, row.hintCount > 0 || row.pickCount > 0);
        Show(goldNumobj2, row.hintCount <= 0 || row.pickCount <= 0);
        // The mark appears only if the row removes ads and the player has not bought that yet.
        Show(removeAds, row.RemoveAds && !UIShop.IsBuyAds());
        var coins = row.coinsValue.ToString("N0", CultureInfo.InvariantCulture);
        Set(goldNumtext, coins);
        // Both coin labels get the same amount, because the boosters in the row decide which of
        // their holders are shown.
        Set(goldNumtext2, coins);
        Set(prop1Numtext, "x" + row.hintCount.ToString(CultureInfo.InvariantCulture));
        Set(prop2Numtext, "x" + row.pickCount.ToString(CultureInfo.InvariantCulture));
        Set(offerText, More(row.discount));
        // An index outside bigImages gives null, and the picture already there stays.
        if (bigImage != null && UIShop.ins != null)
            bigImage.Sprite = ShopItemSpecial.Pick(UIShop.ins.bigImages, row.bigImageIdx) ?? bigImage.Sprite;
    }

    protected override void OnUpdate()
    {
        // With no TimeManager the time counts as 0, and at 0 or below the label keeps its last
        // text.
        var left = TimeManager.ins?.lastGiftTime ?? 0;
        if (left > 0)
            Set(timeText, VZClass.Utils.GetTime(left));
    }
}
