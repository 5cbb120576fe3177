using SkiaSharp;

namespace Lintavo.Content.Art;

/// <summary>PNG encoding with fixed settings, so the same picture always gives the same bytes.</summary>
internal static class Png
{
    public static byte[] Encode(SKBitmap bmp)
    {
        using var pixmap = bmp.PeekPixels();
        var options = new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 6);
        using var data = pixmap.Encode(options) ?? throw new InvalidOperationException("PNG encoding failed");
        return data.ToArray();
    }
}
