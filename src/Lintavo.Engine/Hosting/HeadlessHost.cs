using System.Numerics;
using Lintavo.Engine.Input;
using Lintavo.Engine.Scene;

namespace Lintavo.Engine.Hosting;

/// <summary>
/// Runs the engine without a window on a fixed-step clock, for tests and server checks. Single-threaded: main-thread
/// work posted from other threads runs when a frame runs. Input is injected in screen pixels with the origin top-left
/// (as a window reports it) and takes effect on the next frame. Any callback that throws fails the frame (see
/// <see cref="Runtime.ReportError"/>). Before each frame the host waits for tracked worker reads (bundles), so a
/// read started in one frame completes, on this thread, at the start of the next: loads take frames, not wall time.
/// </summary>
public sealed class HeadlessHost
{
    public HeadlessHost(int width = 540, int height = 960, string streamingAssetsPath = "StreamingAssets")
    {
        Runtime = new Runtime(streamingAssetsPath) { ThrowOnError = true };
        Runtime.Screen.Width = width;
        Runtime.Screen.Height = height;
        EngineSystems.AddDefaults(Runtime);
        Created?.Invoke(this);
    }

    /// <summary>
    /// Raised when a host is made. A test assembly whose tests run one at a time can end the previous host's scene
    /// here, so the singletons its managers set are cleared before the next test builds its own.
    /// </summary>
    public static event Action<HeadlessHost>? Created;

    /// <summary>Destroys every object of the current scene, kept ones included, as quitting the app would.</summary>
    public void Shutdown() => Runtime.Scenes.UnloadAll();

    public Runtime Runtime { get; }

    /// <summary>Whether each frame first waits for tracked worker reads (on by default; see the summary).</summary>
    public bool CompleteWorkEachFrame { get; set; } = true;

    /// <summary>How long a frame waits for a worker before the host gives up with a <see cref="TimeoutException"/>.</summary>
    public TimeSpan WorkerTimeout { get; set; } = TimeSpan.FromSeconds(30);

    /// <summary>Seconds per frame; 1/60 by default.</summary>
    public double Step { get; set; } = 1.0 / 60.0;

    public Scene.Scene? Scene => Runtime.CurrentScene;

    /// <summary>Makes a fresh empty scene current (what most tests start from).</summary>
    public Scene.Scene NewScene(string name = "Test")
    {
        var scene = new Scene.Scene(name, Runtime);
        Runtime.Scenes.SwapTo(scene);
        return scene;
    }

    public void RunFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
            Tick();
    }

    /// <summary>Runs whole frames until at least <paramref name="seconds"/> of clock time have passed.</summary>
    public void RunFor(double seconds)
    {
        var frames = (int)Math.Ceiling(seconds / Step - 1e-9);
        RunFrames(Math.Max(frames, 0));
    }

    /// <summary>Runs frames until the condition holds (checked before each frame); false if it didn't within the bound.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
                return true;
            Tick();
        }
        return condition();
    }

    // ---- input (window pixels, origin top-left) ----

    public void PointerDown(float x, float y) => Runtime.Input.FeedPointer(PointerEventKind.Down, ToScreen(x, y));

    public void PointerMove(float x, float y) => Runtime.Input.FeedPointer(PointerEventKind.Move, ToScreen(x, y));

    public void PointerUp(float x, float y) => Runtime.Input.FeedPointer(PointerEventKind.Up, ToScreen(x, y));

    /// <summary>Press, one frame, release, one frame.</summary>
    public void Click(float x, float y)
    {
        PointerDown(x, y);
        RunFrames(1);
        PointerUp(x, y);
        RunFrames(1);
    }

    /// <summary>Presses at the first point, moves through the rest one frame per step, releases at the last.</summary>
    public void Drag(IReadOnlyList<Vector2> points, int framesPerSegment = 4)
    {
        if (points.Count == 0)
            return;
        PointerDown(points[0].X, points[0].Y);
        RunFrames(1);
        for (var i = 1; i < points.Count; i++)
        {
            for (var s = 1; s <= framesPerSegment; s++)
            {
                var p = Vector2.Lerp(points[i - 1], points[i], s / (float)framesPerSegment);
                PointerMove(p.X, p.Y);
                RunFrames(1);
            }
        }
        var last = points[^1];
        PointerUp(last.X, last.Y);
        RunFrames(1);
    }

    public void PressKey(Key key)
    {
        Runtime.Input.FeedKey(key, true);
        RunFrames(1);
        Runtime.Input.FeedKey(key, false);
        RunFrames(1);
    }

    public void Pause(bool paused) => Runtime.SetPaused(paused);

    private void Tick()
    {
        if (CompleteWorkEachFrame && !Runtime.MainThread.WaitForWorkers(WorkerTimeout))
            throw new TimeoutException($"a worker read took longer than {WorkerTimeout.TotalSeconds:0} s");
        Runtime.Tick(Step);
    }

    private Vector2 ToScreen(float x, float y) => new(x, Runtime.Screen.Height - y);
}
