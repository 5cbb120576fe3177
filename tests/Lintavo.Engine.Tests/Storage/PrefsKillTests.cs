/*
 * Kills a child process while it writes preference frames, then checks that its file holds the
 * frames it confirmed and no part of a later one. RunWriterAndKill follows the child's output and
 * returns the last confirmed frame number. The test replays the same frames into an in-memory
 * store through ChildProgram.WriteFrame and compares both stores, so that method must write the
 * same values for a frame on each run.
 */
using System.Diagnostics;
using Lintavo.Engine.Storage;
using Lintavo.Engine.Tests.Platform;

namespace Lintavo.Engine.Tests.Storage;

public sealed class PrefsKillTests
{
    // hold: the writer stops inside the frame after the confirmed one and is killed there, so the file must hold
    // exactly the confirmed frames. Free-running: it is killed wherever it happens to be.
    [Theory]
    [InlineData(1, true)]
    [InlineData(30, true)]
    [InlineData(5, false)]
    [InlineData(200, false)]
    public void KilledProcessKeepsEveryCommittedFrame(int framesBeforeKill, bool hold)
    {
        using var folder = new TempFolder();
        var path = folder.File(PrefsStore.FileName);
        var confirmed = RunWriterAndKill(path, framesBeforeKill, hold);

        using var store = PrefsStore.OpenFile(path);
        var last = store.GetInt("frame", -1);
        // A free-running writer can commit more between its printed line and the kill: frame 5
        // confirmed and frame 7 in the file is a pass.
        if (hold)
            Assert.Equal(confirmed, last);
        else
            Assert.True(last >= confirmed, $"frame {confirmed} was confirmed but the file holds frame {last}");

        using var expected = PrefsStore.InMemory();
        for (var frame = 1; frame <= last; frame++)
            ChildProgram.WriteFrame(expected, frame);
        // Looks three frames past the last one, where both stores must give the defaults; a
        // leftover of an unfinished frame would show here.
        for (var frame = 1; frame <= last + 3; frame++)
        {
            foreach (var key in new[] { $"s{frame}", $"d{frame}" })
                Assert.Equal(expected.GetString(key, "absent"), store.GetString(key, "absent"));
            Assert.Equal(expected.GetFloat($"f{frame}", -1f), store.GetFloat($"f{frame}", -1f));
            Assert.Equal(expected.GetInt($"d{frame}", -1), store.GetInt($"d{frame}", -1));
        }

        // Catches extra keys that the loop does not ask for.
        Assert.Equal(expected.Count, store.Count);
    }

    // Starts the writer, waits for its confirmation of the given frame, then kills it at once without warning.
    private static int RunWriterAndKill(string path, int frames, bool hold)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(typeof(ChildProgram).Assembly.Location);
        start.ArgumentList.Add(ChildProgram.PrefsWriterMode);
        start.ArgumentList.Add(path);
        start.ArgumentList.Add(hold ? frames.ToString() : "0");
        start.RedirectStandardInput = true;

        using var process = Process.Start(start)!;
        var confirmed = 0;
        try
        {
            // ReadLine gives null once the child closes its output, so a writer that dies early
            // ends the loop and fails the assertion below.
            while (process.StandardOutput.ReadLine() is { } line)
            {
                if (line == "holding")
                    break;
                // "committed 12" loses its prefix and becomes 12.
                confirmed = int.Parse(line["committed ".Length..]);
                if (!hold && confirmed >= frames)
                    break;
            }
        }
        finally
        {
            process.Kill(entireProcessTree: true);
            // The kill does not wait for the process to end, and the caller opens the file next.
            process.WaitForExit();
        }

        Assert.True(confirmed >= frames, "writer stopped early: " + process.StandardError.ReadToEnd());
        return confirmed;
    }

    /// <summary>
    /// Tries the host named by the environment if that file exists, then the current process if it
    /// is dotnet itself, and last the plain name, which is looked up on the path.
    /// </summary>
    private static string DotnetHost()
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host))
            return host;
        var current = Environment.ProcessPath;
        return current is not null && Path.GetFileNameWithoutExtension(current) == "dotnet" ? current : "dotnet";
    }
}
