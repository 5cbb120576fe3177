using System.Globalization;
using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Tweens;
using Lintavo.Engine.UI;

namespace Lintavo.Shop;

/// <summary>The special-offer panel in the dialog box: an offer row (the remove-ads reminder's among them) and its price.</summary>
public sealed class UISpecialOffer : Component
{
    public Label? titleText, goldText, priceText, basePriceText, discountText;
    public Image? imageBigIcon, imageRemoveAds, imageCurrency;
    public RectTransform? goldRect;
    public Label?[] itemTexts = new Label?[4];
    public ShopData? shopData;
    public RectTransform? animButton;
    public TweenHandle? animBtnTween;

    public bool Active { get => GameObject.ActiveSelf; set => GameObject.SetActive(value); }

    public RectTransform? rectTrans => RectTransform;

    public void InitData(ShopData data, int kind)
    {
        shopData = data;
        titleText ??= Transform.Find("TitleBack/Title")?.GameObject.GetComponent<Label>();
        goldText ??= OfferPanelText.Make(this, "Gold", 64, new Vector2(0, -80), Color.FromHex("#5a3a22"));
        priceText ??= OfferPanelText.Make(this, "Price", 40, new Vector2(0, -470), Color.FromHex("#5a3a22"));
        basePriceText ??= OfferPanelText.Make(this, "BasePrice", 36, new Vector2(0, -250), Color.FromHex("#9e9e9e"));
        discountText ??= OfferPanelText.Make(this, "Discount", 40, new Vector2(300, 330), Color.FromHex("#e8403a"));
        for (var i = 0; i < itemTexts.Length; i++)
            itemTexts[i] ??= OfferPanelText.Make(this, "Item" + i, 34, new Vector2(-300 + 200 * i, -170), Color.FromHex("#5a3a22"));
        if (titleText != null)
            titleText.Text = kind == 1 ? "Don't Like Ads?" : "VALUE OFFER";
        if (kind != 1 && imageBigIcon != null && UIShop.ins is { bigImages.Length: > 2 } shop)
            imageBigIcon.Sprite = shop.bigImages[2] ?? imageBigIcon.Sprite;
        priceText.Text = "$ " + OfferPanelText.Money(data.PriceFloat);
        basePriceText.Text = "was $ " + OfferPanelText.Money(data.BasePriceFloat);
        if (imageRemoveAds != null)
            imageRemoveAds.Enabled = data.RemoveAds;
        discountText.Text = OfferPanelText.More(UIShop.ins?.GetDiscountPercent(data.index) ?? data.discount);
        goldText.Text = data.RemoveAds && data.coinsValue <= 0 ? "No more ads" : data.coinsValue.ToString(CultureInfo.InvariantCulture) + " coins";
        int[] counts = [data.hintCount, data.pickCount, data.chintCount, data.cmagicCount];
        string[] names = ["Hints", "Picks", "C.Hints", "Magic"];
        for (var i = 0; i < 4; i++)
        {
            itemTexts[i]!.GameObject.SetActive(counts[i] > 0);
            itemTexts[i]!.Text = names[i] + " x" + counts[i].ToString(CultureInfo.InvariantCulture);
        }
        animButton = Transform.Find("BtnBuy") as RectTransform;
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
