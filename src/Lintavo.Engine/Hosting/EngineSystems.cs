using Lintavo.Engine.Scene;

namespace Lintavo.Engine.Hosting;

/// <summary>The frame systems every host installs, in the order they run within a phase.</summary>
public static class EngineSystems
{
    public static void AddDefaults(Runtime runtime)
    {
        runtime.AddSystem(new Animation.AnimationSystem());
        runtime.AddSystem(new Physics.PhysicsSystem());
    }
}
