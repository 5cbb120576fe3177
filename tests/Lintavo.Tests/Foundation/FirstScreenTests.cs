/*
 * Runs FirstScreen inside a headless engine host and checks the background load of the next scene,
 * the two-second fallback that opens RemoteConfigGate, the turning wait graphic and the saved
 * advertising id. Open builds a loading scene around the component; a test then advances frames
 * and reads the gate, the host's current scene or the collected reports. The gate and the
 * setStayScreen callback are static, so the constructor resets or replaces them, Dispose puts them
 * back, and the class runs in the serial singleton collection. A frame is 1/60 s, so frame counts
 * stand for exact times.
 */
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Hosting;
using Lintavo.Engine.Scene;
using Lintavo.Foundation;

namespace Lintavo.Tests.Foundation;

[Collection(SingletonCollection.Name)]
public sealed class FirstScreenTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _reports = [];
    /// <summary>
    /// Field initialisers run before the constructor body, so this keeps the reporter that was set
    /// before the test's own one replaces it.
    /// </summary>
    private readonly Action<string, bool> _savedReporter = FirstScreen.setStayScreen;

    public FirstScreenTests()
    {
        RemoteConfigGate.Reset();
        FirstScreen.setStayScreen = (screen, entering) => _reports.Add(screen + entering);
    }

    public void Dispose()
    {
        FirstScreen.setStayScreen = _savedReporter;
        RemoteConfigGate.Reset();
    }

    private sealed class GameScene(int steps) : ISceneBuilder
    {
        public string Name => "TolvicScene";

        public IEnumerable<float> Build(Scene scene)
        {
            scene.CreateObject("Game");
            // Progress goes up by one step per yield, so buildSteps sets how long the load lasts:
            // 1 step is over almost at once, 300 outlast the fallback.
            for (var i = 1; i <= steps; i++)
                yield return i / (float)steps;
        }
    }

    private FirstScreen Open(string next, int buildSteps = 1)
    {
        // The scene is registered under its own name whatever next holds, so "Nowhere" matches no
        // builder.
        _host.Runtime.Scenes.Register(new GameScene(buildSteps));
        var scene = _host.NewScene("Loading");
        var screen = scene.CreateUIObject("FirstScreen").AddComponent<FirstScreen>();
        screen.nextSceneName = next;
        screen.waitRect = scene.CreateUIObject("Wait").Transform as RectTransform;
        return screen;
    }

    [Fact]
    public void A_fast_game_scene_load_does_not_cancel_the_fallback()
    {
        Open("TolvicScene", buildSteps: 1);
        _host.RunFrames(5);
        Assert.Equal("TolvicScene", _host.Scene!.Name);
        Assert.Null(_host.Scene.Find("FirstScreen"));
        using var log = new LogCapture();
        AssertFallbackFiresAtTwoSeconds(framesRun: 5);
        Assert.Contains(log.Lines, l => l.Text.Contains("has not answered"));
        _host.RunFrames(2);
        Assert.Null(_host.Scene.Find("WaitForRemout"));
    }

    // The fallback starts on the first frame: 2 s of 1/60 s frames later it has opened the gate, not one frame sooner.
    private void AssertFallbackFiresAtTwoSeconds(int framesRun = 0)
    {
        // 120 frames of 1/60 s make 2 s; after 5 earlier frames, 115 are still to run. An open
        // gate with hasFetched still false is what tells the fallback from a real answer.
        _host.RunFrames(120 - framesRun);
        Assert.False(RemoteConfigGate.isSuccessRemote);
        _host.RunFrames(1);
        Assert.True(RemoteConfigGate.isSuccessRemote);
        Assert.False(RemoteConfigGate.hasFetched);
    }

    [Fact]
    public void A_slow_game_scene_load_keeps_the_loading_screen_until_it_ends()
    {
        var screen = Open("TolvicScene", buildSteps: 300);
        screen.progressBar = screen.GameObject.AddComponent<Lintavo.Engine.UI.Image>();
        AssertFallbackFiresAtTwoSeconds();
        // 121 frames have run of a 300-step build, so the bar must stand part-way while "Loading"
        // is still the current scene.
        Assert.InRange(screen.progressBar.FillAmount, 0.3f, 0.4f);
        Assert.Equal("Loading", _host.Scene!.Name);
        Assert.True(_host.RunUntil(() => _host.Scene!.Name == "TolvicScene", 400));
        // The reporter joins screen name and flag, so this is one report of "Load" with true, and
        // no matching false came.
        Assert.Equal(["LoadTrue"], _reports);
    }

    [Fact]
    public void Without_a_scene_name_only_the_fallback_and_the_spinner_run()
    {
        var screen = Open("");
        AssertFallbackFiresAtTwoSeconds();
        Assert.Empty(_reports);
        Assert.Null(screen.LoadOperation);
        Assert.Equal("Loading", _host.Scene!.Name);
    }

    [Fact]
    public void The_spinner_turns_once_a_second_and_starts_over()
    {
        var screen = Open("");
        _host.RunFrames(30);
        // 30 frames are half a second, so half a turn. The 45 after that make 75 frames, 1.25
        // turns or 450 degrees, read back as 90.
        Assert.Equal(180f, screen.waitRect!.LocalEulerAngles.Z, 1);
        _host.RunFrames(45);
        Assert.Equal(90f, screen.waitRect.LocalEulerAngles.Z, 1);
    }

    [Fact]
    public void The_fallback_raises_the_cloud_managers_flag_without_saving_a_fetch()
    {
        using var prefs = SaveManager.Use(new MemoryPrefs());
        Open("");
        var cloud = _host.Scene!.CreateObject("GoogleManager").AddComponent<Lintavo.Online.GoogleManager>();
        // One second is before the fallback; the 70 frames below bring the total to 130, past
        // frame 121.
        _host.RunFrames(60);
        Assert.False(cloud.isSuccessRemote);
        _host.RunFrames(70);
        Assert.True(cloud.isSuccessRemote);
        Assert.False(SaveManager.HasKey("IsSuccessRemote"));
    }

    [Fact]
    public void An_answered_fetch_is_not_undone_by_the_fallback()
    {
        Open("");
        _host.RunFrames(10);
        // The answer comes at frame 10, and the 200 frames that follow run well past the moment
        // when the fallback would have fired.
        RemoteConfigGate.MarkFetched();
        using var log = new LogCapture();
        _host.RunFrames(200);
        Assert.True(RemoteConfigGate.isSuccessRemote);
        Assert.True(RemoteConfigGate.hasFetched);
        Assert.DoesNotContain(log.Lines, l => l.Text.Contains("has not answered"));
    }

    [Fact]
    public void An_unknown_scene_is_logged_and_the_loading_screen_stays()
    {
        using var log = new LogCapture();
        Open("Nowhere");
        _host.RunFrames(3);
        Assert.Single(log.Errors);
        Assert.Equal("Loading", _host.Scene!.Name);
    }

    [Fact]
    public void The_advertising_id_reads_through_the_saved_key()
    {
        using var prefs = SaveManager.Use(new MemoryPrefs());
        var screen = Open("");
        Assert.Equal("", screen.UserIDFA);
        // Writing past the screen shows that the property reads the store on each get instead of
        // keeping the "" it gave before.
        SaveManager.SetString("userIDFA", "abc");
        Assert.Equal("abc", screen.UserIDFA);
        screen.UserIDFA = "xyz";
        Assert.Equal("xyz", SaveManager.GetString("userIDFA"));
    }
}
