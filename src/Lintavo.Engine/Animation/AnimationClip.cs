using Lintavo.Engine.Assets;

namespace Lintavo.Engine.Animation;

/// <summary>
/// A named keyframe animation over an object and its children: tracks by child path and property, events at times,
/// a length in seconds and a loop flag. Sprite tracks hold indices into <see cref="SpriteNames"/>, which a player maps
/// to sprites. Build one in code with <see cref="AnimationClipBuilder"/> or read clips from JSON with
/// <see cref="AnimationClipJson"/>. Clips are shared data: players and copies of objects refer to the same clip.
/// </summary>
public sealed class AnimationClip : Asset
{
    private readonly List<AnimationTrack> _tracks = [];
    private readonly List<AnimationEvent> _events = [];
    private readonly List<string> _spriteNames = [];

    /// <summary>
    /// The shortest length a clip plays over; anything shorter (or not a finite number) is one instant. A looping
    /// clip of a few nanoseconds would otherwise play millions of passes in one frame.
    /// </summary>
    public const float MinLength = 1e-3f;

    public AnimationClip(string name, float length, bool loop = false) : base(name)
    {
        Length = float.IsFinite(length) && length >= MinLength ? length : 0f;
        Loop = loop;
    }

    /// <summary>Seconds: 0, or at least <see cref="MinLength"/>.</summary>
    public float Length { get; }

    public bool Loop { get; }

    public IReadOnlyList<AnimationTrack> Tracks => _tracks;

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    public IReadOnlyList<string> SpriteNames => _spriteNames;

    /// <summary>The track of that object and property, made when missing.</summary>
    public AnimationTrack Track(string path, AnimatedProperty property)
    {
        foreach (var track in _tracks)
        {
            if (track.Path == path && track.Property == property)
                return track;
        }
        var created = new AnimationTrack(path, property);
        _tracks.Add(created);
        return created;
    }

    /// <summary>Adds an event; events at the same time fire in the order they were added.</summary>
    public void AddEvent(AnimationEvent e)
    {
        e.Clip = this;
        var at = _events.Count;
        while (at > 0 && _events[at - 1].Time > e.Time)
            at--;
        _events.Insert(at, e);
    }

    /// <summary>The index of a sprite name in <see cref="SpriteNames"/>, added when missing.</summary>
    public int SpriteIndex(string spriteName)
    {
        var index = _spriteNames.IndexOf(spriteName);
        if (index >= 0)
            return index;
        _spriteNames.Add(spriteName);
        return _spriteNames.Count - 1;
    }

    public override string ToString() => $"AnimationClip({Name}, {Length}s{(Loop ? ", loop" : "")})";
}
