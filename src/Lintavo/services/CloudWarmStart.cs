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
    private readonly object _gate = new();
    private DependencyStatus? _status;
    private CallResult? _fetched;
    private Action<DependencyStatus>? _onStatus;
    private Action<CallResult>? _onFetched;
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
    public void TakeDependencies(Action<DependencyStatus> done)
    {
        DependencyStatus? status;
        lock (_gate)
        {
            status = _status;
            if (status == null)
                _onStatus = done;
        }
        if (status is { } s)
            done(s);
    }

    /// <summary>
    /// Claims the fetch sent with the dependency check, once: <paramref name="done"/> gets its answer, at once when it
    /// is in, else when it comes. False when there is none to claim (already taken, or the services are not up).
    /// </summary>
    public bool TakeFetch(Action<CallResult> done)
    {
        CallResult? answer;
        lock (_gate)
        {
            if (_fetchTaken || _status != DependencyStatus.Available)
                return false;
            _fetchTaken = true;
            answer = _fetched;
            if (answer == null)
                _onFetched = done;
        }
        if (answer is { } a)
            done(a);
        return true;
    }

    private void DependenciesAnswered(DependencyStatus status)
    {
        Action<DependencyStatus>? listener;
        lock (_gate)
        {
            _status = status;
            listener = _onStatus;
            _onStatus = null;
        }
        // Only services that are up may be called; the fetch goes out before anyone asked for the answer.
        if (status == DependencyStatus.Available)
            Cloud.RemoteConfig.Fetch(TimeSpan.Zero, FetchAnswered);
        listener?.Invoke(status);
    }

    private void FetchAnswered(CallResult result)
    {
        Action<CallResult>? listener;
        lock (_gate)
        {
            _fetched = result;
            listener = _onFetched;
            _onFetched = null;
        }
        listener?.Invoke(result);
    }
}
