using Lintavo.Engine.Hosting;
using Lintavo.Engine.Input;
using Lintavo.Foundation;
using Lintavo.Puzzle;
using Lintavo.Puzzle.Scenes;
using Lintavo.UI;

namespace Lintavo.Tests.Puzzle;

/// <summary>
/// The real game scene on the headless host over the shipped content, with a fresh store and a test clock. Saved
/// keys can be set before <see cref="Start"/> to open an older save.
/// </summary>
public sealed class GameSceneFixture : IDisposable
{
    /// <summary>Frames the start-up may take, bundle reads and the dictionary's frames included.</summary>
    public const int StartupFrameLimit = 600;

    /// <summary>A guard against a bundle read that never ends.</summary>
    public const int BundleReadFrameLimit = 20_000;

    private readonly IDisposable _scope;
    private readonly Func<DateTime> _clock = VZClass.Utils.now;

    /// <summary>The game on a window of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public GameSceneFixture(int width = 540, int height = 960)
    {
        _scope = SaveManager.Use(Prefs);
        RemoteConfigGate.Reset();
        VZClass.Utils.now = () => Now;
        Host = new HeadlessHost(width, height, Path.Combine(AppContext.BaseDirectory, "StreamingAssets"));
        Host.Runtime.Scenes.Register(new TolvicScene());
    }

    public MemoryPrefs Prefs { get; } = new();
    public HeadlessHost Host { get; }
    public DateTime Now { get; set; } = new(2026, 3, 10, 12, 0, 0);
    public TolvicGame Game { get; private set; } = null!;

    /// <summary>Frames from the scene's first frame until the first screen was chosen.</summary>
    public int StartupFrames { get; private set; }

    /// <summary>Frames the start-up waited for remote configuration.</summary>
    public int RemoteWaitFrames { get; private set; }

    /// <summary>Whether the input blocker was up on every frame before the first screen.</summary>
    public bool BlockedUntilFirstScreen { get; private set; } = true;

    /// <summary>Whether, on every frame before the first screen, no root screen or dialog was drawn over "Load".</summary>
    public bool LoadViewOnTopUntilFirstScreen { get; private set; } = true;

    /// <summary>A returning player: the tutorial's opening steps are done and a version is saved.</summary>
    public GameSceneFixture Returning(int courseIndex = 9)
    {
        Prefs.SetString("VersionID", "2.1.0");
        Prefs.SetInt("GameCourseIndex", courseIndex);
        Prefs.SetInt("GameIsFirst", 0);
        return this;
    }

    /// <summary>The progress cursor and the selection at global level <paramref name="number"/>, at (theme, pack, level).</summary>
    public GameSceneFixture AtLevel(int number, int theme, int pack, int level)
    {
        foreach (var (key, value) in new[] { ("GameCurTheme", theme), ("GameCurPack", pack), ("GameCurLevel", level),
                     ("GameNowTheme", theme), ("GameNowPack", pack), ("GameNowLevel", level), ("GameNowLevelIndex", number) })
            Prefs.SetInt(key, value);
        return this;
    }

    /// <summary>Plays the current level from the menu and waits until its board has moved in and settled.</summary>
    public void PlayFromMenu()
    {
        Game.OnMenuPlay();
        RunUntil(() => !Game.blnAnimationToNext, 900);
        Host.RunFor(2);
    }

    public GameSceneFixture Start()
    {
        Host.Runtime.Scenes.Load(TolvicScene.SceneName);
        Game = TolvicGame.ins!;
        var frames = 0;
        var reads = 0;
        while (!Game.startupDone && frames < StartupFrameLimit && reads < BundleReadFrameLimit)
        {
            var step = Game.startupStep;
            Host.RunFrames(1);
            // Frames spent waiting for a bundle read (the host completes one on the frame after it started) are
            // counted apart from the start-up's own.
            if (Game.startupStep == step && step is 1 or 4 or 5 or 6)
            {
                reads++;
            }
            else if (Game.startupStep == step && step == 9)
            {
                // Waiting for remote configuration: at most the fallback's two seconds.
                RemoteWaitFrames++;
            }
            else
            {
                frames++;
            }
            if (!Game.startupDone && !Cuting.GetRaycast())
                BlockedUntilFirstScreen = false;
            if (!Game.startupDone && ScreenOverLoadView() is { } over)
            {
                LoadViewOnTopUntilFirstScreen = false;
                Console.WriteLine($"frame {frames + reads}: \"{over}\" is drawn over the Load view");
            }
        }
        StartupFrames = frames;
        Assert.True(Game.startupDone, $"the start-up stopped at step {Game.startupStep}");
        Host.RunFrames(2);
        return this;
    }

    // A root screen or dialog root that is shown and comes after "Load" in the canvas's drawing order.
    private string? ScreenOverLoadView()
    {
        var load = Game.GetUINamed("Load");
        if (load == null || !load.GameObject.ActiveInHierarchy)
            return null;
        foreach (var r in Game.arrUI.Concat(Game.arrDailogUI))
        {
            if (r != null && r != load && r.GameObject.ActiveInHierarchy && r.Transform.Parent == load.Transform.Parent
                && r.Transform.SiblingIndex > load.Transform.SiblingIndex)
                return r.GameObject.Name;
        }
        return null;
    }

    /// <summary>Runs frames until <paramref name="done"/> holds, leaving time for bundle reads between frames.</summary>
    public void RunUntil(Func<bool> done, int maxFrames = 600)
    {
        for (var i = 0; i < maxFrames && !done(); i++)
            Host.RunFrames(1);
        Assert.True(done(), "the wait did not end");
    }

    public void Back()
    {
        Host.PressKey(Key.Escape);
    }

    /// <summary>Goes to the background for <paramref name="away"/> and comes back.</summary>
    public void Away(TimeSpan away)
    {
        Host.Pause(true);
        Host.RunFrames(1);
        Now += away;
        Host.Pause(false);
        Host.RunFrames(1);
    }

    /// <summary>The data folder of the local services, when <see cref="WithLocalServices"/> gave the scene some.</summary>
    public string? ServicesDir { get; private set; }

    /// <summary>
    /// The local online services over a fresh data folder, answering at once on worker threads (or when the test
    /// runs <paramref name="scheduler"/>).
    /// </summary>
    public GameSceneFixture WithLocalServices(string settingsJson = "{\"services.delay\":0}", string? dir = null, Services.IServiceScheduler? scheduler = null)
    {
        ServicesDir = dir ?? Path.Combine(Path.GetTempPath(), "lintavo-scene-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(ServicesDir);
        var hub = Services.ServiceHub.CreateLocal(Services.ServiceSettings.Parse(settingsJson, ServicesDir), scheduler ?? new Services.WorkerScheduler(_ => { }));
        Host.Runtime.Services.Set(hub);
        Host.Runtime.Services.Set(Lintavo.Online.SocialServices.CreateHub(hub));
        return this;
    }

    /// <summary>Leaves the services' folder for the test to look at or reuse.</summary>
    public bool KeepServicesDir { get; set; }

    public void Dispose()
    {
        Host.NewScene("Done");
        Host.RunFrames(1);
        if (Lintavo.Online.MPubManager.ins?.GameObject is { IsDestroyed: false } services && services.Scene?.Runtime == Host.Runtime)
        {
            Engine.Scene.GameObject.Destroy(services);
            Host.RunFrames(1);
        }
        Lintavo.Online.GoogleManager.blnInitFB = false;
        if (ServicesDir != null && !KeepServicesDir)
        {
            try
            {
                Directory.Delete(ServicesDir, true);
            }
            catch (IOException)
            {
            }
        }
        VZClass.Utils.now = _clock;
        RemoteConfigGate.Reset();
        _scope.Dispose();
    }
}
