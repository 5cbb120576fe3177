using Lintavo.Engine.Diagnostics;

namespace Lintavo.Foundation;

/// <summary>
/// Whether the start-up may stop waiting for remote configuration. A finished fetch opens it and records the fetch;
/// the loading screen's 2-second fallback opens it without one, so the cached values stay in force.
/// Each opening also calls <see cref="EachOpening"/>, where the cloud manager raises its own remote flag; a manager
/// made later should read <see cref="isSuccessRemote"/> as well as its cached flag. Main thread only.
/// </summary>
public static class RemoteConfigGate
{
    /// <summary>Remote values may be used: a fetch finished, or the fallback gave up waiting.</summary>
    public static bool isSuccessRemote { get; private set; }

    /// <summary>A fetch has really answered in this run.</summary>
    public static bool hasFetched { get; private set; }

    /// <summary>Raised once, when the gate first opens.</summary>
    public static event Action? Opened;

    /// <summary>
    /// Called at every opening, also when the gate is open already. The cloud manager sets it while it lives: it
    /// stands above this folder, so the gate cannot name it. <see cref="Reset"/> leaves it to its owner.
    /// </summary>
    public static Action? EachOpening { get; set; }

    public static void MarkFetched()
    {
        hasFetched = true;
        Open();
    }

    /// <summary>The fallback's end: lets start-up go on; records nothing about the fetch.</summary>
    public static void MarkWaitOver()
    {
        if (!hasFetched)
            Log.Info("remote configuration has not answered; going on with the cached values");
        Open();
    }

    /// <summary>Back to a fresh run's state (a new session, or a test).</summary>
    public static void Reset()
    {
        isSuccessRemote = false;
        hasFetched = false;
        Opened = null;
    }

    private static void Open()
    {
        EachOpening?.Invoke();
        if (isSuccessRemote)
            return;
        isSuccessRemote = true;
        Opened?.Invoke();
    }
}
