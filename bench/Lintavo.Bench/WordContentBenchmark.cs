using BenchmarkDotNet.Attributes;
using Lintavo.Content;

namespace Lintavo.Bench;

/// <summary>Full generation of the word content (both level sets, dictionary, Challenge, mini-game lists, tables)
/// into a scratch folder. Budget: 30 s on 8 cores.</summary>
[SimpleJob(launchCount: 1, warmupCount: 0, iterationCount: 3)]
public class WordContentBenchmark
{
    private string _output = "";

    [GlobalSetup]
    public void Setup() => _output = Path.Combine(Path.GetTempPath(), "lintavo-words-bench");

    [Benchmark]
    public void GenerateAllWordContent() => WordContent.Generate(_output, ContentPaths.DataDir(), TextWriter.Null);

    [GlobalCleanup]
    public void Cleanup()
    {
        if (Directory.Exists(_output))
            Directory.Delete(_output, recursive: true);
    }
}
