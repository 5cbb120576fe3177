using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.UI;

namespace Lintavo.Puzzle.Scenes;

/// <summary>A help panel in a popup frame: page images, previous and next, and a close button.</summary>
public static class HelpPanelView
{
    public static T Build<T>(RectTransform root, SceneKit kit, string name, int pages) where T : HelpPanel, new()
    {
        var go = SceneKit.Stretch(root, name);
        SceneKit.Fill(go, SceneKit.Dim, raycast: true);
        var panel = SceneKit.Node(go.Transform, "Panel", new Vector2(960, 1300));
        kit.Picture(panel, "popup_frame", UiBuild.PanelColor);
        var help = go.AddComponent<T>();
        help.helpContentImage = new Image?[pages];
        var view = PageViewBuilder.Build(panel.Transform, pages, new Vector2(900, 1240));
        help.helpView = view;
        // The page view's arrows come as bare squares: they get the arrow pictures.
        Arrow(kit, view.btnLeft, "btn_back");
        Arrow(kit, view.btnRight, "btn_next");
        for (var i = 0; i < pages; i++)
        {
            var page = SceneKit.Stretch(view.listPage[i], "Image");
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
