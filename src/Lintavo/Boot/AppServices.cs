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
    public static AppServices Start(Runtime runtime, string? dataDirOption) => Begin(dataDirOption).Result.Attach(runtime);

    /// <summary>
    /// Opens the log now and the rest on a worker: the cloud's first calls, the settings, the prefs store and the
    /// device need no window, so the window's host lets them run while the window opens. <see cref="Attach"/> the
    /// result to the runtime on the main thread before the first scene.
    /// </summary>
    public static Task<AppServices> Begin(string? dataDirOption)
    {
        var dataDir = DataPaths.Resolve(dataDirOption);
        Log.Open(dataDir);
        return Task.Run(() => Open(dataDir));
    }

    private static AppServices Open(string dataDir)
    {
        // First of all: the remote values answer later than anything else at start-up.
        var hub = Online.OnlineServices.CreateHub(dataDir);
        var warm = Online.CloudWarmStart.Begin(hub.Cloud);
        var settings = Settings.Load(dataDir);
        var prefs = PrefsStore.Open(dataDir);
        var device = new DeviceInfo(dataDir, settings, AppVersion);
        return new AppServices(dataDir, settings, prefs, device) { _hub = hub, _warm = warm };
    }

    private Services.ServiceHub? _hub;
    private Online.CloudWarmStart? _warm;

    /// <summary>Gives <paramref name="runtime"/> these services and hooks the store to its frame, pause and quit.</summary>
    public AppServices Attach(Runtime runtime)
    {
        var prefs = Prefs;
        runtime.Services.Set(_warm!);
        Engine.Storage.Prefs.Current = prefs;
        Device.SetScreenSize(runtime.Screen.Width, runtime.Screen.Height);
        Foundation.FoundationSetup.Start(runtime, Settings, Device);
        runtime.Services.Set(this);
        runtime.Services.Set(Settings);
        runtime.Services.Set(prefs);
        runtime.Services.Set(Device);
        runtime.Services.Set(new FileStore(DataDir));
        runtime.Services.Set(_hub!);
        runtime.Services.Set(Online.SocialServices.CreateHub(_hub!));
        runtime.FrameEnded += () => prefs.CommitFrame();
        runtime.PauseChanged += paused =>
        {
            if (paused)
                prefs.Flush();
        };
        runtime.Quitting += () => prefs.Flush();
        // Damage the quick check at open can't see is looked for once the player has the first screen.
        runtime.Ready += () => prefs.CheckInBackground();
        Log.Info($"Lintavo {AppVersion} starting; data in {DataDir}");
        return this;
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
