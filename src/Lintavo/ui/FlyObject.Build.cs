using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;

namespace Lintavo.UI;

public sealed partial class FlyObject
{
    /// <summary>The "FlyObject" template: icon, two trails and a burst, free (inactive) under <paramref name="parent"/>.</summary>
    public static FlyObject Build(RectTransform parent, string name = "FlyObject")
    {
        var go = parent.GameObject.Scene!.CreateUIObject(name, parent);
        go.RectTransform!.SizeDelta = new Vector2(90, 90);
        var fo = go.AddComponent<FlyObject>();
        fo.parTrail = [Glow(go, "Trail0", new Color(1, 0.9f, 0.4f, 0.4f), 120), Glow(go, "Trail1", new Color(0.5f, 0.8f, 1f, 0.4f), 120)];
        fo.parExplode = Glow(go, "Explode", new Color(1, 1, 0.7f, 0.6f), 220);
        var icon = go.CreateChild("Icon");
        icon.RectTransform!.SizeDelta = new Vector2(90, 90);
        fo.imgContent = icon.AddComponent<Image>();
        fo.imgContent.RaycastTarget = false;
        go.SetActive(false);
        return fo;
    }

    private static GameObject Glow(GameObject parent, string name, Color color, float size)
    {
        var g = parent.CreateChild(name);
        g.RectTransform!.SizeDelta = new Vector2(size, size);
        var image = g.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = false;
        g.SetActive(false);
        return g;
    }
}
