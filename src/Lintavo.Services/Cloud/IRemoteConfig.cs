namespace Lintavo.Services.Cloud;

/// <summary>How the service's last fetch went.</summary>
public enum LastFetchStatus
{
    Success,
    Failure,
    Pending,
}

/// <summary>Why the last fetch failed.</summary>
public enum FetchFailureReason
{
    None,
    Invalid,
    Throttled,
    Error,
}

/// <summary>The service's record of its last fetch.</summary>
public readonly record struct FetchInfo(LastFetchStatus Status, FetchFailureReason Reason, DateTime FetchTime, DateTime ThrottledEnd);

/// <summary>
/// Remote configuration: defaults, a fetch (its call ends completed, faulted or cancelled on a worker thread; the
/// fetch's own status is <see cref="Info"/>), activation of what was fetched, and typed reads of the active values.
/// A key neither fetched nor defaulted reads as empty / 0 / false.
/// </summary>
public interface IRemoteConfig
{
    void SetDefaults(IReadOnlyDictionary<string, object> defaults);
    void Fetch(TimeSpan cacheExpiration, Action<CallResult> done);
    FetchInfo Info { get; }

    /// <summary>Makes the last fetched values active; false when there was nothing new.</summary>
    bool Activate();

    IReadOnlyCollection<string> Keys { get; }
    string GetString(string key);
    long GetLong(string key);
    double GetDouble(string key);
    bool GetBool(string key);
}
