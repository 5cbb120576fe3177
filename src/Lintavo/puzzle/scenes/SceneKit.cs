using System.Numerics;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Core;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;

namespace Lintavo.Puzzle.Scenes;

/// <summary>
/// What the game scene's builders draw with: the art bundle's UI sprites and fonts, opened once while the scene is
/// built. Without the bundle every piece still gets built, as plain coloured shapes.
/// </summary>
public sealed class SceneKit
{
    public const string SpritePrefix = "Assets/AssetBundles/UISprites/";

    public static readonly Color Ink = Color.FromHex("#5a3a22");
    public static readonly Color Cream = Color.FromHex("#fff1d6");
    public static readonly Color Dim = new(0, 0, 0, 0.6f);

    private readonly AssetBundle? _art;

    public SceneKit(AssetBundle? art)
    {
        _art = art;
        Bold = art?.LoadFont("Assets/AssetBundles/Fonts/Quicksand-Bold.ttf");
        Medium = art?.LoadFont("Assets/AssetBundles/Fonts/Quicksand-Medium.ttf") ?? Bold;
    }

    public AssetBundle? Art => _art;

    public FontAsset? Bold { get; }
    public FontAsset? Medium { get; }

    /// <summary>Opens the art bundle of the streaming-assets folder; none (logged) when it cannot be read.</summary>
    public static SceneKit Open()
    {
        var path = VZClass.Utils.GetStreamingAssetsPath("assetbundles");
        var bundle = File.Exists(path) ? AssetBundle.LoadFromFile(path) : null;
        if (bundle == null)
            Log.Warning("the game scene is built without its art bundle; plain shapes stand in");
        return new SceneKit(bundle);
    }

    public Sprite? Sprite(string name) => _art?.LoadSprite(SpritePrefix + name);

    public Texture2D? Texture(string path) => _art?.LoadTexture(path);

    public static GameObject Node(Transform parent, string name, Vector2 size, Vector2 position = default)
    {
        var go = parent.GameObject.Scene!.CreateUIObject(name, parent);
        go.RectTransform!.SizeDelta = size;
        go.RectTransform.AnchoredPosition = position;
        return go;
    }

    public static GameObject Stretch(Transform parent, string name)
    {
        var go = parent.GameObject.Scene!.CreateUIObject(name, parent);
        go.RectTransform!.StretchToParent();
        return go;
    }

    /// <summary>Anchors (and pivots) <paramref name="go"/> at a point of its parent, 0..1 each way.</summary>
    public static GameObject Anchor(GameObject go, float x, float y)
    {
        var rt = go.RectTransform!;
        rt.AnchorMin = rt.AnchorMax = new Vector2(x, y);
        rt.Pivot = new Vector2(x, y);
        return go;
    }

    public Image Picture(GameObject go, string sprite, Color fallback, bool raycast = false)
    {
        var image = go.AddComponent<Image>();
        var s = Sprite(sprite);
        image.Sprite = s;
        image.Color = s == null ? fallback : Color.White;
        if (s != null && s.Border != Vector4.Zero)
            image.Type = ImageType.Sliced;
        image.RaycastTarget = raycast;
        return image;
    }

    public static Image Fill(GameObject go, Color color, bool raycast = false)
    {
        var image = go.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = raycast;
        return image;
    }

    public Label Text(Transform parent, string name, string text, float size, Vector2 box, Vector2 position = default,
        Color? color = null, bool bold = true)
    {
        var go = Node(parent, name, box, position);
        var label = go.AddComponent<Label>();
        label.Font = bold ? Bold : Medium;
        label.FontSize = size;
        label.Text = text;
        label.Color = color ?? Ink;
        label.Alignment = TextAnchor.MiddleCenter;
        label.HorizontalWrap = true;
        label.RichText = true;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A picture button of the given size that runs <paramref name="onClick"/>.</summary>
    public Button Button(Transform parent, string name, string sprite, Vector2 size, Vector2 position, Action onClick,
        string caption = "", Color? fallback = null)
    {
        var go = Node(parent, name, size, position);
        var image = Picture(go, sprite, fallback ?? Color.FromHex("#f3a43b"), raycast: true);
        var button = go.AddComponent<Button>();
        button.TargetGraphic = image;
        button.OnClick.AddListener(onClick);
        if (caption.Length > 0)
            Text(go.Transform, "Text", caption, size.Y * 0.4f, size, color: Color.White);
        return button;
    }
}
