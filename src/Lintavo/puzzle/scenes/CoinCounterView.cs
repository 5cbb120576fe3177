using System.Numerics;
using Lintavo.Engine.Animation;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Foundation;
using Lintavo.UI;

namespace Lintavo.Puzzle.Scenes;

/// <summary>
/// A coin counter on a bar: the coin icon "GoldIcon" (where flying coins land, with its bounce), the counting text,
/// the "+n" label "AddnumAnim" that drops in when coins land, and the hidden "Limited" offer badge.
/// </summary>
public static class CoinCounterView
{
    /// <summary>Builds the bar <paramref name="name"/> under <paramref name="parent"/> and puts it in the controller's slot.</summary>
    public static GameObject Build(Transform parent, SceneKit kit, string name, TolvicGame game, int slot)
    {
        var bar = SceneKit.Node(parent, name, new Vector2(300, 100));
        kit.Picture(bar, "bar_back", Color.FromHex("#00000055"));
        var icon = SceneKit.Anchor(SceneKit.Node(bar.Transform, "GoldIcon", new Vector2(90, 90), new Vector2(5, 0)), 0f, 0.5f);
        kit.Picture(icon, "icon_coin", Color.FromHex("#ffcc33"));
        var bounce = icon.AddComponent<Animator>();
        bounce.Controller = MotionClips.Find(kit.Bundle, "GoldIcon").Controller;
        var label = kit.Text(bar.Transform, "Text", "0", 56, new Vector2(200, 90), new Vector2(40, 0), Color.White);
        label.Alignment = TextAnchor.MiddleCenter;
        var number = label.GameObject.AddComponent<NumberText>();
        number.text = label;
        AddLabel(bar, kit);
        Badge(bar, kit);
        game.SetGoldCounter(slot, number, bounce);
        return bar;
    }

    /// <summary>The counter's "+" button, at the bar's right end, that opens the shop; null: bound later.</summary>
    public static Button ShopButton(GameObject bar, SceneKit kit, Action? openShop) =>
        kit.Button(bar.Transform, "BtnGoldAdd", "btn_plus", new Vector2(70, 70), new Vector2(150, 0), openShop);

    // The "+n" label sits just under the bar and drops into place from 53 units above.
    private static void AddLabel(GameObject bar, SceneKit kit)
    {
        var holder = SceneKit.Node(bar.Transform, "AddnumAnim", new Vector2(200, 70), new Vector2(40, -85));
        var group = holder.AddComponent<CanvasGroup>();
        group.Alpha = 0;
        group.BlocksRaycasts = false;
        var plate = SceneKit.Node(holder.Transform, "NumImage", new Vector2(200, 70));
        var image = SceneKit.Fill(plate, Color.FromHex("#00000000"));
        var text = kit.Text(plate.Transform, "NumText", "", 48, new Vector2(200, 70), color: Color.FromHex("#ffe27a"));
        text.Alignment = TextAnchor.MiddleCenter;
        kit.Text(plate.Transform, "Plus", "+", 48, new Vector2(60, 70), new Vector2(-70, 0), Color.FromHex("#ffe27a"));
        var anim = holder.AddComponent<AddnumAnim>();
        anim.numImage = image;
        anim.numText = text;
        anim.canvasGroup = group;
    }

    private static void Badge(GameObject bar, SceneKit kit)
    {
        var badge = SceneKit.Anchor(SceneKit.Node(bar.Transform, "Limited", new Vector2(120, 44), new Vector2(-10, 20)), 1f, 1f);
        SceneKit.Fill(badge, Color.FromHex("#e8403a"));
        kit.Text(badge.Transform, "Text", "Limited", 28, new Vector2(120, 44), color: Color.White).Alignment = TextAnchor.MiddleCenter;
        badge.SetActive(false);
    }
}
