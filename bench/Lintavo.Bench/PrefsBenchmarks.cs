using BenchmarkDotNet.Attributes;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Storage;

namespace Lintavo.Bench;

/// <summary>
/// The prefs store at the game's size: 12,000 keys, most of them a save string per level. Targets: a set at most
/// 1 µs, the end-of-frame commit of 60 changed keys at most 1 ms, opening (quick check and reading every key) at most 30 ms.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class PrefsBenchmarks
{
    private const int Keys = 12_000;
    private const int ChangedPerFrame = 60;

    private readonly string[] _frameKeys = Enumerable.Range(0, ChangedPerFrame).Select(i => $"LevelSaveString{i}").ToArray();
    private string _folder = "";
    private PrefsStore _store = null!;
    private int _value;

    [GlobalSetup]
    public void Setup()
    {
        Log.ConsoleEnabled = false;
        _folder = Path.Combine(Path.GetTempPath(), "lintavo-bench-" + Guid.NewGuid().ToString("N"));
        using (var seed = PrefsStore.Open(_folder))
        {
            for (var i = 0; i < Keys; i++)
            {
                if (i % 10 == 0)
                    seed.SetInt($"Counter{i}", i);
                else
                    seed.SetString($"LevelSaveString{i}", $"{i},0,1,1,0,0,1,WORD,OTHER,{i * 7},0.5,-1,0,0,0,1");
            }
        }

        _store = PrefsStore.Open(_folder);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _store.Dispose();
        Directory.Delete(_folder, recursive: true);
        if (Directory.Exists(_folder + "-copy"))
            Directory.Delete(_folder + "-copy", recursive: true);
    }

    /// <summary>One set of a changed value: marks the key, touches no file.</summary>
    [Benchmark]
    public void SetInt() => _store.SetInt("GamePlayerGold", ++_value);

    [Benchmark]
    public void SetString() => _store.SetString(_frameKeys[++_value % ChangedPerFrame], "saved");

    /// <summary>A frame that changed 60 keys, then its commit (the sets cost about a microsecond of it in all).</summary>
    [Benchmark]
    public bool CommitSixtyChangedKeys()
    {
        _value++;
        foreach (var key in _frameKeys)
            _store.SetInt(key, _value);
        return _store.CommitFrame();
    }

    /// <summary>Start-up: open the file and read all 12,000 keys into memory (and close it again).</summary>
    [Benchmark]
    public int OpenTwelveThousandKeys()
    {
        using var store = PrefsStore.Open(_folder + "-copy");
        return store.Count;
    }

    /// <summary>The quick check the open runs before reading, alone: its share of <see cref="OpenTwelveThousandKeys"/>.</summary>
    [Benchmark]
    public object? QuickCheckTwelveThousandKeys()
    {
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection(
            $"Data Source={Path.Combine(_folder + "-copy", PrefsStore.FileName)};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA quick_check(1)";
        return command.ExecuteScalar();
    }

    [IterationSetup(Targets = [nameof(OpenTwelveThousandKeys), nameof(QuickCheckTwelveThousandKeys)])]
    public void CopyForOpen()
    {
        // Open a copy so the store held by the other benchmarks keeps its file to itself.
        _store.Flush();
        Directory.CreateDirectory(_folder + "-copy");
        File.Copy(Path.Combine(_folder, PrefsStore.FileName), Path.Combine(_folder + "-copy", PrefsStore.FileName), overwrite: true);
        foreach (var suffix in new[] { "-wal", "-shm" })
            File.Delete(Path.Combine(_folder + "-copy", PrefsStore.FileName + suffix));
    }
}
