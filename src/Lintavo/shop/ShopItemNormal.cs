/*
 * Shows either a plain coin amount or the remove-ads offer, chosen by whether the row removes ads
 * and grants no coins.
 */
using Lintavo.Engine.Assets;
using System.Globalization;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;

namespace Lintavo.Shop;

/// <summary>A coin row, or the remove-ads row.</summary>
public sealed class ShopItemNormal : ShopItemBase
{
    public Sprite?[] icon = [null, null];
    public Image? mainIcon;
    public Label? infoText;
    public GameObject? particle, offerObj;
    public Label? offerText;

    public override void UpdateUI()
    {
        base.UpdateUI();
        if (shopData == null)
            return;
        var ads = shopData.IsRemoveAdsItem;
        if (ads && UIShop.ins != null)
            UIShop.ins.removeAdsBtn = this;
        // Slot 0 is the remove-ads picture and slot 1 the coin picture; an empty slot leaves the
        // current sprite.
        if (mainIcon != null && icon[ads ? 0 : 1] is { } sprite)
            mainIcon.Sprite = sprite;
        Set(infoText, ads ? "Remove Ads" : shopData.coinsValue.ToString("N0", CultureInfo.InvariantCulture));
        if (ads)
            Show(particle, false);
        // A discount of 0 hides the badge, and its text is then left alone.
        Show(offerObj, shopData.discount > 0);
        if (shopData.discount > 0)
            Set(offerText, More(shopData.discount));
    }
}
