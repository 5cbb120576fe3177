namespace Lintavo.Engine.Animation;

/// <summary>Whether live particles move with the emitter (local) or stay where they were born (world).</summary>
public enum ParticleSpace
{
    Local,
    World,
}
