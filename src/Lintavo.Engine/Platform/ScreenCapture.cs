using Lintavo.Engine.Assets;
using Lintavo.Engine.Diagnostics;

namespace Lintavo.Engine.Platform;

/// <summary>
/// Screen captures for the game (share pictures, smoke-test screenshots). The drawing backend supplies the last
/// frame drawn as an RGBA texture; this turns it into PNG bytes or a file in the data folder. With no backend (the
/// headless host) or a failed grab, each call logs one error and gives null.
/// </summary>
public sealed class ScreenCapture
{
    private readonly Func<Texture2D?> _grabFrame;
    private readonly FileStore _files;

    /// <param name="grabFrame">Returns the last frame drawn, top row first, or null when none can be had.</param>
    /// <param name="files">Where <see cref="CaptureToDataFolder"/> writes.</param>
    public ScreenCapture(Func<Texture2D?> grabFrame, FileStore files, Action? requestFrame = null)
    {
        _grabFrame = grabFrame;
        _files = files;
        _requestFrame = requestFrame;
    }

    private readonly Action? _requestFrame;

    /// <summary>
    /// Asks the backend to keep the next frame it draws; a caller that changes the screen for a capture asks, waits
    /// two frames and then captures.
    /// </summary>
    public void RequestFrame() => _requestFrame?.Invoke();

    /// <summary>A capture service for hosts that draw nothing.</summary>
    public static ScreenCapture None(FileStore files) => new(() => null, files);

    public Texture2D? CaptureAsTexture()
    {
        try
        {
            var frame = _grabFrame();
            if (frame is null)
                Log.Error("screen capture: no frame to capture");
            return frame;
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            Log.Error("screen capture failed", e);
            return null;
        }
    }

    public byte[]? CaptureAsPng() => CaptureAsTexture()?.EncodeToPng();

    /// <summary>Captures and writes a PNG at <paramref name="relativePath"/> in the data folder; its full path, or null.</summary>
    public string? CaptureToDataFolder(string relativePath) =>
        CaptureAsPng() is { } png ? _files.WriteToDataFolder(relativePath, png) : null;
}
