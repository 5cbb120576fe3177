namespace Lintavo.Services.Cloud;

/// <summary>What the dependency check answers.</summary>
public enum DependencyStatus
{
    Available,
    UnavailableDisabled,
    UnavailableInvalid,
    UnavailableMissing,
    UnavailablePermission,
    UnavailableUpdating,
    UnavailableOther,
}

/// <summary>
/// The cloud services of one app: a dependency check, then analytics, authentication, the document store,
/// remote configuration, file storage and messaging. Callbacks arrive on worker threads; the caller moves them to
/// its main thread. Another backend is another implementation of this interface.
/// </summary>
public interface ICloudApp
{
    string AppName { get; }

    /// <summary>Checks (and would fix) what the services depend on; answers once on a worker thread.</summary>
    void CheckAndFixDependencies(Action<DependencyStatus> done);

    IAnalytics Analytics { get; }
    IAuth Auth { get; }
    IDocumentStore Database { get; }
    IRemoteConfig RemoteConfig { get; }
    IFileStorage Storage { get; }
    IMessaging Messaging { get; }
}
