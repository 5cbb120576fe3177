using Lintavo.Engine.Tweens;

namespace Lintavo.Engine.Animation;

/// <summary>What a track drives on its target object.</summary>
public enum AnimatedProperty
{
    /// <summary>Local position (x, y, z) in the parent's units; for a UI rect, its anchored position.</summary>
    Position,

    /// <summary>Local rotation about z in degrees (x of the value), counter-clockwise; not wrapped, so 0 → 360 spins.</summary>
    Rotation,

    /// <summary>Local scale (x, y, z).</summary>
    Scale,

    /// <summary>Opacity 0..1 (x of the value) of an <see cref="IAlphaTarget"/>, else of an <see cref="IColorTarget"/>'s alpha.</summary>
    Alpha,

    /// <summary>Colour (r, g, b, a) of an <see cref="IColorTarget"/>.</summary>
    Color,

    /// <summary>
    /// Sprite of an <see cref="IAnimatableSprite"/>. With y = 1, x indexes the clip's sprite names (resolved by the
    /// player's sprite list or lookup); with y = 0, x indexes the player's sprite list directly. Always stepped.
    /// </summary>
    Sprite,

    /// <summary>The object's active flag: x ≥ 0.5 is active. Always stepped.</summary>
    Active,
}
