/*
 * Builds a flying icon in code when no template supplies one, and hands the component its trails,
 * burst emitter and icon image.
 */
using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;

namespace Lintavo.UI;

public sealed partial class FlyObject
{
    /// <summary>The "FlyObject" template: icon, two trails and a burst, free (inactive) under <paramref name="parent"/>.</summary>
    public static FlyObject Build(RectTransform parent, string name = "FlyObject", UiArt? art = null)
    {
        // GetFlyObj looks for free objects by this name, so an object built under another name
        // would not be found again.
        var go = parent.GameObject.Scene!.CreateUIObject(name, parent);
        go.RectTransform!.SizeDelta = new Vector2(90, 90);
        var fo = go.AddComponent<FlyObject>();
        art ??= UiArt.None;
        // The order here is the index SetTrailShow takes: 0 for the first trail, 1 for the second.
        fo.parTrail =
        [
            UiBuild.Emitter(go.Transform, "Trail0", art, new Color(1, 0.9f, 0.4f, 0.9f), 60, burst: 0),
            UiBuild.Emitter(go.Transform, "Trail1", art, new Color(0.6f, 0.85f, 1f, 0.9f), 60, burst: 0),
        ];
        fo.parExplode = UiBuild.Emitter(go.Transform, "Explode", art, new Color(1, 1, 0.75f), 80, burst: 24);
        var icon = go.CreateChild("Icon");
        icon.RectTransform!.SizeDelta = new Vector2(90, 90);
        fo.imgContent = icon.AddComponent<Image>();
        fo.imgContent.RaycastTarget = false;
        go.SetActive(false);
        return fo;
    }
}
