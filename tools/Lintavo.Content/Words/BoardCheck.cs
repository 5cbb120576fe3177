/*
 * Lists what is wrong with a crossword layout; an empty list means it passed. Problems writes the
 * words onto a character grid, noting bad directions, cells outside and clashing letters, then
 * hands that grid to CheckRuns and Connected, which see only the letters that were written.
 * CheckRuns compares the runs of filled cells with the placed words, and Connected floods out from
 * one filled cell. Faults add up in one list, and only an empty grid size ends the check early.
 */
namespace Lintavo.Content.Words;

/// <summary>
/// The crossword rules of a board: every word inside the grid, crossings agreeing (letter case included, since a
/// given letter is written in lower case by every word through it), every run of two or more letters being exactly
/// one answer (so no word touches another side by side or end to end), and the letters forming one piece.
/// </summary>
public static class BoardCheck
{
    public static List<string> Problems(int cols, int rows, IReadOnlyList<PlacedWord> words)
    {
        var problems = new List<string>();
        if (cols <= 0 || rows <= 0)
        {
            problems.Add($"grid size {cols}x{rows} is empty");
            return problems;
        }

        // Cells start as '\0', which stands for an empty cell in the checks below.
        var grid = new char[cols, rows];
        for (var i = 0; i < words.Count; i++)
        {
            var w = words[i];
            if (w.Dir is not (0 or 1))
            {
                problems.Add($"word {i} {w.Text} has direction {w.Dir}");
                continue;
            }

            for (var k = 0; k < w.Length; k++)
            {
                int x = w.CellX(k), y = w.CellY(k);
                if (x < 0 || y < 0 || x >= cols || y >= rows)
                {
                    problems.Add($"word {i} {w.Text} leaves the {cols}x{rows} grid at {x},{y}");
                    break;
                }

                // On a clash the earlier letter stays, so later words and the run check are
                // compared with the first word written there.
                if (grid[x, y] != '\0' && grid[x, y] != w.Text[k])
                    problems.Add($"clash at {x},{y}: '{grid[x, y]}' and '{w.Text[k]}' of {w.Text}");
                else
                    grid[x, y] = w.Text[k];
            }
        }

        CheckRuns(grid, cols, rows, words, problems);
        if (!Connected(grid, cols, rows))
            problems.Add("the board is not one connected piece");
        return problems;
    }

    private static void CheckRuns(char[,] grid, int cols, int rows, IReadOnlyList<PlacedWord> words, List<string> problems)
    {
        // A run is matched by start, direction and length alone; its letters were already compared
        // while the grid was filled.
        var starts = new HashSet<(int, int, int, int)>();
        foreach (var w in words)
        {
            if (!starts.Add((w.X, w.Y, w.Dir, w.Length)))
                problems.Add($"two words on the same cells at {w.X},{w.Y}");
        }

        for (var dir = 0; dir < 2; dir++)
        {
            // One loop serves both directions: for across, outer is the row and inner the column;
            // for down they trade places.
            int outer = dir == 0 ? rows : cols, inner = dir == 0 ? cols : rows;
            for (var o = 0; o < outer; o++)
            {
                var i = 0;
                while (i < inner)
                {
                    if (At(grid, dir, o, i) == '\0')
                    {
                        i++;
                        continue;
                    }

                    var start = i;
                    while (i < inner && At(grid, dir, o, i) != '\0')
                        i++;
                    var length = i - start;
                    // A lone letter is no run in this direction; it is usually a cell of a word
                    // going the other way.
                    if (length < 2)
                        continue;
                    int x = dir == 0 ? start : o, y = dir == 0 ? o : start;
                    // Three-letter words at 0,0 and 3,0, both across, form one run (0, 0, 0, 6).
                    // Neither word has that length, so the touching pair is reported.
                    if (!starts.Contains((x, y, dir, length)))
                    {
                        var run = new string(Enumerable.Range(start, length).Select(k => At(grid, dir, o, k)).ToArray());
                        problems.Add($"letters {run} at {x},{y} {(dir == 0 ? "across" : "down")} are no answer (touching words)");
                    }
                }
            }
        }
    }

    private static char At(char[,] grid, int dir, int outer, int inner) => dir == 0 ? grid[inner, outer] : grid[outer, inner];

    private static bool Connected(char[,] grid, int cols, int rows)
    {
        var filled = 0;
        (int, int)? first = null;
        for (var x = 0; x < cols; x++)
        {
            for (var y = 0; y < rows; y++)
            {
                if (grid[x, y] == '\0')
                    continue;
                filled++;
                first ??= (x, y);
            }
        }

        // A grid without letters counts as not connected, so an empty word list is reported too.
        if (first == null)
            return false;
        var seen = new bool[cols, rows];
        var queue = new Queue<(int X, int Y)>();
        queue.Enqueue(first.Value);
        seen[first.Value.Item1, first.Value.Item2] = true;
        var reached = 0;
        while (queue.Count > 0)
        {
            var (x, y) = queue.Dequeue();
            reached++;
            foreach (var (nx, ny) in new[] { (x + 1, y), (x - 1, y), (x, y + 1), (x, y - 1) })
            {
                if (nx < 0 || ny < 0 || nx >= cols || ny >= rows || seen[nx, ny] || grid[nx, ny] == '\0')
                    continue;
                // Cells are marked when queued, not when taken out, so a cell with two filled
                // neighbours is counted once and reached can be compared with filled.
                seen[nx, ny] = true;
                queue.Enqueue((nx, ny));
            }
        }

        return reached == filled;
    }
}
