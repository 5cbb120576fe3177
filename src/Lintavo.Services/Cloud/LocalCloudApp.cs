namespace Lintavo.Services.Cloud;

/// <summary>
/// The cloud services on this machine, over files in the data folder. "services.cloud.dependencies" names the
/// answer of the dependency check ("Available" by default; any <see cref="DependencyStatus"/> name), given after
/// "services.cloud.delay".
/// </summary>
public sealed class LocalCloudApp : ICloudApp
{
    private readonly ServiceSettings _settings;
    private readonly IServiceScheduler _scheduler;

    /// <param name="report">Told of damaged service files found and salvaged (the game logs it).</param>
    public LocalCloudApp(ServiceSettings settings, IServiceScheduler scheduler, Action<string>? report = null)
    {
        _settings = settings;
        _scheduler = scheduler;
        AppName = settings.GetString("services.cloud.appName", "[DEFAULT]");
        Analytics = new LocalAnalytics(settings, scheduler);
        Auth = new LocalAuth(settings, scheduler, AppName);
        Database = new LocalDocumentStore(settings, scheduler, report);
        RemoteConfig = new LocalRemoteConfig(settings, scheduler);
        Storage = new LocalFileStorage(settings, scheduler);
        Messaging = new LocalMessaging(settings, scheduler);
    }

    public string AppName { get; }

    /// <summary>Dependency answers lined up by a test, taken before the setting.</summary>
    public Script<DependencyStatus> Dependencies { get; } = new();

    public IAnalytics Analytics { get; }
    public IAuth Auth { get; }
    public IDocumentStore Database { get; }
    public IRemoteConfig RemoteConfig { get; }
    public IFileStorage Storage { get; }
    public IMessaging Messaging { get; }

    public void CheckAndFixDependencies(Action<DependencyStatus> done)
    {
        var configured = _settings.GetString("services.cloud.dependencies", nameof(DependencyStatus.Available));
        var status = Enum.TryParse<DependencyStatus>(configured, true, out var s) ? s : DependencyStatus.UnavailableOther;
        _scheduler.Run(_settings.Behaviour("services.cloud").Delay, () => done(Dependencies.TryTake(out var scripted) ? scripted : status));
    }
}
