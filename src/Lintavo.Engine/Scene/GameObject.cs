using Lintavo.Engine.Core;
using Lintavo.Engine.Diagnostics;

namespace Lintavo.Engine.Scene;

/// <summary>
/// A node of a scene: a name, an active flag, a transform (plain or UI rect) and components. Create objects with
/// <see cref="Scene.CreateObject"/>, <see cref="CreateChild"/> or <see cref="ObjectCloner.Instantiate"/>.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;

    internal GameObject(string name, Scene scene, bool ui)
    {
        Name = name;
        Scene = scene;
        Transform = ui ? new RectTransform() : new Transform();
        Transform.GameObject = this;
        _components.Add(Transform);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "";
    public int Layer { get; set; }
    public Transform Transform { get; }
    public RectTransform? RectTransform => Transform as RectTransform;
    public Scene? Scene { get; private set; }
    public IReadOnlyList<Component> Components => _components;

    public bool ActiveSelf => _activeSelf;

    /// <summary>True when this object and every ancestor are active, and the object is not destroyed.</summary>
    public bool ActiveInHierarchy => _activeSelf && !IsDestroyed && (Transform.Parent?.GameObject.ActiveInHierarchy ?? true);

    /// <summary>Destroy was called; the object is removed at the end of the frame.</summary>
    public bool IsDestroyPending { get; internal set; }

    /// <summary>The object has been removed from its scene.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Creates a child object; it gets a UI rect when this object has one.</summary>
    public GameObject CreateChild(string name) => Scene!.CreateObject(name, Transform, Transform is RectTransform);

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Attaches a component created by the caller; it is created and enabled at once if the object is active.</summary>
    public Component AddComponent(Component component)
    {
        if (component.GameObject != null)
            throw new InvalidOperationException($"{component.GetType().Name} is already attached");
        component.GameObject = this;
        _components.Add(component);
        if (ActiveInHierarchy && Scene is { IsActivated: true })
        {
            component.CreateNow();
            if (component.Enabled && !component.IsDestroyed && ActiveInHierarchy)
                component.EnableNow();
        }
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed)
                return t;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed)
                list.Add(t);
        }
        return list;
    }

    /// <summary>The first component of that type on this object or its descendants, depth-first in sibling order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own != null)
            return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null)
                return found;
        }
        return null;
    }

    /// <summary>Every component of that type on this object and its descendants, in hierarchy order.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    public void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return;
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed)
                into.Add(t);
        }
        foreach (var child in Transform.Children)
            child.GameObject.CollectInChildren(into, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found != null)
                return found;
        }
        return null;
    }

    /// <summary>Shows or hides the object and its subtree; components get OnEnable/OnDisable at once.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active)
            return;
        var was = ActiveInHierarchy;
        _activeSelf = active;
        HierarchyActiveChanged(was);
    }

    /// <summary>Destroys the object and its subtree at the end of this frame, or after <paramref name="delay"/> seconds.</summary>
    public static void Destroy(GameObject? target, float delay = 0f)
    {
        if (target == null || target.IsDestroyed)
            return;
        if (delay > 0f && target.Scene != null)
            target.Scene.DestroyLater(target, delay);
        else
            target.Scene?.QueueDestroy(target);
    }

    /// <summary>Removes a component at the end of this frame.</summary>
    public static void Destroy(Component? target)
    {
        if (target == null || target.IsDestroyed)
            return;
        if (target is Transform)
        {
            Log.Error($"can't destroy the transform of '{target.Name}'; destroy the object instead");
            return;
        }
        target.IsDestroyed = true;
        target.GameObject.Scene?.QueueDestroy(target);
    }

    /// <summary>Sets the flag without lifecycle calls; used while a copy is assembled under an inactive root.</summary>
    internal void SetActiveFlagOnly(bool active) => _activeSelf = active;

    internal void RemoveComponent(Component component) => _components.Remove(component);

    internal void HierarchyActiveChanged(bool wasActive)
    {
        var now = ActiveInHierarchy;
        if (now == wasActive || Scene is not { IsActivated: true })
            return;
        if (now)
            Activate();
        else
            Deactivate();
    }

    /// <summary>Creates and enables the components of this subtree that are now active (parents first).</summary>
    internal void Activate()
    {
        if (!ActiveInHierarchy)
            return;
        // Copy: a callback may add components or children.
        foreach (var c in _components.ToArray())
        {
            if (c.IsDestroyed)
                continue;
            c.CreateNow();
            if (c.Enabled && ActiveInHierarchy)
                c.EnableNow();
        }
        foreach (var child in Transform.Children.ToArray())
            child.GameObject.Activate();
    }

    internal void Deactivate()
    {
        foreach (var c in _components.ToArray())
            c.DisableNow(objectDeactivated: true);
        foreach (var child in Transform.Children.ToArray())
        {
            if (child.GameObject.ActiveSelf)
                child.GameObject.Deactivate();
        }
    }

    internal void MoveToScene(Scene scene)
    {
        if (Scene == scene)
            return;
        var old = Scene;
        foreach (var c in _components)
            old?.Unregister(c);
        Scene = scene;
        foreach (var c in _components)
        {
            if (c.IsEnabledNow)
                scene.Register(c);
            if (c.Routines != null)
                scene.TrackRoutines(c);
            if (c.InvokesOrNull != null)
                scene.TrackInvokes(c);
        }
        foreach (var child in Transform.Children)
            child.GameObject.MoveToScene(scene);
    }

    internal void DetachFromScene() => Scene = null;

    public override string ToString() => $"GameObject({Name})";
}
