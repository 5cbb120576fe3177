using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.Rendering;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.UI;
using Lintavo.Foundation;
using Lintavo.Puzzle;
using Lintavo.Puzzle.Scenes;

namespace Lintavo.Progression;

/// <summary>Builds the level-complete panel and fills the references its component expects.</summary>
public static class GameOverView
{
    /// <summary>
    /// Builds the panel under <paramref name="parent"/>; with the controller and the scene's kit its coin counter is
    /// the controller's level-complete counter, where the panel's coin payments land.
    /// </summary>
    public static GameOver Build(Transform parent, TolvicGame? game = null, SceneKit? kit = null)
    {
        var root = ProgressionUi.Stretch(parent, "GameOver");
        var over = root.GameObject.AddComponent<GameOver>();
        var named = new List<RectTransform>();
        RectTransform Named(RectTransform r) { named.Add(r); return r; }

        var dim = ProgressionUi.Stretch(root, "BlackBg").GameObject.AddComponent<Image>();
        dim.Color = new Color(0, 0, 0, 0);
        dim.RaycastTarget = true;
        over.blackBg = dim;
        over.graphic = WinBanner(root, over);
        over.parBoom = ProgressionUi.Img(root, "ParBoom", "win_lights", 900, 900, 0, 150).GameObject;
        over.parBoom.SetActive(false);

        var cup = ProgressionUi.Node(root, "Cup", 400, 400, 0, 150);
        Named(ProgressionUi.Img(cup, "CupLight", "cup_light", 400, 400).Rect);
        Named(ProgressionUi.Img(cup, "CupBack", "cup_back", 300, 300).Rect);
        Named(ProgressionUi.Img(cup, "CupBack0", "cup_back0", 300, 300).Rect).GameObject.SetActive(false);
        Named(ProgressionUi.Img(cup, "CupFace", "cup_face", 140, 140, 0, 20).Rect);

        // The top row stands under the window's top edge with the coin counter, as the game screen's does, on a
        // window taller than the phone shape as well.
        var top = Named(ToTopRow(ProgressionUi.Img(root, "LevelText", "ribbon", 520, 120).Rect, 0));
        // The caption sits on its own dark copy, one step lower, so that it reads on the bright ribbon.
        over.levelText2 = ProgressionUi.Text(top, "LevelText2", "", 56, 500, 100, 0, -4, Color.FromHex("#8a3a1c"));
        over.levelText1 = ProgressionUi.Text(top, "LevelText1", "", 56, 500, 100);
        var stars = Named(ToTopRow(ProgressionUi.Img(root, "StarBackNew", "chip", 300, 100).Rect, 360));
        ProgressionUi.Img(stars, "StarIcon", "win_star", 90, 90, -110, 0);
        var exp = ProgressionUi.Text(stars, "ExpNumber", "0", 48, 180, 90, 30, 0);
        over.expNumber = exp.GameObject.AddComponent<NumberText>();
        over.expNumber.text = exp;
        Named(CoinCounter(root, game, kit, over));

        var starParent = Named(ProgressionUi.Node(root, "StarParent", 200, 200, 0, -60));
        ProgressionUi.Img(starParent, "StarIcon", "win_star", 160, 160);
        over.pointerText = ProgressionUi.Text(starParent, "PointerText", "", 56, 160, 80, 0, 110);
        over.rectStarParent = ProgressionUi.Stretch(root, "RectStarParent");

        var down = Named(ProgressionUi.Node(root, "DownParent", 1000, 700, 0, -420));
        var skinBar = ProgressionUi.Img(down, "SkinBar", "pack_progress_back", 620, 70, 0, 260);
        over.fillImage = ProgressionUi.Img(skinBar.Rect, "Fill", "pack_progress_fill", 600, 54);
        over.fillImage.Type = ImageType.Filled;
        over.fillImage.FillMethod = FillMethod.Horizontal;
        over.lightC = ProgressionUi.Img(skinBar.Rect, "LightC", "cup_light", 700, 160, 0, 0, new Color(1, 1, 1, 0.5f)).GameObject;
        over.lightC.SetActive(false);
        var starBtn = ProgressionUi.Btn(down, "StarBtn", "skin_bar_icon", "", 120, 120, -360, 260, over.OpenThemeList);
        over.starBtn = starBtn.RectTransform;

        var bar = ProgressionUi.Node(down, "ProgressBar", 700, 80, 0, 120);
        over.scrollBg = ProgressionUi.Img(bar, "ScrollBg", "pack_progress_back", 700, 70);
        over.scrollbar = ProgressionUi.Img(bar, "Scrollbar", "pack_progress_fill", 680, 54);
        over.scrollbar.Type = ImageType.Filled;
        over.scrollbar.FillMethod = FillMethod.Horizontal;
        over.scrollLine = ProgressionUi.Img(bar, "ScrollLine", null, 2, 2, 0, 0, new Color(1, 1, 1, 0));
        // The numbers stand against the slash, one space each side, whatever their width ("1 / 12", "12 / 16").
        over.levelNumber = ProgressionUi.Text(bar, "LevelNumber", "", 44, 120, 60, -80, 0);
        over.levelNumber.Alignment = TextAnchor.MiddleRight;
        over.levelM = ProgressionUi.Text(bar, "LevelM", "/", 44, 30, 60, 0, 0);
        over.levelCount = ProgressionUi.Text(bar, "LevelCount", "", 44, 120, 60, 80, 0);
        over.levelCount.Alignment = TextAnchor.MiddleLeft;
        // White on the yellow fill needs a dark edge to be read.
        foreach (var l in new[] { over.levelNumber, over.levelM, over.levelCount })
            l.Outline = new TextEffect(Color.FromHex("#5a3a12"), new Vector2(3, -3));
        bar.GameObject.SetActive(false);

        over.graphicBox = GiftBox(down, over);
        over.boxParticle = ProgressionUi.Img(down, "BoxParticle", "win_lights", 500, 500, 0, -50).GameObject;
        over.boxParticle.SetActive(false);
        var gifts = new RectTransform[5];
        string[] giftIcons = ["icon_hint", "icon_coin", "icon_pick", "icon_hint", "icon_pick"];
        for (var i = 0; i < 5; i++)
        {
            gifts[i] = ProgressionUi.Node(down, "Gift" + i, 200, 200);
            ProgressionUi.Img(gifts[i], "Image", giftIcons[i], 160, 160);
            gifts[i].GameObject.SetActive(false);
        }
        over.gifts = gifts;

        Named(ProgressionUi.Img(down, "UICustomRect", null, 1000, 260, 0, ButtonsY, new Color(0, 0, 0, 0)).Rect);
        var next = ProgressionUi.Btn(down, "BtnNext", "btn_green", "", 460, 150, 0, ButtonsY, () => over.OnNext(false));
        over.nextContentText = ProgressionUi.Text(next.Transform, "NextContent", "Continue", 64, 420, 130);
        Named(next.RectTransform!);
        var little = ProgressionUi.Btn(down, "BtnLittleNext", "btn_green", "", 300, 120, 260, ButtonsY, () => over.OnNext(false));
        over.nextLittleText = ProgressionUi.Text(little.Transform, "LittleContent", "Continue", 50, 280, 110);
        Named(little.RectTransform!);
        var video = ProgressionUi.Btn(down, "BtnWatchVideo", "btn_orange", "", 420, 150, -130, ButtonsY, over.OnWatchVideoForReward);
        ProgressionUi.Img(video.Transform, "Icon", "icon_coin", 80, 80, -130, 0);
        over.watchGoldText = ProgressionUi.Text(video.Transform, "WatchGold", "25", 60, 200, 120, 40, 0);
        Named(video.RectTransform!);
        VideoBadge(video.RectTransform!);
        var prop = ProgressionUi.Btn(down, "BtnWatchVideoProp", "btn_orange", "", 420, 150, -130, ButtonsY, over.OnWatchVideoForReward);
        // The item and its count fill the button as the coins do on the coin offer.
        over.propIconImage = ProgressionUi.Img(prop.Transform, "PropIcon", "icon_hint", 120, 120, -60, 0);
        ProgressionUi.Text(prop.Transform, "PropCount", "x1", 60, 140, 120, 70, 0);
        VideoBadge(prop.RectTransform!);
        Named(prop.RectTransform!);
        var triple = ProgressionUi.Btn(down, "BtnWatchVideo3X", "btn_orange", "", 420, 150, -130, ButtonsY, over.OnWatchVideoForReward3X);
        VideoBadge(triple.RectTransform!);
        over.doubleText = ProgressionUi.Text(triple.Transform, "DoubleText", "", 40, 400, 60, 0, GameOver.DoubleCaptionY);
        over.nextGoldText = ProgressionUi.Text(triple.Transform, "NextGold", "x25", 44, 300, 60, 0, -30);
        Named(triple.RectTransform!);
        // Each gift's own caption, its amount beside it: the coins, the items, the discount's minutes.
        for (var i = 0; i < gifts.Length; i++)
        {
            var amount = ProgressionUi.Text(gifts[i].Find("Image")!, i == 1 ? "NextGoldL" : "GiftAmount", "", 48, 200, 70, 170, 0);
            amount.Outline = new TextEffect(Color.FromHex("#5a3a12"), new Vector2(3, -3));
            over.giftAmountTexts[i] = amount;
        }
        over.nextGoldTextL = over.giftAmountTexts[1];
        foreach (var n in new[] { "BtnNext", "BtnLittleNext", "BtnWatchVideo", "BtnWatchVideoProp", "BtnWatchVideo3X" })
            named.Find(r => r.GameObject.Name == n)!.GameObject.SetActive(false);
        ProgressionUi.Btn(root, "BtnClose", "btn_close", "", 110, 110, -460, 700, over.OnClose);
        ProgressionUi.Btn(root, "BtnShare", "btn_green", "Share", 200, 100, 420, 700, over.OnShare);
        // The replay button carries the circling arrows, not a bare blue tile.
        ProgressionUi.Btn(down, "BtnReplay", "btn_shuffle", "", 110, 110, 420, 260, over.OnReplay);

        over.childShow = named.ToArray();
        over.Init();
        over.Active = false;
        // Its atlas is large and first drawn when a level ends: decoded and uploaded ahead, not in that frame.
        root.GameObject.Scene?.Runtime.PrepareTextures(root.GameObject);
        return over;
    }

    // The offers are paid by a video: a camera badge on the button's corner says so before it is pressed.
    private static void VideoBadge(RectTransform button) =>
        ProgressionUi.Img(button, "VideoBadge", "icon_video", 80, 80, -button.SizeDelta.X / 2 + 20, button.SizeDelta.Y / 2 - 20);

    /// <summary>
    /// The height of the buttons' row: under the opened pack gift, whose box settles at (0, -50) at 0.8 of its 256
    /// units, so that neither the box nor the gift rising from it stands behind a button.
    /// </summary>
    private const float ButtonsY = -270;

    /// <summary>How far under the window's top edge the top row's centre stands.</summary>
    private const float TopRowY = -100;

    private static RectTransform ToTopRow(RectTransform r, float x)
    {
        r.AnchorMin = r.AnchorMax = new Vector2(0.5f, 1f);
        r.Pivot = new Vector2(0.5f, 0.5f);
        r.AnchoredPosition = new Vector2(x, TopRowY);
        return r;
    }

    // The coin counter stands where the game screen's own counter moves out to while the panel shows (350 left of
    // its place, 100 under the top edge), so the dimmed one beneath is covered exactly.
    private static RectTransform CoinCounter(RectTransform root, TolvicGame? game, SceneKit? kit, GameOver over)
    {
        if (game == null || kit == null)
            return ProgressionUi.Node(root, "AddGold", 300, 100, -370, 860);
        var counter = CoinCounterView.Build(root, kit, "AddGold", game, TolvicGame.GoldOver);
        CoinCounterView.ShopButton(counter, kit, over.OnOpenShop);
        return ToTopRow(counter.RectTransform!, -370);
    }

    // With the art bundle's clips the banner is their rig (rays behind the ribbon, title, three sparkles) under a
    // clip player; without them it is the ribbon and title the timed fallback scales.
    private static RectTransform WinBanner(RectTransform root, GameOver over)
    {
        var clips = MotionClips.Load(GameOver.WinAsset);
        if (!ProgressionUi.HasClip(clips, GameOver.WinAnim) || !ProgressionUi.HasClip(clips, GameOver.WinAnimPack))
        {
            var banner = ProgressionUi.Img(root, "WinBanner", "win_banner", 900, 260, 0, 560);
            ProgressionUi.Img(banner.Rect, "Title", "win_title", 720, 160, 0, 10);
            return banner.Rect;
        }
        (var rig, over.winAnim) = ProgressionUi.ClipRig(root, "WinBanner", clips, 900, 260, 0, 560);
        ProgressionUi.Img(rig, "Rays", "win_lights", 900, 900);
        ProgressionUi.Img(rig, "Ribbon", "win_banner", 900, 260);
        ProgressionUi.Img(rig, "Title", "win_title", 720, 160, 0, 10);
        for (var i = 0; i < 3; i++)
            ProgressionUi.Img(rig, "Spark" + i, "sparkle", 90, 90);
        return rig;
    }

    // With the art bundle's clips the box is their rig (glow, closed box, open box) whose sprites the clips set.
    private static RectTransform GiftBox(RectTransform down, GameOver over)
    {
        var clips = MotionClips.Load(GameOver.GiftAsset);
        if (!ProgressionUi.HasClip(clips, GameOver.GiftStand + "1") || !ProgressionUi.HasClip(clips, GameOver.GiftOpen + "1"))
            return ProgressionUi.Img(down, "GiftBox", "box_1", 256, 256, 425, -12).Rect;
        (var rig, over.giftAnim) = ProgressionUi.ClipRig(down, "GiftBox", clips, 256, 256, 425, -12);
        ProgressionUi.Img(rig, "Glow", "glow", 420, 420);
        ProgressionUi.Img(rig, "Box", "box_1", 256, 256);
        ProgressionUi.Img(rig, "Open", "box_open_1", 256, 256).GameObject.SetActive(false);
        over.giftAnim.SpriteLookup = MotionClips.FindSprite;
        return rig;
    }
}
