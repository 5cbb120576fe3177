using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.UI;

namespace Lintavo.Puzzle.Scenes;

/// <summary>A coin counter: the coin icon and a counting text on a bar.</summary>
public static class CoinCounterView
{
    public static NumberText Build(Transform parent, SceneKit kit, string name)
    {
        var bar = SceneKit.Node(parent, name, new Vector2(300, 100));
        kit.Picture(bar, "bar_back", Color.FromHex("#00000055"));
        var icon = SceneKit.Anchor(SceneKit.Node(bar.Transform, "Icon", new Vector2(90, 90), new Vector2(5, 0)), 0f, 0.5f);
        kit.Picture(icon, "icon_coin", Color.FromHex("#ffcc33"));
        var label = kit.Text(bar.Transform, "Text", "0", 56, new Vector2(200, 90), new Vector2(40, 0), Color.White);
        label.Alignment = TextAnchor.MiddleCenter;
        var number = bar.AddComponent<NumberText>();
        number.text = label;
        return number;
    }
}
