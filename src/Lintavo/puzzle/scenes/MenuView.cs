/*
 * Builds the menu root, then its content, then the coin counter registered in the game's GoldMenu
 * slot, and returns the screen inactive.
 */
using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Shop;
using Lintavo.UI;

namespace Lintavo.Puzzle.Scenes;

/// <summary>The root screen "Menu": its content (buttons, logo, flowers) and the coin counter.</summary>
public static class MenuView
{
    public static GameObject Build(RectTransform root, SceneKit kit, TolvicGame game)
    {
        var menu = SceneKit.Stretch(root, "Menu");
        SceneKit.Fill(menu, Color.FromHex("#7ec8e3"));
        var ui = MenuContentView.Build(menu, root, kit, game);
        var coins = CoinCounterView.Build(menu.Transform, kit, "MenuGold", game, TolvicGame.GoldMenu);
        SceneKit.Anchor(coins, 0f, 1f);
        // Anchor also moved the pivot to the top-left corner, so this insets the bar's corner 40
        // units right and down.
        coins.RectTransform!.AnchoredPosition = new Vector2(40, -40);
        MenuContentView.ShopFromCoins(coins, ui);
        menu.SetActive(false);
        return menu;
    }
}
