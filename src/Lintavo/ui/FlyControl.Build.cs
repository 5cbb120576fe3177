using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Foundation;

namespace Lintavo.UI;

public sealed partial class FlyControl
{
    public const float IconSize = 80f;

    /// <summary>The fly template: an icon (coin picture, fly icons from the sprite registry) with its sparkle, under <paramref name="parent"/>.</summary>
    public static FlyControl Build(RectTransform parent, string name = "FlyCoin", UiArt? art = null)
    {
        var go = parent.GameObject.Scene!.CreateUIObject(name, parent);
        var rect = go.RectTransform!;
        rect.SizeDelta = new Vector2(IconSize, IconSize);
        var image = go.AddComponent<Image>();
        image.RaycastTarget = false;
        // A scene builder makes its template before the sprite registry is up and sets the picture itself.
        if (SpriteManager.ins != null)
            image.Sprite = SpriteManager.GetFlyIconSprites(0);
        var sparkle = UiBuild.Emitter(go.Transform, "Particle", art ?? UiArt.None, new Color(1, 0.95f, 0.6f, 0.9f), IconSize, burst: 0);
        var fly = go.AddComponent<FlyControl>();
        fly.imgCion = image;
        fly.rectTransform = rect;
        fly.particle = sparkle;
        fly.flyIcon = SpriteManager.ins?.flyIconSprites ?? [];
        return fly;
    }
}
