using Lintavo.Engine.Assets;
using Lintavo.Engine.Core;
using Lintavo.Engine.Diagnostics;
using Raylib_cs;

namespace Lintavo.Engine.Raylib;

/// <summary>
/// Fonts rasterized by raylib at each exact pixel size drawn, so glyphs map one texel to one pixel. Each font starts
/// with Latin-1 and the common typographic marks; a codepoint outside its set joins the set and the font's sizes are
/// rasterized again on next use. A replaced raster stays loaded until the next <see cref="Sweep"/>, since the frame
/// being drawn may still use its texture.
/// </summary>
public sealed class FontCache
{
    private readonly Dictionary<FontAsset, FontFamily> _families = new(ReferenceEqualityComparer.Instance);
    private readonly List<FontAsset> _gone = [];
    private readonly List<Font> _retired = [];

    /// <summary>Rasters loaded (one per font and pixel size), for the soak's counts.</summary>
    public int RasterCount
    {
        get
        {
            var count = _retired.Count;
            foreach (var family in _families.Values)
                count += family.Sizes.Count;
            return count;
        }
    }

    /// <summary>Pixels of the rasters' atlases as uploaded (grey and alpha, two bytes a pixel).</summary>
    public long RasterBytes
    {
        get
        {
            var bytes = 0L;
            foreach (var family in _families.Values)
            {
                foreach (var raster in family.Sizes.Values)
                    bytes += raster.Valid ? 2L * raster.Font.Texture.Width * raster.Font.Texture.Height : 0;
            }
            return bytes;
        }
    }

    /// <summary>The raster of <paramref name="font"/> for an em size, ready for drawing codepoint <paramref name="codepoint"/>.</summary>
    public FontRaster Get(FontAsset font, float emPixels, int codepoint)
    {
        if (!_families.TryGetValue(font, out var family))
        {
            family = new FontFamily(FontRasterMetrics.Read(font.Data));
            _families[font] = family;
        }
        if (family.Codepoints.Add(codepoint))
            family.Generation++;
        var size = family.Metrics.RasterSize(emPixels);
        family.LastUsed[size] = _frame;
        if (family.Sizes.TryGetValue(size, out var raster) && raster.Generation == family.Generation)
            return raster;
        if (raster.Valid)
            _retired.Add(raster.Font);
        raster = Load(font, family, size);
        family.Sizes[size] = raster;
        return raster;
    }

    private long _frame;

    /// <summary>
    /// Frees the rasters of unloaded fonts, the replaced ones and those not drawn in the last
    /// <see cref="TextureCache{THandle}.ReleaseAfterFrames"/> drawn frames (sizes a closed screen or a finished
    /// animation used); call it once per drawn frame, before drawing.
    /// </summary>
    public void Sweep()
    {
        FreeRetired();
        _frame++;
        if (_frame % 60 == 0)
        {
            foreach (var family in _families.Values)
                family.ReleaseUnusedSince(_frame - TextureCache<int>.ReleaseAfterFrames);
        }
        foreach (var (font, family) in _families)
        {
            if (!font.IsUnloaded)
                continue;
            family.Free();
            _gone.Add(font);
        }
        foreach (var font in _gone)
            _families.Remove(font);
        _gone.Clear();
    }

    public void Clear()
    {
        FreeRetired();
        foreach (var family in _families.Values)
            family.Free();
        _families.Clear();
    }

    private void FreeRetired()
    {
        foreach (var font in _retired)
            Raylib_cs.Raylib.UnloadFont(font);
        _retired.Clear();
    }

    private static FontRaster Load(FontAsset asset, FontFamily family, int size)
    {
        var codepoints = new int[family.Codepoints.Count];
        family.Codepoints.CopyTo(codepoints);
        var font = Raylib_cs.Raylib.LoadFontFromMemory(".ttf", asset.Data, size, codepoints, codepoints.Length);
        var valid = Raylib_cs.Raylib.IsFontValid(font) && font.GlyphCount > 0;
        if (!valid && family.Failed.Add(size))
            Log.Error($"font '{asset.Name}' could not be rasterized at {size} px; its text is not drawn");
        if (valid)
        {
            Raylib_cs.Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            // Sampled as every font atlas is, so all meet the shaders compiled before the first screen.
            Raylib_cs.Raylib.SetTextureWrap(font.Texture, TextureWrap.Clamp);
        }
        return new FontRaster(font, size, family.Metrics.BaselineOffset(size), family.Generation, valid)
        {
            Glyphs = valid ? new RasterGlyphs(font, size) : null,
        };
    }

    private sealed class FontFamily(FontRasterMetrics metrics)
    {
        public readonly FontRasterMetrics Metrics = metrics;
        public readonly HashSet<int> Codepoints = InitialCodepoints();
        public readonly Dictionary<int, FontRaster> Sizes = [];
        public readonly HashSet<int> Failed = [];
        public readonly Dictionary<int, long> LastUsed = [];
        private readonly List<int> _idle = [];
        public int Generation;

        public void ReleaseUnusedSince(long frame)
        {
            foreach (var (size, raster) in Sizes)
            {
                if (LastUsed.GetValueOrDefault(size) >= frame)
                    continue;
                if (raster.Valid)
                    Raylib_cs.Raylib.UnloadFont(raster.Font);
                _idle.Add(size);
            }
            foreach (var size in _idle)
            {
                Sizes.Remove(size);
                LastUsed.Remove(size);
            }
            _idle.Clear();
        }

        public void Free()
        {
            foreach (var raster in Sizes.Values)
            {
                if (raster.Valid)
                    Raylib_cs.Raylib.UnloadFont(raster.Font);
            }
            Sizes.Clear();
        }

        private static HashSet<int> InitialCodepoints()
        {
            var set = new HashSet<int>();
            for (var c = 32; c < 127; c++)
                set.Add(c);
            for (var c = 160; c < 256; c++)
                set.Add(c);
            foreach (var c in "\u2018\u2019\u201C\u201D\u2013\u2014\u2026\u2022\u20AC\u2605\u2713")
                set.Add(c);
            return set;
        }
    }
}
