namespace Lintavo.Services;

/// <summary>
/// Where a local service does its remote work: after a delay, on a thread other than the caller's, as a real
/// service's answer would arrive. The game hands every answer to its main thread itself.
/// </summary>
public interface IServiceScheduler
{
    /// <summary>Runs <paramref name="work"/> on a worker thread after <paramref name="delaySeconds"/>.</summary>
    void Run(double delaySeconds, Action work);
}

/// <summary>The running app's scheduler: the thread pool after a real delay.</summary>
public sealed class WorkerScheduler : IServiceScheduler
{
    private readonly Action<Exception> _onError;

    public WorkerScheduler(Action<Exception> onError) => _onError = onError;

    public void Run(double delaySeconds, Action work)
    {
        var delay = TimeSpan.FromSeconds(Math.Max(0, delaySeconds));
        Task.Delay(delay).ContinueWith(_ =>
        {
            try
            {
                work();
            }
            catch (Exception e)
            {
                _onError(e);
            }
        }, TaskScheduler.Default);
    }
}

/// <summary>
/// A scheduler on a clock the test moves: <see cref="Advance"/> runs the work that has come due, in due order, on
/// a worker thread that it waits for, so answers really arrive off the caller's thread and no test sleeps.
/// </summary>
public sealed class ScriptedScheduler : IServiceScheduler
{
    private readonly object _gate = new();
    private readonly List<(double Due, long Order, Action Work)> _pending = [];
    private long _order;
    private double _now;

    /// <summary>Work waiting to come due.</summary>
    public int Pending
    {
        get
        {
            lock (_gate)
                return _pending.Count;
        }
    }

    /// <summary>The thread the last piece of work ran on.</summary>
    public int LastWorkerThreadId { get; private set; }

    public void Run(double delaySeconds, Action work)
    {
        lock (_gate)
            _pending.Add((_now + Math.Max(0, delaySeconds), _order++, work));
    }

    /// <summary>Moves the clock on and runs, on one worker thread, everything due by then (work it adds included).</summary>
    public void Advance(double seconds)
    {
        Exception? failure = null;
        var worker = new Thread(() =>
        {
            LastWorkerThreadId = Environment.CurrentManagedThreadId;
            try
            {
                double target;
                lock (_gate)
                    target = _now + seconds;
                while (TakeDue(target, out var work))
                    work();
                lock (_gate)
                    _now = target;
            }
            catch (Exception e)
            {
                failure = e;
            }
        });
        worker.Start();
        worker.Join();
        if (failure != null)
            throw new InvalidOperationException("scheduled service work failed", failure);
    }

    /// <summary>Runs everything pending, however far off.</summary>
    public void RunAll() => Advance(1e9);

    private bool TakeDue(double target, out Action work)
    {
        lock (_gate)
        {
            work = null!;
            var best = -1;
            for (var i = 0; i < _pending.Count; i++)
            {
                if (_pending[i].Due > target)
                    continue;
                if (best < 0 || _pending[i].Due < _pending[best].Due ||
                    (_pending[i].Due == _pending[best].Due && _pending[i].Order < _pending[best].Order))
                    best = i;
            }
            if (best < 0)
                return false;
            _now = Math.Max(_now, _pending[best].Due);
            work = _pending[best].Work;
            _pending.RemoveAt(best);
            return true;
        }
    }
}
