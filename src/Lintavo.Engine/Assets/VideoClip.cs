namespace Lintavo.Engine.Assets;

/// <summary>A help video: a sequence of PNG frames played at a fixed rate into a texture.</summary>
public sealed class VideoClip : Asset
{
    public VideoClip(string name, int width, int height, float fps, bool loop, IReadOnlyList<byte[]> frames) : base(name)
    {
        Width = width;
        Height = height;
        FrameRate = fps;
        Loop = loop;
        Frames = frames;
    }

    public int Width { get; }
    public int Height { get; }
    public float FrameRate { get; }
    public bool Loop { get; }

    /// <summary>Encoded PNG bytes per frame.</summary>
    public IReadOnlyList<byte[]> Frames { get; }

    public float Length => FrameRate > 0 ? Frames.Count / FrameRate : 0;
}
