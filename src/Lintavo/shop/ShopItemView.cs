/*
 * Builds the node tree of a UIShopItem row and hands the row references to the parts it will fill.
 * Build makes two full-size backs under one root, first the bundle back and then the coin back,
 * each with its own badge and price button. The Badge and PriceButton helpers append to lists
 * shared by both backs, and these become the row's arrays at the end. Labels start empty and no
 * back is hidden here, so the row has to be given its data before it is shown.
 */
using System.Numerics;
using Lintavo.Engine.Animation;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Foundation;
using Lintavo.UI;

namespace Lintavo.Shop;

/// <summary>
/// Builds the older all-purpose shop row: a bundle back (gradient-tinted back picture, sparkles behind the big picture,
/// coins beside a small picture, four booster marks, discount badge, remove-ads mark, price button) and a coin back
/// (picture, coins, badge, price button). The row shows one back at a time.
/// </summary>
public static class ShopItemView
{
    /// <summary>
    /// Matched by index with PropPlaces and with the row's propRects and propCountTexts; a change
    /// of order in one must be made in the others.
    /// </summary>
    private static readonly string[] PropIcons = ["icon_hint", "icon_pick", "icon_letter_hint", "icon_magic"];

    // The booster marks' base places: hints and picks on the first line, the Challenge pair on the second.
    private static readonly Vector2[] PropPlaces = [new(-110, -40), new(90, -40), new(-110, -135), new(90, -135)];

    /// <summary>
    /// The centre of the big picture, shared with the sparkles and used as the base for the
    /// remove-ads mark, so moving it moves all three.
    /// </summary>
    public static readonly Vector2 BigIconAt = new(-330, 10);

    public static UIShopItem Build(Transform parent, UiArt art)
    {
        var go = UiBuild.Node(parent, "ShopItem", new Vector2(1000, 340));
        var row = go.AddComponent<UIShopItem>();
        // These lists grow in building order, so entry 0 belongs to the bundle back and entry 1 to
        // the coin back, the same numbers as in typeBacks. Building the backs in the other order
        // would pair the row's parts wrongly.
        var discounts = new List<GameObject?>();
        var discountTexts = new List<Label?>();
        var prices = new List<Label?>();
        var coins = new List<Label?>();
        var currencies = new List<Image?>();
        var buttons = new List<Button?>();

        // The bundle back.
        var bundle = UiBuild.Stretch(go.Transform, "BundleBack");
        // This array, itemIconImage, propRects and propCountTexts are written by index, so the
        // component must already hold them with room for two backs and four marks.
        row.typeBacks[0] = bundle.RectTransform;
        var back = UiBuild.Picture(bundle, art, "shop_row", Color.FromHex("#fff1d6"));
        row.totalBackImage = back;
        // The gradient sits on the same object as the back picture, which it tints from a pale
        // cream to a deeper one.
        row.imageGradient = bundle.AddComponent<UICustomImageGradient>();
        row.imageGradient.topColor = new Color32(255, 250, 236, 255);
        row.imageGradient.bottomColor = new Color32(255, 226, 180, 255);
        // Created before the big picture and at the same centre, which puts it earlier among the
        // siblings and so behind the picture.
        var sparkles = UiBuild.Node(bundle.Transform, "Particle", new Vector2(100, 100), BigIconAt);
        row.parSys = Sparkles(sparkles, art);
        row.itemBigIconImage = UiBuild.Picture(bundle.Transform, "BigIcon", art, "icon_gift", Color.FromHex("#f3a43b"), new Vector2(256, 256), BigIconAt);
        row.itemIconImage[0] = UiBuild.Picture(bundle.Transform, "Icon", art, "icon_coin", Color.FromHex("#f4b200"), new Vector2(90, 90), new Vector2(-110, 70));
        coins.Add(Text(bundle.Transform, "Coins", art, 64, new Vector2(300, 90), new Vector2(90, 70), UiBuild.Ink, TextAnchor.MiddleLeft));
        // Four passes, one for each entry of PropIcons and PropPlaces. Each mark is a node holding
        // icon and count, so the row can move or hide the pair through one rectangle.
        for (var i = 0; i < 4; i++)
        {
            var mark = UiBuild.Node(bundle.Transform, "Prop" + i, new Vector2(190, 90), PropPlaces[i]);
            row.propRects[i] = mark.RectTransform;
            UiBuild.Picture(mark.Transform, "Icon", art, PropIcons[i], Color.FromHex("#f27a12"), new Vector2(80, 80), new Vector2(-50, 0));
            row.propCountTexts[i] = Text(mark.Transform, "Count", art, 48, new Vector2(110, 80), new Vector2(45, 0), UiBuild.Ink, TextAnchor.MiddleLeft);
        }
        // The offset puts the mark at (-230, -80), over the lower right part of the 256 wide
        // picture. The row gets the whole object, to switch it on or off.
        row.removeAdsObj = UiBuild.Picture(bundle.Transform, "RemoveAds", art, "icon_noads", Color.FromHex("#e8403a"), new Vector2(100, 100),
            BigIconAt + new Vector2(100, -90)).GameObject;
        Badge(bundle.Transform, art, new Vector2(-430, 120), discounts, discountTexts);
        // Both price buttons call the same OnItemClick of this row, so a tap does the same on
        // either back.
        PriceButton(bundle.Transform, art, row, new Vector2(340, 0), prices, currencies, buttons);

        // The coin back.
        var coinBack = UiBuild.Stretch(go.Transform, "CoinBack");
        row.typeBacks[1] = coinBack.RectTransform;
        UiBuild.Picture(coinBack, art, "shop_row", Color.FromHex("#fff1d6"));
        // The coin back has a larger icon at the left and no booster marks, so only entry 1 of the
        // icon and back arrays is set here.
        row.itemIconImage[1] = UiBuild.Picture(coinBack.Transform, "Icon", art, "icon_coin", Color.FromHex("#f4b200"), new Vector2(150, 150), new Vector2(-390, 0));
        coins.Add(Text(coinBack.Transform, "Coins", art, 64, new Vector2(440, 120), new Vector2(-60, 0), UiBuild.Ink, TextAnchor.MiddleLeft));
        Badge(coinBack.Transform, art, new Vector2(90, 30), discounts, discountTexts);
        PriceButton(coinBack.Transform, art, row, new Vector2(340, 0), prices, currencies, buttons);

        // Copied only now, when both backs have added their parts; each array ends up with two
        // entries.
        row.objDiscounts = [.. discounts];
        row.discountTexts = [.. discountTexts];
        row.btnPriceTexts = [.. prices];
        row.coinsTexts = [.. coins];
        row.currencyIcon = [.. currencies];
        row.clickBtns = [.. buttons];
        return row;
    }

    /// <summary>
    /// Adds what the row's labels have in common: bold, empty at first, and aligned inside the box
    /// as asked.
    /// </summary>
    private static Label Text(Transform parent, string name, UiArt art, float size, Vector2 box, Vector2 at, Color color, TextAnchor anchor)
    {
        var label = UiBuild.Text(parent, name, art, "", size, box, at, color, bold: true);
        label.Alignment = anchor;
        return label;
    }

    /// <summary>
    /// Adds one entry to each list per call, which keeps badge objects and their texts paired by
    /// index.
    /// </summary>
    private static void Badge(Transform parent, UiArt art, Vector2 at, List<GameObject?> badges, List<Label?> texts)
    {
        var badge = UiBuild.Picture(parent, "Discount", art, "shop_offer", Color.FromHex("#e05050"), new Vector2(140, 120), at);
        badges.Add(badge.GameObject);
        texts.Add(UiBuild.Text(badge.Transform, "Text", art, "", 34, new Vector2(130, 110), Vector2.Zero, Color.White, bold: true));
    }

    private static void PriceButton(Transform parent, UiArt art, UIShopItem row, Vector2 at, List<Label?> prices, List<Image?> currencies,
        List<Button?> buttons)
    {
        // No caption is passed, because the price is a separate label placed right of the currency
        // picture.
        var button = UiBuild.Button(parent, "BtnBuy", art, "btn_green", Color.FromHex("#4caf50"), new Vector2(280, 120), at, null, row.OnItemClick);
        buttons.Add(button);
        var currency = UiBuild.Picture(button.Transform, "Currency", art, "dot", Color.FromHex("#2e7d32"), new Vector2(64, 64), new Vector2(-90, 0));
        // Without a SpriteManager, or without a sprite from it, the green dot stays. A real
        // currency sprite is tinted white so that its own colours show instead of the dot's green.
        if (OfferPanelText.Art(() => SpriteManager.GetCurrencySprites(0)) is { } sign)
            (currency.Sprite, currency.Color) = (sign, Color.White);
        currencies.Add(currency);
        prices.Add(Text(button.Transform, "Price", art, 52, new Vector2(190, 100), new Vector2(35, 0), Color.White, TextAnchor.MiddleCenter));
    }

    /// <summary>Slow sparkles rising from a rectangle behind the big picture; the row sets the rectangle's size and height.</summary>
    private static ParticleEmitter Sparkles(GameObject go, UiArt art)
    {
        var emitter = go.AddComponent<ParticleEmitter>();
        emitter.Sprite = art.Sprite("sparkle");
        emitter.StartColor = new Color(1, 0.95f, 0.7f, 0.9f);
        // Size, lifetime and speed are ranges, so the sparkles differ from one another instead of
        // moving as one block.
        emitter.StartSize = new FloatRange(14, 30);
        emitter.StartLifetime = new FloatRange(0.8f, 1.6f);
        emitter.StartSpeed = new FloatRange(15, 45);
        emitter.RateOverTime = 14;
        emitter.MaxParticles = 40;
        emitter.Shape = ParticleShape.Rect;
        // A starting size, wider than high; the row may replace it through parSys.
        emitter.RectSize = new Vector2(263, 138);
        go.AddComponent<Engine.UI.Effects.ParticleGraphic>();
        return emitter;
    }
}
