using Lintavo.Engine.Platform;

namespace Lintavo.Engine.Assets;

/// <summary>
/// A picture. The engine keeps its encoded PNG (or raw RGBA) bytes and size; the drawing backend decodes and uploads
/// it on first draw and keys its GPU copy on this object. <see cref="Version"/> rises when pixels change
/// (a video frame, a screen capture), so the backend knows to upload again.
/// </summary>
public sealed class Texture2D : Asset
{
    public Texture2D(string name, int width, int height, byte[] png) : base(name)
    {
        Width = width;
        Height = height;
        Png = png;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Encoded PNG bytes, or empty when <see cref="Rgba"/> holds the pixels.</summary>
    public byte[] Png { get; private set; }

    /// <summary>Raw RGBA8 pixels, row by row from the top, when set by code; null for PNG textures.</summary>
    public byte[]? Rgba { get; private set; }

    public int Version { get; private set; }

    /// <summary>Creates a texture from raw RGBA8 pixels (top row first).</summary>
    public static Texture2D FromRgba(string name, int width, int height, byte[] rgba)
    {
        var texture = new Texture2D(name, width, height, []);
        texture.SetPixels(rgba);
        return texture;
    }

    public void SetPixels(byte[] rgba)
    {
        if (rgba.Length != Width * Height * 4)
            throw new ArgumentException($"expected {Width * Height * 4} bytes, got {rgba.Length}", nameof(rgba));
        Rgba = rgba;
        Png = [];
        Version++;
    }

    /// <summary>The picture as PNG bytes: encoded from <see cref="Rgba"/> when set by code, else the PNG it came from.</summary>
    public byte[] EncodeToPng() => Rgba is { } rgba ? PngEncoder.Encode(Width, Height, rgba) : Png;

    public void SetPng(byte[] png)
    {
        Png = png;
        Rgba = null;
        Version++;
    }
}
