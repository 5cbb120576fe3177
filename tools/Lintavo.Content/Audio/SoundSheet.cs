/*
 * Renders clips to a PNG, one row each in the order given, with a label in the left 200 pixels and
 * the waveform in the remaining 1000. SoundContent.Build calls it only when a sheet path is set,
 * after levels and fades are applied, so the picture shows the samples that were encoded.
 */
using Lintavo.Content.Art;
using SkiaSharp;

namespace Lintavo.Content.Audio;

/// <summary>Draws every clip's waveform on one sheet, so levels, tails and clicks can be checked by eye.</summary>
internal static class SoundSheet
{
    private const int RowHeight = 90;
    private const int Width = 1200;
    /// <summary>
    /// Longer clips are cut to their first 4 seconds here, though the label still gives the full
    /// length.
    /// </summary>
    private const float MaxSeconds = 4f;

    public static byte[] Render(IReadOnlyList<(string Name, SoundBuffer Buffer)> clips) => Png.Encode(Look.Picture(Width, clips.Count * RowHeight, c =>
    {
        using var back = Look.Solid(new SKColor(0x20, 0x20, 0x28));
        c.DrawRect(0, 0, Width, clips.Count * RowHeight, back);
        using var wave = Look.Solid(new SKColor(0x7E, 0xDB, 0x4A));
        using var limit = Look.Stroke(new SKColor(0xFF, 0x7A, 0x7A, 120), 1);
        for (var row = 0; row < clips.Count; row++)
        {
            var (name, buf) = clips[row];
            var mid = row * RowHeight + RowHeight / 2f;
            var half = RowHeight * 0.42f;
            // The two limit lines mark sample values of +1 and -1, 37.8 pixels from the middle.
            c.DrawLine(200, mid - half, Width, mid - half, limit);
            c.DrawLine(200, mid + half, Width, mid + half, limit);
            Look.Text(c, $"{name} {buf.Seconds:0.00}s", 8, mid, 18, SKColors.White, align: SKTextAlign.Left);
            var shown = Math.Min(buf.Length, (int)(MaxSeconds * buf.SampleRate));
            // Samples folded into one column: 4 s at 22050 Hz gives 88200 / 1000 = 88. The minimum
            // of 1 keeps the columns advancing on very short clips.
            var perColumn = Math.Max(1, shown / (Width - 200));
            for (var x = 0; x < Width - 200; x++)
            {
                var start = x * perColumn;
                if (start >= shown) break;
                // Starting both at 0 ties each bar to the centre line; silence still draws one
                // pixel.
                float lo = 0, hi = 0;
                for (var i = start; i < Math.Min(shown, start + perColumn); i++)
                {
                    lo = Math.Min(lo, buf.Samples[i]);
                    hi = Math.Max(hi, buf.Samples[i]);
                }
                c.DrawRect(200 + x, mid - hi * half, 1, Math.Max(1, (hi - lo) * half), wave);
            }
        }
    }));
}
