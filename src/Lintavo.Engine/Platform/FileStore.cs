using Lintavo.Engine.Diagnostics;

namespace Lintavo.Engine.Platform;

/// <summary>
/// Writes and reads files inside the data folder by relative path ("captures/level3.png"). A path that is rooted or
/// climbs out of the folder is refused with a log line; writes go through a temporary file and a rename, so a reader
/// (or a kill) never sees half a file.
/// </summary>
public sealed class FileStore
{
    public FileStore(string dataDir) => Root = Path.GetFullPath(dataDir);

    public string Root { get; }

    /// <summary>The full path of <paramref name="relativePath"/> inside the data folder, or null when it escapes it.</summary>
    public string? Resolve(string relativePath)
    {
        if (string.IsNullOrWhiteSpace(relativePath) || Path.IsPathRooted(relativePath) || relativePath.Contains('\0'))
            return null;
        var full = Path.GetFullPath(Path.Combine(Root, relativePath));
        var rootWithSeparator = Root.EndsWith(Path.DirectorySeparatorChar) ? Root : Root + Path.DirectorySeparatorChar;
        return full.StartsWith(rootWithSeparator, StringComparison.Ordinal) ? full : null;
    }

    /// <summary>Writes <paramref name="bytes"/>, creating folders; returns the full path, or null (logged) on failure.</summary>
    public string? WriteToDataFolder(string relativePath, ReadOnlySpan<byte> bytes)
    {
        var full = Resolve(relativePath);
        if (full is null)
        {
            Log.Error($"refused to write '{relativePath}': not a path inside the data folder");
            return null;
        }

        var temp = full + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
                stream.Write(bytes);
            File.Move(temp, full, overwrite: true);
            return full;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"cannot write {full}", e);
            TryDelete(temp);
            return null;
        }
    }

    /// <summary>The bytes of a data-folder file, or null when missing, unreadable or outside the folder.</summary>
    public byte[]? ReadFromDataFolder(string relativePath)
    {
        var full = Resolve(relativePath);
        if (full is null || !File.Exists(full))
            return null;
        try
        {
            return File.ReadAllBytes(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"cannot read {full}", e);
            return null;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only a leftover temporary file; the failure itself was logged.
        }
    }
}
