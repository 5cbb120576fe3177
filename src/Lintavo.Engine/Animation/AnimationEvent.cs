namespace Lintavo.Engine.Animation;

/// <summary>
/// A named moment of a clip. When a player passes <see cref="Time"/> it calls the handlers listening on it and, for an
/// animator, the methods of that name on the object's components, passing the argument their parameter asks for.
/// </summary>
public sealed record AnimationEvent(float Time, string Name)
{
    public string? StringParameter { get; init; }
    public int IntParameter { get; init; }
    public float FloatParameter { get; init; }

    /// <summary>The clip being played when the event fired; set by the player.</summary>
    public AnimationClip? Clip { get; internal set; }
}
