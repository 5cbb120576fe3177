using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.UI;
using Lintavo.UI;

namespace Lintavo.Shop;

/// <summary>
/// Lays out the limited-offer panel inside the dialog box's offer frame: the countdown under the title, the big
/// picture with the small one and the remove-ads mark, the coins, the hint and pick marks, the discount badge and the
/// price on the buy button. Its texts carry bare numbers; the pictures say what they are.
/// </summary>
public static class LimitedOfferView
{
    /// <summary>Fills the panel's fields, building what the frame lacks; a second call changes nothing.</summary>
    public static void Build(LimitedOffer offer, UiArt art)
    {
        if (offer.priceText != null)
            return;
        var panel = offer.Transform;
        offer.bg ??= offer.RectTransform;
        offer.lastTimeText = UiBuild.Text(panel, "LastTime", art, "", 52, new Vector2(500, 80), new Vector2(0, 400), Color.FromHex("#3c8ce6"), bold: true);
        offer.bigImage = SpecialOfferView.BigPicture(panel, 220);
        offer.smallImage = UiBuild.Picture(panel, "SmallImage", art, "icon_coin", Color.FromHex("#f4b200"), new Vector2(130, 130), new Vector2(170, 120));
        offer.removeAdsObj = UiBuild.Picture(panel, "RemoveAds", art, "icon_noads", Color.FromHex("#e8403a"), new Vector2(140, 140),
            new Vector2(-170, 120)).GameObject;
        offer.discountText = SpecialOfferView.Badge(panel, art);
        var (gold, goldText) = SpecialOfferView.CoinLine(panel, art, 10);
        (offer.goldObj, offer.goldNumtext) = (gold.GameObject, goldText);
        var (prop1, prop1Text) = SpecialOfferView.ItemMark(panel, art, "Prop1", SpecialOfferView.ItemIcons[0], new Vector2(-110, -140));
        var (prop2, prop2Text) = SpecialOfferView.ItemMark(panel, art, "Prop2", SpecialOfferView.ItemIcons[1], new Vector2(110, -140));
        (offer.prop1, offer.prop1Numtext, offer.prop2, offer.prop2Numtext) = (prop1.GameObject, prop1Text, prop2.GameObject, prop2Text);
        (_, _, offer.priceText) = SpecialOfferView.PriceButton(panel, art);
    }
}
