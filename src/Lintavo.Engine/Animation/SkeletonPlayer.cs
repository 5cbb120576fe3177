using Lintavo.Engine.Scene;

namespace Lintavo.Engine.Animation;

/// <summary>
/// Plays named keyframe clips over this object and its children on tracks (see <see cref="State"/>): set or queue an
/// animation by name, loop or once, with time scales, events, completion callbacks and optional cross-fades. The
/// animation system steps it in the update phase with the scaled frame delta (or unscaled with
/// <see cref="UnscaledTime"/>) while it is enabled on an active object.
/// </summary>
public sealed class SkeletonPlayer : ClipPlayerBase
{
    // Not readonly, so copies of the object get the same clips.
    private List<AnimationClip> _clips = [];
    private readonly Func<AnimationClip, ClipBinding> _bind;

    public SkeletonPlayer()
    {
        State = new AnimationState(FindClip, OnEvent);
        _bind = Bind;
    }

    public AnimationState State { get; }

    public IReadOnlyList<AnimationClip> Clips => _clips;

    /// <summary>Speed of the whole player.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Also deliver events by name to the object's components (as an animator does). Off by default.</summary>
    public bool SendEventsToReceivers { get; set; }

    /// <summary>The animation on track 0, or null.</summary>
    public string? CurrentAnimation => State.CurrentName;

    /// <summary>Adds a clip (one of the same name is replaced).</summary>
    public void AddClip(AnimationClip clip)
    {
        var at = _clips.FindIndex(c => c.Name == clip.Name);
        if (at >= 0)
        {
            Forget(_clips[at]);
            _clips[at] = clip;
        }
        else
        {
            _clips.Add(clip);
        }
    }

    public void AddClips(IEnumerable<AnimationClip> clips)
    {
        foreach (var clip in clips)
            AddClip(clip);
    }

    public AnimationClip? FindClip(string name)
    {
        foreach (var clip in _clips)
        {
            if (clip.Name == name)
                return clip;
        }
        return null;
    }

    /// <summary>Plays an animation on track 0 now.</summary>
    public TrackEntry? Play(string name, bool loop = false) => State.SetAnimation(0, name, loop);

    private void OnEvent(AnimationEvent e)
    {
        if (SendEventsToReceivers && !IsDestroyed)
            AnimationEventDispatch.Send(GameObject, e, typeof(SkeletonPlayer));
    }

    private protected override void Step(float dt)
    {
        State.Update(dt * TimeScale);
        if (!IsDestroyed)
            State.Apply(_bind);
    }
}
