/*
 * Sorts entry paths into kinds by their suffix and maps asset types to the same kinds, so that
 * BundleArchive.Resolve can compare the kind wanted with the kind a name really has.
 */
namespace Lintavo.Engine.Assets;

/// <summary>What a bundle entry is, by its file extension.</summary>
internal enum EntryKind
{
    Text,
    Texture,
    Audio,
    Font,
    Video,
    Sidecar,
}

internal static class EntryKinds
{
    public static EntryKind Of(string path)
    {
        // The sidecar suffixes are tested first because GetExtension sees only ".json" in
        // "a/clip.video.json", which would fall through to Text.
        if (path.EndsWith(BundleFormat.VideoSidecar, StringComparison.Ordinal))
            return EntryKind.Video;
        if (path.EndsWith(BundleFormat.SpriteSidecar, StringComparison.Ordinal)
            || path.EndsWith(BundleFormat.AtlasSidecar, StringComparison.Ordinal)
            || path == BundleFormat.ManifestEntry)
            return EntryKind.Sidecar;
        // Case is ignored here but not above: "a.PNG" is a Texture, while "a.ATLAS.JSON" ends up
        // as Text, as does a manifest.json inside a folder.
        return Path.GetExtension(path).ToLowerInvariant() switch
        {
            ".png" => EntryKind.Texture,
            ".wav" or ".ogg" => EntryKind.Audio,
            ".ttf" or ".otf" => EntryKind.Font,
            _ => EntryKind.Text,
        };
    }

    /// <summary>The entry kind that holds an asset of type <paramref name="type"/>; sprites come from textures.</summary>
    public static EntryKind? For(Type type)
    {
        if (type == typeof(TextAsset))
            return EntryKind.Text;
        if (type == typeof(Texture2D) || type == typeof(Sprite))
            return EntryKind.Texture;
        if (type == typeof(AudioClip))
            return EntryKind.Audio;
        if (type == typeof(FontAsset))
            return EntryKind.Font;
        if (type == typeof(VideoClip))
            return EntryKind.Video;
        // Types are compared exactly, so a base type such as Asset gives null.
        return null;
    }

    public static string Describe(EntryKind kind) => kind switch
    {
        EntryKind.Text => "a text",
        EntryKind.Texture => "a texture",
        EntryKind.Audio => "an audio clip",
        EntryKind.Font => "a font",
        EntryKind.Video => "a video",
        _ => "a sidecar",
    };
}
