using System.Globalization;
using Lintavo.Engine.Assets;
using Lintavo.Foundation;

namespace Lintavo.Shop;

/// <summary>What the offer panels share: the discount text and the pictures of the sprite manager.</summary>
internal static class OfferPanelText
{
    /// <summary>A picture of the sprite manager's arrays, or none (without a log line) in a scene that has no manager.</summary>
    public static Sprite? Art(Func<Sprite?> get) => SpriteManager.ins != null ? get() : null;

    public static string More(int discount) =>
        string.Format(CultureInfo.InvariantCulture, "{0}<size=28>%\nMore</size>", discount);
}
