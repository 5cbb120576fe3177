using System.Numerics;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Core;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.UI;

namespace Lintavo.Puzzle.Scenes;

/// <summary>
/// What the game scene's builders draw with: the art bundle, opened once while the scene is built, seen through
/// the toolkit's art and building helpers. Without the bundle every piece is still built, as plain shapes.
/// </summary>
public sealed class SceneKit
{
    public static readonly Color Dim = new(0, 0, 0, 0.6f);
    public static readonly Color ButtonColor = Color.FromHex("#f3a43b");

    public SceneKit(AssetBundle? bundle)
    {
        Bundle = bundle;
        Art = bundle == null ? UiArt.None : UiArt.FromBundle(bundle);
    }

    public AssetBundle? Bundle { get; }
    public UiArt Art { get; }
    public FontAsset? Bold => Art.Bold;

    /// <summary>
    /// The art bundle the loading screen opened, or else the one of the runtime's streaming-assets folder; none
    /// (logged) when it cannot be read.
    /// </summary>
    public static SceneKit Open(Runtime runtime)
    {
        var path = runtime.StreamingAssetPath("assetbundles");
        var bundle = Boot.OpenedArt.Take(runtime) ?? (File.Exists(path) ? AssetBundle.LoadFromFile(path) : null);
        if (bundle == null)
            Log.Warning("the game scene is built without its art bundle; plain shapes stand in");
        return new SceneKit(bundle);
    }

    public Sprite? Sprite(string name) => Art.Sprite(name);

    public Texture2D? Texture(string path) => Bundle?.LoadTexture(path);

    public static GameObject Node(Transform parent, string name, Vector2 size, Vector2 position = default) =>
        UiBuild.Node(parent, name, size, position);

    public static GameObject Stretch(Transform parent, string name) => UiBuild.Stretch(parent, name);

    /// <summary>
    /// A node as wide as the game column (the screen's width at the reference shape) and as tall as its parent,
    /// centred: what stands at its sides lines up with the column on a window of any width.
    /// </summary>
    public static GameObject Column(Transform parent, string name)
    {
        var column = Node(parent, name, new Vector2(GamePlayView.ColumnWidth, 0));
        var rt = column.RectTransform!;
        rt.AnchorMin = new Vector2(0.5f, 0f);
        rt.AnchorMax = new Vector2(0.5f, 1f);
        rt.AnchoredPosition = Vector2.Zero;
        return column;
    }

    /// <summary>Anchors (and pivots) <paramref name="go"/> at a point of its parent, 0..1 each way.</summary>
    public static GameObject Anchor(GameObject go, float x, float y)
    {
        var rt = go.RectTransform!;
        rt.AnchorMin = rt.AnchorMax = new Vector2(x, y);
        rt.Pivot = new Vector2(x, y);
        return go;
    }

    public Image Picture(GameObject go, string sprite, Color fallback, bool raycast = false) =>
        UiBuild.Picture(go, Art, sprite, fallback, raycast);

    public static Image Fill(GameObject go, Color color, bool raycast = false)
    {
        var image = go.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = raycast;
        return image;
    }

    public Label Text(Transform parent, string name, string text, float size, Vector2 box, Vector2 position = default,
        Color? color = null) =>
        UiBuild.Text(parent, name, Art, text, size, box, position, color, bold: true);

    /// <summary>A picture button that runs <paramref name="onClick"/> (null: its action is added later), with an optional caption.</summary>
    public Button Button(Transform parent, string name, string sprite, Vector2 size, Vector2 position, Action? onClick,
        string caption = "", Color? fallback = null) =>
        UiBuild.Button(parent, name, Art, sprite, fallback ?? ButtonColor, size, position, caption.Length > 0 ? caption : null, onClick);
}
