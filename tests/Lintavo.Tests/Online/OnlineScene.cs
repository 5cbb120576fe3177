using Lintavo.Engine.Hosting;
using Lintavo.Foundation;
using Lintavo.Online;

namespace Lintavo.Tests.Online;

/// <summary>A bare host with fresh prefs and the online managers over scripted local services.</summary>
public sealed class OnlineScene : IDisposable
{
    private readonly IDisposable _prefsScope;

    public OnlineScene(string settings = "{}", Action<OnlineFixture>? beforeBuild = null, Action<MemoryPrefs>? cache = null)
    {
        _prefsScope = SaveManager.Use(Prefs);
        RemoteConfigGate.Reset();
        cache?.Invoke(Prefs);
        Host = new HeadlessHost();
        Host.NewScene();
        Online = new OnlineFixture(Host, settings, build: false);
        beforeBuild?.Invoke(Online);
        Online.Build();
    }

    public MemoryPrefs Prefs { get; } = new();
    public HeadlessHost Host { get; }
    public OnlineFixture Online { get; }

    public void Dispose()
    {
        Host.NewScene("Done");
        Host.RunFrames(1);
        Host.Shutdown();
        Host.RunFrames(1);
        Prefs.DeleteAll();
        // The remote values are statics: put the first-run ones back for the tests after this one.
        new GoogleManager().ReadRemoteConfig();
        GoogleManager.blnInitFB = false;
        SaveManager.GameNowLevelIndex = 0;
        RemoteConfigGate.Reset();
        Online.Dispose();
        _prefsScope.Dispose();
    }
}
