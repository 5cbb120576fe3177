using Lintavo.Engine.Assets;

namespace Lintavo.Engine.Animation;

/// <summary>A component whose sprite a sprite track swaps (an image).</summary>
public interface IAnimatableSprite
{
    Sprite? Sprite { get; set; }
}
