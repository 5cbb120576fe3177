using Lintavo.Engine.Assets;
using Lintavo.Engine.Scene;

namespace Lintavo.Engine.Animation;

/// <summary>
/// What the skeletal-style player and the animator share: the sprites their tracks swap in, the time source, the
/// clip bindings to this object's children, and registration with the animation system while enabled. Copies made
/// from a template (<see cref="ObjectCloner"/>) keep the sprite list and settings and bind to their own children.
/// </summary>
public abstract class ClipPlayerBase : Component, IAnimationStepped
{
    private readonly Dictionary<AnimationClip, ClipBinding> _bindings = new(ReferenceEqualityComparer.Instance);

    private protected ClipPlayerBase()
    {
    }

    private List<Sprite> _sprites = [];

    /// <summary>Sprites for sprite tracks: by index, or by name (matched to <see cref="Sprite"/> names here first).</summary>
    public List<Sprite> Sprites => _sprites;

    /// <summary>Finds sprites named by sprite tracks that are not in <see cref="Sprites"/> (an asset cache, say).</summary>
    public Func<string, Sprite?>? SpriteLookup { get; set; }

    /// <summary>Steps with the unscaled frame delta (UI that plays while the game is slowed or paused).</summary>
    public bool UnscaledTime { get; set; }

    Component IAnimationStepped.Owner => this;

    /// <summary>Steps by <paramref name="seconds"/> (0: none) and applies the pose at once, outside the frame's pass.</summary>
    public void UpdateNow(float seconds = 0f) => Step(seconds);

    /// <summary>Resolves the clips' child paths again (after the hierarchy changed).</summary>
    public void Rebind() => _bindings.Clear();

    void IAnimationStepped.Step(float dt) => Step(dt);

    protected internal override void OnEnable() => AnimationSystem.Register(this);

    protected internal override void OnDisable() => AnimationSystem.Unregister(this);

    private protected abstract void Step(float dt);

    private protected ClipBinding Bind(AnimationClip clip)
    {
        if (!_bindings.TryGetValue(clip, out var binding))
        {
            binding = new ClipBinding(clip, GameObject, this);
            _bindings[clip] = binding;
        }
        return binding;
    }

    private protected void Forget(AnimationClip clip) => _bindings.Remove(clip);

    internal Sprite? SpriteByIndex(int index) => index >= 0 && index < _sprites.Count ? _sprites[index] : null;

    internal Sprite? SpriteByName(string name)
    {
        foreach (var sprite in _sprites)
        {
            if (sprite.Name == name)
                return sprite;
        }
        return SpriteLookup?.Invoke(name);
    }
}
