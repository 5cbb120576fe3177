/*
 * Creates UI objects under a parent transform and sets up their components in code. Node is the
 * base step: it makes the object with its size and position, and the picture, text and emitter
 * helpers add their components to it. Button is composed from Picture and Text, so it follows
 * their rules for missing art and for touches. Art comes from the UiArt passed in, and a sprite
 * that is not found leaves a plain coloured shape.
 */
using System.Numerics;
using Lintavo.Engine.Animation;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Engine.UI.Effects;

namespace Lintavo.UI;

/// <summary>Small helpers the toolkit's builders share: pictures, texts and buttons in reference units.</summary>
internal static class UiBuild
{
    public static readonly Color Ink = Color.FromHex("#5a3a22");
    public static readonly Color PanelColor = Color.FromHex("#fff1d6");

    public static GameObject Node(Transform parent, string name, Vector2 size, Vector2 position = default)
    {
        // The parent must already belong to a scene, since the new object is created through that
        // scene.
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

    public static Image Picture(GameObject go, UiArt art, string sprite, Color fallback, bool raycast = false)
    {
        var image = go.AddComponent<Image>();
        // An empty name asks for a plain fill (a dim), not a picture.
        var s = sprite.Length == 0 ? null : art.Sprite(sprite);
        image.Sprite = s;
        // A found sprite is tinted white so that its own colours show; the fallback colour is used
        // only when there is no sprite.
        image.Color = s == null ? fallback : Color.White;
        // A sprite with a border is drawn sliced, so its corners keep their shape when the picture
        // is stretched to another size.
        if (s != null && s.Border != Vector4.Zero)
            image.Type = ImageType.Sliced;
        image.RaycastTarget = raycast;
        return image;
    }

    public static Image Picture(Transform parent, string name, UiArt art, string sprite, Color fallback, Vector2 size,
        Vector2 position = default, bool raycast = false) =>
        Picture(Node(parent, name, size, position), art, sprite, fallback, raycast);

    public static Label Text(Transform parent, string name, UiArt art, string text, float fontSize, Vector2 size,
        Vector2 position = default, Color? color = null, bool bold = false)
    {
        var go = Node(parent, name, size, position);
        var label = go.AddComponent<Label>();
        // With no art fonts loaded this is null, and a missing medium font has already been
        // replaced by the bold one in UiArt.
        label.Font = bold ? art.Bold : art.Medium;
        label.FontSize = fontSize;
        label.Text = text;
        label.Color = color ?? Ink;
        label.Alignment = TextAnchor.MiddleCenter;
        label.HorizontalWrap = true;
        label.RichText = true;
        // Text does not take touches, so a caption lying over a button leaves the press to the
        // button's picture.
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>
    /// A particle emitter drawn in its canvas, stopped until played: a looping trail (<paramref name="burst"/> 0) or a
    /// one-shot burst of that many sparks.
    /// </summary>
    public static ParticleEmitter Emitter(Transform parent, string name, UiArt art, Color color, float size, int burst)
    {
        var go = Node(parent, name, new Vector2(size, size));
        var emitter = go.AddComponent<ParticleEmitter>();
        emitter.PlayOnEnable = false;
        emitter.Sprite = art.Sprite("sparkle");
        emitter.StartColor = color;
        // Sparks vary between a quarter and a half of the given size: size 40 gives 10 to 20.
        emitter.StartSize = new FloatRange(size * 0.25f, size * 0.5f);
        // World space leaves sparks where they were emitted when the emitter moves, which is what
        // makes a trail behind a moving object.
        emitter.SimulationSpace = ParticleSpace.World;
        if (burst > 0)
        {
            emitter.Looping = false;
            emitter.Duration = 0.6f;
            // No steady stream here: the whole output is the single burst at time 0.
            emitter.RateOverTime = 0;
            emitter.Bursts.Add(new ParticleBurst(0, burst));
            emitter.StartLifetime = new FloatRange(0.4f, 0.7f);
            emitter.StartSpeed = new FloatRange(150, 400);
            emitter.Shape = ParticleShape.Circle;
        }
        else
        {
            // At 30 sparks a second living 0.25 to 0.45 s, roughly 8 to 13 are alive at once.
            // Looping and Duration keep the emitter's own defaults in this branch.
            emitter.RateOverTime = 30;
            emitter.StartLifetime = new FloatRange(0.25f, 0.45f);
            emitter.StartSpeed = new FloatRange(10, 40);
            emitter.Shape = ParticleShape.Circle;
            emitter.Radius = size * 0.2f;
        }
        go.AddComponent<ParticleGraphic>();
        // It started on being enabled, before it was told not to.
        emitter.Stop(withChildren: true, clear: true);
        return emitter;
    }

    /// <summary>A button: its picture, an optional caption child "BtnText", and a click action.</summary>
    public static Button Button(Transform parent, string name, UiArt art, string sprite, Color fallback, Vector2 size,
        Vector2 position, string? caption, Action? onClick)
    {
        // Pictures ignore touches by default, so the button has to ask for them or it could not be
        // clicked.
        var image = Picture(parent, name, art, sprite, fallback, size, position, raycast: true);
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        if (onClick != null)
            button.OnClick.AddListener(onClick);
        // The caption box is 10 units narrower on each side and 5 lower at top and bottom: a 200
        // by 80 button gets a 180 by 70 text area.
        if (caption != null)
            Text(image.Transform, "BtnText", art, caption, 48, size - new Vector2(20, 10), Vector2.Zero, Color.White, bold: true);
        return button;
    }
}
