using Lintavo.Engine.Core;
using Lintavo.Engine.Diagnostics;

namespace Lintavo.Engine.Animation;

/// <summary>
/// The tracks of a <see cref="SkeletonPlayer"/>: each plays one animation at a time, with a queue behind it; higher
/// tracks are applied over lower ones. Handlers run while the player steps (the update phase): Start on an entry's
/// first step, Event for each event passed, Complete at the end of each pass (once for a non-looping entry),
/// End when an entry is replaced, cleared or has faded out. A handler may set or clear animations.
/// </summary>
public sealed class AnimationState
{
    private readonly List<TrackEntry?> _tracks = [];
    private readonly Dictionary<(string From, string To), float> _mixes = [];
    private readonly List<AnimationEvent> _fired = [];
    private readonly List<AnimationEvent> _discard = [];
    private readonly Func<string, AnimationClip?> _find;
    private readonly Action<AnimationEvent> _ownerEvent;

    internal AnimationState(Func<string, AnimationClip?> find, Action<AnimationEvent> ownerEvent)
    {
        _find = find;
        _ownerEvent = ownerEvent;
    }

    /// <summary>Speed of every track.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Cross-fade seconds between any two animations without their own <see cref="SetMix"/>.</summary>
    public float DefaultMix { get; set; }

    public IReadOnlyList<TrackEntry?> Tracks => _tracks;

    public event Action<TrackEntry>? Start;
    public event Action<TrackEntry>? Complete;
    public event Action<TrackEntry>? End;
    public event Action<TrackEntry, AnimationEvent>? Event;

    public TrackEntry? GetCurrent(int track) => track >= 0 && track < _tracks.Count ? _tracks[track] : null;

    /// <summary>The name of the animation on track 0, or null.</summary>
    public string? CurrentName => GetCurrent(0)?.Name;

    public void SetMix(string from, string to, float seconds) => _mixes[(from, to)] = Math.Max(0, seconds);

    /// <summary>Plays the named animation on the track now, replacing (or fading from) what plays there; null if no such clip.</summary>
    public TrackEntry? SetAnimation(int track, string name, bool loop)
    {
        var clip = Find(name);
        return clip == null ? null : SetAnimation(track, clip, loop);
    }

    public TrackEntry? SetAnimation(int track, AnimationClip clip, bool loop)
    {
        if (track < 0)
            return null;
        while (_tracks.Count <= track)
            _tracks.Add(null);
        var entry = new TrackEntry(track, clip, loop);
        var current = _tracks[track];
        _tracks[track] = entry;
        if (current != null)
        {
            DropQueue(current);
            Replace(current, entry);
        }
        return entry;
    }

    /// <summary>
    /// Queues the named animation after the last one on the track: it starts <paramref name="delay"/> seconds after
    /// that one's first pass ends (negative overlaps it). On an empty track it starts now.
    /// </summary>
    public TrackEntry? AddAnimation(int track, string name, bool loop, float delay = 0f)
    {
        var clip = Find(name);
        if (clip == null)
            return null;
        var last = GetCurrent(track);
        if (last == null)
            return SetAnimation(track, clip, loop);
        while (last.Next != null)
            last = last.Next;
        var entry = new TrackEntry(track, clip, loop) { StartAt = Math.Max(0f, last.Clip.Length + delay) };
        last.Next = entry;
        return entry;
    }

    /// <summary>Stops the track; objects keep the pose they have.</summary>
    public void ClearTrack(int track)
    {
        var current = GetCurrent(track);
        if (current == null)
            return;
        _tracks[track] = null;
        DropQueue(current);
        if (current.MixingFrom != null)
            EndEntry(current.MixingFrom);
        current.MixingFrom = null;
        EndEntry(current);
    }

    public void ClearTracks()
    {
        for (var i = 0; i < _tracks.Count; i++)
            ClearTrack(i);
        _tracks.Clear();
    }

    /// <summary>Removes every handler of the state's events (entries keep theirs).</summary>
    public void ClearListeners()
    {
        Start = null;
        Complete = null;
        End = null;
        Event = null;
    }

    internal void Update(float dt)
    {
        for (var i = 0; i < _tracks.Count; i++)
        {
            var entry = _tracks[i];
            if (entry != null)
                StepEntry(i, entry, dt * TimeScale * entry.TimeScale);
        }
    }

    internal void Apply(Func<AnimationClip, ClipBinding> bind)
    {
        for (var i = 0; i < _tracks.Count; i++)
        {
            var entry = _tracks[i];
            if (entry == null)
                continue;
            var binding = bind(entry.Clip);
            if (!entry.Applied)
            {
                // A fresh entry writes every value once, even ones equal to what was last written.
                entry.Applied = true;
                binding.Invalidate();
            }
            var from = entry.MixingFrom;
            if (from != null && from.Clip != entry.Clip && entry.MixDuration > 0)
            {
                var fromBinding = bind(from.Clip);
                fromBinding.Sample(from.AnimationTime);
                binding.Sample(entry.AnimationTime);
                binding.ApplyMixed(fromBinding, MathUtil.Clamp01(entry.MixTime / entry.MixDuration));
            }
            else
            {
                binding.Sample(entry.AnimationTime);
                binding.Apply();
            }
        }
    }

    private void StepEntry(int track, TrackEntry entry, float dt)
    {
        if (!entry.Started)
        {
            entry.Started = true;
            entry.RaiseStart();
            Start?.Invoke(entry);
            if (_tracks[track] != entry)
                return;
        }
        _fired.Clear();
        var completed = entry.Playhead.Advance(dt, _fired);
        foreach (var e in _fired)
        {
            entry.RaiseEvent(e);
            Event?.Invoke(entry, e);
            _ownerEvent(e);
        }
        for (var k = 0; k < completed && _tracks[track] == entry; k++)
        {
            entry.RaiseComplete();
            Complete?.Invoke(entry);
        }
        if (track >= _tracks.Count || _tracks[track] != entry)
            return;
        var from = entry.MixingFrom;
        if (from != null)
        {
            entry.MixTime += dt;
            _discard.Clear();
            from.Playhead.Advance(dt, _discard);
            if (entry.MixTime >= entry.MixDuration)
            {
                entry.MixingFrom = null;
                EndEntry(from);
            }
        }
        var next = entry.Next;
        if (next != null && entry.TrackTime >= next.StartAt && _tracks[track] == entry)
        {
            var leftover = entry.TrackTime - next.StartAt;
            entry.Next = null;
            _tracks[track] = next;
            Replace(entry, next);
            StepEntry(track, next, leftover * next.TimeScale);
        }
    }

    // The new entry fades from the old one when a mix is set, else the old one ends now.
    private void Replace(TrackEntry old, TrackEntry entry)
    {
        var mix = _mixes.TryGetValue((old.Name, entry.Name), out var m) ? m : DefaultMix;
        if (old.MixingFrom != null)
        {
            EndEntry(old.MixingFrom);
            old.MixingFrom = null;
        }
        if (mix > 0 && old.Started)
        {
            entry.MixDuration = mix;
            entry.MixingFrom = old;
        }
        else
        {
            EndEntry(old);
        }
    }

    private void DropQueue(TrackEntry entry)
    {
        for (var next = entry.Next; next != null; next = next.Next)
            next.Ended = true;
        entry.Next = null;
    }

    private void EndEntry(TrackEntry entry)
    {
        if (entry.Ended)
            return;
        entry.Ended = true;
        entry.RaiseEnd();
        End?.Invoke(entry);
    }

    private AnimationClip? Find(string name)
    {
        var clip = _find(name);
        if (clip == null)
            Log.Error($"no animation named '{name}'");
        return clip;
    }
}
