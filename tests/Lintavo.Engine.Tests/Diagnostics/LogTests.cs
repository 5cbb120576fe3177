/*
 * Checks the process-wide Log in its parts: the file it writes, rotation when opened, sinks,
 * captures tied to one flow of execution, and a disk that is full. Log is static, so an open file
 * outlives the test that opened it. Dispose therefore closes it after each test, and the class
 * belongs to the collection that runs alone.
 */
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Tests.Platform;

namespace Lintavo.Engine.Tests.Diagnostics;

[Collection(LogFileCollection.Name)]
public sealed class LogTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose()
    {
        // Closed first, so that the log no longer holds its file when the folder is disposed.
        Log.Close();
        _folder.Dispose();
    }

    [Fact]
    public void LinesGoToTheFileAtEachLevelAsTheyAreWritten()
    {
        Log.Open(_folder.Path);
        Log.Info("info line");
        Log.Warning("warning line");
        Log.Error("error line", new InvalidOperationException("boom"));

        // Read while the log is still open: every line must already be on disk.
        var text = ReadShared(_folder.File(Log.FileName));
        // Level names are padded to five characters, hence the two spaces after INFO.
        Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} INFO  info line$", text.Split('\n')[0]);
        Assert.Contains("WARN  warning line", text);
        Assert.Contains("ERROR error line: InvalidOperationException: boom", text);
    }

    [Fact]
    public void LargeFileIsRotatedAtOpen()
    {
        var path = _folder.File(Log.FileName);
        // Ten bytes over the limit, as each x takes one byte. The same length found under ".1"
        // shows that the old file was moved whole.
        File.WriteAllText(path, new string('x', (int)Log.MaxFileBytes + 10));

        Log.Open(_folder.Path);
        Log.Info("after rotation");

        Assert.Equal(Log.MaxFileBytes + 10, new FileInfo(path + ".1").Length);
        Assert.EndsWith("after rotation\n", ReadShared(path));
    }

    [Fact]
    public void SmallFileIsAppendedTo()
    {
        File.WriteAllText(_folder.File(Log.FileName), "earlier run\n");
        Log.Open(_folder.Path);
        Log.Info("this run");
        var text = ReadShared(_folder.File(Log.FileName));
        Assert.StartsWith("earlier run\n", text);
        Assert.Contains("this run", text);
    }

    [Fact]
    public void SinkSeesEachMessageOnceUntilRemoved()
    {
        var seen = new List<(LogLevel, string)>();
        void Sink(LogLevel level, string text)
        {
            // The sink is called on whichever thread logs, so the list is guarded here and where
            // it is read.
            lock (seen)
                seen.Add((level, text));
        }

        // A unique text, so other messages that reach the sink do not disturb the count.
        var marker = Guid.NewGuid().ToString("N");
        Log.AddSink(Sink);
        Log.Warning(marker);
        Log.RemoveSink(Sink);
        Log.Warning(marker);

        lock (seen)
            Assert.Single(seen, l => l == (LogLevel.Warning, marker));
    }

    [Fact]
    public async Task CaptureSeesItsOwnFlowAndTasksOnly()
    {
        using var capture = new LogCapture();
        Log.Info("mine");
        await Task.Run(() => Log.Error("from my task"));
        // A thread the test did not start, as another test's would be.
        var other = new Thread(() => Log.Error("someone else's"));
        // A new thread normally inherits the execution context of the one that starts it, and with
        // it the capture. Suppressing the flow makes this thread a real outsider, while Task.Run
        // above passes the context on.
        using (ExecutionContext.SuppressFlow())
            other.Start();
        other.Join();

        Assert.Equal([(LogLevel.Info, "mine"), (LogLevel.Error, "from my task")], capture.Lines);
    }

    // The lines a full disk refuses are dropped, the game is told nothing, and closing (which flushes them once
    // more) does not throw either.
    [Fact]
    public void FullDiskNeverThrowsOutOfLogging()
    {
        using var disk = Lintavo.Tests.Shared.FullDisk.TryMount(256);
        if (disk is null)
            return; // no file system can be mounted here
        Log.Open(disk.Path);
        Log.Info("before");
        disk.Fill();
        // Over 20,000 characters in all, so that refused writes happen again and again and not
        // just once.
        for (var i = 0; i < 200; i++)
            Log.Warning(new string('w', 100));
        // Closes while the disk is still full. Space is freed only afterwards, and the log must
        // then open and write again.
        Log.Close();

        disk.Free();
        Log.Open(disk.Path);
        Log.Info("after");
        Log.Close();
        var text = File.ReadAllText(disk.File(Log.FileName));
        Assert.Contains("INFO  before", text);
        Assert.Contains("INFO  after", text);
    }

    private static string ReadShared(string path)
    {
        // The log may still have the file open for writing, so this reader has to share write
        // access, or opening it could fail.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd();
    }
}
