/*
 * Starts anchored-position and size tweens on a UI rect by packing the end value into a Vector4
 * for TweenFactory, which registers the tween with the rect's scene.
 */
using System.Numerics;
using Lintavo.Engine.Scene;

namespace Lintavo.Engine.Tweens;

/// <summary>Tweens of a UI rect's anchored position and size, in the canvas's reference units.</summary>
public static class RectTweens
{
    public static PropertyTween AnchorMoveTo(this RectTransform rect, Vector2 position, float seconds) =>
        TweenFactory.Property(PropertyKind.AnchoredPosition, rect, PropertyTween.Pack(position), seconds);

    /// <summary>
    /// Mask 1 takes only X from the tween; Y is re-read at each render, so a Y tween can run
    /// alongside.
    /// </summary>
    public static PropertyTween AnchorMoveXTo(this RectTransform rect, float x, float seconds) =>
        TweenFactory.Property(PropertyKind.AnchoredPosition, rect, PropertyTween.Pack(x), seconds, 1);

    /// <summary>
    /// Pack(float) fills the X lane, so Y is placed by hand to match mask 2.
    /// </summary>
    public static PropertyTween AnchorMoveYTo(this RectTransform rect, float y, float seconds) =>
        TweenFactory.Property(PropertyKind.AnchoredPosition, rect, new Vector4(0, y, 0, 0), seconds, 2);

    /// <summary>Tweens <see cref="RectTransform.SizeDelta"/>.</summary>
    public static PropertyTween SizeTo(this RectTransform rect, Vector2 sizeDelta, float seconds) =>
        TweenFactory.Property(PropertyKind.SizeDelta, rect, PropertyTween.Pack(sizeDelta), seconds);
}
