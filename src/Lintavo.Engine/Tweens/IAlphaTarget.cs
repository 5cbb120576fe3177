namespace Lintavo.Engine.Tweens;

/// <summary>A group whose alpha (0..1) tweens can fade: <c>FadeTo</c>.</summary>
public interface IAlphaTarget : ITweenTarget
{
    float Alpha { get; set; }
}
