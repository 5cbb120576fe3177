using System.Collections.Concurrent;

namespace Lintavo.Engine.Scheduling;

/// <summary>
/// Actions posted from any thread, run on the main thread at the start of the next frame in the order posted.
/// An action that throws is handed to the error callback and the rest still run. Worker tasks that will post here
/// (a bundle read) can be tracked, so a host that steps frames can wait for them instead of guessing how long.
/// </summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> _actions = new();
    private readonly ConcurrentDictionary<Task, byte> _workers = new();

    public int Pending => _actions.Count;

    /// <summary>Tracked worker tasks not yet finished.</summary>
    public int WorkersRunning => _workers.Count;

    public void Post(Action action) => _actions.Enqueue(action);

    /// <summary>
    /// Tracks a worker task that posts its result here before it ends: once it has finished, its completion is queued.
    /// </summary>
    public void TrackWorker(Task work)
    {
        _workers[work] = 0;
        // The task may already be done; either way the removal runs once it is.
        work.ContinueWith(t => _workers.TryRemove(t, out _), TaskContinuationOptions.ExecuteSynchronously);
    }

    /// <summary>
    /// Blocks until every tracked worker has finished (so its completion waits in the queue), or the timeout passes.
    /// Returns false on a timeout. A faulted worker counts as finished.
    /// </summary>
    public bool WaitForWorkers(TimeSpan timeout)
    {
        var tasks = _workers.Keys.ToArray();
        if (tasks.Length == 0)
            return true;
        return Task.WhenAll(tasks).ContinueWith(static _ => { }, TaskContinuationOptions.ExecuteSynchronously).Wait(timeout);
    }

    /// <summary>Runs what was posted before this call; actions posted while running wait for the next frame.</summary>
    public void RunPending(Action<Exception>? onError = null)
    {
        var count = _actions.Count;
        for (var i = 0; i < count && _actions.TryDequeue(out var action); i++)
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                onError?.Invoke(e);
            }
        }
    }
}
