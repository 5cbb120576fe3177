using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.UI;

namespace Lintavo.Puzzle.Scenes;

/// <summary>A help panel in a popup frame: page images, previous and next, and a close button.</summary>
public static class HelpPanelView
{
    /// <summary>A page's picture (the help art's 4:5), the row of dots and arrows under it, and the panel's edge around both.</summary>
    public static readonly Vector2 Picture = new(900, 1125);

    public const float DotRow = 130, Margin = 30;

    public static T Build<T>(RectTransform root, SceneKit kit, string name, int pages) where T : HelpPanel, new()
    {
        var go = SceneKit.Stretch(root, name);
        SceneKit.Fill(go, SceneKit.Dim, raycast: true);
        var viewSize = new Vector2(Picture.X, Picture.Y + DotRow);
        var panel = SceneKit.Node(go.Transform, "Panel", viewSize + new Vector2(2 * Margin, 2 * Margin));
        kit.Picture(panel, "popup_frame", UiBuild.PanelColor);
        var help = go.AddComponent<T>();
        help.helpContentImage = new Image?[pages];
        var view = PageViewBuilder.Build(panel.Transform, pages, viewSize);
        help.helpView = view;
        // The view still takes the drags, but the panel shows through it around the picture; the pager's white dots
        // would vanish on the light panel, so they take the panel's ink.
        if (view.GetComponent<Image>() is { } viewBack)
            viewBack.Color = new Color(1, 1, 1, 0);
        foreach (var dot in view.arrDot)
        {
            if (dot.GetComponent<Image>() is { } d)
                d.Color = UiBuild.Ink with { A = 0.3f };
        }
        if (view.lightDot?.GameObject.GetComponent<Image>() is { } light)
            light.Color = UiBuild.Ink;
        // The page view's arrows come as bare squares: they get the arrow pictures.
        Arrow(kit, view.btnLeft, "btn_back");
        Arrow(kit, view.btnRight, "btn_next");
        for (var i = 0; i < pages; i++)
        {
            // The pager lifts its pages above a row of its own height; the picture fills the view down to the dots.
            var page = SceneKit.Node(view.listPage[i], "Image", Picture,
                new Vector2(0, viewSize.Y / 2 - Picture.Y / 2 - UICustomPageView.PageRise));
            var image = page.AddComponent<Image>();
            image.PreserveAspect = true;
            image.RaycastTarget = false;
            help.helpContentImage[i] = image;
        }
        var close = kit.Button(panel.Transform, "BtnClose", "btn_close", new Vector2(110, 110), new Vector2(-20, -20), help.OnClose);
        SceneKit.Anchor(close.GameObject, 1f, 1f);
        help.dialogFrame = DialogFrame.Attach(go, autoOpen: false, movePath: "Panel");
        go.SetActive(false);
        return help;
    }

    private static void Arrow(SceneKit kit, Button? button, string sprite)
    {
        if (button?.GetComponent<Image>() is not { } image || kit.Sprite(sprite) is not { } picture)
            return;
        image.Sprite = picture;
        image.Color = Color.White;
    }
}
