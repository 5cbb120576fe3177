using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Shop;
using Lintavo.UI;

namespace Lintavo.Puzzle.Scenes;

/// <summary>The root screen "Menu": logo, the Play button, the coin counter and the settings button.</summary>
public static class MenuView
{
    public static GameObject Build(RectTransform root, SceneKit kit, TolvicGame game)
    {
        var menu = SceneKit.Stretch(root, "Menu");
        SceneKit.Fill(menu, Color.FromHex("#7ec8e3"));
        game.ui.menu = menu.AddComponent<UIMenu>();
        var logo = SceneKit.Anchor(SceneKit.Node(menu.Transform, "Logo", new Vector2(900, 300), new Vector2(0, -260)), 0.5f, 1f);
        kit.Picture(logo, "logo", Color.FromHex("#f3a43b"));
        var play = kit.Button(menu.Transform, "BtnPlay", "menu_play", new Vector2(420, 420), new Vector2(0, -80),
            game.OnMenuPlay);
        kit.Text(play.Transform, "Text", "PLAY", 100, new Vector2(420, 200), color: Color.White);
        var settings = kit.Button(menu.Transform, "BtnMenuSettings", "btn_settings", new Vector2(150, 150), new Vector2(-40, -40),
            game.OnMenuSettings);
        SceneKit.Anchor(settings.GameObject, 1f, 1f);
        var coins = CoinCounterView.Build(menu.Transform, kit, "MenuGold", game, TolvicGame.GoldMenu);
        SceneKit.Anchor(coins, 0f, 1f);
        coins.RectTransform!.AnchoredPosition = new Vector2(40, -40);
        menu.SetActive(false);
        return menu;
    }
}
