using Lintavo.Tests.Shared;

namespace Lintavo.Soak;

// The data folder on a disk of its own: full when the game starts, filling up during play, read-only. Each case
// plays the real game, kills it and checks the file as after any kill; on top, the file is never set aside and,
// where the disk had room again, holds what was played meanwhile.
public sealed partial class Soak
{
    /// <summary>
    /// Runs the three cases over a copy of <paramref name="played"/> (a data folder with progress) on a small tmpfs.
    /// Null when no tmpfs can be mounted here (mounting needs root).
    /// </summary>
    public static SoakTally? RunHostileDisk(string folder, string played, int seed, List<string> report)
    {
        // The data folder is the disk; the journal stays beside it, on a disk with room.
        var soak = new Soak(folder, 0, seed);
        using var disk = FullDisk.TryMount(64 * 1024, soak._data);
        if (disk is null)
            return null;
        CopyFolder(played, soak._data);
        return soak.HostileDisk(disk, report);
    }

    private SoakTally HostileDisk(FullDisk disk, List<string> report)
    {
        var tally = new SoakTally();
        var startLevel = 0;
        var prefs = Path.Combine(_data, "prefs.db");
        var run = 0;

        // Full from the start; room again after a few seconds of play.
        disk.Fill();
        var reached = PlayAndKill(run, 3000, afterMs: 4000, between: disk.Free);
        Check(run++, tally, ref startLevel);
        report.Add($"full disk at start: {Reached(reached)}, {Aside()} files set aside, "
            + $"{(LogHas("can be written again") ? "the changes were written once there was room" : "nothing written after the room came back")}, "
            + $"the player {(LogHas("telling the player that progress can't be saved") ? "was" : "was not")} told");

        // Filling during play, then a start after room was made: it continues from what was saved.
        var before = Snapshot();
        reached = PlayAndKill(run, 1000, afterMs: 4000, between: disk.Fill);
        Check(run++, tally, ref startLevel);
        disk.Free();
        reached &= PlayAndKill(run, 2000);
        Check(run++, tally, ref startLevel);
        report.Add($"disk filling during play: {Reached(reached)}, {Aside()} files set aside, level {before} before, {Snapshot()} after the next start");

        // Read-only: plays on the values read, the file stays as it was.
        var bytes = File.ReadAllBytes(prefs);
        disk.Remount(readOnly: true);
        reached = PlayAndKill(run, 3000);
        disk.Remount(readOnly: false);
        Check(run++, tally, ref startLevel);
        var same = File.ReadAllBytes(prefs).AsSpan().SequenceEqual(bytes);
        if (!same)
            tally.Problems.Add($"{folder}: the prefs file changed on a read-only disk");
        report.Add($"read-only disk: {Reached(reached)}, file {(same ? "unchanged" : "CHANGED")}, {Aside()} files set aside");

        if (Aside() > 0)
            tally.Problems.Add($"{folder}: a healthy prefs file was set aside on a full or read-only disk");
        if (!LogHas("can be written again"))
            tally.Problems.Add($"{folder}: the changes made on the full disk were never written once there was room");
        return tally;
    }

    // Starts the game, waits for its first screen, plays beforeMs, runs between, plays afterMs, kills it.
    private bool PlayAndKill(int run, int beforeMs, int afterMs = 0, Action? between = null)
    {
        using var child = Start(1000 + run);
        using var moment = new SemaphoreSlim(0);
        var ready = WaitReady(child, 60_000, moment, out _, out _);
        Thread.Sleep(beforeMs);
        between?.Invoke();
        Thread.Sleep(afterMs);
        child.Kill();
        child.WaitForExit();
        return ready;
    }

    private static string Reached(bool reached) => reached ? "reached its first screen" : "DID NOT reach its first screen";

    private int Aside() => Directory.GetFiles(_data, "prefs.db.bad-*").Length;

    private bool LogHas(string text) => File.Exists(Path.Combine(_data, "lintavo.log"))
        && File.ReadLines(Path.Combine(_data, "lintavo.log")).Any(l => l.Contains(text, StringComparison.Ordinal));

    private int Snapshot()
    {
        var journal = File.Exists(_journal) ? File.ReadAllLines(_journal) : [];
        return journal.Select(SavedState.FromLine).LastOrDefault(s => s is not null)?.LevelIndex ?? -1;
    }

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
