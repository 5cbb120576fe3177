using System.Diagnostics;
using System.Globalization;
using Lintavo.Soak;

// The kill soak: plays the real game headless with a scripted player and SIGKILLs it at random moments, restarting
// it on the same data folder each time and checking the file after every kill. Exit code 1 when any check failed.
//   dotnet run --project tools/Lintavo.Soak -- [--kills N] [--workers W] [--seed S] [--folder DIR]
// ("play DATA JOURNAL SEED" is the child the soak starts.)
if (args.Length == 4 && args[0] == "play")
    return new Player(args[1], args[2], int.Parse(args[3], CultureInfo.InvariantCulture)).Run();

var kills = 1000;
var workers = 4;
var seed = 13;
var folder = Path.Combine(Path.GetTempPath(), "lintavo-soak");
for (var i = 0; i < args.Length; i++)
{
    string Value() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
    switch (args[i])
    {
        case "--kills":
            kills = int.Parse(Value(), CultureInfo.InvariantCulture);
            break;
        case "--workers":
            workers = Math.Max(1, int.Parse(Value(), CultureInfo.InvariantCulture));
            break;
        case "--seed":
            seed = int.Parse(Value(), CultureInfo.InvariantCulture);
            break;
        case "--folder":
            folder = Value();
            break;
        default:
            Console.Error.WriteLine($"soak: unknown option {args[i]}");
            return 2;
    }
}

if (Directory.Exists(folder))
    Directory.Delete(folder, recursive: true);
var total = new SoakTally();
var watch = Stopwatch.StartNew();
Console.WriteLine($"soak: {kills} kills over {workers} data folders, seed {seed}, in {folder}");
Parallel.For(0, workers, new ParallelOptions { MaxDegreeOfParallelism = workers }, w =>
{
    var share = kills / workers + (w < kills % workers ? 1 : 0);
    total.Add(new Soak(Path.Combine(folder, $"player{w}"), share, seed + w).Run());
});

// The hostile disks, over a copy of the first folder's save.
var disk = new List<string>();
if (kills > 0 && Soak.RunHostileDisk(Path.Combine(folder, "disk"), Path.Combine(folder, "player0", "data"), seed, disk) is { } hostile)
    total.Add(hostile);
else
    disk.Add("full and read-only disk: no tmpfs can be mounted here (it needs root); not run");

foreach (var problem in total.Problems.Take(20))
    Console.WriteLine("  " + problem);
string Per(Dictionary<string, int> counts) => string.Join(", ", counts.OrderBy(p => p.Key).Select(p => $"{p.Key} {p.Value}"));
Console.WriteLine($"soak: {total.Kills} kills ({total.InCompletion} inside a level's completion, {total.DuringStart} during start-up), "
    + $"{total.Restarts} of {total.Kills - total.DuringStart} starts reached their first screen, {total.Levels} levels gained (merges included); "
    + $"{total.Damaged} damaged databases, {total.Lost} lost progress beyond the last frame, {total.Split} split completions or payments; "
    + $"{total.AtLastFrame} files equal to the last journaled frame; {watch.Elapsed.TotalMinutes:0.0} min");
Console.WriteLine($"soak: kills by activity of the run: {Per(total.KillsAt)}; aimed at its moment: {Per(total.AimedAt)}");
Console.WriteLine($"soak: {total.Payments} payments ({total.PaymentsPending} still to deliver at the last check), {total.Granted} granted, "
    + $"{total.Merges} cloud merges begun, {total.ChallengeLevels} Challenge levels past the coached ones, {total.MiniResults} mini-game bests raised");
foreach (var line in disk)
    Console.WriteLine("soak: " + line);
var failed = total.Damaged + total.Lost + total.Split > 0 || total.Problems.Count > 0;
return failed ? 1 : 0;
