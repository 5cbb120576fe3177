using Lintavo.Engine.Core;
using Lintavo.Engine.Diagnostics;

namespace Lintavo.Engine.Scene;

/// <summary>
/// Knows the scenes by name and swaps them. A change destroys every object of the old scene except those kept with
/// <see cref="KeepAcrossScenes"/>, which move into the new scene before its components are created.
/// </summary>
public sealed class SceneManager
{
    private readonly Runtime _runtime;
    private readonly Dictionary<string, ISceneBuilder> _builders = [];
    private readonly List<GameObject> _kept = [];
    private SceneLoadOperation? _loading;

    internal SceneManager(Runtime runtime) => _runtime = runtime;

    public Scene? Current { get; private set; }

    /// <summary>Raised after a new scene became current.</summary>
    public event Action<Scene>? SceneChanged;

    public void Register(ISceneBuilder builder) => _builders[builder.Name] = builder;

    public bool Has(string name) => _builders.ContainsKey(name);

    /// <summary>The names of the registered scenes.</summary>
    public IEnumerable<string> Registered => _builders.Keys;

    /// <summary>Marks a root object to survive scene changes (objects under a parent are re-parented to the root).</summary>
    public void KeepAcrossScenes(GameObject go)
    {
        if (go.Transform.Parent != null)
            go.Transform.SetParent(null);
        if (!_kept.Contains(go))
            _kept.Add(go);
    }

    public bool IsKept(GameObject go) => _kept.Contains(go);

    /// <summary>Builds and activates a scene at once (start-up, tests).</summary>
    public Scene Load(string name)
    {
        var scene = new Scene(name, _runtime);
        foreach (var _ in Builder(name).Build(scene))
        {
        }
        SwapTo(scene);
        return scene;
    }

    /// <summary>Starts loading a scene in the background; it replaces the current one at the end of the frame it completes.</summary>
    public SceneLoadOperation LoadAsync(string name)
    {
        var scene = new Scene(name, _runtime);
        var op = new SceneLoadOperation(scene, Builder(name).Build(scene));
        if (_loading != null)
            Log.Warning($"scene '{_loading.Scene.Name}' was still loading when '{name}' was asked for; it is dropped");
        _loading = op;
        return op;
    }

    /// <summary>Makes an already built scene current (a scene built by a test, say).</summary>
    public void SwapTo(Scene scene)
    {
        var old = Current;
        _kept.RemoveAll(k => k.IsDestroyed);
        if (old != null)
        {
            foreach (var go in _kept)
            {
                if (go.Scene != old)
                    continue;
                old.RemoveRoot(go);
                go.MoveToScene(scene);
                scene.AddRoot(go);
            }
            old.Unload();
        }
        Current = scene;
        scene.Activate();
        SceneChanged?.Invoke(scene);
    }

    /// <summary>Destroys the current scene and every kept object (app shutdown); nothing is current afterwards.</summary>
    public void UnloadAll()
    {
        _loading = null;
        var old = Current;
        Current = null;
        old?.Unload();
        foreach (var go in _kept.ToArray())
            go.Scene?.Unload();
        _kept.Clear();
    }

    internal void StepLoading()
    {
        if (_loading == null)
            return;
        var op = _loading;
        bool ready;
        try
        {
            ready = op.Step();
        }
        catch (Exception e)
        {
            _runtime.ReportError(new InvalidOperationException($"building scene '{op.Scene.Name}' failed", e));
            _loading = null;
            op.Finish();
            return;
        }
        if (!ready)
            return;
        _loading = null;
        SwapTo(op.Scene);
        op.Finish();
    }

    private ISceneBuilder Builder(string name) =>
        _builders.TryGetValue(name, out var b) ? b : throw new ArgumentException($"no scene named '{name}'", nameof(name));
}
