using System.Collections;
using Lintavo.Engine.Core;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Scheduling;

namespace Lintavo.Engine.Scene;

/// <summary>
/// A piece of behaviour attached to a <see cref="GameObject"/>.
/// Lifecycle, in this order: created (<see cref="OnCreate"/>, when the object is first active in its scene) →
/// enabled (<see cref="OnEnable"/>) → first frame (<see cref="OnStart"/>, at the start of the update phase of the
/// first frame after it was enabled, before its first <see cref="OnUpdate"/>) → per frame (<see cref="OnUpdate"/>,
/// then <see cref="OnLateUpdate"/> after every update) → disabled (<see cref="OnDisable"/>) → destroyed
/// (<see cref="OnDestroy"/>, which runs even when the object never became active). App pause and resume (<see cref="OnAppPause"/>) reach every active component in
/// hierarchy order. Components and objects added during a frame take part from the next frame; a destroyed one is
/// skipped at once and removed at the end of the frame. Routines belong to the component: they stop when its object
/// becomes inactive or it is destroyed (disabling the component alone does not stop them). Calls scheduled by name
/// keep running while the object is inactive and end when the component is destroyed.
/// </summary>
public abstract class Component
{
    private RoutineRunner? _routines;
    private InvokeScheduler? _invokes;
    private bool _enabled = true;

    public GameObject GameObject { get; internal set; } = null!;

    public Transform Transform => GameObject.Transform;

    /// <summary>The object's transform as a UI rect; null for non-UI objects.</summary>
    public RectTransform? RectTransform => GameObject.Transform as RectTransform;

    public Scene? Scene => GameObject?.Scene;

    /// <summary>The engine services of the running app: clock, input, screen, main-thread queue.</summary>
    public Runtime Runtime => Scene?.Runtime ?? throw new InvalidOperationException($"{GetType().Name} is not in a scene");

    public FrameClock Time => Runtime.Clock;

    public string Name => GameObject.Name;

    /// <summary>Whether the component's per-frame callbacks run. Disabling calls OnDisable and stops its routines.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            if (GameObject.ActiveInHierarchy && IsCreated && !IsDestroyed)
            {
                if (value)
                    EnableNow();
                else
                    DisableNow();
            }
        }
    }

    /// <summary>Enabled, on an object active in its hierarchy, and not destroyed.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    public bool IsDestroyed { get; internal set; }

    internal bool IsCreated { get; private set; }
    internal bool IsStarted { get; set; }
    internal bool IsEnabledNow { get; private set; }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T AddComponent<T>() where T : Component, new() => GameObject.AddComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    // ---- routines ----

    /// <summary>Starts a step-wise routine now: it runs to its first yield at once, then resumes each frame.</summary>
    public RoutineHandle StartRoutine(IEnumerator routine)
    {
        if (IsDestroyed || !GameObject.ActiveInHierarchy || Scene == null)
        {
            Log.Warning($"routine not started: {GetType().Name} on '{Name}' is inactive");
            return RoutineHandle.Finished;
        }
        _routines ??= new RoutineRunner(this);
        Scene!.TrackRoutines(this);
        return _routines.Start(routine);
    }

    public void StopRoutine(RoutineHandle? handle)
    {
        if (handle != null)
            _routines?.Stop(handle);
    }

    public void StopAllRoutines() => _routines?.StopAll();

    internal RoutineRunner? Routines => _routines;

    // ---- calls by method name ----

    /// <summary>Calls the parameterless method <paramref name="methodName"/> after <paramref name="delay"/> seconds (scaled).</summary>
    public void Invoke(string methodName, float delay) => Invokes().Schedule(methodName, delay, -1);

    /// <summary>Calls the method after <paramref name="delay"/> seconds, then every <paramref name="repeatRate"/> seconds.</summary>
    public void InvokeRepeating(string methodName, float delay, float repeatRate) =>
        Invokes().Schedule(methodName, delay, Math.Max(repeatRate, 0f));

    /// <summary>Cancels every pending call of that method on this component.</summary>
    public void CancelInvoke(string methodName) => _invokes?.Cancel(methodName);

    public void CancelInvoke() => _invokes?.CancelAll();

    public bool IsInvoking(string methodName) => _invokes?.IsPending(methodName) ?? false;

    public bool IsInvoking() => _invokes?.AnyPending ?? false;

    internal InvokeScheduler? InvokesOrNull => _invokes;

    internal void SetEnabledFlag(bool enabled) => _enabled = enabled;

    internal void ResetEngineState()
    {
        _routines = null;
        _invokes = null;
        IsCreated = false;
        IsStarted = false;
        IsEnabledNow = false;
        IsDestroyed = false;
    }

    internal void EndScheduledWork()
    {
        _routines?.StopAll();
        _invokes?.CancelAll();
    }

    private InvokeScheduler Invokes()
    {
        _invokes ??= new InvokeScheduler(this);
        Scene?.TrackInvokes(this);
        return _invokes;
    }

    // ---- lifecycle callbacks ----

    protected internal virtual void OnCreate()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void OnStart()
    {
    }

    protected internal virtual void OnUpdate()
    {
    }

    protected internal virtual void OnLateUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>The app was paused (true: window lost focus or minimised) or resumed (false).</summary>
    protected internal virtual void OnAppPause(bool paused)
    {
    }

    // ---- engine side ----

    internal void CreateNow()
    {
        if (IsCreated)
            return;
        IsCreated = true;
        Scene!.Guard(this, "OnCreate", OnCreate);
    }

    internal void EnableNow()
    {
        if (IsEnabledNow || IsDestroyed)
            return;
        IsEnabledNow = true;
        Scene!.Register(this);
        Scene.Guard(this, "OnEnable", OnEnable);
    }

    internal void DisableNow(bool objectDeactivated = false)
    {
        if (!IsEnabledNow)
            return;
        IsEnabledNow = false;
        if (objectDeactivated)
            _routines?.StopAll();
        Scene?.Unregister(this);
        Scene?.Guard(this, "OnDisable", OnDisable);
    }

    public override string ToString() => $"{GetType().Name} on '{GameObject?.Name}'";
}
