namespace Lintavo.Engine.Assets;

/// <summary>
/// The read-only folder of shipped bundles and data files, "StreamingAssets" beside the executable unless the host
/// points elsewhere.
/// </summary>
public static class StreamingAssets
{
    public static string Folder { get; set; } = Path.Combine(AppContext.BaseDirectory, "StreamingAssets");

    /// <summary>The full path of a file in the folder ("levels", "words/en.txt").</summary>
    public static string PathOf(string file) => Path.Combine(Folder, file);
}
