using System.Numerics;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Foundation;

namespace Lintavo.Progression;

/// <summary>Small builders for the progression screens' object trees, in 1080x1920 reference units.</summary>
internal static class ProgressionUi
{
    public const string BoldFont = "Fonts/Quicksand-Bold.ttf";

    public static RectTransform Node(Transform parent, string name, float w, float h, float x = 0, float y = 0)
    {
        var go = parent.GameObject.Scene!.CreateUIObject(name, parent);
        var r = go.RectTransform!;
        r.AnchorMin = r.AnchorMax = r.Pivot = new Vector2(0.5f, 0.5f);
        r.SizeDelta = new Vector2(w, h);
        r.AnchoredPosition = new Vector2(x, y);
        return r;
    }

    public static RectTransform Stretch(Transform parent, string name)
    {
        var r = parent.GameObject.Scene!.CreateUIObject(name, parent).RectTransform!;
        r.StretchToParent();
        return r;
    }

    // The art bundle a scene builder opened for its build (the asset cache has not loaded it yet at that point).
    [ThreadStatic]
    private static UI.UiArt? _buildArt;

    /// <summary>Builds inside the returned scope take their pictures and font from <paramref name="art"/>.</summary>
    public static IDisposable UseArt(UI.UiArt? art)
    {
        var previous = _buildArt;
        _buildArt = art;
        return new Restore(() => _buildArt = previous);
    }

    private sealed class Restore(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }

    public static Sprite? UiSprite(string name)
    {
        if (_buildArt?.Sprite(name) is { } sprite)
            return sprite;
        return ABResManager.ins?.assetBundle == null ? null : ABResManager.LoadAssetSprite("UISprites/" + name);
    }

    public static Image Img(Transform parent, string name, string? sprite, float w, float h, float x = 0, float y = 0, Color? color = null)
    {
        var img = Node(parent, name, w, h, x, y).GameObject.AddComponent<Image>();
        img.Sprite = sprite == null ? null : UiSprite(sprite);
        if (img.Sprite?.Border is { } b && (b.X > 0 || b.Z > 0))
            img.Type = ImageType.Sliced;
        img.Color = color ?? Color.White;
        // A picture the bundle lacks shows nothing rather than a white box.
        if (sprite != null && img.Sprite == null)
            img.Alpha = 0f;
        img.RaycastTarget = false;
        return img;
    }

    public static Label Text(Transform parent, string name, string text, float size, float w, float h, float x = 0, float y = 0, Color? color = null)
    {
        var label = Node(parent, name, w, h, x, y).GameObject.AddComponent<Label>();
        label.Font = Font();
        label.FontSize = size;
        label.Alignment = TextAnchor.MiddleCenter;
        label.RichText = true;
        label.HorizontalWrap = true;
        label.Color = color ?? Color.White;
        label.Text = text;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A pressable picture with a caption child "Text".</summary>
    public static Button Btn(Transform parent, string name, string? sprite, string caption, float w, float h, float x, float y, Action onClick)
    {
        var img = Img(parent, name, sprite, w, h, x, y, sprite == null ? new Color(0.3f, 0.7f, 0.25f, 1f) : null);
        img.RaycastTarget = true;
        var button = img.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        if (caption.Length > 0)
            Text(img.Rect, "Text", caption, h * 0.42f, w - 20, h);
        return button;
    }

    public static FontAsset? Font() =>
        _buildArt?.Bold ?? ABResManager.ins?.assetBundle?.LoadFont(ABResManager.ins.basePath + BoldFont);

    /// <summary>Whether a loaded clip set has the clip <paramref name="name"/> (empty when the art is missing).</summary>
    public static bool HasClip(IReadOnlyList<Engine.Animation.AnimationClip> clips, string name)
    {
        foreach (var clip in clips)
        {
            if (clip.Name == name)
                return true;
        }
        return false;
    }

    /// <summary>A node under a clip player holding <paramref name="clips"/>; the caller adds the children they drive.</summary>
    public static (RectTransform Rig, Engine.Animation.SkeletonPlayer Player) ClipRig(Transform parent, string name,
        IReadOnlyList<Engine.Animation.AnimationClip> clips, float w, float h, float x = 0, float y = 0)
    {
        var rig = Node(parent, name, w, h, x, y);
        var player = rig.GameObject.AddComponent<Engine.Animation.SkeletonPlayer>();
        player.AddClips(clips);
        return (rig, player);
    }

    public static void Show(Component? c, bool on) => c?.GameObject.SetActive(on);

    public static void Show(GameObject? go, bool on) => go?.SetActive(on);
}
