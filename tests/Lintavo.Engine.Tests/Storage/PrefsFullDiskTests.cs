/*
 * Mounts a disk that can be filled and freed on demand, then checks what a preferences store does
 * when its writes find no room. Each test fills the disk at a chosen moment, expects commits or a
 * flush to return false, frees the disk and opens the file again to see what reached it. xUnit
 * builds a new instance for each test, so each has its own mount until Dispose. Where no disk can
 * be mounted, a test returns early and counts as passed.
 */
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Storage;
using Lintavo.Tests.Shared;

namespace Lintavo.Engine.Tests.Storage;

/// <summary>
/// A data folder on a disk with no room left: the save is a healthy file that can't grow, never damage. It is kept as
/// it is, play goes on in memory, the player is told, and the changes reach it once there is room again.
/// </summary>
public sealed class PrefsFullDiskTests : IDisposable
{
    private const int Rows = 300;
    private readonly FullDisk? _disk = FullDisk.TryMount();

    public void Dispose() => _disk?.Dispose();

    [Fact]
    public void FullDiskAtOpenKeepsTheFileAndWritesTheChangesOnceThereIsRoom()
    {
        if (_disk is null)
            return; // no file system can be mounted here
        var path = _disk.File(PrefsStore.FileName);
        WriteRows(path, Rows);
        // Filled only after the rows are in the file and its store is closed, so the next open
        // meets a healthy file without room.
        _disk.Fill();

        using var log = new LogCapture();
        var store = PrefsStore.OpenFile(path);
        Assert.Equal(Rows, store.Count);
        Assert.Equal("v0007", store.GetString("k0007"));
        Assert.True(store.CannotSave);
        // A copy with this suffix would mean that the full disk had been taken for damage.
        Assert.Empty(Directory.GetFiles(_disk.Path, PrefsStore.FileName + ".bad-*"));
        store.SetString("k0007", "changed");
        store.SetInt("after", 1);
        Assert.False(CommitFrames(store, PrefsStore.ReopenFrames * 4));

        _disk.Free();
        // The count is only an upper limit, since the helper returns at the first commit that
        // succeeds.
        Assert.True(CommitFrames(store, PrefsStore.ReopenFrames * 64));
        Assert.False(store.CannotSave);
        store.Dispose();
        // One error covers the open, all the failed commits and the close.
        Assert.Contains("cannot be written", Assert.Single(log.Errors));

        using var reopened = PrefsStore.OpenFile(path);
        // Overwriting k0007 adds no row and "after" adds one: 300 + 1.
        Assert.Equal(Rows + 1, reopened.Count);
        Assert.Equal("changed", reopened.GetString("k0007"));
        Assert.Equal(1, reopened.GetInt("after"));
    }

    [Fact]
    public void DiskFillingDuringPlayKeepsEveryChangePendingAndSaysSoOnce()
    {
        if (_disk is null)
            return;
        var path = _disk.File(PrefsStore.FileName);
        using var log = new LogCapture();
        using (var store = PrefsStore.OpenFile(path))
        {
            store.SetInt("frame", 0);
            Assert.True(store.CommitFrame());
            _disk.Fill();
            for (var frame = 1; frame <= 50; frame++)
            {
                store.SetInt("frame", frame);
                store.SetString($"s{frame}", new string('x', 2000));
                Assert.False(store.CommitFrame());
            }

            Assert.True(store.CannotSave);
            Assert.Single(log.Errors);
            _disk.Free();
            // A single commit has to write the whole backlog, about 50 x 2000 characters.
            Assert.True(store.CommitFrame());
            Assert.False(store.CannotSave);
        }

        using var reopened = PrefsStore.OpenFile(path);
        Assert.Equal(50, reopened.GetInt("frame"));
        Assert.Equal(2000, reopened.GetString("s50").Length);
        Assert.Empty(Directory.GetFiles(_disk.Path, PrefsStore.FileName + ".bad-*"));
    }

    // Quitting while the disk is full: the last committed frame is what the file keeps, and closing never throws.
    [Fact]
    public void QuitOnAFullDiskLeavesTheLastCommittedFrame()
    {
        if (_disk is null)
            return;
        var path = _disk.File(PrefsStore.FileName);
        var store = PrefsStore.OpenFile(path);
        store.SetInt("frame", 1);
        Assert.True(store.CommitFrame());
        _disk.Fill();
        store.SetInt("frame", 2);
        Assert.False(store.Flush());
        store.Dispose();

        _disk.Free();
        using var reopened = PrefsStore.OpenFile(path);
        // Frame 2 was never committed, so its value is gone.
        Assert.Equal(1, reopened.GetInt("frame"));
        Assert.False(reopened.CannotSave);
    }

    /// <summary>
    /// Commits up to the given number of frames and stops at the first success. Waiting for the
    /// background reopen after each failure makes its outcome ready for the next commit, so the
    /// result does not hang on thread timing.
    /// </summary>
    private static bool CommitFrames(PrefsStore store, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            if (store.CommitFrame())
                return true;
            store.BackgroundReopen.Wait();
        }

        return false;
    }

    private static void WriteRows(string path, int rows)
    {
        using var store = PrefsStore.OpenFile(path);
        for (var i = 0; i < rows; i++)
            store.SetString($"k{i:D4}", $"v{i:D4}");
        store.CommitFrame();
    }
}
