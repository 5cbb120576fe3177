using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Foundation;
using Lintavo.UI;

namespace Lintavo.Shop;

/// <summary>
/// Lays out the special-offer panel inside the dialog box's offer frame: the big picture with the remove-ads mark and
/// the discount badge, the coins beside a coin, the four boosters as icon and count, the old price struck through and
/// the price on the buy button behind the currency mark. Its texts carry bare numbers; the pictures say what they are.
/// </summary>
public static class SpecialOfferView
{
    public const float ItemSpacing = 210;
    internal static readonly string[] ItemIcons = ["icon_hint", "icon_pick", "icon_letter_hint", "icon_magic"];
    private static readonly Color Ink = UiBuild.Ink;

    /// <summary>Fills the panel's fields, building what the frame lacks; a second call changes nothing.</summary>
    public static void Build(UISpecialOffer offer, UiArt art)
    {
        if (offer.priceText != null)
            return;
        var panel = offer.Transform;
        offer.titleText ??= panel.Find("TitleBack/Title")?.GameObject.GetComponent<Label>();

        offer.imageBigIcon = BigPicture(panel, 250);
        offer.imageRemoveAds = UiBuild.Picture(panel, "RemoveAds", art, "icon_noads", Color.FromHex("#e8403a"), new Vector2(150, 150),
            new Vector2(-170, 160));
        offer.discountText = Badge(panel, art);
        (offer.goldRect, offer.goldText) = CoinLine(panel, art, 40);
        for (var i = 0; i < 4; i++)
            (offer.itemRects[i], offer.itemTexts[i]) = ItemMark(panel, art, "Item" + i, ItemIcons[i], new Vector2(0, -110));

        var was = UiBuild.Node(panel, "BasePrice", new Vector2(400, 80), new Vector2(0, -245));
        var wasColor = Color.FromHex("#9e8a78");
        UiBuild.Text(was.Transform, "Currency", art, "$", 44, new Vector2(60, 80), new Vector2(-50, 0), wasColor).Alignment = TextAnchor.MiddleRight;
        offer.basePriceText = UiBuild.Text(was.Transform, "BasePriceText", art, "", 48, new Vector2(200, 80), new Vector2(80, 0), wasColor);
        offer.basePriceText.Alignment = TextAnchor.MiddleLeft;
        offer.basePriceStrike = UiBuild.Picture(was.Transform, "Strike", art, "white", new Color(0.85f, 0.25f, 0.2f, 0.9f), new Vector2(200, 6),
            new Vector2(30, 0)).RectTransform;

        (offer.btnClick, offer.imageCurrency, offer.priceText) = PriceButton(panel, art);
        offer.animButton = offer.btnClick?.RectTransform;
    }

    /// <summary>The frame's picture, moved to its place in the offer's layout.</summary>
    internal static Image? BigPicture(Transform panel, float y)
    {
        if (panel.Find("Picture") is not RectTransform picture || picture.GameObject.GetComponent<Image>() is not { } big)
            return null;
        picture.AnchoredPosition = new Vector2(0, y);
        picture.SizeDelta = new Vector2(300, 300);
        return big;
    }

    /// <summary>The discount badge in the panel's top corner; its text.</summary>
    internal static Label Badge(Transform panel, UiArt art)
    {
        var badge = UiBuild.Picture(panel, "DiscountBadge", art, "shop_offer", Color.FromHex("#e05050"), new Vector2(190, 170),
            new Vector2(320, 320));
        return UiBuild.Text(badge.Transform, "Discount", art, "", 44, new Vector2(180, 160), Vector2.Zero, Color.White, bold: true);
    }

    /// <summary>The coins line: a coin and the number beside it.</summary>
    internal static (RectTransform Line, Label Text) CoinLine(Transform panel, UiArt art, float y)
    {
        var gold = UiBuild.Node(panel, "Gold", new Vector2(620, 120), new Vector2(0, y));
        UiBuild.Picture(gold.Transform, "Coin", art, "icon_coin", Color.FromHex("#f4b200"), new Vector2(110, 110), new Vector2(-150, 0));
        var text = UiBuild.Text(gold.Transform, "GoldText", art, "", 76, new Vector2(360, 110), new Vector2(80, 0), Ink, bold: true);
        text.Alignment = TextAnchor.MiddleLeft;
        return (gold.RectTransform!, text);
    }

    /// <summary>A booster mark: its icon and the count beside it.</summary>
    internal static (RectTransform Mark, Label Count) ItemMark(Transform panel, UiArt art, string name, string icon, Vector2 at)
    {
        var item = UiBuild.Node(panel, name, new Vector2(200, 130), at);
        UiBuild.Picture(item.Transform, "Icon", art, icon, Color.FromHex("#f27a12"), new Vector2(100, 100), new Vector2(-45, 0));
        var count = UiBuild.Text(item.Transform, "Count", art, "", 56, new Vector2(100, 100), new Vector2(55, 0), Ink, bold: true);
        count.Alignment = TextAnchor.MiddleLeft;
        return (item.RectTransform!, count);
    }

    /// <summary>The frame's buy button carrying the price behind the currency mark, in place of its caption.</summary>
    internal static (Button? Button, Image? Currency, Label Price) PriceButton(Transform panel, UiArt art)
    {
        if (panel.Find("BtnBuy") is not RectTransform buy || buy.GameObject.GetComponent<Button>() is not { } button)
            return (null, null, UiBuild.Text(panel, "Price", art, "", 72, new Vector2(400, 140), new Vector2(0, -400), Ink, bold: true));
        buy.AnchoredPosition = new Vector2(0, -400);
        buy.SizeDelta = new Vector2(460, 170);
        if (buy.Find("BtnText") is { } caption)
            caption.GameObject.SetActive(false);
        var currency = UiBuild.Picture(buy, "Currency", art, "dot", Color.FromHex("#c85a00"), new Vector2(84, 84), new Vector2(-130, 0));
        if (OfferPanelText.Art(() => SpriteManager.GetCurrencySprites(0)) is { } sign)
        {
            currency.Sprite = sign;
            currency.Color = Color.White;
        }
        else
        {
            // No currency picture: the sign drawn on a darker disc.
            currency.Color = Color.FromHex("#c85a00");
            UiBuild.Text(currency.Transform, "Symbol", art, "$", 54, new Vector2(80, 80), Vector2.Zero, Color.White, bold: true);
        }
        var price = UiBuild.Text(buy, "Price", art, "", 72, new Vector2(280, 140), new Vector2(50, 0), Color.White, bold: true);
        return (button, currency, price);
    }

    /// <summary>Centres the shown item marks in one row; the coin line moves down into the row's place when none shows.</summary>
    public static void PlaceItems(RectTransform?[] items, RectTransform? gold)
    {
        var shown = items.Where(r => r is { GameObject.ActiveSelf: true }).ToList();
        if (gold != null)
            gold.AnchoredPosition = new Vector2(gold.AnchoredPosition.X, shown.Count > 0 ? 40 : -40);
        for (var i = 0; i < shown.Count; i++)
        {
            var rt = shown[i]!;
            rt.AnchoredPosition = new Vector2((i - (shown.Count - 1) / 2f) * ItemSpacing, rt.AnchoredPosition.Y);
        }
    }

    /// <summary>The strike line spans the old price as drawn, its currency mark included.</summary>
    public static void FitStrike(Label price, RectTransform? strike)
    {
        if (strike == null || price.RectTransform is not { } rt)
            return;
        var left = rt.AnchoredPosition.X - rt.SizeDelta.X / 2;
        var (from, to) = (left - 30, left + price.PreferredWidth + 4);
        strike.SizeDelta = new Vector2(to - from, strike.SizeDelta.Y);
        strike.AnchoredPosition = new Vector2((from + to) / 2, strike.AnchoredPosition.Y);
    }
}
