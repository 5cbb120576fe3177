using System.Diagnostics;

namespace Lintavo.Fuzz;

/// <summary>What one reader did with its inputs.</summary>
public sealed record FuzzResult(string Reader, int Tried, int Rejected, int Escaped, int Slow, int Big, double SlowestMs, long MostBytes);

/// <summary>
/// Feeds one reader its inputs on this thread, timing each and counting the bytes allocated meanwhile (on every
/// thread: the services run their work on a worker of their own); an input that
/// escapes, runs over the time limit or allocates over the limit is saved under the findings folder to replay.
/// The time limit is on the process's CPU time, not the wall clock: a reader's cost is the work it does, and a busy
/// machine or a slow disk stretches the wall time of files read through SQLite without any fault of the reader.
/// Hangs are the watchdog's, on the wall clock.
/// A watchdog ends the run when one input takes longer than <see cref="HangSeconds"/>.
/// </summary>
public sealed class Runner(int seed, string findings)
{
    public const double SlowMs = 100;
    public const long BigBytes = 64L << 20;
    public const int HangSeconds = 20;
    private const int KeptPerReader = 5;

    private long _started = long.MaxValue;
    private string _current = "";

    public FuzzResult Run(FuzzReader reader, int count)
    {
        var seeds = reader.Seeds();
        // Warm up: the first call of each path pays for JIT, which is not the reader's cost.
        foreach (var s in seeds)
            Try(reader, s, out _);
        var mutator = new Mutator(new Random(seed ^ StableHash(reader.Name)));
        int rejected = 0, escaped = 0, slow = 0, big = 0, kept = 0;
        double slowest = 0;
        long most = 0;
        using var watchdog = new Timer(_ => Watch(), null, 1000, 1000);
        for (var i = 0; i < count; i++)
        {
            var input = mutator.Next(seeds, reader.Kind);
            _current = $"{reader.Name} input {i}";
            var bytesBefore = GC.GetTotalAllocatedBytes(precise: true);
            var cpuBefore = Environment.CpuUsage.TotalTime;
            Interlocked.Exchange(ref _started, Stopwatch.GetTimestamp());
            var outcome = Try(reader, input, out var error);
            var wallMs = Stopwatch.GetElapsedTime(Interlocked.Exchange(ref _started, long.MaxValue)).TotalMilliseconds;
            var ms = (Environment.CpuUsage.TotalTime - cpuBefore).TotalMilliseconds;
            var bytes = GC.GetTotalAllocatedBytes(precise: true) - bytesBefore;
            slowest = Math.Max(slowest, ms);
            most = Math.Max(most, bytes);
            var finding = outcome == Outcome.Escaped || ms > SlowMs || bytes > BigBytes;
            if (outcome == Outcome.Rejected)
                rejected++;
            if (outcome == Outcome.Escaped)
                escaped++;
            if (ms > SlowMs)
                slow++;
            if (bytes > BigBytes)
                big++;
            if (finding && kept++ < KeptPerReader)
                Keep(reader.Name, i, input, $"{ms:0.0} ms of CPU ({wallMs:0.0} ms wall), {bytes} bytes, {error}");
        }

        return new FuzzResult(reader.Name, count, rejected, escaped, slow, big, slowest, most);
    }

    private static Outcome Try(FuzzReader reader, byte[] input, out string? error)
    {
        error = null;
        try
        {
            reader.Read(input);
            return Outcome.Read;
        }
        catch (Exception e) when (reader.Rejects.Any(t => t.IsInstanceOfType(e)))
        {
            return Outcome.Rejected;
        }
        catch (Exception e)
        {
            error = e.ToString();
            return Outcome.Escaped;
        }
    }

    private void Keep(string reader, int index, byte[] input, string what)
    {
        var folder = Path.Combine(findings, reader);
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, $"{index}.bin"), input);
        File.WriteAllText(Path.Combine(folder, $"{index}.txt"), what);
    }

    private void Watch()
    {
        var started = Interlocked.Read(ref _started);
        if (started == long.MaxValue || Stopwatch.GetElapsedTime(started).TotalSeconds < HangSeconds)
            return;
        Console.Error.WriteLine($"fuzz: {_current} has run for over {HangSeconds} s; stopping");
        Console.Out.Flush();
        Environment.Exit(3);
    }

    // The same generator for a reader whatever readers come before it.
    private static int StableHash(string text)
    {
        var hash = 2166136261u;
        foreach (var c in text)
            hash = (hash ^ c) * 16777619u;
        return (int)hash;
    }

    private enum Outcome
    {
        Read,
        Rejected,
        Escaped,
    }
}
