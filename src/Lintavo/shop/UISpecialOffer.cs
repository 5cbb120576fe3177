using System.Globalization;
using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Tweens;
using Lintavo.Engine.UI;
using Lintavo.Foundation;
using Lintavo.UI;

namespace Lintavo.Shop;

/// <summary>
/// The special-offer panel in the dialog box: an offer row (the remove-ads reminder's among them), what it gives and
/// its price. Its texts are the bare values (prices in their shortest decimal form); the view's pictures label them.
/// </summary>
public sealed class UISpecialOffer : Component
{
    public Label? titleText, goldText, priceText, basePriceText, discountText;
    public Image? imageBigIcon, imageRemoveAds, imageCurrency;
    public RectTransform? goldRect, basePriceStrike;
    public RectTransform?[] itemRects = new RectTransform?[4];
    public Label?[] itemTexts = new Label?[4];
    public Button? btnClick;
    public ShopData? shopData;
    public RectTransform? animButton;
    public TweenHandle? animBtnTween;

    public bool Active { get => GameObject.ActiveSelf; set => GameObject.SetActive(value); }

    public RectTransform? rectTrans => RectTransform;

    public void InitData(ShopData data, int kind)
    {
        shopData = data;
        SpecialOfferView.Build(this, OfferPanelText.PanelArt());
        if (titleText != null)
            titleText.Text = kind == 1 ? "Don't Like Ads?" : "VALUE OFFER";
        // The remove-ads reminder shows the remove-ads picture, every other opening the big coin picture.
        if (imageBigIcon != null)
            imageBigIcon.Sprite = OfferPanelText.Art(() => SpriteManager.GetShopItemImageBigIcon(kind == 1 ? 0 : 2)) ?? imageBigIcon.Sprite;
        priceText!.Text = ShopItemBase.Money(data.PriceFloat);
        basePriceText!.Text = ShopItemBase.Money(data.BasePriceFloat);
        SpecialOfferView.FitStrike(basePriceText, basePriceStrike);
        if (imageRemoveAds != null)
            imageRemoveAds.Enabled = data.RemoveAds;
        var percent = UIShop.ins?.GetDiscountPercent(data.index) ?? data.discount;
        discountText!.Text = OfferPanelText.More(percent);
        // No badge for nothing extra, and no struck-out price that is not above the price.
        discountText.Transform.Parent?.GameObject.SetActive(percent > 0);
        basePriceText.Transform.Parent?.GameObject.SetActive(data.basePrice > data.priceValue);
        goldText!.Text = data.coinsValue.ToString(CultureInfo.InvariantCulture);
        // A row that gives no coins (removing ads alone) shows no coin line at all.
        goldRect?.GameObject.SetActive(data.coinsValue > 0);
        int[] counts = [data.hintCount, data.pickCount, data.chintCount, data.cmagicCount];
        for (var i = 0; i < 4; i++)
        {
            var shown = counts[i] > 0;
            (itemRects[i]?.GameObject ?? itemTexts[i]?.GameObject)?.SetActive(shown);
            if (itemTexts[i] != null)
                itemTexts[i]!.Text = counts[i].ToString(CultureInfo.InvariantCulture);
        }
        SpecialOfferView.PlaceItems(itemRects, goldRect);
        animButton ??= Transform.Find("BtnBuy") as RectTransform;
    }

    public void SureButtonChange(string code)
    {
    }

    public void SetSureButtonAnim(int animKind)
    {
        if (animButton == null)
            return;
        if (animKind == 1)
        {
            if (animBtnTween is { IsActive: true })
                return;
            animBtnTween = animButton.ScaleTo(1.1f, 0.75f).Loops(-1, LoopKind.Yoyo);
            return;
        }
        animBtnTween?.Kill();
        animBtnTween = null;
        animButton.LocalScale = Vector3.One;
    }
}
