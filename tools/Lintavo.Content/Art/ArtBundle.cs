using Lintavo.Engine.Assets;
using SkiaSharp;

namespace Lintavo.Content.Art;

/// <summary>A bundle being written by the art generator: single pictures, atlases and frame sequences.</summary>
internal sealed class ArtBundle
{
    public ArtBundle(string name, int version) => Writer = new BundleWriter(name, version);

    public BundleWriter Writer { get; }

    /// <summary>Encoded atlas sheets, kept so the tool can write contact sheets for a look at the result.</summary>
    public List<(string Path, byte[] Png)> Sheets { get; } = [];

    /// <summary>Encoded single pictures (not atlases or video frames), for contact sheets.</summary>
    public List<byte[]> Singles { get; } = [];

    /// <summary>Adds one picture at a path ending in ".png", with a slicing sidecar when it has borders.</summary>
    public void AddPng(string path, SKBitmap bmp, SpriteSlice slice = default)
    {
        var png = Png.Encode(bmp);
        Writer.Add(path, png);
        Singles.Add(png);
        if (slice.HasBorder)
            Writer.AddText(path[..^4] + BundleFormat.SpriteSidecar, $"{{\"border\": {slice.BorderJson}, \"pivot\": {slice.PivotJson}}}\n");
        bmp.Dispose();
    }

    /// <summary>Adds a frame sequence under the asset name given (its sidecar is name + ".video.json").</summary>
    public void AddVideo(string assetName, int fps, int width, int height, IReadOnlyList<byte[]> frames)
    {
        var paths = new List<string>();
        for (var i = 0; i < frames.Count; i++)
        {
            var path = $"{assetName}.frames/{i:0000}.png";
            Writer.Add(path, frames[i]);
            paths.Add(path);
        }
        var list = string.Join(", ", paths.Select(p => $"\"{p}\""));
        Writer.AddText(assetName + BundleFormat.VideoSidecar,
            $"{{\"fps\": {fps}, \"width\": {width}, \"height\": {height}, \"loop\": true, \"frames\": [{list}]}}\n");
    }
}
