using System.Diagnostics;

namespace Lintavo.Content;

/// <summary>
/// Generates the game's content into StreamingAssets.
/// Usage: Lintavo.Content [all|words|art|sounds] [--out DIR]
///        Lintavo.Content previous [--from LEVELS_BUNDLE]: keep the fingerprints of the levels about to be replaced
/// The default output is src/Lintavo/StreamingAssets of the repository the tool runs in.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var what = args.FirstOrDefault(a => !a.StartsWith("--", StringComparison.Ordinal)) ?? "all";
        var outIndex = Array.IndexOf(args, "--out");
        var output = outIndex >= 0 && outIndex + 1 < args.Length ? args[outIndex + 1] : ContentPaths.DefaultOutput();
        var clock = Stopwatch.StartNew();
        switch (what)
        {
            case "all":
                WordContent.Generate(output);
                ArtContent.Generate(output);
                SoundContent.Generate(output);
                break;
            case "words": WordContent.Generate(output); break;
            case "art": ArtContent.Generate(output); break;
            case "sounds": SoundContent.Generate(output); break;
            case "previous":
                var fromIndex = Array.IndexOf(args, "--from");
                var from = fromIndex >= 0 && fromIndex + 1 < args.Length ? args[fromIndex + 1] : Path.Combine(output, Words.LevelsBundle.Name);
                Words.PreviousLevels.Extract(from, ContentPaths.DataDir());
                Console.WriteLine($"kept the fingerprints of {from}");
                return 0;
            default:
                Console.Error.WriteLine($"unknown target '{what}': use all, words, art, sounds or previous");
                return 2;
        }
        Console.WriteLine($"generated {what} into {output} in {clock.Elapsed.TotalSeconds:0.0} s");
        return 0;
    }
}
