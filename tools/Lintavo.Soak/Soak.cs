using System.Diagnostics;
using System.Text.Json;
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
    public int Payments;
    public int PaymentsPending;
    public int Granted;
    public int GrantedTwice;
    public int Merges;
    public int ChallengeLevels;
    public int MiniResults;
    public readonly Dictionary<string, int> KillsAt = [];
    public readonly Dictionary<string, int> AimedAt = [];
    public readonly List<string> Problems = [];

    public void Add(SoakTally o)
    {
        lock (this)
        {
            (Kills, Restarts, Damaged, Lost, Split, AtLastFrame, Levels, InCompletion) =
                (Kills + o.Kills, Restarts + o.Restarts, Damaged + o.Damaged, Lost + o.Lost, Split + o.Split, AtLastFrame + o.AtLastFrame,
                    Levels + o.Levels, InCompletion + o.InCompletion);
            (DuringStart, Payments, PaymentsPending, Granted, GrantedTwice, Merges, ChallengeLevels, MiniResults) =
                (DuringStart + o.DuringStart, Payments + o.Payments, PaymentsPending + o.PaymentsPending, Granted + o.Granted,
                    GrantedTwice + o.GrantedTwice, Merges + o.Merges, ChallengeLevels + o.ChallengeLevels, MiniResults + o.MiniResults);
            foreach (var (k, v) in o.KillsAt)
                KillsAt[k] = KillsAt.GetValueOrDefault(k) + v;
            foreach (var (k, v) in o.AimedAt)
                AimedAt[k] = AimedAt.GetValueOrDefault(k) + v;
            Problems.AddRange(o.Problems);
        }
    }
}

/// <summary>
/// One data folder's soak: start the game on it, let the scripted player play for a random while (sometimes
/// killing it during its start-up, often at the critical moment of what it does: a level's completion, a payment, a
/// cloud merge, a Challenge level's completion, a mini-game's result), SIGKILL it, then check the file: it passes
/// SQLite's integrity check, holds at least what the journal's last line (the last frame committed before the kill)
/// holds, no level is half completed and no merge half saved, and every payment of the store's receipts is granted
/// at most once, counted with its coins, and granted before the store was told so. The next start must reach its
/// first screen.
/// </summary>
public sealed partial class Soak(string folder, int kills, int seed)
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
            using var moment = new SemaphoreSlim(0);
            var ready = WaitReady(child, duringStart ? _random.Next(200, 2500) : 60_000, moment, out var exited, out var activity);
            if (exited)
            {
                tally.Problems.Add($"{folder}: run {k} ended by itself: {child.StandardOutput.ReadToEnd()}");
                break;
            }

            if (ready)
            {
                tally.Restarts++;
                if (aimAtCompletion && moment.Wait(20_000))
                {
                    // A payment runs a quarter second from the tap to the receipt, and its delivery after that.
                    Thread.Sleep(activity == "Purchase" ? _random.Next(0, 600) : _random.Next(0, 60));
                    tally.AimedAt[activity] = tally.AimedAt.GetValueOrDefault(activity) + 1;
                }
                else if (!duringStart)
                {
                    Thread.Sleep(_random.Next(100, 4000));
                }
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
            if (ready)
                tally.KillsAt[activity] = tally.KillsAt.GetValueOrDefault(activity) + 1;
            Check(k, tally, ref startLevel);
        }

        Totals(tally);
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

    // Waits for the child's "ready ACTIVITY" line, then keeps reading its output (so it never blocks on a full pipe),
    // releasing moment at each critical moment it announces.
    private static bool WaitReady(Process child, int milliseconds, SemaphoreSlim moment, out bool exited, out string activity)
    {
        exited = false;
        activity = "";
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

                if (line.StartsWith("ready", StringComparison.Ordinal))
                {
                    activity = line.Length > 6 ? line[6..] : "Levels";
                    _ = Task.Run(() =>
                    {
                        try
                        {
                            while (child.StandardOutput.ReadLine() is { } next)
                            {
                                if (next is "completing" or "paying" or "merging" or "result")
                                    moment.Release();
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
        var journal = File.Exists(_journal) ? File.ReadAllLines(_journal) : [];
        var lastAt = Array.FindLastIndex(journal, l => SavedState.FromLine(l) is not null);
        var last = lastAt < 0 ? null : SavedState.FromLine(journal[lastAt]);
        if (!File.Exists(path))
        {
            if (last is not null)
            {
                tally.Lost++;
                tally.Problems.Add($"{folder}: run {run}: the prefs file is gone");
            }

            return;
        }

        if (ReadFile(path, run, tally) is not { } values)
            return;
        CheckPayments(run, tally, journal, values);
        if (last is null)
            return;
        var file = Read(values, -1);
        // A merge begun after the last frame journaled, whose target the file may already hold.
        var merge = journal.Skip(lastAt + 1).Select(MergeIntent.FromLine).LastOrDefault(m => m is not null);
        if (merge is not null && merge.Level <= last.LevelIndex)
            merge = null;
        // The level before the file's cursor: the journal names it when the cursor is where the journal left it, or
        // is the journal's cursor when the kill came after one more completion was committed, or the merge's.
        var previous = file.CursorId == last.CursorId ? last.PreviousId
            : merge is not null && file.CursorId == merge.CursorId ? merge.PreviousId
            : file.LevelIndex == last.LevelIndex + 1 ? last.CursorId
            : -2;
        file = Read(values, previous);
        if (previous == -2 || file.Progress.CompareTo(last.Progress) < 0 || (file.LevelIndex == last.LevelIndex && file.Points < last.Points)
            || file.ChallengeLevel < last.ChallengeLevel || file.MiniBest < last.MiniBest)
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
        var split = file.Split();
        if (merge is not null && (file.LevelIndex == merge.Level || file.CursorId == merge.CursorId)
            && (file.LevelIndex != merge.Level || file.CursorId != merge.CursorId || file.ChallengeLevel < merge.ChallengeLevel))
            split = $"half a merge to level {merge.Level}, cursor {merge.CursorId}, Challenge level {merge.ChallengeLevel}";
        // The saved level number is the cursor's: a completion or a merge that moved one without the other is split.
        if (split is null && Tree(journal) is { } tree && file.LevelIndex > 0 && GlobalNumber(tree, file) is var number && number != file.LevelIndex)
            split = $"the cursor stands at level {number}, the saved level number is {file.LevelIndex}";
        // A Challenge level's completion counts its stars in the same frame.
        if (merge is null && file.ChallengeLevel > last.ChallengeLevel && file.Points <= last.Points)
            split = $"Challenge level {last.ChallengeLevel} counted done without its stars";
        if (split is not null)
        {
            tally.Split++;
            tally.Problems.Add($"{folder}: run {run}: {split} ({file.ToLine()})");
        }

        if (run == 0)
            startLevel = file.LevelIndex;
        tally.Levels = Math.Max(0, file.LevelIndex - startLevel);
    }

    // Every payment in the store's receipts granted at most once, only after it was paid, before the store was told
    // so, and counted with its product's coin value.
    private void CheckPayments(int run, SoakTally tally, string[] journal, Dictionary<string, object> values)
    {
        var receipts = Receipts();
        var granted = Read(values, -1).GrantedIds;
        var value = journal.Select(l => l.Split('|')).Where(f => f.Length == 3 && f[0] == "buy")
            .GroupBy(f => f[1]).ToDictionary(g => g.Key, g => int.Parse(g.Last()[2], System.Globalization.CultureInfo.InvariantCulture));
        var paid = receipts.ToDictionary(r => r.TransactionId, r => r);
        void Problem(string what)
        {
            tally.Split++;
            tally.Problems.Add($"{folder}: run {run}: {what}");
        }

        foreach (var twice in granted.GroupBy(g => g).Where(g => g.Count() > 1))
            Problem($"payment {twice.Key} granted {twice.Count()} times");
        foreach (var id in granted.Where(id => !paid.ContainsKey(id)))
            Problem($"delivery {id} granted with no payment");
        if (granted.Count < Shop.ShopLedger.GrantedKept)
        {
            foreach (var r in receipts.Where(r => r.Confirmed && !granted.Contains(r.TransactionId)))
                Problem($"payment {r.TransactionId} confirmed to the store but never granted");
            var counted = granted.Where(paid.ContainsKey).Sum(id => value.GetValueOrDefault(paid[id].ProductId));
            var buyCoins = values.TryGetValue("ShopBuyCoins", out var c) && c is long n ? (int)n : 0;
            if (buyCoins != counted)
                Problem($"{buyCoins} coins counted as bought for {granted.Count} deliveries worth {counted}");
        }

        _payments = receipts.Count;
        _pending = receipts.Count(r => !r.Confirmed);
        _granted = granted.Count;
    }

    private int _payments, _pending, _granted;

    // The figures of the folder's last check.
    private void Totals(SoakTally tally)
    {
        (tally.Payments, tally.PaymentsPending, tally.Granted) = (_payments, _pending, _granted);
        var journal = File.Exists(_journal) ? File.ReadAllLines(_journal) : [];
        tally.Merges = journal.Count(l => l.StartsWith("merge|", StringComparison.Ordinal));
        var states = journal.Select(SavedState.FromLine).Where(s => s is not null).ToList();
        if (states.Count > 0)
        {
            tally.ChallengeLevels = Math.Max(0, states[^1]!.ChallengeLevel - Activities.ChallengeStart);
            tally.MiniResults = states.Zip(states.Skip(1)).Count(p => p.Second!.MiniBest > p.First!.MiniBest);
        }
    }

    private List<Services.Purchases.Receipt> Receipts()
    {
        var path = Path.Combine(_data, Services.Purchases.StoreOptions.ReceiptFolder, Services.Purchases.ReceiptBook.FileName);
        try
        {
            return File.Exists(path) ? JsonSerializer.Deserialize<List<Services.Purchases.Receipt>>(File.ReadAllText(path)) ?? [] : [];
        }
        catch (Exception e) when (e is JsonException or IOException)
        {
            return [];
        }
    }

    // Levels per pack, per theme, as the last run's journal gave them.
    private static int[][]? Tree(string[] journal) =>
        journal.LastOrDefault(l => l.StartsWith("tree|", StringComparison.Ordinal)) is { } line
            ? [.. line[5..].Split(';').Select(t => t.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToArray())]
            : null;

    private static int GlobalNumber(int[][] tree, SavedState state)
    {
        var n = 0;
        for (var t = 0; t < state.Theme && t < tree.Length; t++)
            n += tree[t].Sum();
        for (var p = 0; state.Theme < tree.Length && p < state.Pack && p < tree[state.Theme].Length; p++)
            n += tree[state.Theme][p];
        return n + state.Level + 1;
    }

    private static SavedState Read(Dictionary<string, object> values, int previous) =>
        SavedState.Read(k => values.TryGetValue(k, out var v) && v is long n ? (int)n : null,
            k => values.TryGetValue(k, out var v) ? v as string : null, previous);

    // The file's rows, or null (counted damaged) when it fails SQLite's integrity check.
    private Dictionary<string, object>? ReadFile(string path, int run, SoakTally tally)
    {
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
                return null;
            }
        }

        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        using var read = connection.CreateCommand();
        read.CommandText = "SELECT key, value FROM prefs";
        using var rows = read.ExecuteReader();
        while (rows.Read())
            values[rows.GetString(0)] = rows.GetValue(1);
        return values;
    }
}

/// <summary>A journal line written as a merge begins: the level it raises the save to, that level's cursor and the one before, the Challenge level.</summary>
public sealed record MergeIntent(int Level, int CursorId, int PreviousId, int ChallengeLevel)
{
    public static MergeIntent? FromLine(string line)
    {
        var f = line.Split('|');
        if (f.Length != 5 || f[0] != "merge")
            return null;
        int I(int i) => int.Parse(f[i], System.Globalization.CultureInfo.InvariantCulture);
        return new MergeIntent(I(1), I(2), I(3), I(4));
    }
}
