namespace Lintavo.Engine.Input;

/// <summary>The window's drawable size in pixels and its density, kept current by the host.</summary>
public sealed class ScreenInfo
{
    public int Width { get; set; } = 540;
    public int Height { get; set; } = 960;

    /// <summary>Dots per inch; 0 when the host can't tell.</summary>
    public float Dpi { get; set; }

    public bool IsPortrait => Height >= Width;
}
