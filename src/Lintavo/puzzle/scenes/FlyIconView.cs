using Lintavo.Engine.Scene;
using Lintavo.UI;

namespace Lintavo.Puzzle.Scenes;

/// <summary>The one flying-icon template of the fly layer: a coin by default, stars and the cup by picture index.</summary>
public static class FlyIconView
{
    public static GameObject Build(RectTransform layer, SceneKit kit)
    {
        var fly = FlyControl.Build(layer, "FlyIcon", kit.Art);
        var coin = kit.Sprite("icon_coin");
        if (coin != null && fly.imgCion != null)
            fly.imgCion.Sprite = coin;
        var star = kit.Sprite("icon_star");
        var cup = kit.Sprite("icon_cup");
        // Pictures by index; slot 3 is the quest cup.
        fly.flyIcon = [star, star, star, cup, star];
        fly.GameObject.SetActive(false);
        return fly.GameObject;
    }
}
