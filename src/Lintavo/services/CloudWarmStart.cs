using Lintavo.Services;
using Lintavo.Services.Cloud;

namespace Lintavo.Online;

/// <summary>
/// The cloud's first calls, sent while the window opens rather than from the loading scene: the dependency check and,
/// once it answered Available, the remote-configuration fetch (on the worker that brought the answer). Their answers
/// are held here until <see cref="GoogleManager"/> takes them, so what it decides is the same, only sooner.
/// </summary>
public sealed class CloudWarmStart
{
    private readonly Answer<DependencyStatus> _status = new();
    private readonly Answer<CallResult> _fetched = new();
    private readonly object _gate = new();
    private bool _fetchTaken;

    private CloudWarmStart(ICloudApp cloud) => Cloud = cloud;

    public ICloudApp Cloud { get; }

    /// <summary>Sends the dependency check now; the fetch follows from its answer.</summary>
    public static CloudWarmStart Begin(ICloudApp cloud)
    {
        var warm = new CloudWarmStart(cloud);
        cloud.CheckAndFixDependencies(warm.DependenciesAnswered);
        return warm;
    }

    /// <summary>Hands the dependency answer to <paramref name="done"/> once, at once when it is in, else when it comes.</summary>
    public void TakeDependencies(Action<DependencyStatus> done) => _status.Take(done);

    /// <summary>
    /// Claims the fetch sent with the dependency check, once: <paramref name="done"/> gets its answer, at once when it
    /// is in, else when it comes. False when there is none to claim (already taken, or the services are not up).
    /// </summary>
    public bool TakeFetch(Action<CallResult> done)
    {
        lock (_gate)
        {
            if (_fetchTaken || _status.Value != DependencyStatus.Available)
                return false;
            _fetchTaken = true;
        }
        _fetched.Take(done);
        return true;
    }

    private void DependenciesAnswered(DependencyStatus status)
    {
        // Only services that are up may be called; the fetch goes out before anyone asked for the answer.
        if (status == DependencyStatus.Available)
            Cloud.RemoteConfig.Fetch(TimeSpan.Zero, _fetched.Set);
        _status.Set(status);
    }

    // One answer from a worker thread, for one taker on any thread, whichever comes first.
    private sealed class Answer<T> where T : struct
    {
        private readonly object _gate = new();
        private Action<T>? _taker;
        private T? _value;

        public T? Value
        {
            get
            {
                lock (_gate)
                    return _value;
            }
        }

        public void Set(T value)
        {
            Action<T>? taker;
            lock (_gate)
            {
                _value = value;
                (taker, _taker) = (_taker, null);
            }
            taker?.Invoke(value);
        }

        public void Take(Action<T> taker)
        {
            T? value;
            lock (_gate)
            {
                value = _value;
                if (value == null)
                    _taker = taker;
            }
            if (value is { } v)
                taker(v);
        }
    }
}
