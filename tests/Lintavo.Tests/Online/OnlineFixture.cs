using System.Text.Json;
using Lintavo.Engine.Hosting;
using Lintavo.Engine.Scene;
using Lintavo.Online;
using Lintavo.Services;
using Lintavo.Services.Ads;
using Lintavo.Services.Cloud;

namespace Lintavo.Tests.Online;

/// <summary>
/// The online managers over the local services on a host, with a scripted clock for the services: their answers
/// come on a worker thread when <see cref="Settle"/> or <see cref="Advance"/> moves that clock, and reach the game
/// through the main-thread queue on the next frame. Files go to a fresh temporary data folder.
/// </summary>
public sealed class OnlineFixture : IDisposable
{
    public OnlineFixture(HeadlessHost host, string settingsJson = "{}", bool build = true)
    {
        Host = host;
        DataDir = Path.Combine(Path.GetTempPath(), "lintavo-online-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDir);
        Settings = ServiceSettings.Parse(settingsJson, DataDir);
        Hub = ServiceHub.CreateLocal(Settings, Scheduler);
        host.Runtime.Services.Set(Hub);
        if (build)
            Build();
    }

    public HeadlessHost Host { get; }
    public string DataDir { get; }
    public ServiceSettings Settings { get; }
    public ScriptedScheduler Scheduler { get; } = new();
    public ServiceHub Hub { get; }
    public LocalAds Ads => (LocalAds)Hub.Ads;
    public LocalCloudApp Cloud => (LocalCloudApp)Hub.Cloud;
    public LocalRemoteConfig Remote => (LocalRemoteConfig)Hub.Cloud.RemoteConfig;
    public MPubManager Manager => MPubManager.ins!;
    public GoogleManager Google => GoogleManager.ins!;

    /// <summary>The service object this fixture built.</summary>
    public GameObject? Services { get; private set; }

    public T Get<T>() where T : Component => Services!.GetComponent<T>()!;

    /// <summary>Builds the service object in the host's scene (making one when there is none) and runs its first frame.</summary>
    public void Build()
    {
        var scene = Host.Scene ?? Host.NewScene();
        Services = OnlineServices.Build(scene);
        Host.RunFrames(1);
    }

    /// <summary>Answers everything the services have pending and lets the game take the answers, until all is quiet.</summary>
    public void Settle()
    {
        for (var i = 0; i < 100; i++)
        {
            Scheduler.RunAll();
            Host.RunFrames(1);
            if (Scheduler.Pending == 0 && Host.Runtime.MainThread.Pending == 0)
                return;
        }
        throw new InvalidOperationException("the services never settled");
    }

    /// <summary>Moves the services' clock on and lets the game take what came due.</summary>
    public void Advance(double seconds)
    {
        Scheduler.Advance(seconds);
        Host.RunFrames(1);
    }

    /// <summary>The analytics file's events, oldest first, as (name, parameters).</summary>
    public List<(string Name, JsonElement Params)> Events()
    {
        var path = Path.Combine(DataDir, "analytics.jsonl");
        var list = new List<(string, JsonElement)>();
        if (!File.Exists(path))
            return list;
        foreach (var line in File.ReadAllLines(path))
        {
            using var doc = JsonDocument.Parse(line);
            if (doc.RootElement.TryGetProperty("event", out var name))
                list.Add((name.GetString()!, doc.RootElement.GetProperty("params").Clone()));
        }
        return list;
    }

    public void WriteRemote(string json) => File.WriteAllText(Path.Combine(DataDir, "remote-config.json"), json);

    public void Dispose()
    {
        // The service object outlives scene changes: take it down, so that its singletons go with it.
        var services = Services ?? MPubManager.ins?.GameObject;
        if (services is { IsDestroyed: false } && services.Scene?.Runtime == Host.Runtime)
        {
            GameObject.Destroy(services);
            Host.RunFrames(1);
        }
        try
        {
            Directory.Delete(DataDir, true);
        }
        catch (IOException)
        {
        }
    }
}
