/*
 * Collects keys and events straight into one AnimationClip that the constructor makes. The typed
 * methods pack their value into a Vector4 and go through Key, which has the clip find or make the
 * track for that path and property. Each method returns the builder so calls can be chained, and
 * Build hands out the clip itself.
 */
using System.Numerics;
using Lintavo.Engine.Core;

namespace Lintavo.Engine.Animation;

/// <summary>
/// Fluent authoring of a clip in code:
/// <c>new AnimationClipBuilder("In", 0.5f).Scale("", 0, Vector3.Zero).Scale("", 0.5f, Vector3.One).Event(0.25f, "boom").Build()</c>.
/// Each key's interpolation applies from that key to the next.
/// </summary>
public sealed class AnimationClipBuilder
{
    private readonly AnimationClip _clip;

    /// <summary>
    /// The length is fixed here: later keys and events do not extend it, and the clip turns one
    /// below its MinLength, or not finite, into 0.
    /// </summary>
    public AnimationClipBuilder(string name, float length, bool loop = false) => _clip = new AnimationClip(name, length, loop);

    public AnimationClipBuilder Key(string path, AnimatedProperty property, float time, Vector4 value,
        Interpolation interpolation = Interpolation.Linear)
    {
        // Track returns the existing track for a path and property already used, so keys for
        // several objects may be added interleaved.
        _clip.Track(path, property).Add(new Keyframe(time, value, interpolation));
        return this;
    }

    public AnimationClipBuilder Position(string path, float time, Vector3 position, Interpolation interpolation = Interpolation.Linear) =>
        Key(path, AnimatedProperty.Position, time, new Vector4(position, 0), interpolation);

    /// <summary>Rotation about z in degrees.</summary>
    public AnimationClipBuilder Rotation(string path, float time, float degrees, Interpolation interpolation = Interpolation.Linear) =>
        Key(path, AnimatedProperty.Rotation, time, new Vector4(degrees, 0, 0, 0), interpolation);

    public AnimationClipBuilder Scale(string path, float time, Vector3 scale, Interpolation interpolation = Interpolation.Linear) =>
        Key(path, AnimatedProperty.Scale, time, new Vector4(scale, 0), interpolation);

    public AnimationClipBuilder Alpha(string path, float time, float alpha, Interpolation interpolation = Interpolation.Linear) =>
        Key(path, AnimatedProperty.Alpha, time, new Vector4(alpha, 0, 0, 0), interpolation);

    public AnimationClipBuilder Color(string path, float time, Color color, Interpolation interpolation = Interpolation.Linear) =>
        Key(path, AnimatedProperty.Color, time, new Vector4(color.R, color.G, color.B, color.A), interpolation);

    /// <summary>Shows the sprite of that name from <paramref name="time"/> on.</summary>
    public AnimationClipBuilder Sprite(string path, float time, string spriteName) =>
        Key(path, AnimatedProperty.Sprite, time, new Vector4(_clip.SpriteIndex(spriteName), 1, 0, 0), Interpolation.Step);

    /// <summary>Shows entry <paramref name="index"/> of the player's sprite list from <paramref name="time"/> on.</summary>
    public AnimationClipBuilder SpriteIndex(string path, float time, int index) =>
        Key(path, AnimatedProperty.Sprite, time, new Vector4(index, 0, 0, 0), Interpolation.Step);

    /// <summary>
    /// 1 and 0 fall on either side of the 0.5 threshold that decides the active flag.
    /// </summary>
    public AnimationClipBuilder Active(string path, float time, bool active) =>
        Key(path, AnimatedProperty.Active, time, new Vector4(active ? 1 : 0, 0, 0, 0), Interpolation.Step);

    public AnimationClipBuilder Event(float time, string name) => Event(new AnimationEvent(time, name));

    public AnimationClipBuilder Event(AnimationEvent e)
    {
        // AddEvent sets the event's Clip to this clip, so one event instance should not be given
        // to two builders.
        _clip.AddEvent(e);
        return this;
    }

    /// <summary>
    /// Returns the same instance on each call, not a copy: keys or events added afterwards still
    /// show up in a clip already handed out.
    /// </summary>
    public AnimationClip Build() => _clip;
}
