using System.Collections.Concurrent;

namespace Lintavo.Engine.Scheduling;

/// <summary>
/// Actions posted from any thread, run on the main thread at the start of the next frame in the order posted.
/// A drain runs until the queue is empty, actions posted while it runs included (a completion that posts its
/// follow-up is handled in the same frame). An action that throws is reported and the rest still run.
/// </summary>
public sealed class MainThreadQueue
{
    /// <summary>Most actions one drain runs, so an action that keeps posting itself cannot hold the frame.</summary>
    public const int MaxPerDrain = 10_000;

    private readonly ConcurrentQueue<Action> _actions = new();

    public int Pending => _actions.Count;

    public void Post(Action action) => _actions.Enqueue(action);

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
