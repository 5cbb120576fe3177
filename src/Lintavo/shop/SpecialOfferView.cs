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
    private static readonly string[] ItemIcons = ["icon_hint", "icon_pick", "icon_letter_hint", "icon_magic"];
    private static readonly Color Ink = UiBuild.Ink;

    /// <summary>Fills the panel's fields, building what the frame lacks; a second call changes nothing.</summary>
    public static void Build(UISpecialOffer offer, UiArt art)
    {
        if (offer.priceText != null)
            return;
        var panel = offer.Transform;
        offer.titleText ??= panel.Find("TitleBack/Title")?.GameObject.GetComponent<Label>();

        var picture = panel.Find("Picture") as RectTransform;
        if (picture?.GameObject.GetComponent<Image>() is { } big)
        {
            picture.AnchoredPosition = new Vector2(0, 250);
            picture.SizeDelta = new Vector2(300, 300);
            offer.imageBigIcon = big;
        }
        offer.imageRemoveAds = UiBuild.Picture(panel, "RemoveAds", art, "icon_noads", Color.FromHex("#e8403a"), new Vector2(150, 150),
            new Vector2(-170, 160));

        var badge = UiBuild.Picture(panel, "DiscountBadge", art, "shop_offer", Color.FromHex("#e05050"), new Vector2(190, 170),
            new Vector2(320, 320));
        offer.discountText = UiBuild.Text(badge.Transform, "Discount", art, "", 44, new Vector2(180, 160), Vector2.Zero, Color.White, bold: true);

        var gold = UiBuild.Node(panel, "Gold", new Vector2(620, 120), new Vector2(0, 40));
        offer.goldRect = gold.RectTransform;
        UiBuild.Picture(gold.Transform, "Coin", art, "icon_coin", Color.FromHex("#f4b200"), new Vector2(110, 110), new Vector2(-150, 0));
        offer.goldText = UiBuild.Text(gold.Transform, "GoldText", art, "", 76, new Vector2(360, 110), new Vector2(80, 0), Ink, bold: true);
        offer.goldText.Alignment = TextAnchor.MiddleLeft;

        for (var i = 0; i < 4; i++)
        {
            var item = UiBuild.Node(panel, "Item" + i, new Vector2(200, 130), new Vector2(0, -110));
            offer.itemRects[i] = item.RectTransform;
            UiBuild.Picture(item.Transform, "Icon", art, ItemIcons[i], Color.FromHex("#f27a12"), new Vector2(100, 100), new Vector2(-45, 0));
            var count = UiBuild.Text(item.Transform, "Count", art, "", 56, new Vector2(100, 100), new Vector2(55, 0), Ink, bold: true);
            count.Alignment = TextAnchor.MiddleLeft;
            offer.itemTexts[i] = count;
        }

        var was = UiBuild.Node(panel, "BasePrice", new Vector2(400, 80), new Vector2(0, -245));
        var wasColor = Color.FromHex("#9e8a78");
        UiBuild.Text(was.Transform, "Currency", art, "$", 44, new Vector2(60, 80), new Vector2(-50, 0), wasColor).Alignment = TextAnchor.MiddleRight;
        offer.basePriceText = UiBuild.Text(was.Transform, "BasePriceText", art, "", 48, new Vector2(200, 80), new Vector2(80, 0), wasColor);
        offer.basePriceText.Alignment = TextAnchor.MiddleLeft;
        offer.basePriceStrike = UiBuild.Picture(was.Transform, "Strike", art, "white", new Color(0.85f, 0.25f, 0.2f, 0.9f), new Vector2(200, 6),
            new Vector2(30, 0)).RectTransform;

        if (panel.Find("BtnBuy") is RectTransform buy && buy.GameObject.GetComponent<Button>() is { } button)
        {
            buy.AnchoredPosition = new Vector2(0, -400);
            buy.SizeDelta = new Vector2(460, 170);
            offer.btnClick = button;
            offer.animButton = buy;
            if (buy.Find("BtnText") is { } caption)
                caption.GameObject.SetActive(false);
            offer.imageCurrency = UiBuild.Picture(buy, "Currency", art, "dot", Color.FromHex("#c85a00"), new Vector2(84, 84), new Vector2(-130, 0));
            if (OfferPanelText.Art(() => SpriteManager.GetCurrencySprites(0)) is { } currency)
            {
                offer.imageCurrency.Sprite = currency;
                offer.imageCurrency.Color = Color.White;
            }
            else
            {
                // No currency picture: the sign drawn on a darker disc.
                offer.imageCurrency.Color = Color.FromHex("#c85a00");
                UiBuild.Text(offer.imageCurrency.Transform, "Symbol", art, "$", 54, new Vector2(80, 80), Vector2.Zero, Color.White, bold: true);
            }
            offer.priceText = UiBuild.Text(buy, "Price", art, "", 72, new Vector2(280, 140), new Vector2(50, 0), Color.White, bold: true);
        }
        else
        {
            offer.priceText = UiBuild.Text(panel, "Price", art, "", 72, new Vector2(400, 140), new Vector2(0, -400), Ink, bold: true);
        }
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
