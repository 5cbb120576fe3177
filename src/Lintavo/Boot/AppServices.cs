using System.Reflection;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Platform;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Storage;

namespace Lintavo.Boot;

/// <summary>
/// The app's per-run services: data folder, log file, settings, the prefs store and device information. The store
/// commits each frame's changes at the end of that frame and flushes on pause and quit, so a kill loses at most the
/// frame in progress.
/// </summary>
public sealed class AppServices
{
    private AppServices(string dataDir, Settings settings, PrefsStore prefs, DeviceInfo device)
    {
        DataDir = dataDir;
        Settings = settings;
        Prefs = prefs;
        Device = device;
    }

    public string DataDir { get; }
    public Settings Settings { get; }
    public PrefsStore Prefs { get; }
    public DeviceInfo Device { get; }

    public static string AppVersion =>
        typeof(AppServices).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            .Split('+')[0] ?? "1.0.0";

    /// <summary>Opens everything for <paramref name="runtime"/> and hooks the store to its frame, pause and quit.</summary>
    public static AppServices Start(Runtime runtime, string? dataDirOption)
    {
        var dataDir = DataPaths.Resolve(dataDirOption);
        Log.Open(dataDir);
        // First of all, before the window opens: the remote values answer later than anything else at start-up.
        var hub = Online.OnlineServices.CreateHub(dataDir);
        runtime.Services.Set(Online.CloudWarmStart.Begin(hub.Cloud));
        var settings = Settings.Load(dataDir);
        var prefs = PrefsStore.Open(dataDir);
        Engine.Storage.Prefs.Current = prefs;
        var device = new DeviceInfo(dataDir, settings, AppVersion);
        device.SetScreenSize(runtime.Screen.Width, runtime.Screen.Height);
        Foundation.FoundationSetup.Start(runtime, settings, device);
        var services = new AppServices(dataDir, settings, prefs, device);
        runtime.Services.Set(services);
        runtime.Services.Set(settings);
        runtime.Services.Set(prefs);
        runtime.Services.Set(device);
        runtime.Services.Set(new FileStore(dataDir));
        runtime.Services.Set(hub);
        runtime.Services.Set(Online.SocialServices.CreateHub(runtime.Services.Get<Services.ServiceHub>()!));
        runtime.FrameEnded += () => prefs.CommitFrame();
        runtime.PauseChanged += paused =>
        {
            if (paused)
                prefs.Flush();
        };
        runtime.Quitting += () => prefs.Flush();
        // Damage the quick check at open can't see is looked for once the player has the first screen.
        runtime.Ready += () => prefs.CheckInBackground();
        Log.Info($"Lintavo {AppVersion} starting; data in {dataDir}");
        return services;
    }

    /// <summary>Final save and close, after the last frame.</summary>
    public void Stop()
    {
        Prefs.Flush();
        Prefs.Dispose();
        Log.Info("Lintavo stopped");
        Log.Close();
    }
}
