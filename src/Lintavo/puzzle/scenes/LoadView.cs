using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;

namespace Lintavo.Puzzle.Scenes;

/// <summary>The root screen "Load", shown while the start-up runs: the logo over the sky, and a line of text.</summary>
public static class LoadView
{
    public static GameObject Build(RectTransform root, SceneKit kit)
    {
        var load = SceneKit.Stretch(root, "Load");
        SceneKit.Fill(load, Color.FromHex("#7ec8e3"));
        var logo = SceneKit.Node(load.Transform, "Logo", new Vector2(900, 300), new Vector2(0, 200));
        kit.Picture(logo, "logo", Color.FromHex("#f3a43b"));
        kit.Text(load.Transform, "Text", "Loading...", 56, new Vector2(800, 100), new Vector2(0, -200), Color.White);
        return load;
    }
}
