using System.Numerics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.foundation;

namespace Lintavo.UI;

public sealed partial class FlyControl
{
    public const float IconSize = 80f;

    /// <summary>The fly template: an icon (coin picture, fly icons from the sprite registry) with its sparkle, under <paramref name="parent"/>.</summary>
    public static FlyControl Build(RectTransform parent, string name = "FlyCoin")
    {
        var go = parent.GameObject.Scene!.CreateUIObject(name, parent);
        var rect = go.RectTransform!;
        rect.SizeDelta = new Vector2(IconSize, IconSize);
        var image = go.AddComponent<Image>();
        image.RaycastTarget = false;
        image.Sprite = SpriteManager.GetFlyIconSprites(0);
        var sparkle = go.CreateChild("Particle");
        sparkle.RectTransform!.SizeDelta = new Vector2(IconSize * 1.6f, IconSize * 1.6f);
        var glow = sparkle.AddComponent<Image>();
        glow.RaycastTarget = false;
        glow.Color = new Engine.Core.Color(1, 0.95f, 0.6f, 0.35f);
        sparkle.SetActive(false);
        var fly = go.AddComponent<FlyControl>();
        fly.imgCion = image;
        fly.rectTransform = rect;
        fly.particle = sparkle;
        fly.flyIcon = SpriteManager.ins?.flyIconSprites ?? [];
        return fly;
    }
}
