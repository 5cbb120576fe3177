/*
 * Assembles the paged view's objects in code and hands them to one UICustomPageView, which the
 * caller receives. Build adds that component first, then fills its fields and lists as each child
 * is made. Pages and dots are added in index order, so the same index in both lists means the same
 * page.
 */
using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;

namespace Lintavo.UI;

/// <summary>
/// Builds a paged view: the view "PageView" (its left edge at its pivot) with the strip "Content", the pages
/// "Page0".., the dot row "Dots" with "Dot0".. and the highlight "LightDot", and the buttons "BtnLeft" and
/// "BtnRight" wired to the view. Sizes in layout units.
/// </summary>
public static class PageViewBuilder
{
    private static readonly Color DotColor = new(1, 1, 1, 0.35f);

    public static UICustomPageView Build(Transform parent, int pages, Vector2 size, float dotGap = 40)
    {
        var go = parent.GameObject.CreateChild("PageView");
        var rt = go.RectTransform!;
        rt.Pivot = new Vector2(0, 0.5f);
        // The pivot is on the left edge, so half the width back centres the view: 1000 wide spans
        // -500 to 500 around its anchor.
        rt.AnchoredPosition = new Vector2(-size.X / 2, 0);
        rt.SizeDelta = size;
        var back = go.AddComponent<Image>();
        back.Color = new Color(0, 0, 0, 0.25f);
        go.AddComponent<RectMask>();
        var view = go.AddComponent<UICustomPageView>();

        var content = go.CreateChild("Content").RectTransform!;
        content.Pivot = new Vector2(0, 0.5f);
        content.SizeDelta = new Vector2(size.X * pages, size.Y);
        view.contents = content;
        for (var i = 0; i < pages; i++)
        {
            var page = content.GameObject.CreateChild("Page" + i).RectTransform!;
            page.Pivot = new Vector2(0, 0.5f);
            // Twice PageRise comes off the height, leaving that much room above and below a
            // vertically centred page.
            page.SizeDelta = new Vector2(size.X, size.Y - 2 * UICustomPageView.PageRise);
            view.listPage.Add(page);
        }

        var dots = go.CreateChild("Dots").RectTransform!;
        dots.AnchoredPosition = new Vector2(0, -size.Y / 2 + 60);
        dots.AnchorMin = dots.AnchorMax = new Vector2(0.5f, 0.5f);
        for (var i = 0; i < pages; i++)
        {
            var dot = dots.GameObject.CreateChild("Dot" + i);
            dot.RectTransform!.SizeDelta = new Vector2(20, 20);
            // Centres the row: 3 pages at gap 40 give -40, 0, 40, and 4 give -60, -20, 20, 60. The
            // 2f matters, as integer division would push even counts off centre.
            dot.RectTransform.AnchoredPosition = new Vector2((i - (pages - 1) / 2f) * dotGap, 0);
            dot.AddComponent<Image>().Color = DotColor;
            view.arrDot.Add(dot);
        }
        var light = dots.GameObject.CreateChild("LightDot").RectTransform!;
        light.SizeDelta = new Vector2(24, 24);
        light.GameObject.AddComponent<Image>().Color = Color.White;
        view.lightDot = light;

        view.btnLeft = SideButton(go, "BtnLeft", -1, size, view.MoveLeft);
        view.btnRight = SideButton(go, "BtnRight", 1, size, view.MoveRight);
        return view;
    }

    private static Button SideButton(GameObject view, string name, int side, Vector2 size, Action click)
    {
        var go = view.CreateChild(name);
        var rt = go.RectTransform!;
        // Side -1 anchors to the view's bottom left corner and 1 to its bottom right; negating
        // side below then moves either button 70 units inward.
        rt.AnchorMin = rt.AnchorMax = new Vector2(side < 0 ? 0 : 1, 0);
        rt.SizeDelta = new Vector2(90, 90);
        rt.AnchoredPosition = new Vector2(-side * 70, 60);
        go.AddComponent<Image>().Color = new Color(1, 1, 1, 0.8f);
        var button = go.AddComponent<Button>();
        button.OnClick.AddListener(click);
        return button;
    }
}
