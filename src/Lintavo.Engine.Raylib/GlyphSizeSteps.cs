namespace Lintavo.Engine.Raylib;

/// <summary>
/// The few em sizes a label that is changing size is rasterized at: its size rounded up to a step of about an
/// eighth to a quarter of it, so a label growing from 10 to 80 px loads about a dozen rasters, not seventy, and is
/// drawn from one at most about a fifth larger, scaled down.
/// </summary>
public static class GlyphSizeSteps
{
    public static float Up(float pixels)
    {
        var n = (int)MathF.Ceiling(pixels);
        if (n <= 8)
            return Math.Max(1, n);
        var step = (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)n + 1) / 8;
        return (n + step - 1) / step * step;
    }
}
