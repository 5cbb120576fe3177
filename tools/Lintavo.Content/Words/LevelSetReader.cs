/*
 * Turns the text entries of one folder into parsed levels, raw index lines and a list of problems.
 * A missing index ends the read at once, while a missing or malformed level is reported and
 * skipped, so the returned levels can be fewer than the plan asks for.
 */
namespace Lintavo.Content.Words;

/// <summary>Reads one level set (index and level files) back from the entries of the levels bundle.</summary>
public static class LevelSetReader
{
    public static (List<MainLevel> Levels, List<string> Index, List<LevelProblem> Problems) Read(
        IReadOnlyDictionary<string, string> entries, string folder)
    {
        var problems = new List<LevelProblem>();
        var levels = new List<MainLevel>();
        if (!entries.TryGetValue(LevelsBundle.InfoPath(folder), out var info))
        {
            problems.Add(new LevelProblem(0, $"{LevelsBundle.InfoPath(folder)} missing"));
            return (levels, [], problems);
        }

        if (!info.EndsWith('\n') || info.Contains('\r'))
            problems.Add(new LevelProblem(0, $"{LevelsBundle.InfoPath(folder)} must use LF line ends and end in one"));
        var index = info.Split('\n').ToList();
        // The closing line feed leaves an empty last item ("a\nb\n" splits into a, b and an empty
        // string), which is not an index line.
        if (index.Count > 0 && index[^1].Length == 0)
            index.RemoveAt(index.Count - 1);
        for (var n = 1; n <= LevelPlan.LevelCount; n++)
        {
            var path = LevelsBundle.LevelPath(folder, n);
            if (!entries.TryGetValue(path, out var text))
            {
                problems.Add(new LevelProblem(n, $"{path} missing"));
                continue;
            }

            // The flag comes from the index, not from the level text; a level without an index
            // line counts as ordinary.
            var need = n - 1 < index.Count && index[n - 1].StartsWith("1,", StringComparison.Ordinal);
            try
            {
                levels.Add(LevelText.Parse(n, text, need));
            }
            catch (FormatException e)
            {
                problems.Add(new LevelProblem(n, $"level text does not parse: {e.Message}"));
            }
        }

        return (levels, index, problems);
    }
}
