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

    /// <summary>The paged panel's parts: the framed panel, its page view and each page's picture holder.</summary>
    public readonly record struct Pages(GameObject Panel, UICustomPageView View, GameObject[] Pictures);

    public static T Build<T>(RectTransform root, SceneKit kit, string name, int pages) where T : HelpPanel, new()
    {
        var go = SceneKit.Stretch(root, name);
        SceneKit.Fill(go, SceneKit.Dim, raycast: true);
        var help = go.AddComponent<T>();
        var built = BuildPages(go, kit, pages, Picture, help.OnClose);
        help.helpView = built.View;
        help.helpContentImage = [.. built.Pictures.Select(p =>
        {
            var image = p.AddComponent<Image>();
            image.PreserveAspect = true;
            image.RaycastTarget = false;
            return (Image?)image;
        })];
        help.dialogFrame = DialogFrame.Attach(go, autoOpen: false, movePath: "Panel");
        go.SetActive(false);
        return help;
    }

    /// <summary>
    /// The panel "Panel" under <paramref name="go"/>: a row of <paramref name="header"/> at its top (for a title), then
    /// pages of a <paramref name="picture"/> each with the dots and arrows in a row under them, even margins around,
    /// and a close button in its top corner. The pictures' holders are bare: the caller gives them their graphic.
    /// </summary>
    public static Pages BuildPages(GameObject go, SceneKit kit, int pages, Vector2 picture, Action close, float header = 0)
    {
        var viewSize = new Vector2(picture.X, picture.Y + DotRow);
        var panel = SceneKit.Node(go.Transform, "Panel", viewSize + new Vector2(2 * Margin, 2 * Margin + header));
        kit.Picture(panel, "popup_frame", UiBuild.PanelColor);
        var view = PageViewBuilder.Build(panel.Transform, pages, viewSize);
        view.RectTransform!.AnchoredPosition -= new Vector2(0, header / 2);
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
        var pictures = new GameObject[pages];
        for (var i = 0; i < pages; i++)
        {
            // The pager lifts its pages above a row of its own height; the picture fills the view down to the dots.
            pictures[i] = SceneKit.Node(view.listPage[i], "Picture", picture,
                new Vector2(0, viewSize.Y / 2 - picture.Y / 2 - UICustomPageView.PageRise));
        }
        var button = kit.Button(panel.Transform, "BtnClose", "btn_close", new Vector2(110, 110), new Vector2(-20, -20), close);
        SceneKit.Anchor(button.GameObject, 1f, 1f);
        return new Pages(panel, view, pictures);
    }

    private static void Arrow(SceneKit kit, Button? button, string sprite)
    {
        if (button?.GetComponent<Image>() is not { } image || kit.Sprite(sprite) is not { } picture)
            return;
        image.Sprite = picture;
        image.Color = Color.White;
    }
}
