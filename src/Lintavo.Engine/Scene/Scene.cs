using Lintavo.Engine.Core;
using Lintavo.Engine.Scheduling;

namespace Lintavo.Engine.Scene;

/// <summary>
/// One scene: its root objects and the per-frame bookkeeping of their components. A frame runs, in order:
/// early systems (pointer events), first-frame calls of newly enabled components, per-frame updates, calls scheduled
/// by name, routines, update systems (tweens, animation players), late updates, late systems (layout), end-of-frame
/// routines, then destruction of what was destroyed during the frame. A scene built in the background is not
/// activated until it is complete: its components are created and enabled at activation.
/// </summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = [];
    private readonly UpdateList _updates = new();
    private readonly UpdateList _lateUpdates = new();
    private readonly List<Component> _pendingStart = [];
    private readonly HashSet<Component> _routineOwners = [];
    private readonly HashSet<Component> _invokeOwners = [];
    private readonly List<object> _destroyQueue = [];
    private readonly List<(GameObject Target, double Due)> _delayedDestroys = [];
    private readonly List<Component> _scratch = [];

    public Scene(string name, Runtime runtime)
    {
        Name = name;
        Runtime = runtime;
    }

    public string Name { get; }
    public Runtime Runtime { get; }
    public IReadOnlyList<GameObject> Roots => _roots;

    /// <summary>False while the scene is being built in the background; lifecycle calls wait for activation.</summary>
    public bool IsActivated { get; private set; }

    public bool IsUnloaded { get; private set; }

    /// <summary>Creates an object (a UI object when <paramref name="ui"/>) under <paramref name="parent"/> or as a root.</summary>
    public GameObject CreateObject(string name, Transform? parent = null, bool ui = false)
    {
        var go = new GameObject(name, this, ui);
        if (parent != null)
            go.Transform.SetParent(parent, worldPositionStays: false);
        else
            _roots.Add(go);
        return go;
    }

    public GameObject CreateUIObject(string name, Transform? parent = null) => CreateObject(name, parent, ui: true);

    /// <summary>Finds an object by a path of names from a root ("Canvas/Menu/Play"); null if none.</summary>
    public GameObject? Find(string path)
    {
        var slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var root in _roots)
        {
            if (root.Name != rootName || root.IsDestroyed)
                continue;
            if (slash < 0)
                return root;
            var found = root.Transform.Find(path[(slash + 1)..]);
            if (found != null)
                return found.GameObject;
        }
        return null;
    }

    /// <summary>The first component of that type on an active object, in hierarchy order.</summary>
    public T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in _roots)
        {
            var found = root.GetComponentInChildren<T>(includeInactive);
            if (found != null)
                return found;
        }
        return null;
    }

    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var root in _roots)
            root.CollectInChildren(list, includeInactive);
        return list;
    }

    /// <summary>Creates and enables every active object's components, in hierarchy order.</summary>
    public void Activate()
    {
        if (IsActivated)
            return;
        IsActivated = true;
        foreach (var root in _roots.ToArray())
            root.Activate();
    }

    // ---- frame ----

    internal void RunFrame()
    {
        var clock = Runtime.Clock;
        Runtime.RunSystems(this, FramePhase.Early);
        RunStarts();
        _updates.Run(this, static c => c.OnUpdate(), "OnUpdate");
        RunInvokes(clock);
        RunRoutines(clock, endOfFrame: false);
        Runtime.RunSystems(this, FramePhase.Update);
        _lateUpdates.Run(this, static c => c.OnLateUpdate(), "OnLateUpdate");
        Runtime.RunSystems(this, FramePhase.Late);
        RunRoutines(clock, endOfFrame: true);
        RunDelayedDestroys(clock);
        ProcessDestroyQueue();
    }

    internal void Pause(bool paused)
    {
        _scratch.Clear();
        foreach (var root in _roots)
            root.CollectInChildren(_scratch, includeInactive: false);
        foreach (var c in _scratch)
        {
            if (c.IsActiveAndEnabled)
                Guard(c, "OnAppPause", () => c.OnAppPause(paused));
        }
        _scratch.Clear();
    }

    private void RunStarts()
    {
        if (_pendingStart.Count == 0)
            return;
        _scratch.Clear();
        _scratch.AddRange(_pendingStart);
        _pendingStart.Clear();
        foreach (var c in _scratch)
        {
            if (c.IsStarted || !c.IsActiveAndEnabled || c.Scene != this)
            {
                if (!c.IsStarted && !c.IsDestroyed && c.Scene == this)
                    _pendingStart.Add(c);
                continue;
            }
            c.IsStarted = true;
            Guard(c, "OnStart", c.OnStart);
        }
        _scratch.Clear();
    }

    private void RunInvokes(FrameClock clock)
    {
        if (_invokeOwners.Count == 0)
            return;
        _scratch.Clear();
        _scratch.AddRange(_invokeOwners);
        foreach (var c in _scratch)
        {
            if (c.IsDestroyed || c.InvokesOrNull == null || !c.InvokesOrNull.Step(clock))
                _invokeOwners.Remove(c);
        }
        _scratch.Clear();
    }

    private void RunRoutines(FrameClock clock, bool endOfFrame)
    {
        if (_routineOwners.Count == 0)
            return;
        _scratch.Clear();
        _scratch.AddRange(_routineOwners);
        foreach (var c in _scratch)
        {
            if (c.IsDestroyed || c.Routines == null || !c.Routines.Step(clock, endOfFrame))
                _routineOwners.Remove(c);
        }
        _scratch.Clear();
    }

    // ---- registration ----

    internal void Register(Component c)
    {
        if (UpdateList.Overrides(c.GetType(), nameof(Component.OnUpdate)))
            _updates.Add(c);
        if (UpdateList.Overrides(c.GetType(), nameof(Component.OnLateUpdate)))
            _lateUpdates.Add(c);
        if (!c.IsStarted)
            _pendingStart.Add(c);
    }

    internal void Unregister(Component c)
    {
        _updates.Remove(c);
        _lateUpdates.Remove(c);
    }

    internal void TrackRoutines(Component c) => _routineOwners.Add(c);

    internal void TrackInvokes(Component c) => _invokeOwners.Add(c);

    /// <summary>Runs a component callback; an exception is logged (and recorded for the host) instead of escaping.</summary>
    internal void Guard(Component c, string phase, Action call)
    {
        try
        {
            call();
        }
        catch (Exception e)
        {
            Runtime.ReportError(new ComponentException($"{phase} of {c} failed", e));
        }
    }

    // ---- roots and destruction ----

    internal void AddRoot(GameObject go)
    {
        if (!_roots.Contains(go))
            _roots.Add(go);
    }

    internal void RemoveRoot(GameObject go) => _roots.Remove(go);

    internal int RootIndexOf(GameObject go) => _roots.IndexOf(go);

    internal void SetRootIndex(GameObject go, int index)
    {
        _roots.Remove(go);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), go);
    }

    internal void QueueDestroy(object target)
    {
        if (target is GameObject go)
        {
            if (go.IsDestroyPending)
                return;
            MarkDestroyPending(go);
        }
        _destroyQueue.Add(target);
    }

    internal void DestroyLater(GameObject go, float delay) =>
        _delayedDestroys.Add((go, Runtime.Clock.TimeAsDouble + delay));

    /// <summary>Destroys everything at once (scene unload).</summary>
    internal void Unload()
    {
        foreach (var root in _roots.ToArray())
            QueueDestroy(root);
        ProcessDestroyQueue();
        IsUnloaded = true;
    }

    private static void MarkDestroyPending(GameObject go)
    {
        go.IsDestroyPending = true;
        foreach (var c in go.Components)
            c.IsDestroyed = c is not Transform || c.IsDestroyed;
        foreach (var child in go.Transform.Children)
            MarkDestroyPending(child.GameObject);
    }

    private void RunDelayedDestroys(FrameClock clock)
    {
        for (var i = _delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (_delayedDestroys[i].Due <= clock.TimeAsDouble + 1e-7)
            {
                var target = _delayedDestroys[i].Target;
                _delayedDestroys.RemoveAt(i);
                if (target.Scene == this)
                    QueueDestroy(target);
            }
        }
    }

    private void ProcessDestroyQueue()
    {
        // Destroying can destroy more (OnDestroy handlers); loop until the queue is empty.
        while (_destroyQueue.Count > 0)
        {
            var batch = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var target in batch)
            {
                if (target is GameObject go)
                    DestroyObject(go);
                else if (target is Component c)
                    DestroyComponent(c);
            }
        }
    }

    private void DestroyObject(GameObject go)
    {
        if (go.IsDestroyed)
            return;
        var wasActive = go.ActiveSelf && (go.Transform.Parent?.GameObject.ActiveInHierarchy ?? true);
        go.Transform.Detach();
        DestroySubtree(go, wasActive);
    }

    private void DestroySubtree(GameObject go, bool active)
    {
        var activeHere = active && go.ActiveSelf;
        foreach (var c in go.Components.ToArray())
            EndComponent(c, activeHere);
        go.IsDestroyed = true;
        foreach (var child in go.Transform.Children.ToArray())
            DestroySubtree(child.GameObject, activeHere);
        go.DetachFromScene();
    }

    private void DestroyComponent(Component c)
    {
        EndComponent(c, c.GameObject.ActiveInHierarchy);
        c.GameObject.RemoveComponent(c);
    }

    private void EndComponent(Component c, bool wasActive)
    {
        c.IsDestroyed = true;
        if (wasActive)
            c.DisableNow(objectDeactivated: true);
        Unregister(c);
        c.EndScheduledWork();
        _routineOwners.Remove(c);
        _invokeOwners.Remove(c);
        // Also for a component whose object never became active: a builder may have published it (a manager's
        // `ins`), and its destroy is where that is withdrawn.
        Guard(c, "OnDestroy", c.OnDestroy);
    }
}
