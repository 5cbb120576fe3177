using Lintavo.Engine.Animation;
using Lintavo.Engine.Audio;
using Lintavo.Engine.Physics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Tweens;
using Lintavo.Engine.UI;
using Lintavo.Engine.UI.Events;

namespace Lintavo.Engine.Hosting;

/// <summary>The frame systems every host installs, in the order they run within a phase.</summary>
public static class EngineSystems
{
    public static void AddDefaults(Runtime runtime)
    {
        runtime.AddSystem(new PointerEventSystem());
        runtime.AddSystem(new TweenSystem(runtime));
        runtime.AddSystem(new AnimationSystem());
        runtime.AddSystem(new PhysicsSystem());
        runtime.AddSystem(new AudioSystem(runtime));
        runtime.AddSystem(new UiSystem());
    }
}
