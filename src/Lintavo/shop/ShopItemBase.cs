/*
 * Gives the rows of the shop list their common ground: data, price button, place in the list and
 * click. InitItem stores the row and handler and then calls UpdateUI, which subclasses override,
 * calling the base version first and filling their own parts after it. A tap goes through
 * OnItemClick to the stored handler, with the item itself as argument.
 */
using System.Globalization;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Foundation;

namespace Lintavo.Shop;

/// <summary>One row of the shop list: the catalogue row it sells, its price button and the icon bought coins fly from.</summary>
public class ShopItemBase : Component
{
    public delegate void OnEventClick(ShopItemBase item);

    public Image? targetIcon;
    public Button? buyBtn;
    public ShopItemType itemType;
    public OnEventClick? onEventClick;
    public ShopData? shopData;
    public Label? buttonPriceText;
    public Label? titleText;

    public ShopData? data => shopData;
    /// <summary>
    /// Falls back to the row's own rectangle when no icon is set, so there is still a place to fly
    /// coins from.
    /// </summary>
    public RectTransform? iconRect => targetIcon?.RectTransform ?? RectTransform;
    public RectTransform? rectTrans => RectTransform;

    public bool Active
    {
        get => GameObject.ActiveSelf;
        set => GameObject.SetActive(value);
    }

    public void InitItem(ShopData row, OnEventClick onClick)
    {
        onEventClick = onClick;
        // Data and type are set before UpdateUI, since the overrides read shopData and return
        // early when it is null.
        shopData = row;
        itemType = (ShopItemType)row.type;
        UpdateUI();
    }

    public virtual void UpdateUI()
    {
        if (shopData == null)
            return;
        // A negative order value is raised to 0, the first place.
        Transform.SetSiblingIndex(Math.Max(0, shopData.orderValue));
        SetButtonPrice(shopData.PriceFloat);
    }

    public void SetButtonPrice(float price)
    {
        // Two decimals at most, without trailing zeros: 499 cents arrive as 4.99 and show "$
        // 4.99", 450 show "$ 4.5", 1000 show "$ 10".
        if (buttonPriceText != null)
            buttonPriceText.Text = "$ " + Money(price);
    }

    /// <summary>A price in its shortest decimal form: 4.99, 10.</summary>
    public static string Money(float price) => ((decimal)Math.Round(price, 2)).ToString("0.##", CultureInfo.InvariantCulture);

    public static string More(int discount) => string.Format(CultureInfo.InvariantCulture, "{0}%\nMore", discount);

    public void OnItemClick()
    {
        Log.Info("ItemClick");
        SoundManager.Play(SoundName.EFFECT_BTN);
        onEventClick?.Invoke(this);
    }

    protected static void Show(GameObject? go, bool on) => go?.SetActive(on);

    protected static void Set(Label? label, string text)
    {
        if (label != null)
            label.Text = text;
    }
}
