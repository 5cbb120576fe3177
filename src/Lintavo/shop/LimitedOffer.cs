using System.Globalization;
using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;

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
        goldNumtext ??= OfferPanelText.Make(this, "GoldNum", 64, new Vector2(0, -80), Color.FromHex("#5a3a22"));
        priceText ??= OfferPanelText.Make(this, "Price", 40, new Vector2(0, -470), Color.FromHex("#5a3a22"));
        discountText ??= OfferPanelText.Make(this, "Discount", 40, new Vector2(300, 330), Color.FromHex("#e8403a"));
        lastTimeText ??= OfferPanelText.Make(this, "LastTime", 48, new Vector2(0, 360), Color.FromHex("#3c8ce6"));
        prop1Numtext ??= OfferPanelText.Make(this, "Prop1", 40, new Vector2(-180, -170), Color.FromHex("#5a3a22"));
        prop2Numtext ??= OfferPanelText.Make(this, "Prop2", 40, new Vector2(180, -170), Color.FromHex("#5a3a22"));
        if (bigImage != null && shop != null)
            bigImage.Sprite = ShopItemSpecial.Pick(shop.bigImages, data.bigImageIdx) ?? bigImage.Sprite;
        smallImage?.GameObject.SetActive(data.imageIdx >= 0);
        if (smallImage != null && shop != null && data.imageIdx >= 0)
            smallImage.Sprite = ShopItemSpecial.Pick(shop.smallImages, data.imageIdx) ?? smallImage.Sprite;
        removeAdsObj?.SetActive(data.RemoveAds && !UIShop.IsBuyAds());
        goldNumtext.Text = data.coinsValue.ToString(CultureInfo.InvariantCulture) + " coins";
        priceText.Text = "$ " + OfferPanelText.Money(data.PriceFloat);
        discountText.Text = OfferPanelText.More(data.discount);
        var items = data.hintCount > 0 || data.pickCount > 0;
        if (bg != null)
        {
            bg.SizeDelta = new Vector2(bg.SizeDelta.X, items ? 1130 : 985);
            bg.AnchoredPosition = Vector2.Zero;
        }
        prop1?.SetActive(items);
        prop2?.SetActive(items);
        prop1Numtext.GameObject.SetActive(items);
        prop2Numtext.GameObject.SetActive(items);
        prop1Numtext.Text = "Hints x" + data.hintCount.ToString(CultureInfo.InvariantCulture);
        prop2Numtext.Text = "Picks x" + data.pickCount.ToString(CultureInfo.InvariantCulture);
        UpdateTime();
    }

    protected override void OnUpdate() => UpdateTime();

    private void UpdateTime()
    {
        var left = TimeManager.ins?.lastGiftTime ?? -1;
        if (left >= 0 && lastTimeText != null)
            lastTimeText.Text = VZClass.Utils.GetTime(left);
    }
}
