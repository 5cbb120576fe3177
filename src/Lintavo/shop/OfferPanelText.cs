using System.Globalization;
using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Assets;
using Lintavo.Engine.UI;
using Lintavo.Foundation;
using Lintavo.UI;

namespace Lintavo.Shop;

/// <summary>The texts an offer panel writes, made under it the first time when the scene gave it none.</summary>
internal static class OfferPanelText
{
    public static Label Make(Component panel, string name, float size, Vector2 at, Color color)
    {
        if (panel.Transform.Find(name)?.GameObject.GetComponent<Label>() is { } found)
            return found;
        var art = UIShop.ins?.art ?? UiArt.None;
        return UiBuild.Text(panel.Transform, name, art, "", size, new Vector2(820, size * 1.6f), at, color, bold: true);
    }

    /// <summary>A price in its shortest decimal form: 4.99, 10.</summary>
    public static string Money(float price) => ShopItemBase.Money(price);

    /// <summary>A picture of the sprite manager's arrays, or none (without a log line) in a scene that has no manager.</summary>
    public static Sprite? Art(Func<Sprite?> get) => SpriteManager.ins != null ? get() : null;

    public static string More(int discount) =>
        string.Format(CultureInfo.InvariantCulture, "{0}<size=28>%\nMore</size>", discount);
}
