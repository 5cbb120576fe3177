/*
 * Connects a clip's tracks to live scene objects and writes their values in two steps. The
 * constructor looks up targets and named sprites once; Sample then stores a value in each channel,
 * and Apply or ApplyMixed writes the stored values out. For a cross-fade, both bindings must be
 * sampled before ApplyMixed. All writes go through Write, which skips a value equal to the
 * channel's last one until Invalidate clears that memory.
 */
using System.Numerics;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Core;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Tweens;

namespace Lintavo.Engine.Animation;

/// <summary>
/// A clip's tracks resolved to the objects and components under one animated object, with the values last sampled.
/// Tracks whose object or component is missing are logged once and left out.
/// </summary>
internal sealed class ClipBinding
{
    private readonly Channel[] _channels;
    /// <summary>
    /// Lines up with the clip's SpriteNames; a name that was not found stays as null so that later
    /// indices still match.
    /// </summary>
    private readonly Sprite?[] _namedSprites;
    private readonly ClipPlayerBase _sprites;

    public ClipBinding(AnimationClip clip, GameObject root, ClipPlayerBase sprites)
    {
        Clip = clip;
        _sprites = sprites;
        var channels = new List<Channel>(clip.Tracks.Count);
        foreach (var track in clip.Tracks)
        {
            // A track without keys gets no channel, so its target keeps whatever value it has.
            if (track.Keys.Count == 0)
                continue;
            var target = track.Path.Length == 0 ? root.Transform : root.Transform.Find(track.Path);
            if (target == null)
            {
                Log.Warning($"clip '{clip.Name}' on '{root.Name}': no object at '{track.Path}'");
                continue;
            }
            var channel = new Channel(track, target);
            if (!channel.HasTarget)
            {
                Log.Warning($"clip '{clip.Name}' on '{root.Name}': '{target.GameObject.Name}' has nothing to take its {track.Property} track");
                continue;
            }
            channels.Add(channel);
        }
        _channels = channels.ToArray();
        _namedSprites = new Sprite?[clip.SpriteNames.Count];
        for (var i = 0; i < _namedSprites.Length; i++)
        {
            _namedSprites[i] = sprites.SpriteByName(clip.SpriteNames[i]);
            if (_namedSprites[i] == null)
                Log.Warning($"clip '{clip.Name}' on '{root.Name}': no sprite '{clip.SpriteNames[i]}'");
        }
    }

    public AnimationClip Clip { get; }

    /// <summary>
    /// Only stores values. A channel that was never sampled holds zeros, and Apply would write
    /// them, scale included.
    /// </summary>
    public void Sample(float time)
    {
        for (var i = 0; i < _channels.Length; i++)
            _channels[i].Value = _channels[i].Track.Sample(time);
    }

    /// <summary>Writes the sampled values.</summary>
    public void Apply()
    {
        for (var i = 0; i < _channels.Length; i++)
            Write(ref _channels[i], _channels[i].Value);
    }

    /// <summary>
    /// Writes this clip's values mixed with <paramref name="from"/>'s: <paramref name="weight"/> 0 is all
    /// <paramref name="from"/>, 1 all this. Channels only <paramref name="from"/> drives keep its values.
    /// </summary>
    public void ApplyMixed(ClipBinding from, float weight)
    {
        // Channels that only the outgoing clip drives are written first, through its own binding,
        // since the loop below covers just this clip's channels.
        for (var i = 0; i < from._channels.Length; i++)
        {
            ref var f = ref from._channels[i];
            if (IndexOf(f.Track.Property, f.Transform) < 0)
                from.Write(ref f, f.Value);
        }
        for (var i = 0; i < _channels.Length; i++)
        {
            ref var c = ref _channels[i];
            var j = from.IndexOf(c.Track.Property, c.Transform);
            if (j < 0)
            {
                Write(ref c, c.Value);
                continue;
            }
            var other = from._channels[j].Value;
            // Discrete values switch at half weight, the others blend: from 10 to 20 at weight
            // 0.25 gives 12.5.
            var mixed = c.Track.IsDiscrete ? (weight >= 0.5f ? c.Value : other) : Vector4.Lerp(other, c.Value, weight);
            // A named sprite's index has meaning only in its own clip's name list, so while the
            // outgoing sprite still shows, its binding must do the write.
            if (c.Track.Property == AnimatedProperty.Sprite && weight < 0.5f)
                from.Write(ref from._channels[j], mixed);
            else
                Write(ref c, mixed);
        }
    }

    /// <summary>
    /// Returns the first channel with this property on this transform, or -1 if there is none.
    /// </summary>
    private int IndexOf(AnimatedProperty property, Transform target)
    {
        for (var i = 0; i < _channels.Length; i++)
        {
            if (_channels[i].Track.Property == property && _channels[i].Transform == target)
                return i;
        }
        return -1;
    }

    /// <summary>
    /// Takes the channel by ref because it is a struct in an array: on a copy, Written and Last
    /// would be lost.
    /// </summary>
    private void Write(ref Channel c, Vector4 v)
    {
        // Compares with what this channel last wrote, not with the target's present value. A
        // change made elsewhere, by another binding for instance, stays until the sampled value
        // changes or Invalidate is called.
        if (c.Written && c.Last == v)
            return;
        c.Written = true;
        c.Last = v;
        var t = c.Transform;
        switch (c.Track.Property)
        {
            case AnimatedProperty.Position:
                t.LocalPosition = new Vector3(v.X, v.Y, v.Z);
                break;
            case AnimatedProperty.Rotation:
                t.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, v.X * MathUtil.Deg2Rad);
                break;
            case AnimatedProperty.Scale:
                t.LocalScale = new Vector3(v.X, v.Y, v.Z);
                break;
            case AnimatedProperty.Alpha:
                // A dedicated alpha target wins; otherwise only the A of the colour changes and
                // its other parts are kept.
                if (c.Alpha != null)
                    c.Alpha.Alpha = v.X;
                else if (c.Color != null)
                    c.Color.Color = c.Color.Color with { A = v.X };
                break;
            case AnimatedProperty.Color:
                // Color is not null here, as the constructor drops channels that fail HasTarget.
                c.Color!.Color = new Color(v.X, v.Y, v.Z, v.W);
                break;
            case AnimatedProperty.Sprite:
                var index = (int)MathF.Round(v.X);
                // X is the index and Y picks the list: (2, 1) takes the clip's third sprite name,
                // (2, 0) the third entry of the player's sprites. An index out of range or a
                // missing sprite gives null, which leaves the current sprite showing.
                var sprite = v.Y >= 0.5f ? (index >= 0 && index < _namedSprites.Length ? _namedSprites[index] : null) : _sprites.SpriteByIndex(index);
                if (sprite != null && c.Sprite!.Sprite != sprite)
                    c.Sprite.Sprite = sprite;
                break;
            case AnimatedProperty.Active:
                t.GameObject.SetActive(v.X >= 0.5f);
                break;
        }
    }

    /// <summary>Forgets what was written, so the next apply writes every value again (after a rebind or a jump).</summary>
    public void Invalidate()
    {
        // Only the flag is reset; the sampled values stay, so Apply can follow without another
        // Sample.
        for (var i = 0; i < _channels.Length; i++)
            _channels[i].Written = false;
    }

    private struct Channel
    {
        public readonly AnimationTrack Track;
        public readonly Transform Transform;
        public readonly IColorTarget? Color;
        public readonly IAlphaTarget? Alpha;
        public readonly IAnimatableSprite? Sprite;
        public Vector4 Value;
        public Vector4 Last;
        public bool Written;

        /// <summary>
        /// Components are looked up once, here, so one added to the object later is seen only by a
        /// new binding.
        /// </summary>
        public Channel(AnimationTrack track, Transform target)
        {
            Track = track;
            Transform = target;
            Color = target.GameObject.GetComponent<IColorTarget>();
            Alpha = target.GameObject.GetComponent<IAlphaTarget>();
            Sprite = target.GameObject.GetComponent<IAnimatableSprite>();
            Value = Last = default;
            Written = false;
        }

        /// <summary>
        /// Position, rotation, scale and active state need no component, so they always have a
        /// target.
        /// </summary>
        public readonly bool HasTarget => Track.Property switch
        {
            AnimatedProperty.Alpha => Alpha != null || Color != null,
            AnimatedProperty.Color => Color != null,
            AnimatedProperty.Sprite => Sprite != null,
            _ => true,
        };
    }
}
