using Lintavo.Engine.Scene;

namespace Lintavo.Engine.Animation;

/// <summary>
/// Plays named keyframe clips over this object and its children on tracks (see <see cref="State"/>): set or queue an
/// animation by name, loop or once, with time scales, events, completion callbacks and optional cross-fades. The
/// animation system steps it in the update phase with the scaled frame delta (or unscaled with
/// <see cref="UnscaledTime"/>) while it is enabled on an active object.
/// </summary>
public sealed class SkeletonPlayer : Component, IAnimationStepped
{
    private readonly List<AnimationClip> _clips = [];
    private readonly Dictionary<AnimationClip, ClipBinding> _bindings = new(ReferenceEqualityComparer.Instance);
    private readonly Func<AnimationClip, ClipBinding> _bind;

    public SkeletonPlayer()
    {
        State = new AnimationState(FindClip);
        _bind = Bind;
        State.Event += (_, e) =>
        {
            if (SendEventsToReceivers)
                AnimationEventDispatch.Send(GameObject, e, typeof(SkeletonPlayer));
        };
    }

    public AnimationState State { get; }

    /// <summary>The sprites its sprite tracks swap in.</summary>
    public SpriteSource Sprites { get; } = new();

    public IReadOnlyList<AnimationClip> Clips => _clips;

    /// <summary>Speed of the whole player.</summary>
    public float TimeScale { get; set; } = 1f;

    public bool UnscaledTime { get; set; }

    /// <summary>Also deliver events by name to the object's components (as an animator does). Off by default.</summary>
    public bool SendEventsToReceivers { get; set; }

    /// <summary>The animation on track 0, or null.</summary>
    public string? CurrentAnimation => State.CurrentName;

    Component IAnimationStepped.Owner => this;

    /// <summary>Adds a clip (one of the same name is replaced).</summary>
    public void AddClip(AnimationClip clip)
    {
        var at = _clips.FindIndex(c => c.Name == clip.Name);
        if (at >= 0)
        {
            _bindings.Remove(_clips[at]);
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

    /// <summary>Steps by <paramref name="seconds"/> (0: none) and applies the pose at once, outside the frame's pass.</summary>
    public void UpdateNow(float seconds = 0f) => Step(seconds);

    /// <summary>Resolves the clips' child paths again (after the hierarchy changed).</summary>
    public void Rebind() => _bindings.Clear();

    void IAnimationStepped.Step(float dt) => Step(dt);

    protected internal override void OnEnable() => AnimationSystem.Register(this);

    protected internal override void OnDisable() => AnimationSystem.Unregister(this);

    private void Step(float dt)
    {
        State.Update(dt * TimeScale);
        if (!IsDestroyed)
            State.Apply(_bind);
    }

    private ClipBinding Bind(AnimationClip clip)
    {
        if (!_bindings.TryGetValue(clip, out var binding))
        {
            binding = new ClipBinding(clip, GameObject, Sprites);
            _bindings[clip] = binding;
        }
        return binding;
    }
}
