using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.UI;

namespace Lintavo.Puzzle.Scenes;

/// <summary>
/// The root screen "Game": the backdrop, the top bar (back, home, coins, stars), the side video buttons, then the
/// play surface (board, wheel, preview strip, title and the four round buttons).
/// </summary>
public static class GameScreenView
{
    public static GameObject Build(RectTransform root, SceneKit kit, TolvicGame game)
    {
        var screen = SceneKit.Stretch(root, "Game");
        var back = SceneKit.Stretch(screen.Transform, "Back");
        var backdrop = back.AddComponent<RawImage>();
        backdrop.Texture = kit.Texture("Assets/AssetBundles/Themes/NGameBack/bg00.png");
        backdrop.Color = backdrop.Texture == null ? Color.FromHex("#3b6e8f") : Color.White;
        backdrop.RaycastTarget = false;
        // The skin's blurred backdrop fades in over the sharp one while a level is played, and its table sits under
        // the wheel; the skin manager puts the skin's pictures on both.
        var blurred = SceneKit.Stretch(screen.Transform, "MhBack").AddComponent<RawImage>();
        blurred.Texture = kit.Texture("Assets/AssetBundles/Themes/Mohu/bg00.png");
        blurred.Color = new Color(1, 1, 1, 0);
        blurred.RaycastTarget = false;
        var table = SceneKit.Anchor(SceneKit.Node(screen.Transform, "Table", new Vector2(1080, 780)), 0.5f, 0f).AddComponent<RawImage>();
        table.RectTransform!.Pivot = new Vector2(0.5f, 0f);
        table.RectTransform.AnchoredPosition = Vector2.Zero;
        table.Texture = kit.Texture("Assets/AssetBundles/Themes/NGameTable/table0.png");
        table.Color = table.Texture == null ? new Color(1, 1, 1, 0) : Color.White;
        table.RaycastTarget = false;
        table.GameObject.AddComponent<TableFit>();

        var top = SceneKit.Anchor(SceneKit.Node(screen.Transform, "Top", new Vector2(1080, 160), new Vector2(0, -20)), 0.5f, 1f);
        var buttons = new List<GameObject?>
        {
            TopButton(kit, top, "BtnGameBack", "btn_pause", new Vector2(-450, 0), game.OnGamePause),
            TopButton(kit, top, "BtnGameHome", "btn_home", new Vector2(-300, 0), game.OnQuitMenu),
        };
        var coins = CoinCounterView.Build(top.Transform, kit, "GoldGroup", game, TolvicGame.GoldGame);
        coins.RectTransform!.AnchoredPosition = new Vector2(-20, 0);
        // The counter's "+" opens the shop; bound below, once the hint controls (which own it) exist.
        var add = CoinCounterView.ShopButton(coins, kit, null);
        buttons.Add(add.GameObject);

        var star = SceneKit.Anchor(SceneKit.Node(top.Transform, "Star", new Vector2(220, 100), new Vector2(-30, 0)), 1f, 0.5f);
        kit.Picture(star, "bar_back", Color.FromHex("#00000055"));
        var starIcon = SceneKit.Anchor(SceneKit.Node(star.Transform, "StarIcon", new Vector2(90, 90), new Vector2(5, 0)), 0f, 0.5f);
        kit.Picture(starIcon, "icon_star", Color.FromHex("#ffd700"));
        var starText = kit.Text(star.Transform, "Text", "0", 56, new Vector2(130, 90), new Vector2(40, 0), Color.White);
        // A four- or five-digit total still fits the chip.
        starText.BestFit = true;
        starText.MinSize = 28;
        starText.MaxSize = 56;
        // The counter sits on its text so that the landing punch, which takes the counter's parent, pops this chip
        // and not the whole top bar.
        game.gameStar = starText.GameObject.AddComponent<NumberText>();
        game.gameStar.text = starText;
        buttons.Add(star);

        // The side buttons stand in the title row, beside the level title and above the board area, so that no
        // grid reaches them; the free-hint offer takes the free-coins button's place when it replaces it.
        // They stand at the game column's sides, not the window's: a window wider than the column would leave them
        // far from the board. The quest button's action comes with the quests, which hook it when they are built.
        var column = SceneKit.Column(screen.Transform, "SideColumn");
        var quest = SideButton(kit, column, "QuestBtn", "menu_quest", new Vector2(SideInset, -SideTop), 0f, null);
        var freeCoins = SideButton(kit, column, "BtnFreeCoins", "btn_video", new Vector2(-SideInset, -SideTop), 1f, game.OnWatchFreeVideo);
        freeCoins.AddComponent<CanvasGroup>();
        freeCoins.SetActive(false);
        game.btnReward = freeCoins;
        var freeHint = SideButton(kit, column, "BtnFreeHint", "btn_hint", new Vector2(-SideInset, -SideTop), 1f, game.OnWatchVideoForFreeHint);
        freeHint.SetActive(false);
        game.btnFreeHint = freeHint;
        buttons.Add(quest);
        buttons.Add(freeCoins);
        buttons.Add(freeHint);

        // The board, the wheel, the preview strip and the four round buttons by the wheel.
        var play = GamePlayView.Build(screen.Transform, game);
        if (game.ui.game != null)
        {
            add.OnClick.AddListener(game.ui.game.OnOpenShop);
            game.ui.game.mhTexBg = blurred;
            game.ui.game.starEnd = starIcon.RectTransform;
            if (game.ui.game.titleLabel is { } titleLabel)
                titleLabel.Rect.AnchoredPosition = new Vector2(0, TitleY);
        }
        // The managers come alive with the scene, after it is built: the play surface is dressed from the art here.
        var bowl = play.Transform.FindDeep("PanBack")?.GameObject.GetComponent<Image>();
        var shuffle = play.Transform.FindDeep("BtnPanOrder") as RectTransform;
        if (bowl != null && shuffle != null && game.extraGameButtonAnim != null && game.ui.game != null && kit.Bundle != null)
            GamePlayView.Dress(game, bowl, game.extraGameButtonAnim, shuffle, game.ui.game, name => kit.Bundle.LoadSprite("Assets/AssetBundles/" + name));
        foreach (var name in PlayButtons)
            buttons.Add(screen.Transform.FindDeep(name)?.GameObject);
        foreach (var label in screen.GetComponentsInChildren<Label>(true))
            label.Font ??= kit.Bold;
        game.listButton = [.. buttons];
        screen.SetActive(false);
        return screen;
    }

    // The title row, in reference units: the title's centre from the screen's centre, the side buttons' top edge
    // from the screen's top (under the top bar's buttons) and their side edge from the screen's side (under the
    // pause button's edge); the board area's top (GamePlayView.BoardTop) is below the row.
    private const float TitleY = 725, SideTop = 175, SideInset = 30, SideSize = 120;

    private static readonly string[] PlayButtons = ["TextTitle", "BtnGameExtra", "BtnPanOrder", "BtnPanTips", "BtnPanPick"];

    private static GameObject TopButton(SceneKit kit, GameObject top, string name, string sprite, Vector2 position, Action onClick)
    {
        var b = kit.Button(top.Transform, name, sprite, new Vector2(120, 120), position, onClick);
        return b.GameObject;
    }

    private static GameObject SideButton(SceneKit kit, GameObject column, string name, string sprite, Vector2 position,
        float side, Action? onClick)
    {
        var b = kit.Button(column.Transform, name, sprite, new Vector2(SideSize, SideSize), position, onClick);
        SceneKit.Anchor(b.GameObject, side, 1f);
        return b.GameObject;
    }
}
