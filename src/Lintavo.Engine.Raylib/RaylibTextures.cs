using Raylib_cs;
using EngineTexture = Lintavo.Engine.Assets.Texture2D;
using GpuTexture = Raylib_cs.Texture2D;

namespace Lintavo.Engine.Raylib;

/// <summary>Uploads engine textures to the GPU through raylib, with bilinear filtering; PNG decodes can run ahead on the thread pool.</summary>
public sealed unsafe class RaylibTextures : INativeTextures<GpuTexture>
{
    private readonly Dictionary<EngineTexture, (int Version, Task<Image> Decode)> _ahead = new(ReferenceEqualityComparer.Instance);

    /// <summary>Decoded pictures waiting for their upload.</summary>
    public int DecodesHeld => _ahead.Count;

    public void DecodeAhead(EngineTexture source)
    {
        if (source.Rgba != null || source.Png.Length == 0 || _ahead.ContainsKey(source))
            return;
        var png = source.Png;
        _ahead[source] = (source.Version, Task.Run(() => Decode(png)));
    }

    public bool IsDecoded(EngineTexture source) => !_ahead.TryGetValue(source, out var ahead) || ahead.Decode.IsCompleted;

    public void DropDecoded(EngineTexture source)
    {
        if (_ahead.Remove(source, out var ahead))
            Unload(ahead.Decode);
    }

    public bool TryUpload(EngineTexture source, out GpuTexture handle)
    {
        handle = default;
        if (source.Rgba != null)
        {
            if (source.Rgba.Length != source.Width * source.Height * 4 || source.Width <= 0)
                return false;
            fixed (byte* pixels = source.Rgba)
            {
                var image = new Image
                {
                    Data = pixels,
                    Width = source.Width,
                    Height = source.Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
                handle = Raylib_cs.Raylib.LoadTextureFromImage(image);
            }
        }
        else
        {
            if (source.Png.Length == 0)
                return false;
            Image image;
            if (_ahead.Remove(source, out var ahead) && ahead.Version == source.Version)
                image = ahead.Decode.Result;
            else
            {
                if (ahead.Decode != null)
                    Unload(ahead.Decode);
                image = Decode(source.Png);
            }
            if (!Raylib_cs.Raylib.IsImageValid(image))
                return false;
            var opaque = IsOpaque(image);
            handle = Raylib_cs.Raylib.LoadTextureFromImage(image);
            Raylib_cs.Raylib.UnloadImage(image);
            if (opaque && Raylib_cs.Raylib.IsTextureValid(handle))
                _opaque.Add(handle.Id);
        }
        if (!Raylib_cs.Raylib.IsTextureValid(handle))
            return false;
        Raylib_cs.Raylib.SetTextureFilter(handle, TextureFilter.Bilinear);
        // Sprites are regions of atlases and tiled images repeat by quads, so edges must not wrap around.
        Raylib_cs.Raylib.SetTextureWrap(handle, TextureWrap.Clamp);
        return true;
    }

    // CPU work only (no GL), so it may run on any thread.
    private static Image Decode(byte[] png)
    {
        var image = Raylib_cs.Raylib.LoadImageFromMemory(".png", png);
        // One pixel format for every sprite texture keeps the software GL's compiled shaders few (FrameBatches.Sampling).
        if (Raylib_cs.Raylib.IsImageValid(image) && image.Format != PixelFormat.UncompressedR8G8B8A8)
            Raylib_cs.Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        return image;
    }

    private static void Unload(Task<Image> decode) =>
        decode.ContinueWith(t => Raylib_cs.Raylib.UnloadImage(t.Result), TaskContinuationOptions.OnlyOnRanToCompletion);

    public bool TryUpdate(EngineTexture source, GpuTexture handle)
    {
        // Frame sequences change raw pixels every frame: update in place when the size still fits.
        if (source.Rgba == null || handle.Width != source.Width || handle.Height != source.Height)
            return false;
        fixed (byte* pixels = source.Rgba)
            Raylib_cs.Raylib.UpdateTexture(handle, pixels);
        return true;
    }

    public void Free(GpuTexture handle)
    {
        _opaque.Remove(handle.Id);
        Raylib_cs.Raylib.UnloadTexture(handle);
    }

    public bool IsOpaque(GpuTexture handle) => _opaque.Contains(handle.Id);

    // Uploads of pictures large enough to be a screen's background whose every pixel is opaque (OpaqueCover).
    private readonly HashSet<uint> _opaque = [];
    private const int BackgroundPixels = 256 * 256;

    private static bool IsOpaque(Image image)
    {
        if (image.Format != PixelFormat.UncompressedR8G8B8A8 || image.Width * image.Height < BackgroundPixels)
            return false;
        var pixels = new ReadOnlySpan<uint>(image.Data, image.Width * image.Height);
        // Little-endian RGBA: alpha is the top byte.
        foreach (var p in pixels)
        {
            if (p < 0xFF000000u)
                return false;
        }
        return true;
    }
}
