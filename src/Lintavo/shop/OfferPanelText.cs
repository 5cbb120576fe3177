using System.Globalization;
using Lintavo.Engine.Assets;
using Lintavo.Foundation;
using Lintavo.UI;

namespace Lintavo.Shop;

/// <summary>What the offer panels share: the discount text and the pictures of the sprite manager.</summary>
internal static class OfferPanelText
{
    /// <summary>A picture of the sprite manager's arrays, or none (without a log line) in a scene that has no manager.</summary>
    public static Sprite? Art(Func<Sprite?> get) => SpriteManager.ins != null ? get() : null;

    /// <summary>The art the panels build with: the shop's, else the art bundle's (a scene without a shop).</summary>
    public static UiArt PanelArt() =>
        UIShop.ins?.art is { } art && art != UiArt.None ? art
        : ABResManager.ins?.assetBundle is { } bundle ? UiArt.FromBundle(bundle)
        : UiArt.None;

    public static string More(int discount) =>
        string.Format(CultureInfo.InvariantCulture, "{0}<size=28>%\nMore</size>", discount);
}
