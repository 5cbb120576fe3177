using System.Diagnostics;
using System.Globalization;
using Lintavo.Engine.Diagnostics;
using Lintavo.Fuzz;

// Feeds every reader generated and mutated inputs from a fixed seed and prints, per reader, the inputs tried, the
// exceptions that escaped, the inputs taking over 100 ms of CPU and those allocating over 64 MB. Exit code 1 when any of
// those is not zero, 2 for bad options.
//   dotnet run -c Release --project tools/Lintavo.Fuzz -- [--count N] [--seed S] [--only a,b] [--findings DIR] [--list]
var count = 100_000;
var seed = 13;
string[]? only = null;
var findings = Path.Combine(Path.GetTempPath(), "lintavo-fuzz-findings");
var readers = Readers.All();
for (var i = 0; i < args.Length; i++)
{
    string Value() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
    switch (args[i])
    {
        case "--count":
            count = int.Parse(Value(), CultureInfo.InvariantCulture);
            break;
        case "--seed":
            seed = int.Parse(Value(), CultureInfo.InvariantCulture);
            break;
        case "--only":
            only = Value().Split(',', StringSplitOptions.RemoveEmptyEntries);
            break;
        case "--findings":
            findings = Value();
            break;
        case "--list":
            foreach (var r in readers)
                Console.WriteLine(r.Name);
            return 0;
        default:
            Console.Error.WriteLine($"fuzz: unknown option {args[i]}");
            return 2;
    }
}

if (only is not null)
{
    var unknown = only.Except(readers.Select(r => r.Name)).ToArray();
    if (unknown.Length > 0)
    {
        Console.Error.WriteLine($"fuzz: no reader {string.Join(", ", unknown)} (see --list)");
        return 2;
    }

    readers = readers.Where(r => only.Contains(r.Name)).ToList();
}

// The readers log every bad input they meet; a million log lines would only slow the run.
Log.ConsoleEnabled = false;
if (Directory.Exists(findings))
    Directory.Delete(findings, recursive: true);
var runner = new Runner(seed, findings);
Console.WriteLine($"fuzz: {count} inputs per reader, seed {seed}");
Console.WriteLine($"{"reader",-16} {"tried",8} {"refused",8} {"escaped",8} {">100ms",7} {">64MB",6} {"slowest",9} {"most",9} {"time",7}");
var failed = false;
var total = Stopwatch.StartNew();
foreach (var reader in readers)
{
    var started = Stopwatch.StartNew();
    var r = runner.Run(reader, count);
    failed |= r.Escaped + r.Slow + r.Big > 0;
    Console.WriteLine($"{r.Reader,-16} {r.Tried,8} {r.Rejected,8} {r.Escaped,8} {r.Slow,7} {r.Big,6} {r.SlowestMs,7:0.0}ms {r.MostBytes / 1048576.0,7:0.0}MB {started.Elapsed.TotalSeconds,6:0}s");
}

GameReaders.Cleanup();
Console.WriteLine($"fuzz: {(failed ? "FAILED" : "passed")} in {total.Elapsed.TotalSeconds:0} s{(failed ? "; inputs kept in " + findings : "")}");
return failed ? 1 : 0;
