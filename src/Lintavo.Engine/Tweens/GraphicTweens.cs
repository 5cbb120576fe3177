using Lintavo.Engine.Core;

namespace Lintavo.Engine.Tweens;

/// <summary>
/// Tweens of UI graphics: colour and alpha of a graphic, alpha of a canvas group, fill amount of a filled image.
/// The graphic is the tween's target and its destruction ends the tween silently.
/// </summary>
public static class GraphicTweens
{
    /// <summary>Tweens only the colour's alpha (0..1), leaving RGB to other tweens.</summary>
    public static PropertyTween FadeTo(this IColorTarget graphic, float alpha, float seconds) =>
        TweenFactory.Property(PropertyKind.GraphicAlpha, graphic, PropertyTween.Pack(alpha), seconds);

    public static PropertyTween ColorTo(this IColorTarget graphic, Color color, float seconds) =>
        TweenFactory.Property(PropertyKind.GraphicColor, graphic, PropertyTween.Pack(color), seconds);

    public static PropertyTween FadeTo(this IAlphaTarget group, float alpha, float seconds) =>
        TweenFactory.Property(PropertyKind.GroupAlpha, group, PropertyTween.Pack(alpha), seconds);

    public static PropertyTween FillTo(this IFillTarget image, float amount, float seconds) =>
        TweenFactory.Property(PropertyKind.Fill, image, PropertyTween.Pack(amount), seconds);
}
