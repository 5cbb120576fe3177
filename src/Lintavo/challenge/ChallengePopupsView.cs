/*
 * Builds three Challenge popups in code: the level-complete screen, the extra-words jar panel and
 * the help videos. ChallengeSetup.BuildScreens calls the three build methods in turn and stores
 * each returned component on the game's UI. Each method makes a full-screen dimmed root, adds the
 * behaviour component early so that buttons can bind to its handlers, then fills that component's
 * fields with the nodes it creates. Popups are handed back hidden, and showing them is left to
 * other code. No state is kept here between calls; sizes and offsets are fixed in canvas units.
 */
using System.Numerics;
using Lintavo.Engine.Animation;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Foundation;
using Lintavo.Puzzle.Scenes;
using Lintavo.UI;

namespace Lintavo.Challenge;

/// <summary>Builds the Challenge popups: the level-complete screen, the jar panel and the help videos.</summary>
public static class ChallengePopupsView
{
    /// <summary>The level-complete panel's size; it stands in the middle of the dimmed board.</summary>
    public static readonly Vector2 OverPanelSize = new(920, 1360);

    // The cup pictures are 256 pixels square with the face's place on the bowl drawn in: its centre 33 pixels above
    // the picture's and 112 pixels wide. The face image matches it at any cup size.
    private const float CupSize = 360, CupArt = 256, FaceRise = 33, FaceArt = 112;

    /// <summary>
    /// Wires a UICGameOver to the nodes made here and returns it on an inactive object. Creation
    /// order matters twice: later siblings draw over earlier ones, and the order in which nodes are
    /// registered becomes the index order of childShow.
    /// </summary>
    public static UICGameOver BuildGameOver(RectTransform root, SceneKit kit)
    {
        var go = SceneKit.Stretch(root, "CGameOver");
        // The dim layer takes raycasts, so presses outside the card stop here instead of reaching
        // the board underneath.
        SceneKit.Fill(go, SceneKit.Dim, raycast: true);
        var over = go.AddComponent<UICGameOver>();
        // Collects the parts that go into childShow, in the order they are registered: CupBack is
        // 0, CupFace 1, CupBack0 2, Wish 3, and so on to BtnWatchVideo3X at 12. Inserting or
        // moving a registration shifts every later index, so code that reads childShow by position
        // must change with it.
        var named = new List<RectTransform>();
        RectTransform Named(GameObject g) { named.Add(g.RectTransform!); return g.RectTransform!; }

        // Everything of the screen stands on its own card, so the solved board shows only dimmed around it.
        var panel = SceneKit.Node(go.Transform, "Panel", OverPanelSize);
        kit.Picture(panel, "cgame_over_panel", Color.FromHex("#4A2C9A"), raycast: true);
        var p = panel.Transform;
        // Half the panel height, 680, is the top edge measured from the panel's centre. The cup
        // therefore sits at y = 330 and the headline at y = 580.
        var top = OverPanelSize.Y / 2;

        var cupAt = new Vector2(0, top - 350);
        UiBuild.Picture(p, "CupLight", kit.Art, "cup_light", new Color(1f, 0.94f, 0.6f, 0.6f), new Vector2(540, 540), cupAt);
        // The burst is made after the light and before the cup, so it draws between them. It
        // starts inactive and waits to be switched on.
        over.parBoom = UiBuild.Emitter(p, "ParBoom", kit.Art, Color.FromHex("#FFE36E"), 120, 40).GameObject;
        over.parBoom.RectTransform!.AnchoredPosition = cupAt;
        over.parBoom.SetActive(false);
        var cup = SceneKit.Node(p, "Cup", new Vector2(CupSize, CupSize), cupAt);
        cup.AddComponent<CanvasGroup>();
        var cupBack = SceneKit.Node(cup.Transform, "CupBack", new Vector2(CupSize, CupSize));
        kit.Picture(cupBack, "cgame_cup", Color.FromHex("#FFE27A"));
        Named(cupBack);
        // Scales the face from picture pixels to the cup's drawn size: 360 / 256 = 1.40625, which
        // gives a face 157.5 units wide raised by about 46.4. Changing CupSize alone keeps the
        // face on the bowl.
        var k = CupSize / CupArt;
        var face = SceneKit.Node(cupBack.Transform, "CupFace", new Vector2(FaceArt * k, FaceArt * k), new Vector2(0, FaceRise * k));
        kit.Picture(face, "Arrays/cupSprites_0", Color.FromHex("#7E390B"));
        Named(face);
        // A sibling of CupBack, not a child, so it can show while CupBack is hidden. The face
        // hangs under CupBack and disappears with it.
        var cupBack0 = SceneKit.Node(cup.Transform, "CupBack0", new Vector2(CupSize, CupSize));
        kit.Picture(cupBack0, "Arrays/gameOverCupFace_0", Color.FromHex("#FFE27A"));
        Named(cupBack0).GameObject.SetActive(false);

        // The headline picture takes its own size when it opens; it stands on the panel's top edge.
        var wish = SceneKit.Node(p, "Wish", new Vector2(512, 160), new Vector2(0, top - 100));
        kit.Picture(wish, "Arrays/gameOverWors_0", Color.FromHex("#FFB23E"));
        Named(wish);
        var already = SceneKit.Node(p, "AlreadyText", new Vector2(820, 110), new Vector2(0, 100));
        var text = kit.Text(already.Transform, "Text", "Level complete!", 72, new Vector2(820, 110), color: Color.White);
        text.Outline = new TextEffect(Color.FromHex("#B4481F"), new Vector2(4, -4));
        already.AddComponent<CanvasGroup>();
        Named(already);
        var down = SceneKit.Node(p, "DownParent", new Vector2(400, 120), new Vector2(0, -60));
        kit.Picture(down, "chip", Color.FromHex("#00000055"));
        UiBuild.Picture(down.Transform, "Star", kit.Art, "win_star", Color.FromHex("#FFB400"), new Vector2(100, 100), new Vector2(-130, 0));
        var exp = kit.Text(down.Transform, "ExpNumber", "0", 64, new Vector2(240, 100), new Vector2(50, 0), Color.White);
        over.expNumber = exp.GameObject.AddComponent<NumberText>();
        over.expNumber.text = exp;
        Named(down);
        // Both badges share one spot and start hidden. They take indices 6 and 7 of childShow
        // through the list passed in.
        over.nextGoldText = Badge(panel, kit, "NextCoinBack", new Vector2(0, -210), named);
        over.nextGoldTextL = Badge(panel, kit, "NextCoinBackL", new Vector2(0, -210), named);

        // Continue and the three video buttons all stand at this point, so two shown together
        // would overlap, with the later one on top. The small Continue button sits lower, at y =
        // -560, and can appear beside any of them.
        var main = new Vector2(0, -385);
        var next = kit.Button(p, "BtnNext", "btn_green", new Vector2(460, 150), main, over.OnPlayNext, "Continue");
        // The label is found by its child name. If the button has no BtnText child, the field
        // stays null and nothing fails here.
        over.nextContentText = next.Transform.Find("BtnText")?.GameObject.GetComponent<Label>();
        Named(next.GameObject);
        var little = kit.Button(p, "BtnLittleNext", "btn_blue", new Vector2(360, 120), new Vector2(0, -560), over.OnPlayNext, "Continue");
        over.nextLittleText = little.Transform.Find("BtnText")?.GameObject.GetComponent<Label>();
        Named(little.GameObject);
        var video = kit.Button(p, "BtnWatchVideo", "btn_orange", new Vector2(460, 150), main, over.OnWatchVideoForReward);
        // The icons and the gold label sit one level deeper, under a node with the button's own
        // name, so a path to them contains BtnWatchVideo twice.
        var inner = SceneKit.Node(video.Transform, "BtnWatchVideo", new Vector2(460, 150));
        UiBuild.Picture(inner.Transform, "Icon", kit.Art, "icon_coin", Color.FromHex("#F4B200"), new Vector2(90, 90), new Vector2(-140, 0));
        UiBuild.Picture(inner.Transform, "Video", kit.Art, "icon_video", Color.White, new Vector2(80, 80), new Vector2(150, 0));
        over.watchGoldText = kit.Text(inner.Transform, "Gold", "25", 64, new Vector2(200, 110), color: Color.White);
        Named(video.GameObject);
        var prop = kit.Button(p, "BtnWatchVideoProp", "btn_orange", new Vector2(460, 150), main, over.OnWatchVideoForReward);
        over.propIconImage = UiBuild.Picture(prop.Transform, "Icon", kit.Art, "icon_letter_hint", Color.White, new Vector2(100, 100), new Vector2(-60, 0));
        UiBuild.Picture(prop.Transform, "Video", kit.Art, "icon_video", Color.White, new Vector2(80, 80), new Vector2(120, 0));
        Named(prop.GameObject);
        var x3 = kit.Button(p, "BtnWatchVideo3X", "btn_orange", new Vector2(460, 150), main, over.OnWatchVideoForReward3X);
        over.watch3XGoldText = kit.Text(x3.Transform, "Gold", "50", 64, new Vector2(200, 110), new Vector2(-20, 0), Color.White);
        UiBuild.Picture(x3.Transform, "Video", kit.Art, "icon_video", Color.White, new Vector2(80, 80), new Vector2(150, 0));
        Named(x3.GameObject);
        var close = kit.Button(p, "BtnClose", "btn_close", new Vector2(110, 110), new Vector2(-30, -30), over.OnClose);
        // Anchoring to (1, 1) turns the (-30, -30) position into an inset from the panel's
        // top-right corner.
        SceneKit.Anchor(close.GameObject, 1f, 1f);
        // This copies the list, so it has to come after the last Named and Badge call; anything
        // registered later would be missing from childShow.
        over.childShow = [.. named];
        // Gives either 24 entries or none, so the length must be checked before indexing. Only the
        // last frame's name is tested in the bundle.
        over.cupSprites = CupFrames(kit);
        over.anim = go.AddComponent<Animator>();
        over.anim.Controller = MotionClips.Find(kit.Bundle, "ChallengeOver").Controller;
        over.anim.SpriteLookup = MotionClips.FindSprite;
        go.SetActive(false);
        return over;
    }

    /// <summary>The three cups' eight face frames each; none when the art bundle lacks them (the face then stays).</summary>
    private static Engine.Assets.Sprite?[] CupFrames(SceneKit kit) =>
        kit.Bundle?.Contains(UiArt.SpritePrefix + "Arrays/cupSprites_23") ?? false
            ? [.. Enumerable.Range(0, 24).Select(i => kit.Sprite("Arrays/cupSprites_" + i))]
            : [];

    /// <summary>
    /// Builds one hidden coin chip and returns only its label. The chip itself is reachable through
    /// the named list, where it is appended in call order.
    /// </summary>
    private static Label Badge(GameObject parent, SceneKit kit, string name, Vector2 at, List<RectTransform> named)
    {
        var badge = SceneKit.Node(parent.Transform, name, new Vector2(260, 100), at);
        kit.Picture(badge, "chip", Color.FromHex("#00000066"));
        UiBuild.Picture(badge.Transform, "Icon", kit.Art, "icon_coin", Color.FromHex("#F4B200"), new Vector2(80, 80), new Vector2(-70, 0));
        var text = kit.Text(badge.Transform, "Text", "x25", 56, new Vector2(160, 90), new Vector2(40, 0), Color.White);
        named.Add(badge.RectTransform!);
        badge.SetActive(false);
        return text;
    }

    /// <summary>
    /// Wires a UICExtra to the jar panel and returns it inactive. The count and coin labels start
    /// empty and need filling before the panel is shown.
    /// </summary>
    public static UICExtra BuildExtra(RectTransform root, SceneKit kit)
    {
        var go = SceneKit.Stretch(root, "CExtra");
        SceneKit.Fill(go, SceneKit.Dim, raycast: true);
        var extra = go.AddComponent<UICExtra>();
        var panel = SceneKit.Node(go.Transform, "Panel", new Vector2(900, 900));
        panel.AddComponent<CanvasGroup>();
        kit.Picture(panel, "popup_frame", UiBuild.PanelColor);
        kit.Text(panel.Transform, "Title", "Extra Words", 72, new Vector2(800, 120), new Vector2(0, 340));
        UiBuild.Picture(panel.Transform, "Jar", kit.Art, "cgame_jar", Color.FromHex("#B58CFF"), new Vector2(260, 260), new Vector2(0, 130));
        var bar = SceneKit.Node(panel.Transform, "Bar", new Vector2(700, 70), new Vector2(0, -70));
        extra.progressBack = kit.Picture(bar, "bar_back", Color.FromHex("#00000055"));
        var fill = SceneKit.Stretch(bar.Transform, "Fill");
        extra.countSlider = kit.Picture(fill, "bar_fill", Color.FromHex("#7EDB4A"));
        // A horizontally filled image shows progress by revealing part of its width, so the fill's
        // rect can stay stretched over the bar.
        extra.countSlider.Type = ImageType.Filled;
        extra.countSlider.FillMethod = FillMethod.Horizontal;
        extra.countText = kit.Text(panel.Transform, "Count", "", 44, new Vector2(800, 80), new Vector2(0, -150));
        UiBuild.Picture(panel.Transform, "Coin", kit.Art, "icon_coin", Color.FromHex("#F4B200"), new Vector2(80, 80), new Vector2(-50, -240));
        extra.coinsText = kit.Text(panel.Transform, "Coins", "", 56, new Vector2(160, 80), new Vector2(50, -240));
        // Collect and OK occupy the same place, so one must be hidden while the other is used.
        // Their objects are kept for that switch. OK and the corner button both run OnClose.
        extra.objBtnCollect = kit.Button(panel.Transform, "BtnCollect", "btn_green", new Vector2(380, 130), new Vector2(0, -360), extra.OnCollect, "Collect").GameObject;
        extra.objBtnClose = kit.Button(panel.Transform, "BtnOk", "btn_blue", new Vector2(380, 130), new Vector2(0, -360), extra.OnClose, "OK").GameObject;
        var close = kit.Button(panel.Transform, "BtnClose", "btn_close", new Vector2(110, 110), new Vector2(-20, -20), extra.OnClose);
        SceneKit.Anchor(close.GameObject, 1f, 1f);
        extra.anim = go.AddComponent<Animator>();
        extra.anim.Controller = MotionClips.Find(kit.Bundle, "ChallengeExtra").Controller;
        go.SetActive(false);
        return extra;
    }

    /// <summary>
    /// Height of the title row in the help popup. It is passed to the page builder and also used to
    /// place the title, so both stay in step.
    /// </summary>
    private const float TitleRow = 110;

    /// <summary>
    /// UICHelp and its video player live on a holder that stays active; only the CHelp child is
    /// hidden. Callers that need the visible dialog must use help.popup, as BuildScreens does, and
    /// not the component's own rect.
    /// </summary>
    public static UICHelp BuildHelp(RectTransform root, SceneKit kit)
    {
        var holder = SceneKit.Stretch(root, "CHelpHolder");
        holder.RectTransform!.SizeDelta = Vector2.Zero;
        var help = holder.AddComponent<UICHelp>();
        help.videoPlayer = holder.AddComponent<VideoPlayer>();
        var go = SceneKit.Stretch(holder.Transform, "CHelp");
        SceneKit.Fill(go, SceneKit.Dim, raycast: true);
        help.popup = go;
        // The clips' pages share the help panels' layout, under a title row.
        const int pages = 3;
        var video = new Vector2(UICHelp.TextureWidth, UICHelp.TextureHeight);
        var built = HelpPanelView.BuildPages(go, kit, pages, video, help.OnClose, TitleRow);
        var panel = built.Panel.RectTransform!;
        // Runs after BuildPages because it reads the finished panel height. The title's centre
        // lies one margin and half a row below the top edge: a panel 1000 high with a margin of 40
        // would give 500 - 40 - 55 = 405.
        kit.Text(panel, "Title", "How to play", 64, new Vector2(video.X - 260, TitleRow),
            new Vector2(0, panel.SizeDelta.Y / 2 - HelpPanelView.Margin - TitleRow / 2));
        help.pageView = built.View;
        // Both arrays run parallel to built.Pictures: index i is the same page in each.
        help.arrShowImage = new RawImage?[pages];
        help.arrLoadRect = new RectTransform?[pages];
        for (var i = 0; i < pages; i++)
        {
            // The spinner turns behind the clip until its first frame shows.
            var spin = SceneKit.Node(built.Pictures[i].Transform, "Loading", new Vector2(120, 120));
            kit.Picture(spin, "spinner", Color.White);
            help.arrLoadRect[i] = spin.RectTransform;
            var image = SceneKit.Stretch(built.Pictures[i].Transform, "Video").AddComponent<RawImage>();
            // The clip covers the whole page picture, so it ignores raycasts and leaves presses to
            // what lies beneath it.
            image.RaycastTarget = false;
            help.arrShowImage[i] = image;
        }
        // movePath is a node name looked up under CHelp, not a reference, so it has to match the
        // panel's name there.
        help.dialogs = DialogFrame.Attach(go, autoOpen: false, movePath: "Panel");
        go.SetActive(false);
        return help;
    }
}
