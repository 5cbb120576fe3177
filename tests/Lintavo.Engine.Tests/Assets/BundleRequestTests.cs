/*
 * Exercises loading a bundle file in the background: a test writes a file into a temporary folder,
 * starts a request, awaits its Work task and then drains the queue by hand. The end of Work and
 * the request being done are two separate moments, so Bundle, Error and IsDone are read for their
 * final values only after RunPending. Folder and queue are instance fields, and xUnit creates a
 * new instance for each test case, so cases share neither files nor queued completions.
 */
using Lintavo.Engine.Assets;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Scheduling;
using Lintavo.Engine.Tests.Platform;

namespace Lintavo.Engine.Tests.Assets;

public sealed class BundleRequestTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly MainThreadQueue _queue = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task CompletesOnlyWhenTheMainThreadQueueRuns()
    {
        var path = _folder.File("testart");
        File.WriteAllBytes(path, TestBundle.Bytes());
        var completions = 0;

        var request = AssetBundle.LoadFromFileAsync(path, TestBundle.Version, _queue);
        // Subscribing after the load has started loses nothing, since completion is raised from
        // RunPending and not from the background work.
        request.Completed += _ => completions++;
        await request.Work;

        Assert.False(request.IsDone);
        Assert.Null(request.Bundle);
        Assert.Equal(0, completions);
        Assert.Equal(1, _queue.Pending);

        _queue.RunPending();
        Assert.True(request.IsDone);
        Assert.Equal(1f, request.Progress);
        Assert.Equal(1, completions);
        Assert.Null(request.Error);
        Assert.False(request.IsVersionMismatch);
        Assert.Equal("abc,2,1", request.Bundle!.LoadText("levels/Level1")!.Text);
    }

    // The bundle's bytes are not held whole: opening reads the directory, a load reads its entry from the file.
    [Fact]
    public async Task OpeningAFileReadsItsDirectoryAndEachAssetWhenLoaded()
    {
        var big = new byte[4 << 20];
        // Random bytes hardly compress, so the file stays near 4 MiB and reading it whole would
        // show in the allocation count.
        new Random(7).NextBytes(big);
        var writer = TestBundle.Writer();
        writer.Add("data/big.ttf", big);
        var path = _folder.File("big");
        File.WriteAllBytes(path, writer.ToBytes());

        // The counter covers the current thread only, which suits the synchronous load. The limit
        // is 4 MiB / 8 = 512 KiB.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var bundle = AssetBundle.LoadFromFile(path)!;
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, big.Length / 8);
        Assert.Equal(big, bundle.LoadFont("data/big")!.Data);
        Assert.Equal("abc,2,1", bundle.LoadText("levels/Level1")!.Text);

        var request = AssetBundle.LoadFromFileAsync(path, TestBundle.Version, _queue);
        await request.Work;
        _queue.RunPending();
        Assert.Equal(big, request.Bundle!.LoadFont("data/big")!.Data);
    }

    public static TheoryData<string, byte[]?, string> Failures => new()
    {
        { "missing file", null, "not found" },
        { "bad zip", "not a zip at all"u8.ToArray(), "bad zip" },
        { "no manifest", TestBundle.ZipWith("a.txt", "x"), "no manifest.json" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public async Task FailureGivesErrorTextAndOneLogLine(string label, byte[]? bytes, string reason)
    {
        var path = _folder.File(label);
        // A null row leaves the file unwritten, which gives the missing-file case.
        if (bytes is not null)
            File.WriteAllBytes(path, bytes);
        using var log = new LogCapture();

        var request = new BundleRequest(path, 1, _queue);
        await request.Work;
        _queue.RunPending();

        Assert.True(request.IsDone);
        Assert.Null(request.Bundle);
        Assert.Contains(reason, request.Error);
        Assert.Equal(request.Error, Assert.Single(log.Errors));
    }

    [Fact]
    public async Task DifferentVersionIsUsedAndRecorded()
    {
        var path = _folder.File("testart");
        // The file says version 3 while the request asks for 4: that costs one warning, and the
        // bundle is still handed over.
        File.WriteAllBytes(path, TestBundle.Bytes(version: 3));
        using var log = new LogCapture();

        var request = new BundleRequest(path, TestBundle.Version, _queue);
        await request.Work;
        _queue.RunPending();

        Assert.NotNull(request.Bundle);
        Assert.True(request.IsVersionMismatch);
        Assert.Equal(3, request.Bundle.Version);
        Assert.Contains("version 3", Assert.Single(log.Warnings));
        Assert.Empty(log.Errors);
    }
}
