/*
 * Creates the Challenge screen's node tree in one pass and stores the nodes the controller needs
 * in fields of CGameManager, while the controller's own methods are hooked to the buttons, so
 * references flow one way and taps the other. Later siblings are drawn over earlier ones, which
 * makes the order of statements in Build part of the layout. Tiles and rows are not made during
 * that pass: Build leaves two delegates with the controller, and each call of one runs Tile or Row
 * for a fresh object. The class keeps no state of its own beyond a constant size, and the finished
 * tree is returned inactive.
 */
using System.Numerics;
using Lintavo.Engine.Animation;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Foundation;
using Lintavo.Puzzle;
using Lintavo.Puzzle.Hints;
using Lintavo.Puzzle.Scenes;
using Lintavo.UI;

namespace Lintavo.Challenge;

/// <summary>Builds the Challenge board screen and its tile and row templates, and hands them to the controller.</summary>
public static class ChallengeBoardView
{
    /// <summary>
    /// Shared by the tile node, its content and cup pictures and the controller's itemSize, so
    /// drawing and placement agree. The letter and corner labels in Tile have fixed sizes and
    /// offsets of their own, chosen for 160, and must be adjusted by hand if this changes.
    /// </summary>
    public static readonly Vector2 TileSize = new(160, 160);

    /// <summary>
    /// Needs a controller whose fields may be overwritten, since the method assigns them without
    /// looking at earlier values. A second call would build a second tree and point the controller
    /// at that one.
    /// </summary>
    public static GameObject Build(RectTransform root, SceneKit kit, TolvicGame game, CGameManager cg)
    {
        var board = SceneKit.Stretch(root, "CGame");
        cg.content = board;
        // Created first so that all the rest is drawn over it. As a raycast target it takes the
        // taps that hit no control above it.
        var back = SceneKit.Stretch(board.Transform, "Back").AddComponent<RawImage>();
        back.Color = Color.White;
        back.RaycastTarget = true;
        cg.backImage = back;

        var top = SceneKit.Anchor(SceneKit.Node(board.Transform, "Top", new Vector2(1080, 200), new Vector2(0, -20)), 0.5f, 1f);
        var home = kit.Button(top.Transform, "BtnHome", "btn_home", new Vector2(130, 130), new Vector2(-450, -10), cg.OnBackMenu);
        var pause = kit.Button(top.Transform, "BtnPause", "btn_pause", new Vector2(130, 130), new Vector2(450, -10), cg.OnGamePause);
        var coins = CoinCounterView.Build(top.Transform, kit, "CGameGold", game, TolvicGame.GoldChallenge);
        coins.RectTransform!.AnchoredPosition = new Vector2(-170, -10);
        // The whole counter opens the shop: its bar takes the tap.
        if (coins.GetComponent<Image>() is { } bar)
            bar.RaycastTarget = true;
        coins.AddComponent<Button>().OnClick.AddListener(cg.OnOpenShop);
        cg.cgameTitle = kit.Text(top.Transform, "Title", "Level 1", 64, new Vector2(340, 100), new Vector2(180, -10), Color.White);
        cg.cgameTitle.Outline = new TextEffect(Color.FromHex("#5533A8"), new Vector2(3, -3));
        // The mark goes on the pause button, whatever the helper's name suggests: its rect is the
        // one passed in.
        BackTip(board, pause.RectTransform!, kit, cg);
        _ = home;

        // The ribbon and its text share this node's CanvasGroup, so one alpha fades both and one
        // rect moves both. The second text line is a child of the board instead and has to be
        // handled separately.
        var titleBox = SceneKit.Node(board.Transform, "TitleBox", new Vector2(600, 120), new Vector2(0, 610));
        kit.Picture(titleBox, "ribbon", Color.FromHex("#F26A3A"));
        cg.gameTipsRect = titleBox.RectTransform;
        cg.gameTipsGroup = titleBox.AddComponent<CanvasGroup>();
        cg.gameTipsText = kit.Text(titleBox.Transform, "TitleText", "", 56, new Vector2(900, 100), color: Color.White);
        // Without wrapping, a long title stays on one line and may run past the 600-wide ribbon,
        // up to the label's 900, rather than break into a second line that the ribbon has no
        // height for.
        cg.gameTipsText.HorizontalWrap = false;
        cg.gameCNTipsText = kit.Text(board.Transform, "TitleText2", "", 40, new Vector2(900, 60), new Vector2(0, 520), Color.White);

        // The pick overlay dims the screen under the tiles, so that the tiles stay in reach.
        var pick = SceneKit.Stretch(board.Transform, "PickHint");
        SceneKit.Fill(pick, new Color(0, 0, 0, 0.55f));
        cg.pickHintGroup = pick.AddComponent<CanvasGroup>();
        // The tip stands where the title does, on a dark band of its own: the moon and the ribbon are pale.
        // It keeps clear of the video button at the right.
        var tip = SceneKit.Node(pick.Transform, "TipsBack", new Vector2(760, 100), new Vector2(-20, 610));
        kit.Picture(tip, "toast", Color.FromHex("#2E2440E0"));
        kit.Text(tip.Transform, "Tips", "Tap a cup to reveal its letter", 48, new Vector2(720, 90), color: Color.White);
        kit.Button(pick.Transform, "BtnCancel", "btn_red", new Vector2(300, 120), new Vector2(0, -820), cg.OnCancelPickChar, "Cancel");
        // Hidden only after its children are in place; the controller reaches the overlay again
        // through pickHintGroup.
        pick.SetActive(false);

        // Must come after PickHint: as a later sibling it lies over the dimming. Bottom follows
        // too and so stays bright, while Top and TitleBox come earlier and are darkened. The area
        // spans y -475 to 435, which leaves the second title line, whose lower edge is at 490,
        // clear of it.
        var container = SceneKit.Node(board.Transform, "ChildParent", new Vector2(1080, 910), new Vector2(0, -20));
        cg.childParent = container.RectTransform;
        cg.itemSize = TileSize;
        // A factory rather than a ready object: each call builds a new tile under the given
        // parent, with the kit captured from this call. The row factory works the same way.
        cg.tilePrefab = parent => Tile(parent, kit);
        cg.rowPrefab = parent => Row(parent, kit);

        var bottom = SceneKit.Anchor(SceneKit.Node(board.Transform, "Bottom", new Vector2(1080, 260), new Vector2(0, 40)), 0.5f, 0f);
        // The three help buttons stand 250 apart (-390, -140, 110). At 170 wide, that leaves 80
        // between neighbours.
        cg.hintCharBtn = HelpButton(bottom.Transform, kit, "BtnHintChar", UIHintButton.ButtonType.Challenge_Hint, "icon_letter_hint", -390, cg.OnHintChar);
        cg.magicWordBtn = HelpButton(bottom.Transform, kit, "BtnHintWord", UIHintButton.ButtonType.Challenge_Magic, "icon_magic", -140, cg.OnHintWord);
        // Holds the magic-word button, not the pick button built next. ChallengeCoach passes this
        // rect on as challengePick for the free magic word of level 8, so pointing it at
        // BtnPickChar would send the coach to the wrong button.
        cg.btnPick = cg.magicWordBtn.RectTransform;
        var pickBtn = HelpButton(bottom.Transform, kit, "BtnPickChar", UIHintButton.ButtonType.Challenge_Pick, "icon_pick", 110, cg.OnPickChar);
        pickBtn.countParentObj?.SetActive(false);
        var jar = BtnGameExtra.Build(bottom.Transform);
        jar.RectTransform!.AnchoredPosition = new Vector2(390, 130);
        jar.RectTransform.SizeDelta = new Vector2(170, 170);
        // The picture has to take raycasts, because the Button added to the same object next
        // depends on it to be hit.
        kit.Picture(jar.GameObject, "cgame_jar", Color.FromHex("#B58CFF"), raycast: true);
        jar.GameObject.AddComponent<Button>().OnClick.AddListener(cg.OnOpenExtra);
        if (jar.graphic != null)
        {
            // At 260 against the jar's 170, the glow shows 45 beyond each side. Making it the
            // first sibling puts it beneath the jar's other children.
            jar.graphic.RectTransform!.SizeDelta = new Vector2(260, 260);
            kit.Picture(jar.graphic, "glow", Color.FromHex("#FFE36E88"));
            jar.graphic.Transform.SetAsFirstSibling();
        }
        // Both labels are given the font but switched off, so the jar starts without text. Either
        // may be null and is then skipped.
        foreach (var l in new[] { jar.extraNumtext, jar.extraText })
            if (l != null)
            {
                l.Font = kit.Bold;
                l.Enabled = false;
            }
        cg.extraBtn = jar;
        cg.rectBtnExtra = jar.RectTransform;

        // The left edge is at 450 - 75 = 375 and the pick tip's right edge at -20 + 380 = 360, a
        // gap of 15. The two overlap in height, so widening or shifting either one sideways can
        // make them collide.
        var reward = kit.Button(board.Transform, "BtnVideo", "btn_video", new Vector2(150, 150), new Vector2(450, 560), cg.OnWatchVideo);
        cg.rewardGroup = reward.GameObject.AddComponent<CanvasGroup>();
        reward.GameObject.SetActive(false);

        // Uses the same offset as the letter-hint button, -390 by 130, so the ring, 200 against
        // 170, frames that button. Move the two together.
        var cue = SceneKit.Node(bottom.Transform, "IdleTip", new Vector2(200, 200), new Vector2(-390, 130));
        kit.Picture(SceneKit.Node(cue.Transform, "Ring", new Vector2(200, 200)), "glow", new Color(1, 1, 1, 0.5f));
        kit.Picture(SceneKit.Node(cue.Transform, "Hand", new Vector2(110, 110), new Vector2(40, -40)), "hand", Color.White);
        cg.tipsAnim = cue.AddComponent<Animator>();
        cg.tipsAnim.Controller = MotionClips.Find(kit.Bundle, "HintCue").Controller;
        // Left inactive until a caller shows it, so the returned board needs SetActive(true)
        // before anything appears.
        board.SetActive(false);
        return board;
    }

    /// <summary>
    /// Hangs a mark and two sparks on the given button as its children, so they follow it when it
    /// moves. The controller gets the root in newTips, to switch the whole on or off, and the mark
    /// and sparks separately; both sparks start at the centre.
    /// </summary>
    private static void BackTip(GameObject board, RectTransform near, SceneKit kit, CGameManager cg)
    {
        var tip = SceneKit.Node(near, "NewTips", new Vector2(150, 150));
        tip.RectTransform!.AnchoredPosition = Vector2.Zero;
        var frame = SceneKit.Node(tip.Transform, "Mark", new Vector2(150, 150));
        kit.Picture(frame, "light", new Color(1, 1, 0.5f, 0.8f));
        cg.newTipsRect = frame.RectTransform;
        cg.newTipsPar = SceneKit.Node(tip.Transform, "Spark0", new Vector2(50, 50)).RectTransform;
        kit.Picture(cg.newTipsPar!.GameObject, "sparkle", Color.White);
        cg.newTipsPar1 = SceneKit.Node(tip.Transform, "Spark1", new Vector2(50, 50)).RectTransform;
        kit.Picture(cg.newTipsPar1!.GameObject, "sparkle", Color.White);
        cg.newTips = tip;
        _ = board;
    }

    /// <summary>
    /// Lays out one help button and hooks its tap, then returns it so that Build can store it or
    /// change it further. The parts of UIHintButton may be null, hence the checks on the icon and
    /// labels.
    /// </summary>
    private static UIHintButton HelpButton(Transform parent, SceneKit kit, string name, UIHintButton.ButtonType type, string icon,
        float x, Action onClick)
    {
        var b = UIHintButton.Build(parent, name, type);
        var rt = b.RectTransform!;
        rt.AnchoredPosition = new Vector2(x, 130);
        rt.SizeDelta = new Vector2(170, 170);
        var image = kit.Picture(b.GameObject, "btn_purple", Color.FromHex("#7A4FE0"), raycast: true);
        image.Transform.SetAsFirstSibling();
        b.GameObject.AddComponent<Button>().OnClick.AddListener(onClick);
        // The icon stands high on the face, the price under it and the owned count in the top corner, all inside.
        if (b.iconImageRect != null)
        {
            b.iconImageRect.SizeDelta = new Vector2(100, 100);
            b.iconImageRect.AnchoredPosition = new Vector2(0, 16);
            kit.Picture(b.iconImageRect.GameObject, icon, Color.White);
        }
        // Measured from the centre of the 170-high face, whose edge is at 85: the price covers y
        // -79 to -33, just under the icon's lower edge at -34, and the count reaches 78 across and
        // 75 up.
        Place(b.priceLabel, new Vector2(150, 46), new Vector2(0, -56));
        Place(b.countLabel, new Vector2(56, 46), new Vector2(50, 52));
        Place(b.disCountLabel, new Vector2(150, 40), new Vector2(0, 60));
        foreach (var l in new[] { b.priceLabel, b.countLabel, b.disCountLabel })
            if (l != null)
            {
                l.Font = kit.Bold;
                l.Color = Color.White;
                l.Outline = new TextEffect(Color.FromHex("#5533A8"), new Vector2(3, -3));
            }
        return b;
    }

    /// <summary>
    /// Accepts null so that callers can pass a label the button may not have.
    /// </summary>
    private static void Place(Label? label, Vector2 size, Vector2 at)
    {
        if (label == null)
            return;
        label.Rect.SizeDelta = size;
        label.Rect.AnchoredPosition = at;
    }

    /// <summary>
    /// Content carries the cup, the lights and the letter, so moving or scaling contentRect takes
    /// them along. RightText, CharOrder and ParBoom hang on the outer node and stay put. The letter
    /// is added after the lights, so they cannot cover it.
    /// </summary>
    private static CGameItem Tile(Transform parent, SceneKit kit)
    {
        var go = SceneKit.Node(parent, "CGameItem", TileSize);
        var item = go.AddComponent<CGameItem>();
        item.group = go.AddComponent<CanvasGroup>();
        var content = SceneKit.Node(go.Transform, "Content", TileSize);
        item.contentRect = content.RectTransform;
        var cup = kit.Picture(content, "ctile_cup", Color.FromHex("#FFFFFF"), raycast: true);
        item.btnClick = cup.GameObject;
        item.latteImage = UiBuild.Picture(content.Transform, "Latte", kit.Art, "ctile_cup_right", Color.FromHex("#7EDB4A"), TileSize);
        item.latteImage.Enabled = false;
        item.hintLight = UiBuild.Picture(content.Transform, "HintLight", kit.Art, "ctile_light", CGameItem.Cyan, TileSize);
        // Stays enabled but starts at zero alpha, so raising the alpha is enough to show it; this
        // also replaces the tint passed above. The latte picture is instead hidden through
        // Enabled.
        item.hintLight.Color = Color.White with { A = 0 };
        // Ten larger than the tile, which gives a rim of 5 on each side.
        item.enterLight = UiBuild.Picture(content.Transform, "EnterLight", kit.Art, "ctile_light", CGameItem.Yellow, TileSize + new Vector2(10, 10));
        item.enterLight.Color = CGameItem.Yellow with { A = 0 };
        var letter = SceneKit.Node(content.Transform, "Letter", new Vector2(110, 110));
        item.textImage = letter.AddComponent<Image>();
        item.textImage.RaycastTarget = false;
        letter.Transform.LocalScale = item.oldTextScale;
        item.letterLabel = kit.Text(content.Transform, "LetterText", "", 96, new Vector2(140, 140), color: Color.FromHex("#4A3566"));
        item.textRight = kit.Text(go.Transform, "RightText", "", 40, new Vector2(60, 50), new Vector2(50, 50), Color.FromHex("#E04848"));
        var order = SceneKit.Node(go.Transform, "CharOrder", new Vector2(50, 50), new Vector2(-50, 50));
        item.charOrderTipRect = order.RectTransform;
        item.charOrderText = kit.Text(order.Transform, "Text", "", 32, new Vector2(50, 50));
        item.parBoom = UiBuild.Emitter(go.Transform, "ParBoom", kit.Art, Color.FromHex("#FFE36E"), 60, 14);
        item.parBoom.GameObject.SetActive(false);
        return item;
    }

    /// <summary>
    /// The children are layered from back to front: extra-word glow, plain strip, solved frame,
    /// then the magic letter. Glow and frame start at zero alpha, so a new row shows its plain
    /// strip.
    /// </summary>
    private static CGameWord Row(Transform parent, SceneKit kit)
    {
        var go = SceneKit.Node(parent, "CGameWord", new Vector2(600, 270));
        var word = go.AddComponent<CGameWord>();
        var glow = SceneKit.Stretch(go.Transform, "ExtraAnim");
        word.extraAnim = kit.Picture(glow, "glow", CGameWord.Green);
        word.extraAnim.Color = Color.White with { A = 0 };
        var normal = SceneKit.Node(go.Transform, "Normal", new Vector2(600, 200));
        normal.RectTransform!.AnchorMin = new Vector2(0, 0.5f);
        normal.RectTransform.AnchorMax = new Vector2(1, 0.5f);
        // With anchors at 0 and 1, the x here is added to the row's width instead of being the
        // width. Zero makes the strip follow a row of any width; keeping the 600 it was created
        // with would make it 1200 wide in a 600 row.
        normal.RectTransform.SizeDelta = new Vector2(0, 200);
        kit.Picture(normal, "crow", new Color(1, 1, 1, 0.35f));
        var frame = SceneKit.Node(go.Transform, "ChangeAnim", new Vector2(600, 210));
        frame.RectTransform!.AnchorMin = new Vector2(0, 0.5f);
        frame.RectTransform.AnchorMax = new Vector2(1, 0.5f);
        // The 10 adds 5 on each side: in a row 480 wide the frame is 490, just outside the strip.
        frame.RectTransform.SizeDelta = new Vector2(10, 210);
        word.changeAnim = kit.Picture(frame, "crow_solved", CGameWord.Green);
        word.changeAnim.Color = Color.White with { A = 0 };
        var tip = SceneKit.Node(go.Transform, "TipsChar0", new Vector2(96, 96));
        kit.Picture(tip, "cmagic_letter", Color.FromHex("#B58CFF"));
        kit.Text(tip.Transform, "Text", "", 60, new Vector2(96, 96), color: Color.White);
        word.tipsCharObj = tip.RectTransform;
        return word;
    }
}
