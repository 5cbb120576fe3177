/*
 * Builds a reward marker in code when the fly layer has no usable prefab: a root with icon, sign
 * and number as children. The marker component goes on last and is handed its parts; TakeMarker
 * then activates the result, pins it to the layer and keeps it in the pool.
 */
using System.Numerics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;

namespace Lintavo.UI;

public sealed partial class FlyNumber
{
    /// <summary>The marker template: icon, add sign and number text, under the fly layer.</summary>
    public static FlyNumber Build(RectTransform layer)
    {
        var go = layer.GameObject.Scene!.CreateUIObject("FlyNumber", layer);
        go.RectTransform!.SizeDelta = new Vector2(90, 90);
        // RisingStyle fades the whole marker through this group, which also keeps it from blocking
        // input to what lies below.
        go.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        var icon = go.CreateChild("Icon");
        icon.RectTransform!.SizeDelta = new Vector2(90, 90);
        var image = icon.AddComponent<Image>();
        image.RaycastTarget = false;
        var sign = go.CreateChild("Add");
        sign.RectTransform!.AnchoredPosition = new Vector2(60, 0);
        sign.RectTransform.SizeDelta = new Vector2(30, 40);
        var plus = sign.AddComponent<Label>();
        plus.Text = "+";
        plus.FontSize = 40;
        plus.RaycastTarget = false;
        var num = go.CreateChild("Number");
        num.RectTransform!.AnchoredPosition = new Vector2(100, 0);
        num.RectTransform.SizeDelta = new Vector2(80, 40);
        var text = num.AddComponent<Label>();
        text.FontSize = 40;
        text.RaycastTarget = false;
        var marker = go.AddComponent<FlyNumber>();
        marker.litFlyImage = image;
        marker.addRect = sign.RectTransform;
        marker.numberText = text;
        // Inactive means free, so the caller activates the marker before launching it.
        go.SetActive(false);
        return marker;
    }
}
