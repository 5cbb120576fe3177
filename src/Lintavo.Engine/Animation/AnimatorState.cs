namespace Lintavo.Engine.Animation;

/// <summary>A state of an animator: the clip it plays, at what speed, and its outgoing transitions in priority order.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> _transitions = [];

    internal AnimatorState(string name, AnimationClip? clip)
    {
        Name = name;
        Clip = clip ?? new AnimationClip(name, 0);
        Loop = Clip.Loop;
    }

    public string Name { get; }

    /// <summary>The clip played; an empty state plays a zero-length clip.</summary>
    public AnimationClip Clip { get; }

    public bool Loop { get; set; }
    public float Speed { get; set; } = 1f;

    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    public AnimatorTransition AddTransition(string destination)
    {
        var t = new AnimatorTransition(destination);
        _transitions.Add(t);
        return t;
    }
}
