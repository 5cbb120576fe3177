namespace Lintavo.Engine.Assets;

/// <summary>
/// The on-disk layout of an asset bundle: one zip file named exactly as the bundle ("levels", no extension) in
/// StreamingAssets. It holds a manifest entry "manifest.json" ({"name": "...", "version": N, "assets": [...]}) and the
/// assets by their path inside the bundle, with '/' separators and file extensions
/// ("Assets/Datas/LevelData/NewLevel/Level1.txt"). An asset is found by its full path or by its path without the
/// extension ("Assets/AssetBundles/UISprites/btn_ok" for "Assets/AssetBundles/UISprites/btn_ok.png").
/// <list type="bullet">
/// <item>Text: any entry; read as UTF-8.</item>
/// <item>Texture: a ".png" entry. Every PNG is also a sprite of its whole rectangle under the same name.</item>
/// <item>Sprite slicing for a single PNG "a/b.png": an optional sidecar "a/b.sprite.json"
/// {"border": [left, bottom, right, top], "pivot": [x, y]} in pixels and 0..1.</item>
/// <item>Atlas: "a/ui.png" with "a/ui.atlas.json" {"sprites": [{"name": "full/asset/name", "x":, "y":, "w":, "h":,
/// "border": [l, b, r, t], "pivot": [x, y]}]}, pixel rectangles with the origin top-left. Atlas sprite names are
/// asset names (no extension) of their own, unique within the bundle.</item>
/// <item>Audio clip: a ".wav" (PCM 16-bit) or ".ogg" entry.</item>
/// <item>Font: a ".ttf" or ".otf" entry.</item>
/// <item>Frame sequence (help video): "a/clip.video.json" {"fps": N, "width": W, "height": H, "loop": true,
/// "frames": ["a/clip/0000.png", ...]}; its asset name is "a/clip".</item>
/// </list>
/// </summary>
public static class BundleFormat
{
    public const string ManifestEntry = "manifest.json";
    public const string SpriteSidecar = ".sprite.json";
    public const string AtlasSidecar = ".atlas.json";
    public const string VideoSidecar = ".video.json";

    /// <summary>The asset name for an entry path: the path without its extension ("Level1.txt" → "Level1").</summary>
    public static string AssetName(string entryPath)
    {
        foreach (var sidecar in new[] { SpriteSidecar, AtlasSidecar, VideoSidecar })
        {
            if (entryPath.EndsWith(sidecar, StringComparison.Ordinal))
                return entryPath[..^sidecar.Length];
        }

        var slash = entryPath.LastIndexOf('/');
        var dot = entryPath.LastIndexOf('.');
        return dot > slash ? entryPath[..dot] : entryPath;
    }
}
