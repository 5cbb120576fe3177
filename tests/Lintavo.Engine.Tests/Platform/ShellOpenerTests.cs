/*
 * Checks that web and mail URLs reach an external opener program as one argument, and that other
 * input is refused. RecordingOpener puts a shell script in the program's place, which writes its
 * arguments to a record file. The opener runs on its own, so tests read that file through
 * WaitForLines; a refused URL is checked by the file's absence.
 */
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Platform;

namespace Lintavo.Engine.Tests.Platform;

public sealed class ShellOpenerTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// If a shell parsed the first URL, its quotes, semicolon and $(...) would break it up or
    /// create "pwned". Split at spaces, the second would give several lines.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/store?id=1&x=\"a b\";$(touch pwned)")]
    [InlineData("http://example.org/page with spaces")]
    [InlineData("mailto:help@example.org?subject=Hi%20there")]
    public void PassesTheUrlAsOneArgument(string url)
    {
        var (opener, record) = RecordingOpener();
        Assert.True(opener.OpenUrl(url));
        Assert.Equal([url], WaitForLines(record));
        Assert.False(File.Exists(Path.Combine(_folder.Path, "pwned")));
    }

    [Fact]
    public void MailDraftIsAnEncodedMailtoUrl()
    {
        var (opener, record) = RecordingOpener();
        Assert.True(opener.OpenMail("help@example.org", "Level 12 & more", "Line one\nLine two"));
        var url = Assert.Single(WaitForLines(record));
        // "&" becomes %26 so that it does not end the subject, and the line break becomes %0A so
        // the URL stays on one line.
        Assert.Equal("mailto:help@example.org?subject=Level%2012%20%26%20more&body=Line%20one%0ALine%20two", url);
    }

    /// <summary>
    /// "--help" could be taken as an option by the opener, and "example.org" has no scheme.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("--help")]
    [InlineData("example.org")]
    [InlineData("")]
    public void RefusesOtherSchemesWithoutRunningAnything(string url)
    {
        var (opener, record) = RecordingOpener();
        using var log = new LogCapture();
        Assert.False(opener.OpenUrl(url));
        Assert.Single(log.Errors);
        Assert.False(File.Exists(record));
    }

    [Fact]
    public void MissingOpenerIsLogged()
    {
        using var log = new LogCapture();
        // A program that cannot be started gives false and one logged error, not an exception.
        Assert.False(new ShellOpener(_folder.File("no-such-opener")).OpenUrl("https://example.org"));
        Assert.Single(log.Errors);
    }

    // A stand-in opener that writes each argument it gets on its own line.
    private (ShellOpener Opener, string Record) RecordingOpener()
    {
        var record = _folder.File("args.txt");
        var script = _folder.File("opener.sh");
        File.WriteAllText(script, $"#!/bin/sh\nfor a in \"$@\"; do printf '%s\\n' \"$a\"; done > '{record}.part'\nmv '{record}.part' '{record}'\n");
        // The script is started directly, so it needs the execute bit. Windows has no such mode,
        // and the call throws there.
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return (new ShellOpener(script), record);
    }

    private static string[] WaitForLines(string record)
    {
        // The opener runs detached: wait for its record to appear (it is renamed into place when complete).
        using var appeared = new ManualResetEventSlim();
        using var watcher = new FileSystemWatcher(Path.GetDirectoryName(record)!, Path.GetFileName(record));
        watcher.Created += (_, _) => appeared.Set();
        watcher.Renamed += (_, _) => appeared.Set();
        // Watching starts before the file check. The other way round, a record appearing between
        // the two would be missed and the wait would last its full 30 seconds.
        watcher.EnableRaisingEvents = true;
        if (!File.Exists(record))
            appeared.Wait(TimeSpan.FromSeconds(30));
        // If the wait timed out, the file is missing and this read throws, which fails the test.
        return File.ReadAllLines(record);
    }
}
