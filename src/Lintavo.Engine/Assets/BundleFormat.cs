namespace Lintavo.Engine.Assets;

/// <summary>
/// The on-disk layout of an asset bundle: one zip file "&lt;name&gt;" (no extension) or "&lt;name&gt;.bundle" in
/// StreamingAssets. It holds a manifest entry "manifest.json" ({"name": "...", "version": N, "assets": ["path", ...]})
/// and the assets by their path inside the bundle, with '/' separators and file extensions
/// ("Level1.txt", "charaz/A_Z_0.png"). An asset is looked up by its path without extension.
/// </summary>
public static class BundleFormat
{
    public const string ManifestEntry = "manifest.json";
    public const string FileExtension = ".bundle";

    /// <summary>The asset name for an entry path: the path without its extension ("Level1.txt" → "Level1").</summary>
    public static string AssetName(string entryPath)
    {
        var slash = entryPath.LastIndexOf('/');
        var dot = entryPath.LastIndexOf('.');
        return dot > slash ? entryPath[..dot] : entryPath;
    }
}
