using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.UI;

namespace Lintavo.Puzzle.Scenes;

/// <summary>The toast: a strip waiting above the top edge that drops in with its text.</summary>
public static class ToastView
{
    public static PromptBox Build(RectTransform root, SceneKit kit)
    {
        var go = SceneKit.Anchor(SceneKit.Node(root, "PromptBox", new Vector2(900, 140), new Vector2(0, 200)), 0.5f, 1f);
        kit.Picture(go, "toast", Color.FromHex("#333333dd"));
        var box = go.AddComponent<PromptBox>();
        box.textContent = kit.Text(go.Transform, "Text", "", 46, new Vector2(860, 120), color: Color.White);
        return box;
    }
}
