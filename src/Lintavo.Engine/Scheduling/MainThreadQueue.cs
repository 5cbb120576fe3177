using System.Collections.Concurrent;

namespace Lintavo.Engine.Scheduling;

/// <summary>
/// Actions posted from any thread, run on the main thread at the start of the next frame in the order posted.
/// An action that throws is logged and the rest still run.
/// </summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> _actions = new();

    public int Pending => _actions.Count;

    public void Post(Action action) => _actions.Enqueue(action);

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
