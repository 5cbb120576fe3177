/*
 * Shows one shop row as the limited offer and keeps its countdown current. InitData has
 * LimitedOfferView build the widgets, then writes the row's pictures, amounts and price into them;
 * OnUpdate afterwards refreshes only the time, which comes from TimeManager and not from the row.
 */
using System.Globalization;
using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Assets;
using Lintavo.Engine.UI;
using Lintavo.Foundation;
using Lintavo.UI;

namespace Lintavo.Shop;

/// <summary>The limited offer's panel in the dialog box: what the row gives, its price and the countdown.</summary>
public sealed class LimitedOffer : Component
{
    public Image? bigImage, smallImage;
    public RectTransform? bg;
    public GameObject? goldObj, removeAdsObj, prop1, prop2;
    public Label? goldNumtext, prop1Numtext, prop2Numtext, lastTimeText, priceText, discountText;
    public ShopData? shown;

    public bool Active { get => GameObject.ActiveSelf; set => GameObject.SetActive(value); }

    public RectTransform? rectTrans => RectTransform;

    public void InitData(ShopData data)
    {
        shown = data;
        var shop = UIShop.ins;
        // Must come before the labels are written, because it creates the ones dereferenced with
        // "!" below. Once priceText is set it returns at once, so InitData can run again for
        // another row.
        LimitedOfferView.Build(this, OfferPanelText.PanelArt());
        // Falls back in order: the shop's own picture, the sprite manager's, then whatever sprite
        // the image already has.
        if (bigImage != null)
            bigImage.Sprite = ShopPicture(shop?.bigImages, data.bigImageIdx, SpriteManager.GetShopItemImageBigIcon) ?? bigImage.Sprite;
        // A negative imageIdx means the row has no small picture.
        smallImage?.GameObject.SetActive(data.imageIdx >= 0);
        if (smallImage != null && data.imageIdx >= 0)
            smallImage.Sprite = ShopPicture(shop?.smallImages, data.imageIdx, SpriteManager.GetShopItemImageIcon) ?? smallImage.Sprite;
        removeAdsObj?.SetActive(data.RemoveAds && !UIShop.IsBuyAds());
        goldNumtext!.Text = data.coinsValue.ToString(CultureInfo.InvariantCulture);
        priceText!.Text = ShopItemBase.Money(data.PriceFloat);
        discountText!.Text = OfferPanelText.More(data.discount);
        var items = data.hintCount > 0 || data.pickCount > 0;
        if (bg != null)
        {
            // Only the height depends on the items: 1130 with hints or picks, 985 without.
            bg.SizeDelta = new Vector2(bg.SizeDelta.X, items ? 1130 : 985);
            bg.AnchoredPosition = Vector2.Zero;
        }
        // Both marks follow the same flag, so 3 hints and 0 picks show as "3" and "0".
        prop1?.SetActive(items);
        prop2?.SetActive(items);
        prop1Numtext!.Text = data.hintCount.ToString(CultureInfo.InvariantCulture);
        prop2Numtext!.Text = data.pickCount.ToString(CultureInfo.InvariantCulture);
        UpdateTime();
    }

    /// <summary>The shop's own picture of that index, else the sprite manager's.</summary>
    private static Sprite? ShopPicture(Sprite?[]? own, int index, Func<int, Sprite?> fallback) =>
        (own != null ? ShopItemSpecial.Pick(own, index) : null) ?? OfferPanelText.Art(() => fallback(index));

    protected override void OnUpdate() => UpdateTime();

    private void UpdateTime()
    {
        // Without a TimeManager the value is -1, and any negative value leaves the last text
        // standing; 0 is still written.
        var left = TimeManager.ins?.lastGiftTime ?? -1;
        if (left >= 0 && lastTimeText != null)
            lastTimeText.Text = VZClass.Utils.GetTime(left);
    }
}
