using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using Lintavo.Foundation;

namespace Lintavo.Bench;

/// <summary>
/// The bonus-word dictionary: building the shipped list frame by frame (the setup prints the frame count and the
/// slowest frame) and looking words up.
/// </summary>
[MemoryDiagnoser]
public class FoundationDictionaryBench
{
    private string _text = "";
    private WordsTool _tool = new();
    private string[] _probes = [];
    private int _next;

    [GlobalSetup]
    public void Setup()
    {
        _text = FoundationContent.DictionaryText();
        // Two warm-up builds first, so the figures are those of compiled code, not of the JIT.
        for (var run = 0; run < 3; run++)
            _tool = MeasuredBuild(run == 2);
        var words = _text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        _probes = [words[words.Length / 3].ToUpperInvariant(), words[words.Length / 2], "notaword", "zymurgy", "qqqq"];
    }

    private WordsTool MeasuredBuild(bool report)
    {
        var tool = new WordsTool();
        var steps = tool.AddWordsStepwise(_text);
        var times = new List<double>();
        var frame = new Stopwatch();
        var more = true;
        // The routine's first frame runs up to its first pause; each later frame resumes it once.
        while (more)
        {
            var g0 = GC.CollectionCount(0);
            var g1 = GC.CollectionCount(1);
            var g2 = GC.CollectionCount(2);
            frame.Restart();
            more = steps.MoveNext();
            times.Add(frame.Elapsed.TotalMilliseconds);
            if (report && frame.Elapsed.TotalMilliseconds > 2)
                Console.WriteLine($"// slow frame {times.Count}: {frame.Elapsed.TotalMilliseconds:0.0} ms, gc {GC.CollectionCount(0) - g0}/{GC.CollectionCount(1) - g1}/{GC.CollectionCount(2) - g2}");
        }
        if (report)
        {
            times.Sort();
            Console.WriteLine($"// dictionary: {tool.Count} words built over {times.Count} frames; per frame median " +
                              $"{times[times.Count / 2]:0.000} ms, 95th {times[(int)(times.Count * 0.95)]:0.000} ms, " +
                              $"slowest {times[^1]:0.000} ms; whole build {times.Sum():0.0} ms");
        }
        return tool;
    }

    /// <summary>The first two frames of the build from an empty tree: one word, then 3,000.</summary>
    [Benchmark]
    public int Build3000Words()
    {
        var tool = new WordsTool();
        var steps = tool.AddWordsStepwise(_text);
        steps.MoveNext();
        steps.MoveNext();
        return tool.Count;
    }

    [Benchmark]
    public bool FindWord() => _tool.FindWord(_probes[_next++ % _probes.Length]);
}
