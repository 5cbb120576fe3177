/*
 * Assembles the shop panel in code and wires it to the UIShop component it creates. Build makes
 * the dimmed backdrop, title bar, scroll list, sections and restore button, and stores in UIShop
 * the parts it works with later. It makes no rows itself: it leaves a rowMaker delegate on UIShop,
 * and a call to that runs Row, which builds one row and attaches the component for its kind. A
 * CommManager has to be in the scene before Build runs, or the floating special-offer button is
 * not made.
 */
using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.UI;

namespace Lintavo.Shop;

/// <summary>
/// The shop panel: a title bar with the close button, a scrolling list of the sections (limited offer, daily offer,
/// bundles and level packs, coins) and the restore button; and the row makers for the four row kinds.
/// </summary>
public static class ShopView
{
    private static readonly Color Back = Color.FromHex("#3b2a6b");
    private static readonly Color RowColor = Color.FromHex("#fff1d6");
    private static readonly Color Gold = Color.FromHex("#f3a43b");
    private const float Width = 1000;

    public static UIShop Build(GameObject shopGo, UiArt art)
    {
        var shop = shopGo.AddComponent<UIShop>();
        shop.art = art;
        var dim = shopGo.AddComponent<Image>();
        dim.Color = new Color(0, 0, 0, 0.6f);
        // Takes the pointer over the panel's whole area, so clicks beside the controls do not
        // reach the screen behind.
        dim.RaycastTarget = true;
        var body = UiBuild.Stretch(shopGo.Transform, "AnimRect");
        shop.animRect = body.RectTransform;
        UiBuild.Picture(body, art, "panel_blue", Back, raycast: true);

        var bar = UiBuild.Node(body.Transform, "TopTitle", new Vector2(1080, 200));
        Top(bar.RectTransform!, 0);
        UiBuild.Picture(bar, art, "shop_title", Color.FromHex("#6a4fb3"));
        UiBuild.Text(bar.Transform, "Title", art, "SHOP", 80, new Vector2(600, 160), Vector2.Zero, Color.White, bold: true);
        var close = UiBuild.Button(bar.Transform, "BtnClose", art, "btn_close", Color.FromHex("#e05050"), new Vector2(120, 120),
            new Vector2(440, 0), null, shop.OnCloseShop);
        close.GameObject.Name = "BtnClose";

        var view = UiBuild.Node(body.Transform, "List", new Vector2(1080, 1700));
        // Leaves a gap of 10 under the title bar, which is 200 high and starts at the top edge. A
        // change to the bar's height has to be carried over here.
        Top(view.RectTransform!, -210);
        view.AddComponent<RectMask>();
        // A clear surface so a drag anywhere on the list scrolls it.
        var surface = view.AddComponent<Image>();
        surface.Color = new Color(0, 0, 0, 0);
        surface.RaycastTarget = true;
        var content = UiBuild.Node(view.Transform, "Items", new Vector2(1080, 2400));
        Top(content.RectTransform!, 0);
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = content.RectTransform;
        scroll.Viewport = view.RectTransform;
        scroll.Horizontal = false;
        shop.scrollList = scroll;
        shop.itemParent = content.RectTransform;

        // The sections and the restore button all start at offset 0 of the scrolled content. Build
        // does not stack them; it only hands their rects to UIShop. This section's title rect is
        // dropped, so titleRects has no entry for it.
        shop.itemLimitedParent = Section(content.Transform, "Limited", art, "LIMITED OFFER", out _);
        // Inactive from the start, as no offer row exists yet and the heading would stand over
        // nothing.
        shop.itemLimitedParent.GameObject.SetActive(false);
        shop.itemDailyParent = Section(content.Transform, "Daily", art, "DAILY OFFER", out shop.titleRects[0]);
        shop.itemSpecialParent = Section(content.Transform, "Special", art, "BUNDLES", out shop.titleRects[1]);
        shop.itemNormalParent = Section(content.Transform, "Normal", art, "COINS", out shop.titleRects[3]);
        shop.btnRestore = UiBuild.Button(content.Transform, "BtnRestore", art, "btn_blue", Color.FromHex("#3c8ce6"),
            new Vector2(420, 120), Vector2.Zero, "Restore", shop.OnRestore);
        Top(shop.btnRestore.RectTransform!, 0);
        // The delegate keeps this call's art and shop for rows made later. It gives null for a
        // kind Row does not know, so a caller has to check the result.
        shop.rowMaker = (kind, parent) => Row(kind, parent, art, shop);
        // The button is hung on the panel's parent, not inside the panel, so hiding the panel does
        // not hide it. That needs a RectTransform parent, and a CommManager, even an inactive one,
        // to take the click; without either the shop is still built.
        if (shopGo.Scene?.FindFirst<CommManager>(includeInactive: true) is { } offers && shopGo.Transform.Parent is RectTransform root)
            SpecialOfferButton(root, art, offers);
        return shop;
    }

    /// <summary>The floating special-offer button: a countdown that opens the personal offer's dialog.</summary>
    private static void SpecialOfferButton(RectTransform root, UiArt art, CommManager offers)
    {
        var holder = UiBuild.Stretch(root, "OtherRect");
        // Keeps the holder last among the root's children, after the shop panel.
        holder.RectTransform!.SetSiblingIndex(root.Children.Count - 1);
        var button = UiBuild.Button(holder.Transform, "BtnSelfSpecial", art, "icon_gift", Gold, new Vector2(150, 150), Vector2.Zero,
            null, offers.OnSpecialClick);
        // The countdown has a node of its own, so it can be scaled without the button. Centred 95
        // below the middle of a 150-high button, its 60-high box overlaps the button's lower edge
        // by 10.
        var scale = UiBuild.Node(button.Transform, "Scale", new Vector2(150, 60), new Vector2(0, -95));
        offers.soSelfText = UiBuild.Text(scale.Transform, "Text", art, "", 36, new Vector2(200, 60), Vector2.Zero, Color.White, bold: true);
        offers.soScaleRect = scale.RectTransform;
        offers.soSelfGroup = button.GameObject.AddComponent<CanvasGroup>();
        offers.btnSelfSpecial = button;
        offers.rectOther = holder.RectTransform;
        // Hidden once the manager has its references; CommManager reaches the holder through
        // rectOther.
        holder.SetActive(false);
    }

    private static void Top(RectTransform rt, float y)
    {
        // Anchors and pivot all sit at the top centre, so y is the distance from the parent's top
        // edge to this rect's top edge, negative going down: -210 starts 210 below. Changing the
        // height later moves only the bottom edge.
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0.5f, 1f);
        rt.AnchoredPosition = new Vector2(0, y);
    }

    private static RectTransform Section(Transform content, string name, UiArt art, string title, out RectTransform? titleRect)
    {
        var section = UiBuild.Node(content, name, new Vector2(Width, 100)).RectTransform!;
        Top(section, 0);
        var label = UiBuild.Text(section, "Title", art, title, 56, new Vector2(Width, 80), Vector2.Zero, Gold, bold: true);
        titleRect = label.RectTransform;
        // The heading stays the first child, and rows added to the section come after it.
        label.Transform.SetSiblingIndex(0);
        Top(label.RectTransform!, 0);
        return section;
    }

    /// <summary>A row of <paramref name="kind"/>: its picture, what it gives and the price button.</summary>
    private static ShopItemBase? Row(ShopItemType kind, RectTransform parent, UiArt art, UIShop shop)
    {
        // These kinds list several items or a countdown under the main text and need the second
        // line's height; a Normal row shows one amount.
        var tall = kind is ShopItemType.Limited or ShopItemType.Special or ShopItemType.Daily;
        var go = UiBuild.Node(parent, "Item" + kind, new Vector2(Width, tall ? 260 : 200));
        Top(go.RectTransform!, 0);
        UiBuild.Picture(go, art, "shop_row", RowColor);
        // The columns of the 1000-wide row, measured from its middle: picture -465 to -315, texts
        // -300 to 180, buy button 210 to 470. Widening one means moving its neighbours.
        var icon = UiBuild.Picture(go.Transform, "Icon", art, kind == ShopItemType.Normal ? "icon_coin" : "icon_gift", Gold,
            new Vector2(150, 150), new Vector2(-390, 0));
        var main = UiBuild.Text(go.Transform, "Main", art, "", 58, new Vector2(480, 90), new Vector2(-60, tall ? 50 : 0),
            UiBuild.Ink, bold: true);
        // What a tall row gives may run to three lines: it shrinks to stay inside its row.
        var sub = UiBuild.Text(go.Transform, "Sub", art, "", 34, new Vector2(480, tall ? 100 : 80), new Vector2(-60, tall ? -56 : -60), UiBuild.Ink);
        sub.BestFit = true;
        sub.MinSize = 22;
        sub.MaxSize = 34;
        var offer = UiBuild.Picture(go.Transform, "Offer", art, "shop_offer", Color.FromHex("#e05050"), new Vector2(130, 110),
            new Vector2(-300, 70));
        var offerText = UiBuild.Text(offer.Transform, "Text", art, "", 26, new Vector2(120, 100), Vector2.Zero, Color.White, bold: true);
        ShopItemBase item;
        switch (kind)
        {
            case ShopItemType.Normal:
                var normal = go.AddComponent<ShopItemNormal>();
                normal.mainIcon = icon;
                // Index 0 is the no-ads mark and index 1 the coin. The order has to stay, since
                // the array carries no names.
                normal.icon = [art.Sprite("icon_noads"), art.Sprite("icon_coin")];
                normal.infoText = main;
                normal.offerObj = offer.GameObject;
                normal.offerText = offerText;
                item = normal;
                break;
            case ShopItemType.Special:
                var special = go.AddComponent<ShopItemSpecial>();
                special.mainImage = icon;
                special.goldNumtext = main;
                special.itemsText = sub;
                special.offerText = offerText;
                item = special;
                break;
            case ShopItemType.Daily:
                var daily = go.AddComponent<ShopItemDaily>();
                // Gets no picture field of its own here; its icon is reachable only through
                // targetIcon, set after the switch.
                daily.goldNumtext = main;
                daily.itemsText = sub;
                daily.offerText = offerText;
                item = daily;
                break;
            case ShopItemType.Limited:
                var limited = go.AddComponent<ShopItemLimited>();
                limited.goldNumtext = main;
                limited.offerText = offerText;
                // The second line serves as the countdown here, where the other tall kinds list
                // their items in it.
                limited.timeText = sub;
                limited.bigImage = icon;
                item = limited;
                break;
            default:
                // The row object already hangs under the parent by now, so it is destroyed to
                // leave no blank row behind.
                GameObject.Destroy(go);
                return null;
        }
        // Shared by all kinds and set after the switch, because the button's click handler belongs
        // to the component made there.
        item.targetIcon = icon;
        item.buyBtn = UiBuild.Button(go.Transform, "BtnBuy", art, "btn_green", Color.FromHex("#4caf50"), new Vector2(260, 110),
            new Vector2(340, 0), "", item.OnItemClick);
        item.buttonPriceText = UiBuild.Text(item.buyBtn.Transform, "Price", art, "", 44, new Vector2(250, 100), Vector2.Zero,
            Color.White, bold: true);
        return item;
    }
}
