using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Scheduling;
using Lintavo.Foundation;
using Lintavo.Services;
using Lintavo.Services.Cloud;

namespace Lintavo.Online;

/// <summary>
/// The app's one gateway to the cloud services. On its first frame it reads the cached remote values and asks the
/// services whether what they depend on is present; only then does it bring them up, in a fixed order. Answers of the
/// services arrive on worker threads and are handed to the main thread through <see cref="admobQueue"/>. Lives on
/// the service object that persists across scenes.
/// </summary>
public partial class GoogleManager : Component
{
    public enum Status
    {
        None = -1,
        Init = 0,
        Auth = 1,
        LoginFB = 2,
        Logout = 3,
        GetToken = 4,
        GetInfo = 5,
        StartDB = 6,
        GetUserSave = 7,
        SetUserSave = 8,
        SetChildSave = 9,
        LoginAnon = 10,
        UploadData = 11,
    }

    public delegate void OnGoogleCBEvent(Status _s, string _code, string _msg);

    public const string Success = "Success";
    public const string Failed = "Failed";

    public static GoogleManager? ins;

    /// <summary>The cloud services are up; set at the start of their set-up and never cleared.</summary>
    public static bool blnInitFB;

    public bool hasGameFirst;
    public bool blnInitMessage;

    private ICloudApp? _cloud;

    /// <summary>Where worker-thread answers wait for the main thread: the engine's queue, drained at each frame's start.</summary>
    public MainThreadQueue? admobQueue { get; private set; }

    /// <summary>The cloud services of this run, or null when the run has none.</summary>
    public ICloudApp? Cloud => _cloud;

    protected override void OnCreate()
    {
        ins = this;
        blnInitFB = false;
        isSetUseID = false;
        _cloud = Runtime.Services.Get<ServiceHub>()?.Cloud;
    }

    protected override void OnStart()
    {
        admobQueue = Runtime.MainThread;
        hasGameFirst = SaveManager.HasKey("GameIsFirst");
        ReadRemoteConfig();
        if (_cloud == null)
        {
            Log.Info("cloud: no cloud services in this run; cached remote values stay in force");
            return;
        }
        // The check (and the fetch after it) went out while the window opened when the app started the cloud early.
        if (WarmStart is { } warm)
            warm.TakeDependencies(status => Post(() => OnDependencies(status)));
        else
            _cloud.CheckAndFixDependencies(status => Post(() => OnDependencies(status)));
    }

    private CloudWarmStart? WarmStart =>
        Runtime.Services.Get<CloudWarmStart>() is { } warm && warm.Cloud == _cloud ? warm : null;

    protected override void OnDestroy()
    {
        FreeMessaging();
        FreeAuth();
        if (ins == this)
            ins = null;
    }

    /// <summary>Hands <paramref name="action"/> from a worker thread to the main thread.</summary>
    public void Post(Action action) => (admobQueue ?? Runtime.MainThread).Post(action);

    private void OnDependencies(DependencyStatus status)
    {
        if (status != DependencyStatus.Available)
        {
            Log.Error($"cloud: could not resolve all dependencies: {status}; the services stay down for this run");
            RemoteConfigGate.MarkWaitOver();
            return;
        }
        InitializeFirebase();
    }

    private void InitializeFirebase()
    {
        var cloud = _cloud!;
        blnInitFB = true;
        Log.Info("Enabling data collection.");
        cloud.Analytics.SetCollectionEnabled(true);
        if (!hasGameFirst)
            SetUserProperty("UserVersion", VZClass.Utils.AppVersion);
        SetUserID(Puzzle.TolvicGame.UserIDFA_IDFV);
        InitAuth();
        InitDataBase();
        InitConfig();
        InitStorage();
        if (!SaveManager.IsFirstNotifaction())
            InitMessaging();
    }

    public void InitMessaging()
    {
        if (blnInitMessage || _cloud == null)
            return;
        _cloud.Messaging.TokenReceived += OnTokenReceived;
        _cloud.Messaging.MessageReceived += OnMessageReceived;
        _cloud.Messaging.Register();
        blnInitMessage = true;
    }

    public void FreeMessaging()
    {
        if (!blnInitMessage || _cloud == null)
            return;
        _cloud.Messaging.TokenReceived -= OnTokenReceived;
        _cloud.Messaging.MessageReceived -= OnMessageReceived;
        blnInitMessage = false;
    }

    /// <summary>Requests the device's messaging token; only its arrival is logged, never the token.</summary>
    public void GetToken() =>
        _cloud?.Messaging.GetInstanceToken(r => Post(() => Log.Info(r.IsCompleted ? "cloud: instance token arrived" : "cloud: instance token failed")));

    private void OnTokenReceived(string token) => Post(() => Log.Info("cloud: received a registration token"));

    private void OnMessageReceived(IReadOnlyDictionary<string, string> message)
    {
    }
}
