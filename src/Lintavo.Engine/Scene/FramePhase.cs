namespace Lintavo.Engine.Scene;

/// <summary>When in the frame an engine system runs (see <see cref="Scene"/> for the whole order).</summary>
public enum FramePhase
{
    /// <summary>Before first-frame calls and updates: pointer event dispatch.</summary>
    Early,

    /// <summary>After updates, scheduled calls and routines: tweens, animation players, particles.</summary>
    Update,

    /// <summary>After late updates: layout and anything that must see the frame's final state.</summary>
    Late,
}
