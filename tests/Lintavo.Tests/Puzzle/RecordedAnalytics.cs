/*
 * Wraps another cloud app and stands in for its analytics, passing the other services through.
 * Code under test logs through Analytics, and a test then reads Events.
 */
using Lintavo.Services.Cloud;

namespace Lintavo.Tests.Puzzle;

/// <summary>The local cloud with an analytics service that keeps each event in memory, as "name k=v k=v".</summary>
public sealed class RecordedAnalyticsCloud(ICloudApp inner) : ICloudApp, IAnalytics
{
    private readonly List<string> _events = [];

    /// <summary>
    /// Returns a copy made under the same lock as LogEvent, so a caller can go through it while
    /// events are still being added.
    /// </summary>
    public IReadOnlyList<string> Events
    {
        get
        {
            lock (_events)
                return [.. _events];
        }
    }

    public string AppName => inner.AppName;
    public void CheckAndFixDependencies(Action<DependencyStatus> done) => inner.CheckAndFixDependencies(done);
    public IAnalytics Analytics => this;
    public IAuth Auth => inner.Auth;
    public IDocumentStore Database => inner.Database;
    public IRemoteConfig RemoteConfig => inner.RemoteConfig;
    public IFileStorage Storage => inner.Storage;
    public IMessaging Messaging => inner.Messaging;

    /// <summary>
    /// Ignored, so events are kept even after collection is turned off.
    /// </summary>
    public void SetCollectionEnabled(bool enabled)
    {
    }

    public void SetUserId(string id)
    {
    }

    public void SetUserProperty(string name, string value)
    {
    }

    public void SetCurrentScreen(string screenName, string screenClass)
    {
    }

    /// <summary>
    /// An event "open" with theme 1 and pack 0 is kept as "open theme=1 pack=0"; without parameters
    /// only the name remains.
    /// </summary>
    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        lock (_events)
            _events.Add(name + string.Concat(parameters.Select(p => $" {p.Name}={p.Value}")));
    }
}
