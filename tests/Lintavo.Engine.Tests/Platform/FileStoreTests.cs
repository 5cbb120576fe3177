/*
 * Checks that FileStore writes and reads back files inside its folder, and answers paths that lead
 * elsewhere with null and one logged error.
 */
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Platform;

namespace Lintavo.Engine.Tests.Platform;

public sealed class FileStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The resolved path decides: "a/../b.png" holds ".." but ends inside the folder, so it is
    /// accepted.
    /// </summary>
    [Theory]
    [InlineData("shot.png")]
    [InlineData("captures/day 1/shot.png")]
    [InlineData("a/../b.png")]
    public void WritesInsideTheDataFolder(string relative)
    {
        var store = new FileStore(_folder.Path);
        var full = store.WriteToDataFolder(relative, [1, 2, 3]);

        Assert.Equal(Path.GetFullPath(Path.Combine(_folder.Path, relative)), full);
        Assert.Equal([1, 2, 3], File.ReadAllBytes(full!));
        Assert.Equal([1, 2, 3], store.ReadFromDataFolder(relative));
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.tmp", SearchOption.AllDirectories));
    }

    [Theory]
    [InlineData("../outside.png")]
    [InlineData("a/../../outside.png")]
    [InlineData("/etc/passwd")]
    [InlineData("")]
    [InlineData(".")]
    public void RefusesPathsOutsideTheFolder(string relative)
    {
        // The store's root is one level down, so "../outside.png" would land in the temp folder,
        // where the last check can see it.
        var store = new FileStore(Path.Combine(_folder.Path, "data"));
        using var log = new LogCapture();

        Assert.Null(store.WriteToDataFolder(relative, [1]));
        Assert.Single(log.Errors);
        Assert.False(File.Exists(Path.Combine(_folder.Path, "outside.png")));
    }
}
