namespace Lintavo.Engine.Raylib;

/// <summary>How the desktop window starts and when the run ends.</summary>
public sealed class DesktopHostOptions
{
    public int Width { get; set; } = 540;
    public int Height { get; set; } = 960;
    public string Title { get; set; } = "Lintavo";

    /// <summary>Quit (as the player would, saving) after this many frames; 0 runs until the window closes.</summary>
    public int Frames { get; set; }

    /// <summary>Where to write the last frame drawn as a PNG before the window closes; null for none.</summary>
    public string? ScreenshotPath { get; set; }

    /// <summary>Draw and swap every frame, even one that would show the picture already on screen (benchmarks).</summary>
    public bool DrawEveryFrame { get; set; }

    /// <summary>
    /// Until the app reports its first interactive screen (<see cref="Scene.Runtime.ReportReady"/>), for at most
    /// <see cref="DesktopHost.StartUpUnpacedSeconds"/>, frames run back to back (one that did little rests a millisecond)
    /// and are drawn at most at the frame rate: the start-up's steps do not wait for the display. For apps that report ready.
    /// </summary>
    public bool UnpacedStartUp { get; set; }

    /// <summary>Open the audio device; off, the host plays silently without a warning.</summary>
    public bool Audio { get; set; } = true;
}
