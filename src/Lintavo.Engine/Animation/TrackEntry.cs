namespace Lintavo.Engine.Animation;

/// <summary>
/// One animation playing (or queued) on a track of an <see cref="AnimationState"/>. Handlers set here hear only this
/// entry; the state's handlers hear every entry.
/// </summary>
public sealed class TrackEntry
{
    internal TrackEntry(int track, AnimationClip clip, bool loop)
    {
        TrackIndex = track;
        Playhead = new ClipPlayhead(clip, loop);
    }

    public int TrackIndex { get; }
    public AnimationClip Clip => Playhead.Clip;
    public string Name => Playhead.Clip.Name;

    public bool Loop
    {
        get => Playhead.Loop;
        set => Playhead.Loop = value;
    }

    /// <summary>Seconds played since it started, not wrapped.</summary>
    public float TrackTime => (float)Playhead.Time;

    /// <summary>Seconds into the clip (wrapped when looping).</summary>
    public float AnimationTime => Playhead.ClipTime;

    /// <summary>Speed of this entry on top of the state's and the player's time scale.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Seconds over which it cross-fades from the entry it replaced (0: cuts).</summary>
    public float MixDuration { get; set; }

    public float MixTime { get; internal set; }

    /// <summary>The entry it is fading from, while the fade runs.</summary>
    public TrackEntry? MixingFrom { get; internal set; }

    /// <summary>The entry queued to follow it.</summary>
    public TrackEntry? Next { get; internal set; }

    /// <summary>For a queued entry: the previous entry's track time at which it starts.</summary>
    public float StartAt { get; internal set; }

    /// <summary>True once a non-looping entry reached its end (it keeps showing its last pose).</summary>
    public bool IsComplete => Playhead.IsComplete;

    public event Action<TrackEntry>? Start;
    public event Action<TrackEntry>? Complete;
    public event Action<TrackEntry>? End;
    public event Action<TrackEntry, AnimationEvent>? Event;

    internal ClipPlayhead Playhead { get; }

    internal bool Started { get; set; }
    internal bool Ended { get; set; }
    internal bool Applied { get; set; }

    internal void RaiseStart() => Start?.Invoke(this);
    internal void RaiseComplete() => Complete?.Invoke(this);
    internal void RaiseEnd() => End?.Invoke(this);
    internal void RaiseEvent(AnimationEvent e) => Event?.Invoke(this, e);

    public override string ToString() => $"TrackEntry({TrackIndex}: {Name})";
}
