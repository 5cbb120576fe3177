/*
 * Assembles the skin carousel's node tree in code and hands the nodes over through the fields of
 * ThemeListUI and ThemeObj. Build makes the root, previews, star counter, price bar and buttons,
 * and calls Card for each of the five slots. Card fills one ThemeObj and lets UnlockEffects add
 * its light and star nodes, as two clip rigs or as one shared picture. No skin is chosen here: the
 * cards stay without thumbnail and price until their ThemeIndex is set, and the list is returned
 * with Active false.
 */
using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.UI;
using Lintavo.Foundation;

namespace Lintavo.Progression;

/// <summary>Builds the skin carousel: two preview views, the strip of five cards, the stars and the action buttons.</summary>
public static class ThemeListView
{
    public static ThemeListUI Build(Transform parent)
    {
        var root = ProgressionUi.Stretch(parent, "UIThemeList");
        // The component is added before its child nodes exist, because the buttons further down
        // bind its methods. Its fields are filled as the nodes are made, so it is complete only at
        // the end of Build.
        var list = root.GameObject.AddComponent<ThemeListUI>();
        ProgressionUi.Stretch(root, "Dim").GameObject.AddComponent<Image>().Color = new Color(0, 0, 0, 0.7f);
        var body = ProgressionUi.Stretch(root, "AnimRect");
        list.animRect = body;
        // The two preview views swap places only between themselves.
        var previews = ProgressionUi.Stretch(body, "Preview");
        (RectTransform view, RawImage back, RawImage table) View(string name)
        {
            var v = ProgressionUi.Stretch(previews, name);
            var b = ProgressionUi.Stretch(v, "Back").GameObject.AddComponent<RawImage>();
            var t = ProgressionUi.Node(v, "Table", 1080, 700, 0, -610).GameObject.AddComponent<RawImage>();
            // Both pictures start fully transparent, so a view shows nothing until its alpha is
            // raised.
            b.Alpha = 0f;
            t.Alpha = 0f;
            return (v, b, t);
        }
        (list.preView1, list.gameBackImage, list.gameTableImage) = View("PreView1");
        (list.preView2, list.gameBackImage2, list.gameTableImage2) = View("PreView2");
        ProgressionUi.Img(body, "Header", "ribbon", 700, 140, 0, 860);
        ProgressionUi.Text(body, "Title", "SCENES", 64, 600, 120, 0, 860);
        var stars = ProgressionUi.Img(body, "Stars", "chip", 320, 100, 0, 720);
        ProgressionUi.Img(stars.Rect, "StarIcon", "win_star", 80, 80, -110, 0);
        var starLabel = ProgressionUi.Text(stars.Rect, "StarText", "0", 48, 200, 90, 30, 0);
        // NumberText sits on the label's own node and writes to the label through its text field,
        // so the two are set together.
        list.starText = starLabel.GameObject.AddComponent<NumberText>();
        list.starText.text = starLabel;
        // The stars toward the next skin fill a bar, their count on it against the slash: "57 / 150".
        var bar = ProgressionUi.Img(body, "PriceBar", "pack_progress_back", 620, 64, 0, -520);
        list.priceFill = ProgressionUi.Img(bar.Rect, "Fill", "pack_progress_fill", 600, 48);
        list.priceFill.Type = ImageType.Filled;
        list.priceFill.FillMethod = FillMethod.Horizontal;
        // A filled image shows a fraction of its width from 0 to 1. Zero keeps the bar empty until
        // a share is set; 57 stars of 150 would be 0.38.
        list.priceFill.FillAmount = 0;
        // The three labels are laid out around the bar's centre. This box is 200 wide at -118, so
        // it ends at -18 and its right-aligned text stops just short of the slash, which spans -15
        // to 15. The price box mirrors it from 18 on, so both numbers grow away from the slash.
        list.pointsNum = ProgressionUi.Text(bar.Rect, "PointsNum", "", 40, 200, 60, -118, 0);
        list.pointsNum.Alignment = TextAnchor.MiddleRight;
        // The slash never changes, so it stays a local, needed again only for the shared outline.
        var slash = ProgressionUi.Text(bar.Rect, "Slash", "/", 40, 30, 60, 0, 0);
        list.priceText = ProgressionUi.Text(bar.Rect, "PriceText", "", 40, 200, 60, 118, 0);
        list.priceText.Alignment = TextAnchor.MiddleLeft;
        foreach (var l in new[] { list.pointsNum, slash, list.priceText })
            l.Outline = new TextEffect(Color.FromHex("#5a3a12"), new System.Numerics.Vector2(3, -3));
        var content = ProgressionUi.Node(body, "Content", 2500, 560, 0, 150);
        list.content = content;
        var cards = new ThemeObj[5];
        // The slot number k indexes objoldPos and oldIndex in ThemeListUI, so both tables need an
        // entry for each of the five cards.
        for (var k = 0; k < 5; k++)
            cards[k] = Card(content, k);
        list.themes = cards;
        // Both buttons stand on the same spot and call the same OnSureBuy without an argument. The
        // list therefore has to tell applying from unlocking by its own state, and keeps the two
        // objects so that each can be shown or hidden.
        list.btnSelect = ProgressionUi.Btn(body, "BtnSelect", "btn_green", "APPLY", 460, 150, 0, -700, list.OnSureBuy).GameObject;
        list.btnLock = ProgressionUi.Btn(body, "BtnLock", "btn_orange", "UNLOCK", 460, 150, 0, -700, list.OnSureBuy).GameObject;
        ProgressionUi.Btn(body, "BtnClose", "btn_close", "", 110, 110, 460, 860, list.OnCloseThemeList);
        list.Active = false;
        return list;
    }

    private static ThemeObj Card(RectTransform content, int k)
    {
        var r = ProgressionUi.Node(content, "ThemeObj" + k, 420, 560, ThemeListUI.objoldPos[k], 0);
        var card = r.GameObject.AddComponent<ThemeObj>();
        // Index is the card's slot value from the table; the skin it shows is held separately in
        // ThemeIndex.
        card.Index = ThemeListUI.oldIndex[k];
        card.mainRect = r;
        // The order matters: ThemeObj.UpdateUI takes entry 0 for an ordinary card and entry 1 for
        // the chosen skin.
        card.bgSprites = [ProgressionUi.UiSprite("panel_inner"), ProgressionUi.UiSprite("panel")];
        card.mainbgImage = ProgressionUi.Img(r, "Frame", "panel_inner", 420, 560, 0, 0, new Color(1, 1, 1, 1));
        card.mainbgImage.RaycastTarget = true;
        r.GameObject.AddComponent<Button>().OnClick.AddListener(card.OnClick);
        // No sprite yet: UpdateUI loads the thumbnail once the card has a skin.
        card.themeImg = ProgressionUi.Img(r, "Thumbnail", null, 380, 520);
        var lockNode = ProgressionUi.Img(r, "Lock", null, 380, 520, 0, 0, new Color(0, 0, 0, 0.5f));
        // The icon, star and price are children of this node, so one fade of the group in
        // UnLockAnim takes the whole lock away together.
        card.lockCanvas = lockNode.GameObject.AddComponent<CanvasGroup>();
        ProgressionUi.Img(lockNode.Rect, "LockIcon", "map_lock", 150, 150, 0, 40);
        ProgressionUi.Img(lockNode.Rect, "Star", "win_star", 70, 70, -70, -110);
        card.priceText = ProgressionUi.Text(lockNode.Rect, "Price", "", 56, 200, 80, 40, -110);
        // A light edge: the price turns red while the stars fall short, and red alone does not read on the dark card.
        card.priceText.Outline = new TextEffect(Color.FromHex("#fff4dc"), new System.Numerics.Vector2(3, -3));
        card.lockObj = lockNode.GameObject;
        card.ding = ProgressionUi.Img(r, "Ding", "map_finished", 100, 100, 150, 230);
        UnlockEffects(r, card);
        return card;
    }

    // With the art bundle's clips the unlock is a light (glow and rays) and a star burst (a big star and five that
    // fly out), each its clips' rig; without them one light the card scales.
    private static void UnlockEffects(RectTransform r, ThemeObj card)
    {
        var light = MotionClips.Load(ThemeObj.LightAsset);
        var star = MotionClips.Load(ThemeObj.StarAsset);
        // Both clips must be present. UnLockAnim plays them only when both players are set, so a
        // single one would never be used.
        if (!ProgressionUi.HasClip(light, ThemeObj.LightAnim) || !ProgressionUi.HasClip(star, ThemeObj.StarAnim))
        {
            card.starGraphic = ProgressionUi.Img(r, "StarAnim", "win_lights", 500, 500).Rect;
            // Both fields share one picture here, so hiding either hides both. lightAnim and
            // starAnim stay null, which makes UnLockAnim scale the picture.
            card.lightGraphic = card.starGraphic;
            card.starGraphic.GameObject.SetActive(false);
            return;
        }
        (var lightRig, card.lightAnim) = ProgressionUi.ClipRig(r, "LightAnim", light, 500, 500);
        ProgressionUi.Img(lightRig, "Glow", "glow", 500, 500);
        ProgressionUi.Img(lightRig, "Rays", "light", 600, 600);
        (var starRig, card.starAnim) = ProgressionUi.ClipRig(r, "StarAnim", star, 500, 500);
        ProgressionUi.Img(starRig, "Star", "icon_star", 200, 200);
        for (var i = 0; i < 5; i++)
            ProgressionUi.Img(starRig, "Star" + i, "icon_star", 80, 80);
        card.lightGraphic = lightRig;
        card.starGraphic = starRig;
        // The rigs wait hidden until UnLockAnim turns them on; UpdateUI turns them off again.
        lightRig.GameObject.SetActive(false);
        starRig.GameObject.SetActive(false);
    }
}
