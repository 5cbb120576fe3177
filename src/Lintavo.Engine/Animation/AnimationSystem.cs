using Lintavo.Engine.Core;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Scene;

namespace Lintavo.Engine.Animation;

/// <summary>
/// Steps the enabled animation players, animators, particle emitters and video players once per frame in the update
/// phase (after per-frame updates and routines, so a trigger set there is seen the same frame), in the order they were
/// enabled. Players added during the pass start next frame.
/// </summary>
public sealed class AnimationSystem : IFrameSystem
{
    private readonly List<IAnimationStepped?> _items = [];
    private static bool _warned;
    private bool _holes;

    public FramePhase Phase => FramePhase.Update;

    /// <summary>How many players are registered (enabled).</summary>
    public int Count { get; private set; }

    public void Run(Scene.Scene scene)
    {
        var clock = scene.Runtime.Clock;
        var count = _items.Count;
        for (var i = 0; i < count; i++)
        {
            var item = _items[i];
            if (item == null || item.Owner.Scene != scene || item.Owner.IsDestroyed)
                continue;
            try
            {
                item.Step(item.UnscaledTime ? clock.UnscaledDeltaTime : clock.DeltaTime);
            }
            catch (Exception e)
            {
                scene.Runtime.ReportError(new ComponentException($"animation step of {item.Owner} failed", e));
            }
        }
        if (_holes)
        {
            _items.RemoveAll(static x => x == null);
            _holes = false;
        }
    }

    internal static void Register(IAnimationStepped item)
    {
        var system = Find(item.Owner);
        if (system == null || system._items.Contains(item))
            return;
        system._items.Add(item);
        system.Count++;
    }

    internal static void Unregister(IAnimationStepped item)
    {
        var system = Find(item.Owner);
        var at = system?._items.IndexOf(item) ?? -1;
        if (at < 0)
            return;
        system!._items[at] = null;
        system._holes = true;
        system.Count--;
    }

    private static AnimationSystem? Find(Component owner)
    {
        var system = owner.Scene?.Runtime.GetSystem<AnimationSystem>();
        if (system == null && !_warned)
        {
            _warned = true;
            Log.Warning($"{owner}: no animation system installed; players will not play");
        }
        return system;
    }
}
