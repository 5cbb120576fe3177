using Lintavo.Engine.Scene;

namespace Lintavo.Engine.Animation;

/// <summary>A component the animation system steps each frame.</summary>
internal interface IAnimationStepped
{
    Component Owner { get; }

    /// <summary>Steps with the unscaled frame delta instead of the scaled one.</summary>
    bool UnscaledTime { get; }

    void Step(float dt);
}
