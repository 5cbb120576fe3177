using System.Globalization;
using System.Numerics;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Tweens;
using Lintavo.Engine.UI;
using Lintavo.Foundation;

namespace Lintavo.Shop;

/// <summary>
/// The older all-purpose shop row: it lays itself out for any catalogue row (bundle back or coin back, item marks,
/// discount badges, remove-ads marks). Nothing in the current shop makes one; <see cref="UIShop.GetShopItem"/> does.
/// </summary>
public sealed class UIShopItem : Component
{
    public delegate void OnEventClick(ShopData data);

    public OnEventClick? onEventClick;
    public RectTransform?[] typeBacks = new RectTransform?[2];
    public GameObject?[] objDiscounts = [];
    public Label?[] discountTexts = [], btnPriceTexts = [], coinsTexts = [];
    public Vector2[] typeOffSize = [new(1000, 420), new(1000, 340), new(1000, 200)];
    public GameObject? removeAdsObj;
    public RectTransform?[] propRects = new RectTransform?[4];
    public Label?[] propCountTexts = new Label?[4];
    public Image?[] itemIconImage = new Image?[2];
    public Image?[] currencyIcon = [];
    public Button?[] clickBtns = [];
    public ShopData? shopData;
    public Image? itemBigIconImage, totalBackImage, targetIcon;
    public Vector3[] propBasePosition = new Vector3[4];
    public UIShop? shop;
    public bool blnInit;
    public TweenHandle? breatheTween;

    public bool Active
    {
        get => GameObject.ActiveSelf;
        set
        {
            if (!value)
                StopBreathe();
            GameObject.SetActive(value);
        }
    }

    public RectTransform? rectTrans => RectTransform;

    public void InitItem(ShopData data, OnEventClick onClick)
    {
        onEventClick = onClick;
        shop = UIShop.ins;
        if (!blnInit)
        {
            blnInit = true;
            for (var i = 0; i < 4; i++)
                propBasePosition[i] = propRects[i]?.LocalPosition ?? Vector3.Zero;
        }
        SetItemInfo(data);
    }

    public void SetItemInfo(ShopData data)
    {
        shopData = data;
        if (data.IsDailyItem && objDiscounts.Length > 0 && objDiscounts[0] is { } badge && breatheTween is not { IsActive: true })
            breatheTween = badge.Transform.ScaleTo(1.2f, 1f).Loops(-1, LoopKind.Yoyo);
        var rt = RectTransform;
        if (data.type is not (0 or 1))
        {
            targetIcon = itemIconImage[0];
            typeBacks[0]?.GameObject.SetActive(true);
            typeBacks[1]?.GameObject.SetActive(false);
            if (rt != null)
                rt.SizeDelta = typeOffSize[data.IsContainAllItem ? 0 : 1];
            var boosters = data.hintCount > 0 || data.pickCount > 0;
            if (propRects[2] != null)
                propRects[2]!.LocalPosition = propBasePosition[boosters ? 2 : 0];
            if (propRects[3] != null)
                propRects[3]!.LocalPosition = propBasePosition[boosters ? 3 : 1];
            int[] counts = [data.hintCount, data.pickCount, data.chintCount, data.cmagicCount];
            for (var i = 0; i < 4; i++)
            {
                propRects[i]?.GameObject.SetActive(counts[i] > 0);
                if (propCountTexts[i] != null)
                    propCountTexts[i]!.Text = "x" + counts[i].ToString(CultureInfo.InvariantCulture);
            }
        }
        else
        {
            typeBacks[0]?.GameObject.SetActive(false);
            typeBacks[1]?.GameObject.SetActive(true);
            if (rt != null)
                rt.SizeDelta = typeOffSize[2];
            targetIcon = itemIconImage[1];
        }
        removeAdsObj?.SetActive(data.RemoveAds);
        SetDiscountShow(data.discount > 0, data.discount);
        SetButtonPrice(data.PriceFloat);
        SetCoinsText(data.coinsValue);
    }

    public void SetDiscountShow(bool show, int discount)
    {
        foreach (var o in objDiscounts)
            o?.SetActive(show);
        foreach (var t in discountTexts)
        {
            if (t != null)
                t.Text = string.Format(CultureInfo.InvariantCulture, "{0}<size=26>%\nMore</size>", discount);
        }
    }

    public void SetButtonPrice(float price)
    {
        foreach (var t in btnPriceTexts)
        {
            if (t != null)
                t.Text = ShopItemBase.Money(price);
        }
    }

    public void SetCoinsText(int coins)
    {
        foreach (var t in coinsTexts)
        {
            if (t == null)
                continue;
            t.Text = coins > 0 ? coins.ToString(CultureInfo.InvariantCulture) : "Remove Ads";
            if (coins <= 0)
                t.Alignment = TextAnchor.MiddleCenter;
        }
    }

    public void SetItemIconImage(Sprite? sprite)
    {
        foreach (var i in itemIconImage)
        {
            if (i != null)
                i.Sprite = sprite;
        }
    }

    public void SetRemoveAdsShow(bool show) => removeAdsObj?.SetActive(show);

    public void SetClickButton(bool on)
    {
        foreach (var b in clickBtns)
        {
            if (b != null)
                b.Interactable = on;
        }
    }

    public void SetCurrencyIcon(Sprite? sprite)
    {
        foreach (var i in currencyIcon)
        {
            if (i != null)
                i.Sprite = sprite;
        }
    }

    public void HideContent() => StopBreathe();

    public void OnItemClick()
    {
        SoundManager.Play(SoundName.EFFECT_BTN);
        if (shopData != null)
            onEventClick?.Invoke(shopData);
    }

    private void StopBreathe()
    {
        breatheTween?.Kill();
        breatheTween = null;
    }
}
