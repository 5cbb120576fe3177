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
        kit.Picture(panel, "popup_frame", SceneKit.Cream);
        var help = go.AddComponent<T>();
        help.helpContentImage = new Image?[pages];
        for (var i = 0; i < pages; i++)
        {
            var page = SceneKit.Node(panel.Transform, "Page" + i, new Vector2(860, 1100), new Vector2(0, 40));
            var image = page.AddComponent<Image>();
            image.PreserveAspect = true;
            help.helpContentImage[i] = image;
        }
        kit.Button(panel.Transform, "BtnPrev", "btn_back", new Vector2(110, 110), new Vector2(-380, -590),
            () => help.ShowPage(Math.Max(0, CurrentPage(help) - 1)));
        kit.Button(panel.Transform, "BtnNext", "btn_next", new Vector2(110, 110), new Vector2(380, -590),
            () => help.ShowPage(Math.Min(pages - 1, CurrentPage(help) + 1)));
        var close = kit.Button(panel.Transform, "BtnClose", "btn_close", new Vector2(110, 110), new Vector2(-20, -20), help.OnClose);
        SceneKit.Anchor(close.GameObject, 1f, 1f);
        help.dialogFrame = DialogFrame.Attach(go, autoOpen: false);
        go.SetActive(false);
        return help;
    }

    private static int CurrentPage(HelpPanel help)
    {
        for (var i = 0; i < help.helpContentImage.Length; i++)
        {
            if (help.helpContentImage[i]?.GameObject.ActiveSelf ?? false)
                return i;
        }
        return 0;
    }
}
