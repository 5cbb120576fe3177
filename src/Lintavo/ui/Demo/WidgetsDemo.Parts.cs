/*
 * Adds the shapes, the pager and the moving pictures to the demo screen. Each method takes the
 * canvas root and hangs its pieces under it through the class's Rect, Picture and Caption helpers.
 * Build calls them after it has set the art bundle and the font, which those helpers read; without
 * a bundle each sprite assigned here is null.
 */
using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;

namespace Lintavo.UI.Demo;

public sealed partial class WidgetsDemo
{
    private static readonly Color[] PageColors = [Color.FromHex("#e2574c"), Color.FromHex("#3fa34d"), Color.FromHex("#3b7dd8")];

    private void AddShapes(Transform root)
    {
        Caption(root, "Shapes", 0, 160);
        var line = Rect(root, "Line", -380, 20, 10, 10).AddComponent<UICustomLine>();
        line.Thickness = 16;
        // The path spans 180 units across and 120 up, well beyond the 10 by 10 rect it hangs on.
        line.Path = [new(-80, -60), new(-20, 60), new(40, -60), new(100, 60)];
        line.Color = Color.FromHex("#ffd54a");

        var tri = Rect(root, "Triangle", -130, 20, 10, 10).AddComponent<UICustomTriangle>();
        tri.fill = false;
        tri.point1 = new Vector2(0, 130);
        tri.point2 = new Vector2(80, 0);
        tri.point3 = new Vector2(-80, 0);
        tri.Thickness = new Vector3(30, 12, 12);
        tri.Color = Color.FromHex("#7fd3ff");

        var frame = Rect(root, "Frame", 80, 20, 160, 140).AddComponent<UICustomRect>();
        frame.fill = false;
        frame.Thickness = new Vector4(14, 14, 14, 30);
        frame.Color = Color.FromHex("#ff8a65");

        var ring = Rect(root, "Ring", 290, 20, 150, 150).AddComponent<UICustomCircle>();
        ring.fill = false;
        ring.Thickness = 18;
        ring.FillAmount = 0.7f;
        ring.Color = Color.FromHex("#b388ff");
        // Shares the ring's centre and fits its hole: 150 less an 18 band on both sides leaves
        // 114, and the disc is 80.
        var disc = Rect(root, "Disc", 290, 20, 80, 80).AddComponent<UICustomCircle>();
        disc.FillAmount = 0.35f;
        disc.Color = Color.FromHex("#b388ff");

        var bar = Rect(root, "Gradient", 440, 20, 60, 160).AddComponent<Image>();
        var gradient = bar.AddComponent<UICustomImageGradient>();
        gradient.topColor = new Color32(255, 213, 74, 255);
        gradient.bottomColor = new Color32(226, 87, 76, 255);
    }

    private void AddPager(Transform root)
    {
        Caption(root, "Pages", 0, -160);
        var holder = Rect(root, "PagerHolder", 0, -520, 700, 560);
        var view = PageViewBuilder.Build(holder.Transform, 3, new Vector2(700, 560));
        // The arrows and their images are taken as present; if the builder left one out, this
        // would throw.
        view.btnLeft!.GetComponent<Image>()!.Sprite = Sprite("btn_back");
        view.btnRight!.GetComponent<Image>()!.Sprite = Sprite("btn_next");
        for (var i = 0; i < view.listPage.Count; i++)
        {
            var page = view.listPage[i].GameObject.AddComponent<Image>();
            // The index wraps, so a fourth page would take the first colour again instead of
            // running off the array.
            page.Color = PageColors[i % PageColors.Length];
            Caption(view.listPage[i], "Page " + (i + 1), 0, 0, 60);
        }
        foreach (var dot in view.arrDot)
            dot.GetComponent<Image>()!.Sprite = Sprite("dot");
        view.lightDot!.GetComponent<Image>()!.Sprite = Sprite("dot");
    }

    private void AddMovers(Transform root)
    {
        var hand = Picture(root, "Hand", "dot", -400, -860, 40, 40, Color.FromHex("#ffd54a"));
        var move = hand.AddComponent<ObjectMove>();
        // The corners of a 120 by 80 box centred on (-400, -860), which is where the picture is
        // first placed.
        move.SetPath([new(-460, -900, 0), new(-340, -900, 0), new(-340, -820, 0), new(-460, -820, 0)]);
        move.SetMove(300, true);

        var tip = Picture(root, "Tip", "badge", 400, -860, 70, 70, Color.FromHex("#e2574c"));
        tip.AddComponent<TipAnimations>();
    }
}
