using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Engine.UI.Layout;
using Lintavo.UI;

namespace Lintavo.Puzzle.Scenes;

/// <summary>
/// The bonus-word panel as the player sees it: a dimmed screen, a framed box that scales open, the level's extra
/// words in a grid, the jar's progress bar with its count and size, the coins a full jar pays, and a close button.
/// </summary>
public static class ExtraBackView
{
    private static readonly Vector2 BoxSize = new(900, 1100);

    public static ExtraBack Build(RectTransform root, SceneKit kit)
    {
        var panel = ExtraBack.Build(root);
        var go = panel.GameObject;
        // The dim takes the pointer, so nothing under the open panel reacts; it sits first, under the box.
        SceneKit.Fill(go, SceneKit.Dim, raycast: true);
        var box = panel.animRect!;
        box.SizeDelta = BoxSize;
        kit.Picture(box.GameObject, "popup_frame", UiBuild.PanelColor, raycast: true);
        kit.Text(box, "Title", "Bonus Words", 64, new Vector2(700, 100), new Vector2(0, 440));

        var content = panel.content!;
        content.SizeDelta = new Vector2(780, 640);
        content.AnchoredPosition = new Vector2(0, 40);
        var grid = content.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(250, 70);
        grid.Spacing = new Vector2(15, 10);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 3;
        Word(kit, panel.ExtraText!);

        var bar = SceneKit.Node(box, "Bar", new Vector2(600, 44), new Vector2(-40, -340));
        kit.Picture(bar, "bar_back", Color.FromHex("#d9c3a0"));
        var fill = SceneKit.Stretch(bar.Transform, "Fill").AddComponent<Image>();
        fill.Color = Color.FromHex("#f3a43b");
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        panel.progressFill = fill;
        // The jar's count over its size, above the bar.
        Number(kit, panel.findNumtext!, box, new Vector2(-90, -280));
        kit.Text(box, "Slash", "/", 40, new Vector2(40, 60), new Vector2(-40, -280), UiBuild.Ink);
        Number(kit, panel.maxNumtext!, box, new Vector2(10, -280));
        var coin = SceneKit.Node(box, "Coin", new Vector2(70, 70), new Vector2(330, -340));
        kit.Picture(coin, "icon_coin", Color.FromHex("#ffd54a"));
        Number(kit, panel.goldNumtext!, box, new Vector2(330, -400));

        var close = kit.Button(box, "BtnClose", "btn_close", new Vector2(110, 110), new Vector2(-20, -20), panel.Close);
        SceneKit.Anchor(close.GameObject, 1f, 1f);
        panel.InitFill(panel.findNum);
        return panel;
    }

    private static void Word(SceneKit kit, GameObject template)
    {
        var label = template.GetComponent<Label>()!;
        label.Font = kit.Art.Bold;
        label.FontSize = 44;
        label.Color = UiBuild.Ink;
        label.Alignment = TextAnchor.MiddleCenter;
        label.RaycastTarget = false;
        ((RectTransform)template.Transform).SizeDelta = new Vector2(250, 70);
    }

    private static void Number(SceneKit kit, Label label, RectTransform box, Vector2 at)
    {
        var rect = label.RectTransform!;
        rect.SetParent(box, false);
        rect.SizeDelta = new Vector2(120, 60);
        rect.AnchoredPosition = at;
        label.Font = kit.Art.Bold;
        label.FontSize = 40;
        label.Color = UiBuild.Ink;
        label.Alignment = TextAnchor.MiddleCenter;
        label.RaycastTarget = false;
    }
}
