/*
 * Sets up what the UI tests need: a headless host, a scene in it and a scaled canvas, on which
 * Rect and Image place objects by plain coordinates. Draw builds the draw list from the scene's
 * present state without running a frame.
 */
using System.Numerics;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Hosting;
using Lintavo.Engine.Rendering;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;

namespace Lintavo.Engine.Tests.UI;

/// <summary>A headless host with one scaled canvas (1080x1920 reference) and helpers to place UI objects.</summary>
internal sealed class UiFixture
{
    /// <summary>
    /// The default window is half the reference size, a scale of 0.5; tests that expect window
    /// pixels depend on it.
    /// </summary>
    public UiFixture(int width = 540, int height = 960)
    {
        Host = new HeadlessHost(width, height);
        Scene = Host.NewScene();
        Canvas = AddCanvas("Canvas", 0);
    }

    public HeadlessHost Host { get; }
    /// <summary>
    /// The type is qualified because plain Scene would name the namespace Lintavo.Engine.Scene
    /// here.
    /// </summary>
    public Engine.Scene.Scene Scene { get; }
    public Canvas Canvas { get; }
    public UiSystem Ui => Host.Runtime.GetSystem<UiSystem>()!;

    public Canvas AddCanvas(string name, int sortOrder)
    {
        var go = Scene.CreateUIObject(name);
        go.AddComponent<CanvasScaler>();
        var canvas = go.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A child rect with point anchors at the parent's bottom-left and pivot bottom-left, at (x, y) with that size.</summary>
    public GameObject Rect(string name, Transform parent, float x, float y, float w, float h)
    {
        var go = Scene.CreateUIObject(name, parent);
        var rt = go.RectTransform!;
        // With both anchors on one point, SizeDelta is the whole size and does not depend on the
        // parent's.
        rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
        rt.Pivot = Vector2.Zero;
        rt.AnchoredPosition = new Vector2(x, y);
        rt.SizeDelta = new Vector2(w, h);
        return go;
    }

    public Image Image(string name, Transform parent, float x, float y, float w, float h)
    {
        var img = Rect(name, parent, x, y, w, h).AddComponent<Image>();
        return img;
    }

    public DrawList Draw()
    {
        var list = new DrawList();
        Ui.BuildDrawList(Scene, list);
        return list;
    }

    /// <summary>
    /// Reads the file anew on each call and throws if it is not in the test output folder.
    /// </summary>
    public static FontAsset Font() => new("DejaVuSans", File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Fixtures", "DejaVuSans.ttf")));

    public static Sprite Sprite(int w, int h, Vector4 border = default) =>
        new("s", Texture2D.FromRgba("t", w, h, new byte[w * h * 4]), new RectI(0, 0, w, h), border, new Vector2(0.5f, 0.5f));
}
