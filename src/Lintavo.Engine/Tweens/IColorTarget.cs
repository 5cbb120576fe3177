using Lintavo.Engine.Core;

namespace Lintavo.Engine.Tweens;

/// <summary>A graphic whose colour (and alpha) tweens can change: <c>FadeTo</c> and <c>ColorTo</c>.</summary>
public interface IColorTarget : ITweenTarget
{
    Color Color { get; set; }
}
