/*
 * Builds the whole mini-game screen and fills the scene fields of LGameManager with its parts.
 * Build adds the controller first, because later steps store objects in it or bind buttons to its
 * methods. The game roots, item templates, top line and session panels follow in an order that is
 * also the drawing order, a later sibling lying over an earlier one. The arrays gameBacks,
 * childParents, backImages and itemPrefabs share one index, the game's number, by which MiniGame
 * finds its own root, parent and template.
 */
using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Puzzle.Scenes;
using Lintavo.UI;

namespace Lintavo.SideGames;

/// <summary>
/// The mini-game panel: the controller on an always-active holder "LGame", its content "MiniGamePanel" with the
/// four game roots, the top line, hearts, time bar, instruction, score popups and the four session panels.
/// </summary>
public static class MiniGamePanelView
{
    public static RectTransform Build(RectTransform root, SceneKit kit)
    {
        // The controller sits on the holder and not on the content, so hiding the panel leaves the
        // component and LGameManager.ins in place.
        var holder = SceneKit.Stretch(root, "LGame");
        var games = holder.AddComponent<LGameManager>();
        var content = SceneKit.Stretch(holder.Transform, "MiniGamePanel");
        // Takes raycasts so that a tap beside the game's controls stops here and does not reach
        // what lies behind the panel.
        SceneKit.Fill(content, Color.FromHex("#3b2a4a"), raycast: true);
        // This has to be set by hand: the controller's fallback searches for a child named
        // "Content", and this one is named "MiniGamePanel". Without the reference,
        // LGameManager.Active would read false and setting it would do nothing.
        games.content = content;
        var c = content.Transform;

        var templates = SceneKit.Node(c, "Templates", Vector2.Zero);
        games.gameBacks = new RectTransform?[MiniGameRules.GameCount];
        games.childParents = new RectTransform?[MiniGameRules.GameCount];
        games.backImages = new RawImage?[MiniGameRules.GameCount];
        for (var i = 0; i < MiniGameRules.GameCount; i++)
        {
            var game = SceneKit.Stretch(c, "Game" + i);
            var back = SceneKit.Stretch(game.Transform, "Back").AddComponent<RawImage>();
            back.RaycastTarget = false;
            games.backImages[i] = back;
            games.gameBacks[i] = game.RectTransform;
            game.SetActive(false);
        }
        // The steps below read gameBacks, so the loop must have filled it. Entry 2 of childParents
        // is set inside BuildGame2, because that game's items lie in a plane shared with the hand.
        games.childParents[0] = Items(games.gameBacks[0]!, Vector2.Zero);
        games.childParents[1] = CardColumn(games.gameBacks[1]!);
        // Comes after the column, which reaches down past the buttons, so that they lie over any
        // card at their height.
        BuildGame1Buttons(games.gameBacks[1]!, kit, games);
        BuildGame2(games.gameBacks[2]!, kit, games);
        games.childParents[3] = BuildGame3(games.gameBacks[3]!, kit);

        games.itemPrefabs[0] = ItemViewTemplates.Tile(templates.Transform, kit);
        games.itemPrefabs[1] = ItemViewTemplates.Card(templates.Transform, kit);
        games.itemPrefabs[2] = ItemViewTemplates.Cup(templates.Transform, kit);
        games.itemPrefabs[3] = ItemViewTemplates.Letter(templates.Transform, kit);
        games.otherPrefas = [ItemViewTemplates.AddScore(templates.Transform, kit)];
        // The inactive parent keeps the templates out of sight. MiniGame.GetItem clones one under
        // the game's own parent and activates the copy.
        templates.SetActive(false);

        BuildTop(c, kit, games);
        // Placed between the top line and the session panels, so that effects show over the game
        // but under an open panel.
        var effect = SceneKit.Stretch(c, "Effect");
        games.gameEffect = effect.RectTransform;
        MiniGameOverView.Build(c, kit, games);
        content.SetActive(false);
        return content.RectTransform!;
    }

    /// <summary>Where the column's top ends: below the top line and game 1's instruction line.</summary>
    public const float CardColumnTop = 690;

    // The judged card rests at 420 below the centre; the cards above it come out from under the instruction line.
    private static RectTransform CardColumn(RectTransform game)
    {
        // The lower edge of a 1920 high screen, measured from its centre. With the top at 690 the
        // column is 1650 high and centred at (690 - 960) / 2 = -135.
        const float bottom = -960;
        var column = SceneKit.Node(game, "Column", new Vector2(1080, CardColumnTop - bottom), new Vector2(0, (CardColumnTop + bottom) / 2));
        column.AddComponent<RectMask>();
        // The items are placed relative to the column's centre, so that centre is taken off again:
        // -420 + 135 = -285 inside the column, which is -420 in the game. Changing CardColumnTop
        // therefore leaves the resting place where it is.
        return Items(column.RectTransform!, new Vector2(0, -420 - (CardColumnTop + bottom) / 2));
    }

    private static RectTransform Items(RectTransform game, Vector2 at) =>
        SceneKit.Node(game, "Items", Vector2.Zero, at).RectTransform!;

    private static void BuildTop(Transform c, SceneKit kit, LGameManager games)
    {
        // Anchored to the middle of the upper edge, so the line stays at the top on screens of
        // another height.
        var top = SceneKit.Anchor(SceneKit.Node(c, "Top", new Vector2(1080, 220), new Vector2(0, 0)), 0.5f, 1f);
        var close = kit.Button(top.Transform, "BtnClose", "btn_back", new Vector2(130, 130), new Vector2(-460, -10), games.OnCloseGame);
        close.GameObject.Name = "BtnClose";
        kit.Button(top.Transform, "BtnPause", "btn_pause", new Vector2(130, 130), new Vector2(460, -10), games.OnPauseGame);
        var hearts = new List<Image>();
        // Hearts stand 100 apart from x = -320. The third ends at -120 + 45 = -75, just before the
        // score chip's left edge at 170 - 210 = -40; a fourth would run into the chip.
        for (var i = 0; i < MiniGameRules.StartHearts; i++)
            hearts.Add(kit.Picture(SceneKit.Node(top.Transform, "Heart" + i, new Vector2(90, 80), new Vector2(-320 + 100 * i, -10)), "icon_heart", Color.FromHex("#e53935")));
        games.imgHearts = [.. hearts];
        // The scores sit on a dark chip: the games' skies are light, and "BEST" is yellow.
        var chip = SceneKit.Node(top.Transform, "ScoreBack", new Vector2(420, 140), new Vector2(170, 22));
        kit.Picture(chip, "toast", new Color(0.18f, 0.14f, 0.25f, 0.9f));
        games.nowScoreText = kit.Text(chip.Transform, "ScoreText", "SCORES: 0", 48, new Vector2(380, 62), new Vector2(0, 30), Color.White);
        games.nowBestText = kit.Text(chip.Transform, "BestText", "BEST: 0", 40, new Vector2(380, 54), new Vector2(0, -30), Color.FromHex("#ffde00"));

        var bar = SceneKit.Node(c, "TimeSlider", new Vector2(640, 44), new Vector2(35, 552));
        kit.Picture(bar, "bar_back", new Color(0, 0, 0, 0.4f));
        var fill = SceneKit.Node(bar.Transform, "Fill", Vector2.Zero);
        fill.RectTransform!.StretchToParent();
        kit.Picture(fill, "bar_fill_orange", Color.FromHex("#f3a43b"));
        var slider = bar.AddComponent<Slider>();
        // The bar only displays the time: a touch must not move it. It starts full.
        slider.Interactable = false;
        slider.FillRect = fill.RectTransform;
        slider.Value = 1;
        games.timeSlider = slider;

        var tips = SceneKit.Node(c, "Tips", new Vector2(1000, 120), new Vector2(0, 400));
        games.tipsGroup = tips.AddComponent<CanvasGroup>();
        // The instruction lies over the games, so it has to let taps through to them.
        games.tipsGroup.BlocksRaycasts = false;
        var text = kit.Text(tips.Transform, "TipsText", "", 72, new Vector2(1000, 120), Vector2.Zero, Color.White);
        text.Outline = new TextEffect(Color.FromHex("#5a3a22"), new Vector2(3, -3));
        games.tipsWordsText = text;
    }

    private static void BuildGame1Buttons(RectTransform game, SceneKit kit, LGameManager games)
    {
        // The two answers mirror each other: centres at 230 and -230 and a width of 360 leave a
        // gap of 100 between them.
        var right = kit.Button(game, "BtnRight", "btn_green", new Vector2(360, 180), new Vector2(230, -720), games.OnSelectRight);
        var rightIcon = SceneKit.Node(right.Transform, "Icon", new Vector2(110, 110));
        kit.Picture(rightIcon, "lgame_tick", Color.FromHex("#2e7d32"));
        Arrow(right.Transform, kit);
        var wrong = kit.Button(game, "BtnWrong", "btn_red", new Vector2(360, 180), new Vector2(-230, -720), games.OnSelectWrong);
        var wrongIcon = SceneKit.Node(wrong.Transform, "Icon", new Vector2(110, 110));
        kit.Picture(wrongIcon, "lgame_cross", Color.FromHex("#c62828"));
        Arrow(wrong.Transform, kit);
    }

    private static void Arrow(Transform button, SceneKit kit)
    {
        // Sits above the button: its lower edge is at 150 - 45 = 105, 15 over the button's top at
        // 90. No reference is kept, so the name "Tips" under each button is the way to show or
        // hide it.
        var arrow = SceneKit.Node(button, "Tips", new Vector2(90, 90), new Vector2(0, 150));
        kit.Picture(arrow, "hand", Color.White);
        arrow.Transform.LocalEulerAngles = new Vector3(0, 0, 180);
    }

    private static void BuildGame2(RectTransform game, SceneKit kit, LGameManager games)
    {
        // The tap anywhere drops the cube; it lies under the cups and the hand, which take no touches.
        var drop = SceneKit.Stretch(game, "BtnDrop");
        // Nearly transparent, so the game shows through, yet still a raycast target for the button
        // that uses it as its graphic.
        var img = SceneKit.Fill(drop, new Color(1, 1, 1, 0.001f), raycast: true);
        var button = drop.AddComponent<Button>();
        button.TargetGraphic = img;
        button.OnClick.AddListener(games.OnClickItem2);
        // The cups and the hand share one plane, set low enough that the sweep clears the instruction line.
        var play = SceneKit.Node(game, "Play", Vector2.Zero, new Vector2(0, -300)).RectTransform!;
        games.childParents[2] = Items(play, Vector2.Zero);
        // The hand's own position is that of the sugar cube, which sits at its origin; moving this
        // node carries cube and hand picture together.
        var hand = SceneKit.Node(play, "Hand", new Vector2(10, 10), new Vector2(0, LGameHand.HandHight));
        var h = hand.AddComponent<LGameHand>();
        var sugar = SceneKit.Node(hand.Transform, "Suger", new Vector2(80, 80));
        h.sugerRect = sugar.RectTransform;
        h.imgSugerFace = kit.Picture(sugar, "lgame_sugar", Color.White);
        // Both entries hold the same picture, so either index is valid and looks alike. The hand's
        // sprites below are set up the same way.
        h.sprSugerFace = [kit.Sprite("lgame_sugar"), kit.Sprite("lgame_sugar")];
        // The picture's lower edge is at 147 - 95 = 52, just above the cube's top at 40, so the
        // cube hangs below the fingers.
        var handPic = SceneKit.Node(hand.Transform, "HandIcon", new Vector2(150, 190), new Vector2(27, 147));
        h.handRect = handPic.RectTransform;
        h.imgHand = kit.Picture(handPic, "lgame_hand", Color.FromHex("#ffcc99"));
        h.sprHand = [kit.Sprite("lgame_hand"), kit.Sprite("lgame_hand")];
    }

    private static RectTransform BuildGame3(RectTransform game, SceneKit kit)
    {
        // Only the items' parent is returned. The cup, its face, the bubble, its text and the
        // error mark are left to be found by name under the game root.
        var cup = SceneKit.Node(game, "CupImage", new Vector2(360, 360), new Vector2(0, 0));
        kit.Picture(cup, "lgame_cup", Color.FromHex("#f5f5f5"));
        var face = SceneKit.Node(cup.Transform, "CupFace", new Vector2(220, 220));
        kit.Picture(face, "lgame_cup_face", Color.FromHex("#5a3a22"));
        var bubble = SceneKit.Node(game, "SpeakDialog", new Vector2(760, 240), new Vector2(0, 420));
        kit.Picture(bubble, "bubble", Color.White);
        kit.Text(bubble.Transform, "SpeakText", "", 110, new Vector2(720, 200), new Vector2(0, 10), SideGamesView.Ink);
        // Added after the text so that it lies over it, and set on the bubble's upper right
        // corner, 20 past the right edge and 40 past the top.
        var mark = SceneKit.Node(bubble.Transform, "ErrorTips", new Vector2(140, 140), new Vector2(330, 90));
        kit.Picture(mark, "icon_cross", Color.FromHex("#e53935"));
        return Items(game, new Vector2(0, -520));
    }
}
