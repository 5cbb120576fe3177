/*
 * Turns the bytes of bundle entries into asset objects for AssetBundle, which picks the method by
 * asset type and caches what comes back. No state is kept here. Sprites get their texture from the
 * caller, already loaded through the bundle, so sprites cut from one atlas can share one texture
 * object. Exceptions from reading or parsing mostly pass through to AssetBundle.Cached, which logs
 * them and gives null.
 */
using System.Text.Json;
using Lintavo.Engine.Audio;
using Lintavo.Engine.Diagnostics;

namespace Lintavo.Engine.Assets;

/// <summary>Makes asset objects from bundle entries. Bad data gives null and one log line.</summary>
internal static class AssetFactory
{
    /// <summary>
    /// A type that is not text, font or audio falls through to the PNG branch, so
    /// AssetBundle.Create must divert sprites and videos before calling this.
    /// </summary>
    public static Asset? Simple(Type type, string path, byte[] bytes, string bundle)
    {
        var name = BundleFormat.AssetName(path);
        if (type == typeof(TextAsset))
            return new TextAsset(name, bytes);
        if (type == typeof(FontAsset))
            return new FontAsset(name, bytes);
        if (type == typeof(AudioClip))
        {
            var format = Path.GetExtension(path).TrimStart('.').ToLowerInvariant();
            if (format != "wav")
                return new AudioClip(name, bytes, format, AudioHeader.LengthSeconds(bytes, format));
            var wav = WavHeader.Read(bytes);
            if (wav.Refused)
            {
                // Never handed to a decoder: it would trust the sizes the file claims.
                Log.Error($"bundle '{bundle}': sound {path} is refused: {wav.Problem}");
                return null;
            }

            // A problem without a refusal only costs the length: the clip is still made, with
            // whatever Seconds the header reader gave.
            if (wav.Problem is { } unknown)
                Log.Warning($"bundle '{bundle}': sound {path} has no length it can read ({unknown})");
            return new AudioClip(name, bytes, format, wav.Seconds);
        }

        if (!PngHeader.TryReadSize(bytes, out var width, out var height))
        {
            Log.Error($"bundle '{bundle}': {path} is not a PNG");
            return null;
        }

        return new Texture2D(name, width, height, bytes);
    }

    /// <summary>The sprite of a whole PNG, with the borders and pivot of its ".sprite.json" when present.</summary>
    public static Sprite? WholeSprite(string path, Texture2D? texture, BundleArchive archive, string bundle)
    {
        // No log here, because the failed texture load has already written its own line.
        if (texture is null)
            return null;
        var sprite = Sprite.Whole(texture, BundleFormat.AssetName(path));
        var sidecar = BundleFormat.AssetName(path) + BundleFormat.SpriteSidecar;
        if (!archive.Has(sidecar))
            return sprite;
        try
        {
            var (border, pivot) = BundleJson.ParseSprite(archive.Read(sidecar));
            // Name and rect come from the whole-image sprite; the sidecar changes only border and
            // pivot.
            return new Sprite(sprite.Name, texture, sprite.Rect, border, pivot);
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException)
        {
            Log.Error($"bundle '{bundle}': {sidecar} is ignored", e);
            return sprite;
        }
    }

    public static Sprite? AtlasSprite(AtlasSprite definition, Texture2D? texture, string bundle)
    {
        if (texture is null)
            return null;
        var rect = definition.Rect;
        // Summed as long so a huge offset cannot wrap round and pass. Touching the edge is
        // allowed: in a 64-wide atlas, X 56 with Width 8 gives 64 and fits, X 60 gives 68 and is
        // rejected.
        if ((long)rect.X + rect.Width > texture.Width || (long)rect.Y + rect.Height > texture.Height)
        {
            Log.Error($"bundle '{bundle}': sprite '{definition.Name}' lies outside its {texture.Width}x{texture.Height} atlas");
            return null;
        }

        return new Sprite(definition.Name, texture, rect, definition.Border, definition.Pivot);
    }

    public static VideoClip? Video(string path, BundleArchive archive, string bundle)
    {
        var info = BundleJson.ParseVideo(archive.Read(path));
        var frames = new byte[info.Frames.Count][];
        for (var i = 0; i < frames.Length; i++)
        {
            // One missing frame fails the whole video.
            if (archive.Resolve(info.Frames[i], EntryKind.Texture).Path is not { } framePath)
            {
                Log.Error($"bundle '{bundle}': video {path} lacks its frame {info.Frames[i]}");
                return null;
            }

            frames[i] = archive.Read(framePath);
        }

        var (width, height) = (info.Width, info.Height);
        // If either declared size is not positive, both are replaced by the first frame's: 640x0
        // with a 320x240 frame becomes 320x240.
        if ((width <= 0 || height <= 0) && frames.Length > 0)
            PngHeader.TryReadSize(frames[0], out width, out height);
        return new VideoClip(BundleFormat.AssetName(path), width, height, info.Fps, info.Loop, frames);
    }
}
