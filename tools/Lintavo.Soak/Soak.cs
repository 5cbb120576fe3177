using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Lintavo.Soak;

/// <summary>The figures of a soak over one or more data folders.</summary>
public sealed class SoakTally
{
    public int Kills;
    public int Restarts;
    public int Damaged;
    public int Lost;
    public int Split;
    public int AtLastFrame;
    public int Levels;
    public int InCompletion;
    public int DuringStart;
    public readonly List<string> Problems = [];

    public void Add(SoakTally o)
    {
        lock (this)
        {
            (Kills, Restarts, Damaged, Lost, Split, AtLastFrame, Levels, InCompletion) =
                (Kills + o.Kills, Restarts + o.Restarts, Damaged + o.Damaged, Lost + o.Lost, Split + o.Split, AtLastFrame + o.AtLastFrame,
                    Levels + o.Levels, InCompletion + o.InCompletion);
            DuringStart += o.DuringStart;
            Problems.AddRange(o.Problems);
        }
    }
}

/// <summary>
/// One data folder's soak: start the game on it, let the scripted player play for a random while (sometimes
/// killing it during its start-up), SIGKILL it, then check the file: it passes SQLite's integrity check, holds at
/// least what the journal's last line (the last frame committed before the kill) holds, and no level is half
/// completed. The next start must reach its first screen.
/// </summary>
public sealed class Soak(string folder, int kills, int seed)
{
    private readonly Random _random = new(seed);
    private readonly string _data = Path.Combine(folder, "data");
    private readonly string _journal = Path.Combine(folder, "journal.txt");

    public SoakTally Run()
    {
        var tally = new SoakTally();
        Directory.CreateDirectory(_data);
        var startLevel = 0;
        for (var k = 0; k < kills; k++)
        {
            var duringStart = _random.Next(10) == 0;
            // A third of the kills aim at a level's completion: the sequence lasts well under a tenth of a second
            // of wall time here, so random moments alone would rarely land in it.
            var aimAtCompletion = !duringStart && _random.Next(3) == 0;
            using var child = Start(k);
            using var completing = new SemaphoreSlim(0);
            var ready = WaitReady(child, duringStart ? _random.Next(200, 2500) : 60_000, completing, out var exited);
            if (exited)
            {
                tally.Problems.Add($"{folder}: run {k} ended by itself: {child.StandardOutput.ReadToEnd()}");
                break;
            }

            if (ready)
            {
                tally.Restarts++;
                if (aimAtCompletion && completing.Wait(10_000))
                    Thread.Sleep(_random.Next(0, 60));
                else if (!duringStart)
                    Thread.Sleep(_random.Next(100, 4000));
            }
            else if (!duringStart)
            {
                tally.Problems.Add($"{folder}: run {k} did not reach its first screen within a minute");
            }
            else
            {
                tally.DuringStart++;
            }

            child.Kill();
            child.WaitForExit();
            tally.Kills++;
            Check(k, tally, ref startLevel);
        }

        return tally;
    }

    private Process Start(int run)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Started through the dotnet host, the child needs this assembly named; through the app host it does not.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet")
            start.ArgumentList.Add(typeof(Soak).Assembly.Location);
        foreach (var a in new[] { "play", _data, _journal, (seed * 7919 + run).ToString(System.Globalization.CultureInfo.InvariantCulture) })
            start.ArgumentList.Add(a);
        var process = Process.Start(start)!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        return process;
    }

    private static bool WaitReady(Process child, int milliseconds, SemaphoreSlim completing, out bool exited)
    {
        exited = false;
        var read = child.StandardOutput.ReadLineAsync();
        var watch = Stopwatch.StartNew();
        while (watch.ElapsedMilliseconds < milliseconds)
        {
            if (read.Wait(50))
            {
                var line = read.Result;
                if (line is null)
                {
                    exited = true;
                    return false;
                }

                if (line == "ready")
                {
                    // Keep reading the child's output so it never blocks on a full pipe.
                    _ = Task.Run(() =>
                    {
                        try
                        {
                            while (child.StandardOutput.ReadLine() is { } next)
                            {
                                if (next == "completing")
                                    completing.Release();
                            }
                        }
                        catch (Exception e) when (e is ObjectDisposedException or InvalidOperationException or IOException)
                        {
                            // The child is gone.
                        }
                    });
                    return true;
                }

                read = child.StandardOutput.ReadLineAsync();
            }
        }

        return false;
    }

    private void Check(int run, SoakTally tally, ref int startLevel)
    {
        var path = Path.Combine(_data, "prefs.db");
        var last = File.Exists(_journal) ? File.ReadLines(_journal).Select(SavedState.FromLine).LastOrDefault(s => s is not null) : null;
        if (!File.Exists(path))
        {
            if (last is not null)
            {
                tally.Lost++;
                tally.Problems.Add($"{folder}: run {run}: the prefs file is gone");
            }

            return;
        }

        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using (var check = connection.CreateCommand())
        {
            check.CommandText = "PRAGMA integrity_check";
            var result = Convert.ToString(check.ExecuteScalar());
            if (result != "ok")
            {
                tally.Damaged++;
                tally.Problems.Add($"{folder}: run {run}: integrity check says {result}");
                return;
            }
        }

        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        using (var read = connection.CreateCommand())
        {
            read.CommandText = "SELECT key, value FROM prefs";
            using var rows = read.ExecuteReader();
            while (rows.Read())
                values[rows.GetString(0)] = rows.GetValue(1);
        }

        if (last is null)
            return;
        var file = SavedState.Read(k => values.TryGetValue(k, out var v) && v is long n ? (int)n : null,
            k => values.TryGetValue(k, out var v) ? v as string : null, -1);
        // The level before the file's cursor: the journal names it when the cursor is where the journal left it, or
        // is the journal's cursor when the kill came after one more completion was committed.
        var previous = file.CursorId == last.CursorId ? last.PreviousId
            : file.LevelIndex == last.LevelIndex + 1 ? last.CursorId
            : -2;
        file = SavedState.Read(k => values.TryGetValue(k, out var v) && v is long n ? (int)n : null,
            k => values.TryGetValue(k, out var v) ? v as string : null, previous);
        if (previous == -2 || file.Progress.CompareTo(last.Progress) < 0 || (file.LevelIndex == last.LevelIndex && file.Points < last.Points))
        {
            tally.Lost++;
            tally.Problems.Add($"{folder}: run {run}: the file holds {file.ToLine()}, the journal's last frame {last.ToLine()}");
        }
        else if (file.ToLine() == last.ToLine())
        {
            tally.AtLastFrame++;
        }

        // The cursor has moved past the level still in play: the kill came inside its completion.
        if (file.PlayingId >= 0 && file.PlayingId == file.PreviousId)
            tally.InCompletion++;
        if (file.Split() is { } split)
        {
            tally.Split++;
            tally.Problems.Add($"{folder}: run {run}: {split} ({file.ToLine()})");
        }

        if (run == 0)
            startLevel = file.LevelIndex;
        tally.Levels = Math.Max(0, file.LevelIndex - startLevel);
    }
}
