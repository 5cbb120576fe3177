using System.Numerics;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Hosting;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;

namespace Lintavo.Tests.UI;

/// <summary>
/// A headless 540x960 window with one canvas of the 1080x1920 layout (half scale), and helpers that place UI objects
/// in layout units and touch them in window pixels.
/// </summary>
internal sealed class WidgetRig
{
    public WidgetRig(int width = 540, int height = 960)
    {
        Host = new HeadlessHost(width, height);
        Scene = Host.NewScene();
        var go = Scene.CreateUIObject("Canvas");
        go.AddComponent<CanvasScaler>();
        Canvas = go.AddComponent<Canvas>();
        Host.RunFrames(1);
    }

    public HeadlessHost Host { get; }
    public Engine.Scene.Scene Scene { get; }
    public Canvas Canvas { get; }
    public Transform Root => Canvas.Transform;

    /// <summary>Layout units per window pixel.</summary>
    public float Scale => Canvas.ScaleFactor;

    /// <summary>A rect centred at (x, y) layout units from the canvas centre.</summary>
    public GameObject Rect(string name, Transform? parent, float x, float y, float w, float h)
    {
        var go = Scene.CreateUIObject(name, parent ?? Root);
        var rt = go.RectTransform!;
        rt.AnchoredPosition = new Vector2(x, y);
        rt.SizeDelta = new Vector2(w, h);
        return go;
    }

    /// <summary>A rect with an image, ready to be touched.</summary>
    public Image Image(string name, Transform? parent, float x, float y, float w, float h, Sprite? sprite = null)
    {
        var img = Rect(name, parent, x, y, w, h).AddComponent<Image>();
        img.Sprite = sprite;
        return img;
    }

    /// <summary>Window pixels (origin top-left) of a point given in the canvas's layout units from its centre.</summary>
    public Vector2 Window(float x, float y)
    {
        var r = Canvas.RectTransform!.Rect;
        var screen = Canvas.Transform.TransformPoint(new Vector3(r.X + r.Width / 2 + x, r.Y + r.Height / 2 + y, 0));
        return new Vector2(screen.X, Host.Runtime.Screen.Height - screen.Y);
    }

    public void Down(float x, float y) { var p = Window(x, y); Host.PointerDown(p.X, p.Y); }
    public void Move(float x, float y) { var p = Window(x, y); Host.PointerMove(p.X, p.Y); }
    public void Up(float x, float y) { var p = Window(x, y); Host.PointerUp(p.X, p.Y); }

    public void Frames(int n) => Host.RunFrames(n);

    public void Seconds(double s) => Host.RunFor(s);

    public static Sprite Sprite(int w, int h, int texW = 0, int texH = 0, int x = 0, int y = 0)
    {
        texW = texW == 0 ? w : texW;
        texH = texH == 0 ? h : texH;
        var tex = Texture2D.FromRgba("t", texW, texH, new byte[texW * texH * 4]);
        return new Sprite("s", tex, new RectI(x, y, w, h), Vector4.Zero, new Vector2(0.5f, 0.5f));
    }
}
