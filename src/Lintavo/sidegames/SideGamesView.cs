using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Puzzle;
using Lintavo.Puzzle.Scenes;
using Lintavo.Puzzle.Swipe;
using Lintavo.UI;

namespace Lintavo.SideGames;

/// <summary>
/// Builds the side games' screens in the game scene: the picker popup, the mini-game panel and the world-boss
/// screen, in that stacking order; gives back their roots for the dialog list (the back key's top screen).
/// </summary>
public static class SideGamesView
{
    public static readonly Color Board = Color.FromHex("#fff1d6");
    public static readonly Color Ink = Color.FromHex("#5a3a22");

    /// <summary>Builds the screens; their roots come back in stacking order, to go before the shop in the dialog list.</summary>
    public static IEnumerable<RectTransform?> Build(RectTransform root, SceneKit kit, TolvicGame game)
    {
        var picker = MiniGamePickerView.Build(root, kit);
        var panel = MiniGamePanelView.Build(root, kit);
        var boss = WorldBossView.Build(root, kit);
        var games = panel.GameObject.GetComponentInParent<LGameManager>()!;
        games.picker = picker;
        if (game.ui.menu is { } menu)
        {
            menu.objWorldBoss = boss.GameObject;
            menu.openMiniGames = () =>
            {
                menu.SetHasNewTips(false);
                games.OpenPicker();
            };
            AddMenuButtons(menu.Transform.Find("Content") ?? menu.Transform, kit, menu);
        }
        // The two videos of a session's end come back to the controller, watched or not.
        if (game.ui.newShop is { } shop)
        {
            // Under the shop, which the results panel opens; ahead of it in the dialog list, so the shop is the top.
            foreach (var screen in new Transform[] { picker.Transform, panel.Transform.Parent!, boss })
                screen.SetSiblingIndex(shop.Transform.SiblingIndex);
            shop.rewardReceivers[Shop.ConstManager.Reward_MiniContinue] = games.WatchVideoCallback;
            shop.rewardReceivers[Shop.ConstManager.Reward_MiniOver_2X] = games.WatchVideoCallback;
        }
        if (game.screenCut == null)
        {
            var cover = SceneKit.Node(root, "ScreenCut", new Vector2(root.SizeDelta.X > 0 ? root.SizeDelta.X : 1080, 0));
            cover.RectTransform!.AnchorMin = new Vector2(0, 0.5f);
            cover.RectTransform.AnchorMax = new Vector2(1, 0.5f);
            cover.RectTransform.SizeDelta = Vector2.Zero;
            kit.Picture(cover, "cutscene_cover", Color.FromHex("#f3a43b"));
            cover.SetActive(false);
            game.screenCut = cover.RectTransform;
        }
        return [picker.RectTransform, panel.RectTransform, boss.RectTransform];
    }

    private static void AddMenuButtons(Transform menu, SceneKit kit, Shop.UIMenu ui)
    {
        var mini = kit.Button(menu, "BtnMiniGame", "menu_minigame", new Vector2(190, 190), new Vector2(-390, -60), ui.OnMenuMiniGame);
        kit.Text(mini.Transform, "Text", "GAMES", 40, new Vector2(240, 60), new Vector2(0, -125), Color.White);
        var badge = SceneKit.Node(mini.Transform, "NewTips", new Vector2(56, 56), new Vector2(70, 70));
        kit.Picture(badge, "badge", Color.FromHex("#e53935"));
        ui.newTips = badge;
        badge.SetActive(ui.hasNewTips);
        var boss = kit.Button(menu, "BtnWorldBoss", "lgame_boss", new Vector2(190, 190), new Vector2(390, -60), ui.OnClickWorldBoss);
        kit.Text(boss.Transform, "Text", "BOSS", 40, new Vector2(240, 60), new Vector2(0, -125), Color.White);
    }

    /// <summary>A full-screen dimmer that takes the touches beneath it.</summary>
    internal static GameObject Dim(Transform parent, string name, float alpha = 0.6f)
    {
        var go = SceneKit.Stretch(parent, name);
        SceneKit.Fill(go, new Color(0, 0, 0, alpha), raycast: true);
        return go;
    }

    internal static Label Text(SceneKit kit, Transform parent, string name, string text, float size, Vector2 box, Vector2 pos, Color? color = null) =>
        kit.Text(parent, name, text, size, box, pos, color ?? Ink);
}
