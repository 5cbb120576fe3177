using System.Diagnostics;
using System.Runtime.InteropServices;
using Lintavo.Engine.Audio;
using Lintavo.Engine.Core;
using Lintavo.Engine.Rendering;
using Lintavo.Engine.Scene;
using Raylib_cs;
using RlColor = Raylib_cs.Color;
using Lintavo.Engine.Diagnostics;

namespace Lintavo.Engine.Raylib;

/// <summary>
/// Runs the engine in a desktop window: a resizable portrait window, the runtime ticked in real time at the clock's
/// target frame rate, mouse and keys fed as the finger and the back key, focus loss as pause, and each frame's draw
/// list drawn after the frame. Escape never closes the window; the close button (or a termination signal, or
/// <see cref="Runtime.Quit"/>, or the frame limit) quits, and the loop ends after that frame.
/// </summary>
public sealed class DesktopHost(Runtime runtime, DesktopHostOptions options)
{
    private readonly DrawList _drawList = new();
    private readonly WindowInput _input = new();
    private readonly DrawListMemory _shown = new();
    private (int, int) _shownSize;
    private int _sinceDrawn;
    private double _drawnAt = double.NegativeInfinity;
    // Set by a termination signal on another thread; the loop turns it into a quit on the main thread.
    private volatile bool _closeAsked;

    /// <summary>The longest start-up that runs unpaced (<see cref="DesktopHostOptions.UnpacedStartUp"/>).</summary>
    public const double StartUpUnpacedSeconds = 10;

    private const double StartUpBusyFrameSeconds = 0.002;

    public Runtime Runtime { get; } = runtime;

    /// <summary>Builds the frame's draw list from the current scene after each frame (the UI toolkit's builder).</summary>
    public Action<Scene.Scene, DrawList>? BuildDrawList { get; set; }

    /// <summary>Runs once the window and the audio device are open, before the first frame: load the first scene here.</summary>
    public Action<Runtime>? Started { get; set; }

    /// <summary>
    /// Runs just before the window opens, which takes a while: start work that needs no window here (pictures asked
    /// for soon through <see cref="ITexturePreparer"/> decode on other cores meanwhile).
    /// </summary>
    public Action<Runtime>? Opening { get; set; }

    /// <summary>Colour the window is cleared to before each frame is drawn.</summary>
    public Core.Color ClearColor { get; set; } = Core.Color.Black;

    /// <summary>Frames put on screen; a frame that would draw the picture already shown is skipped.</summary>
    public long FramesDrawn { get; private set; }

    private volatile bool _grabWanted;
    private Assets.Texture2D? _grabbed;

    /// <summary>Asks for the next drawn frame to be kept for <see cref="TakeGrab"/> (the next frame is then drawn).</summary>
    public void RequestGrab() => _grabWanted = true;

    /// <summary>The frame kept after <see cref="RequestGrab"/>, once; null when none has been drawn since.</summary>
    public Assets.Texture2D? TakeGrab() => Interlocked.Exchange(ref _grabbed, null);

    /// <summary>
    /// Called after each frame with the seconds spent on the frame's own work (input, tick, draw-list build and draw
    /// submission) and the seconds of the whole frame including the swap; benchmarks read it.
    /// </summary>
    public Action<double, double>? FrameTimed { get; set; }

    /// <summary>The last frame's own work in parts, seconds: the runtime's tick, the draw list's build, the renderer (benchmarks).</summary>
    public (double Tick, double List, double Render) FrameParts { get; private set; }

    /// <summary>The last frame's main-thread allocation in the same parts, bytes (benchmarks).</summary>
    public (long Tick, long List, long Render) FrameAllocations { get; private set; }

    /// <summary>The renderer while the window is open (benchmarks read its figures of the last frame drawn).</summary>
    public FrameRenderer? Renderer { get; private set; }

    /// <summary>Opens the window and runs until quit; 0 on success, 1 when the screenshot could not be written, 2 when no window can be opened.</summary>
    public int Run()
    {
        if (DisplayProbe.WhyNoDisplay() is { } reason)
        {
            Log.Error(reason);
            return 2;
        }
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        NativeHeap.HoldLargeBlocksApart();
        var native = new RaylibTextures();
        var textures = new TextureCache<Raylib_cs.Texture2D>(native);
        Runtime.Services.Set<ITexturePreparer>(new Preparer(textures));
        Opening?.Invoke(Runtime);
        Raylib_cs.Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib_cs.Raylib.InitWindow(options.Width, options.Height, options.Title);
        if (!Raylib_cs.Raylib.IsWindowReady())
        {
            Log.Error("the window could not be opened");
            textures.Clear();
            return 2;
        }
        Raylib_cs.Raylib.SetExitKey(KeyboardKey.Null);
        var fps = Runtime.Clock.TargetFrameRate;
        // The host paces frames itself, so it can keep reading input while it waits.
        Raylib_cs.Raylib.SetTargetFPS(0);
        Runtime.Screen.Width = Raylib_cs.Raylib.GetScreenWidth();
        Runtime.Screen.Height = Raylib_cs.Raylib.GetScreenHeight();

        var audio = options.Audio ? RaylibAudioBackend.Open() : new SilentAudioBackend();
        Runtime.Services.Set(audio);
        var renderer = new FrameRenderer(textures, native);
        Renderer = renderer;
        var result = 0;
        // A session logout or `kill` ends the game as its close button would, saving first.
        using var term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, AskToClose);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, AskToClose);
        try
        {
            Started?.Invoke(Runtime);
            result = Loop(renderer, ref fps);
        }
        finally
        {
            Renderer = null;
            renderer.Dispose();
            (audio as IDisposable)?.Dispose();
            Raylib_cs.Raylib.CloseWindow();
        }
        return result;
    }

    private void AskToClose(PosixSignalContext context)
    {
        context.Cancel = true;
        _closeAsked = true;
    }

    private int Loop(FrameRenderer renderer, ref int fps)
    {
        var result = 0;
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed.TotalSeconds - 1.0 / Math.Max(1, fps);
        while (true)
        {
            var frameStart = clock.Elapsed.TotalSeconds;
            var allocStart = GC.GetAllocatedBytesForCurrentThread();
            if (Raylib_cs.Raylib.WindowShouldClose() || _closeAsked)
                Runtime.Quit();
            _input.Pump(Runtime);
            var now = clock.Elapsed.TotalSeconds;
            Runtime.Tick(now - last);
            last = now;
            // The first screen's pictures as soon as they are decoded; others asked for ahead only after it is up,
            // so they don't slow start-up.
            renderer.Textures.PrepareStep(aheadToo: Runtime.ReadyFrame >= 0);
            var ticked = clock.Elapsed.TotalSeconds;
            var allocTicked = GC.GetAllocatedBytesForCurrentThread();
            if (options.Frames > 0 && Runtime.Clock.FrameCount >= options.Frames)
                Runtime.Quit();

            _drawList.Clear();
            var scene = Runtime.CurrentScene;
            if (scene != null && BuildDrawList != null)
            {
                try
                {
                    BuildDrawList(scene, _drawList);
                }
                catch (Exception e)
                {
                    Log.Error($"building the frame's draw list failed: {e}");
                    _drawList.Clear();
                }
            }
            var listed = clock.Elapsed.TotalSeconds;
            var allocListed = GC.GetAllocatedBytesForCurrentThread();
            var shot = Runtime.QuitRequested && options.ScreenshotPath != null;
            double workEnd;
            var grab = _grabWanted;
            var startingUp = options.UnpacedStartUp && Runtime.ReadyFrame < 0 && frameStart < StartUpUnpacedSeconds;
            // While starting up unpaced, the screen still changes no more often than the display shows it.
            var drawDue = !startingUp || frameStart - _drawnAt >= 1.0 / Math.Max(1, fps);
            if (shot || grab || (drawDue && ShouldDraw()))
            {
                _drawnAt = frameStart;
                Raylib_cs.Raylib.BeginDrawing();
                Raylib_cs.Raylib.ClearBackground(ToRaylib(ClearColor));
                renderer.Draw(_drawList);
                _shown.Remember(_drawList);
                _sinceDrawn = 0;
                FramesDrawn++;
                if (shot)
                    result = Screenshot.Write(options.ScreenshotPath!) ? 0 : 1;
                if (grab)
                {
                    _grabWanted = false;
                    _grabbed = Screenshot.Grab();
                }
                workEnd = clock.Elapsed.TotalSeconds;
                Raylib_cs.Raylib.EndDrawing();
            }
            else
            {
                // The picture on screen is still right: no drawing and no swap, but the window's events still count.
                _sinceDrawn++;
                workEnd = clock.Elapsed.TotalSeconds;
                Raylib_cs.Raylib.PollInputEvents();
            }
            FrameParts = (ticked - frameStart, listed - ticked, workEnd - listed);
            FrameAllocations = (allocTicked - allocStart, allocListed - allocTicked, GC.GetAllocatedBytesForCurrentThread() - allocListed);
            FrameTimed?.Invoke(workEnd - frameStart, clock.Elapsed.TotalSeconds - frameStart);

            if (Runtime.QuitRequested)
                return result;
            fps = Runtime.Clock.TargetFrameRate;
            // A start-up frame that did work goes straight on; one that did little (a step that only moved on, or one
            // waiting for a worker or a service) rests a millisecond, so the start-up neither waits out whole frames
            // between its steps nor spins the processor while it waits.
            if (!startingUp)
                WaitForNextFrame(clock, frameStart, fps);
            else if (workEnd - frameStart < StartUpBusyFrameSeconds)
                WaitForNextFrame(clock, frameStart, 1000);
        }
    }

    // A steady screen is drawn again now and then all the same, so that a window uncovered or moved by the desktop
    // shows its picture again within half a second.
    private const int RedrawAtLeastEvery = 30;

    private bool ShouldDraw()
    {
        var size = (Raylib_cs.Raylib.GetRenderWidth(), Raylib_cs.Raylib.GetRenderHeight());
        if (Raylib_cs.Raylib.IsWindowMinimized() || Raylib_cs.Raylib.IsWindowHidden())
        {
            _shown.Forget();
            return false;
        }
        if (options.DrawEveryFrame || FramesDrawn == 0 || size != _shownSize || _sinceDrawn + 1 >= RedrawAtLeastEvery
            || !_shown.Matches(_drawList))
        {
            _shownSize = size;
            return true;
        }
        return false;
    }

    // Waits out the rest of the frame, sampling input every millisecond or so: raylib only keeps the button's state
    // at each poll, so a click shorter than a frame would vanish between two frames' polls.
    private void WaitForNextFrame(Stopwatch clock, double frameStart, int fps)
    {
        if (fps <= 0)
            return;
        var end = frameStart + 1.0 / fps;
        while (clock.Elapsed.TotalSeconds < end - 0.0005)
        {
            Thread.Sleep(1);
            Raylib_cs.Raylib.PollInputEvents();
            _input.Sample(Runtime);
        }
    }

    private static RlColor ToRaylib(Core.Color c)
    {
        var c32 = c.ToColor32();
        return new RlColor(c32.R, c32.G, c32.B, c32.A);
    }

    private sealed class Preparer(TextureCache<Raylib_cs.Texture2D> textures) : ITexturePreparer
    {
        public void Prepare(Engine.Assets.Texture2D texture, bool soon) => textures.Prepare(texture, soon);
    }
}
