using System.Collections.Concurrent;

namespace Lintavo.Engine.Scheduling;

/// <summary>
/// Actions posted from any thread, run on the main thread at the start of the next frame in the order posted.
/// A drain runs until the queue is empty, actions posted while it runs included (a completion that posts its
/// follow-up is handled in the same frame), up to <see cref="MaxPerDrain"/> so that an action that keeps posting
/// itself cannot hold the frame. An action that throws is handed to the error callback and the rest still run. Worker tasks that will post here
/// (a bundle read) can be tracked, so a host that steps frames can wait for them instead of guessing how long.
/// </summary>
public sealed class MainThreadQueue
{
    /// <summary>Most actions one drain runs; the rest wait for the next frame.</summary>
    public const int MaxPerDrain = 10_000;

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

    /// <summary>
    /// Runs actions oldest first until none is left, including those posted meanwhile, up to
    /// <paramref name="limit"/>; what is left waits for the next frame. Returns how many ran.
    /// </summary>
    public int RunPending(Action<Exception>? onError = null, int limit = MaxPerDrain)
    {
        var ran = 0;
        while (ran < limit && _actions.TryDequeue(out var action))
        {
            ran++;
            try
            {
                action();
            }
            catch (Exception e)
            {
                onError?.Invoke(e);
            }
        }
        return ran;
    }
}
