/*
 * Fills one shop row from a ShopData and reports clicks on it. InitItem stores the click handler,
 * records the marks' home positions once and passes the data to SetItemInfo. That method picks the
 * coin layout for types 0 and 1 and the bundle layout for the rest, then sets price, discount,
 * coins and icon for both. Pictures that cannot be fetched leave the current sprite in place. The
 * row can be filled again with other data, so values changed for one kind of row are kept aside to
 * be restored.
 */
using System.Globalization;
using System.Numerics;
using Lintavo.Engine.Animation;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Tweens;
using Lintavo.Engine.UI;
using Lintavo.Foundation;
using Lintavo.UI;

namespace Lintavo.Shop;

/// <summary>
/// The older all-purpose shop row: it lays itself out for any catalogue row (bundle back or coin back, item marks,
/// discount badges, remove-ads marks, the back's gradient and the sparkles behind the big picture). Nothing in the
/// current shop makes one; <see cref="UIShop.GetShopItem"/> does, from <see cref="ShopItemView"/>.
/// </summary>
public sealed class UIShopItem : Component
{
    public delegate void OnEventClick(ShopData data);

    public OnEventClick? onEventClick;
    /// <summary>
    /// Entry 0 is the bundle back, entry 1 the coin back; SetItemInfo shows one and hides the
    /// other.
    /// </summary>
    public RectTransform?[] typeBacks = new RectTransform?[2];
    public GameObject?[] objDiscounts = [];
    public Label?[] discountTexts = [], btnPriceTexts = [], coinsTexts = [];
    /// <summary>
    /// Row sizes by layout: a bundle with all items, any other bundle, then a coin row.
    /// </summary>
    public Vector2[] typeOffSize = [new(1000, 420), new(1000, 340), new(1000, 200)];
    public GameObject? removeAdsObj;
    /// <summary>
    /// The order is hint, pick, chint, cmagic, and must match propCountTexts and the counts array
    /// in SetItemInfo.
    /// </summary>
    public RectTransform?[] propRects = new RectTransform?[4];
    public Label?[] propCountTexts = new Label?[4];
    public Image?[] itemIconImage = new Image?[2];
    public Image?[] currencyIcon = [];
    public Button?[] clickBtns = [];
    public ShopData? shopData;
    public Image? itemBigIconImage, totalBackImage, targetIcon;
    public UICustomImageGradient? imageGradient;

    /// <summary>Gradient colours: daily top and bottom, level-pack top and bottom.</summary>
    public Color32[] dailyColor =
        [new(255, 240, 192, 255), new(255, 200, 112, 255), new(232, 244, 255, 255), new(176, 216, 255, 255)];

    public ParticleEmitter? parSys;
    public Vector3[] propBasePosition = new Vector3[4];
    public UIShop? shop;
    public bool blnInit;
    /// <summary>
    /// Holds the endless scaling of the first discount badge; null when it has been stopped.
    /// </summary>
    public TweenHandle? breatheTween;

    // The coin texts' own look, put back when a coin row follows a remove-ads row.
    private (FontAsset? Font, TextAnchor Alignment)[]? _coinLooks;

    public bool Active
    {
        get => GameObject.ActiveSelf;
        // Hiding ends the badge's endless tween. Showing the row again does not restart it;
        // SetItemInfo does that for a daily row.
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
        // Home positions are taken on the first call only, because SetItemInfo moves the last two
        // marks and a later reading could record a moved place as home.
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
        // The check for an active tween keeps a refilled daily row from stacking a second endless
        // tween on the same badge.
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
            // Without hints or picks the first two places would stand empty, so the last two marks
            // move into them. Counts 0, 0, 2, 1 put chint at place 0 and cmagic at place 1; counts
            // 1, 0, 2, 1 leave both at their own places 2 and 3.
            var boosters = data.hintCount > 0 || data.pickCount > 0;
            if (propRects[2] != null)
                propRects[2]!.LocalPosition = propBasePosition[boosters ? 2 : 0];
            if (propRects[3] != null)
                propRects[3]!.LocalPosition = propBasePosition[boosters ? 3 : 1];
            int[] counts = [data.hintCount, data.pickCount, data.chintCount, data.cmagicCount];
            for (var i = 0; i < 4; i++)
            {
                // A mark with a count of zero is hidden, though its text is still written.
                propRects[i]?.GameObject.SetActive(counts[i] > 0);
                if (propCountTexts[i] != null)
                    propCountTexts[i]!.Text = counts[i].ToString(CultureInfo.InvariantCulture);
            }
            // The native size is applied only along with a new sprite, since pictures may differ
            // in size; if none is found, both sprite and size stay.
            if (itemBigIconImage != null && OfferPanelText.Art(() => SpriteManager.GetShopItemImageBigIcon(data.bigImageIdx)) is { } big)
            {
                itemBigIconImage.Sprite = big;
                itemBigIconImage.SetNativeSize();
            }
            if (totalBackImage != null && OfferPanelText.Art(() => SpriteManager.GetShopItemBackImage(data.IsDailyItem ? 1 : 0)) is { } backImage)
                totalBackImage.Sprite = backImage;
            SetGradient(data);
            SetSparkles(data.bigImageIdx);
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
        // A row with no coins makes this write "Remove Ads" instead of a number.
        SetCoinsText(data.coinsValue);
        if (OfferPanelText.Art(() => SpriteManager.GetShopItemImageIcon(data.imageIdx)) is { } icon)
            SetItemIconImage(icon);
    }

    private void SetGradient(ShopData data)
    {
        if (imageGradient == null)
            return;
        // Gives the index of the top colour, with the bottom colour right after it: 0 and 1 for
        // daily, 2 and 3 for a level pack. Daily wins if both hold, and other rows leave the
        // gradient as it was.
        var at = data.IsDailyItem ? 0 : data.IsNormalLevelItem ? 2 : -1;
        if (at < 0)
            return;
        imageGradient.topColor = dailyColor[at];
        imageGradient.bottomColor = dailyColor[at + 1];
        // The colours sit on the gradient component, so the back image is told to rebuild its
        // vertices with them.
        totalBackImage?.SetVerticesDirty();
    }

    /// <summary>The sparkles' rectangle (in hundreds of units) and height above the big picture, by the picture shown.</summary>
    public static (Vector2 Scale, float Height) SparkleShape(int bigImageIdx) => bigImageIdx switch
    {
        3 => (new Vector2(2.32f, 0.8f), -5),
        4 or 5 => (new Vector2(2.63f, 0.76f), 15),
        0 or 1 => (new Vector2(2.63f, 1.38f), 15),
        _ => (new Vector2(3.6f, 1.48f), 15),
    };

    private void SetSparkles(int bigImageIdx)
    {
        if (parSys == null)
            return;
        // Picture 3 gives a rectangle of 232 by 80, set 5 below the big picture's position; the
        // other pictures set it 15 above. This reads the picture's position, and falls back to
        // zero when there is no picture.
        var (scale, height) = SparkleShape(bigImageIdx);
        parSys.RectSize = scale * 100;
        var at = itemBigIconImage?.RectTransform?.LocalPosition ?? Vector3.Zero;
        parSys.Transform.LocalPosition = new Vector3(at.X, at.Y + height, 0);
    }

    public void SetDiscountShow(bool show, int discount)
    {
        // Badges follow the show flag, but the texts are rewritten either way. A discount of 25
        // reads "25" in the label's own size, then a smaller "%" with "More" on the next line.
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
        // Looks are recorded on the first call, before any text is restyled. The loop uses one
        // index for both arrays, so coinsTexts must not grow afterwards.
        _coinLooks ??= [.. coinsTexts.Select(t => (t?.Font, t?.Alignment ?? TextAnchor.MiddleCenter))];
        for (var i = 0; i < coinsTexts.Length; i++)
        {
            if (coinsTexts[i] is not { } t)
                continue;
            // Restoring font and alignment along with the number undoes the remove-ads styling
            // from an earlier fill.
            if (coins > 0)
            {
                t.Text = coins.ToString(CultureInfo.InvariantCulture);
                (t.Font, t.Alignment) = _coinLooks[i];
                continue;
            }
            // A row without coins names what it sells, in the shop's remove-ads lettering, not bold, centred.
            t.Text = "Remove Ads";
            // Takes the shop's remove-ads font, then its medium face, and keeps the label's
            // current font if there is no shop or neither is set.
            t.Font = shop?.removeAdsFont ?? shop?.art.Medium ?? t.Font;
            t.Alignment = TextAnchor.MiddleCenter;
        }
    }

    /// <summary>
    /// Sets the icon on both layouts, so the right one shows whichever back is active; a null
    /// sprite clears them.
    /// </summary>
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

    /// <summary>
    /// Only ends the badge's tween; the row's visibility is left alone.
    /// </summary>
    public void HideContent() => StopBreathe();

    /// <summary>
    /// The click sounds even on a row that has no data yet, but the handler is called only with
    /// data.
    /// </summary>
    public void OnItemClick()
    {
        SoundManager.Play(SoundName.EFFECT_BTN);
        if (shopData != null)
            onEventClick?.Invoke(shopData);
    }

    /// <summary>
    /// Harmless to call repeatedly, as a null handle is skipped. Clearing the field lets
    /// SetItemInfo start a new tween later.
    /// </summary>
    private void StopBreathe()
    {
        breatheTween?.Kill();
        breatheTween = null;
    }
}
