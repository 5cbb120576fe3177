using Lintavo.Engine.Core;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Input;
using Lintavo.Engine.Scheduling;

namespace Lintavo.Engine.Scene;

/// <summary>
/// The running app's engine services, shared by every scene it loads: the clock, input, screen, main-thread queue,
/// scene manager and the frame systems. A host (desktop window or headless) owns it and calls <see cref="Tick"/> once
/// per frame; the frame's order is documented on <see cref="Scene"/>.
/// </summary>
public sealed class Runtime
{
    private readonly List<IFrameSystem> _systems = [];
    private readonly List<Exception> _errors = [];
    private readonly Action<Exception> _mainThreadFailed;

    public Runtime(string streamingAssetsPath = "StreamingAssets")
    {
        StreamingAssetsPath = streamingAssetsPath;
        Scenes = new SceneManager(this);
        // Made once: a lambda built in Tick would allocate every frame.
        _mainThreadFailed = e => ReportError(new InvalidOperationException("main-thread action failed", e));
    }

    public FrameClock Clock { get; } = new();
    public InputState Input { get; } = new();
    public ScreenInfo Screen { get; } = new();
    public MainThreadQueue MainThread { get; } = new();
    public SceneManager Scenes { get; }
    /// <summary>
    /// The read-only folder of shipped bundles and data files; a relative folder is taken from the app's own
    /// directory. The one setting every reader goes through (<see cref="StreamingAssetPath"/>), so a host's value
    /// reaches them all.
    /// </summary>
    public string StreamingAssetsPath { get; set; }

    /// <summary>The full path of a file in <see cref="StreamingAssetsPath"/> ("assetbundles", "words/en.txt").</summary>
    public string StreamingAssetPath(string file) =>
        Path.Combine(Path.GetFullPath(StreamingAssetsPath, AppContext.BaseDirectory), file);

    /// <summary>Host-specific services (audio backend, text measurer, prefs store...) looked up by type.</summary>
    public ServiceRegistry Services { get; } = new();

    /// <summary>The scene being played.</summary>
    public Scene? CurrentScene => Scenes.Current;

    public bool IsPaused { get; private set; }

    /// <summary>When set (tests), a frame in which any callback failed (see <see cref="ReportError"/>) ends by rethrowing it.</summary>
    public bool ThrowOnError { get; set; }

    /// <summary>Raised at the very end of each frame, after destruction and scene activation (the prefs commit).</summary>
    public event Action? FrameEnded;

    /// <summary>Raised when the app pauses (true) or resumes (false), after the components heard it.</summary>
    public event Action<bool>? PauseChanged;

    /// <summary>Raised when the player or the host asks to quit, before anything is torn down.</summary>
    public event Action? Quitting;

    public bool QuitRequested { get; private set; }

    /// <summary>Raised once, when the app reports its first interactive screen (<see cref="ReportReady"/>).</summary>
    public event Action? Ready;

    /// <summary>The frame on which the app reported its first interactive screen; -1 before.</summary>
    public long ReadyFrame { get; private set; } = -1;

    /// <summary>The app's first interactive screen is up: start-up is over. Later calls do nothing.</summary>
    public void ReportReady()
    {
        if (ReadyFrame >= 0)
            return;
        ReadyFrame = Clock.FrameCount;
        Ready?.Invoke();
    }

    public IReadOnlyList<IFrameSystem> Systems => _systems;

    public void AddSystem(IFrameSystem system) => _systems.Add(system);

    public T? GetSystem<T>() where T : class, IFrameSystem
    {
        foreach (var s in _systems)
        {
            if (s is T t)
                return t;
        }
        return null;
    }

    /// <summary>Runs one frame <paramref name="realSeconds"/> after the previous one.</summary>
    public void Tick(double realSeconds)
    {
        Clock.Advance(realSeconds);
        Input.BeginFrame();
        MainThread.RunPending(_mainThreadFailed);
        var scene = Scenes.Current;
        if (scene != null && scene.IsActivated)
            scene.RunFrame();
        Scenes.StepLoading();
        try
        {
            FrameEnded?.Invoke();
        }
        catch (Exception e)
        {
            ReportError(e);
        }
        if (ThrowOnError && _errors.Count > 0)
        {
            var errors = _errors.ToArray();
            _errors.Clear();
            throw errors.Length == 1 ? errors[0] : new AggregateException(errors);
        }
        _errors.Clear();
    }

    /// <summary>The app lost (true) or regained (false) the foreground.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;
        IsPaused = paused;
        Scenes.Current?.Pause(paused);
        PauseChanged?.Invoke(paused);
    }

    /// <summary>Asks the host to end after this frame; listeners save first.</summary>
    public void Quit()
    {
        if (QuitRequested)
            return;
        QuitRequested = true;
        Quitting?.Invoke();
    }

    internal void RunSystems(Scene scene, FramePhase phase)
    {
        foreach (var system in _systems)
        {
            if (system.Phase != phase)
                continue;
            try
            {
                system.Run(scene);
            }
            catch (Exception e)
            {
                ReportError(new InvalidOperationException($"{system.GetType().Name} failed", e));
            }
        }
    }

    /// <summary>
    /// The one report of a failed callback (component, routine, call by name, tween, animation event, main-thread
    /// action, scene build): logged, and in a checking host (<see cref="ThrowOnError"/>) rethrown at the frame's end.
    /// Reported between frames, it fails the next frame.
    /// </summary>
    public void ReportError(Exception e)
    {
        Log.Error(e.ToString());
        if (ThrowOnError)
            _errors.Add(e);
    }
}
